namespace Greenvine.Game;

/// <summary>The kinds of field bomb.</summary>
public enum eBombKind { Normal, Freeze, Grow, Wind, EnumMax }
