/*
 * Clones a finished template under the parent and takes the box's size from the clone's Widget.
 */
namespace Greenvine.Game;

/// <summary>A copy of a finished template inside one that is being written.</summary>
sealed class NestedNode<T> : Node<T> where T : Component
{
    public NestedNode(Node parent, SceneObject template) : base(parent, template.Clone(parent.Object))
    {
        Object.Name = template.Name;
        Part = Object.Get<T>()!;
        if (Part == null)
            throw new ArgumentException($"The template {template.Name} has no {typeof(T).Name}.");

        var bounds = Object.Get<Widget>();
        // Without a Widget the copy is as large as the screen, and the pin below takes it out of
        // its parent's flow.
        Box.Wanted = bounds != null ? bounds.Size : new Vector2(UiRoot.Width, UiRoot.Height);
        if (bounds == null)
            Box.Pin = Pivot.Center;
    }

    private protected override bool IsCopy => true;
}
