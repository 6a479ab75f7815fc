namespace Greenvine.Game;

/// <summary>The expression of a character's picture.</summary>
public enum EFeel { eDEFAULT, eGLAD, eANGRY, eSAD, eSURPRISED, eLOVE }
