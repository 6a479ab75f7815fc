/*
 * Checks how an InventoryList keeps items unique across its four lists, and how an item survives
 * conversion to a dictionary and back. Adding takes an item out of its old place before appending
 * it to the new one, and the counts in INFO follow while the capacities do not. The helpers Items
 * and Places build lists from ids and print them back, so that a whole inventory compares as one
 * string.
 */
using static Greenvine.Game.Tests.Wire.Hex;

namespace Greenvine.Game.Tests.Wire;

public class InventoryListTests
{
    [Fact]
    public void A_merged_item_leaves_its_old_place_and_capacities_stay()
    {
        var stored = new InventoryList { INFO = new() { RCK = new() { SZ = 2 } }, CON = Items(1, 2), RCK = Items(3, 4), EQU = null };

        stored.Add(new InventoryList { INFO = new() { RCK = new() { SZ = 50 } }, RCK = Items(1, 3), EQU = Items(5), CD_EQU = null });

        // Item 1 leaves CON and item 3 is taken out and appended again, giving 4 1 3. The incoming
        // SZ of 50 is ignored, so three items exceed the kept capacity of 2.
        Assert.Equal("2 | 4 1 3 | 5 | ", Places(stored));
        Assert.Equal((1, 100, 3, 2), (stored.INFO.CON.CNT, stored.INFO.CON.SZ, stored.INFO.RCK.CNT, stored.INFO.RCK.SZ));
        Assert.True(stored.INFO.IsCapacityOver());

        stored.Remove(4);
        // Two items in two places are not over capacity; the limit itself is allowed.
        Assert.False(stored.INFO.IsCapacityOver());
    }

    /// <summary>
    /// Item 2 starts in RCK. For the kinds without a list here it still leaves RCK and then appears
    /// in none of the four.
    /// </summary>
    [Theory]
    [InlineData(EStorageKind.eCONTAINER, "1 2 | 3 |  | ")]
    [InlineData(EStorageKind.eRUCK, "1 | 3 2 |  | ")]
    [InlineData(EStorageKind.eVIS_EQUIP, "1 | 3 |  | 2")]
    [InlineData(EStorageKind.eSUBEQUIP, "1 | 3 |  | ")]
    [InlineData(EStorageKind.eFIELD, "1 | 3 |  | ")]
    [InlineData(EStorageKind.eNONE, "1 | 3 |  | ")]
    [InlineData((EStorageKind)9, "1 | 3 |  | ")]
    public void Items_move_into_a_storage_that_has_a_list(EStorageKind storage, string places)
    {
        var stored = new InventoryList { CON = Items(1), RCK = Items(2, 3) };

        stored.Add(storage, Items(2));

        Assert.Equal(places, Places(stored));
    }

    [Fact]
    public void One_id_removes_the_first_match_and_a_list_of_ids_every_match()
    {
        var stored = new InventoryList { RCK = Items(1, 1, 2, 2), EQU = Items(1) };

        // A single id removes the first match within a list, not one in total: one of the two 1s
        // in RCK goes, and so does the 1 in EQU. The array form then removes both 2s.
        stored.Remove(1);
        stored.Remove(new long[] { 2 });

        Assert.Equal(" | 1 |  | ", Places(stored));
    }

    [Fact]
    public void The_storage_is_searched_first_but_only_when_asked()
    {
        var stored = new InventoryList { CON = Items(1, 2), RCK = Items(2) };

        // Item 1 is in CON alone, so it is not found unless the container is included. Item 2 is
        // in both lists, and then the CON record wins.
        Assert.Null(stored.Find(1, container: false));
        Assert.Same(stored.CON[1], stored.Find(2, container: true));
    }

    [Theory]
    [InlineData(EStorageKind.eSUBEQUIP, EStorageKind.eSUBEQUIP)]
    [InlineData(EStorageKind.eCONTAINER, EStorageKind.eNONE)]
    public void The_dictionary_form_keeps_everything_but_a_place_other_than_sub_equipment(EStorageKind place, EStorageKind received)
    {
        var item = Decode<InventoryInfo>("9C CF0000010000000000 02 03 04 05 94 06 07 08 09 0A 0B 0C 00 0E 0F");
        item.PLC = (int)place;

        var copy = InventoryInfo.FromDictionary(InventoryInfo.ToDictionary(item));

        // The expected item is adjusted before comparing, because the dictionary tells
        // sub-equipment apart but carries no other place.
        item.PLC = (int)received;
        Assert.Equal(RecordText.Of(item), RecordText.Of(copy));
    }

    [Fact]
    public void The_dictionary_form_of_an_item_without_a_status_is_zero_and_a_sparse_map_keeps_the_new_item_defaults()
    {
        var bare = new InventoryInfo { ID = 3, STT = null! };
        var map = InventoryInfo.ToDictionary(bare);

        Assert.Equal([0, 0, 0, 0], new[] { "STT_LV", "STT_LVCAP", "STT_LVBRK", "STT_EXP" }.Select(key => (int)map[key]));
        // The status was null before the call, so ToDictionary has given the item a zeroed one.
        Assert.Equal((0, 0), (bare.STT.LV, bare.STT.LVCAP));

        // As another player's client may send it: numbers of other widths, and only some keys.
        var item = InventoryInfo.FromDictionary(new() { ["ID"] = 5.0, ["DF"] = 7L, ["SUB"] = (byte)1 });
        // The double, long and byte are converted to the field types. With no STT keys the level
        // stays at the 1 of a new item, not 0.
        Assert.Equal((5L, 7, (int)EStorageKind.eSUBEQUIP, 1, 0), (item.ID, item.DF, item.PLC, item.STT.LV, item.QTY));
    }

    static List<InventoryInfo> Items(params long[] ids) => [.. ids.Select(id => new InventoryInfo { ID = id })];

    /// <summary>
    /// The order is CON, RCK, EQU, CD_EQU. A null list throws here, so a passing comparison also
    /// shows that all four exist.
    /// </summary>
    static string Places(InventoryList list) => string.Join(
        " | ", new[] { list.CON, list.RCK, list.EQU, list.CD_EQU }.Select(items => string.Join(' ', items!.Select(item => item.ID))));
}
