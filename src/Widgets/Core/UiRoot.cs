namespace Greenvine.Widgets;

/// <summary>Scales its object so that all of a centred 1280 × 720 layout is visible in a view 2 world units high.</summary>
public sealed class UiRoot : Component
{
    public const int Width = 1280;
    public const int Height = 720;

    static readonly List<UiRoot> active = [];

    public static IReadOnlyList<UiRoot> Active => active;

    /// <summary>What the camera shows, in layout units: the layout, and more along one axis when the window is not 16:9.</summary>
    public Box View
    {
        get
        {
            var camera = Camera.ForLayer(Owner.Layer);
            var aspect = camera != null && camera.Orthographic ? camera.Aspect : Display.Aspect;
            var height = Math.Max(Height, Width / aspect);
            return Box.Around(Vector2.Zero, new Vector2(height * aspect, height));
        }
    }

    /// <summary>Makes an object a root, and gives it a camera that draws its layer and takes taps for it.</summary>
    public static UiRoot SetUp(SceneObject owner, float cameraDepth = 0)
    {
        var eye = owner.AddChild("Camera");
        var camera = eye.Add<Camera>();
        camera.Orthographic = true;
        (camera.Near, camera.Far) = (-10, 10);
        camera.Clear = CameraClear.Depth;
        camera.Depth = cameraDepth;
        camera.LayerMask = 1 << owner.Layer;
        eye.Add<UiCamera>();
        return owner.GetOrAdd<UiRoot>();
    }

    /// <summary>
    /// The root that an object is laid out in: the active one above it, or else the first on its layer. The screens shared by every
    /// scene lie on layers of their own under the one root whose camera draws them all.
    /// </summary>
    public static UiRoot? Around(SceneObject node)
    {
        for (var up = node; up != null; up = up.Parent)
        {
            var root = up.Get<UiRoot>();
            if (root != null && root.IsActiveAndEnabled)
                return root;
        }

        return ForLayer(node.Layer);
    }

    /// <summary>The first active root on a layer.</summary>
    public static UiRoot? ForLayer(int layer)
    {
        foreach (var root in active)
        {
            if (root != null && root.Owner.Layer == layer) return root;
        }

        return null;
    }

    protected override void OnCreate() => Owner.GetOrAdd<Panel>();

    protected override void OnEnable()
    {
        active.Add(this);
        Fit();
    }

    protected override void OnDisable() => active.Remove(this);

    protected override void OnUpdate() => Fit();

    void Fit() => Owner.LocalScale = new Vector3(2 / View.Height);
}
