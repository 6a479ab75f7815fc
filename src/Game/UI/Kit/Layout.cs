namespace Greenvine.Game;

/// <summary>The root of a template for a <typeparamref name="T"/>. It is as large as the screen until it is given a size.</summary>
public sealed class Layout<T> : Node<T>, ITemplateWriter where T : Component
{
    public Layout(SceneObject root) : base(root) => root.Layer = Layers.UI;

    internal Layout(Node parent, string name) : base(parent, name) => Part = (T)Object.Add(typeof(T));

    public void Finish() => Solve(new Vector2(UiRoot.Width, UiRoot.Height));
}
