namespace Greenvine.LocalWorld;

// What players do, for quests, missions, titles and rankings to count. The core raises the first group itself.

public sealed record ItemGained(InventoryInfo Item);

public sealed record WealthGained(int Kind, int Amount);

public sealed record WealthSpent(int Kind, int Amount);

public sealed record CharacterJoined(Character Character);

public sealed record CharacterLevelled(Character Character, int FromLevel);

/// <param name="Played">False when a save finishes it for a player who never played it.</param>
public sealed record TutorialFinished(eTutorial Kind, bool Played = true);

// These are raised by the feature in which they happen.

public sealed record ItemGathered(InventoryInfo Item, int Area);

public sealed record ItemCrafted(InventoryInfo Item);

public sealed record EnemyDefeated(int Enemy, int Level, int Area);

public sealed record BattleWon(int Area, int SkillsUsed, int SkillChains);

public sealed record AreaEntered(int Area);

public sealed record TownEntered(int Town);

public sealed record FloorEntered(int Dungeon, int Floor);

public sealed record QuestCleared(int Quest);
