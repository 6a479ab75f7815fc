/*
 * Checks paths, nearest-point queries, agents and obstacles on a walkable square of 40 by 40
 * centred on the origin, which the constructor lays under one surface. Tests add further regions
 * with Region and then call Build on the surface before they query. Obstacles need no such call:
 * the next query already takes account of one that was added or switched off. Where a local cut
 * has to be judged, a second surface for agent type 1 is rebuilt whole and asked the same
 * questions.
 */
using CsCheck;

namespace Greenvine.Engine.Tests;

public sealed class NavigationTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test starts with fresh
    /// ground, while the samples within one test share this surface and have to clear it
    /// themselves.
    /// </summary>
    readonly NavSurface surface;

    public NavigationTests()
    {
        surface = new SceneObject().Add<NavSurface>();
        Region(NavArea.Walkable, -20, -20, 40, 40);
    }

    [Fact]
    public void A_path_never_leaves_the_mesh_and_an_agent_follows_it_to_its_end()
    {
        var box = Gen.Select(Gen.Int[-18, 12], Gen.Int[-18, 12], Gen.Int[1, 8], Gen.Int[1, 8], Gen.Int[0, 89], Gen.Bool);
        var point = Gen.Select(Gen.Float[-19, 19], Gen.Float[-19, 19], (x, z) => new Vector3(x, 0, z));
        Gen.Select(box.Array[1, 14], point, point).Sample((boxes, from, to) =>
        {
            // The first child is the constructor's ground and stays; the boxes of the last sample
            // go. The array is a copy, because destroying children changes the list being read.
            foreach (var old in surface.Owner.Children.Skip(1).ToArray()) old.DestroyNow();
            foreach (var (x, z, width, depth, yaw, isWater) in boxes)
                Region(isWater ? NavArea.Water : NavArea.NotWalkable, x, z, width, depth).Turn(0, yaw, 0);
            surface.Build();
            var agent = Agent(from);
            Assert.True(agent.SetDestination(to));

            var path = new NavPath();
            // The path is asked for to the agent's own destination, since the drawn point may lie
            // inside a box that was cut away.
            Assert.True(agent.FindPath(agent.Destination, path));
            // Each leg is sampled at about fifty places, and each of them must have mesh within 1
            // cm. Checking the corners alone would miss a leg that cuts across a hole.
            foreach (var (a, b) in path.Corners.Zip(path.Corners.Skip(1)))
                for (var share = 0f; share <= 1; share += 0.02f)
                    Assert.True(Navigation.FindNearest(Vector3.Lerp(a, b, share), out _, reach: 0.01f));

            // The frame limit makes an agent that never arrives fail the distance check below
            // instead of looping for ever.
            for (var frame = 0; frame < 600 && agent.HasPath; frame++) Frames(1);
            Assert.True(Vector3.Distance(agent.Owner.Position, path.Corners[^1]) < 0.05f);
            agent.Owner.DestroyNow();
        }, iter: 150, threads: 1);
    }

    [Fact]
    public void An_obstacle_cuts_the_way_until_it_is_switched_off()
    {
        surface.Build();
        // At 50 wide the wall overhangs the ground of 40 on both sides, so there is no way round
        // and the path can only be partial.
        var wall = new SceneObject().Add(new NavObstacle { Size = new(50, 1, 1) });
        var path = new NavPath();

        Navigation.FindPath(new(0, 0, -5), new(0, 0, 5), path);
        Assert.Equal(NavPath.Statuses.Partial, path.Status);
        Assert.True(Navigation.IsBlocked(new(0, 0, -5), new(0, 0, 5), out var hit));
        // The wall's near face is at -0.5, and the ground is cut back a further 0.25 for
        // clearance, which gives -0.75.
        Assert.Equal(-0.75f, hit.Position.Z, 0.02f);

        wall.Enabled = false;
        Navigation.FindPath(new(0, 0, -5), new(0, 0, 5), path);
        // Two corners mean a straight line from start to end, so nothing of the cut is left.
        Assert.Equal((NavPath.Statuses.Complete, 2), (path.Status, path.Corners.Count));
    }

    [Fact]
    public void Obstacles_that_come_and_go_leave_the_ground_as_a_whole_cut_would()
    {
        // A twin of the surface, for the other agent type, is cut whole each time; the surface itself is cut again only near a change.
        var twin = new SceneObject().Add(new NavSurface { AgentType = 1 });
        var box = Gen.Select(Gen.Int[-18, 12], Gen.Int[-18, 12], Gen.Int[1, 8], Gen.Int[1, 8], Gen.Int[0, 89], Gen.Bool);
        var obstacle = Gen.Select(Gen.Float[-19, 19], Gen.Float[-19, 19], Gen.Float[0.2f, 6], Gen.Float[0.2f, 3], Gen.Int[0, 179], Gen.Bool);
        var point = Gen.Select(Gen.Float[-21, 21], Gen.Float[-21, 21], (x, z) => new Vector3(x, 0, z));
        Gen.Select(box.Array[0, 8], obstacle.Array[1, 8], point.Array[40]).Sample((boxes, obstacles, points) =>
        {
            // The twin has no ground from the constructor, so all its children go and its square
            // is laid anew below, while the surface keeps its first child.
            foreach (var old in surface.Owner.Children.Skip(1).Concat(twin.Owner.Children).ToArray()) old.DestroyNow();
            Region(NavArea.Walkable, -20, -20, 40, 40, twin);
            foreach (var (x, z, width, depth, yaw, isWater) in boxes)
                foreach (var owner in new[] { surface, twin })
                    Region(isWater ? NavArea.Water : NavArea.NotWalkable, x, z, width, depth, owner).Turn(0, yaw, 0);
            surface.Build();
            // The ground is cut at the first query after Build. Asking here makes that whole cut
            // happen before any obstacle exists, so that the obstacles below are met by local
            // cuts.
            Navigation.FindNearest(Vector3.Zero, out _, 100);

            List<NavObstacle> placed = [];
            foreach (var (x, z, width, depth, yaw, goesAgain) in obstacles)
            {
                placed.Add(new SceneObject { Position = new(x, 0, z), Euler = new(0, yaw, 0) }.Add(new NavObstacle { Size = new(width, 1, depth) }));
                // Flips an obstacle from the middle of the list: with three placed it is the
                // second, with two the newest. One that was switched off earlier may come back on.
                if (goesAgain && placed.Count > 1) placed[placed.Count / 2].Enabled = !placed[placed.Count / 2].Enabled;
                // Only the twin is built again. Building the surface too would cut it whole and
                // leave nothing to compare.
                twin.Build();
                foreach (var (from, to) in points.Zip(points.Skip(1)))
                {
                    // Where two edges meet at a shallow angle, moving one by a hair moves their meeting point much further along them, and
                    // a sliver narrower than a hair may be kept by one cut and lost by the other: so the ground is compared by its points
                    // that lie well inside it. The point of each kind of ground nearest to a probe, taken a little further in, is ground
                    // of that kind in both cuts.
                    foreach (var mask in new[] { 1 << (int)NavArea.Walkable, 1 << (int)NavArea.Water })
                        foreach (var (one, other) in new[] { (0, 1), (1, 0) })
                            if (WellInside(from, mask, one) is { } inside)
                                Assert.True(Distance(inside, mask, other) == 0, $"{inside} lies inside area mask {mask} of cut {one}, not of cut {other}");

                    // Off the mesh, the nearest point can jump between two pieces of ground as the ground moves by a hair.
                    var (path, whole) = (new NavPath(), new NavPath());
                    Assert.Equal(Navigation.FindPath(from, to, whole, agentType: 1), Navigation.FindPath(from, to, path));
                    // The status is compared only if both ends lie on both meshes. Mask -1 admits
                    // all areas, and an end with no ground within reach adds infinity, so the sum
                    // is zero only when all four distances are.
                    if (Distance(from, -1, 0) + Distance(to, -1, 0) + Distance(from, -1, 1) + Distance(to, -1, 1) == 0)
                        Assert.Equal(whole.Status, path.Status);
                    foreach (var (a, b) in path.Corners.Zip(path.Corners.Skip(1)))
                        for (var share = 0f; share <= 1; share += 0.05f)
                            Assert.True(Navigation.FindNearest(Vector3.Lerp(a, b, share), out _, reach: 0.01f));
                }
            }

            // Obstacles stand on objects of their own, not below a surface, so the clearing at the
            // start of a sample would not reach them.
            foreach (var old in placed) old.Owner.DestroyNow();
        }, iter: 100, threads: 1);

        // Zero means that the point is on ground of that mask, and infinity that there is none
        // within 2.
        static float Distance(Vector3 point, int mask, int agentType) =>
            Navigation.FindNearest(point, out var hit, 2, mask, agentType) ? hit.Distance : float.PositiveInfinity;

        // The nearest point of the ground taken a centimetre further in, if the ground holds all of a 5 mm circle round it there.
        static Vector3? WellInside(Vector3 probe, int mask, int agentType)
        {
            if (!Navigation.FindNearest(probe, out var hit, 2, mask, agentType)) return null;
            // A probe already on the ground is used as it is, because the direction from it to the
            // hit would have no length to normalize. Otherwise the step carries on past the hit,
            // away from the probe.
            var inside = hit.Position == probe ? probe : hit.Position + Vector3.Normalize(hit.Position - probe) * 0.01f;
            for (var turn = 0; turn < 8; turn++)
                if (Distance(inside + new Vector3(MathF.Cos(turn * MathF.PI / 4), 0, MathF.Sin(turn * MathF.PI / 4)) * 0.005f, mask, agentType) != 0)
                    return null;
            return Distance(inside, mask, agentType) == 0 ? inside : null;
        }
    }

    [Fact]
    public void A_new_obstacle_whose_mitred_corner_alone_reaches_the_ground_takes_that_ground_as_a_whole_cut_does()
    {
        // A box turned by 45 degrees just off the ground's edge (x 19.76): its clearance's mitred corner reaches 0.35 m beyond its own
        // corner, further than its footprint and clearance do along either axis.
        var twin = new SceneObject().Add(new NavSurface { AgentType = 1 });
        Region(NavArea.Walkable, -20, -20, 40, 40, twin);
        surface.Build();
        // Has the surface cut whole before the obstacle comes, so that the obstacle is dealt with
        // by a local cut.
        Navigation.FindNearest(Vector3.Zero, out _, 100);
        // The half diagonal of √0.5 cancels out, which puts the box's nearest corner at x 20.09.
        // Less 0.35 for the mitre, the cut reaches about 19.74, just past the probe at 19.755.
        new SceneObject { Position = new(20.09f + MathF.Sqrt(0.5f), 0, 0), Euler = new(0, 45, 0) }.Add(new NavObstacle());
        twin.Build();

        var probe = new Vector3(19.755f, 0, 0);
        Assert.True(Navigation.FindNearest(probe, out var whole, 2, agentType: 1));
        Assert.True(Navigation.FindNearest(probe, out var local, 2));
        // Shows that the whole cut does take the probe's ground. Without this, two distances of
        // zero would agree and prove nothing.
        Assert.True(whole.Distance > 0.005f, $"the whole cut keeps {probe}");
        Assert.Equal(whole.Distance, local.Distance, 0.001f);
    }

    [Fact]
    public void A_path_goes_round_a_new_obstacle_whose_cut_costs_a_small_part_of_the_whole_ground()
    {
        // Enough rocks in a wide field that cutting all of it is costly.
        Region(NavArea.Walkable, -100, -100, 200, 200);
        // Fifteen steps each way give 225 rocks, turned by differing angles.
        for (var x = -90; x < 90; x += 12)
            for (var z = -90; z < 90; z += 12)
                Region(NavArea.NotWalkable, x, z, 2, 3).Turn(0, x * 7 + z, 0);
        surface.Build();
        var path = new NavPath();
        // Bytes allocated on this thread stand for the work done. The first query after Build
        // includes the whole cut; the one after the wall is added includes only the cut near it.
        var whole = GC.GetAllocatedBytesForCurrentThread();
        Navigation.FindPath(new(-5, 0, 0), new(5, 0, 0), path);
        whole = GC.GetAllocatedBytesForCurrentThread() - whole;
        Assert.Equal(2, path.Corners.Count);

        var wall = new SceneObject().Add(new NavObstacle { Size = new(1, 1, 6) });
        var local = GC.GetAllocatedBytesForCurrentThread();
        Navigation.FindPath(new(-5, 0, 0), new(5, 0, 0), path);
        local = GC.GetAllocatedBytesForCurrentThread() - local;

        Assert.Equal(NavPath.Statuses.Complete, path.Status);
        // With 0.25 of clearance the wall reaches 0.75 across and 3.25 along. Each slanting leg
        // therefore covers 4.25 by 3.25, about 5.35, and 1.5 more leads past the wall's end: about
        // 12.2 in all.
        Assert.Equal(2 * MathF.Sqrt(4.25f * 4.25f + 3.25f * 3.25f) + 1.5f, path.Length, 0.05f);
        Assert.True(local * 20 < whole, $"{local} bytes to cut near the wall, {whole} to cut the whole ground");

        wall.Enabled = false;
        Navigation.FindPath(new(-5, 0, 0), new(5, 0, 0), path);
        Assert.Equal((NavPath.Statuses.Complete, 2), (path.Status, path.Corners.Count));
    }

    [Fact]
    public void A_written_position_slides_along_a_wall_and_takes_the_height_of_the_ground()
    {
        Region(NavArea.NotWalkable, -5, 0, 10, 0.1f);
        // The ramp's height is a tenth of x, from -3 at x -30 to 3 at x 30.
        var ramp = new Mesh { Positions = [new(-30, -3, -30), new(30, 3, -30), new(0, 0, 60)], Indices = [0, 1, 2] };
        surface.Add<MeshCollider>().Mesh = ramp;
        surface.Build();
        var agent = Agent(new(0, 0, -0.3f));
        Frames(1);

        // This would put the agent at z 0.7, beyond the strip. It keeps the whole step along x but
        // is held about 0.25 short of the strip in z, and at x 1 the ramp gives a height of 0.1.
        agent.Owner.Position += new Vector3(1, 0, 1);
        Frames(1);

        Assert.True(Vector3.Distance(new(1, 0.1f, -0.26f), agent.Owner.Position) < 0.02f);
    }

    [Fact]
    public void Water_is_told_by_its_mask_and_avoided_by_a_path_that_excludes_it()
    {
        Region(NavArea.Water, -3, -3, 6, 6);
        surface.Build();
        var path = new NavPath();

        Navigation.FindNearest(Vector3.Zero, out var hit, reach: 0.5f);
        // Mask 1 leaves out the water's bit. The way round is 5 to a corner of the square (3
        // across, 4 along), 6 down its side and 5 to the end, 16 in all.
        Navigation.FindPath(new(0, 0, -7), new(0, 0, 7), path, areaMask: 1);

        Assert.Equal(1 << (int)NavArea.Water, hit.AreaMask);
        Assert.Equal(16, path.Length, 0.1f);
    }

    [Fact]
    public void A_destination_that_is_already_reached_shows_a_path_for_a_frame()
    {
        surface.Build();
        var agent = Agent(Vector3.Zero);
        List<bool> seen = [];
        agent.Run(Watch());
        Frames(3);

        Assert.Equal([true, false], seen);

        // Looks one frame and then two frames after the destination is set to where the agent
        // already stands. The three waits match the three frames run above.
        Steps Watch()
        {
            yield return Wait.Frame;
            agent.SetDestination(Vector3.Zero);
            yield return Wait.Frame;
            seen.Add(agent.HasPath);
            yield return Wait.Frame;
            seen.Add(agent.HasPath);
        }
    }

    static NavAgent Agent(Vector3 position) => new SceneObject { Position = position }.Add(new NavAgent { Speed = 12, Acceleration = 60 });

    /// <summary>
    /// The outline starts at its own origin, so x and z name a corner, not the centre, and a later
    /// Turn swings the region round that corner. Without an owner it goes under the test's surface.
    /// Call Build afterwards for it to count.
    /// </summary>
    SceneObject Region(NavArea area, float x, float z, float width, float depth, NavSurface? owner = null)
    {
        var region = (owner != null ? owner : surface).Owner.AddChild("region");
        region.LocalPosition = new(x, 0, z);
        region.Add(new NavRegion { Area = area, Outline = [new(0, 0), new(width, 0), new(width, depth), new(0, depth)] });
        return region;
    }
}
