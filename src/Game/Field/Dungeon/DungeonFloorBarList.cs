namespace Greenvine.Game;

/// <summary>The pooled bars of one list of the floor dialog.</summary>
public class DungeonFloorBarList : UIListViewBase<DungeonFloorMoveDialogBar>
{
    public void Init(List<DungeonFloorMoveDialog.FloorInfo> entries)
    {
        Clear();
        foreach (var entry in entries)
            GetObject().Init(entry);
        Reposition();
    }
}
