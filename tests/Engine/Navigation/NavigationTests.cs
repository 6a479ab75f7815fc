using CsCheck;

namespace Greenvine.Engine.Tests;

public sealed class NavigationTests : EngineTest
{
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
            foreach (var old in surface.Owner.Children.Skip(1).ToArray()) old.DestroyNow();
            foreach (var (x, z, width, depth, yaw, isWater) in boxes)
                Region(isWater ? NavArea.Water : NavArea.NotWalkable, x, z, width, depth).Turn(0, yaw, 0);
            surface.Build();
            var agent = Agent(from);
            Assert.True(agent.SetDestination(to));

            var path = new NavPath();
            Assert.True(agent.FindPath(agent.Destination, path));
            foreach (var (a, b) in path.Corners.Zip(path.Corners.Skip(1)))
                for (var share = 0f; share <= 1; share += 0.02f)
                    Assert.True(Navigation.FindNearest(Vector3.Lerp(a, b, share), out _, reach: 0.01f));

            for (var frame = 0; frame < 600 && agent.HasPath; frame++) Frames(1);
            Assert.True(Vector3.Distance(agent.Owner.Position, path.Corners[^1]) < 0.05f);
            agent.Owner.DestroyNow();
        }, iter: 150, threads: 1);
    }

    [Fact]
    public void An_obstacle_cuts_the_way_until_it_is_switched_off()
    {
        surface.Build();
        var wall = new SceneObject().Add(new NavObstacle { Size = new(50, 1, 1) });
        var path = new NavPath();

        Navigation.FindPath(new(0, 0, -5), new(0, 0, 5), path);
        Assert.Equal(NavPath.Statuses.Partial, path.Status);
        Assert.True(Navigation.IsBlocked(new(0, 0, -5), new(0, 0, 5), out var hit));
        Assert.Equal(-0.75f, hit.Position.Z, 0.02f);

        wall.Enabled = false;
        Navigation.FindPath(new(0, 0, -5), new(0, 0, 5), path);
        Assert.Equal((NavPath.Statuses.Complete, 2), (path.Status, path.Corners.Count));
    }

    [Fact]
    public void A_written_position_slides_along_a_wall_and_takes_the_height_of_the_ground()
    {
        Region(NavArea.NotWalkable, -5, 0, 10, 0.1f);
        var ramp = new Mesh { Positions = [new(-30, -3, -30), new(30, 3, -30), new(0, 0, 60)], Indices = [0, 1, 2] };
        surface.Add<MeshCollider>().Mesh = ramp;
        surface.Build();
        var agent = Agent(new(0, 0, -0.3f));
        Frames(1);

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

    SceneObject Region(NavArea area, float x, float z, float width, float depth)
    {
        var region = surface.Owner.AddChild("region");
        region.LocalPosition = new(x, 0, z);
        region.Add(new NavRegion { Area = area, Outline = [new(0, 0), new(width, 0), new(width, depth), new(0, depth)] });
        return region;
    }
}
