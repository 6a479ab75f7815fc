namespace Greenvine.Widgets;

/// <summary>
/// Keeps its object as far from the window's edges as the layout put it from the layout's edges, however much more than the
/// layout the window shows: a window of another shape moves it out to the edges, and what lies between keeps its shape.
/// </summary>
public sealed class ScreenEdge : Component
{
    /// <summary>Per axis, the edge that is followed: 0 the left or bottom, 1 the right or top, anything else neither.</summary>
    public Vector2 Edge = new(0.5f);

    // What this has added to the position, and the position it left; a position that tweens, clips or code wrote since
    // counts as the layout's own again.
    [Transient] Vector2 applied;
    [Transient] Vector3 left = new(float.NaN);

    /// <summary>How far the followed edges lie beyond the layout's, in the space of the object's parent.</summary>
    /// <remarks>
    /// The edges are those of the visible screen, or of an anchored frame above the object that carries it: a frame that an anchor
    /// keeps at the top of the screen carries what lies in it there, whatever the screen's foot does.
    /// </remarks>
    public Vector2 Shift
    {
        get
        {
            var frame = FrameAbove(out var box);
            if (frame == null)
                return Vector2.Zero;

            var layout = Box.Around(box.Center, new Vector2(UiRoot.Width, UiRoot.Height));
            var beyond = Vector2.Zero;
            for (var axis = 0; axis < 2; axis++)
            {
                if (Edge[axis] is 0 or 1)
                    beyond[axis] = box.At(new Vector2(Edge[axis]))[axis] - layout.At(new Vector2(Edge[axis]))[axis];
            }

            return Vector3.TransformNormal(new Vector3(beyond, 0), Spaces.Between(frame, Owner.Parent)).XY();
        }
    }

    SceneObject? FrameAbove(out Box box)
    {
        for (var above = Owner.Parent; above != null; above = above.Parent)
        {
            var root = above.Get<UiRoot>();
            if (root != null)
            {
                box = root.View;
                return above;
            }

            // An anchor without a rectangle of its own moves a frame of the layout's size.
            var anchor = above.Get<Anchor>();
            if (anchor != null && anchor.Enabled)
            {
                var area = above.Get<Area>();
                box = area != null ? area.LocalBox : Box.Around(Vector2.Zero, new Vector2(UiRoot.Width, UiRoot.Height));
                return above;
            }
        }

        box = default;
        return null;
    }

    /// <summary>Follows the edges now; it also does so before every picture.</summary>
    public void Apply()
    {
        var position = Owner.LocalPosition;
        var shift = Shift;
        var placed = position.XY();
        for (var axis = 0; axis < 2; axis++)
        {
            // An axis that was written since counts from the layout's place again.
            var resting = position[axis] == left[axis] ? position[axis] - applied[axis] : position[axis];
            placed[axis] = resting + shift[axis];
        }

        applied = shift;
        if (placed == position.XY())
            left = position;
        else
            Owner.LocalPosition = left = new Vector3(placed, position.Z);
    }

    protected override void OnEnable() => Apply();

    protected override void OnLateUpdate() => Apply();
}
