namespace Greenvine.Widgets;

/// <summary>Scrolls the content of the clipping panel on its object, by moving the object one way and the clip region the other.</summary>
public sealed partial class ScrollView : Component
{
    const float Tolerance = 0.1f;
    const float SpringStrength = 13;

    // Content can change size without saying so, but measuring a long list in every frame would be wasteful.
    const int FramesBetweenMeasurings = 15;

    public ScrollAxes Axes;

    /// <summary>Where the view starts, and where content that is smaller than the view rests.</summary>
    public Pivot ContentPivot = Pivot.TopLeft;

    /// <summary>Whether the view returns to its content after a drag or a new layout.</summary>
    public bool KeepsInBounds = true;

    /// <summary>
    /// Whether its view shows whole rows: where the rows of a list in it (a grid, a table or a list of reused rows) run on past the view,
    /// the view ends at the foot (or, sideways, the right end) of the last row that it shows whole as it starts, drawn with what sticks
    /// out of it, and before what sticks out of the next, so that no row shows cut part-way as the list opens.
    /// </summary>
    public bool EndsAtARow;

    public ScrollBar? VerticalBar;
    public ScrollBar? HorizontalBar;

    /// <summary>Called after every movement, whatever caused it.</summary>
    [Transient] public Action? Moved;

    [Transient] Box extent = Box.Empty;
    [Transient] int framesUntilMeasuring;
    [Transient] bool hasNewContent;
    [Transient] Vector2 measuredView;
    [Transient] WrapList? wrapList;
    [Transient] CenterOnChild? centering;

    public Panel Panel => Owner.GetOrAdd<Panel>();

    /// <summary>The rectangle around the active widgets in the view, in the view's own space.</summary>
    public Box ContentBounds => Spaces.WidgetBounds(Owner, Owner);

    /// <summary>
    /// The rectangle around all the content as it stands, in the view's own space: a list of reused rows counts the places of all its
    /// items.
    /// </summary>
    internal Box AllContent
    {
        get
        {
            var rows = FindPart<WrapList>(Owner);
            return rows != null ? rows.ExtendOverAllItems(ContentBounds) : ContentBounds;
        }
    }

    /// <summary>How far the view has come along each axis: 0 at the left or top, 1 at the right or bottom.</summary>
    public Vector2 Progress
    {
        get
        {
            var view = View;
            var range = extent.Size - view.Size;
            return new Vector2(Fraction(view.Min.X - extent.Min.X, range.X), Fraction(extent.Max.Y - view.Max.Y, range.Y));
        }
    }

    /// <summary>Whether there is more content than the view shows.</summary>
    public bool CanScroll
    {
        get
        {
            var excess = (extent.Size - View.Size) * Mask;
            return excess.X > Tolerance || excess.Y > Tolerance;
        }
    }

    public bool IsSpringing => Spring.IsRunningOn(Owner);

    internal Vector2 Mask => new(Axes == ScrollAxes.Vertical ? 0 : 1, Axes == ScrollAxes.Horizontal ? 0 : 1);

    Box View => Panel.ClearView;

    bool IsCentering => centering != null && centering.IsActiveAndEnabled;

    /// <summary>Stops, and shows the start of the content.</summary>
    public void ResetPosition()
    {
        var start = ContentPivot.Fractions();
        ScrollTo(new Vector2(start.X, 1 - start.Y));
    }

    /// <summary>Stops, and jumps to a <see cref="Progress"/>.</summary>
    public void ScrollTo(Vector2 progress)
    {
        Stop();
        Measure();
        var content = wrapList != null && wrapList.IsEndless ? ContentBounds : extent;
        if (content.IsEmpty)
            return;
        var fractions = new Vector2(progress.X, 1 - progress.Y);
        var move = View.At(fractions) - content.At(fractions);
        MoveBy((move + Correction(extent.Moved(move))) * Mask);
    }

    /// <summary>Moves the content, y up: minus a row's position brings that row to where the origin was.</summary>
    public void MoveBy(Vector2 distance)
    {
        Owner.PlaceAt(Owner.LocalPosition.XY() + distance * Owner.LocalScale.XY());
        Panel.ClipOffset -= distance;
        if (wrapList != null)
            wrapList.Wrap();
        ShowProgress();
        Moved?.Invoke();
    }

    /// <summary>Moves the view's object to a local position while the clip region stays where it is on screen.</summary>
    public void MoveTo(Vector2 localPosition)
    {
        var scale = Owner.LocalScale.XY();
        if (scale.X * scale.Y != 0)
            MoveBy((localPosition - Owner.LocalPosition.XY()) / scale);
    }

    /// <summary>Glides to a local position, even while the view is disabled.</summary>
    public void SpringTo(Vector2 localPosition, float strength = SpringStrength, Action? finished = null)
    {
        velocity = Vector2.Zero;
        Owner.GetOrAdd<Spring>().Begin(localPosition, strength, finished);
    }

    /// <summary>Ends momentum and any spring.</summary>
    public void Stop()
    {
        velocity = Vector2.Zero;
        if (IsSpringing)
            Owner.Get<Spring>()!.Enabled = false;
    }

    /// <summary>Brings the view back on to its content, and says whether it had left it.</summary>
    public bool RestrictToBounds(bool instant)
    {
        Measure();
        return Restrict(instant);
    }

    /// <summary>Measures the content again and sets the scroll bars by it.</summary>
    public void UpdateScrollBars()
    {
        Measure();
        ShowProgress();
    }

    internal void ContentChanged() => hasNewContent = true;

    internal void SpringBy(Vector2 distance, float strength = SpringStrength, Action? finished = null) =>
        SpringTo(Owner.LocalPosition.XY() + distance * Owner.LocalScale.XY(), strength, finished);

    protected override void OnDisable()
    {
        IsDragging = false;
        velocity = Vector2.Zero;
        framesUntilMeasuring = 0;
        // A list turns its view off while all its rows fit in it, as its window grows: none is left to cut.
        if (EndsAtARow)
            Panel.Trim = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        FollowBars();
        // A view that code gives another size, as a list that makes room for its buttons on one tab, ends at a row again at once.
        if (hasNewContent || --framesUntilMeasuring < 0 || EndsAtARow && Panel.ViewSize != measuredView)
            Refresh();
        Coast();
    }

    static float Fraction(float part, float whole) => whole > Tolerance ? Math.Clamp(part / whole, 0, 1) : 0;

    void Refresh()
    {
        UpdateScrollBars();
        if (hasNewContent && KeepsInBounds && !IsCentering && !IsDragging && !IsSpringing && Restrict(instant: true))
            EndAtARow();
        hasNewContent = false;
    }

    void Measure()
    {
        Arranger.SettleBelow(Owner);
        wrapList = FindPart<WrapList>(Owner);
        centering = FindPart<CenterOnChild>(Owner);
        extent = wrapList != null ? wrapList.ExtendOverAllItems(ContentBounds) : ContentBounds;
        framesUntilMeasuring = FramesBetweenMeasurings;
        measuredView = Panel.ViewSize;
        EndAtARow();
    }

    /// <summary>Trims the view to the rows that it shows whole as it starts, where it ends at a row and its rows run on past it.</summary>
    void EndAtARow()
    {
        if (!EndsAtARow || Axes == ScrollAxes.Both || extent.IsEmpty)
            return;
        var rows = RowsOf(Owner);
        if (rows == null)
            return;
        var axis = Axes == ScrollAxes.Vertical ? 1 : 0;
        var soft = Panel.ClipSoftness[axis];
        var length = Panel.ViewSize[axis] - 2 * soft;
        if (extent.Size[axis] <= length + Tolerance)
        {
            Trim(0);
            return;
        }

        // Measured while the list rests at its start, where it opens; scrolled on, it keeps the trim that its start gave.
        var clear = Panel.ClearView;
        var start = axis == 1 ? clear.Max.Y : clear.Min.X;
        if (axis == 1 ? extent.Max.Y > start + Tolerance : extent.Min.X < start - Tolerance)
            return;

        // Each row's ends, drawn with what sticks out of it, counted from the start of the view; a row of a grid or of a list of
        // reused rows within its cell, for a card's picture may reach over the next one's with its clear edge.
        var (grid, wrap) = (rows.Get<Grid>(), rows.Get<WrapList>());
        var pitch = grid != null ? axis == 1 ? grid.CellHeight : grid.CellWidth : wrap != null ? wrap.ItemSize : 0;
        var (lastFoot, nextStart, cut) = (0f, float.MaxValue, false);
        foreach (var row in rows.Children)
        {
            if (row == null || !row.IsActive)
                continue;
            var box = Spaces.WidgetBounds(row, Owner);
            if (box.IsEmpty)
                continue;
            var (from, to) = axis == 1 ? (start - box.Max.Y, start - box.Min.Y) : (box.Min.X - start, box.Max.X - start);
            if (pitch > 0)
            {
                // The grid or the list places each row's origin at the middle of its cell.
                var middle = Vector2.Transform(Vector2.Zero, Spaces.Between(row, Owner));
                var at = axis == 1 ? start - middle.Y : middle.X - start;
                (from, to) = (Math.Max(from, at - pitch / 2), Math.Min(to, at + pitch / 2));
            }
            if (to <= length + Tolerance)
                lastFoot = Math.Max(lastFoot, to);
            else
                (nextStart, cut) = (Math.Min(nextStart, from), true);
        }

        // Where its rows end within the view, as a list of reused rows made for a smaller view does, the view ends with them.
        if (lastFoot <= 0)
            return;
        Trim(length - (cut ? Math.Max(lastFoot - soft, Math.Min(lastFoot, nextStart - soft)) : lastFoot));

        void Trim(float by)
        {
            var wanted = axis == 1 ? new Vector2(0, Math.Max(0, by)) : new Vector2(Math.Max(0, by), 0);
            if (Vector2.Distance(Panel.Trim, wanted) > Tolerance)
                Panel.Trim = wanted;
        }
    }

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

    static T? FindPart<T>(SceneObject node)
        where T : Component
    {
        var part = node.Get<T>();
        var children = node.Children;
        for (var i = 0; part == null && i < children.Count; i++)
        {
            if (children[i] != null && children[i].IsActive && children[i].Get<ScrollView>() == null)
                part = FindPart<T>(children[i]);
        }

        return part;
    }

    bool Restrict(bool instant)
    {
        var correction = Correction(extent);
        if (correction.Length() < Tolerance)
            return false;
        if (instant)
            MoveBy(correction);
        else
            SpringBy(correction);
        return true;
    }

    Vector2 Correction(Box content) => content.IsEmpty ? Vector2.Zero : Panel.OffsetToFit(content, ContentPivot) * Mask;

    void ShowProgress()
    {
        var shareInView = View.Size / Vector2.Max(extent.Size, View.Size);
        if (HorizontalBar != null)
            HorizontalBar.Show(Progress.X, shareInView.X);
        if (VerticalBar != null)
            VerticalBar.Show(Progress.Y, shareInView.Y);
    }

    void FollowBars()
    {
        if (HorizontalBar != null && HorizontalBar.IsAheadOfView)
            ScrollTo(Progress with { X = HorizontalBar.Value });
        if (VerticalBar != null && VerticalBar.IsAheadOfView)
            ScrollTo(Progress with { Y = VerticalBar.Value });
    }
}
