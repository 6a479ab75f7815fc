namespace Greenvine.Game.Tests.Field;

/// <summary>Where a drag into an enemy sets out from: nothing solid stands between the hero and the enemy.</summary>
public sealed class ClearStartTests : UI.ScreenTest
{
    /// <summary>
    /// A stone lies on the line from the south to an enemy. Whether the ground is flat or rises towards the enemy, the start is turned
    /// round the enemy until the way to it is open, and lies on the ground.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.15f)]
    public void The_start_turns_round_a_body_in_the_way_on_flat_ground_and_on_a_slope(float rise)
    {
        var surface = new SceneObject("Ground").Add<NavSurface>();
        Region(surface, NavArea.Walkable, -10, -10, 20, 20);
        Region(surface, NavArea.NotWalkable, -0.15f, 1.3f, 0.3f, 0.2f);
        surface.Add<MeshCollider>().Mesh = new Mesh
        {
            Positions = [new(-30, -30 * rise, -30), new(30, -30 * rise, -30), new(0, 60 * rise, 60)], Indices = [0, 1, 2],
        };
        surface.Build();
        var enemy = new Vector3(0, 3 * rise, 3);

        var start = Greenvine.Driver.Bodies.ClearStart(enemy, 180, 3);

        Assert.False(Navigation.IsBlocked(start, enemy, out var hit), $"from {start} the way to the enemy ends at {hit.Position}");
        Assert.True(Navigation.FindNearest(start, out var ground, 0.01f), $"{start} is off the ground");
        Assert.Equal(3, Vector2.Distance(start.XZ(), enemy.XZ()), 0.05f);
    }

    static void Region(NavSurface surface, NavArea area, float x, float z, float width, float depth)
    {
        var region = surface.Owner.AddChild("region");
        region.LocalPosition = new(x, 0, z);
        region.Add(new NavRegion { Area = area, Outline = [new(0, 0), new(width, 0), new(width, depth), new(0, depth)] });
    }
}
