namespace Greenvine.Game;

/// <summary>A place on the field that running quests ask the player to reach.</summary>
public class QuestArea
{
    public int iPOS;
    public List<int> iQuestDFList = [];
}
