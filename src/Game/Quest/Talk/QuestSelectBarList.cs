/*
 * Fills the choice rows from the running quests whose ids are asked for; an id without a status or
 * master entry gets no row.
 */
namespace Greenvine.Game;

/// <summary>The quests of the choice window, in display order.</summary>
public class QuestSelectBarList : UIListViewBase<QuestSelectBar>
{
    static readonly Comparison<QuestDetail> Order = QuestDetail.Compare;

    public void MakeObject(List<int>? iDFList)
    {
        Clear();
        if (iDFList == null)
            return;
        var quests = GameStateManager.Instance.sQuestStatusList.FindAll(quest => iDFList.Contains(quest.DF));
        // FindAll made a new list, so sorting leaves the shared status list alone.
        quests.Sort(Order);
        foreach (var quest in quests)
        {
            if (MasterData.Quest.Find(quest.DF) is { } master)
                GetObject().Init(master.DF, master.NAME, master.CATEG, master.GROUP, master.CHARA);
        }
        Reposition();
    }
}
