namespace Greenvine.Engine;

/// <summary>The keys of one value of one object of an animated tree.</summary>
public sealed class Track
{
    public const string Position = nameof(SceneObject.LocalPosition);
    public const string Scale = nameof(SceneObject.LocalScale);

    /// <summary>The local rotation, keyed in Euler degrees so that a track can turn more than once.</summary>
    public const string Rotation = "#rotation";

    public const string Activity = "#active";

    /// <summary>The child path from the animated object; empty for that object itself.</summary>
    public string Path = "";

    /// <summary>The name of the component's type or of one of its bases; empty for a value of the object.</summary>
    public string Component = "";

    /// <summary>A field or property, with dots to reach into it ("LocalPosition.Y").</summary>
    public string Member = "";

    public ClipKey[] Keys = [];

    /// <summary>The keys of a <see cref="Rotation"/> track are quaternions, as baked motions have them.</summary>
    public bool HoldsQuaternions;

    /// <summary>The last key repeats the first, so a smooth curve keeps its speed across the seam.</summary>
    public bool Cyclic;

    public Vector4 ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0)
            return Keys[0].Value;
        if (next == Keys.Length)
            return Keys[^1].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return to.Blend == Blend.Smooth
            ? Hermite(from.Value, SlopeAt(next - 1) * span, to.Value, SlopeAt(next) * span, t)
            : Vector4.Lerp(from.Value, to.Value, Shape(to.Blend, t));
    }

    static float Shape(Blend blend, float t) => blend switch
    {
        Blend.Step => 0,
        Blend.SpeedUp => t * t,
        Blend.SlowDown => t * (2 - t),
        Blend.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        _ => t,
    };

    static Vector4 Hermite(Vector4 from, Vector4 leaving, Vector4 to, Vector4 arriving, float t) =>
        Vector4.Lerp(from, to, t * t * (3 - 2 * t)) + leaving * (t * (1 - t) * (1 - t)) - arriving * (t * t * (1 - t));

    Vector4 SlopeAt(int key)
    {
        var last = Keys.Length - 1;
        if (!Cyclic && (key == 0 || key == last))
            return Vector4.Zero;

        var before = SlopeAfter(key == 0 ? last - 1 : key - 1);
        var after = SlopeAfter(key == last ? 0 : key);
        return new(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z), Mean(before.W, after.W));

        // The harmonic mean never lets the curve swing past a key.
        static float Mean(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
    }

    Vector4 SlopeAfter(int key) => (Keys[key + 1].Value - Keys[key].Value) / MathF.Max(Keys[key + 1].Time - Keys[key].Time, 1e-5f);
}
