namespace Greenvine.Game;

/// <summary>Nodes that draw nothing and only place others.</summary>
public static class Containers
{
    public const float DefaultGap = 12;

    extension(Node parent)
    {
        /// <summary>Children on top of each other: alternatives, or a wrapper that code shows and hides.</summary>
        public Node Group(string name = "Group") => new Node(parent, name).With(group => group.Box.Spans = Vector2.One);

        public Node Group(Action<Node> body) => parent.Group().With(body);

        public Node Row(float gap = DefaultGap) => parent.Group("Row").AsRow(gap);

        public Node Row(Action<Node> body) => parent.Row().With(body);

        public Node Column(float gap = DefaultGap) => parent.Group("Column").AsColumn(gap);

        public Node Column(Action<Node> body) => parent.Column().With(body);

        /// <summary>Children in equal cells, line by line, placed once and for all.</summary>
        public Node Cells(int columns, float gap = DefaultGap) =>
            parent.Group("Cells").Gap(gap).With(cells => (cells.Box.Flow, cells.Box.Columns) = (BoxFlow.Cells, columns));

        /// <summary>Takes up the room that is left in a row or column.</summary>
        public Node Spacer() => new Node(parent, "Spacer").Grow();

        /// <summary>An empty object under which code puts something: a model, an effect, a sub-window.</summary>
        public Node Slot(string name = "Slot") => new(parent, name);

        /// <summary>A child that carries a component, written by a method of the same shape as a template's.</summary>
        public Layout<T> Child<T>(Action<Layout<T>, T>? build = null) where T : Component
        {
            var child = new Layout<T>(parent, typeof(T).Name);
            child.Box.Spans = Vector2.One;
            build?.Invoke(child, child.Part);
            return child;
        }

        /// <summary>A copy of another template, under that template's name and at its size.</summary>
        public Node<T> Nested<T>(string path) where T : Component => new NestedNode<T>(parent, BuiltIn.Require<SceneObject>(path));

        /// <summary>A slot for a sub-window that is cloned from another template, below a child of this node, on first use.</summary>
        public SpawnPrefabData Spawner(string path) =>
            new() { m_goPrefab = BuiltIn.Require<SceneObject>(path), m_trRoot = parent.Slot("Spawner").At(Pivot.Center) };
    }
}
