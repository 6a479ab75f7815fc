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

    public ScrollBar? VerticalBar;
    public ScrollBar? HorizontalBar;

    /// <summary>Called after every movement, whatever caused it.</summary>
    [Transient] public Action? Moved;

    [Transient] Box extent = Box.Empty;
    [Transient] int framesUntilMeasuring;
    [Transient] bool hasNewContent;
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
        WasScrolledByPlayer = false;
    }

    /// <summary>
    /// Stops, and opens on a row, such as the one that the player is on: the view stays at its start where that row shows whole there,
    /// and otherwise brings the row's start to its own, as far as the content goes. Centring the row on the view would cut the rows on
    /// either side of it.
    /// </summary>
    public void ShowWhole(SceneObject row)
    {
        ResetPosition();
        var box = Spaces.WidgetBounds(row, Owner);
        if (box.IsEmpty || Within(box, View))
            return;
        var move = Axes == ScrollAxes.Horizontal ? new Vector2(View.Min.X - box.Min.X, 0) : new Vector2(0, View.Max.Y - box.Max.Y);
        MoveBy(move * Mask);
        Measure();
        Restrict(instant: true);

        static bool Within(Box inner, Box outer) =>
            inner.Min.X >= outer.Min.X - Tolerance && inner.Max.X <= outer.Max.X + Tolerance
            && inner.Min.Y >= outer.Min.Y - Tolerance && inner.Max.Y <= outer.Max.Y + Tolerance;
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
        // A list turns its view off once all its rows fit in it, as its window grows: they keep their own spacing again.
        if (!Enabled)
            UnspaceRows();
    }

    protected override void OnLateUpdate()
    {
        FollowBars();
        var due = hasNewContent || --framesUntilMeasuring < 0;
        // A view that the window's shape or code gives another size spaces its rows again at once.
        if (EndsAtARow && (due || Panel.ViewSize != spacedView))
        {
            var kept = RowInFront();
            var moved = SpaceRows();
            spacedView = Panel.ViewSize;
            moved |= HoldWholeRows();
            if (moved)
                KeepInFront(kept);
            due |= moved;
        }
        if (due)
            Refresh();
        Coast();
    }

    static float Fraction(float part, float whole) => whole > Tolerance ? Math.Clamp(part / whole, 0, 1) : 0;

    void Refresh()
    {
        UpdateScrollBars();
        if (hasNewContent && KeepsInBounds && !IsCentering && !IsDragging && !IsSpringing)
            Restrict(instant: true);
        hasNewContent = false;
    }

    void Measure()
    {
        Arranger.SettleBelow(Owner);
        wrapList = FindPart<WrapList>(Owner);
        centering = FindPart<CenterOnChild>(Owner);
        extent = wrapList != null ? wrapList.ExtendOverAllItems(ContentBounds) : ContentBounds;
        framesUntilMeasuring = FramesBetweenMeasurings;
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
        {
            ScrollTo(Progress with { X = HorizontalBar.Value });
            WasScrolledByPlayer = true;
        }
        if (VerticalBar != null && VerticalBar.IsAheadOfView)
        {
            ScrollTo(Progress with { Y = VerticalBar.Value });
            WasScrolledByPlayer = true;
        }
    }
}
