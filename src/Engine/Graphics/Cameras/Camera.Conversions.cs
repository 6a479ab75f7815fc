namespace Greenvine.Engine;

// Screen points are pixels and viewport points are fractions, both from the bottom left. Their z is the distance ahead of the camera.
partial class Camera
{
    /// <summary>The viewport in pixels of the screen or target.</summary>
    public Rect PixelRect
    {
        get
        {
            var (width, height) = Target == null ? (Display.Width, Display.Height) : (Target.Width, Target.Height);
            return new Rect(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    public float Aspect => PixelRect is { Width: > 0, Height: > 0 } pixels ? pixels.Width / pixels.Height : 1;

    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));

    /// <summary>From view space to clip space, in which all three axes run from -1 to 1.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var half = HalfSizeAt(1);
            var range = Far - Near;
            var projection = new Matrix4x4 { M11 = 1 / half.X, M22 = 1 / half.Y };
            (projection.M33, projection.M43, projection.M34, projection.M44) = Orthographic
                ? (2 / range, -(Far + Near) / range, 0f, 1f)
                : ((Far + Near) / range, -2 * Far * Near / range, 1f, 0f);
            return projection;
        }
    }

    public Vector3 WorldToViewport(Vector3 world) => new ScreenProjection(this).WorldToViewport(world);

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var across = (new Vector2(viewport.X, viewport.Y) * 2 - Vector2.One) * HalfSizeAt(viewport.Z);
        return Owner.Position + Vector3.Transform(new Vector3(across, viewport.Z), Owner.Rotation);
    }

    public Vector3 ScreenToViewport(Vector3 screen)
    {
        var pixels = PixelRect;
        return new Vector3((screen.X - pixels.X) / pixels.Width, (screen.Y - pixels.Y) / pixels.Height, screen.Z);
    }

    public Vector3 WorldToScreen(Vector3 world) => new ScreenProjection(this).WorldToScreen(world);

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    /// <summary>Gives the ray that starts on the near plane and passes through a viewport point.</summary>
    public Ray ViewportToRay(Vector2 viewport)
    {
        var across = Orthographic ? Vector2.Zero : (viewport * 2 - Vector2.One) * HalfSizeAt(1);
        var direction = Vector3.Transform(Vector3.Normalize(new Vector3(across, 1)), Owner.Rotation);
        return new Ray(ViewportToWorld(new Vector3(viewport, Near)), direction);
    }

    public Ray ScreenToRay(Vector2 screen)
    {
        var viewport = ScreenToViewport(new Vector3(screen, 0));
        return ViewportToRay(new Vector2(viewport.X, viewport.Y));
    }

    /// <summary>Gives the line of sight on which the camera sees a point, of any length.</summary>
    public Vector3 DirectionTo(Vector3 world) => Orthographic ? Owner.Forward : world - Owner.Position;

    Vector2 HalfSizeAt(float distance)
    {
        var height = Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        var aspect = Aspect;
        if (!Orthographic && aspect < NarrowestAspect)
            height *= NarrowestAspect / aspect;
        return new Vector2(height * aspect, height);
    }
}

/// <summary>A camera's way from the world to its viewport and screen, taken once for many points, which each come out as the camera gives them.</summary>
public readonly struct ScreenProjection
{
    readonly Vector3 position;
    readonly Quaternion inverse;
    readonly Rect pixels;
    readonly float orthographicSize, tangent, aspect, narrowestAspect;
    readonly bool orthographic;

    internal ScreenProjection(Camera camera)
    {
        (position, inverse, pixels) = (camera.Owner.Position, Quaternion.Conjugate(camera.Owner.Rotation), camera.PixelRect);
        (orthographic, orthographicSize, narrowestAspect) = (camera.Orthographic, camera.OrthographicSize, camera.NarrowestAspect);
        tangent = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        aspect = pixels is { Width: > 0, Height: > 0 } ? pixels.Width / pixels.Height : 1;
    }

    public Vector3 WorldToViewport(Vector3 world)
    {
        var view = Vector3.Transform(world - position, inverse);
        var half = HalfSizeAt(view.Z == 0 ? 1e-6f : view.Z);
        return new Vector3(view.X / half.X / 2 + 0.5f, view.Y / half.Y / 2 + 0.5f, view.Z);
    }

    public Vector3 WorldToScreen(Vector3 world)
    {
        var viewport = WorldToViewport(world);
        return new Vector3(pixels.X + viewport.X * pixels.Width, pixels.Y + viewport.Y * pixels.Height, viewport.Z);
    }

    // As the camera's own, from what was taken of it.
    Vector2 HalfSizeAt(float distance)
    {
        var height = orthographic ? orthographicSize : distance * tangent;
        if (!orthographic && aspect < narrowestAspect)
            height *= narrowestAspect / aspect;
        return new Vector2(height * aspect, height);
    }
}
