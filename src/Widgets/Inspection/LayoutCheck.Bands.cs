namespace Greenvine.Widgets;

// What leaves a bare band in a window of another shape than the layout's: a part that stands flush against its neighbour, or against
// its frame's or the screen's edge, at 1280 × 720, and in the wider or taller window stands apart from it with room between.
public static partial class LayoutCheck
{
    // What lies this near its neighbour at the layout's shape, in layout units, stands flush against it: a window's padding.
    const float Flush = 48;

    // Parts face each other across a band only where they share this much of the other axis, in layout units: more than a control's
    // height, so that a plate and a button at the two ends of a footer, which part as the row widens, leave no band between them.
    const float Facing = 80;

    /// <summary>
    /// A frame, or a list's rows in view, that stands flush against what lies beyond one of its sides at the layout's shape (the next
    /// part of its frame or screen, or that frame's or the screen's edge) stands flush against it at every shape, as a window under a
    /// ribbon stays under it and a bag's tiles reach their scroll bar: a band that the window's shape opens between them is bare.
    /// </summary>
    static void CheckBareBands(List<Seen> seen, int hudBelow, List<LayoutFault> faults)
    {
        if (seen.Count == 0)
            return;
        var screen = seen[0];
        var beyond = screen.Screen.Size * screen.UnitsPerPixel - new Vector2(UiRoot.Width, UiRoot.Height);
        if (beyond.X <= 2 * OnAnEdge && beyond.Y <= 2 * OnAnEdge)
            return;

        var parts = BandParts(seen, hudBelow);
        HashSet<(SceneObject, SceneObject?)> told = [];
        foreach (var part in parts)
        {
            // A band between two blocks is told once, by the first of them.
            if (part.Blocks && BareSide(part, parts) is ({ } side, var facing) && !told.Contains((facing!, part.Owner)) && told.Add((part.Owner, facing)))
                faults.Add(new($"leaving a bare band {side}", part.Owner, "", part.Now, facing));
        }
    }

    // The first side of a block that stood flush against what lies beyond it at the layout's shape and stands apart from it now, and
    // what it faces there: a part, or none for its frame's or the screen's edge.
    static (string? Side, SceneObject? Facing) BareSide(BandPart part, List<BandPart> parts)
    {
        var perUnit = 1 / part.Item.UnitsPerPixel;
        for (var axis = 0; axis < 2; axis++)
        {
            // A list with fewer rows than its view holds leaves the rest of it empty at any shape.
            if (axis == part.Scrolls
                || part.Item.Screen.Size[axis] * part.Item.UnitsPerPixel - (axis == 0 ? UiRoot.Width : UiRoot.Height) <= 2 * OnAnEdge)
                continue;
            foreach (var high in (ReadOnlySpan<bool>)[false, true])
            {
                var (now, laid, facing, stayed) = Band(part, parts, axis, high);
                if (stayed && laid <= Flush * perUnit && now - laid > 2 * OnAnEdge * perUnit)
                    return (axis == 0 ? (high ? "right of it" : "left of it") : (high ? "above it" : "below it"), facing);
            }
        }

        return (null, null);
    }

    /// <summary>A part of a frame or a screen: where it stands now and where the layout put it, and what it stands in.</summary>
    /// <param name="Blocks">Whether it is a block that keeps against its neighbours: a frame, or a list's rows in view.</param>
    /// <param name="Scrolls">The axis along which it scrolls, for a list's rows, or -1: how far its rows reach along it is their items'.</param>
    readonly record struct BandPart(Seen Item, SceneObject Owner, SceneObject? Container, Box Now, Box Laid, bool Blocks, int Scrolls = -1);

    static List<BandPart> BandParts(List<Seen> seen, int hudBelow)
    {
        List<BandPart> parts = [];
        Dictionary<ScrollView, (Seen Item, Box Rows)> lists = [];
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true } widget || widget.GetType() == typeof(Widget)
                || item.Alpha < 0.05f || widget.Role is LayoutRole.Ornament or LayoutRole.FollowsWorld
                || widget is Label { PlainText: "" } || Overhangs(widget.Owner) || IsWorldMark(widget.Owner) || IsNotice(widget.Owner)
                || StandsInTheMiddle(widget.Owner))
                continue;
            var now = item.Rect(widget is Label label ? label.PrintedBox : widget.LocalBox);
            // A backdrop that spans the screen lies under everything, and what lies wholly beyond the screen's edge is out of sight.
            if (!now.HasArea || !now.Overlaps(item.Screen) || Within(item.Screen, now, item.Slack))
                continue;

            // A list's rows, scrolled where the player put them, stand together as one block: the rows in view.
            var view = widget.Owner.GetAbove<ScrollView>();
            if (view != null)
            {
                var row = RowOfList(widget.Owner);
                if (row != null && row.IsBelow(view.Owner) && view.Axes != ScrollAxes.Both && view.Owner.IsActiveInHierarchy)
                {
                    var rows = now.Intersect(item.Rect(view.Panel.ClearView, view.Owner));
                    if (rows.HasArea)
                        lists[view] = lists.TryGetValue(view, out var sofar) ? (sofar.Item, sofar.Rows.Join(rows)) : (item, rows);
                }
                continue;
            }

            // A button keeps to its row, whose ends may part as the window widens, as a footer's buttons at either end do.
            // A window that keeps its size, as a launcher's drawer fitted to its tiles, stays as the layout put it.
            // The HUD's corners follow the screen's corners over the world, which shows between them.
            var blocks = item.SheetDepth >= hudBelow && widget.Role == LayoutRole.Frame && !IsButton(widget.Owner) && !(widget.Owner.Parent != null && IsButton(widget.Owner.Parent))
                && !KeepsItsSizeAbove(widget.Owner);
            parts.Add(new(item, widget.Owner, ContainerOf(widget.Owner), now, AtTheLayoutsShape(item, widget.Owner, now), blocks));
        }

        foreach (var (view, (item, rows)) in lists)
            parts.Add(new(item, view.Owner, ContainerOf(view.Owner), rows, RowsAtTheLayoutsShape(item, view, rows), Blocks: true,
                view.Axes == ScrollAxes.Vertical ? 1 : 0));
        return parts;
    }

    /// <summary>
    /// Where a list's rows in view stood at the layout's shape: as large as now, no larger than the list's view there, and placed in
    /// that view as they stand in it now, as a grid that stands its cells in the middle of the list's width does at every width.
    /// </summary>
    static Box RowsAtTheLayoutsShape(in Seen item, ScrollView view, Box rows)
    {
        var clear = item.Rect(view.Panel.ClearView, view.Owner);
        var laid = AtTheLayoutsShape(item, view.Owner, clear);
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        for (var axis = 0; axis < 2; axis++)
        {
            var size = Math.Min(rows.Size[axis], laid.Size[axis]);
            var room = clear.Size[axis] - rows.Size[axis];
            var at = room > item.Slack ? Math.Clamp((rows.Min[axis] - clear.Min[axis]) / room, 0, 1) : 0.5f;
            min[axis] = laid.Min[axis] + at * (laid.Size[axis] - size);
            max[axis] = min[axis] + size;
        }

        return new Box(min, max);
    }

    static bool KeepsItsSizeAbove(SceneObject node)
    {
        for (var up = node; up != null && up.Get<UiRoot>() == null; up = up.Parent)
        {
            if (up.Get<KeepsItsSize>() is { Enabled: true })
                return true;
        }

        return false;
    }

    // Copies of one part side by side, as a party's cards in their slots, stand apart evenly as the window widens.
    static bool AreCopies(SceneObject one, SceneObject other) =>
        one.Name == other.Name && one.Parent != null && other.Parent != null && one.Parent.Name == other.Parent.Name;

    // What a part stands in: the frame around it, a layer of its own, such as a dialog over its shade, or the screen of its root.
    static SceneObject? ContainerOf(SceneObject node)
    {
        for (var up = node.Parent; up != null; up = up.Parent)
        {
            if (up.Get<Widget>() is { Role: LayoutRole.Frame } || up.Get<Panel>() is { Enabled: true } panel && (panel.Clips || !panel.IsInline)
                || up.Get<UiRoot>() != null)
                return up;
        }

        return null;
    }

    /// <summary>
    /// The room between a part and the nearest thing beyond its side along the axis (a part of the same frame or screen that faces it,
    /// or the edge of that frame or screen), now and where the layout put both, in pixels.
    /// </summary>
    /// <returns>Also whether the band opened as its neighbour moved away from the part, which stayed: the part left it bare, as a card that
    /// keeps its place while the footer below it follows the screen's foot; a window that follows the screen's edge away from the
    /// buttons between two windows did not.</returns>
    static (float Now, float Laid, SceneObject? Facing, bool Stayed) Band(BandPart part, List<BandPart> parts, int axis, bool high)
    {
        var across = 1 - axis;
        var facing = Facing / part.Item.UnitsPerPixel;
        var (near, nearLaid, nearest, moved) = (float.MaxValue, 0f, (SceneObject?)null, 0f);
        foreach (var other in parts)
        {
            if (other.Owner == part.Owner || other.Container != part.Container || other.Owner.IsBelow(part.Owner)
                || part.Owner.IsBelow(other.Owner) || AreCopies(part.Owner, other.Owner))
                continue;
            var shared = Math.Min(part.Now.Max[across], other.Now.Max[across]) - Math.Max(part.Now.Min[across], other.Now.Min[across]);
            if (shared < facing)
                continue;
            var gap = high ? other.Now.Min[axis] - part.Now.Max[axis] : part.Now.Min[axis] - other.Now.Max[axis];
            if (gap < -part.Item.Slack || gap >= near)
                continue;
            (near, nearLaid, nearest) = (gap, high ? other.Laid.Min[axis] - part.Laid.Max[axis] : part.Laid.Min[axis] - other.Laid.Max[axis], other.Owner);
            moved = high ? other.Now.Min[axis] - other.Laid.Min[axis] : other.Now.Max[axis] - other.Laid.Max[axis];
        }

        var (edge, edgeLaid) = EdgeOf(part);
        var toEdge = high ? edge.Max[axis] - part.Now.Max[axis] : part.Now.Min[axis] - edge.Min[axis];
        // A wider window keeps the screen's body in its middle, as the layout placed it: the room beside it is the window's, not a band.
        var besideTheBody = axis == 0 && !(part.Container != null && part.Container.Get<Widget>() is { Role: LayoutRole.Frame });
        if (toEdge < near && !besideTheBody)
        {
            (near, nearLaid, nearest) = (toEdge, high ? edgeLaid.Max[axis] - part.Laid.Max[axis] : part.Laid.Min[axis] - edgeLaid.Min[axis], null);
            moved = high ? edge.Max[axis] - edgeLaid.Max[axis] : edge.Min[axis] - edgeLaid.Min[axis];
        }

        if (near == float.MaxValue)
            return (0, 0, null, false);
        var own = high ? part.Now.Max[axis] - part.Laid.Max[axis] : part.Now.Min[axis] - part.Laid.Min[axis];
        return (near, nearLaid, nearest, Math.Abs(own) <= Math.Abs(moved));
    }

    // The box that a part stands in, now and where the layout put it: its frame's, or the screen's, which the layout's own 1280 × 720
    // stands in the middle of.
    static (Box Now, Box Laid) EdgeOf(BandPart part)
    {
        var item = part.Item;
        if (part.Container != null && part.Container.Get<Widget>() is { Role: LayoutRole.Frame } frame)
        {
            var box = item.Rect(frame.LocalBox, frame.Owner);
            return (box, AtTheLayoutsShape(item, frame.Owner, box));
        }

        var screen = item.Screen;
        return (screen, Box.Around(screen.Center, new Vector2(UiRoot.Width, UiRoot.Height) / item.UnitsPerPixel));
    }
}
