/*
 * Checks the box that PosedReach.Of puts round a mesh posed by its bones, and the margin that
 * PosedReach.OutlineMargin adds for an outline. Two tests draw random meshes and poses from a
 * seeded generator, pose each vertex on their own, and require the result to lie inside the box.
 * The third uses a small fixed mesh to pin down when there is no box and when a changed mesh gives
 * a new one. The tests share no state; RandomPlace supplies the bone matrices for both random
 * ones.
 */
namespace Greenvine.Desktop.Tests;

public sealed class PosedReachTests
{
    // Each vertex as the vertex shader poses it: the two bones' matrices blended by the second one's share.
    static Vector3 Posed(Vector3 point, BoneWeight weight, ReadOnlySpan<Matrix4x4> pose)
    {
        var (first, second) = (pose[weight.First], pose[weight.Second]);
        // The fourth column is written as 0, 0, 0, 1 instead of blended, so the result stays
        // affine. With a share of 0.25, every other element is three quarters of the first bone's
        // and one quarter of the second's.
        var blend = new Matrix4x4(
            first.M11 * (1 - weight.SecondShare) + second.M11 * weight.SecondShare, first.M12 * (1 - weight.SecondShare) + second.M12 * weight.SecondShare,
            first.M13 * (1 - weight.SecondShare) + second.M13 * weight.SecondShare, 0,
            first.M21 * (1 - weight.SecondShare) + second.M21 * weight.SecondShare, first.M22 * (1 - weight.SecondShare) + second.M22 * weight.SecondShare,
            first.M23 * (1 - weight.SecondShare) + second.M23 * weight.SecondShare, 0,
            first.M31 * (1 - weight.SecondShare) + second.M31 * weight.SecondShare, first.M32 * (1 - weight.SecondShare) + second.M32 * weight.SecondShare,
            first.M33 * (1 - weight.SecondShare) + second.M33 * weight.SecondShare, 0,
            first.M41 * (1 - weight.SecondShare) + second.M41 * weight.SecondShare, first.M42 * (1 - weight.SecondShare) + second.M42 * weight.SecondShare,
            first.M43 * (1 - weight.SecondShare) + second.M43 * weight.SecondShare, 1);
        return Vector3.Transform(point, blend);
    }

    /// <summary>
    /// Vectors are rows here, so the product scales, then turns, then moves. The scale is the same
    /// on all axes, from 0.5 up to 1.5, and each coordinate of the move lies between -10 and 10.
    /// </summary>
    static Matrix4x4 RandomPlace(Random random) =>
        Matrix4x4.CreateScale(0.5f + random.NextSingle())
        * Matrix4x4.CreateFromYawPitchRoll(random.NextSingle() * 6, random.NextSingle() * 6, random.NextSingle() * 6)
        * Matrix4x4.CreateTranslation(new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 20 - new Vector3(10));

    [Fact]
    public void Every_vertex_as_posed_lies_in_the_box_and_the_box_goes_where_the_bones_go()
    {
        // The fixed seed makes a failing round repeatable. Adding or reordering draws changes the
        // values of everything drawn after them.
        var random = new Random(7);
        for (var round = 0; round < 200; round++)
        {
            const int Bones = 6;
            var count = random.Next(1, 60);
            // Bone indices stop at 4, which leaves bone 5 without a vertex for the check further
            // down. Shares of exactly 0 and 1 each come up about a quarter of the time, so
            // vertices held by one bone alone are covered too.
            var mesh = new Mesh
            {
                Positions = [.. Enumerable.Range(0, count).Select(_ => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 4 - new Vector3(2))],
                BoneWeights = [.. Enumerable.Range(0, count).Select(_ => new BoneWeight(random.Next(Bones - 1), random.Next(Bones - 1),
                    random.Next(4) switch { 0 => 0, 1 => 1, _ => random.NextSingle() }))],
            };
            var pose = Enumerable.Range(0, Bones).Select(_ => RandomPlace(random)).ToArray();
            var box = PosedReach.Of(mesh, pose)!.Value;
            for (var index = 0; index < count; index++)
            {
                var point = Posed(mesh.Positions[index], mesh.BoneWeights[index], pose);
                // The allowance for rounding grows with the coordinate: 0.0001 at 0, and 0.0011 at
                // 10.
                var slack = new Vector3(1e-4f) * (Vector3.One + Vector3.Abs(point));
                Assert.True(Vector3.LessThanOrEqualAll(box.Min - slack, point) && Vector3.LessThanOrEqualAll(point, box.Max + slack),
                    $"Round {round}: vertex {index} at {point} lies outside {box}.");
            }

            // The last bone moves no vertex, and wherever it goes the box stays; a bone that does, moved, takes the box along.
            pose[Bones - 1] = Matrix4x4.CreateTranslation(1000, 0, 0);
            Assert.Equal(box, PosedReach.Of(mesh, pose));
            // At a share of 1 the first bone has no pull on the vertex, so the second is the one
            // to move.
            var moved = mesh.BoneWeights[0].SecondShare == 1 ? mesh.BoneWeights[0].Second : mesh.BoneWeights[0].First;
            pose[moved] *= Matrix4x4.CreateTranslation(0, 500, 0);
            // Before the move no vertex lies lower than about -15, so 500 more clears 400 easily.
            // The bound holds even for a small pull: a vertex with a share of 0.75 rises only 125
            // with its first bone, yet the box must reach where that bone alone would carry it.
            Assert.True(PosedReach.Of(mesh, pose)!.Value.Max.Y > 400, $"Round {round}: the box did not follow bone {moved}.");
        }
    }

    // Each vertex of an outline as its vertex shader pushes it out along a normal of length one, for a thinnest outline at its depth.
    [Fact]
    public void Every_vertex_of_an_outline_lies_within_the_margin_round_the_posed_box()
    {
        var random = new Random(11);
        // The camera stands about 25 from the origin, farther than any posed vertex can get, so
        // every depth below is positive.
        var viewProjection = Matrix4x4.CreateLookAt(new Vector3(0, 3, -25), Vector3.Zero, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(1, 16f / 9, 0.3f, 100);
        for (var round = 0; round < 200; round++)
        {
            const int Bones = 4;
            var count = random.Next(1, 40);
            // Every fourth round poses the whole mesh by a single matrix, with all vertices on
            // bone 0, and tells OutlineMargin so.
            var blended = round % 4 != 0;
            var mesh = new Mesh
            {
                Positions = [.. Enumerable.Range(0, count).Select(_ => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One)],
                BoneWeights = [.. Enumerable.Range(0, count).Select(_ => blended
                    ? new BoneWeight(random.Next(Bones), random.Next(Bones), random.NextSingle())
                    : new BoneWeight(0))],
            };
            var pose = Enumerable.Range(0, blended ? Bones : 1).Select(_ => RandomPlace(random)).ToArray();
            var (size, least) = (random.NextSingle() * 0.05f, random.NextSingle() * 0.02f);
            var box = PosedReach.Of(mesh, pose)!.Value;
            var margin = PosedReach.OutlineMargin(pose, blended, box, viewProjection, size, least);
            // The size grows by twice the margin to leave one margin on each side: a margin of 0.3
            // adds 0.6 to each dimension.
            var reach = box with { Size = box.Size + new Vector3(2 * margin) };
            for (var index = 0; index < count; index++)
            {
                var weight = mesh.BoneWeights[index];
                var model = Matrix4x4.Lerp(pose[weight.First], pose[weight.Second], weight.SecondShare);
                var point = mesh.Positions[index];
                var depth = Vector4.Transform(Vector4.Transform(new Vector4(point, 1), model), viewProjection).W;
                // The push happens before the model matrix, so the least width is divided by the
                // scale that will multiply it: 0.01 at depth 20 and scale 0.5 gives a push of 0.4,
                // which ends up 0.2 wide. Blending bones turned differently can make this row
                // shorter than either bone's own, and the push longer.
                var push = MathF.Max(size, least * depth / model.Y.AsVector3().Length());
                var normal = Vector3.Normalize(new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f));
                var pushed = Vector3.Transform(point + normal * push, model);
                // There is no slack here, unlike in the box test, so the margin itself has to
                // cover rounding.
                Assert.True(Vector3.LessThanOrEqualAll(reach.Min, pushed) && Vector3.LessThanOrEqualAll(pushed, reach.Max),
                    $"Round {round}: vertex {index} pushed to {pushed} lies outside {reach}.");
            }
        }
    }

    [Fact]
    public void A_mesh_whose_bones_the_pose_lacks_or_that_changed_is_measured_anew_or_not_at_all()
    {
        var mesh = new Mesh { Positions = [Vector3.Zero, Vector3.One], BoneWeights = [new(0), new(3)] };
        // The second vertex names bone 3, and a pose of three matrices ends at index 2, so the
        // answer is null and not a box round the first vertex alone.
        Assert.Null(PosedReach.Of(mesh, new Matrix4x4[3]));
        Matrix4x4[] pose = [Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity];
        Assert.Equal(Bounds.Between(Vector3.Zero, Vector3.One), PosedReach.Of(mesh, pose));

        mesh.Positions = [Vector3.Zero, new Vector3(5)];
        // The pose stays the same from here on, so only the mesh's change can make the box grow
        // from 1 to 5.
        mesh.MarkChanged();
        Assert.Equal(Bounds.Between(Vector3.Zero, new Vector3(5)), PosedReach.Of(mesh, pose));
    }
}
