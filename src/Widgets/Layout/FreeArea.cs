namespace Greenvine.Widgets;

/// <summary>The side of the screen that a bar stands on.</summary>
public enum ScreenSide { Left, Right, Bottom, Top }

/// <summary>A bar, a plate or a column of buttons along one side of the screen, which a free area keeps clear of.</summary>
public sealed class EdgeBar
{
    public SceneObject? Bar;
    public ScreenSide Side;

    /// <summary>Whether it stands on the view, as buttons on a map do, rather than ending it: it leaves the view whole but not clear.</summary>
    public bool StandsOnTheView;

    /// <summary>
    /// Whether a bar that stands on the view at the layout's shape ends it in a window taller than that, as a column of buttons on a map
    /// whose taller view would show under it more of what the view cannot be moved off.
    /// </summary>
    public bool EndsATallerView;

    public EdgeBar()
    {
    }

    public EdgeBar(SceneObject bar, ScreenSide side, bool standsOnTheView = false, bool endsATallerView = false) =>
        (Bar, Side, StandsOnTheView, EndsATallerView) = (bar, side, standsOnTheView, endsATallerView);
}

/// <summary>
/// Keeps the view of the panel on its object on the part of the screen that the bars along its edges leave free: what the panel shows,
/// such as a map, then passes under none of them but ends at their edges, as a list's rows end at its clip. A bar counts while anything
/// of it is drawn; the screen's edge serves where none is. Bars that stand on the view leave it whole, and what is to be seen first is
/// placed clear of them too.
/// </summary>
public sealed class FreeArea : Component
{
    const float Tolerance = 0.01f;

    public List<EdgeBar> Bars = [];

    /// <summary>Room left between a bar and the view, in layout units.</summary>
    public float Gap;

    /// <summary>Whether the view keeps clear of the bars; otherwise it is the whole screen, as a map shown whole is.</summary>
    public bool KeepsClear = true;

    /// <summary>
    /// What the view shows whole where it does not keep clear of the bars, as a map shown whole, in the space of the object's parent: the
    /// view then keeps clear of each bar that stands on it, beside it or past its end, where that still leaves room for this size, and
    /// what it shows rests clear of them; zero asks nothing.
    /// </summary>
    public Vector2 Holds;

    /// <summary>The view, in the space of the object's parent, as last worked out.</summary>
    [Transient] public Box Free;

    /// <summary>What of the view the bars that stand on it leave clear, in the same space, as last worked out.</summary>
    [Transient] public Box Clear;

    [Transient] Box lastScreen;

    // Whether the screen is taller than the layout's shape, as last worked out.
    [Transient] bool taller;

    /// <summary>Whether a bar stands on the view at the screen's shape, rather than ending it.</summary>
    public bool Stands(EdgeBar edge) => edge.StandsOnTheView && !(edge.EndsATallerView && taller);

    /// <summary>Follows the bars now; it also does so before every picture.</summary>
    public void Apply()
    {
        var (panel, parent, root) = (Owner.Get<Panel>(), Owner.Parent, Owner.GetAbove<UiRoot>());
        if (panel == null || parent == null || root == null)
            return;

        var screen = root.View.Transformed(Spaces.Between(root.Owner, parent));
        taller = root.View.Height * UiRoot.Width > root.View.Width * UiRoot.Height + 1;
        var free = KeepsClear ? Without(screen, parent, standing: false) : Holding(screen, parent);
        // A bar gone or going, such as a list sliding away, on a screen that stays as it was.
        var opened = Same(screen, lastScreen) && (free.Width > Free.Width + Tolerance || free.Height > Free.Height + Tolerance);
        (Free, Clear, lastScreen) = (free, Without(free, parent, standing: true), screen);

        var scale = Vector2.Abs(Owner.LocalScale.XY());
        var now = panel.BoxIn(parent);
        if (scale.X * scale.Y == 0 || Vector2.Distance(free.Min, now.Min) + Vector2.Distance(free.Max, now.Max) <= Tolerance)
            return;
        panel.MoveView((free.Center - now.Center) / scale, free.Size / scale);

        // A view that grows as a bar goes shows no more than its content: the content follows it.
        var view = Owner.Get<ScrollView>();
        if (opened && view != null && view.Enabled && view.KeepsInBounds && !view.IsDragging)
            view.RestrictToBounds(instant: true);
    }

    /// <summary>
    /// Where each picture and text of the bars that stand on the view lies, in a space: what lies between them, such as the room between
    /// two buttons of a column, is left free.
    /// </summary>
    public List<Box> StandingParts(SceneObject space)
    {
        List<Box> boxes = [];
        foreach (var edge in Bars)
        {
            if (Stands(edge) && edge.Bar != null && edge.Bar.IsActiveInHierarchy)
                AddParts(edge.Bar, space, boxes);
        }

        return boxes;
    }

    protected override void OnLateUpdate() => Apply();

    static bool Same(Box a, Box b) => Vector2.Distance(a.Min, b.Min) + Vector2.Distance(a.Max, b.Max) <= Tolerance;

    Box Without(Box free, SceneObject space, bool standing)
    {
        foreach (var edge in Bars)
        {
            if (Stands(edge) != standing || edge.Bar == null || !edge.Bar.IsActiveInHierarchy)
                continue;
            var bar = Drawn(edge.Bar, space);
            if (!bar.HasArea)
                continue;
            free = edge.Side switch
            {
                ScreenSide.Left => new Box(Math.Max(free.Min.X, bar.Max.X + Gap), free.Min.Y, free.Max.X, free.Max.Y),
                ScreenSide.Right => new Box(free.Min.X, free.Min.Y, Math.Min(free.Max.X, bar.Min.X - Gap), free.Max.Y),
                ScreenSide.Bottom => new Box(free.Min.X, Math.Max(free.Min.Y, bar.Max.Y + Gap), free.Max.X, free.Max.Y),
                _ => new Box(free.Min.X, free.Min.Y, free.Max.X, Math.Min(free.Max.Y, bar.Min.Y - Gap)),
            };
        }

        return free.Max.X < free.Min.X || free.Max.Y < free.Min.Y ? Box.Around(free.Center, Vector2.Zero) : free;
    }

    /// <summary>
    /// The screen less the room of each bar that stands on the view, where what is left still holds what the view is to show whole:
    /// the side of the screen beside the bar, or the part past its end, as the room under a column that hangs from the top, whichever is
    /// larger; a bar that leaves no such room is stood on.
    /// </summary>
    Box Holding(Box screen, SceneObject space)
    {
        if (Holds.X <= 0 || Holds.Y <= 0)
            return screen;
        foreach (var edge in Bars)
        {
            if (!edge.StandsOnTheView || edge.Bar == null || !edge.Bar.IsActiveInHierarchy)
                continue;
            var bar = Drawn(edge.Bar, space);
            if (!bar.HasArea || screen.Intersect(bar) is not { Width: > 0, Height: > 0 })
                continue;
            Box[] rooms =
            [
                new(Math.Max(screen.Min.X, bar.Max.X + Gap), screen.Min.Y, screen.Max.X, screen.Max.Y),
                new(screen.Min.X, screen.Min.Y, Math.Min(screen.Max.X, bar.Min.X - Gap), screen.Max.Y),
                new(screen.Min.X, Math.Max(screen.Min.Y, bar.Max.Y + Gap), screen.Max.X, screen.Max.Y),
                new(screen.Min.X, screen.Min.Y, screen.Max.X, Math.Min(screen.Max.Y, bar.Min.Y - Gap)),
            ];
            var holding = rooms.Where(room => room.Width >= Holds.X - Tolerance && room.Height >= Holds.Y - Tolerance)
                .OrderByDescending(room => room.Width * room.Height).ToList();
            if (holding.Count > 0)
                screen = holding[0];
        }

        return screen;
    }

    /// <summary>The rectangle around what is drawn of a bar: its pictures and words, not the boxes that only lay them out.</summary>
    static Box Drawn(SceneObject node, SceneObject space)
    {
        var box = Box.Empty;
        Add(node, space, ref box);
        return box;
    }

    static void AddParts(SceneObject node, SceneObject space, List<Box> boxes)
    {
        var before = boxes.Count;
        foreach (var child in node.Children)
        {
            if (child == null || !child.IsActiveInHierarchy)
                continue;
            var components = child.Components;
            var drawsItself = false;
            for (var i = 0; i < components.Count; i++)
                drawsItself |= components[i] is Widget widget && widget.GetType() != typeof(Widget);
            if (drawsItself)
            {
                if (Drawn(child, space) is { HasArea: true } part)
                    boxes.Add(part);
            }
            else
                AddParts(child, space, boxes);
        }

        if (boxes.Count == before && Drawn(node, space) is { HasArea: true } whole)
            boxes.Add(whole);
    }

    static void Add(SceneObject node, SceneObject space, ref Box box)
    {
        if (!node.IsActiveInHierarchy)
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget widget && widget.GetType() != typeof(Widget) && widget.Enabled && widget.Alpha > 0.01f
                && widget is not Label { PlainText: "" } && widget.LocalBox.HasArea)
            {
                var drawn = widget.LocalBox.Transformed(Spaces.Between(node, space));
                box = box.HasArea ? box.Join(drawn) : drawn;
            }
        }

        foreach (var child in node.Children)
        {
            if (child != null)
                Add(child, space, ref box);
        }
    }
}
