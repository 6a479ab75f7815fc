namespace Greenvine.Game;

/// <summary>The kinds of walker, each with a navigation mesh of its own.</summary>
public enum EAgentType { Humanoid, Carriage, EnumMax }
