namespace Greenvine.Widgets;

// A list's rows spaced so that its view ends at a row: the view keeps all the room that its window gives it, and the rows share the
// room that is left after the last whole one, so that as the list opens the next row starts where the view's clip ends.
public sealed partial class ScrollView
{
    /// <summary>
    /// Whether the rows of the grid or the list of reused rows in the view are spaced so that, where they run on past the view, it ends
    /// at a row's foot (or, sideways, its right end) as the list opens, at every shape of the window; rows that all fit keep their
    /// spacing.
    /// </summary>
    public bool EndsAtARow;

    /// <summary>The gap that the layout leaves between rows, which is the least that they keep.</summary>
    public float RowGap;

    [Transient] SceneObject? spacedRows;
    [Transient] float ownPitch = float.NaN;
    [Transient] float spacedPitch = float.NaN;
    [Transient] Vector2 spacedView;

    /// <summary>The nearest grid, table or list of reused rows below a view, whose children are its rows.</summary>
    internal static SceneObject? RowsOf(SceneObject view)
    {
        var level = new List<SceneObject> { view };
        while (level.Count > 0)
        {
            var next = new List<SceneObject>();
            foreach (var node in level)
            {
                foreach (var child in node.Children)
                {
                    if (child == null || !child.IsActive || child.Get<ScrollView>() != null)
                        continue;
                    if (child.Get<Grid>() != null || child.Get<Table>() != null || child.Get<WrapList>() != null)
                        return child;
                    next.Add(child);
                }
            }

            level = next;
        }

        return null;
    }

    /// <summary>Gives the rows the spacing that ends the view at a row; says whether it changed it.</summary>
    bool SpaceRows()
    {
        // A list opens at its top or its left end; one that rests at its foot, as a chat's newest line does, is left as it is.
        var start = ContentPivot.Fractions();
        if (!EndsAtARow || Axes == ScrollAxes.Both || (Axes == ScrollAxes.Vertical ? start.Y < 0.5f : start.X > 0.5f))
            return false;
        if (spacedRows == null || !spacedRows.IsActiveInHierarchy || !spacedRows.IsBelow(Owner))
        {
            spacedRows = RowsOf(Owner);
            ownPitch = spacedPitch = float.NaN;
        }

        if (spacedRows == null || Pitch(spacedRows) is not { } pitch)
            return false;
        // What the layout or code wrote since is the rows' own spacing.
        if (!(Math.Abs(pitch - spacedPitch) <= Tolerance))
            ownPitch = pitch;
        var axis = Axes == ScrollAxes.Vertical ? 1 : 0;
        var scale = Vector2.TransformNormal(axis == 1 ? Vector2.UnitY : Vector2.UnitX, Spaces.Between(spacedRows, Owner)).Length();
        if (scale <= 0 || ownPitch < 0)
            return false;

        // The view opens with its first row at the start of its clear view; the row after the last whole one starts where the clip ends,
        // past its soft edge, with what sticks out before it, such as a badge over an item's top edge.
        var clear = Panel.ClearView.Size[axis];
        var reach = clear + Panel.ClipSoftness[axis] + StickingOut(spacedRows, axis);
        var table = spacedRows.Get<Table>();
        if (table != null)
            return Respace(TableGap(table, axis, clear / scale, reach / scale));
        var lines = Lines(spacedRows, axis);
        var wanted = ownPitch;
        if (ownPitch > 0 && lines * ownPitch - RowGap > clear / scale + Tolerance)
        {
            var whole = (int)MathF.Floor(reach / (ownPitch * scale) + 1e-3f);
            if (whole >= 1)
                wanted = reach / whole / scale;
        }

        return Respace(wanted);
    }

    /// <summary>
    /// The gap between a table's rows, which are as long as what is in them: the rows that show whole in the view with their own gap
    /// share the room up to where the clip ends, so that the next one starts there.
    /// </summary>
    float TableGap(Table table, int axis, float clear, float reach)
    {
        var items = table.Items();
        // A table's rows run along the axis only in a column down a vertical list, or in a line along a sideways one.
        var perLine = axis == 1 ? table.Columns : table.Columns == 0 ? 1 : 0;
        if (items.Count == 0 || perLine <= 0)
            return ownPitch;
        var lengths = new List<float>();
        for (var i = 0; i < items.Count; i++)
        {
            var box = Spaces.WidgetBounds(items[i], table.Owner);
            var length = box.IsEmpty ? 0 : box.Size[axis];
            if (i % perLine == 0)
                lengths.Add(length);
            else
                lengths[^1] = Math.Max(lengths[^1], length);
        }

        var (whole, foot) = (0, 0f);
        while (whole < lengths.Count && foot + (whole > 0 ? ownPitch : 0) + lengths[whole] <= clear + Tolerance)
            foot += (whole > 0 ? ownPitch : 0) + lengths[whole++];
        if (whole == 0 || whole == lengths.Count)
            return ownPitch;
        var rows = lengths.Take(whole).Sum();
        return Math.Max(ownPitch, (reach - rows) / whole);
    }

    /// <summary>How far the rows' pictures and texts reach out before their own boxes, at the end where the list starts.</summary>
    float StickingOut(SceneObject rows, int axis)
    {
        var most = 0f;
        foreach (var row in rows.Children)
        {
            if (row == null || !row.IsActive)
                continue;
            var own = row.Get<Widget>();
            if (own == null || !own.LocalBox.HasArea)
                continue;
            var slot = own.LocalBox.Transformed(Spaces.Between(row, Owner));
            var drawn = Spaces.WidgetBounds(row, Owner);
            if (slot.IsEmpty || drawn.IsEmpty)
                continue;
            most = Math.Max(most, axis == 1 ? drawn.Max.Y - slot.Max.Y : slot.Min.X - drawn.Min.X);
        }

        return most;
    }

    /// <summary>The rows' own spacing again, as while all of them fit.</summary>
    void UnspaceRows()
    {
        if (spacedRows != null && !float.IsNaN(ownPitch))
            Respace(ownPitch);
    }

    bool Respace(float wanted)
    {
        if (spacedRows == null || Pitch(spacedRows) is not { } pitch || Math.Abs(pitch - wanted) <= Tolerance)
            return false;
        spacedPitch = wanted;
        var axis = Axes == ScrollAxes.Vertical ? 1 : 0;
        var grid = spacedRows.Get<Grid>();
        var table = spacedRows.Get<Table>();
        if (grid != null)
        {
            if (axis == 1)
                grid.CellHeight = wanted;
            else
                grid.CellWidth = wanted;
            grid.Reposition();
        }
        else if (table != null)
        {
            table.Spacing = axis == 1 ? table.Spacing with { Y = wanted } : table.Spacing with { X = wanted };
            table.Reposition();
        }
        else
            spacedRows.Get<WrapList>()!.Respace(wanted);
        ContentChanged();
        return true;
    }

    float? Pitch(SceneObject rows)
    {
        var axis = Axes == ScrollAxes.Vertical ? 1 : 0;
        var grid = rows.Get<Grid>();
        if (grid != null)
            return axis == 1 ? grid.CellHeight : grid.CellWidth;
        var table = rows.Get<Table>();
        if (table != null)
            return table.Spacing[axis];
        var wrap = rows.Get<WrapList>();
        return wrap != null ? wrap.ItemSize : null;
    }

    // How many rows (or, sideways, columns) the list holds along its axis.
    static int Lines(SceneObject rows, int axis)
    {
        var wrap = rows.Get<WrapList>();
        if (wrap != null)
            return wrap.Length;
        var grid = rows.Get<Grid>()!;
        var count = grid.Items().Count;
        if (count == 0)
            return 0;
        var along = (grid.Flow == Flow.Horizontal) == (axis == 0);
        if (grid.PerLine <= 0)
            return along ? count : 1;
        return along ? Math.Min(grid.PerLine, count) : (count + grid.PerLine - 1) / grid.PerLine;
    }
}
