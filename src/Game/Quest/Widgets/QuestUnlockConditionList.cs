namespace Greenvine.Game;

/// <summary>The titles that a locked main quest waits for.</summary>
public class QuestUnlockConditionList : UIListViewBase<QuestUnlockBar>
{
    public void Init(MasterQuestInfo master, DegreeMissionInfo[]? progress)
    {
        Clear();
        foreach (var title in master.UNLOCK)
            GetObject().Init(title, progress);
        Reposition();
    }

    /// <summary>A single condition that is not a title, such as the news that opens a chapter.</summary>
    public void Init(string name, string desc)
    {
        Clear();
        GetObject().Init(name, desc);
        Reposition();
    }
}
