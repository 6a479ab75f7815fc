namespace Greenvine.Game.CharaMotion;

/// <summary>The field motions that a trigger starts.</summary>
public enum eMotionKind { Boring, PickUp, Bomb, Surprise, Carriage, EnumMax }
