namespace Greenvine.Game;

/// <summary>
/// The rows of bars in the storage screen's lists: five as the layout has them, and as many more as the wider view of a window of
/// another shape holds, so that the rows fill their list at every shape.
/// </summary>
static class ContainerRows
{
    public const int PerRow = 5;

    public static int CountFor(List<InventoryInfo> items, int perRow = PerRow) => (items.Count + perRow - 1) / perRow;

    /// <summary>How many bars of a size a row of a list's view holds as it stands, five at the least.</summary>
    public static int PerRowIn(UIWrapListBase list, float cell)
    {
        var scale = cell / ItemBar.Side;
        var room = list.m_sScroll.Panel.ClearView.Width / scale;
        return Math.Max(PerRow, (int)((room + Gap) / (ItemBar.Side + Gap)));
    }

    // Bars chosen side by side, or one above the other, keep their rings apart.
    const float Gap = 2 * Pictures.SelectionReach;

    public static ScrollNode Write(Node parent, UIWrapListBase list, float cell, string? empty = null) =>
        parent.WrapList<Widget>(list, cell, empty: empty, gap: Gap * cell / ItemBar.Side, row: (row, _) =>
            row.Group().Size(PerRow * (ItemBar.Side + Gap) - Gap, ItemBar.Side).At(Pivot.Center).Scaled(cell / ItemBar.Side)
                .Grid(ItemBar.Side, ItemBar.Side, PerRow, gap: Gap));

    public static void Fill(SceneObject row, int index, List<InventoryInfo> items, Action<ItemBar, InventoryInfo> fill, int perRow = PerRow)
    {
        var grid = row.GetBelow<Grid>(includeInactive: true)!;
        Widen(grid, perRow);
        var bars = grid.GetAllBelow<ItemBar>(includeInactive: true);
        var shown = items.Skip(index * perRow).Take(perRow).ToList();
        while (bars.Count < shown.Count)
        {
            // The rows draw the bars smaller than they are written, so their small words are enlarged to stay readable.
            var bar = ItemBar.Create(grid.Owner);
            Readable.AtScale(bar.Owner, ScaleOf(grid.Owner, row));
            bars.Add(bar);
        }

        foreach (var (place, bar) in bars.Index())
        {
            bar.Owner.SetActive(place < shown.Count);
            if (place < shown.Count)
                fill(bar, shown[place]);
        }

        grid.Reposition();
    }

    // A row's bars stand in the middle of its view however many it holds: the grid lays them out from its left end, which moves out by
    // half of what the row gains.
    static void Widen(Grid grid, int perRow)
    {
        if (grid.PerLine == perRow || grid.PerLine <= 0)
            return;
        var moved = (perRow - grid.PerLine) * (ItemBar.Side + Gap) / 2 * grid.Owner.LocalScale.X;
        grid.PerLine = perRow;
        grid.Owner.LocalPosition -= new Vector3(moved, 0, 0);
        var group = grid.Owner.Get<Widget>();
        if (group != null)
            group.Width = perRow * (ItemBar.Side + Gap) - Gap;
    }

    static float ScaleOf(SceneObject node, SceneObject row)
    {
        var scale = 1f;
        for (var up = node; up != null && up != row; up = up.Parent)
            scale *= up.LocalScale.X;
        return scale;
    }
}
