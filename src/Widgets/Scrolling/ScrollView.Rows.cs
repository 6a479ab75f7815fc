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
        if (!EndsAtARow || Axes == ScrollAxes.Both)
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
        if (scale <= 0 || ownPitch <= 0)
            return false;

        // The view opens with its first row at the start of its clear view; the row after the last whole one starts where the clip ends,
        // past its soft edge.
        var clear = Panel.ClearView.Size[axis];
        var reach = clear + Panel.ClipSoftness[axis];
        var lines = Lines(spacedRows, axis);
        var wanted = ownPitch;
        if (lines * ownPitch - RowGap > clear / scale + Tolerance)
        {
            var whole = (int)MathF.Floor(reach / (ownPitch * scale) + 1e-3f);
            if (whole >= 1)
                wanted = reach / whole / scale;
        }

        return Respace(wanted);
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
        if (grid != null)
        {
            if (axis == 1)
                grid.CellHeight = wanted;
            else
                grid.CellWidth = wanted;
            grid.Reposition();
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
