namespace Greenvine.Widgets;

/// <summary>
/// Keeps a name's plate on a map that pans wholly inside the map's view while part of it is in view: it slides in from the edge that would
/// cut it, by no more than its own size along that way, so that a plate that has gone past the edge goes on with the map.
/// </summary>
public sealed class StaysInView : Component
{
    [Transient] Vector3 rest;
    [Transient] Vector3 placed;
    [Transient] bool isPlaced;

    protected override void OnDisable()
    {
        if (isPlaced && Owner.LocalPosition == placed)
            Owner.LocalPosition = rest;
        isPlaced = false;
    }

    protected override void OnLateUpdate()
    {
        // Where the template or its code put it, unless it still stands where it was last slid to.
        if (!isPlaced || Owner.LocalPosition != placed)
            rest = Owner.LocalPosition;
        var view = Owner.GetAbove<ScrollView>();
        if (view == null || Owner.Parent == null)
            return;

        Owner.LocalPosition = rest;
        var drawn = Spaces.DrawnBounds(Owner, view.Owner);
        var shift = drawn.SlideInto(view.Panel.ClearView);

        if (drawn.IsEmpty || shift == Vector2.Zero)
        {
            (placed, isPlaced) = (rest, true);
            return;
        }

        var inParent = Vector3.TransformNormal(new Vector3(shift, 0), Spaces.Between(view.Owner, Owner.Parent));
        placed = rest + inParent with { Z = 0 };
        Owner.LocalPosition = placed;
        isPlaced = true;
    }
}
