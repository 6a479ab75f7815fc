namespace Greenvine.Journeys;

/// <summary>The manual battle items, played by taps.</summary>
public sealed class BattleItemJourneys : Journey
{
    const int BurstFruit = 10350001;
    const int Golem = 4101;

    [Fact]
    public void A_tapped_item_waits_in_the_queue_is_thrown_and_then_its_button_cools_down()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            for (var copy = 0; copy < 3; copy++)
                user.GiveItem(BurstFruit, 30 + copy);
            user.Party.BattleItems.MANU.LIST = [new PartyItemData { NO = 1, DF = BurstFruit }];
        });
        player.Enter().Travel(1, stage: 2);
        var carried = player.Stored.Inventory.Items.Count(item => item.DF == BurstFruit && item.HLD != 1);

        Meet(player, Golem).Sees("行動順");
        player.Until(() => player.InGame(() => IsReady(Button())), "the item to be ready");
        Assert.Equal(carried.ToString(), player.InGame(() => Button()!.count.Text));

        player.Tap("Fairy_Item_Btn").Sees("爆裂果");
        Assert.Equal(1, player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.InterruptItemList.Count));
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.ItemCount) == 1, "the bomb to be thrown", 30);

        var (count, cooling, step) = player.InGame(() => (Button()!.count.Text, Button()!.slider.Value, Button()!.m_step));
        Assert.Equal((carried - 1).ToString(), count);
        Assert.True(cooling > 0.9f, $"the button cools down from full, not from {cooling}");
        Assert.Equal(BattleItemListItem.EItemGaugeStep.Accept, step);

        player.Tap("Fairy_Item_Btn").Seconds(0.5f);
        Assert.Equal(1, player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.InterruptItemList.Count));
        player.Seconds(2);
        var later = player.InGame(() => Button()!.slider.Value);
        Assert.InRange(later, cooling - 3f / BattleItemListItem.CoolSeconds, cooling - 1.5f / BattleItemListItem.CoolSeconds);
    }

    static bool IsReady(BattleItemListItem? button) => button != null && button.IsPartyActive() && button.slider.Value <= 0;

    static BattleItemListItem? Button() => Game_UI_BA_Manager.GetInst()!.m_itemManager.ItemList.GetValueOrDefault(1);

    static Player Meet(Player player, int enemy)
    {
        for (var tries = 0; tries < 5 && !player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()); tries++)
        {
            var place = player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values.First(found => found.DF == enemy).Position);
            player.Walk(place.X, place.Z);
        }
        return player.Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.BattleArea, "the battle");
    }
}
