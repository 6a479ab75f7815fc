namespace Greenvine.Game;

/// <summary>The expressions of a character's picture.</summary>
[Unbuilt]
public enum EFeel { eDEFAULT }
