namespace Greenvine.Engine;

/// <summary>Draws the layers of its mask, looking along its object's +z; its object's scale is ignored.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> active = [];

    /// <summary>The enabled cameras in drawing order: by depth, then by when they were enabled.</summary>
    public static IReadOnlyList<Camera> Active
    {
        get
        {
            SortByDepth();
            return active;
        }
    }

    /// <summary>The first enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => active.Find(static camera => camera != null && camera.Owner.Tag == MainTag);

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 1;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// The narrowest shape, width over height, at which the field of view is kept; a narrower view keeps the width that it has at
    /// this shape and shows more above and below, as the layout of the screens does. 0 keeps the field of view at every shape.
    /// </summary>
    public float NarrowestAspect { get; set; }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Cameras of higher depth draw later.</summary>
    public float Depth { get; set; }

    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>Bit n is set when layer n is drawn.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>The part of the screen or target that is drawn to, in fractions from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The texture that is drawn to in place of the screen.</summary>
    public CameraTexture? Target { get; set; }

    /// <summary>Lights models from over the viewer's shoulder and without fog, as an orthographic camera always does.</summary>
    public bool StudioLight { get; set; }

    static readonly Vector3 OverTheShoulder = Vector3.Normalize(new(-0.45f, 0.5f, -0.75f));
    static readonly Vector3 HighSun = Vector3.Normalize(new(-0.4f, 0.8f, -0.45f));

    /// <summary>Whether the camera lights what it draws from over its own shoulder rather than by the scene's sun.</summary>
    public bool LightsFromItsShoulder => Orthographic || StudioLight;

    /// <summary>The direction towards the light that the camera draws models with, in the world's space.</summary>
    public Vector3 ToLight
    {
        get
        {
            if (LightsFromItsShoulder)
                return Vector3.Transform(OverTheShoulder, Owner.Rotation);
            var sun = SceneLight.Current;
            return sun != null ? -sun.Owner.Forward : HighSun;
        }
    }

    /// <summary>Applied to the picture once this camera has drawn.</summary>
    public ColorMatrix ColorFilter { get; set; } = ColorMatrix.Identity;

    /// <summary>Above 0, blurs the picture at a resolution divided by this number once this camera has drawn.</summary>
    public int BlurDownscale { get; set; }

    /// <summary>Finds the first enabled camera that draws a layer to the screen.</summary>
    public static Camera? ForLayer(int layer)
    {
        SortByDepth();
        foreach (var camera in active)
        {
            if (camera != null && camera.Target == null && camera.Sees(layer))
            {
                return camera;
            }
        }

        return null;
    }

    public bool Sees(int layer) => (LayerMask & (1 << layer)) != 0;

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    // An insertion sort is stable, and free when the order already holds.
    static void SortByDepth()
    {
        for (var next = 1; next < active.Count; next++)
        {
            for (var at = next; at > 0 && active[at - 1].Depth > active[at].Depth; at--)
            {
                (active[at - 1], active[at]) = (active[at], active[at - 1]);
            }
        }
    }
}
