namespace Greenvine.Content;

/// <summary>A piece of the ground plane, known by the distance to its border: negative inside. <c>+</c> joins and <c>-</c> cuts.</summary>
public sealed class Plot(Func<Vector2, float> distance)
{
    const float Far = 1000;

    public static readonly Plot Nowhere = new(_ => Far);
    public static readonly Plot Everywhere = new(_ => -Far);

    public float this[Vector2 point] => distance(point);

    public static Plot operator +(Plot a, Plot b) => new(p => MathF.Min(a[p], b[p]));

    public static Plot operator -(Plot a, Plot b) => new(p => MathF.Max(a[p], -b[p]));

    public static Plot operator &(Plot a, Plot b) => new(p => MathF.Max(a[p], b[p]));

    public static Plot Disc(float x, float z, float radius) => new(p => Vector2.Distance(p, new(x, z)) - radius);

    public static Plot Oval(float x, float z, float halfWidth, float halfDepth) =>
        new(p => (((p - new Vector2(x, z)) / new Vector2(halfWidth, halfDepth)).Length() - 1) * MathF.Min(halfWidth, halfDepth));

    /// <summary>A band that winds from the first point to the last, rounding the corners between.</summary>
    public static Plot Trail(float width, params (float X, float Z)[] points) => Band(width, Curve(points));

    /// <summary>Islands that cover more of the ground as the share goes from 0 to 1.</summary>
    public static Plot Dapples(float size, float share, int seed) =>
        new(p => (Noise.At(p, size, seed) + 0.35f * Noise.At(p, size / 2.7f, seed + 1) + 1 - 2 * share) * size / 2);

    public static Vector2[] Curve(params (float X, float Z)[] points)
    {
        Vector2[] line = [.. points.Select(p => new Vector2(p.X, p.Z))];
        for (var pass = 0; pass < 2; pass++)
            line = [line[0], .. line.Zip(line.Skip(1)).SelectMany(Quarters), line[^1]];
        return line;

        static Vector2[] Quarters((Vector2 From, Vector2 To) leg) =>
            [Vector2.Lerp(leg.From, leg.To, 0.25f), Vector2.Lerp(leg.From, leg.To, 0.75f)];
    }

    public bool Holds(Vector2 point) => distance(point) < 0;

    public Plot Grown(float margin) => new(p => distance(p) - margin);

    public Plot Ragged(float depth = 0.3f, float size = 2, int seed = 0) => new(p => distance(p) + depth * Noise.At(p, size, seed));

    static Plot Band(float width, Vector2[] line) => new(p =>
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < line.Length; i++)
        {
            var (leg, offset) = (line[i] - line[i - 1], p - line[i - 1]);
            nearest = MathF.Min(nearest, (offset - leg * Maths.Clamp01(Vector2.Dot(offset, leg) / leg.LengthSquared())).LengthSquared());
        }

        return MathF.Sqrt(nearest) - width / 2;
    });
}
