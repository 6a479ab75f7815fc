/*
 * Plays prepared saves through a client and checks how field items are used up or refused, and
 * what the saves themselves hold. The field tests read item ids from the stored bag with InBag,
 * enter the field with InField, and then send requests whose replies or stored results are
 * compared.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class HomeTests : WorldTest
{
    const int Salve = 10490001;
    const int Tea = 10930001;
    const int Powder = 10510001;

    [Fact]
    public void Medicine_is_used_up_only_by_the_action_that_it_suits()
    {
        var client = Play(Save.Late);
        long[] salve = [InBag(client, Salve)[0]], tea = [InBag(client, Tea)[0]];
        InField(client);

        // Both wrong pairings come first, while the items are still held, so the refusals cannot
        // come from missing items. The same ids are accepted just after, which shows that a
        // refusal uses nothing up.
        client.Refused(new APIExploreFieldItemHeal { ItemList = tea });
        client.Refused(new APIExploreFieldItemCure { ItemList = salve });
        client.Ask(new APIExploreFieldItemHeal { ItemList = salve });
        client.Ask(new APIExploreFieldItemCure { ItemList = tea });
        client.Refused(new APIExploreFieldItemHeal { ItemList = salve });

        Assert.DoesNotContain(salve[0], InBag(client, Salve));
        Assert.DoesNotContain(tea[0], InBag(client, Tea));
    }

    [Fact]
    public void Fairy_powder_cannot_be_sprinkled_again_until_it_has_worn_off()
    {
        var client = Play(Save.Late);
        Host.Change(client.Profile, user => user.GiveItem(Powder));
        var powders = InBag(client, Powder);
        InField(client);

        var ends = client.Ask(new APIExploreFieldItemSprinkle { ItemList = [powders[0]] }).API.EXPR;
        // The second powder is another item still in the bag, so what refuses it is the first
        // one's effect.
        Assert.Equal("正在使用妖精之粉。", client.Refused(new APIExploreFieldItemSprinkle { ItemList = [powders[1]] }));
        Host.Clock.Advance(TimeSpan.FromMinutes(11));
        var endsAgain = client.Ask(new APIExploreFieldItemSprinkle { ItemList = [powders[1]] }).API.EXPR;

        Assert.True(ServerDate.Parse(endsAgain) > ServerDate.Parse(ends));
    }

    [Theory]
    [InlineData(Save.Early, false)]
    [InlineData(Save.Late, true)]
    public void Everyone_in_a_save_is_armed_and_dressed_and_only_the_late_one_has_hard_mode(Save save, bool hardMode)
    {
        var user = Host.Stored(Play(save).Profile);

        // Each member's two equipment ids are looked up in the inventory, and the item found must
        // carry that member's own id.
        Assert.All(user.Party.Members, member => Assert.All(
            [member.Equipment.WR, member.Equipment.BD], id => Assert.Equal(member.Id, user.Inventory.Owned(id).EC)));
        Assert.Equal(hardMode, user.Tables.Get<MasterHardModeInfo>().IsOpendHardMode(user.State<HeldTitles>().ToWire()));
    }

    /// <summary>
    /// Reads the stored user anew at each call, so a call after a request sees its effect. Without
    /// a match the array is empty and the callers' [0] throws.
    /// </summary>
    long[] InBag(WorldClient client, int df) =>
        [.. Host.Stored(client.Profile).Inventory.Bag.Where(item => item.DF == df).Select(item => item.ID)];

    /// <summary>Out on the meadow, where the field's medicine is used.</summary>
    static void InField(WorldClient client) =>
        client.Ask(new APIExploreFieldEnter2 { RoomID = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID });
}
