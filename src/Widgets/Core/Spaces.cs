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
    /// In the world's space each object's own world placement serves, which the engine keeps between frames, so that measuring a
    /// still tree multiplies no matrices.
    /// </remarks>
    public static Box WidgetBounds(SceneObject content, SceneObject? space) =>
        space == null ? Measure(content, content.WorldMatrix, isTop: true, inWorld: true) : Measure(content, Between(content, space), isTop: true, inWorld: false);

    internal static void PlaceAt(this SceneObject item, Vector2 position) =>
        item.LocalPosition = new Vector3(position, item.LocalPosition.Z);

    static Box Measure(SceneObject node, in Matrix4x4 toSpace, bool isTop, bool inWorld)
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
            if (children[i] != null && children[i].IsActive)
                bounds = bounds.Join(inWorld ? Measure(children[i], children[i].WorldMatrix, isTop: false, inWorld: true)
                    : Measure(children[i], LocalMatrix(children[i]) * toSpace, isTop: false, inWorld: false));
        }

        return bounds;
    }

    static Matrix4x4 LocalMatrix(SceneObject node)
    {
        var matrix = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation);
        matrix.Translation = node.LocalPosition;
        return matrix;
    }
}
