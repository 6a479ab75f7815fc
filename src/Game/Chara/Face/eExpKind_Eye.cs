namespace Greenvine.Game.CharaMotion;

/// <summary>The cells of an eye atlas.</summary>
public enum eExpKind_Eye { Open, Close, Angry, Wink, Damage, DummyR2, DummyR3, DummyR4, EnumMax }
