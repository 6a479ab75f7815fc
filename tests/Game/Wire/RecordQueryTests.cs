/*
 * Exercises the small yes-or-no questions that quest, area, element, shop and inventory records
 * answer from their own fields. Most cases build a record in place and probe the border: an unset
 * list, a zero count, a negative value. The quest type is the exception, since it is looked up in
 * the static MasterData.Quest, which the test must fill and map first.
 */
namespace Greenvine.Game.Tests;

/// <summary>What the server's records answer about themselves.</summary>
[Collection("Engine")]
public class RecordQueryTests
{
    /// <summary>
    /// The two answers are independent: the Extra categories can be retaken, the Sub categories are
    /// normal, and Sub_Extra is both.
    /// </summary>
    [Theory]
    [InlineData(EQuestCategory.Main, false, false)]
    [InlineData(EQuestCategory.Sub_Normal, false, true)]
    [InlineData(EQuestCategory.Sub_Extra, true, true)]
    [InlineData(EQuestCategory.Event_Normal, false, false)]
    [InlineData(EQuestCategory.Event_Extra, true, false)]
    public void A_quest_s_category_says_whether_it_can_be_taken_again_and_whether_it_is_a_normal_side_quest(
        EQuestCategory category, bool retry, bool normal)
    {
        var quest = new QuestDetail { CATEG = (int)category };

        Assert.Equal((retry, normal), (quest.IsRetryOK(), quest.IsNormal()));
    }

    [Fact]
    public void A_quest_costs_something_only_with_a_counted_wealth_and_is_of_its_master_s_type()
    {
        // A cost can be missing at three levels: no CST, a CST without WTH, or a WTH whose CNT is
        // 0. Each must answer false rather than throw.
        Assert.False(new QuestDetail().IsNeedCost());
        Assert.False(new QuestDetail { CST = new() }.IsNeedCost());
        Assert.False(new QuestDetail { CST = new() { WTH = new() { DF = 3, CNT = 0 } } }.IsNeedCost());
        Assert.True(new QuestDetail { CST = new() { WTH = new() { DF = 3, CNT = 2 } } }.IsNeedCost());

        MasterData.Quest = new MasterQuest { List = [new() { DF = 5, TYPE = (EQuestType)2 }] };
        // IsQuestType finds the row through the map, so it has to be built after List is set.
        MasterData.Quest.MakeMap();
        Assert.True(new QuestDetail { DF = 5 }.IsQuestType((EQuestType)2));
        Assert.False(new QuestDetail { DF = 5 }.IsQuestType((EQuestType)1));
        // No master row has DF 6, and such a quest counts as type 0.
        Assert.True(new QuestDetail { DF = 6 }.IsQuestType(0));
    }

    [Fact]
    public void An_area_is_unlocked_when_the_list_names_it()
    {
        Assert.True(new UnlockAreaList { LIST = [new() { DF = 2 }, new() { DF = 9 }] }.IsUnlock(9));
        Assert.False(new UnlockAreaList { LIST = [new() { DF = 2 }] }.IsUnlock(9));
        // A list that was never set unlocks nothing and must not throw.
        Assert.False(new UnlockAreaList().IsUnlock(9));
    }

    /// <summary>
    /// Zero and negative power both count as not held, and eNONE has no power to read.
    /// </summary>
    [Theory]
    [InlineData(EElement.eFIRE, true)]
    [InlineData(EElement.eWIND, false)]
    [InlineData(EElement.eEARTH, false)]
    [InlineData(EElement.eDARK, true)]
    [InlineData(EElement.eNONE, false)]
    public void An_element_is_held_when_its_value_is_above_zero(EElement element, bool held) =>
        Assert.Equal(held, new ElementPower { FIRE = 3, WIND = 0, EARTH = -2, DARK = 1 }.IsEnable(element));

    [Fact]
    public void A_drawn_result_is_new_when_marked_so_and_a_shop_is_open_while_anything_in_it_sells()
    {
        Assert.Equal((true, false), (new ShopGachaLot.LotResult { NEW = 1 }.IsNew(), new ShopGachaLot.LotResult().IsNew()));

        // Builds goods with a daily limit of one: remaining 0 gives USD 1 of 1, sold out, and
        // remaining 1 gives USD 0 of 1.
        static ShopComInfo.Data Goods(int remaining) => new()
        {
            SELL = [new() { LMT = [new() { TYPE = (int)EShopLimitKind.eDAILY, INFO = new() { NUM = 1, USD = 1 - remaining } }] }],
        };
        Assert.False(new ShopComInfo().IsEnable());
        Assert.False(new ShopComInfo { LIST = [Goods(0)] }.IsEnable());
        Assert.True(new ShopComInfo { LIST = [Goods(0), Goods(1)] }.IsEnable());
    }

    [Fact]
    public void A_worn_item_in_the_sub_slot_is_a_sub_equipment_and_a_deep_copy_keeps_its_own_status()
    {
        // Both marks are needed: EC above zero for worn and SUB for the slot.
        Assert.True(new InventoryInfo { EC = 3, SUB = 1 }.IsSubEquip());
        Assert.False(new InventoryInfo { EC = 3 }.IsSubEquip());
        Assert.False(new InventoryInfo { SUB = 1 }.IsSubEquip());

        var item = new InventoryInfo { ID = 7, QUA = 40, STT = new() { LV = 5 } };
        var copy = item.DeepCopy();
        // Changing the copy's nested status must leave the item at level 5; a shallow copy would
        // share STT and show 9.
        copy.STT!.LV = 9;
        copy.QUA = 1;
        Assert.Equal((7L, 40, 5), (copy.ID, item.QUA, item.STT!.LV));
        // An item built without a status still yields a copy that has one.
        Assert.NotNull(new InventoryInfo().DeepCopy().STT);
    }
}
