namespace Greenvine.Game.CharaMotion;

/// <summary>The two pictures that make up an expression.</summary>
public enum ePartsKind { Eye, Mouth, EnumMax }
