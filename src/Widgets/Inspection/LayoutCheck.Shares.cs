namespace Greenvine.Widgets;

// What a window of another shape than the layout's spreads where a player sees it: a window that takes more of the room beyond the
// layout than its share, windows side by side that part as the room grows, and a text and what reads with it drawn apart.
public static partial class LayoutCheck
{
    // How much more than the screen, in proportion to its size at the layout's shape, a frame may grow before it takes another's share.
    const float ShareSlack = 0.25f;

    // The smallest frame, in layout units, whose share of the room is judged.
    const float SharedFrame = 100;

    // The most room between windows side by side at the layout's shape, in layout units, for the two to stand together.
    const float StandTogether = 160;

    // The most room between a text and what reads with it at the layout's shape, in layout units, as a stat's name and its value.
    const float ReadsWith = 320;

    // The largest picture, in layout units, that reads with the text beside it, as a card's art over its title.
    const float MostPicture = 400;

    static void CheckShares(List<Seen> seen, List<LayoutFault> faults)
    {
        List<(Seen Item, Widget Frame, Box Now, Box Laid)> frames = [];
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true, Role: LayoutRole.Frame } frame
                || item.Alpha < 0.05f || Overhangs(frame.Owner) || IsWorldMark(frame.Owner) || IsNotice(frame.Owner)
                || IsOnPannedMap(item) || UiRoot.Around(frame.Owner) == null)
                continue;
            var now = item.Rect(frame.LocalBox);
            if (!now.Overlaps(item.Screen))
                continue;
            frames.Add((item, frame, now, AtTheLayoutsShape(item, frame.Owner, now)));
        }

        CheckFramesGrownPastTheirShare(frames, faults);
        CheckFramesStandingApart(frames, faults);
        CheckFramesLinedUp(frames, faults);
        CheckButtonsStandingApart(seen, faults);
        CheckTextsKeepingToWhatReadsWithThem(seen, faults);
    }

    // How many times its size at the layout's shape the screen is along each axis.
    static Vector2 ScreenGrowth(in Seen item) =>
        Vector2.Max(item.Screen.Size * item.UnitsPerPixel / new Vector2(UiRoot.Width, UiRoot.Height), Vector2.One);

    /// <summary>
    /// A frame that takes more of the room beyond the layout than its share: one that grows, in proportion to its size at the layout's
    /// shape, by a quarter more than the screen does, as a bag's side window taking all the room while the list beside it keeps its
    /// width. Frames that share the room side by side grow as the screen does; one told once, what lies in it is not told again. Beside
    /// a frame that keeps its size, fitted to what it holds, another takes the room.
    /// </summary>
    static void CheckFramesGrownPastTheirShare(List<(Seen Item, Widget Frame, Box Now, Box Laid)> frames, List<LayoutFault> faults)
    {
        List<SceneObject> told = [];
        foreach (var (item, frame, now, laid) in frames.OrderBy(frame => Depth(frame.Frame.Owner)))
        {
            // A list's rows are as wide as the list that holds them: its window takes the share, or not.
            var list = frame.Owner.GetAbove<ScrollView>();
            if (told.Exists(frame.Owner.IsBelow) || list != null && frame.Owner != list.Owner)
                continue;
            var growth = ScreenGrowth(item);
            var units = item.UnitsPerPixel;
            for (var axis = 0; axis < 2; axis++)
            {
                var (sizeNow, sizeLaid) = (now.Size[axis] * units, laid.Size[axis] * units);
                if (growth[axis] < 1.05f || sizeLaid < SharedFrame || sizeNow - sizeLaid <= 2 * OnAnEdge
                    || sizeNow / sizeLaid <= growth[axis] + ShareSlack)
                    continue;
                // It took the room of a frame beside it along the axis that grew less than the screen, such as a list keeping its width.
                var across = 1 - axis;
                var (box, laidBox, owner) = (now, laid, frame.Owner);
                var sheet = item.Sheet;
                if (!frames.Exists(other => other.Frame != frame && other.Item.Sheet == sheet && Together(owner, other.Frame.Owner)
                        && !KeepsItsSizeAbove(other.Frame.Owner)
                        && Shared(box, other.Now, across) >= 0.5f * Math.Min(box.Size[across], other.Now.Size[across])
                        && Shared(box, other.Now, axis) <= item.Slack && other.Laid.Size[axis] * units >= SharedFrame
                        && other.Now.Size[axis] / other.Laid.Size[axis] < growth[axis] - 0.1f))
                    continue;
                faults.Add(new($"grown past its share of the room {(axis == 0 ? "across" : "down")} ({sizeLaid:0} to {sizeNow:0})",
                    frame.Owner, "", now));
                told.Add(frame.Owner);
                break;
            }
        }
    }

    /// <summary>
    /// Windows of one screen side by side, close at the layout's shape, that part by half the room beyond the layout or more at another
    /// shape, as a warehouse's two windows that keep their sizes while the gap between them takes the whole room: a player sees what
    /// stands between them left alone in the middle. Cards a row spreads apart part by less, and a plate in the middle of a column that
    /// grows keeps half of it on either side.
    /// </summary>
    static void CheckFramesStandingApart(List<(Seen Item, Widget Frame, Box Now, Box Laid)> frames, List<LayoutFault> faults)
    {
        foreach (var (item, frame, now, laid) in frames)
        {
            var units = item.UnitsPerPixel;
            var beyond = item.Screen.Size * units - new Vector2(UiRoot.Width, UiRoot.Height);
            for (var axis = 0; axis < 2; axis++)
            {
                var across = 1 - axis;
                if (beyond[axis] <= 2 * OnAnEdge || laid.Size[axis] * units < SharedFrame)
                    continue;
                foreach (var (otherItem, other, otherNow, otherLaid) in frames)
                {
                    if (other == frame || otherItem.Sheet != item.Sheet || otherLaid.Size[axis] * units < SharedFrame || !Together(frame.Owner, other.Owner)
                        || Shared(now, otherNow, across) < 0.5f * Math.Min(now.Size[across], otherNow.Size[across]))
                        continue;
                    // Along the axis, from this frame's far side to the other's near side: to the right, or below.
                    var (gapNow, gapLaid) = axis == 0
                        ? ((otherNow.Min.X - now.Max.X) * units, (otherLaid.Min.X - laid.Max.X) * units)
                        : ((now.Min.Y - otherNow.Max.Y) * units, (laid.Min.Y - otherLaid.Max.Y) * units);
                    if (gapLaid < -Slack || gapLaid > StandTogether || gapNow - gapLaid <= beyond[axis] / 2 + OnAnEdge
                        || frames.Exists(between => between.Frame != frame && between.Frame != other
                            && !between.Frame.Owner.IsBelow(frame.Owner) && !between.Frame.Owner.IsBelow(other.Owner)
                            && Between(between.Now, now, otherNow, axis)))
                        continue;
                    faults.Add(new($"standing apart from its neighbour ({gapLaid:0} to {gapNow:0})", frame.Owner, "", now.Join(otherNow),
                        other.Owner));
                }
            }
        }
    }

    // The most room between two buttons one over the other at the layout's shape, in layout units, for the two to stand together.
    const float ButtonsTogether = 60;

    /// <summary>
    /// Two buttons of a screen one over the other, close at the layout's shape, that part by half the room beyond the layout or more at
    /// another shape, as a switch pinned to the top that stood just over the menu's button pinned to the foot: in a taller window it
    /// stands alone at the middle of the screen's side. Buttons of a list move with its rows.
    /// </summary>
    static void CheckButtonsStandingApart(List<Seen> seen, List<LayoutFault> faults)
    {
        List<(Seen Item, SceneObject Button, Box Now, Box Laid)> buttons = [];
        HashSet<SceneObject> taken = [];
        foreach (var item in seen)
        {
            var owner = item.Item.Owner;
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true } widget || !IsButton(owner) || !taken.Add(owner)
                || item.Alpha < 0.05f || !widget.LocalBox.HasArea || Overhangs(owner) || IsWorldMark(owner) || IsNotice(owner)
                || owner.GetAbove<ScrollView>() != null || UiRoot.Around(owner) == null)
                continue;
            var now = item.Rect(widget.LocalBox);
            if (now.Overlaps(item.Screen))
                buttons.Add((item, owner, now, AtTheLayoutsShape(item, owner, now)));
        }

        foreach (var (item, button, now, laid) in buttons)
        {
            var units = item.UnitsPerPixel;
            var beyond = item.Screen.Size.Y * units - UiRoot.Height;
            if (beyond <= 2 * OnAnEdge)
                continue;
            foreach (var (otherItem, other, otherNow, otherLaid) in buttons)
            {
                if (other == button || otherItem.Sheet != item.Sheet || !Together(button, other)
                    || Shared(now, otherNow, 0) < 0.5f * Math.Min(now.Width, otherNow.Width))
                    continue;
                // From this button's foot down to the other's top.
                var (gapNow, gapLaid) = ((now.Min.Y - otherNow.Max.Y) * units, (laid.Min.Y - otherLaid.Max.Y) * units);
                if (gapLaid < -Slack || gapLaid > ButtonsTogether || gapNow - gapLaid <= beyond / 2 + OnAnEdge)
                    continue;
                faults.Add(new($"standing apart from the button below it ({gapLaid:0} to {gapNow:0})", button, "", now.Join(otherNow), other));
            }
        }
    }

    /// <summary>
    /// A text and what reads with it beside it on its line or under it, a value after its label, the icon that heads it or a chip after
    /// a name, drawn apart at another shape: the room between them grows by more than the screen in proportion, and by more than a
    /// frame's padding, as a stat's value standing far right of its name in a panel that grew. Parts at the two ends of their row, as a
    /// footer's buttons, keep to its ends.
    /// </summary>
    static void CheckTextsKeepingToWhatReadsWithThem(List<Seen> seen, List<LayoutFault> faults)
    {
        List<(Seen Item, Widget Part, Box Now, Box Laid)> parts = [];
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true } widget || item.Alpha < 0.05f
                || widget.Owner.Parent == null || IsWorldMark(widget.Owner) || IsOnPannedMap(item) || UiRoot.Around(widget.Owner) == null)
                continue;
            var isText = widget is Label { PlainText: not "", LineCount: 1 } label && label.PlainText.Trim() != "";
            var isIcon = widget is ImageWidget && widget.Role is not (LayoutRole.Ornament or LayoutRole.Frame) && !IsButton(widget.Owner)
                && !HasWords(widget.Owner) && !Overhangs(widget.Owner)
                && item.Rect(widget.LocalBox).Size * item.UnitsPerPixel is { X: >= 16 and <= MostPicture, Y: >= 16 and <= MostPicture };
            if (!isText && !isIcon)
                continue;
            var now = item.Rect(widget is Label text ? text.PrintedBox : widget.LocalBox);
            parts.Add((item, widget, now, AtTheLayoutsShape(item, widget.Owner, now)));
        }

        foreach (var (item, part, now, laid) in parts)
        {
            var units = item.UnitsPerPixel;
            var growth = ScreenGrowth(item);
            for (var axis = 0; axis < 2; axis++)
            {
                if (growth[axis] < 1.05f)
                    continue;
                var across = 1 - axis;
                // The nearest part of the same parent after this one along the axis, on its line or in its column.
                (Widget Part, Box Now, Box Laid, float Gap)? next = null;
                foreach (var (_, other, otherNow, otherLaid) in parts)
                {
                    if (other == part || other.Owner.Parent != part.Owner.Parent || part is not Label && other is not Label)
                        continue;
                    var onItsLine = axis == 0
                        ? Math.Abs(now.Center.Y - otherNow.Center.Y) <= Math.Min(now.Height, otherNow.Height) / 2
                        : Shared(now, otherNow, across) >= 0.5f * Math.Min(now.Size[across], otherNow.Size[across]);
                    var gap = axis == 0 ? otherNow.Min.X - now.Max.X : now.Min.Y - otherNow.Max.Y;
                    if (onItsLine && gap > -item.Slack && (next == null || gap < next.Value.Gap))
                        next = (other, otherNow, otherLaid, gap);
                }
                if (next is not { } after)
                    continue;
                var (gapNow, gapLaid) = axis == 0
                    ? ((after.Now.Min.X - now.Max.X) * units, (after.Laid.Min.X - laid.Max.X) * units)
                    : ((now.Min.Y - after.Now.Max.Y) * units, (laid.Min.Y - after.Laid.Max.Y) * units);
                if (gapLaid < -Slack || gapLaid > ReadsWith || gapNow <= Math.Max(gapLaid, 0) * growth[axis] + OnAFramesEdge
                    || AtTheEndsOfTheirRow(part, now, after.Now, item, axis))
                    continue;
                var words = part is Label partText ? partText.PlainText : part.Owner.Name;
                var then = after.Part is Label afterText ? afterText.PlainText : after.Part.Owner.Name;
                faults.Add(new($"far from what reads with it ({gapLaid:0} to {gapNow:0})", part.Owner, $"{words}…{then}", now.Join(after.Now),
                    after.Part.Owner));
            }
        }
    }

    // Whether two parts stand at the two ends of the box of the row that holds them, within a frame's padding, along the axis.
    static bool AtTheEndsOfTheirRow(Widget part, Box now, Box after, in Seen item, int axis)
    {
        var row = part.Owner.Parent!.Get<Widget>();
        if (row == null)
            return false;
        var box = item.Rect(row.LocalBox, row.Owner);
        var edge = OnAFramesEdge / item.UnitsPerPixel;
        return axis == 0
            ? now.Min.X - box.Min.X <= edge && box.Max.X - after.Max.X <= edge
            : box.Max.Y - now.Max.Y <= edge && after.Min.Y - box.Min.Y <= edge;
    }

    // How much two boxes share along the axis.
    /// <summary>
    /// Windows of one screen side by side whose tops or feet line up at the layout's shape, and do not at another shape, as a board's
    /// list that grows with a taller window beside the details that keep their height: a player sees the shorter one standing on
    /// neither edge of its neighbour. Each pair is told once, by the one that stands first.
    /// </summary>
    static void CheckFramesLinedUp(List<(Seen Item, Widget Frame, Box Now, Box Laid)> frames, List<LayoutFault> faults)
    {
        for (var at = 0; at < frames.Count; at++)
        {
            var (item, frame, now, laid) = frames[at];
            var units = item.UnitsPerPixel;
            for (var axis = 0; axis < 2; axis++)
            {
                var across = 1 - axis;
                if (laid.Size[across] * units < SharedFrame)
                    continue;
                for (var next = at + 1; next < frames.Count; next++)
                {
                    var (otherItem, other, otherNow, otherLaid) = frames[next];
                    var gapLaid = Math.Max(otherLaid.Min[axis] - laid.Max[axis], laid.Min[axis] - otherLaid.Max[axis]) * units;
                    if (otherItem.Sheet != item.Sheet || otherLaid.Size[across] * units < SharedFrame || gapLaid < -Slack || gapLaid > StandTogether
                        || !Together(frame.Owner, other.Owner) || Shared(laid, otherLaid, across) < 0.5f * Math.Min(laid.Size[across], otherLaid.Size[across])
                        || Follows(frame.Owner, across) != Follows(other.Owner, across))
                        continue;
                    var edge = LinedUp(laid.Max[across], otherLaid.Max[across], now.Max[across], otherNow.Max[across], units)
                        ? axis == 0 ? "top" : "right edge"
                        : LinedUp(laid.Min[across], otherLaid.Min[across], now.Min[across], otherNow.Min[across], units)
                        ? axis == 0 ? "foot" : "left edge"
                        : null;
                    if (edge != null)
                        faults.Add(new($"off its neighbour's {edge}, which it lines up with at the layout's shape", frame.Owner, "", now.Join(otherNow),
                            other.Owner));
                }
            }
        }

        // What follows the window's edges, as a bar of currencies over a window, goes out to them while the screen's body stays.
        static bool Follows(SceneObject frame, int axis) => !float.IsNaN(FollowedEdge(frame, axis));

        static bool LinedUp(float laid, float otherLaid, float now, float otherNow, float units) =>
            Math.Abs(laid - otherLaid) * units <= Slack && Math.Abs(now - otherNow) * units > OnAnEdge;
    }

    static float Shared(Box one, Box other, int axis) =>
        Math.Min(one.Max[axis], other.Max[axis]) - Math.Max(one.Min[axis], other.Min[axis]);

    // Whether a box lies between two others along the axis, across from them both.
    static bool Between(Box box, Box one, Box other, int axis)
    {
        var (low, high) = (Math.Min(one.Max[axis], other.Max[axis]), Math.Max(one.Min[axis], other.Min[axis]));
        var across = 1 - axis;
        return box.Center[axis] > low && box.Center[axis] < high && Shared(box, one, across) > 0 && Shared(box, other, across) > 0;
    }

    // Whether two frames stand side by side as parts of one whole: in the same frame, or on the same screen between its bars; a window
    // opened over them, on a sheet of its own, stands apart from them as it will.
    static bool Together(SceneObject one, SceneObject other)
    {
        if (one.IsBelow(other) || other.IsBelow(one))
            return false;
        var (around, otherAround) = (FrameAround(one), FrameAround(other));
        if (around != otherAround)
            return false;
        if (around != null)
            return true;
        var screen = ScreenOf(one);
        return screen != null ? screen == ScreenOf(other) : one.Parent == other.Parent;
    }

    static int Depth(SceneObject node)
    {
        var depth = 0;
        for (var up = node.Parent; up != null; up = up.Parent)
            depth++;
        return depth;
    }
}
