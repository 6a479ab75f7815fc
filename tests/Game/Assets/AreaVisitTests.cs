/*
 * Tests FieldName.IsVisit and SetVisit against a small area table that ties name ids to area ids,
 * with the answer kept in the player's eVISIT_AREA flags.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests;

/// <summary>Whether the player has been to the place that a name belongs to, as the player's flags keep it.</summary>
public sealed class AreaVisitTests : ScreenTest
{
    [Fact]
    public void A_name_is_visited_once_its_area_is_and_a_name_of_no_area_always_counts_as_visited()
    {
        // The table is static, so it is put back in the finally block even when an assertion
        // fails.
        var loaded = MasterData.AreaInfo;
        MasterData.AreaInfo = new MasterAreaInfo { List = [new() { iAreaId = 2, iAreaNameId = 20 }, new() { iAreaId = 5, iAreaNameId = 50 }] };
        try
        {
            var (first, meadow, town) = (new FieldName { iAreaNameId = 20 }, new FieldName { iAreaNameId = 50 }, new FieldName { iAreaNameId = 77 });
            Assert.Equal((true, false, true), (first.IsVisit(), meadow.IsVisit(), town.IsVisit()));

            // Name 77 belongs to no area, so marking it sets no flag. Name 50 sets flag 5, the
            // area's id and not the name's.
            town.SetVisit();
            Assert.False(meadow.IsVisit());
            meadow.SetVisit();

            Assert.True(meadow.IsVisit());
            Assert.True(State.GetFlag(EFlag.eVISIT_AREA, 5));
            Assert.False(State.GetFlag(EFlag.eVISIT_AREA, 77));
        }
        finally
        {
            MasterData.AreaInfo = loaded;
        }
    }
}
