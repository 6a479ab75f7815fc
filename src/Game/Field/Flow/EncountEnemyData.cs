namespace Greenvine.Game;

/// <summary>An enemy that takes part in an encounter.</summary>
public sealed record EncountEnemyData(int DF, int Level);
