namespace Greenvine.Engine;

/// <summary>What the game needs of vectors beyond the standard library.</summary>
public static class Vectors
{
    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;
    public static Vector2 Normalized(this Vector2 v) => v.LengthSquared() > 1e-10f ? Vector2.Normalize(v) : Vector2.Zero;
    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    /// <summary>The heading in degrees: 0 along +z, 90 along +x.</summary>
    public static float Yaw(this Vector3 v) => MathF.Atan2(v.X, v.Z) * Maths.ToDegrees;
    public static Vector3 FromYaw(float degrees) => new(Maths.Sin(degrees), 0, Maths.Cos(degrees));

    /// <summary>The blend factor is clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Maths.Clamp(Vector3.Dot(a.Normalized(), b.Normalized()), -1, 1)) * Maths.ToDegrees;

}
