namespace Greenvine.Widgets;

// A tile, such as an item's well in a bag, wears marks of its own: its stars, a count, a badge of who wears it. They stand on the well,
// inside its border; one laid on the border hides the line by which a player tells where one tile ends and the next begins.
public static partial class LayoutCheck
{
    // How far into its tile's border a mark reaches at the least, in layout units, to lie on the border's line rather than touch it.
    const float LeastOnBorder = 2;

    /// <summary>
    /// Marks of a tile drawn on the tile's own border: pictures or texts no larger than an icon, standing on the tile (under its frame or
    /// beside it in the tile's group) with their middles inside the border, that paint into the border's depth. The border's line is
    /// thin and a star's point is narrow, so what a row of stars paints there counts together, by how deep it reaches. A badge hung on
    /// the tile's corner, one that overhangs or has its middle on the edge or beyond, hangs off it as meant; a ring or a shade over the
    /// whole tile is no mark.
    /// </summary>
    static void CheckMarksOnTileBorders(List<Seen> seen, Canvas canvas, List<int>?[] shown, List<LayoutFault> faults)
    {
        var known = faults.Count;
        for (var i = 0; i < seen.Count; i++)
        {
            var item = seen[i];
            if (shown[i] is not { Count: > 0 } || item.Item is not Widget frame || !IsTileFrame(frame, item) || IsKnown(faults, known, frame.Owner))
                continue;
            var box = item.Rect(frame.LocalBox);
            var inner = Inset(box, BorderDepth / item.UnitsPerPixel);
            var (covered, reach, most, worst) = (0, 0f, 0, -1);
            for (var j = i + 1; j < seen.Count; j++)
            {
                var cover = seen[j];
                if (shown[j] is not { Count: > 0 } marks || cover.Item is not Widget mark || !IsOnTile(mark.Owner, frame.Owner) || IsNotice(mark.Owner) || Overhangs(mark.Owner)
                    || IsShadeBetween(seen, i, j))
                    continue;
                var markBox = cover.Rect(mark is Label words ? words.PrintedBox : mark.LocalBox);
                if (!inner.Contains(markBox.Center) || Area(markBox) > Area(box) / 2 || Math.Max(markBox.Width, markBox.Height) * cover.UnitsPerPixel > LargestIcon)
                    continue;
                var on = 0;
                foreach (var cell in marks)
                {
                    var at = canvas.CenterOf(cell);
                    if (!box.Contains(at) || inner.Contains(at))
                        continue;
                    on++;
                    var depth = Math.Max(Math.Max(inner.Min.X - at.X, at.X - inner.Max.X), Math.Max(inner.Min.Y - at.Y, at.Y - inner.Max.Y));
                    reach = Math.Max(reach, (depth + Canvas.CellPixels / 2f) * item.UnitsPerPixel);
                }

                covered += on;
                if (on > most)
                    (most, worst) = (on, j);
            }

            if (covered >= 2 && reach >= LeastOnBorder)
                faults.Add(new("drawn over its tile's border", frame.Owner, Text(seen[worst]), box, seen[worst].Item.Owner));
        }
    }

    /// <summary>A tile's frame: a frame or a bordered picture no larger than an icon and large enough to hold marks, drawn solid.</summary>
    static bool IsTileFrame(Widget widget, in Seen item)
    {
        if (widget.Color.A < Opaque || widget.Role == LayoutRole.Ornament || widget.Role != LayoutRole.Frame && widget is not ImageWidget { IsBordered: true })
            return false;
        var size = item.Rect(widget.LocalBox).Size * item.UnitsPerPixel;
        return size.X is >= 3 * SmallestText and <= LargestIcon && size.Y is >= 3 * SmallestText and <= LargestIcon;
    }

    /// <summary>Whether something stands on a tile: under its frame, or in the group that holds the frame and is no larger than it.</summary>
    static bool IsOnTile(SceneObject node, SceneObject frame)
    {
        if (node.IsBelow(frame))
            return true;
        var tile = frame.Parent;
        if (tile == null || !node.IsBelow(tile) || tile.Get<UiRoot>() != null || tile.Get<Panel>() != null)
            return false;
        var (own, holder) = (frame.Get<Widget>()!, tile.Get<Widget>());
        return holder == null || holder.LocalBox.Width <= own.LocalBox.Width + 2 * Slack && holder.LocalBox.Height <= own.LocalBox.Height + 2 * Slack;
    }
}
