/*
 * Shows one quest chain of a character as a card with a level, a title and up to one or two state
 * marks. Build lays out the card and stores its parts in the fields, so it must run before Init
 * fills them. Init works the marks out anew from the master quests of the chain and the player's
 * quest records.
 */
namespace Greenvine.Game;

/// <summary>One chain of a character's quests: its level, its title and whether it is locked, running or cleared.</summary>
public class QuestCharaListItem : Component
{
    public Label m_sTitle;
    public Label m_sLV;
    public SceneObject m_goClearMark;
    public SceneObject m_goORderMark;
    public SceneObject m_goLockMark;

    public static void Build(Layout<QuestCharaListItem> ui, QuestCharaListItem item)
    {
        var card = ui.Size(560, 76).Card().AsRow(14).Padding(16, 6);
        var level = card.Pill().Padding(10, 0).Row(gap: 4);
        level.Text(Style.Small, "Lv");
        item.m_sLV = level.Text(Style.Small, "1").Width(24);
        item.m_sTitle = card.Text(Style.Strong).Wide().Named("ChainTitle");
        var marks = card.Group("Marks").Width(96);
        item.m_goClearMark = marks.Text(Style.Good, "完成").Object;
        item.m_goORderMark = marks.Text(Style.Quality, "進行中").Object;
        item.m_goLockMark = marks.Icon(Glyph.Lock, 36).Object;
    }

    public void Init(int chara, MasterChara.Qst target)
    {
        var named = MasterData.Quest.Find(target.QUEST_DF);
        m_sLV.Text = target.LV.ToString();
        m_sTitle.Text = named?.NAME ?? "";
        // A chain is made of the character's quests that share the named quest's QUEST_NO. If the
        // quest is unknown, the comparison with null matches nothing and the chain is empty, which
        // leaves the lock showing.
        var chain = MasterData.Quest.List.FindAll(quest => quest.CATEG == EQuestCategory.Chara && quest.CHARA == chara && quest.QUEST_NO == named?.QUEST_NO);
        var records = chain.Select(quest => GameStateManager.Instance.sQuestStatusList.Find(record => record.DF == quest.DF)).ToList();
        // TrueForAll holds for an empty list, so the count keeps an empty chain from looking
        // cleared. One quest without a record also prevents the mark.
        m_goClearMark.SetActive(records.Count > 0 && records.TrueForAll(record => record?.STT == (int)EQuestSTT.Acheive));
        m_goORderMark.SetActive(records.Exists(record => record?.STT == (int)EQuestSTT.Ordering));
        m_goLockMark.SetActive(!records.Exists(record => record != null));
    }
}
