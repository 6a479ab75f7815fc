namespace Greenvine.Game;

/// <summary>Refreshes the quest board.</summary>
public sealed class APIHomeQuest2Fill : APISimple;
