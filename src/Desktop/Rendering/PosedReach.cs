using System.Runtime.CompilerServices;

namespace Greenvine.Desktop;

/// <summary>
/// A box that holds a skinned mesh as it is posed now, from a box for each bone around the vertices that it moves. A vertex that blends
/// two bones lies between where each of them alone would put it, so within the box that holds both of their placed boxes.
/// </summary>
static class PosedReach
{
    static readonly ConditionalWeakTable<Mesh, BoneBoxes> Known = [];

    /// <summary>
    /// The box of the mesh posed by each bone's matrix from the mesh's space to the world, or none where a vertex follows a bone
    /// that the pose lacks.
    /// </summary>
    public static Bounds? Of(Mesh mesh, ReadOnlySpan<Matrix4x4> pose)
    {
        if (!Known.TryGetValue(mesh, out var boxes) || boxes.Version != mesh.Version)
        {
            boxes = new BoneBoxes(mesh);
            Known.AddOrUpdate(mesh, boxes);
        }

        if (boxes.Around.Length == 0 || boxes.Around.Length > pose.Length)
        {
            return null;
        }

        Bounds? all = null;
        for (var bone = 0; bone < boxes.Around.Length; bone++)
        {
            if (boxes.Around[bone] is { } box)
            {
                var placed = box.Transformed(pose[bone]);
                all = all is { } before ? before.Including(placed) : placed;
            }
        }

        return all;
    }

    /// <summary>
    /// How far, at most, an outline reaches out of the box that holds its model, in the world: its vertex shader pushes a vertex along
    /// a normal of length one by the outline's size, or by the thinnest outline at the vertex's depth over the length of the placing
    /// matrix's y, in the mesh's space, and the matrix then stretches that push by no more than its own size. A blend of two bones'
    /// matrices stretches no more than the larger of them and shrinks y to no less than half the smaller.
    /// </summary>
    public static float OutlineMargin(ReadOnlySpan<Matrix4x4> places, bool blended, in Bounds box, in Matrix4x4 viewProjection,
        float outlineSize, float outlineLeast)
    {
        var (min, max) = (box.Min, box.Max);
        var deepest = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            deepest = MathF.Max(deepest, Vector4.Transform(new Vector4(point, 1), viewProjection).W);
        }

        var (shortestY, stretch) = (float.MaxValue, 0f);
        foreach (ref readonly var place in places)
        {
            shortestY = MathF.Min(shortestY, place.Y.AsVector3().Length() / (blended ? 2 : 1));
            stretch = MathF.Max(stretch, MathF.Sqrt(place.X.AsVector3().LengthSquared() + place.Y.AsVector3().LengthSquared()
                + place.Z.AsVector3().LengthSquared()));
        }

        if (!(shortestY > 0) || !float.IsFinite(stretch))
        {
            return float.PositiveInfinity;
        }

        // A little more, for the rounding of the shader's own sums.
        return MathF.Max(outlineSize, outlineLeast * deepest / shortestY) * stretch * 1.01f + 1e-4f;
    }

    // Each bone's box in the mesh's space, around the vertices that it moves at any share; none for a bone that moves none, and no
    // boxes at all for a mesh whose vertices do not each name their bones.
    sealed class BoneBoxes
    {
        public BoneBoxes(Mesh mesh)
        {
            Version = mesh.Version;
            var (positions, weights) = (mesh.Positions, mesh.BoneWeights);
            var bones = 0;
            foreach (var weight in weights)
            {
                if (weight.First < 0 || weight.Second < 0)
                {
                    return;
                }

                bones = Math.Max(bones, Math.Max(weight.First, weight.Second) + 1);
            }

            if (weights.Length < positions.Length)
            {
                return;
            }

            var (low, high) = (new Vector3[bones], new Vector3[bones]);
            Array.Fill(low, new Vector3(float.MaxValue));
            Array.Fill(high, new Vector3(float.MinValue));
            for (var index = 0; index < positions.Length; index++)
            {
                var (point, weight) = (positions[index], weights[index]);
                if (weight.SecondShare != 1)
                {
                    (low[weight.First], high[weight.First]) = (Vector3.Min(low[weight.First], point), Vector3.Max(high[weight.First], point));
                }

                if (weight.SecondShare != 0)
                {
                    (low[weight.Second], high[weight.Second]) = (Vector3.Min(low[weight.Second], point), Vector3.Max(high[weight.Second], point));
                }
            }

            Around = new Bounds?[bones];
            for (var bone = 0; bone < bones; bone++)
            {
                Around[bone] = low[bone].X <= high[bone].X ? Bounds.Between(low[bone], high[bone]) : null;
            }
        }

        public int Version { get; }
        public Bounds?[] Around { get; } = [];
    }
}
