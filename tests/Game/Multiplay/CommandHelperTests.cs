/*
 * Calls KxConvrter.ToDictionary and KxUtil.ToArray directly, with no room or scene.
 */
using Greenvine.Game.KX;

namespace Greenvine.Game.Tests.Multiplay;

/// <summary>The command layer's conversions of decoded maps and lists.</summary>
public sealed class CommandHelperTests
{
    [Fact]
    public void A_decoded_map_becomes_a_map_from_whole_numbers_to_texts()
    {
        // The text key "3" is parsed to 3, the number 12 becomes "12", and the entry under "x" is
        // left out because its key is no whole number.
        var decoded = new Dictionary<object, object?> { ["3"] = "{\"HP\":1}", [7] = 12, ["x"] = "dropped" };

        var texts = KxConvrter.ToDictionary(decoded);

        Assert.Equal(new Dictionary<int, string> { [3] = "{\"HP\":1}", [7] = "12" }, texts);
        Assert.Empty(KxConvrter.ToDictionary("not a map"));
        Assert.Empty(KxConvrter.ToDictionary(null));
    }

    [Fact]
    public void A_list_becomes_a_new_array_of_its_elements_in_order()
    {
        List<int> list = [4, 1, 9];

        var array = KxUtil.ToArray(list);
        // Changed after the conversion to prove that the array does not share the list's storage.
        list[0] = 0;

        Assert.Equal([4, 1, 9], array);
        Assert.Empty(KxUtil.ToArray(new List<string>()));
    }
}
