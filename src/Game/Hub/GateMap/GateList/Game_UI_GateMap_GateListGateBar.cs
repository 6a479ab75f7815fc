/*
 * Shows a gate's name and, if a quest leads there, a category mark.
 */
namespace Greenvine.Game;

/// <summary>One gate in the gate list; pressing it travels there as a warp point would.</summary>
public class Game_UI_GateMap_GateListGateBar : Game_UI_GateMap_GateButton_Base
{
    public Label m_scrGateName;
    public QuestCategoryMark? m_scrQuestMark;

    public override void SetInfo(int iArea, int iStage, int iSpawnNo, string strGateName)
    {
        base.SetInfo(iArea, iStage, iSpawnNo, strGateName);
        m_scrGateName.Text = strGateName;
    }

    public void SetActiveQuestMark(bool bActive)
    {
        if (m_scrQuestMark != null)
            m_scrQuestMark.Owner.SetActive(bActive);
    }

    public void SetQuestInfo(MasterQuestInfo? quest)
    {
        // A null quest leaves the mark as it was; hiding it takes SetActiveQuestMark(false). When
        // called for several quests, the last one sets the category.
        if (quest == null || m_scrQuestMark == null)
            return;

        m_scrQuestMark.SetCategory(quest.CATEG, quest.GROUP, quest.CHARA);
        m_scrQuestMark.Owner.SetActive(true);
    }
}
