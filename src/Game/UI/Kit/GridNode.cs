namespace Greenvine.Game;

/// <summary>Equal cells that are laid out while the game runs, so that hidden children close up and new ones find their place.</summary>
public sealed class GridNode : Node<Grid>
{
    internal GridNode(Node parent, Vector2 cell, int columns, float gap, Pivot from) : base(parent, "Grid", new Grid { Pivot = from })
    {
        (Box.Flow, Box.CellSize, Box.Columns, Box.Gap, Box.Spans) = (BoxFlow.Cells, cell, columns, gap, Vector2.One);
        Box.Elastic.X = float.IsNaN(cell.X) ? 1 : 0;
        Part.PerLine = columns;
        AfterLayout(() =>
        {
            (Part.CellWidth, Part.CellHeight) = (Cell.X + Box.Gap, Cell.Y + Box.Gap);
            // The rows of a list keep at least their gap where its view spaces them to end at a row.
            var view = Object.Parent != null ? Object.Parent.Get<ScrollView>() : null;
            if (view != null)
                (view.RowGap, view.RowPitch) = (Box.Gap, view.Axes == ScrollAxes.Horizontal ? Part.CellWidth : Part.CellHeight);
            Part.Reposition();
        });
    }

    Vector2 Cell => new(Box.CellLength(0), Box.CellLength(1));

    private protected override Vector2 Position => Box.Min + Cell / 2 + (Box.Size - Cell) * Part.Pivot.Fractions();

    /// <summary>Orders the children by their objects' names.</summary>
    public GridNode SortedByName()
    {
        Part.SortByName = true;
        return this;
    }

    /// <summary>A hidden template of one cell's size, for code to clone into the grid. It is not among the grid's children.</summary>
    public Layout<T> Item<T>(Action<Layout<T>, T> build) where T : Component
    {
        var item = this.Child(build).Hidden();
        item.HasBounds = true;
        AfterLayout(() => item.Object.SetParent(Object.Parent));
        return item;
    }

    /// <summary>Makes this the grid of a pooled list, and writes that list's item.</summary>
    public GridNode Items<T>(UIListViewBase<T> list, Action<Layout<T>, T> build) where T : Component => Serve(list, Item(build));

    /// <summary>Makes this the grid of a pooled list whose item is another template.</summary>
    public GridNode Items<T>(UIListViewBase<T> list, string path) where T : Component => Serve(list, BuiltIn.Require<SceneObject>(path));

    private protected override void Measure()
    {
        if (Box.Columns == 0)
            Box.Columns = Math.Max(1, Box.Children.Count);
    }

    GridNode Serve<T>(UIListViewBase<T> list, SceneObject item) where T : Component
    {
        list.Init(item, Object);
        list.m_sScroll = Object.GetAbove<ScrollView>()!;
        return this;
    }
}
