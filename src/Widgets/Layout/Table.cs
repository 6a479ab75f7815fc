namespace Greenvine.Widgets;

/// <summary>Places its children in rows and columns that are as large as the widgets in them.</summary>
public sealed class Table : Arranger
{
    /// <summary>Items in a row; 0 puts them all in one.</summary>
    public int Columns;

    /// <summary>The gap between columns and between rows.</summary>
    public Vector2 Spacing;

    /// <summary>Whether rows are stacked upward.</summary>
    public bool Upward;

    /// <summary>The point of the whole table that lies on its origin.</summary>
    public Pivot Pivot = Pivot.TopLeft;

    /// <summary>Where an item sits in a cell that is larger than itself.</summary>
    public Pivot CellAlignment = Pivot.TopLeft;

    protected override void Arrange(List<SceneObject> items)
    {
        if (items.Count == 0)
            return;

        var columns = Columns > 0 ? Math.Min(Columns, items.Count) : items.Count;
        var boxes = items.ConvertAll(Measure);
        var widths = new float[columns];
        var heights = new float[(items.Count + columns - 1) / columns];
        for (var i = 0; i < items.Count; i++)
        {
            widths[i % columns] = Math.Max(widths[i % columns], boxes[i].Width);
            heights[i / columns] = Math.Max(heights[i / columns], boxes[i].Height);
        }

        var lefts = Starts(widths, Spacing.X);
        var rowStarts = Starts(heights, Spacing.Y);
        var size = new Vector2(lefts[^1] + widths[^1], rowStarts[^1] + heights[^1]);
        var alignment = CellAlignment.Fractions();
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var corner = new Vector2(lefts[column], Upward ? rowStarts[row] : size.Y - rowStarts[row] - heights[row]);
            var inCell = new Vector2(widths[column], heights[row]) * alignment;
            items[i].PlaceAt(corner + inCell - boxes[i].At(alignment) - size * Pivot.Fractions());
        }
    }

    static float[] Starts(float[] lengths, float gap)
    {
        var starts = new float[lengths.Length];
        for (var i = 1; i < starts.Length; i++)
            starts[i] = starts[i - 1] + lengths[i - 1] + gap;
        return starts;
    }

    Box Measure(SceneObject item)
    {
        SettleBelow(item);
        var bounds = Spaces.WidgetBounds(item, Owner);
        return bounds.IsEmpty ? default : bounds.Moved(-item.LocalPosition.XY());
    }
}
