namespace Greenvine.Game;

/// <summary>The rows of five bars in the storage screen's lists.</summary>
static class ContainerRows
{
    public const int PerRow = 5;

    public static int CountFor(List<InventoryInfo> items) => (items.Count + PerRow - 1) / PerRow;

    public static ScrollNode Write(Node parent, UIWrapListBase list, float cell, string? empty = null) =>
        parent.WrapList<Widget>(list, cell, empty: empty, gap: 6, row: (row, _) =>
            row.Group().Size(PerRow * (ItemBar.Side + 6) - 6, ItemBar.Side).At(Pivot.Center).Scaled(cell / ItemBar.Side)
                .Grid(ItemBar.Side, ItemBar.Side, PerRow, gap: 6));

    public static void Fill(SceneObject row, int index, List<InventoryInfo> items, Action<ItemBar, InventoryInfo> fill)
    {
        var grid = row.GetBelow<Grid>(includeInactive: true)!;
        var bars = grid.GetAllBelow<ItemBar>(includeInactive: true);
        var shown = items.Skip(index * PerRow).Take(PerRow).ToList();
        while (bars.Count < shown.Count)
            bars.Add(ItemBar.Create(grid.Owner));

        foreach (var (place, bar) in bars.Index())
        {
            bar.Owner.SetActive(place < shown.Count);
            if (place < shown.Count)
                fill(bar, shown[place]);
        }

        grid.Reposition();
    }
}
