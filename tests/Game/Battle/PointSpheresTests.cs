/*
 * Builds random skinned meshes and checks that the bounds made from their bones' spheres hold
 * every point that the camera can see. MeshOf and Placement supply the mesh and the poses, and
 * AllBounded projects each point and compares it with the joined reach of the bones that move it.
 * It runs twice on one mesh, before and after the points are moved. The second test pins down the
 * two limits, a sphere without a bound and an empty one.
 */
using CsCheck;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The bounds by which a plate's search for its model's highest and outermost points passes over bones: none may be passed that counts.</summary>
public class PointSpheresTests
{
    [Fact]
    public void No_point_of_a_posed_mesh_lies_beyond_what_its_bones_spheres_allow_in_either_kind_of_view()
    {
        // Mesh, pose and kind of view all come from this one seed, so a failing seed alone repeats
        // the case.
        Gen.Int.Sample(iter: 300, assert: seed =>
        {
            var random = new Random(seed);
            // Without bones the whole mesh moves by the single placement pose[0].
            var bones = random.Next(3) == 0 ? 0 : random.Next(1, 6);
            var mesh = MeshOf(random, bones, count: random.Next(1, 40));
            var pose = Enumerable.Range(0, Math.Max(bones, 1)).Select(_ => Placement(random)).ToArray();
            var orthographic = random.Next(2) == 0;

            AllBounded(mesh, bones, pose, orthographic);

            // Points moved after the spheres were made are bounded anew once the mesh is marked as changed.
            for (var index = 0; index < mesh.Positions.Length; index++)
                mesh.Positions[index] *= 3;
            // The array's elements were written in place, which the mesh cannot notice by itself.
            mesh.MarkChanged();
            AllBounded(mesh, bones, pose, orthographic);
        });
    }

    [Fact]
    public void A_sphere_that_reaches_behind_the_camera_has_no_bound_and_an_empty_one_reaches_nowhere()
    {
        // One step along the view moves the sphere of radius 2 to depths from -1 to 3, so it
        // straddles the camera's plane.
        var toView = Matrix4x4.CreateTranslation(0, 0, 1);

        Assert.Equal((new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity)),
            PointSpheres.Reach(new Vector4(0, 0, 0, 2), toView, orthographic: false));
        // A negative radius stands for no points. The reversed infinities leave the other bone's
        // box unchanged under Min and Max.
        Assert.Equal((new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity)),
            PointSpheres.Reach(new Vector4(0, 0, 0, -1), toView, orthographic: false));
        // Without the division by depth the same sphere ends at 2 on either side; the bound may be
        // looser by 0.01 but not tighter.
        var (least, most) = PointSpheres.Reach(new Vector4(0, 0, 0, 2), toView, orthographic: true);
        Assert.InRange(most.Y, 2, 2.01f);
        Assert.InRange(least.X, -2.01f, -2);
    }

    static void AllBounded(Mesh mesh, int bones, Matrix4x4[] pose, bool orthographic)
    {
        var spheres = PointSpheres.Of(mesh, bones);
        Assert.Equal(Math.Max(bones, 1), spheres.Length);
        for (var index = 0; index < mesh.Positions.Length; index++)
        {
            var position = mesh.Positions[index];
            // A point with two bones lies between its two moved positions, so its box must cover
            // the reach of both.
            var (point, least, most) = bones == 0
                ? Bounded(Vector3.Transform(position, pose[0]), 0, 0)
                : mesh.BoneWeights[index] is var weight && weight.SecondShare == 0
                    ? Bounded(Vector3.Transform(position, pose[weight.First]), weight.First, weight.First)
                    : Bounded(Vector3.Lerp(Vector3.Transform(position, pose[weight.First]), Vector3.Transform(position, pose[weight.Second]),
                        weight.SecondShare), weight.First, weight.Second);
            // Points on or behind the camera's plane are not seen, and dividing by their depth
            // would give nonsense.
            if (point.Z <= 0)
                continue;
            var moving = bones == 0 ? [0] : mesh.BoneWeights[index] is var by && by.SecondShare == 0 ? new[] { by.First } : [by.First, by.Second];
            // One bone may lie behind while the other still pulls the point into view; only both
            // together would lose it.
            Assert.False(moving.All(bone => PointSpheres.LiesBehind(spheres[bone], pose[bone])), $"point {index} lies in front, its bones behind");
            var onScreen = orthographic ? point.XY() : point.XY() / point.Z;
            Assert.True(onScreen.X >= least.X && onScreen.Y >= least.Y && onScreen.X <= most.X && onScreen.Y <= most.Y,
                $"point {index} lies at {onScreen}, beyond {least} to {most}");
        }

        (Vector3, Vector2, Vector2) Bounded(Vector3 point, int first, int second)
        {
            var (a, b) = (PointSpheres.Reach(spheres[first], pose[first], orthographic), PointSpheres.Reach(spheres[second], pose[second], orthographic));
            return (point, Vector2.Min(a.Least, b.Least), Vector2.Max(a.Most, b.Most));
        }
    }

    static Mesh MeshOf(Random random, int bones, int count)
    {
        var positions = Enumerable.Range(0, count).Select(_ => new Vector3(Number(random, 2), Number(random, 3), Number(random, 2))).ToArray();
        var weights = bones == 0 ? [] : Enumerable.Range(0, count).Select(_ => random.Next(2) == 0
            ? new BoneWeight(random.Next(bones))
            : new BoneWeight(random.Next(bones), random.Next(bones), (float)random.NextDouble())).ToArray();
        return new Mesh { Positions = positions, BoneWeights = weights };
    }

    // A bone's or part's placement joined with a camera's: turned, stretched unevenly, and moved in front of the camera or about it.
    static Matrix4x4 Placement(Random random)
    {
        var turn = Quaternion.Normalize(new Quaternion(Number(random, 1), Number(random, 1), Number(random, 1), Number(random, 1) + 0.01f));
        // Each axis is stretched by 0.2 to 2.2 on its own, which turns a sphere into an ellipsoid.
        var stretch = new Vector3(0.2f + (float)random.NextDouble() * 2, 0.2f + (float)random.NextDouble() * 2, 0.2f + (float)random.NextDouble() * 2);
        // Depths run from -8 to 12, so some placements fall behind the camera or across its plane.
        return Matrix4x4.CreateScale(stretch) * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(Number(random, 3), Number(random, 3), 2 + Number(random, 10));
    }

    static float Number(Random random, float size) => (float)(random.NextDouble() * 2 - 1) * size;
}
