namespace Greenvine.Game;

/// <summary>The expressions that scenarios and directions ask for by name.</summary>
public enum eFaceKind { Normal, Angry1, Smile1, Close1, Wink, Damage }
