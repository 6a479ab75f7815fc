namespace Greenvine.Game;

/// <summary>The kinds of alchemy. The names are part of preference keys.</summary>
public enum EAlterKind { eDEFAULT, eEQUIP, eMATERIAL, eFOOD }
