/*
 * Checks the rules for selling, storing, marking as new and expanding, by sending requests and
 * then reading the stored inventory or the reply. Requests that name several items are tried with
 * one that must fail, to show that the whole list is refused and nothing is half done.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class InventoryTests : WorldTest
{
    const int Berry = 10220001;

    [Fact]
    public void Nothing_is_sold_when_one_of_the_items_is_worn_unknown_or_named_twice()
    {
        var client = Play(Save.Late);
        var inventory = Host.Stored(client.Profile).Inventory;
        var (spare, worn) = (inventory.Bag.First().ID, inventory.Items.First(item => item.EC > 0).ID);

        // Each list pairs a sellable item with a bad one: worn, unknown (-1), or the same id
        // again.
        foreach (var other in (long[])[worn, -1, spare])
            client.Refused(new APIHomeInventoryDispose { DisposeList = [spare, other] });

        Assert.NotNull(Host.Stored(client.Profile).Inventory.Find(spare));
    }

    [Fact]
    public void An_item_without_a_sale_price_is_not_sold_for_nothing_nor_anything_sold_with_it()
    {
        var client = Play(Save.Late);
        var user = Host.Stored(client.Profile);
        var keepsake = user.Inventory.Bag.First(item => user.SalePrice(item) == 0).ID;
        var berry = user.Inventory.Bag.First(item => item.DF == Berry);
        var ether = user.Wallet[EWealthKind.eETHER];

        // The berry stands first, so a sale made item by item would have taken it before reaching
        // the keepsake. Selling the same berry afterwards shows that it was still there.
        Assert.Equal("這個道具無法出售。", client.Refused(new APIHomeInventoryDispose { DisposeList = [berry.ID, keepsake] }));
        Assert.NotNull(Host.Stored(client.Profile).Inventory.Find(keepsake));
        client.Ask(new APIHomeInventoryDispose { DisposeList = [berry.ID] });
        Assert.Equal(ether + user.SalePrice(berry), Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]);
    }

    [Fact]
    public void The_storage_never_overflows_and_a_moved_item_is_sent_with_its_new_place()
    {
        var client = Play();
        long[] ids = [];
        Host.Change(client.Profile, user =>
        {
            // Leaves room for exactly one more item, so two berries cannot both fit. The single
            // one is accepted afterwards, which shows that the refused pair took no place.
            user.Inventory.ContainerSize = user.Inventory.Container.Count() + 1;
            ids = [.. user.GiveItems(Berry, 2).Select(item => item.ID)];
        });

        client.Refused(new APIHomeInventoryReposit { RepositList = ids });

        Assert.Equal(ids[0], client.Ask(new APIHomeInventoryReposit { RepositList = ids[..1] }).INV!.CON!.Single().ID);
    }

    [Fact]
    public void An_item_is_new_in_its_first_summary_only()
    {
        var client = Play();
        Host.Change(client.Profile, user => user.GiveItem(Berry));

        // The request itself changes what the next one returns: the first summary shows the berry
        // as new, and the second no longer does.
        Assert.Single(client.Ask(new APIHomeInventorySummary()).INV!.RCK!, item => item.NEW > 0);
        Assert.DoesNotContain(client.Ask(new APIHomeInventorySummary()).INV!.RCK!, item => item.NEW > 0);
    }

    [Fact]
    public void Expansions_come_to_an_end()
    {
        var client = Play(Save.Late);
        var first = client.Ask(new APIComContainerShow()).API.ENL;

        // Sends as many enlargements as the first reply's MAX and keeps the last reply. One more
        // must then be refused.
        var last = Enumerable.Range(0, first.MAX).Select(_ => client.Ask(new APIComContainerEnlarge()).API.ENL).ToList()[^1];

        Assert.Equal(first.NOW + 250, last.NOW);
        client.Refused(new APIComContainerEnlarge());
        // Enlarging the container must leave the ruck's own count at zero.
        Assert.Equal(0, client.Ask(new APIComRuckShow()).API.ENL.CNT);
    }
}
