using Greenvine.Journeys.Items;

namespace Greenvine.Journeys.Alchemy;

public sealed class AlchemyJourneys : ItemJourney
{
    const int Burr = 10200001;
    const int Solvent = 10390001;
    const int Bomb = 10350001;

    [Fact]
    public void Crafting_takes_the_materials_and_the_ether_shown_and_gives_the_product()
    {
        var player = EnterWith((Burr, 40), (Burr, 60), (Solvent, 50));
        var ether = player.Stored.Wallet[EWealthKind.eETHER];

        player.OpenMenu("調合").Tap("道具").Tap("爆裂果").Sees("開始調合");
        var cost = player.InGame(() => MasterData.Item.Find(Bomb)!.ALT.CST);
        player.Sees(cost.ToString()).Tap("開始調合").Tap("OK").Seconds(0.5f);

        var bag = player.Stored.Inventory.Bag.ToList();
        Assert.DoesNotContain(bag, item => item.DF is Burr or Solvent);
        Assert.Single(bag, item => item.DF == Bomb);
        Assert.Equal(ether - cost, player.Stored.Wallet[EWealthKind.eETHER]);
        Assert.Equal(1, player.InGame(() => RecipeRules.Held(Bomb)));
    }

    [Fact]
    public void The_priority_picks_the_best_or_the_worst_materials_and_a_lacking_one_says_where_it_grows()
    {
        var player = EnterWith((Burr, 20), (Burr, 80), (Burr, 50), (Solvent, 50));

        player.OpenMenu("調合").Tap("道具").Tap("爆裂果").Sees("開始調合").Seconds(0.5f);
        Assert.Equal([80, 50], Chosen(player, Burr));

        player.Tap("優先品質").Seconds(0.5f);
        Assert.Equal([20, 50], Chosen(player, Burr));

        player.Back().Seconds(0.5f).Tap("冰霜瓶").Sees("缺少").Tap("缺少").Sees("採集");
    }

    static int[] Chosen(Player player, int material) => player.InGame(() => Scenes.FindAll<AlterExecuteMaterialInfo>()
        .Where(slot => slot.IngredientInfo?.DF == material).SelectMany(slot => slot.Materials).Select(item => item.QTY).ToArray());
}
