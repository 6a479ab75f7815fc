/*
 * Checks that asking for an item's detail from the delivery screen fills one window under that
 * screen's own root, and that a second item goes into the same window. The skill and item tables
 * are replaced first. The skill table is put back here in the finally block, while the base class
 * restores the item table when the test is disposed.
 */
namespace Greenvine.Game.Tests.Quest;

public sealed class QuestDeliveryTests : QuestNetScreenTest
{
    [Fact]
    public void An_items_detail_opens_under_the_deliverys_own_root_in_one_window_that_the_next_item_reuses()
    {
        var skills = MasterData.Skill;
        MasterData.Skill = new();
        MasterData.Skill.MakeMap();
        MasterData.Item = new MasterItemList { List = [new() { DF = 10710001, NAME = "癒傷草" }, new() { DF = 10730001, NAME = "木藤蔓" }] };
        MasterData.Item.MakeMap();
        try
        {
            var delivery = QuestDeliveryManager.Create(Root);
            delivery.OnDetail(new InventoryInfo { ID = 1, DF = 10710001, QTY = 40 });
            Settle();
            // Inactive windows are searched too, so a hidden leftover would also break the count
            // of one.
            var window = Assert.Single(delivery.m_trItemDetailRoot.GetAllBelow<ItemDetailWindow>(includeInactive: true));
            Assert.True(window.Owner.IsActive);
            Assert.Equal(1, window.m_sItemInfo.Info!.ID);
            Assert.Contains("癒傷草", Seen);

            delivery.OnDetail(new InventoryInfo { ID = 2, DF = 10730001, QTY = 40 });
            Settle();
            Assert.Same(window, Assert.Single(delivery.m_trItemDetailRoot.GetAllBelow<ItemDetailWindow>(includeInactive: true)));
            Assert.Equal(2, window.m_sItemInfo.Info!.ID);
            Assert.Contains("木藤蔓", Seen);
        }
        finally
        {
            MasterData.Skill = skills;
        }
    }
}
