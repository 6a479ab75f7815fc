namespace Greenvine.Game.Spawner;

/// <summary>The condition that governs a row of a spawn list.</summary>
public enum eSpawnControlKind { None, AreaUnlock, QuestClear, QuestOrder }
