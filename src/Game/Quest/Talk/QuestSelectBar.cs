/*
 * Draws one row of the quest choice; Build wires the tap to the window's handler, and Init later
 * fills the row with a quest.
 */
namespace Greenvine.Game;

/// <summary>One quest in the choice window: its group mark and name.</summary>
public class QuestSelectBar : Component
{
    public Label m_scrTitle;
    public QuestCategoryMark m_scrMark;
    int m_iDF;

    public int DF => m_iDF;

    public static void Build(Layout<QuestSelectBar> ui, QuestSelectBar bar, Action<QuestSelectBar> onClick)
    {
        var card = ui.Size(560, 72).Card().AsRow(14).Padding(16, 6);
        card.OnTap(onClick, bar);
        bar.m_scrMark = card.Child<QuestCategoryMark>(QuestCategoryMark.Build);
        bar.m_scrTitle = card.Text(Style.Strong).Wide().Named("QuestTitle");
    }

    /// <summary>
    /// Must run before the row can be tapped: the window's OnClickBar reads the id kept here
    /// through DF.
    /// </summary>
    public void Init(int iDF, string strTitle, EQuestCategory eCatagory, EQuestGroup eGroup, int iCharaId)
    {
        m_iDF = iDF;
        m_scrTitle.Text = strTitle;
        m_scrMark.SetCategory(eCatagory, eGroup, iCharaId);
    }
}
