namespace Greenvine.Widgets;

// What lies on a picture larger than an icon, such as a banner: a band along its foot or a row of page dots, judged against where the
// picture is painted, which for a fitted picture is less than its box.
public static partial class LayoutCheck
{
    // How near a painted picture's edge its own frame lies, in layout units: a banner's border and its rim of light.
    const float PictureRim = 12;

    // Of a picture's side, the part at each end that is its corner, where a badge may stand.
    const float PictureCorner = 0.25f;

    static void CheckPictures(List<Seen> shown, List<LayoutFault> faults)
    {
        foreach (var under in shown)
        {
            if (under.Item is not ImageWidget { Role: not (LayoutRole.Frame or LayoutRole.Ornament) } picture || Overhangs(picture.Owner))
                continue;
            var painted = under.Rect(picture.PaintedBox);
            var size = painted.Size * under.UnitsPerPixel;
            if (Math.Max(size.X, size.Y) <= LargestIcon || Math.Min(size.X, size.Y) < 2 * PictureRim)
                continue;
            // Only a fitted picture that paints its own frame is asked: its painted edges move with the shape of its box, so that what
            // was laid on it or beside it for one shape misses its art or lands on its frame at another. A card's art paints its whole
            // box, and a cut-out portrait has no frame to reach past.
            if (picture is not Picture { Mode: SpriteMode.Fitted, Texture: { } texture } framed || !Canvas.PaintsItsEdges(texture, framed.Uv))
                continue;
            CheckBandsOnPicture(shown, under, under.Rect(picture.LocalBox), painted, faults);
            CheckMarksOnPictureEdge(shown, under, painted, faults);
        }
    }

    /// <summary>
    /// A band or a plate laid on a picture, as a name band over a banner's foot, stays within what the picture paints: one reaching into
    /// the bare part of the picture's box beyond its painted edge lies over the art's frame, and reads as a strip pasted on from outside.
    /// A plate that reaches on past the box, as a name plate across a card under its portrait, is the card's, not the picture's.
    /// </summary>
    static void CheckBandsOnPicture(List<Seen> shown, in Seen under, Box whole, Box painted, List<LayoutFault> faults)
    {
        const float LaidOn = 0.5f;

        foreach (var band in shown)
        {
            if (band.Index <= under.Index || band.Item is not Widget { Role: LayoutRole.Frame } surface || band.Sheet != under.Sheet
                || Overhangs(band.Item.Owner) || !StandsOn(band.Item.Owner, under.Item.Owner))
                continue;
            var box = band.Rect(surface.LocalBox);
            var common = box.Intersect(painted);
            if (!common.HasArea || Area(common) < LaidOn * Area(box) || Within(box, painted, band.Slack) || !ReachesBareSide(box, whole, painted, band.Slack))
                continue;
            faults.Add(new("past the picture that it lies on", band.Item.Owner, "", box, under.Item.Owner));
        }
    }

    /// <summary>
    /// A small mark laid on a picture, such as the dots that say which page of banners shows, keeps off the picture's frame along its
    /// edge: lying within the picture on its rim, not at a corner where a badge may stand, it is drawn on the border as if part of it.
    /// What reaches out past the edge, as a page arrow over a banner's side, stands on the picture's edge on purpose. A mark on a plate of its own laid over the picture, as the stars on a member's name plate, lies on that plate.
    /// </summary>
    static void CheckMarksOnPictureEdge(List<Seen> shown, in Seen under, Box painted, List<LayoutFault> faults)
    {
        var rim = PictureRim / under.UnitsPerPixel;
        var inner = new Box(painted.Min + new Vector2(rim), painted.Max - new Vector2(rim));
        var corner = painted.Size * PictureCorner;
        foreach (var mark in shown)
        {
            if (mark.Index <= under.Index || mark.Item is not ImageWidget { Role: not (LayoutRole.Frame or LayoutRole.Ornament) } widget
                || mark.Sheet != under.Sheet || Overhangs(widget.Owner) || IsPartOf(widget.Owner, under.Item.Owner)
                || StandsOnAnotherFrame(widget.Owner, under.Item.Owner))
                continue;
            var box = mark.Rect(widget.LocalBox);
            if (Math.Max(box.Width, box.Height) * mark.UnitsPerPixel > LargestBadge || !Within(box, painted, 0) || Within(box, inner, 0))
                continue;
            var center = box.Center;
            var atCorner = (center.X < painted.Min.X + corner.X || center.X > painted.Max.X - corner.X)
                && (center.Y < painted.Min.Y + corner.Y || center.Y > painted.Max.Y - corner.Y);
            if (atCorner)
                continue;
            faults.Add(new("on the frame of the picture that it lies on", widget.Owner, "", box, under.Item.Owner));
            return;
        }
    }

    /// <summary>
    /// Whether a box reaches past a painted picture's edge into the bare strip that the picture's box leaves on that side, and on
    /// that side stays within the box.
    /// </summary>
    static bool ReachesBareSide(Box box, Box whole, Box painted, float slack) =>
        box.Min.Y < painted.Min.Y - slack && painted.Min.Y - whole.Min.Y > slack && box.Min.Y >= whole.Min.Y - slack
        || box.Max.Y > painted.Max.Y + slack && whole.Max.Y - painted.Max.Y > slack && box.Max.Y <= whole.Max.Y + slack
        || box.Min.X < painted.Min.X - slack && painted.Min.X - whole.Min.X > slack && box.Min.X >= whole.Min.X - slack
        || box.Max.X > painted.Max.X + slack && whole.Max.X - painted.Max.X > slack && box.Max.X <= whole.Max.X + slack;

    /// <summary>Whether a part stands on a frame of its own that does not hold the picture, such as a plate laid over it.</summary>
    static bool StandsOnAnotherFrame(SceneObject part, SceneObject picture)
    {
        var frame = FrameAround(part);
        return frame != null && !picture.IsBelow(frame.Owner);
    }

    /// <summary>Whether a part stands on a picture: laid on it, or beside it on the same parent, after it.</summary>
    static bool StandsOn(SceneObject part, SceneObject picture) => part.IsBelow(picture) || part.Parent == picture.Parent;
}
