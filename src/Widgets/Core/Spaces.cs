namespace Greenvine.Widgets;

/// <summary>Converts between the spaces of objects and measures what lies below them.</summary>
public static class Spaces
{
    /// <summary>From one object's space to another's, or to the world's. It holds even while a shared ancestor is scaled to zero.</summary>
    public static Matrix4x4 Between(SceneObject from, SceneObject? to)
    {
        var matrix = Matrix4x4.Identity;
        var shared = from;
        for (; shared != null && (to == null || !to.IsBelow(shared)); shared = shared.Parent)
            matrix *= LocalMatrix(shared);

        return to != null && to != shared && Matrix4x4.Invert(Between(to, shared), out var inverse) ? matrix * inverse : matrix;
    }

    /// <summary>The rectangle around the active widgets on and below an object, in a space; a clipping panel counts as its view.</summary>
    /// <remarks>
    /// In the world's space an object's world placement serves where the engine keeps it, as it does between frames for a still
    /// tree, so that measuring one multiplies no matrices. Where it is to be worked out anew, the product is taken here and not
    /// kept: keeping it would only make the next move of a moving object's parent walk all of its children.
    /// </remarks>
    public static Box WidgetBounds(SceneObject content, SceneObject? space) =>
        space == null ? Measure(content, content.IsPlacementKept ? content.WorldMatrix : Between(content, null), isTop: true, inWorld: true, null)
            : Measure(content, Between(content, space), isTop: true, inWorld: false, null);

    /// <summary>
    /// The rectangle around what is drawn on and below an object, in the world's space: a label's letters, a picture and a fill. The
    /// boxes that only lay others out, and the room that a label leaves round its letters, draw nothing and are not counted.
    /// </summary>
    public static Box DrawnBounds(SceneObject content) => Drawn(content, Between(content, null));

    /// <summary>What <see cref="DrawnBounds(SceneObject)"/> gives, in another object's space.</summary>
    public static Box DrawnBounds(SceneObject content, SceneObject space) => Drawn(content, Between(content, space));

    /// <summary>What <see cref="DrawnBounds(SceneObject, SceneObject)"/> gives, leaving out what lies on and below the objects that it passes by.</summary>
    public static Box DrawnBounds(SceneObject content, SceneObject space, Predicate<SceneObject> passesBy) =>
        Drawn(content, Between(content, space), passesBy);

    static Box Drawn(SceneObject node, in Matrix4x4 toWorld, Predicate<SceneObject>? passesBy = null)
    {
        var bounds = Box.Empty;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var box = components[i] switch
            {
                Label { Enabled: true } label when label.Text.Length > 0 => label.PrintedBox,
                ColorBox { Enabled: true } fill => fill.LocalBox,
                ImageWidget { Enabled: true } picture => picture.LocalBox,
                _ => Box.Empty,
            };
            if (box.HasArea)
                bounds = bounds.Join(box.Transformed(toWorld));
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child != null && child.IsActive && (passesBy == null || !passesBy(child)))
                bounds = bounds.Join(Drawn(child, Below(child, toWorld), passesBy));
        }

        return bounds;
    }

    /// <summary>
    /// <see cref="WidgetBounds"/> in the world's space, for many objects of a tree that lie within each other, as a HUD's buttons do in
    /// its windows: what lies below an object whose world placement is kept is measured once for all of them, until
    /// <paramref name="measured"/> is cleared, which it must be once the tree may have changed. The boxes are those that each would
    /// have alone.
    /// </summary>
    public static Box WorldBounds(SceneObject content, Dictionary<SceneObject, Box> measured)
    {
        // Only a clipping panel measures otherwise below another object than on top.
        if (content.IsPlacementKept && measured.TryGetValue(content, out var kept) && !ClipsBelow(content))
            return kept;
        if (!content.IsPlacementKept)
            return Measure(content, Between(content, null), isTop: true, inWorld: true, measured);
        var box = Measure(content, content.WorldMatrix, isTop: true, inWorld: true, measured);
        if (!ClipsBelow(content))
            measured[content] = box;
        return box;
    }

    static bool ClipsBelow(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Panel { Clips: true, Enabled: true })
                return true;
        }

        return false;
    }

    internal static void PlaceAt(this SceneObject item, Vector2 position) =>
        item.LocalPosition = new Vector3(position, item.LocalPosition.Z);

    static Box Measure(SceneObject node, in Matrix4x4 toSpace, bool isTop, bool inWorld, Dictionary<SceneObject, Box>? measured)
    {
        var bounds = Box.Empty;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!isTop && components[i] is Panel { Clips: true, Enabled: true } panel)
                return panel.LocalBox.Transformed(toSpace);
            if (components[i] is Widget { Enabled: true } widget && widget.LocalBox is { HasArea: true } box)
                bounds = bounds.Join(box.Transformed(toSpace));
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child == null || !child.IsActive)
                continue;
            if (!inWorld || !child.IsPlacementKept)
                bounds = bounds.Join(Measure(child, Below(child, toSpace), isTop: false, inWorld, measured));
            else if (measured == null)
                bounds = bounds.Join(Measure(child, child.WorldMatrix, isTop: false, inWorld, null));
            else
            {
                // Kept, an object is measured in its own world placement whatever it lies below, so the box serves every measure.
                if (!measured.TryGetValue(child, out var box))
                    measured[child] = box = Measure(child, child.WorldMatrix, isTop: false, inWorld, measured);
                bounds = bounds.Join(box);
            }
        }

        return bounds;
    }

    // A child that is only moved takes its parent's axes, with the parent's transformation of its position as its origin: the
    // numbers of the product of whole matrices, whose identity rows only pick the parent's rows out.
    static Matrix4x4 Below(SceneObject child, in Matrix4x4 toSpace)
    {
        if (child.LocalRotation != Quaternion.Identity || child.LocalScale != Vector3.One)
            return LocalMatrix(child) * toSpace;
        var matrix = toSpace;
        var origin = Vector4.Transform(new Vector4(child.LocalPosition, 1), toSpace);
        (matrix.M41, matrix.M42, matrix.M43, matrix.M44) = (origin.X, origin.Y, origin.Z, origin.W);
        return matrix;
    }

    static Matrix4x4 LocalMatrix(SceneObject node)
    {
        var matrix = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation);
        matrix.Translation = node.LocalPosition;
        return matrix;
    }
}
