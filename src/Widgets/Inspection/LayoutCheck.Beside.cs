namespace Greenvine.Widgets;

// What a screen's window fills at the layout's shape: the room up to the bar or the window beside it, which it fills at every shape.
public static partial class LayoutCheck
{
    // A window whose edge comes this near the frame beside it at the layout's shape, in layout units, fills the room up to that frame.
    const float UpToItsNeighbour = 80;

    /// <summary>
    /// A screen's window that reaches across, at the layout's shape, almost to a bar or a window that stands beside it, such as a list at
    /// the screen's foot up to the side column, reaches as near it at every shape: where a wider window takes the two apart, the one that
    /// keeps its width leaves an empty band between them, the room it filled at the layout's shape. Up and down, a taller window's room
    /// goes between a screen's bars and its body, which stands in the middle; and a card or a plate is no window that fills a place.
    /// </summary>
    static void CheckFramesUpToTheirNeighbours(List<Seen> seen, List<(Seen Item, Widget Frame, bool InTheMiddle)> frames, List<LayoutFault> faults)
    {
        if (frames.Count == 0)
            return;
        var first = frames[0].Item;
        var perUnit = 1 / first.UnitsPerPixel;
        var (near, close) = (OnAnEdge * perUnit, UpToItsNeighbour * perUnit);
        if (first.Screen.Width - UiRoot.Width * perUnit <= 2 * near)
            return;
        // Beside a window stand the screen's other windows and its bars: a plate that runs on past the screen's edge, as a side column's.
        List<(Seen Item, Widget Frame)> neighbours = [.. frames.Select(frame => (frame.Item, frame.Frame))];
        foreach (var item in seen)
        {
            if (!item.IsHidden && item.Item is Widget { IsActiveAndEnabled: true } bar && (bar is ImageWidget || bar.Role == LayoutRole.Frame)
                && item.Alpha >= Opaque && bar.Role != LayoutRole.Ornament && Overhangs(bar.Owner) && !IsOnMap(item) && !IsWorldMark(bar.Owner)
                && item.Rect(bar.LocalBox) is var box && !Within(box, item.Screen, item.Slack)
                && Math.Min(box.Width / item.Screen.Width, box.Height / item.Screen.Height) < 0.5f)
                neighbours.Add((item, bar));
        }

        foreach (var (item, frame, inTheMiddle) in frames)
        {
            var box = item.Rect(frame.LocalBox);
            var laid = AtTheLayoutsShape(item, frame.Owner, box);
            // The one that keeps its width while the room beside it grows floats; a frame that grows with the room is not this one.
            if (inTheMiddle || laid.Width < UiRoot.Width / 2 * perUnit || box.Width - laid.Width > near)
                continue;
            foreach (var (other, beside) in neighbours)
            {
                if (beside == frame || beside.Owner.IsBelow(frame.Owner) || frame.Owner.IsBelow(beside.Owner) || other.Sheet != item.Sheet
                    || other.Camera != item.Camera)
                    continue;
                var otherBox = other.Rect(beside.LocalBox);
                var otherLaid = AtTheLayoutsShape(other, beside.Owner, otherBox);
                // Side by side: sharing much of their height, at both shapes.
                if (Shared(box, otherBox) < Math.Min(box.Height, otherBox.Height) / 2 || Shared(laid, otherLaid) <= 0)
                    continue;
                // The frame to its neighbour's left, or to its right.
                var after = otherLaid.Min.X < laid.Max.X;
                var (gapLaid, gapNow) = after
                    ? (laid.Min.X - otherLaid.Max.X, box.Min.X - otherBox.Max.X)
                    : (otherLaid.Min.X - laid.Max.X, otherBox.Min.X - box.Max.X);
                if (gapLaid < -item.Slack || gapLaid > close || gapNow - gapLaid <= 2 * near)
                    continue;
                faults.Add(new($"floating short of what stands beside it at its {(after ? "left" : "right")} ({gapLaid * first.UnitsPerPixel:0} to {gapNow * first.UnitsPerPixel:0} units)",
                    frame.Owner, "", box, beside.Owner));
                break;
            }
        }

        static float Shared(Box a, Box b) => Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Min.Y, b.Min.Y);
    }
}
