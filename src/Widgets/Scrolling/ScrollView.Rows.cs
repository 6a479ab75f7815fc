namespace Greenvine.Widgets;

// A list's rows spaced so that its view ends at a row: the view keeps the room that its window gives it, and the rows share the room
// that is left after the last whole one, so that as the list opens the next row starts where the view's clip ends. Where that room is
// more than a little, the rows keep their own spacing and the view holds its whole rows alone, the room left over going to its margins,
// half before its first row and half after its last: rows standing wide apart read as a list with rows missing, and the room of most of
// a row left bare below the last reads as a row that the list forgot to draw.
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

    /// <summary>The distance from one row's start to the next's that the layout gives a grid's or a list's rows; 0 takes what they have.</summary>
    public float RowPitch;

    const float PastTheClip = 2;

    /// <summary>How much further apart than their own spacing, in the rows' units, rows may stand to end the view at a row.</summary>
    public const float MostSpread = 20;

    [Transient] SceneObject? spacedRows;
    [Transient] float ownPitch = float.NaN;
    [Transient] float spacedPitch = float.NaN;
    [Transient] Vector2 spacedView;

    // How much of its window's room the view gives up to its margins, in the view's units, to hold its whole rows alone.
    [Transient] float spare;

    // How far the view's clear end reaches into the clip's soft edge past it, in the view's units, to hold rows that all but fit.
    [Transient] float given;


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
        (spare, given) = (0, 0);
        if (!EndsAtARow || Axes == ScrollAxes.Both || (Axes == ScrollAxes.Vertical ? start.Y < 0.5f : start.X > 0.5f))
            return false;
        if (spacedRows == null || !spacedRows.IsActiveInHierarchy || !spacedRows.IsBelow(Owner))
        {
            spacedRows = RowsOf(Owner);
            ownPitch = spacedPitch = float.NaN;
        }

        if (spacedRows == null || Pitch(spacedRows) is not { } pitch)
            return false;
        // The layout's spacing, or what the layout or code wrote since, is the rows' own.
        if (RowPitch > 0 && spacedRows.Get<Table>() == null)
            ownPitch = RowPitch;
        else if (!(Math.Abs(pitch - spacedPitch) <= Tolerance))
            ownPitch = pitch;
        var axis = Axes == ScrollAxes.Vertical ? 1 : 0;
        var scale = Vector2.TransformNormal(axis == 1 ? Vector2.UnitY : Vector2.UnitX, Spaces.Between(spacedRows, Owner)).Length();
        if (scale <= 0 || ownPitch < 0)
            return false;

        // The view opens with its first row at the start of its clear view; the row after the last whole one starts where the clip ends,
        // past its soft edge, with what sticks out before it, such as a badge over an item's top edge. The view is judged as its window
        // gives it, before any margins drawn in for the rows.
        var clear = Panel.ClearView.Size[axis] + Panel.DrawnIn[axis];
        var end = clear + Panel.ClipSoftness[axis];
        var table = spacedRows.Get<Table>();
        // Rows that at their own spacing all show but for a few units that reach into the clip's soft edge past the view have nothing
        // after them to fade into: the view's clear end takes in those units, so that the list holds them whole and does not scroll for
        // a sliver of its last row, as a single card a little taller than the view, or two rows of skills in the room of all but two.
        var length = OwnLength(spacedRows, axis, pitch, scale);
        if (length > clear + Tolerance && length <= end + Tolerance)
        {
            given = MathF.Ceiling(length - clear - Tolerance);
            return Respace(ownPitch);
        }
        if (table != null)
        {
            var reach = (end + StickingOut(spacedRows, axis)) / scale;
            var gap = TableGap(table, axis, clear / scale, reach);
            spare = gap - ownPitch > MostSpread ? TableCut(table, axis, clear / scale, reach) * scale : 0;
            return Respace(spare > 0 ? ownPitch : gap);
        }
        var wanted = ownPitch;
        spare = 0;
        if (ownPitch > 0 && Lines(spacedRows, axis) * ownPitch - RowGap > clear / scale + Tolerance)
        {
            wanted = WholeRowsPitch(spacedRows, axis, end, ownPitch * scale) / scale;
            if (wanted - ownPitch > MostSpread)
            {
                var (kept, cut) = WholeRowsCut(spacedRows, axis, end, ownPitch * scale);
                (wanted, spare) = (kept / scale, cut);
            }
        }
        return Respace(wanted);
    }

    /// <summary>
    /// Gives the view the height (or, sideways, the width) of its whole rows, the room left over going to its margins, as it opens and
    /// while the player scrolls it alike, so that no band of it past the last row stays bare. Says whether the view's ends moved.
    /// </summary>
    bool HoldWholeRows()
    {
        if (!EndsAtARow || (spare <= 0 && given <= 0 && Panel.DrawnIn == Vector2.Zero))
            return false;
        var axis = Axes == ScrollAxes.Horizontal ? 0 : 1;
        return given > 0 ? ReachInto(given, axis) : CutEnd(spare, axis);
    }

    /// <summary>
    /// The length of the content along the list as it stands, less what the rows' spacing adds beyond their own, in the view's units:
    /// what the list needs to show all its rows at their own spacing, with what is drawn out of them.
    /// </summary>
    float OwnLength(SceneObject rows, int axis, float pitch, float scale)
    {
        var content = AllContent;
        if (content.IsEmpty || float.IsNaN(ownPitch))
            return 0;
        int lines;
        var table = rows.Get<Table>();
        if (table != null)
        {
            var perLine = axis == 1 ? table.Columns : table.Columns == 0 ? 1 : 0;
            lines = perLine <= 0 ? 1 : (table.Items().Count + perLine - 1) / perLine;
        }
        else
            lines = Lines(rows, axis);
        return content.Size[axis] - Math.Max(0, lines - 1) * (pitch - ownPitch) * scale;
    }

    /// <summary>
    /// Lets the clip's far end out by so much, past where the layout and the window put it, its soft edge going with it; says whether it
    /// moved it. The clear view then ends that much further on, over what was the soft edge.
    /// </summary>
    bool ReachInto(float length, int axis)
    {
        var ends = axis == 1 ? new Vector2(0, -length) : new Vector2(-length, 0);
        if (Panel.StartsDrawnIn == Vector2.Zero && Vector2.Distance(ends, Panel.EndsDrawnIn) <= Tolerance)
            return false;
        (Panel.StartsDrawnIn, Panel.EndsDrawnIn) = (Vector2.Zero, ends);
        ContentChanged();
        return true;
    }

    /// <summary>
    /// The spacing, and how far to draw in the clip's far end, in the view's units, at which the most rows show wholly in the clear view
    /// and the next starts past where the clip ends: the rows' own spacing, or a little more where their gap is narrower than the clip's
    /// soft edge, so that neither the last whole row's foot nor the next one's top lies in it.
    /// </summary>
    (float Pitch, float Cut) WholeRowsCut(SceneObject rows, int axis, float end, float natural)
    {
        var spans = LineSpans(rows, axis);
        var (before, after) = spans.Count > 0 ? (spans.Min(span => span.From), spans.Max(span => span.To)) : (0, natural - RowGap);
        var soft = Panel.ClipSoftness[axis];
        // The view opens with the content's start at its own, and what counts in the content before the first row's own box, such as a
        // chosen row's ring, puts the rows that much further on.
        end -= LeadBeforeFirstRow(rows, axis);
        // A list of reused rows holds its items whether or not a row shows them yet; a grid holds the rows that show.
        var wrap = rows.Get<WrapList>();
        var count = wrap != null ? wrap.Length : spans.Count;
        for (var whole = (int)MathF.Floor(end / natural) + 1; whole >= 1; whole--)
        {
            var next = whole < spans.Count ? spans[whole].From : before;
            var last = whole - 1 < spans.Count ? spans[whole - 1].To : after;
            var pitch = Math.Max(natural, last + soft + PastTheClip - next);
            var foot = (whole - 1) * pitch + last;
            if (foot > end - soft + Tolerance)
                continue;
            // With no row after the last whole one, there is nothing to keep out of the view.
            if (whole >= count)
                return (natural, 0);
            return (pitch, Math.Max(0, end - (whole * pitch + next - PastTheClip)));
        }

        return (natural, 0);
    }

    /// <summary>
    /// How far what stands out before the first row in view, such as a chosen row's ring, opens the view, in the view's units, along the
    /// list: as far as it has put that row further on from the list's start, or, where the row stands at the start, as far as it stands
    /// out beyond what the next row has before it (a badge that every row has is reckoned with the next row's start). A reused row
    /// waiting before the view is not the first.
    /// </summary>
    float FirstRowInViewStart(SceneObject rows, int axis)
    {
        var starts = new List<(float Start, float Out)>();
        // Counted from the view's start, as the rows are laid out from it.
        var origin = axis == 1 ? -View.Max.Y : View.Min.X;
        foreach (var row in rows.Children)
        {
            var own = row != null && row.IsActive ? row.Get<Widget>() : null;
            if (own == null || !own.LocalBox.HasArea)
                continue;
            var slot = own.LocalBox.Transformed(Spaces.Between(row!, Owner));
            var drawn = Spaces.DrawnBounds(row!, Owner);
            var (start, from) = axis == 1 ? (-slot.Max.Y - origin, -drawn.Max.Y - origin) : (slot.Min.X - origin, drawn.Min.X - origin);
            if (start >= -Tolerance)
                starts.Add((start, drawn.IsEmpty ? 0 : Math.Max(start - from, 0)));
        }
        if (starts.Count == 0)
            return 0;
        starts.Sort((a, b) => a.Start.CompareTo(b.Start));
        var (first, stands) = starts[0];
        if (first > Tolerance)
            return Math.Min(first, stands);
        var next = starts.FindIndex(line => line.Start > first + 0.5f);
        return Math.Max(0, stands - (next >= 0 ? starts[next].Out : 0));
    }

    /// <summary>How far the content reaches before the first row's own box, in the view's units, along the list.</summary>
    float LeadBeforeFirstRow(SceneObject rows, int axis)
    {
        var content = AllContent;
        if (content.IsEmpty)
            return 0;
        var lead = float.NaN;
        foreach (var row in rows.Children)
        {
            var own = row != null && row.IsActive ? row.Get<Widget>() : null;
            if (own == null || !own.LocalBox.HasArea)
                continue;
            var slot = own.LocalBox.Transformed(Spaces.Between(row!, Owner));
            var before = axis == 1 ? content.Max.Y - slot.Max.Y : slot.Min.X - content.Min.X;
            lead = float.IsNaN(lead) ? before : Math.Min(lead, before);
        }

        return float.IsNaN(lead) ? 0 : Math.Max(0, lead);
    }

    /// <summary>
    /// How far to draw in the clip's far end, in the rows' units, so that a table's rows at their own gap end it just before the row
    /// after the last whole one.
    /// </summary>
    float TableCut(Table table, int axis, float clear, float reach)
    {
        var items = table.Items();
        var perLine = axis == 1 ? table.Columns : table.Columns == 0 ? 1 : 0;
        if (items.Count == 0 || perLine <= 0)
            return 0;
        var (whole, foot, line) = (0, 0f, 0f);
        for (var i = 0; i < items.Count; i++)
        {
            var box = Spaces.WidgetBounds(items[i], table.Owner);
            line = Math.Max(line, box.IsEmpty ? 0 : box.Size[axis]);
            if (i % perLine != perLine - 1 && i != items.Count - 1)
                continue;
            var reached = foot + (whole > 0 ? ownPitch : 0) + line;
            if (reached > clear + Tolerance)
                break;
            (foot, line) = (reached, 0);
            whole++;
        }

        return whole == 0 ? 0 : Math.Max(0, reach - (foot + ownPitch - PastTheClip));
    }

    /// <summary>
    /// Draws the clip's ends in by so much in all, half at each, from where the layout and the window put them; says whether it moved
    /// them. The rows keep to the view's start, so that the room past the last whole row is the same as the margin before the first.
    /// </summary>
    bool CutEnd(float cut, int axis)
    {
        var half = MathF.Round(cut / 2);
        var (starts, ends) = axis == 1 ? (new Vector2(0, half), new Vector2(0, cut - half)) : (new Vector2(half, 0), new Vector2(cut - half, 0));
        if (Vector2.Distance(starts, Panel.StartsDrawnIn) <= Tolerance && Vector2.Distance(ends, Panel.EndsDrawnIn) <= Tolerance)
            return false;
        (Panel.StartsDrawnIn, Panel.EndsDrawnIn) = (starts, ends);
        ContentChanged();
        return true;
    }

    /// <summary>
    /// What the list shows first, before its rows are spaced again or its margins move, with how far it stands from the view's start: its
    /// start, where it rests there; otherwise the first row that reaches into its view, as the one that code brought there to open on, or
    /// the one that the player left part-way out of it; or nothing, while a finger or a spring moves it.
    /// </summary>
    (bool AtStart, SceneObject? Row, float From) RowInFront()
    {
        if (IsDragging || IsSpringing)
            return (false, null, 0);
        var axis = Axes == ScrollAxes.Horizontal ? 0 : 1;
        var clear = View;
        if (RestsAtItsStart(axis))
            return (true, null, 0);
        var rows = spacedRows != null && spacedRows.IsActiveInHierarchy && spacedRows.IsBelow(Owner) ? spacedRows : RowsOf(Owner);
        if (rows == null)
            return (false, null, 0);
        var (first, from) = ((SceneObject?)null, float.MaxValue);
        foreach (var row in rows.Children)
        {
            var own = row != null && row.IsActive ? row.Get<Widget>() : null;
            if (own == null || !own.LocalBox.HasArea)
                continue;
            var box = own.LocalBox.Transformed(Spaces.Between(row!, Owner));
            var (start, end) = axis == 1 ? (clear.Max.Y - box.Max.Y, clear.Max.Y - box.Min.Y) : (box.Min.X - clear.Min.X, box.Max.X - clear.Min.X);
            // Where code put the list, the first row that starts in view opens it, whole; where the player left it, the first that shows.
            if ((WasScrolledByPlayer ? end > Tolerance : start >= -Tolerance) && start < from)
                (first, from) = (row, start);
        }

        return (false, first, first == null || !WasScrolledByPlayer ? 0 : from);
    }

    /// <summary>
    /// Shows again what the list showed first once its rows are spaced or its margins move: a list that rested at its start rests there,
    /// its content's start at the view's; one that opened on a row, as code brings the row that the player is on to the view's start, opens
    /// on that row, whole, as far as the content goes, rather than on the part of another that the new spacing puts there; and a row that
    /// the player left part-way out of the view stays as far out of it.
    /// </summary>
    void KeepInFront((bool AtStart, SceneObject? Row, float From) kept)
    {
        var axis = Axes == ScrollAxes.Horizontal ? 0 : 1;
        var clear = View;
        if (kept.AtStart)
        {
            var content = AllContent;
            if (content.IsEmpty)
                return;
            // Where the content starts with what the first row draws of its own, such as a badge over its edge, the row's own start goes to
            // the view's, the badge in the clip's soft edge; content that reaches further before it, as the ring of a chosen row or a
            // heading, has its own start there instead.
            var start = axis == 1 ? content.Max.Y : content.Min.X;
            if (FirstRowStart(axis) is var (slot, drawn) && Math.Abs(start - drawn) <= 1.5f && Math.Abs(drawn - slot) <= Panel.ClipSoftness[axis] + 1)
                start = slot;
            MoveBy(axis == 1 ? new Vector2(0, clear.Max.Y - start) : new Vector2(clear.Min.X - start, 0));
            return;
        }
        var own = kept.Row != null && kept.Row.IsActiveInHierarchy && kept.Row.IsBelow(Owner) ? kept.Row.Get<Widget>() : null;
        if (own == null || !own.LocalBox.HasArea)
            return;
        var box = own.LocalBox.Transformed(Spaces.Between(kept.Row!, Owner));
        MoveBy(axis == 1 ? new Vector2(0, clear.Max.Y - kept.From - box.Max.Y) : new Vector2(clear.Min.X + kept.From - box.Min.X, 0));
    }

    // Where the first row starts along the list, in the view's space, by its own box and by what it draws but a chosen row's ring: its top
    // in a vertical list, its left end in a sideways one.
    (float Own, float Drawn)? FirstRowStart(int axis)
    {
        var rows = spacedRows != null && spacedRows.IsActiveInHierarchy && spacedRows.IsBelow(Owner) ? spacedRows : RowsOf(Owner);
        if (rows == null)
            return null;
        (float Own, float Drawn)? first = null;
        foreach (var row in rows.Children)
        {
            var own = row != null && row.IsActive ? row.Get<Widget>() : null;
            if (own == null || !own.LocalBox.HasArea)
                continue;
            var box = own.LocalBox.Transformed(Spaces.Between(row!, Owner));
            var start = axis == 1 ? box.Max.Y : box.Min.X;
            if (first is { } seen && (axis == 1 ? start <= seen.Own : start >= seen.Own))
                continue;
            var drawn = Spaces.DrawnBounds(row!, Owner, IsChoiceRing);
            first = (start, drawn.IsEmpty ? start : axis == 1 ? drawn.Max.Y : drawn.Min.X);
        }

        return first;
    }

    // Whether the content's start lies at the view's start, with no finger on it: what stands out before the first row, such as a
    // badge, may reach into the clip's soft edge there.
    bool RestsAtItsStart(int axis)
    {
        if (IsDragging)
            return false;
        var (view, content) = (View, AllContent);
        if (content.IsEmpty)
            return false;
        var near = Panel.ClipSoftness[axis] + 1;
        return axis == 1 ? content.Max.Y <= view.Max.Y + near : content.Min.X >= view.Min.X - near;
    }

    /// <summary>
    /// The spacing, in the view's units, at which the most rows show whole up to where the clip ends, drawn with what sticks out of them,
    /// while the next starts past it: the rows share out the room that is left after the last whole one.
    /// </summary>
    float WholeRowsPitch(SceneObject rows, int axis, float end, float natural)
    {
        var spans = LineSpans(rows, axis);
        // A row that no object shows yet, as one of a list of reused rows, is drawn as the others are.
        var (before, after) = spans.Count > 0 ? (spans.Min(span => span.From), spans.Max(span => span.To)) : (0, natural - RowGap);
        // What stands out before the first row in view, such as a chosen row's ring, opens the view: the rows begin that much further
        // on. A reused row waiting before the view, with what stands out of it, is not the first.
        end -= FirstRowInViewStart(rows, axis);
        for (var whole = (int)MathF.Floor(end / natural) + 1; whole >= 1; whole--)
        {
            var next = whole < spans.Count ? spans[whole].From : before;
            var last = whole - 1 < spans.Count ? spans[whole - 1].To : after;
            // A little past the clip's end, so that no pixel of the next row shows at its edge.
            var pitch = Math.Max(natural, (end + PastTheClip - next) / whole);
            // The last whole row may reach into the clip's soft edge by half of it, no further.
            if ((whole - 1) * pitch + last <= end - Panel.ClipSoftness[axis] / 2 + Tolerance)
                return pitch;
        }

        return natural;
    }

    /// <summary>
    /// Each line of rows in order along the list, with how far what is drawn of it reaches from the start of its own box: from before
    /// that start, as a badge standing out, to past its end.
    /// </summary>
    static bool IsChoiceRing(SceneObject node) => node.Get<AheadOfNeighbours>() != null;

    List<(float From, float To)> LineSpans(SceneObject rows, int axis)
    {
        var spans = new List<(float Start, float From, float To)>();
        foreach (var row in rows.Children)
        {
            if (row == null || !row.IsActive)
                continue;
            // What is drawn of it: the room that a label leaves round its letters, or a box that only lays others out, draws nothing.
            // The ring of the row the player chose comes and goes with the choice, and the rows that the view shows whole stay as they are
            // whichever is chosen: a chosen last row would otherwise go from view as its ring reached into the clip's soft edge.
            var drawn = Spaces.DrawnBounds(row, Owner, IsChoiceRing);
            if (drawn.IsEmpty)
                continue;
            var own = row.Get<Widget>();
            var slot = own != null && own.LocalBox.HasArea ? own.LocalBox.Transformed(Spaces.Between(row, Owner)) : drawn;
            // Counted from the list's start: downward in a vertical list, rightward in a sideways one.
            var (start, from, to) = axis == 1
                ? (-slot.Max.Y, -drawn.Max.Y, -drawn.Min.Y)
                : (slot.Min.X, drawn.Min.X, drawn.Max.X);
            spans.Add((start, from - start, to - start));
        }

        spans.Sort((a, b) => a.Start.CompareTo(b.Start));
        var lines = new List<(float From, float To)>();
        var lineStart = float.NaN;
        foreach (var (start, from, to) in spans)
        {
            if (lines.Count > 0 && Math.Abs(start - lineStart) <= 0.5f)
                lines[^1] = (Math.Min(lines[^1].From, from), Math.Max(lines[^1].To, to));
            else
            {
                lines.Add((from, to));
                lineStart = start;
            }
        }

        return lines;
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
            var drawn = Spaces.DrawnBounds(row, Owner);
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
        (spare, given) = (0, 0);
        CutEnd(0, Axes == ScrollAxes.Horizontal ? 0 : 1);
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
