/*
 * Checks the map area's walking grid, numbering, camera limits and spawn points, and the clock
 * that sets the light. Maps are templates whose fields are filled in by hand, and a grid is
 * written as text with '.' for floor and '|' between rows. After the baked cells and sizes are
 * set, UpdateNavGrid must run before the grid is asked anything. The clock is static and shared,
 * so its test puts it back.
 */
namespace Greenvine.Game.Tests.Field;

[Collection("Engine")]
public sealed class MapAreaTests
{
    /// <summary>
    /// Cells run along x within a row, and rows along z. Going from (0, 0) to (0, 2), the first map
    /// leaves the straight way open, the second is closed from side to side, and the third has its
    /// only gap at x = 2, so the first step goes along x.
    /// </summary>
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
        // A walled-off goal has no direction to check; x and z in that case are only fillers.
        if (reachable)
            Assert.Equal(new Vector3(x, 0, z), map.GetNavGridMoveDir(start, goal));
    }

    [Fact]
    public void A_cell_is_told_walkable_from_its_corner_to_the_next_and_a_place_off_the_grid_takes_its_edge_cell()
    {
        var map = SceneObject.NewTemplate("Map").Add<Game_MapArea_Base>();
        (map.m_navGridSizeX, map.m_navGridSizeY, map.m_navGridScale, map.m_navGridOffset) = (3, 2, 0.5f, new Vector3(10, 7, -2));
        map.m_navGridArrayBake = [.. "..#|#..".Replace("|", "").Select(cell => cell == '.')];
        map.UpdateNavGrid();

        Assert.Equal(new Vector3(11, 0, -1.5f), map.GetGridPos(2, 1));
        Assert.Equal(new Vector3(10, 0, -2), map.GetGridPos(0, 0));
        Assert.True(map.IsNavGridEnableFloor(map.GetGridPos(1, 0)));
        // Adding 0.49 stays inside the 0.5 wide cell, so the place still belongs to the blocked
        // cell (2, 0).
        Assert.False(map.IsNavGridEnableFloor(map.GetGridPos(2, 0) + new Vector3(0.49f, 0, 0.49f)));
        Assert.False(map.IsNavGridEnableFloor(map.GetGridPos(0, 1)));
        Assert.True(map.IsNavGridEnableFloor(map.GetGridPos(1, 1)));
        // Places outside are clamped on both axes: this one falls to cell (2, 0), a wall, and the
        // next to (0, 0), which is floor.
        Assert.False(map.IsNavGridEnableFloor(new Vector3(50, 0, -20)));
        Assert.True(map.IsNavGridEnableFloor(new Vector3(-50, 0, -20)));
    }

    [Theory]
    [InlineData("MapArea_03_001", 3, 1)]
    [InlineData("MapArea_12_040", 12, 40)]
    public void A_map_area_is_numbered_by_its_name(string name, int area, int stage)
    {
        var map = SceneObject.NewTemplate(name).Add<Game_MapArea_Base>();

        Assert.Equal((area, stage), (map.GetAreaID(), map.GetStageID()));
    }

    [Fact]
    public void The_camera_keeps_to_the_override_corners_while_they_are_in_force()
    {
        var map = SceneObject.NewTemplate("Map").Add<Game_MapArea_Base>();
        (map.m_cameraLimitPos_Min, map.m_cameraLimitPos_Max) = (new Vector2(-5, -6), new Vector2(5, 6));
        Assert.Equal((new Vector2(-5, -6), new Vector2(5, 6)), (map.m_cameraLimitNow_Min, map.m_cameraLimitNow_Max));

        // The override changes what the Now limits return and leaves the map's own corners alone,
        // so removing it brings them back.
        map.SetCameraLimitEx(new Vector2(1, 2), new Vector2(3, 4));
        Assert.Equal((new Vector2(1, 2), new Vector2(3, 4)), (map.m_cameraLimitNow_Min, map.m_cameraLimitNow_Max));

        map.RemoveCameraLimitEx();
        Assert.Equal((new Vector2(-5, -6), new Vector2(5, 6)), (map.m_cameraLimitNow_Min, map.m_cameraLimitNow_Max));
    }

    [Fact]
    public void A_missing_spawn_point_gives_way_to_the_first_that_exists()
    {
        var map = SceneObject.NewTemplate("Map").Add<Game_MapArea_Base>();
        Assert.Same(map.Owner, map.GetSpawnPos(0));

        // Index 0 is empty, and -1 and 5 are out of range; these take the first point that exists.
        // Index 2 is valid and keeps its own. With no list the map's owner serves.
        map.m_playerSpawnPosList = [null, map.Owner.AddChild("Second"), map.Owner.AddChild("Third")];
        Assert.Equal(["Second", "Second", "Third", "Second"], new[] { -1, 0, 2, 5 }.Select(id => map.GetSpawnPos(id).Name));
    }

    /// <summary>
    /// An hour is 15 units: 195 / 15 = 13. A time of 375 wraps round to 15, hour 1, while a
    /// negative time counts as 0 and does not wrap back to the evening. Night0 at 180 + 15 has the
    /// same share as Day0 at 15.
    /// </summary>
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
