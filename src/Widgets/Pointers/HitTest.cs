namespace Greenvine.Widgets;

/// <summary>Finds the uppermost thing at a point: by camera, then panel, then widget depth, within clipping and not faded out.</summary>
static class HitTest
{
    /// <summary>How near the screen's edge, in pixels of a 1280 × 720 screen, a finger that meets nothing means what lies towards it.</summary>
    public const float EdgeReach = 28;

    /// <summary>The uppermost thing at a point.</summary>
    public static (SceneObject? Target, Camera? Camera) At(Vector2 screen) => Directly(screen);

    /// <summary>
    /// What a finger put down at a point presses. A finger between a button and the screen's edge, where nothing else lies, reaches the
    /// button when the button comes within <see cref="EdgeReach"/> of that edge: a player aims at the button in the corner, not at the
    /// strip beside it.
    /// </summary>
    public static (SceneObject? Target, Camera? Camera) Pressed(Vector2 screen)
    {
        var found = Directly(screen);
        return found.Target != null ? found : TowardsTheEdge(screen);
    }

    static (SceneObject? Target, Camera? Camera) TowardsTheEdge(Vector2 screen)
    {
        var cameras = Camera.Active;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var eye = cameras[i].Get<UiCamera>();
            var rect = cameras[i].PixelRect;
            if (eye == null || !eye.IsActiveAndEnabled || !rect.Contains(screen))
                continue;

            var reach = EdgeReach * MathF.Min(rect.Width / 1280, rect.Height / 720);
            var inward = new Vector2(
                screen.X - rect.X < reach ? 1 : rect.Right - screen.X < reach ? -1 : 0,
                screen.Y - rect.Y < reach ? 1 : rect.Top - screen.Y < reach ? -1 : 0);
            if (inward == Vector2.Zero)
                continue;

            // The point goes straight in from each edge that it is near, then from the corner, to the reach's end.
            var depth = new Vector2(
                inward.X > 0 ? screen.X - rect.X : rect.Right - screen.X,
                inward.Y > 0 ? screen.Y - rect.Y : rect.Top - screen.Y);
            for (var step = 2f; step <= reach; step += 2)
            {
                foreach (var direction in (Vector2[])[new(inward.X, 0), new(0, inward.Y), inward])
                {
                    if (direction == Vector2.Zero || (direction.X != 0 && depth.X + step > reach) || (direction.Y != 0 && depth.Y + step > reach))
                        continue;
                    var target = Through(eye, cameras[i].ScreenToRay(screen + direction * step));
                    if (target != null)
                        return Reacts(target) ? (target, cameras[i]) : default;
                }
            }
        }

        return default;
    }

    static bool Reacts(SceneObject target) =>
        target.Components.Any(part => part.Enabled && part is IClickReceiver or IPressReceiver);

    /// <summary>
    /// The uppermost thing at a point as though every camera took touches on all that it draws: what a tap there would reach but for a
    /// camera that holds some layers back.
    /// </summary>
    public static SceneObject? Unmasked(Vector2 screen) => Directly(screen, masked: false).Target;

    static (SceneObject? Target, Camera? Camera) Directly(Vector2 screen, bool masked = true)
    {
        var cameras = Camera.Active;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var eye = cameras[i].Get<UiCamera>();
            if (eye == null || !eye.IsActiveAndEnabled || !cameras[i].PixelRect.Contains(screen))
                continue;
            var target = Through(eye, cameras[i].ScreenToRay(screen), masked);
            if (target != null)
                return (target, cameras[i]);
        }

        return default;
    }

    /// <summary>Where a ray meets an object's plane, in that object's space; not a number when it is flat or seen edge on.</summary>
    public static Vector2 OnPlaneOf(SceneObject target, Ray ray)
    {
        ref readonly var world = ref target.WorldMatrix;
        var right = new Vector3(world.M11, world.M12, world.M13);
        var up = new Vector3(world.M21, world.M22, world.M23);
        var fromOrigin = ray.Origin - world.Translation;
        var across = Vector3.Cross(up, ray.Direction);
        var along = Vector3.Cross(ray.Direction, right);
        return new Vector2(Vector3.Dot(fromOrigin, across), Vector3.Dot(fromOrigin, along)) / Vector3.Dot(right, across);
    }

    /// <summary>The rectangle in which a collider or a scroll view's panel takes taps, in its object's space.</summary>
    public static Box TouchBox(Component item)
    {
        if (item is Panel panel)
            return panel.Clips && panel.Get<ScrollView>() != null ? panel.LocalBox : Box.Empty;
        if (item is not BoxCollider collider)
            return Box.Empty;

        var widget = collider.Get<Widget>();
        if (widget != null)
            widget.FitCollider(collider);
        return Box.Around(collider.Center.XY(), Vector2.Abs(collider.Size.XY()));
    }

    static SceneObject? Through(UiCamera eye, Ray ray, bool masked = true)
    {
        var sheets = DrawOrder.Sheets();
        for (var sheet = sheets.Count - 1; sheet >= 0; sheet--)
        {
            if (!eye.Camera.Sees(sheets[sheet].Owner.Layer))
                continue;
            var placements = DrawOrder.Of(sheets[sheet]);
            for (var i = placements.Length - 1; i >= 0; i--)
            {
                if ((masked ? eye.Touches(placements[i].Item.Owner.Layer) : eye.Camera.Sees(placements[i].Item.Owner.Layer)) && Meets(placements[i], ray))
                    return placements[i].Item.Owner;
            }
        }

        return null;
    }

    static bool Meets(in Placement placement, Ray ray)
    {
        var box = TouchBox(placement.Item);
        if (box.IsEmpty)
            return false;
        var point = OnPlaneOf(placement.Item.Owner, ray);
        return box.Contains(point) && placement.Around.Clip.Contains(placement.Item.Owner.ToWorld(new Vector3(point, 0)).XY());
    }
}
