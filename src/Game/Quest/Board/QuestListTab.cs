namespace Greenvine.Game;

/// <summary>A tab of the quest board, with its badge.</summary>
public class QuestListTab : TabItem<QuestListWindow.ETabKind>
{
    public SceneObject? m_goBadge;

    public void UpdateBadge(bool sw)
    {
        if (m_goBadge != null)
            m_goBadge.SetActive(sw);
    }
}
