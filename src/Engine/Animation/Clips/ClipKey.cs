/*
 * Lets keys be written as plain tuples, each converted implicitly to a time, four floats and a
 * blend.
 */
namespace Greenvine.Engine;

/// <summary>A value at a time, in seconds; numbers, switches, vectors and colours all fit in its four floats.</summary>
public record struct ClipKey(float Time, Vector4 Value, Blend Blend = Blend.Smooth)
{
    /// <summary>
    /// Fills all four floats, which is how one number scales every axis: (0, 0.8f) holds 0.8 four
    /// times.
    /// </summary>
    public static implicit operator ClipKey((float Time, float Value) key) => new(key.Time, new Vector4(key.Value));

    public static implicit operator ClipKey((float Time, float Value, Blend Blend) key) => new(key.Time, new Vector4(key.Value), key.Blend);

    /// <summary>
    /// Steps instead of taking the default blend, so a switch jumps at its key without passing
    /// through values between 0 and 1.
    /// </summary>
    public static implicit operator ClipKey((float Time, bool On) key) => new(key.Time, new Vector4(key.On ? 1 : 0), Blend.Step);

    public static implicit operator ClipKey((float Time, float X, float Y, float Z) key) => new(key.Time, new(key.X, key.Y, key.Z, 0));

    public static implicit operator ClipKey((float Time, Vector3 Value) key) => new(key.Time, new Vector4(key.Value, 0));

    public static implicit operator ClipKey((float Time, Vector3 Value, Blend Blend) key) => new(key.Time, new(key.Value, 0), key.Blend);

    public static implicit operator ClipKey((float Time, Color Value) key) =>
        new(key.Time, new Vector4(key.Value.R, key.Value.G, key.Value.B, key.Value.A));
}
