namespace Greenvine.Game;

/// <summary>Marks the place of the character quests in the board's template; it holds nothing.</summary>
public class QuestCharaList : Component;
