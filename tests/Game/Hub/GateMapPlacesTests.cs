namespace Greenvine.Game.Tests.Hub;

/// <summary>Where the map's anchors lie, against what is drawn at them.</summary>
public sealed class GateMapPlacesTests
{
    /// <summary>The player's face over the point where the player stands lies on no area's name plate, wherever the player is.</summary>
    [Fact]
    public void The_mark_over_where_the_player_is_lies_on_no_areas_name()
    {
        var covered = from point in GateMapWorld.Points
                      from name in GateMapWorld.Names
                      where GateMapWorld.HereMarkBox(point).Overlaps(GateMapWorld.NamePlateBox(name))
                      select $"{point.Name} on {name.Name}";
        Assert.Empty(covered);
    }

    /// <summary>
    /// The signpost at the meadow's fork, by its entrance, reads 「北：古樹山丘／東：風車村／南：皇家學園」, as the roads on the field run:
    /// the map shows each place that way from the entrance's point, within an eighth of a turn.
    /// </summary>
    [Theory]
    [InlineData("古樹山丘", "Point_M01_3", 90)]
    [InlineData("風車村", "Facility_Village_1", 0)]
    [InlineData("皇家學園", "Point_M01_1", 270)]
    public void The_map_shows_the_places_of_the_forks_signpost_the_way_it_points(string place, string anchor, float bearing)
    {
        var from = Array.Find(GateMapWorld.Points, point => point.Name == "Point_M01_2")!;
        var to = GateMapWorld.Points.Concat(GateMapWorld.Facilities).Single(point => point.Name == anchor);
        var angle = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
        var off = MathF.Abs((angle - bearing + 540) % 360 - 180);
        Assert.True(off <= 45, $"{place} lies {off:0}° off the way the signpost points.");
    }
}
