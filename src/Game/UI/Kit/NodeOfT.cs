namespace Greenvine.Game;

/// <summary>A node made for one component, to which it converts: assign it straight to the field that wants that component.</summary>
public class Node<T> : Node where T : Component
{
    public Node(Node parent, string name, T part) : base(parent, name) => Part = Add(part);

    private protected Node(SceneObject root) : base(root) => Part = (T)root.GetOrAdd(typeof(T));

    private protected Node(Node parent, string name) : base(parent, name)
    {
    }

    private protected Node(Node parent, SceneObject child) : base(parent, child)
    {
    }

    public T Part { get; private protected init; }

    public static implicit operator T(Node<T> node) => node.Part;
}
