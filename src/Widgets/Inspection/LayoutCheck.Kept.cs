namespace Greenvine.Widgets;

// What floats in from a side of the screen because a part that code hid kept its room there: the currency of a screen's corner standing
// where the other plates of its row would have stood, instead of at the screen's edge as every other screen's currency does.
public static partial class LayoutCheck
{
    /// <summary>
    /// A group that follows a side of the window, as a screen's corner of plates does, whose parts in sight all stand in from that side
    /// while a part of it that code hid keeps the place on the side: the group's own edge stands there, and what shows floats.
    /// </summary>
    static void CheckRoomKeptAtTheSide(List<Seen> seen, List<LayoutFault> faults)
    {
        HashSet<SceneObject> groups = [];
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true } widget || item.Alpha < 0.05f
                || widget.Owner.Parent == null || !groups.Add(widget.Owner.Parent)
                || widget.Owner.Parent.Get<ScreenEdge>() is not { Enabled: true, Edge.X: 0 or 1 } edge)
                continue;
            var group = widget.Owner.Parent;
            var right = edge.Edge.X == 1;
            var (shown, shownPart, kept) = (Box.Empty, (SceneObject?)null, Box.Empty);
            foreach (var part in group.Children)
            {
                var drawn = part.Get<Widget>();
                if (drawn == null || Overhangs(part))
                    continue;
                var box = item.Rect(drawn.LocalBox, part);
                if (!box.HasArea)
                    continue;
                if (!part.IsActive)
                {
                    kept = kept.Join(box);
                    continue;
                }

                if (shownPart == null || (right ? box.Max.X > shown.Max.X : box.Min.X < shown.Min.X))
                    shownPart = part;
                shown = shown.Join(box);
            }

            if (shownPart == null || !kept.HasArea)
                continue;
            var (near, screen) = (OnAFramesEdge / item.UnitsPerPixel, item.Screen);
            var (fromSide, keptFromSide, between) = right
                ? (screen.Max.X - shown.Max.X, screen.Max.X - kept.Max.X, kept.Min.X >= shown.Max.X - item.Slack)
                : (shown.Min.X - screen.Min.X, kept.Min.X - screen.Min.X, kept.Max.X <= shown.Min.X + item.Slack);
            if (between && keptFromSide <= near && fromSide > near)
            {
                var side = right ? "right" : "left";
                faults.Add(new($"floating in from the {side} of the screen's edge, by a hidden part's room", shownPart, "", shown));
            }
        }
    }
}
