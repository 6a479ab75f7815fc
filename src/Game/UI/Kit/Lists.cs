namespace Greenvine.Game;

/// <summary>Grids, tables and lists whose content is placed while the game runs.</summary>
public static class Lists
{
    const float CellGap = 8;

    extension(Node parent)
    {
        /// <summary>Cells that do not scroll; with no columns they form one line. They spread out from a point of the box.</summary>
        public GridNode Grid(float cellWidth, float cellHeight, int columns = 0, float gap = CellGap, Pivot from = Pivot.TopLeft) =>
            new(parent, new Vector2(cellWidth, cellHeight), columns, gap, from);

        /// <summary>Rows as wide as the parent, which do not scroll.</summary>
        public GridNode Rows(float rowHeight, int columns = 1, float gap = CellGap) => parent.Grid(float.NaN, rowHeight, columns, gap);

        /// <summary>Children of different sizes, which close up while the game runs; one column, or one line with none.</summary>
        public Node<Table> Table(int columns = 1, float gap = CellGap)
        {
            var table = new Node<Table>(parent, "Table", new() { Columns = columns, Spacing = new Vector2(gap) }).Pivoted(Pivot.TopLeft);
            return columns == 0 ? table.AsRow(gap) : table.AsColumn(gap).Wide();
        }

        /// <summary>A scrolling list of rows, or of cells that share the width.</summary>
        public ListNode List(float rowHeight, int columns = 1, float gap = CellGap) =>
            new(parent, ScrollAxes.Vertical, new Vector2(float.NaN, rowHeight), columns, gap);

        /// <summary>
        /// A scrolling list of cells that keep their own size, such as cards whose pictures keep their shape: each line of them stands
        /// together in the middle of the list's width, however wide the window makes it.
        /// </summary>
        public ListNode TileList(float cellWidth, float cellHeight, int columns, float gap = CellGap) =>
            new(parent, ScrollAxes.Vertical, new Vector2(cellWidth, cellHeight), columns, gap, Pivot.Top);

        /// <summary>A list that scrolls sideways.</summary>
        public ListNode Strip(float cellWidth, float cellHeight, float gap = CellGap) =>
            new ListNode(parent, ScrollAxes.Horizontal, new Vector2(cellWidth, cellHeight), 0, gap).Height(cellHeight);

        /// <summary>A scrolling column of anything, such as a long text.</summary>
        public ScrollNode Scroll(Action<Node> content) =>
            new ScrollNode(parent, ScrollAxes.Vertical).With(scroll => content(scroll.View.Column().Wide().At(Pivot.Top)));

        /// <summary>
        /// Makes this node a clipped view whose own children scroll up and down inside its box, for templates whose rows must stay direct
        /// children of a named node.
        /// </summary>
        public Node ScrollsItsChildren(float softEdge = 6)
        {
            var panel = parent.Add(new Panel { IsInline = true });
            parent.Add(new ScrollView { Axes = ScrollAxes.Vertical, EndsAtARow = true });
            parent.AfterLayout(() => panel.ClipTo(parent.Box.Size.X, parent.Box.Size.Y, new Vector2(softEdge)));
            return parent;
        }

        /// <summary>A list of any length with recycled rows, wired to its owner with its bar, arrows and empty note.</summary>
        public ScrollNode WrapList<TRow>(
            UIWrapListBase list, float rowSize, Action<Layout<TRow>, TRow> row, string? empty = null, float gap = CellGap,
            ScrollAxes axes = ScrollAxes.Vertical)
            where TRow : Component
        {
            var scroll = new WrapNode<TRow>(parent, axes, rowSize, gap, row);
            var axis = axes == ScrollAxes.Horizontal ? 0 : 1;
            (list.m_goPrefab, list.m_sWrapContent, list.m_sScroll, list.m_sScrollBar) =
                (scroll.RowTemplate, scroll.Content, scroll, scroll.Bar);
            (list.m_goUpArrow, list.m_goDownArrow) = scroll.Arrows();
            if (empty != null)
                list.m_goNoneText = scroll.EmptyNote(empty);

            parent.AfterLayout(() => list.m_iDispPrefabNum = Math.Max(1, (int)((scroll.View.Box.Size[axis] + gap) / (rowSize + gap))));
            return scroll;
        }
    }
}
