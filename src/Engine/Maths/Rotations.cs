/*
 * Converts between quaternions, angles in degrees and directions, and turns one rotation towards
 * another by a limited step. FromEuler and ToEuler share one order of axes, so a change to one
 * needs the same change in the other.
 */
namespace Greenvine.Engine;

/// <summary>Rotations from and to angles in degrees, which apply about z, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.ToRadians, x * Maths.ToRadians, z * Maths.ToRadians);

    public static Quaternion FromEuler(Vector3 angles) => FromEuler(angles.X, angles.Y, angles.Z);
    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Each angle lies in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Rounding can push the sine just past 1, where Asin would give NaN.
        var sinPitch = Maths.Clamp(-m.M32, -1, 1);
        // At a pitch of 90 degrees either way, yaw and roll turn about the same axis and M31 and
        // M33 vanish. The whole turn is then given to yaw, read from the first row, and roll is 0.
        var upright = MathF.Abs(sinPitch) > 0.999999f;
        var yaw = upright ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var roll = upright ? 0 : MathF.Atan2(m.M12, m.M22);
        return new(Wrap(MathF.Asin(sinPitch)), Wrap(yaw), Wrap(roll));
    }

    public static Quaternion Facing(Vector3 forward) => Facing(forward, Vector3.UnitY);

    /// <summary>The rotation that turns +z to a direction; none for a zero direction.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z == Vector3.Zero) return Quaternion.Identity;

        var x = Vector3.Cross(up, z).Normalized();
        // A direction along up leaves no cross product, as with forward (0, 1, 0) and up UnitY, so
        // a fixed side axis stands in.
        if (x == Vector3.Zero) x = MathF.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        var y = Vector3.Cross(z, x);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)));
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Maths.Clamp01(t));
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));
    /// <summary>
    /// The dot product is the cosine of half the angle. A quaternion and its negative are the same
    /// rotation, hence Abs; Min keeps rounding from taking Acos out of range.
    /// </summary>
    public static float Angle(Quaternion a, Quaternion b) => 2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Maths.ToDegrees;

    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float degrees)
    {
        var angle = Angle(from, to);
        // A turn of 90 degrees with a step of 30 goes a third of the way. Equal rotations return
        // before the division by zero.
        return angle <= degrees ? to : Slerp(from, to, degrees / angle);
    }

    static float Wrap(float radians)
    {
        var degrees = radians * Maths.ToDegrees;
        // Tiny negatives from rounding become 0 instead of almost 360, while -90 becomes 270.
        return degrees < -1e-4f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
