using System.Runtime.CompilerServices;

namespace Greenvine.Game;

/// <summary>
/// Spheres in a mesh's own space around the points that each of its bones moves, or around all its points for a mesh that does not
/// bend, and how far what lies in one can reach on the screen, so that a search for a model's highest and outermost points can pass
/// over a bone's points that can neither rank among those already found nor lie beyond them.
/// </summary>
public static class PointSpheres
{
    sealed record Kept(int Version, Vector3[] Positions, BoneWeight[] Weights, int Bones, Vector4[] Spheres);

    static readonly ConditionalWeakTable<Mesh, Kept> Made = [];

    /// <summary>Per bone, its sphere as centre and radius; one for all the points when there are no bones. Empty where a bone moves none.</summary>
    public static Vector4[] Of(Mesh mesh, int bones)
    {
        if (Made.TryGetValue(mesh, out var kept) && kept.Version == mesh.Version && kept.Positions == mesh.Positions
            && kept.Weights == mesh.BoneWeights && kept.Bones == bones)
            return kept.Spheres;
        var spheres = Around(mesh, bones);
        Made.AddOrUpdate(mesh, new(mesh.Version, mesh.Positions, mesh.BoneWeights, bones, spheres));
        return spheres;
    }

    // A point counts for its first bone and, if it has a share of it, for its second: a point between two lies between what each
    // of them alone would make of it.
    static Vector4[] Around(Mesh mesh, int bones)
    {
        var count = Math.Max(bones, 1);
        var (low, high) = (new Vector3[count], new Vector3[count]);
        Array.Fill(low, new Vector3(float.MaxValue));
        Array.Fill(high, new Vector3(float.MinValue));
        var positions = mesh.Positions;
        for (var index = 0; index < positions.Length; index++)
        {
            if (bones == 0)
            {
                Include(0, positions[index]);
                continue;
            }
            var weight = mesh.BoneWeights[index];
            Include(weight.First, positions[index]);
            if (weight.SecondShare != 0)
                Include(weight.Second, positions[index]);
        }

        var spheres = new Vector4[count];
        for (var bone = 0; bone < count; bone++)
            spheres[bone] = low[bone].X > high[bone].X ? new Vector4(0, 0, 0, -1) : new Vector4((low[bone] + high[bone]) / 2, 0);
        for (var index = 0; index < positions.Length; index++)
        {
            if (bones == 0)
            {
                Reach(0, positions[index]);
                continue;
            }
            var weight = mesh.BoneWeights[index];
            Reach(weight.First, positions[index]);
            if (weight.SecondShare != 0)
                Reach(weight.Second, positions[index]);
        }
        return spheres;

        void Include(int bone, Vector3 point) => (low[bone], high[bone]) = (Vector3.Min(low[bone], point), Vector3.Max(high[bone], point));

        void Reach(int bone, Vector3 point)
        {
            var centre = new Vector3(spheres[bone].X, spheres[bone].Y, spheres[bone].Z);
            spheres[bone].W = Math.Max(spheres[bone].W, Vector3.Distance(centre, point));
        }
    }

    /// <summary>
    /// How far left, down, right and up a point in the sphere, placed by the matrix into the camera's space, can lie for its distance,
    /// or in an orthographic view as it lies. Without bound where the sphere reaches the camera's plane; crossed for an empty sphere.
    /// </summary>
    public static (Vector2 Least, Vector2 Most) Reach(Vector4 sphere, in Matrix4x4 toView, bool orthographic)
    {
        if (sphere.W < 0)
            return (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var centre = Vector3.Transform(new Vector3(sphere.X, sphere.Y, sphere.Z), toView);
        var radius = sphere.W * Stretch(toView);
        // A margin covers the rounding of the points' own sums.
        radius += 1e-4f * (radius + centre.Length()) + 1e-5f;
        var (low, high) = (centre.XY() - new Vector2(radius), centre.XY() + new Vector2(radius));
        if (orthographic)
            return (low, high);
        var (near, far) = (centre.Z - radius, centre.Z + radius);
        if (near <= 0)
            return (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        // For a given side, a share is the largest nearest when it is positive and farthest when it is negative.
        return (new Vector2(Least(low.X), Least(low.Y)), new Vector2(Most(high.X), Most(high.Y)));

        float Least(float side) => side / (side <= 0 ? near : far);
        float Most(float side) => side / (side >= 0 ? near : far);
    }

    /// <summary>
    /// Whether every point in the sphere, placed by the matrix into the camera's space, lies behind the camera or on its plane, where
    /// none shows; so does every point between two of them. An empty sphere has none in front.
    /// </summary>
    public static bool LiesBehind(Vector4 sphere, in Matrix4x4 toView)
    {
        if (sphere.W < 0)
            return true;
        var centre = Vector3.Transform(new Vector3(sphere.X, sphere.Y, sphere.Z), toView);
        var radius = sphere.W * Stretch(toView);
        radius += 1e-4f * (radius + centre.Length()) + 1e-5f;
        return centre.Z + radius <= 0;
    }

    // The most by which the matrix can lengthen a direction: the root of the largest eigenvalue of the products of its rows, which
    // no row of those products' sums of sizes falls short of. Exact for a turn and an even stretch.
    static float Stretch(in Matrix4x4 matrix)
    {
        var (x, y, z) = (new Vector3(matrix.M11, matrix.M12, matrix.M13), new Vector3(matrix.M21, matrix.M22, matrix.M23),
            new Vector3(matrix.M31, matrix.M32, matrix.M33));
        var (xy, xz, yz) = (Math.Abs(Vector3.Dot(x, y)), Math.Abs(Vector3.Dot(x, z)), Math.Abs(Vector3.Dot(y, z)));
        var largest = Math.Max(x.LengthSquared() + xy + xz, Math.Max(y.LengthSquared() + xy + yz, z.LengthSquared() + xz + yz));
        return MathF.Sqrt(largest);
    }
}
