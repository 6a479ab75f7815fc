namespace Greenvine.Widgets;

// What floats where a window of another shape than the layout's shows more: a screen's part that lies on the layout's edge but, the
// window showing more beyond it, not on the screen's; and a label's icon left far from its words.
public static partial class LayoutCheck
{
    // What lies this close to an edge of the layout, in layout units, stands on it.
    const float OnAnEdge = 30;

    // A screen's windows that come this close to both edges of the layout along an axis, in layout units, fill it there between the
    // screen's bars: as deep as a title ribbon's band at the most.
    const float BarBand = 120;

    // The most room between an icon and the words that it heads, in layout units.
    const float IconGap = 24;

    static void CheckFloating(List<Seen> seen, List<LayoutFault> faults)
    {
        // A picture made of parts, such as a village's backdrop with its buildings and the sky beyond it, floats or not as a whole.
        Dictionary<SceneObject, (Seen Item, Box Box)> pictures = [];
        List<(Seen Item, Widget Frame)> frames = [];
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Widget { IsActiveAndEnabled: true } widget || widget is Label || widget.Alpha * item.Alpha < 0.05f
                || widget.Role is LayoutRole.Ornament or LayoutRole.FollowsWorld || IsWorldMark(widget.Owner) || FrameAbove(widget.Owner)
                || IsOnPannedMap(item))
                continue;
            if (widget.Role == LayoutRole.Frame && !Overhangs(widget.Owner) && !IsNotice(widget.Owner))
                frames.Add((item, widget));
            var picture = widget is ImageWidget ? PictureOf(widget.Owner) : null;
            if (picture != null)
            {
                var part = item.Rect(widget.LocalBox);
                pictures[picture] = pictures.TryGetValue(picture, out var sofar) ? (sofar.Item, sofar.Box.Join(part)) : (item, part);
                continue;
            }

            if (widget.Role != LayoutRole.Frame && !(widget is ImageWidget && widget.Width >= 100 && widget.Height >= 40))
                continue;
            if (Floats(item, widget.Owner, item.Rect(widget.LocalBox)) is { } edge)
                faults.Add(new($"floating {edge}", widget.Owner, "", item.Rect(widget.LocalBox)));
        }

        foreach (var (picture, (item, box)) in pictures)
        {
            if (Floats(item, picture, box) is { } edge)
                faults.Add(new($"floating {edge}", picture, "", box));
        }

        CheckScreensBetweenBars(frames, faults);
        CheckIconsBesideTexts(seen, faults);
        CheckNumbersBesideTheirMarks(seen, faults);
    }

    // Marks that read as one with the number beside them: a level's mark before it, and a fraction's "/" after it.
    static readonly string[] LevelMarks = ["Lv", "Lv.", "LV", "等級"];

    /// <summary>
    /// A number with a mark that reads as one with it standing far from it in its row, as "30" and "/30" or "Lv" and "15" with the room of
    /// a letter or more between their words.
    /// </summary>
    static void CheckNumbersBesideTheirMarks(List<Seen> seen, List<LayoutFault> faults)
    {
        var texts = seen.FindAll(item => !item.IsHidden && item.Item is Label { IsActiveAndEnabled: true, PlainText: not "", LineCount: 1 }
            && item.Alpha > 0.05f);
        foreach (var first in texts)
        {
            var before = (Label)first.Item;
            foreach (var second in texts)
            {
                var after = (Label)second.Item;
                if (after == before || after.Owner.Parent != before.Owner.Parent || !ReadAsOne(before.PlainText.Trim(), after.PlainText.Trim()))
                    continue;
                var (left, right) = (first.Rect(before.PrintedBox), second.Rect(after.PrintedBox));
                if (Math.Abs(left.Center.Y - right.Center.Y) > Math.Min(left.Height, right.Height) / 2 || right.Min.X < left.Min.X)
                    continue;
                var letter = Math.Min(before.PrintedFontSize, after.PrintedFontSize);
                if ((right.Min.X - left.Max.X) * first.UnitsPerPixel > 0.6f * letter)
                    faults.Add(new("a number far from its mark", after.Owner, $"{before.PlainText}…{after.PlainText}", left.Join(right), before.Owner));
            }
        }
    }

    static bool ReadAsOne(string before, string after) =>
        IsNumber(before) && before.Any(char.IsDigit) && after.StartsWith('/') && after.Skip(1).Any(char.IsDigit)
        || LevelMarks.Contains(before) && IsNumber(after) && after.Any(char.IsDigit);

    /// <summary>
    /// A screen whose bars follow the window's edges, such as a title ribbon and a currency bar, and whose windows fill the layout between
    /// them along an axis, fills the window there at every shape: its windows taken together, each where the layout put it, reach as near
    /// the screen's edges as they reach the layout's.
    /// </summary>
    static void CheckScreensBetweenBars(List<(Seen Item, Widget Frame)> frames, List<LayoutFault> faults)
    {
        foreach (var screen in frames.GroupBy(frame => ScreenOf(frame.Frame.Owner)).Where(group => group.Key != null))
        {
            // A window of it found floating on its own is told once.
            if (faults.Exists(fault => fault.Problem.StartsWith("floating", StringComparison.Ordinal) && fault.Target.IsBelow(screen.Key!)))
                continue;
            var first = screen.First().Item;
            var perUnit = 1 / first.UnitsPerPixel;
            var view = first.Screen;
            var layout = Box.Around(view.Center, new Vector2(UiRoot.Width, UiRoot.Height) * perUnit);
            var band = BarBand * perUnit;
            var (atLayout, now) = (Box.Empty, Box.Empty);
            foreach (var (item, frame) in screen)
            {
                var box = item.Rect(frame.LocalBox);
                (atLayout, now) = (atLayout.Join(AtTheLayoutsShape(frame.Owner, box, view, layout)), now.Join(box));
            }

            for (var axis = 0; axis < 2; axis++)
            {
                if (view.Size[axis] - layout.Size[axis] <= 2 * OnAnEdge * perUnit
                    || atLayout.Min[axis] - layout.Min[axis] > band || layout.Max[axis] - atLayout.Max[axis] > band)
                    continue;
                var (low, high) = (now.Min[axis] - view.Min[axis] > band, view.Max[axis] - now.Max[axis] > band);
                if (!low && !high)
                    continue;
                var edge = axis == 0 ? (low ? "left edge" : "right edge") : (high ? "top" : "foot");
                var side = screen.OrderBy(frame => low ? frame.Item.Rect(frame.Frame.LocalBox).Min[axis] : -frame.Item.Rect(frame.Frame.LocalBox).Max[axis]).First();
                faults.Add(new($"floating short of the screen's {edge} between its bars", side.Frame.Owner, "", now));
                break;
            }
        }
    }

    /// <summary>
    /// The screen that a frame is part of: the nearest group above it with a bar that follows the window's edges, as a full screen's
    /// ribbon does, beside the frame; or null, as for a dialog's window.
    /// </summary>
    static SceneObject? ScreenOf(SceneObject frame)
    {
        for (var up = frame.Parent; up != null && up.Get<UiRoot>() == null; up = up.Parent)
        {
            foreach (var child in up.Children)
            {
                var edge = child.IsActive && !frame.IsBelow(child) ? child.Get<ScreenEdge>() : null;
                if (edge != null && (edge.Edge.X is 0 or 1 || edge.Edge.Y is 0 or 1))
                    return up;
            }
        }

        return null;
    }

    /// <summary>Where a frame would stand at the layout's own shape: what follows the window's edges comes back from them.</summary>
    static Box AtTheLayoutsShape(SceneObject frame, Box box, Box view, Box layout)
    {
        var edge = frame.GetAbove<ScreenEdge>();
        if (edge == null)
            return box;
        var shift = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (edge.Edge[axis] is 0 or 1)
                shift[axis] = view.At(new Vector2(edge.Edge[axis]))[axis] - layout.At(new Vector2(edge.Edge[axis]))[axis];
        }

        return box.Moved(-shift);
    }

    /// <summary>
    /// Which edge of the layout a thing stands on while the screen's edge lies further out, or which of the screen's edges a thing that
    /// spans the layout falls short of; or null.
    /// </summary>
    static string? Floats(in Seen item, SceneObject thing, Box box)
    {
        var root = UiRoot.Around(thing);
        if (root == null)
            return null;
        var screen = item.Screen;
        var perUnit = 1 / item.UnitsPerPixel;
        var layout = Box.Around(screen.Center, new Vector2(UiRoot.Width, UiRoot.Height) * perUnit);
        var near = OnAnEdge * perUnit;
        var beyond = screen.Size - layout.Size;
        // What lies wholly beyond the screen's edge, such as a backdrop's margin for a wider window, is out of sight.
        if (!box.Overlaps(screen))
            return null;

        // What spans the layout from edge to edge along an axis, as a full screen's frame or a side column does, spans the screen. A
        // window between a screen's bars is judged with the others between them.
        var betweenBars = thing.Get<Widget>() is { Role: LayoutRole.Frame } && ScreenOf(thing) != null;
        if (!betweenBars && beyond.X > 2 * near && box.Width >= layout.Width - 2 * near)
        {
            if (box.Min.X - screen.Min.X > near)
                return "short of the screen's left edge";
            if (screen.Max.X - box.Max.X > near)
                return "short of the screen's right edge";
        }

        if (!betweenBars && beyond.Y > 2 * near && box.Height >= layout.Height - 2 * near)
        {
            if (screen.Max.Y - box.Max.Y > near)
                return "short of the screen's top";
            if (box.Min.Y - screen.Min.Y > near)
                return "short of the screen's foot";
        }

        var carried = CarriedToTheEdges(thing);
        if (beyond.X > 2 * near && !carried.X)
        {
            var (left, right) = (box.Min.X - layout.Min.X, layout.Max.X - box.Max.X);
            if (Math.Abs(left) < near && right > near && box.Min.X - screen.Min.X > near)
                return "in from the left of the screen's edge";
            if (Math.Abs(right) < near && left > near && screen.Max.X - box.Max.X > near)
                return "in from the right of the screen's edge";
        }

        if (beyond.Y > 2 * near && !carried.Y)
        {
            var (bottom, top) = (box.Min.Y - layout.Min.Y, layout.Max.Y - box.Max.Y);
            if (Math.Abs(top) < near && bottom > near && screen.Max.Y - box.Max.Y > near)
                return "down from the top of the screen's edge";
            if (Math.Abs(bottom) < near && top > near && box.Min.Y - screen.Min.Y > near)
                return "up from the foot of the screen's edge";
        }

        return null;
    }

    /// <summary>
    /// Per axis, whether something around a thing follows the window's edge on it, and carries the thing there with it, wherever in it
    /// the thing stands: a plate of a row of currencies flush with the window's edge may lie on the layout's edge by chance.
    /// </summary>
    static (bool X, bool Y) CarriedToTheEdges(SceneObject node)
    {
        var (x, y) = (false, false);
        for (var up = node.Parent; up != null; up = up.Parent)
        {
            var edge = up.Get<ScreenEdge>();
            if (edge != null)
                (x, y) = (x || edge.Edge.X is 0 or 1, y || edge.Edge.Y is 0 or 1);
        }

        return (x, y);
    }

    // A thing inside a frame goes where its frame goes.
    static bool FrameAbove(SceneObject node)
    {
        for (var up = node.Parent; up != null; up = up.Parent)
        {
            if (up.Get<Widget>() is { Role: LayoutRole.Frame })
                return true;
            if (up.Get<UiRoot>() != null)
                return false;
        }

        return false;
    }

    /// <summary>An icon that heads a label, beside its box on one line, with the words themselves standing far from it.</summary>
    static void CheckIconsBesideTexts(List<Seen> seen, List<LayoutFault> faults)
    {
        // A number keeps to the far side of its plate, where numbers of a column line up.
        var texts = seen.FindAll(item => !item.IsHidden && item.Item is Label { IsActiveAndEnabled: true, PlainText: not "", LineCount: 1 } label
            && item.Alpha > 0.05f && !IsNumber(label.PlainText));
        foreach (var icon in seen)
        {
            // A button's face, a picture tapped for itself, such as a pager's arrow, or a badge with words of its own stands beside a
            // text as a thing of its own, not as its icon.
            if (icon.IsHidden || icon.Item is not ImageWidget { IsActiveAndEnabled: true } picture || icon.Alpha * picture.Alpha < 0.05f
                || picture.Role is LayoutRole.Ornament or LayoutRole.Frame || picture.Owner.Parent == null || HasWords(picture.Owner)
                || IsButton(picture.Owner))
                continue;
            var iconBox = icon.Rect(picture.LocalBox);
            var size = iconBox.Size * icon.UnitsPerPixel;
            if (size.X is < 16 or > 96 || size.Y is < 16 or > 96)
                continue;
            foreach (var text in texts)
            {
                var label = (Label)text.Item;
                if (label.Owner.Parent != picture.Owner.Parent)
                    continue;
                var (box, printed) = (text.Rect(label.LocalBox), text.Rect(label.PrintedBox));
                if (Math.Abs(printed.Center.Y - iconBox.Center.Y) > iconBox.Height / 2)
                    continue;
                var units = icon.UnitsPerPixel;
                var heads = (box.Min.X - iconBox.Max.X) * units is > -Slack and < IconGap && (printed.Min.X - iconBox.Max.X) * units > 2 * IconGap;
                var ends = (iconBox.Min.X - box.Max.X) * units is > -Slack and < IconGap && (iconBox.Min.X - printed.Max.X) * units > 2 * IconGap;
                if (heads || ends)
                {
                    faults.Add(new("its icon far from its text", label.Owner, label.PlainText, printed.Join(iconBox), picture.Owner));
                    break;
                }
            }
        }
    }

    static bool HasWords(SceneObject node)
    {
        foreach (var child in node.Children)
        {
            if (child == null || !child.IsActive)
                continue;
            var label = child.Get<Label>();
            if (label != null && label.PlainText != "" || HasWords(child))
                return true;
        }

        return false;
    }

    static bool IsNumber(string text) => text.All(c => char.IsDigit(c) || c is ',' or '.' or '+' or '-' or '/' or '%' or ' ' or '×');
}
