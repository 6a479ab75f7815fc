/*
 * Checks how an anchor's name is split and read as numbers: Point_M01_5 gives area 1 and number 5,
 * Point_MM4_x still gives area 4, and Lonely gives 0 throughout.
 */
namespace Greenvine.Game.Tests.Hub;

public sealed class GateMapAnchorNameTests
{
    [Theory]
    [InlineData("Point_M01_5", 1, 5, 5)]
    [InlineData("Point_M51_1", 51, 1, 1)]
    [InlineData("Route_M10", 10, 0, 0)]
    [InlineData("Facility_Village_2", 0, 2, 2)]
    [InlineData("Point_MM4_x", 4, 0, 0)]
    [InlineData("Lonely", 0, 0, 0)]
    public void An_anchor_reads_its_area_without_the_M_and_gives_0_for_what_is_no_number(string name, int area, int number, int last)
    {
        var parts = GateMapAnchorName.Parts(name);

        Assert.Equal((area, number, last), (GateMapAnchorName.Area(parts), GateMapAnchorName.UINo(parts), GateMapAnchorName.Last(parts)));
    }
}
