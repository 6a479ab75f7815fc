/*
 * Copies a template into one row per sort key, then lays out the grid.
 */
namespace Greenvine.Game;

/// <summary>Makes the sort rows that the sort layouts share.</summary>
static class EquipmentSortRows
{
    public static void MakeSorts(SceneObject template, Grid grid, string[] names)
    {
        // Needs a name for each of the six kinds, in ESortKind order; a shorter array would throw.
        for (var kind = 0; kind < (int)EquipmentSort.ESortKind.eNUM; kind++)
        {
            var row = Util.InstantiateInChildren<EquipmentSortListItem>(template, grid.Owner);
            row.Owner.SetActive(true);
            row.Init(kind, names[kind]);
        }

        grid.Reposition();
    }
}
