namespace Greenvine.Engine;

/// <summary>
/// A section of a mesh cut into runs of consecutive triangles, each with its bounds, so that where only part of the view can show
/// the mesh, the runs that lie wholly outside it need not be drawn. The runs that are kept are drawn in the mesh's own order.
/// </summary>
public sealed class MeshPieces
{
    /// <summary>The triangles in each run: few enough that a run lies in one place, enough that the runs stay few.</summary>
    public const int TrianglesEach = 32;

    readonly (int Start, int Count)[] runs;
    readonly Bounds[] bounds;

    public MeshPieces(Mesh mesh, int section)
    {
        var (start, count) = mesh.Section(section);
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        var size = TrianglesEach * 3;
        var total = (count + size - 1) / size;
        (runs, bounds) = (new (int, int)[total], new Bounds[total]);
        for (var run = 0; run < total; run++)
        {
            var from = start + run * size;
            var length = Math.Min(size, start + count - from);
            var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (var corner = from; corner < from + length; corner++)
            {
                var index = indices[corner];
                (low, high) = (Vector3.Min(low, positions[index]), Vector3.Max(high, positions[index]));
            }

            (runs[run], bounds[run]) = ((from, length), Bounds.Between(low, high));
        }
    }

    public int Count => runs.Length;

    /// <summary>
    /// Fills the index ranges, joined where they follow one another, of the runs that may show within a part of the viewport (in
    /// fractions of it, widened by <paramref name="margin"/>), the mesh drawn with <paramref name="toClip"/>; gives how many there are.
    /// A run that reaches behind the camera is always kept. Each vertex may be pushed out by up to <paramref name="grow"/> in the mesh's
    /// space, as an outline's are. A run that lies wholly behind what <paramref name="cover"/> holds is left out too.
    /// <paramref name="ranges"/> needs room for <see cref="Count"/>.
    /// </summary>
    public int Within(in Matrix4x4 toClip, Rect within, Vector2 margin, Span<(int Start, int Count)> ranges, float grow = 0,
        IDepthCover? cover = null) => Within(toClip, within, margin, ranges, grow, Matrix4x4.Identity, [], cover);

    /// <summary>
    /// The same, of only the runs that may meet one of some boxes: whose bounds, the mesh placed by <paramref name="place"/>, overlap
    /// one of <paramref name="meeting"/>, in the space that it places the mesh in; none when there are no boxes.
    /// </summary>
    public int Meeting(in Matrix4x4 toClip, Rect within, Vector2 margin, Span<(int Start, int Count)> ranges, in Matrix4x4 place,
        ReadOnlySpan<Bounds> meeting) => meeting.IsEmpty ? 0 : Within(toClip, within, margin, ranges, 0, place, meeting, null);

    int Within(in Matrix4x4 toClip, Rect within, Vector2 margin, Span<(int Start, int Count)> ranges, float grow, in Matrix4x4 place,
        ReadOnlySpan<Bounds> meeting, IDepthCover? cover)
    {
        var (low, high) = ((within.Min - margin) * 2 - Vector2.One, (within.Max + margin) * 2 - Vector2.One);
        var used = 0;
        for (var run = 0; run < runs.Length; run++)
        {
            if (!MayShow(grow == 0 ? bounds[run] : bounds[run] with { Size = bounds[run].Size + new Vector3(2 * grow) }, toClip, low, high, cover)
                || (!meeting.IsEmpty && !Meets(bounds[run].Transformed(place), meeting)))
            {
                continue;
            }

            if (used > 0 && ranges[used - 1].Start + ranges[used - 1].Count == runs[run].Start)
            {
                ranges[used - 1].Count += runs[run].Count;
            }
            else
            {
                ranges[used++] = runs[run];
            }
        }

        return used;
    }

    static bool Meets(in Bounds box, ReadOnlySpan<Bounds> others)
    {
        foreach (ref readonly var other in others)
        {
            if (other.Overlaps(box))
            {
                return true;
            }
        }

        return false;
    }

    // Whether the box, on screen, touches the rectangle between low and high (in the clip space's x and y after the division), and is
    // not wholly behind what the cover holds there.
    static bool MayShow(in Bounds box, in Matrix4x4 toClip, Vector2 low, Vector2 high, IDepthCover? cover)
    {
        var (from, to, nearest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), float.MaxValue);
        return !Spread(box.Min, box.Max, toClip, ref from, ref to, ref nearest) || Shows(from, to, nearest, low, high, cover);
    }

    /// <summary>
    /// Whether what lies on screen between from and to, at a depth of at least nearest, touches the rectangle between low and high
    /// (all in the clip space after the division) and is not wholly behind what the cover holds within that rectangle.
    /// </summary>
    internal static bool Shows(Vector2 from, Vector2 to, float nearest, Vector2 low, Vector2 high, IDepthCover? cover) =>
        Touches(from, to, low, high) && (cover == null || !cover.Hides(Vector2.Max(from, low), Vector2.Min(to, high), nearest));

    /// <summary>
    /// Widens the rectangle between from and to (in the clip space's x and y after the division) to the box's corners on screen, and
    /// lowers nearest to the least depth among them (the clip space's z after the division), which no point of the box lies nearer
    /// than; false when a corner lies at or behind the camera, where the box has no such picture.
    /// </summary>
    internal static bool Spread(Vector3 min, Vector3 max, in Matrix4x4 toClip, ref Vector2 from, ref Vector2 to, ref float nearest)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), toClip);
            if (clip.W <= 1e-4f)
            {
                return false;
            }

            var onScreen = new Vector2(clip.X, clip.Y) / clip.W;
            (from, to, nearest) = (Vector2.Min(from, onScreen), Vector2.Max(to, onScreen), MathF.Min(nearest, clip.Z / clip.W));
        }

        return true;
    }

    internal static bool Touches(Vector2 from, Vector2 to, Vector2 low, Vector2 high) =>
        from.X <= high.X && to.X >= low.X && from.Y <= high.Y && to.Y >= low.Y;
}
