namespace Greenvine.Game;

/// <summary>The rows of five bars in the storage screen's lists.</summary>
static class ContainerRows
{
    public const int PerRow = 5;

    public static int CountFor(List<InventoryInfo> items) => (items.Count + PerRow - 1) / PerRow;

    // Bars chosen side by side, or one above the other, keep their rings apart.
    const float Gap = 2 * Pictures.SelectionReach;

    public static ScrollNode Write(Node parent, UIWrapListBase list, float cell, string? empty = null) =>
        parent.WrapList<Widget>(list, cell, empty: empty, gap: Gap * cell / ItemBar.Side, row: (row, _) =>
            row.Group().Size(PerRow * (ItemBar.Side + Gap) - Gap, ItemBar.Side).At(Pivot.Center).Scaled(cell / ItemBar.Side)
                .Grid(ItemBar.Side, ItemBar.Side, PerRow, gap: Gap));

    public static void Fill(SceneObject row, int index, List<InventoryInfo> items, Action<ItemBar, InventoryInfo> fill)
    {
        var grid = row.GetBelow<Grid>(includeInactive: true)!;
        var bars = grid.GetAllBelow<ItemBar>(includeInactive: true);
        var shown = items.Skip(index * PerRow).Take(PerRow).ToList();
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

    static float ScaleOf(SceneObject node, SceneObject row)
    {
        var scale = 1f;
        for (var up = node; up != null && up != row; up = up.Parent)
            scale *= up.LocalScale.X;
        return scale;
    }
}
