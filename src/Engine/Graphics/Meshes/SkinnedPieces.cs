namespace Greenvine.Engine;

/// <summary>
/// A section of a skinned mesh cut into runs of consecutive triangles, as <see cref="MeshPieces"/> does, each run with a box for every
/// bone that moves its vertices: the box holds, in the mesh's space, the run's vertices that follow the bone. A vertex that blends two
/// bones lies between where each would put it, so the run, posed, lies within the boxes that the bones carry.
/// </summary>
public sealed class SkinnedPieces
{
    readonly (int Start, int Count)[] runs;
    readonly (int Bone, Vector3 Min, Vector3 Max)[][] boxes;

    public SkinnedPieces(Mesh mesh, int section)
    {
        var (start, count) = mesh.Section(section);
        var (positions, indices, weights) = (mesh.Positions, mesh.Indices, mesh.BoneWeights);
        var size = MeshPieces.TrianglesEach * 3;
        var total = (count + size - 1) / size;
        (runs, boxes) = (new (int, int)[total], new (int, Vector3, Vector3)[total][]);
        var byBone = new Dictionary<int, (Vector3 Min, Vector3 Max)>();
        for (var run = 0; run < total; run++)
        {
            var from = start + run * size;
            var length = Math.Min(size, start + count - from);
            byBone.Clear();
            for (var corner = from; corner < from + length; corner++)
            {
                var index = indices[corner];
                var weight = index < weights.Length ? weights[index] : default;
                Include(byBone, weight.First, positions[index]);
                if (weight.SecondShare != 0)
                {
                    Include(byBone, weight.Second, positions[index]);
                }
            }

            (runs[run], boxes[run]) = ((from, length), [.. byBone.Select(bone => (bone.Key, bone.Value.Min, bone.Value.Max))]);
        }
    }

    static void Include(Dictionary<int, (Vector3 Min, Vector3 Max)> byBone, int bone, Vector3 point) =>
        byBone[bone] = byBone.TryGetValue(bone, out var box) ? (Vector3.Min(box.Min, point), Vector3.Max(box.Max, point)) : (point, point);

    public int Count => runs.Length;

    /// <summary>
    /// Fills the index ranges, joined where they follow one another, of the runs that may show within a part of the viewport (in
    /// fractions of it, widened by <paramref name="margin"/>), the mesh posed by <paramref name="pose"/> (each bone's matrix from the
    /// mesh's space to the world) and seen through <paramref name="viewProjection"/>, each vertex pushed out by at most
    /// <paramref name="grow"/> in the mesh's space; gives how many there are. A run that reaches behind the camera, or names a bone
    /// that the pose lacks, is always kept; one that lies wholly behind what <paramref name="cover"/> holds is left out.
    /// <paramref name="ranges"/> needs room for <see cref="Count"/>.
    /// </summary>
    public int Within(ReadOnlySpan<Matrix4x4> pose, in Matrix4x4 viewProjection, Rect within, Vector2 margin, float grow,
        Span<(int Start, int Count)> ranges, IDepthCover? cover = null)
    {
        var (low, high) = ((within.Min - margin) * 2 - Vector2.One, (within.Max + margin) * 2 - Vector2.One);
        var used = 0;
        for (var run = 0; run < runs.Length; run++)
        {
            if (!MayShow(boxes[run], pose, viewProjection, grow, low, high, cover))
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

    // Whether what the bones' boxes hold, on screen, touches the rectangle between low and high (in the clip space's x and y after the
    // division), and is not wholly behind what the cover holds there: the whole of all of them together, as a vertex between two of
    // them lies between their pictures, and no nearer than the nearest of them.
    static bool MayShow((int Bone, Vector3 Min, Vector3 Max)[] boxes, ReadOnlySpan<Matrix4x4> pose, in Matrix4x4 viewProjection, float grow,
        Vector2 low, Vector2 high, IDepthCover? cover)
    {
        var (from, to, nearest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), float.MaxValue);
        foreach (var (bone, boxMin, boxMax) in boxes)
        {
            if (bone < 0 || bone >= pose.Length)
            {
                return true;
            }

            if (!MeshPieces.Spread(boxMin - new Vector3(grow), boxMax + new Vector3(grow), pose[bone] * viewProjection, ref from, ref to, ref nearest))
            {
                return true;
            }
        }

        return MeshPieces.Shows(from, to, nearest, low, high, cover);
    }
}
