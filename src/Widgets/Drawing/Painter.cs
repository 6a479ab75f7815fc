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

    public QuadBuffer Quads { get; } = new();

    public Texture? Texture { get; set; }

    public bool Additive { get; set; }

    /// <summary>Screen pixels to a unit of the widget.</summary>
    public float Density { get; private set; }

    /// <summary>Whether the widget's axes are the screen's, so that it can be aligned with pixels.</summary>
    public bool IsUpright { get; private set; }

    public void LookThrough(Camera camera)
    {
        pixelsPerWorldUnit = camera.Orthographic ? camera.PixelRect.Height / (2 * camera.OrthographicSize) : 0;
        worldAtFirstPixel = camera.ViewportToWorld(Vector3.Zero).XY();
    }

    public void Begin(Widget widget, in Surroundings around)
    {
        Quads.Clear();
        (Texture, Additive, tint) = (null, false, around.Tint);
        toWorld = widget.Owner.WorldMatrix;
        var isFlat = pixelsPerWorldUnit > 0;
        Density = isFlat ? new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length() * pixelsPerWorldUnit : PerspectiveDensity;
        IsUpright = isFlat && around.Zoom == 1 && toWorld is { M12: 0, M21: 0, M11: > 0, M22: > 0 };
        if (around.Zoom != 1)
            toWorld *= Matrix4x4.CreateScale(around.Zoom, around.ZoomCenter);
    }

    /// <summary>A point of the widget in screen pixels. It only has meaning while <see cref="IsUpright"/>.</summary>
    public Vector2 ToPixels(Vector2 point) => (Vector2.Transform(point, toWorld) - worldAtFirstPixel) * pixelsPerWorldUnit;

    /// <summary>A widget's own colour under its surroundings, whose alpha already includes the widget's.</summary>
    public ByteColor Shade(Color color) => Shade(color, 1);

    public ByteColor Shade(Color color, float alpha) => new Color(color.R * tint.X, color.G * tint.Y, color.B * tint.Z, alpha * tint.W);

    public void Quad(Box box, Box uv, ByteColor color)
    {
        var corners = Quads.AddQuad();
        corners[0] = Vertex(box.Min, uv.Min, color);
        corners[1] = Vertex(new Vector2(box.Min.X, box.Max.Y), new Vector2(uv.Min.X, uv.Max.Y), color);
        corners[2] = Vertex(box.Max, uv.Max, color);
        corners[3] = Vertex(new Vector2(box.Max.X, box.Min.Y), new Vector2(uv.Max.X, uv.Min.Y), color);
    }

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
        var corners = Quads.AddQuad();
        corners[0] = Vertex(box.At(a), uv.At(a), color);
        corners[1] = Vertex(box.At(b), uv.At(b), color);
        corners[2] = corners[3] = Vertex(box.At(c), uv.At(c), color);
    }

    QuadVertex Vertex(Vector2 point, Vector2 uv, ByteColor color) => new(Vector3.Transform(new Vector3(point, 0), toWorld), uv, color);
}
