namespace Greenvine.Game;

/// <summary>Fills a grid with cells that are reused from one filling to the next.</summary>
static class Cells
{
    /// <summary>Shows and places a number of cells, copying a template when there are too few, and hides the rest.</summary>
    public static List<T> Show<T>(Grid grid, SceneObject template, int count) where T : Component
    {
        var cells = grid.GetAllBelow<T>(includeInactive: true);
        while (cells.Count < count)
        {
            cells.Add(Util.InstantiateInChildren(template, grid.Owner, false, false, true).Get<T>()!);
            cells[^1].Owner.Name = (cells.Count - 1).ToString("D3");
        }

        foreach (var (index, cell) in cells.Index()) cell.Owner.SetActive(index < count);
        grid.Reposition();
        return cells[..count];
    }
}
