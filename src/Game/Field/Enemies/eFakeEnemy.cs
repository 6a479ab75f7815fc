namespace Greenvine.Game;

/// <summary>What a field enemy is disguised as; any value outside the list means no disguise.</summary>
public enum eFakeEnemy { GrassWall, EnumMax }
