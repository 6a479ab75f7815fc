namespace Greenvine.Widgets;

/// <summary>
/// A frame as large as the picture that it holds, one that keeps its shape as a banner does: of the room that its slot gives it at each
/// shape of the window, the frame takes the part of the picture's shape, with its rim round it, in the middle of the slot. In a window
/// wider than the picture can fill, it stands framed in the middle, with what keeps beside it (its page arrows) at its sides.
/// </summary>
public sealed class FramedPicture : Component
{
    const float Tolerance = 0.01f;

    /// <summary>The slot whose room the frame stands in, which grows with the window as the layout's own parts do.</summary>
    public SceneObject? Room;

    /// <summary>The picture that the frame holds, filling it inside its rim.</summary>
    public Picture? Picture;

    /// <summary>How far the frame reaches past the picture on each side.</summary>
    public float Rim;

    protected override void OnLateUpdate() => Apply();

    /// <summary>Takes the part of the slot's room that the picture's shape fills, now.</summary>
    public void Apply()
    {
        var frame = Owner.Get<Widget>();
        if (frame == null || Room == null || Picture == null || Owner.Parent == null)
            return;
        var slot = Room.Get<Area>();
        if (slot == null)
            return;
        var room = slot.LocalBox.Transformed(Spaces.Between(Room, Owner.Parent));
        var inner = room.Size - new Vector2(2 * Rim);
        var natural = Picture.NaturalSize;
        if (inner.X <= 0 || inner.Y <= 0)
            return;
        // Until its texture comes, the picture takes the whole slot, as the layout gave it.
        var shown = natural.X > 0 && natural.Y > 0 ? natural * Math.Min(inner.X / natural.X, inner.Y / natural.Y) : inner;
        var size = shown + new Vector2(2 * Rim);
        var at = room.Center + (size * frame.Pivot.Fractions() - size / 2);
        if (Vector2.Distance(frame.Size, size) > Tolerance || Vector2.Distance(Owner.LocalPosition.XY(), at) > Tolerance)
        {
            frame.Size = size;
            Owner.LocalPosition = new Vector3(at, Owner.LocalPosition.Z);
        }

        var picture = Picture;
        var middle = size * (new Vector2(0.5f) - frame.Pivot.Fractions());
        var place = middle + (shown * picture.Pivot.Fractions() - shown / 2);
        if (Vector2.Distance(picture.Size, shown) > Tolerance || Vector2.Distance(picture.Owner.LocalPosition.XY(), place) > Tolerance)
        {
            picture.Size = shown;
            picture.Owner.LocalPosition = new Vector3(place, picture.Owner.LocalPosition.Z);
        }
    }
}
