namespace Greenvine.Widgets;

/// <summary>Finds the uppermost thing at a point: by camera, then panel, then widget depth, within clipping and not faded out.</summary>
static class HitTest
{
    public static (SceneObject? Target, Camera? Camera) At(Vector2 screen)
    {
        var cameras = Camera.Active;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var eye = cameras[i].Get<UiCamera>();
            if (eye == null || !eye.IsActiveAndEnabled || !cameras[i].PixelRect.Contains(screen))
                continue;
            var target = Through(eye, cameras[i].ScreenToRay(screen));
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

    static SceneObject? Through(UiCamera eye, Ray ray)
    {
        var sheets = DrawOrder.Sheets();
        for (var sheet = sheets.Count - 1; sheet >= 0; sheet--)
        {
            if (!eye.Camera.Sees(sheets[sheet].Owner.Layer))
                continue;
            var placements = DrawOrder.Of(sheets[sheet]);
            for (var i = placements.Length - 1; i >= 0; i--)
            {
                if (eye.Touches(placements[i].Item.Owner.Layer) && Meets(placements[i], ray))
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
