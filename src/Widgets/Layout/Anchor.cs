namespace Greenvine.Widgets;

/// <summary>Ties the sides of its object to a widget, a panel or the screen: one side of an axis moves it, both stretch it.</summary>
public sealed class Anchor : Component
{
    const float Tolerance = 0.01f;

    /// <summary>The object whose widget or panel is followed; none, or a UI root, means the visible screen.</summary>
    public SceneObject? Target;

    public AnchorPoint? Left;
    public AnchorPoint? Right;
    public AnchorPoint? Bottom;
    public AnchorPoint? Top;

    /// <summary>
    /// Whether it slides in from the screen's edge that would cut it, by no more than its own size along that way, as a sprig on a
    /// window's corner does where the window stands near the edge.
    /// </summary>
    public bool StaysOnScreen;

    [Transient] bool isApplying;

    /// <summary>Covers a target, or the screen, reaching beyond it by a margin.</summary>
    public Anchor Fill(SceneObject? target = null, float marginX = 0, float marginY = 0)
    {
        Target = target;
        (Left, Right) = (new AnchorPoint(0, -marginX), new AnchorPoint(1, marginX));
        (Bottom, Top) = (new AnchorPoint(0, -marginY), new AnchorPoint(1, marginY));
        return this;
    }

    /// <summary>Follows the target now; it also does so before every picture.</summary>
    public void Apply()
    {
        if (isApplying)
            return;
        isApplying = true;
        var area = Owner.Get<Area>();
        var now = area != null ? area.BoxIn(Owner.Parent) : Box.Around(Owner.LocalPosition.XY(), Vector2.Zero);
        var (left, right) = Extent(Left, Right, now, axis: 0);
        var (bottom, top) = Extent(Bottom, Top, now, axis: 1);
        var wanted = new Box(left, bottom, right, top);
        if (StaysOnScreen)
            wanted = KeptOnScreen(wanted);
        if (Vector2.Distance(wanted.Min, now.Min) + Vector2.Distance(wanted.Max, now.Max) > Tolerance)
            Occupy(area, now, wanted);
        isApplying = false;
    }

    protected override void OnLateUpdate() => Apply();

    void Occupy(Area? area, Box now, Box wanted)
    {
        var scale = Vector2.Abs(Owner.LocalScale.XY());
        if (scale.X * scale.Y == 0)
            return;
        if (area is Panel panel)
        {
            panel.MoveView((wanted.Center - now.Center) / scale, wanted.Size / scale);
            return;
        }

        if (area is Widget widget)
        {
            widget.Size += (wanted.Size - now.Size) / scale;
            now = widget.BoxIn(Owner.Parent);
        }

        Owner.PlaceAt(Owner.LocalPosition.XY() + wanted.Center - now.Center);
    }

    (float Low, float High) Extent(AnchorPoint? low, AnchorPoint? high, Box now, int axis) => (Locate(low, axis), Locate(high, axis)) switch
    {
        ({ } from, { } to) => (from, Math.Max(from, to)),
        ({ } from, null) => (from, from + now.Size[axis]),
        (null, { } to) => (to - now.Size[axis], to),
        _ => (now.Min[axis], now.Max[axis]),
    };

    float? Locate(AnchorPoint? point, int axis)
    {
        if (point is null)
            return null;
        var box = BoxOf(point.Target != null ? point.Target : Target);
        return box.IsEmpty ? null : box.At(new Vector2(point.Relative))[axis] + point.Offset;
    }

    /// <summary>A box moved in from the edges of the visible screen that would cut it, unless it has gone past one by its own size.</summary>
    Box KeptOnScreen(Box wanted)
    {
        var root = UiRoot.Around(Owner);
        if (root == null || Owner.Parent == null || wanted.IsEmpty)
            return wanted;
        return wanted.Moved(wanted.SlideInto(root.View.Transformed(Spaces.Between(root.Owner, Owner.Parent))));
    }

    Box BoxOf(SceneObject? target)
    {
        var root = target != null ? target.Get<UiRoot>() : Owner.GetAbove<UiRoot>();
        if (root != null)
            return root.View.Transformed(Spaces.Between(root.Owner, Owner.Parent));
        if (target == null)
            return Box.Empty;

        var anchor = target.Get<Anchor>();
        if (anchor != null && anchor.Enabled)
            anchor.Apply();
        var area = target.Get<Area>();
        return (area != null ? area.LocalBox : default).Transformed(Spaces.Between(target, Owner.Parent));
    }
}
