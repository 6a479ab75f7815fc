/*
 * Checks that breaking an alchemy item down and crafting it again cannot be turned into profit.
 * Each test prepares a stored user through Host.Change, sends craft and break-down requests as a
 * client, and reads the outcome from Host.Stored rather than trusting the answers alone. Items
 * that a craft made are set against items that were simply given, which do earn when their
 * material is crafted.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class BreakDownTests : WorldTest
{
    // The academy's beret is crafted from one cloth, and breaking it down gives that cloth back.
    const int Beret = 30010001;
    const int Cloth = 10370001;

    [Fact]
    public void What_a_crafted_item_gives_back_crafts_it_again_at_its_price_and_earns_nothing_more()
    {
        var client = Play(Save.Early);
        long cloth = 0;
        Host.Change(client.Profile, user =>
        {
            user.State<AlchemyProgress>().Recipes.Add(Beret);
            user.State<AlchemyProgress>().Exp = AlchemyProgress.ExpAt(5);
            cloth = user.GiveItem(Cloth, quality: 50).ID;
        });
        var start = Host.Stored(client.Profile);
        var price = start.Tables.Items.Find(Beret)!.ALT;
        var ether = start.Wallet[EWealthKind.eETHER];

        long Craft(long material)
        {
            // The answer names the recipe's EXP for each craft, the repeated ones too, though the
            // stored Exp grows only with the first, as the end of the test shows.
            var crafted = client.Ask(new APIHomeAlchemyAlter { RecipeID = Beret, Materials = [material] }).API!;
            Assert.Equal(price.EXP, crafted.RNK_PT);
            // The newest beret has the highest ID, which tells it from others held.
            return Host.Stored(client.Profile).Inventory.Items.Where(item => item.DF == Beret).Max(item => item.ID);
        }

        long BreakDown(long beret) => client.Ask(new APIHomeInventoryRestore { List = [beret] }).API!.GET!.Single().ID;

        // The first craft earns and adds half the alchemy level to the cloth's quality.
        var beret = Craft(cloth);
        var first = Host.Stored(client.Profile);
        Assert.Equal(AlchemyProgress.ExpAt(5) + price.EXP, first.State<AlchemyProgress>().Exp);
        // The level is read after the first craft, whose EXP may have raised it. The division is
        // whole: level 5 adds 2, so a cloth of 50 makes a beret of 52.
        var madeAgain = 50 + first.State<AlchemyProgress>().Level / 2;
        // The first craft may turn out better than this; the repeated ones below must match it
        // exactly.
        Assert.True(first.Inventory.Find(beret)!.QTY >= madeAgain);
        // Counted after the first craft, which may earn presents of its own.
        var earnedPresents = first.State<PresentBox>().Presents.Count;

        for (var i = 0; i < 10; i++)
        {
            cloth = BreakDown(beret);
            // The cloth comes back at its own 50, not at the beret's quality, or each round would
            // add the level's bonus again.
            Assert.Equal(50, Host.Stored(client.Profile).Inventory.Find(cloth)!.QTY);
            beret = Craft(cloth);
            Assert.Equal(madeAgain, Host.Stored(client.Profile).Inventory.Find(beret)!.QTY);
        }

        var end = Host.Stored(client.Profile);
        Assert.Equal(AlchemyProgress.ExpAt(5) + price.EXP, end.State<AlchemyProgress>().Exp);
        Assert.Equal(price.EXP, end.State<AlchemyPoints>().Total);
        Assert.Equal(earnedPresents, end.State<PresentBox>().Presents.Count);
        // Eleven crafts are paid for, the first and the ten repeated; breaking down neither costs
        // nor refunds ether.
        Assert.Equal(ether - 11 * price.CST, end.Wallet[EWealthKind.eETHER]);
    }

    [Fact]
    public void An_item_that_no_craft_made_gives_back_its_quality_and_a_craft_of_it_earns()
    {
        var client = Play(Save.Early);
        long beret = 0;
        Host.Change(client.Profile, user =>
        {
            user.State<AlchemyProgress>().Recipes.Add(Beret);
            beret = user.GiveItem(Beret, quality: 70).ID;
        });
        // Read after the beret was given and before the craft, so the difference is what this one
        // craft earns.
        var exp = Host.Stored(client.Profile).State<AlchemyProgress>().Exp;

        var cloth = client.Ask(new APIHomeInventoryRestore { List = [beret] }).API!.GET!.Single().ID;
        // With no craft behind it, the beret passes its own quality of 70 on to the cloth.
        Assert.Equal(70, Host.Stored(client.Profile).Inventory.Find(cloth)!.QTY);
        client.Ask(new APIHomeAlchemyAlter { RecipeID = Beret, Materials = [cloth] });

        var user = Host.Stored(client.Profile);
        Assert.Equal(exp + user.Tables.Items.Find(Beret)!.ALT.EXP, user.State<AlchemyProgress>().Exp);
    }

    /// <summary>What a crafted item gives back is what its craft took: no new find for a quest that asks for it, as a bought one's is.</summary>
    [Fact]
    public void What_a_crafted_item_gives_back_is_no_find_for_a_quest()
    {
        const int Tart = 10360001;
        const int Berry = 10220001;
        const int WalnutFlour = 10340001;
        const int Berries = 300001002;
        var client = Play(Save.Early);
        long[] materials = [];
        long bought = 0;
        Host.Change(client.Profile, user =>
        {
            // Berries from the save would be counted when the quest starts; without them the count
            // begins at exactly two.
            user.Inventory.Items.RemoveAll(item => item.DF == Berry);
            user.State<AlchemyProgress>().Recipes.Add(Tart);
            materials = [.. user.GiveItems(Berry, 2).Select(item => item.ID), user.GiveItem(WalnutFlour).ID];
            bought = user.GiveItem(Tart).ID;
        });
        // Taking the quest on counts the two berries held.
        client.Ask(new APIHomeQuest2Start { QuestID = Berries });
        int Found() => Host.Stored(client.Profile).State<QuestBook>().Owned(Berries).Counts[0];
        Assert.Equal(2, Found());

        client.Ask(new APIHomeAlchemyAlter { RecipeID = Tart, Materials = materials });
        // Two tarts are held now; the crafted one came later and has the higher ID.
        var crafted = Host.Stored(client.Profile).Inventory.Items.Where(item => item.DF == Tart).Max(item => item.ID);
        client.Ask(new APIHomeInventoryRestore { List = [crafted] });
        Assert.Equal(2, Found());

        // The given tart's berry does count, from 2 to 3, which shows that the quest was still
        // counting when the crafted tart's were left out.
        client.Ask(new APIHomeInventoryRestore { List = [bought] });
        Assert.Equal(3, Found());
    }
}
