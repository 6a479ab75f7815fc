namespace Greenvine.Game.Tests.Field;

[Collection("Engine")]
public sealed class MapAreaTests
{
    [Theory]
    [InlineData("...|.#.|...", true, 0, 1)]
    [InlineData("...|###|...", false, 0, 0)]
    [InlineData("...|##.|...", true, 1, 0)]
    public void The_grid_search_steps_round_walls(string rows, bool reachable, float x, float z)
    {
        var map = SceneObject.NewTemplate("MapArea_03_001").Add<Game_MapArea_Base>();
        (map.m_navGridSizeX, map.m_navGridSizeY, map.m_navGridScale) = (3, 3, 1);
        map.m_navGridArrayBake = [.. rows.Replace("|", "").Select(cell => cell == '.')];
        map.UpdateNavGrid();
        var (start, goal) = (Vector3.Zero, new Vector3(0, 0, 2));

        Assert.Equal(reachable, map.GetNavGridResult(start, goal).moveOK);
        if (reachable)
            Assert.Equal(new Vector3(x, 0, z), map.GetNavGridMoveDir(start, goal));
    }

    [Fact]
    public void A_missing_spawn_point_gives_way_to_the_first_that_exists()
    {
        var map = SceneObject.NewTemplate("Map").Add<Game_MapArea_Base>();
        Assert.Same(map.Owner, map.GetSpawnPos(0));

        map.m_playerSpawnPosList = [null, map.Owner.AddChild("Second"), map.Owner.AddChild("Third")];
        Assert.Equal(["Second", "Second", "Third", "Second"], new[] { -1, 0, 2, 5 }.Select(id => map.GetSpawnPos(id).Name));
    }

    [Theory]
    [InlineData(150, 10, Game_Sunlight_FilterManager.eLightKind.Day8, 0.5f)]
    [InlineData(195, 13, Game_Sunlight_FilterManager.eLightKind.Night0, 0.25f)]
    [InlineData(359.99f, 23, Game_Sunlight_FilterManager.eLightKind.Night8, 1)]
    [InlineData(375, 1, Game_Sunlight_FilterManager.eLightKind.Day0, 0.25f)]
    [InlineData(-10, 0, Game_Sunlight_FilterManager.eLightKind.Day0, 0)]
    public void The_clock_gives_the_hour_and_the_light(float time, int hour, Game_Sunlight_FilterManager.eLightKind light, float share)
    {
        var filter = new Game_Sunlight_FilterManager();
        Game_Sunlight_TimeManager.DayTime = time;

        Assert.Equal((hour, light), (Game_Sunlight_TimeManager.GetHour(), filter.GetLightKind()));
        Assert.Equal(share, filter.GetLightPercent(), 0.001f);
        Game_Sunlight_TimeManager.DayTime = Game_Sunlight_TimeManager.s_dayTime_Default;
    }
}
