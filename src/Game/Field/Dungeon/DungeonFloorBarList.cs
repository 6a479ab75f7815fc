namespace Greenvine.Game;

/// <summary>The pooled bars of one list of the floor dialog.</summary>
public class DungeonFloorBarList : UIListViewBase<DungeonFloorMoveDialogBar>
{
    /// <summary>Shown while the list is empty.</summary>
    public SceneObject? m_goNoneText;

    public void Init(List<DungeonFloorMoveDialog.FloorInfo> entries)
    {
        Clear();
        foreach (var entry in entries)
            GetObject().Init(entry);
        Reposition();
        if (m_goNoneText != null)
            m_goNoneText.SetActive(entries.Count == 0);
    }
}
