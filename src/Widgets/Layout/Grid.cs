namespace Greenvine.Widgets;

/// <summary>Places its children in cells of one size.</summary>
public sealed class Grid : Arranger
{
    public Flow Flow;
    public float CellWidth = 200;
    public float CellHeight = 200;

    /// <summary>How many items make a row (or a column, when they flow downward); 0 for no limit.</summary>
    public int PerLine;

    /// <summary>Which of the items' positions lies on the grid's origin: top left is the first item's.</summary>
    public Pivot Pivot = Pivot.TopLeft;

    protected override void Arrange(List<SceneObject> items)
    {
        var perLine = PerLine > 0 ? Math.Min(PerLine, items.Count) : items.Count;
        if (perLine == 0)
            return;

        var farthest = Cell(perLine - 1, (items.Count - 1) / perLine);
        var origin = new Box(0, farthest.Y, farthest.X, 0).At(Pivot.Fractions());
        for (var i = 0; i < items.Count; i++)
            items[i].PlaceAt(Cell(i % perLine, i / perLine) - origin);
    }

    Vector2 Cell(int along, int line) =>
        Flow == Flow.Horizontal ? new Vector2(along * CellWidth, -line * CellHeight) : new Vector2(line * CellWidth, -along * CellHeight);
}
