namespace Greenvine.Journeys.Quest;

public sealed class QuestDeliveryJourneys : QuestJourney
{
    [Fact]
    public void Handing_an_errand_over_ten_times_warns_of_a_protected_item_asks_once_and_takes_them_all()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            QuestRules.OpenQuests(user);
            user.Inventory.Items.RemoveAll(ItemRules.IsSpare);
            user.GiveItems(Vine, 20);
            user.Inventory.Items.First(item => item.DF == Vine).HLD = 1;
        });
        player.Enter().OpenMenu("任務").Tap("修補圍牆的藤蔓");
        var ether = Ether(player);

        // Declining the warning goes back to the picker with its choice.
        player.Tap("DeliverTen").Until(() => player.CanTap("HandOver")).Tap("HandOver").Sees("選擇的道具中包含受保護的道具，確定要繼續嗎？").Tap("取消");
        player.StopsSeeing("選擇的道具中包含受保護的道具，確定要繼續嗎？").Tap("HandOver").Tap("確定");
        // The clear page says what the ten hand-overs paid: each reward ten times over, as the world paid it.
        player.Sees("確認提交選中道具嗎？").Tap("確定").Sees("任務完成！");
        Assert.Equal("獲得了：\n乙太×500\n皇家學園Pt×30", player.InGame(() => Scenes.Find<QuestAcheiveClearStart>()!.m_uClearPaid.Text));
        player.Tap("ClearOK").StopsSeeing("任務完成！");

        Assert.Equal(0, Held(player, Vine));
        Assert.Equal(ether + 10 * EtherReward(player, Vines), Ether(player));
    }
}
