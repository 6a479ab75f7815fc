namespace Greenvine.Widgets;

// What a window of another shape leaves bare around a picture that keeps its shape: a banner that filled its window at the layout's
// shape and stands in the middle of a wider one with bare bands beside it.
public static partial class LayoutCheck
{
    /// <summary>
    /// A picture larger than an icon that keeps its shape, as a banner does, and fills the frame around it along an axis at the layout's
    /// shape, but for the frame's padding on either side, fills it at every shape: where the frame grows and the picture cannot, the room beside it grows into bare bands. A picture
    /// that has a frame of its own fitted to it, a plate or an inset as large as what it paints, is framed, and fills that. A picture
    /// faded into what it lies on, as a character's art behind a model on its stage, is a tint of it, not its content.
    /// </summary>
    static void CheckPicturesFillingTheirFrames(List<Seen> seen, List<LayoutFault> faults)
    {
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Picture { Mode: SpriteMode.Fitted, IsActiveAndEnabled: true } picture
                || item.Alpha < Opaque || picture.NaturalSize is not { X: > 0, Y: > 0 } natural
                || Overhangs(picture.Owner) || IsWorldMark(picture.Owner) || IsOnPannedMap(item) || UiRoot.Around(picture.Owner) == null)
                continue;
            var painted = item.Rect(picture.PaintedBox);
            if (Math.Max(painted.Width, painted.Height) * item.UnitsPerPixel <= LargestIcon || !painted.Overlaps(item.Screen))
                continue;
            var frame = FrameAround(picture.Owner);
            if (frame == null || !frame.IsActiveAndEnabled)
                continue;
            var frameNow = item.Rect(frame.LocalBox, frame.Owner);
            var frameLaid = AtTheLayoutsShape(item, frame.Owner, frameNow);
            var laid = Fitted(AtTheLayoutsShape(item, picture.Owner, item.Rect(picture.LocalBox)), natural, picture.Pivot.Fractions());
            var units = item.UnitsPerPixel;
            for (var axis = 0; axis < 2; axis++)
            {
                var (bareLaid, bareNow) = ((frameLaid.Size[axis] - laid.Size[axis]) * units, (frameNow.Size[axis] - painted.Size[axis]) * units);
                if (bareLaid > 2 * OnAFramesEdge || bareNow - bareLaid <= 2 * OnAFramesEdge)
                    continue;
                faults.Add(new($"short of its frame {(axis == 0 ? "across" : "down")} ({bareLaid:0} to {bareNow:0} bare beside it)",
                    picture.Owner, "", painted, frame.Owner));
                break;
            }
        }
    }

    // The slot whose room a frame fitted to its picture stands in, if it is one.
    static Area? SlotOfFramedPicture(SceneObject node)
    {
        var framed = node.Get<FramedPicture>();
        return framed != null && framed.Enabled && framed.Room != null ? framed.Room.Get<Area>() : null;
    }

    // The part of a box that a picture of a shape paints, fitted to it where its pivot says.
    static Box Fitted(Box box, Vector2 natural, Vector2 pivot)
    {
        var size = natural * Math.Min(box.Width / natural.X, box.Height / natural.Y);
        var corner = box.Min + (box.Size - size) * pivot;
        return new Box(corner, corner + size);
    }
}
