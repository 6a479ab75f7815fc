namespace Greenvine.Engine;

/// <summary>A named node of the scene: it has a placement, children and components.</summary>
public sealed partial class SceneObject : EngineObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    int layer;
    bool isGone;

    // Whether the list of children holds any, which a leaf can tell without reaching the list.
    bool hasChildren;

    /// <summary>Makes an object in the current scene, or a dormant one while a template is being written.</summary>
    public SceneObject(string name = "Object") : this(name, Templates.IsAuthoring ? null : Scenes.Current) { }

    SceneObject(string name, Scene? scene)
    {
        Name = name;
        JoinScene(scene);
        IsActiveInHierarchy = scene != null;
    }

    /// <summary>
    /// Grows whenever any tree changes its shape: a child added, moved or removed, a component added or removed, enabled or disabled,
    /// an object activated or deactivated, moved to another layer, or destroyed. What is worked out from a tree's shape holds while it
    /// stays the same.
    /// </summary>
    public static int TreeVersion { get; private set; }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => children.Count;

    /// <summary>The object's own flag; see also <see cref="IsActiveInHierarchy"/>.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Whether this belongs to a dormant tree, which is in no scene and runs no hooks.</summary>
    public bool IsTemplate => Root.Scene == null;
    public string Path => Parent is { } parent ? $"{parent.Path}/{Name}" : Name;

    /// <summary>Set on roots only.</summary>
    internal Scene? Scene { get; private set; }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            TreeChanged();
            for (var i = 0; i < components.Count; i++) components[i].NotifyHierarchyChanged();
        }
    }

    public SceneObject Root
    {
        get
        {
            var root = this;
            while (root.Parent is { } parent) root = parent;
            return root;
        }
    }

    public int SiblingIndex
    {
        get => Parent is { } parent ? parent.children.IndexOf(this) : 0;
        set
        {
            if (Parent is not { } parent) return;
            parent.children.Remove(this);
            parent.children.Insert(Maths.Clamp(value, 0, parent.children.Count), this);
            TreeChanged();
        }
    }

    /// <summary>Makes the root of a dormant tree, to be cloned or written to a bundle.</summary>
    public static SceneObject NewTemplate(string name) => new(name, scene: null);

    /// <summary>Makes a child at this object's origin and on its layer.</summary>
    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name, scene: null) { layer = layer, Parent = this, IsActiveInHierarchy = IsActiveInHierarchy };
        children.Add(child);
        hasChildren = true;
        TreeChanged();
        return child;
    }

    public void SetActive(bool active)
    {
        if (IsActive == active) return;
        IsActive = active;
        TreeChanged();
        RefreshActivity();
    }

    public void SetLayerBelow(int newLayer)
    {
        Layer = newLayer;
        for (var i = 0; i < children.Count; i++) children[i].SetLayerBelow(newLayer);
    }

    /// <summary>Moves the object to the end of another's children, keeping its local placement unless told otherwise.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = false)
    {
        if (ReferenceEquals(parent, Parent) || isGone) return;
        if (parent is { } candidate && candidate.IsBelow(this)) throw new InvalidOperationException($"{Path} cannot be put below itself.");

        var (position, rotation, scale, scene) = (Position, Rotation, WorldScale, Root.Scene);
        Detach();
        if (parent is { isGone: false }) Attach(parent);
        else JoinScene(scene);

        InvalidatePlacement();
        if (keepWorld) SetWorldPlacement(position, rotation, scale);
        NotifyHierarchyChanged();
        RefreshActivity();
    }

    /// <summary>Whether this is the given object or one of its descendants.</summary>
    public bool IsBelow(SceneObject ancestor) => ReferenceEquals(this, ancestor) || (Parent is { } parent && parent.IsBelow(ancestor));

    /// <summary>
    /// Copies the tree as "Name(Clone)", with its local placement, and runs the copy's creation hooks. Layers are kept.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null) => Wake(TreeCloner.Clone(this), parent);

    /// <summary>Copies the tree to a place in the world, where its creation hooks already find it.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = TreeCloner.Clone(this);
        copy.LocalPosition = parent != null ? parent.ToLocal(position) : position;
        copy.LocalRotation = parent != null ? Quaternion.Inverse(parent.Rotation) * rotation : rotation;
        return Wake(copy, parent);
    }

    public override string ToString() => Path;

    /// <summary>Makes this a root of a scene.</summary>
    internal void MoveToScene(Scene scene)
    {
        Detach();
        JoinScene(scene);
        InvalidatePlacement();
    }

    internal void RefreshActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive) return;

        // All flags change before any hook runs, and hooks may edit the tree, so they run from a snapshot.
        var affected = ListPool<Component>.Rent();
        UpdateActivityFlags(affected);
        foreach (var component in affected) component.SyncState();
        ListPool<Component>.Return(affected);
    }

    internal static void TreeChanged() => TreeVersion++;

    internal override void MarkDestroyed()
    {
        IsDestroyed = true;
        TreeChanged();
        foreach (var component in components) component.MarkDestroyed();
        foreach (var child in children) child.MarkDestroyed();
    }

    internal override void CarryOutDestruction()
    {
        if (isGone) return;

        // Children may have been added since the object was marked.
        MarkDestroyed();
        var doomed = ListPool<Component>.Rent();
        MarkGone(doomed);
        foreach (var component in doomed) component.SyncState();
        foreach (var component in doomed) component.RunDestructionHook();
        ListPool<Component>.Return(doomed);
        Detach();
    }

    bool ShouldBeActive => IsActive && !isGone && (Parent is { } parent ? parent.IsActiveInHierarchy : Scene != null);

    static SceneObject Wake(SceneObject copy, SceneObject? parent)
    {
        copy.Name += "(Clone)";
        if (parent is { isGone: false }) copy.Attach(parent);
        else if (!Templates.IsAuthoring) copy.JoinScene(Scenes.Current);

        copy.InvalidatePlacement();
        copy.RefreshActivity();
        return copy;
    }

    void UpdateActivityFlags(List<Component> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive) return;
        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children) child.UpdateActivityFlags(affected);
    }

    void MarkGone(List<Component> doomed)
    {
        isGone = true;
        IsActiveInHierarchy = false;
        doomed.AddRange(components);
        foreach (var child in children) child.MarkGone(doomed);
    }

    void NotifyHierarchyChanged()
    {
        for (var i = 0; i < components.Count; i++) components[i].NotifyHierarchyChanged();
        for (var i = 0; i < children.Count; i++) children[i].NotifyHierarchyChanged();
    }

    void Attach(SceneObject parent)
    {
        Parent = parent;
        parent.children.Add(this);
        parent.hasChildren = true;
        TreeChanged();
    }

    void JoinScene(Scene? scene)
    {
        Scene = scene;
        scene?.RootList.Add(this);
    }

    void Detach()
    {
        if (Parent is { } parent)
        {
            parent.children.Remove(this);
            parent.hasChildren = parent.children.Count > 0;
        }

        Scene?.RootList.Remove(this);
        Parent = null;
        Scene = null;
        TreeChanged();
    }
}
