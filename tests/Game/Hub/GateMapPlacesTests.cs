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
}
