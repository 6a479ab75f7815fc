namespace Greenvine.Widgets;

/// <summary>Takes one widget's quads in the widget's own space and keeps them in world space, tinted by its surroundings.</summary>
sealed class Painter
{
    // In a perspective view the size on screen changes with every step, so text gets one density for all distances.
    const float PerspectiveDensity = 2;

    Matrix4x4 toWorld;
    Vector4 tint;
    float pixelsPerWorldUnit;
    Vector2 worldAtFirstPixel;

    // The widget's y axis in the world and its zoom, which the density and uprightness are read from only when asked.
    Vector3 upAxis;
    float zoom;

    Color lastShaded = Color.White;
    ByteColor lastBytes = Color.White;

    // Quads that no batch of the sheet can take yet; otherwise they are painted straight into its last batch, where most stay.
    readonly QuadBuffer own = new();
    int start;

    /// <summary>Where the widget's quads are being painted: from <see cref="Start"/> on.</summary>
    public QuadBuffer Target { get; private set; }

    public int Start => start;

    /// <summary>The widget's quads so far.</summary>
    public Span<QuadVertex> Painted => Target.Vertices[start..];

    public Painter() => Target = own;

    public Texture? Texture
    {
        get;

        // Neighbouring widgets mostly show one texture: a reference written only when it changes is spared the collector's bookkeeping.
        set
        {
            if (!ReferenceEquals(field, value))
                field = value;
        }
    }

    public bool Additive { get; set; }

    /// <summary>The widget's rectangle in its own space.</summary>
    public Box LocalBox { get; private set; }

    /// <summary>Screen pixels to a unit of the widget.</summary>
    public float Density => pixelsPerWorldUnit > 0 ? upAxis.Length() * pixelsPerWorldUnit : PerspectiveDensity;

    /// <summary>Whether the widget's axes are the screen's, so that it can be aligned with pixels.</summary>
    public bool IsUpright => pixelsPerWorldUnit > 0 && zoom == 1 && toWorld is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    public void LookThrough(Camera camera)
    {
        pixelsPerWorldUnit = camera.Orthographic ? camera.PixelRect.Height / (2 * camera.OrthographicSize) : 0;
        worldAtFirstPixel = camera.ViewportToWorld(Vector3.Zero).XY();
    }

    /// <summary>Starts on a widget whose rectangle and placement in the world are given.</summary>
    public void Begin(Box localBox, in Matrix4x4 widgetToWorld, in Surroundings around, QuadBuffer? into)
    {
        own.Clear();
        var target = into ?? own;
        if (!ReferenceEquals(Target, target))
            Target = target;
        start = target.VertexCount;
        (Texture, Additive, tint, LocalBox) = (null, false, around.Tint, localBox);
        toWorld = widgetToWorld;
        (upAxis, zoom) = (new Vector3(toWorld.M21, toWorld.M22, toWorld.M23), around.Zoom);
        if (around.Zoom != 1)
            toWorld *= Matrix4x4.CreateScale(around.Zoom, around.ZoomCenter);
    }

    /// <summary>A point of the widget in screen pixels. It only has meaning while <see cref="IsUpright"/>.</summary>
    public Vector2 ToPixels(Vector2 point) => (Vector2.Transform(point, toWorld) - worldAtFirstPixel) * pixelsPerWorldUnit;

    /// <summary>A widget's own colour under its surroundings, whose alpha already includes the widget's.</summary>
    public ByteColor Shade(Color color) => Shade(color, 1);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public ByteColor Shade(Color color, float alpha)
    {
        // Neighbouring widgets are mostly of one colour under one tint: the last colour's bytes are kept.
        var shaded = new Color(color.R * tint.X, color.G * tint.Y, color.B * tint.Z, alpha * tint.W);
        if (shaded.R != lastShaded.R || shaded.G != lastShaded.G || shaded.B != lastShaded.B || shaded.A != lastShaded.A)
            (lastShaded, lastBytes) = (shaded, shaded);
        return lastBytes;
    }

    public void Quad(Box box, Box uv, ByteColor color)
    {
        // The corners share their x and y with each other, so each axis is multiplied out twice rather than four times; the sums
        // are those of transforming each corner alone (a point of the widget's plane has no z to add).
        var (x, y, origin) = (Row(toWorld.M11, toWorld.M12, toWorld.M13), Row(toWorld.M21, toWorld.M22, toWorld.M23), Row(toWorld.M41, toWorld.M42, toWorld.M43));
        var (left, right) = (x * box.Min.X, x * box.Max.X);
        var (bottom, top) = (new Vector3(box.Min.Y), new Vector3(box.Max.Y));
        var corners = Target.AddQuad();
        corners[0] = new(Vector3.MultiplyAddEstimate(y, bottom, left) + origin, uv.Min, color);
        corners[1] = new(Vector3.MultiplyAddEstimate(y, top, left) + origin, new Vector2(uv.Min.X, uv.Max.Y), color);
        corners[2] = new(Vector3.MultiplyAddEstimate(y, top, right) + origin, uv.Max, color);
        corners[3] = new(Vector3.MultiplyAddEstimate(y, bottom, right) + origin, new Vector2(uv.Max.X, uv.Min.Y), color);
    }

    static Vector3 Row(float a, float b, float c) => new(a, b, c);

    /// <summary>A quad that is first placed by a transformation of its own.</summary>
    public void Quad(Box box, Box uv, ByteColor color, in Matrix3x2 placing)
    {
        var outer = toWorld;
        toWorld = new Matrix4x4(placing) * outer;
        Quad(box, uv, color);
        toWorld = outer;
    }

    /// <summary>A triangle of a picture, with its corners given as fractions of the picture.</summary>
    public void Triangle(Box box, Box uv, ByteColor color, Vector2 a, Vector2 b, Vector2 c)
    {
        var corners = Target.AddQuad();
        corners[0] = Vertex(box.At(a), uv.At(a), color);
        corners[1] = Vertex(box.At(b), uv.At(b), color);
        corners[2] = corners[3] = Vertex(box.At(c), uv.At(c), color);
    }

    QuadVertex Vertex(Vector2 point, Vector2 uv, ByteColor color) => new(Vector3.Transform(new Vector3(point, 0), toWorld), uv, color);
}
