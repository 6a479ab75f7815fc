namespace Greenvine.Game.CharaMotion;

/// <summary>The cells of a mouth atlas.</summary>
public enum eExpKind_Mouth { Close, Open, Angry, Wink, Damage, DummyR2, DummyR3, DummyR4, EnumMax }
