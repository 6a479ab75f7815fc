/*
 * Checks the manual item buttons, the automatic item icons and the reaction windows against a
 * small battle with one party member. A test packs copies into the shared bag first and then
 * builds a row or the icons, because both get that bag as the inventory when they are initialised.
 * A tap only sends an order, so Deliver must run before Battle.InterruptItemList shows it.
 * Cooldowns move when Frames advances the game, so a test sets up the gauge, lets frames pass and
 * then compares slider values.
 */
using Step = Greenvine.Game.BattleItemListItem.EItemGaugeStep;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The battle HUD's item buttons, the automatic items' icons and the reaction windows.</summary>
public sealed class BattleItemHudTests : BattleTest
{
    /// <summary>
    /// The list is never replaced, only added to, so a test can reach a packed copy by index and
    /// change its quality or protection before it builds the row.
    /// </summary>
    readonly List<InventoryInfo> bag = [];

    public BattleItemHudTests()
    {
        TutorialManager.Instance.SetAllFlag(true);
        // One party member stands in every battle here; tests that need it look it up with
        // First(member => member.IsChara).
        Ally();
    }

    /// <summary>
    /// Each read wraps the same list in a new response, so it shows whatever has been packed by
    /// then.
    /// </summary>
    ResponseDataCommon Common => new() { INV = new InventoryList { RCK = bag } };

    /// <summary>
    /// The ID is taken from the bag's size before the copy is added, so IDs stay unique across
    /// calls: packing 3 and then 2 gives 100 to 102 and 103 to 104. Quality rises by one with each
    /// copy, which makes the first copy of a call its worst. A held value of 1 marks the copies as
    /// protected.
    /// </summary>
    void Pack(int df, int copies, int quality = 40, int held = 0)
    {
        for (var copy = 0; copy < copies; copy++)
            bag.Add(new InventoryInfo { ID = 100 + bag.Count, DF = df, QTY = quality + copy, HLD = held });
    }

    /// <summary>
    /// Slots are numbered from 1 in the order of the arguments, so ItemList[1] is the button of the
    /// first item.
    /// </summary>
    BattleItemManager Row(params int[] items)
    {
        var row = new SceneObject("Row").Add<BattleItemManager>();
        row.Init(new BattleStart { PT_ITEM = [.. items.Select((df, i) => new ManualItemInfo { NO = i + 1, DF = df })] }, Common);
        return row;
    }

    [Fact]
    public void The_row_has_a_button_for_each_slot_which_counts_the_unprotected_copies()
    {
        var (bomb, salve, tonic) = (Item(ECategory.eBOMB), Item(ECategory.eRECOVERY), Item(ECategory.eSUPPORT));
        Pack(bomb, 3);
        // These two are protected, so the bomb's button shows 3 although the bag holds 5.
        Pack(bomb, 2, held: 1);
        var row = Row(bomb, salve, tonic);

        Assert.Equal(3, row.ItemList.Count);
        // Slot 4 lies past the three that exist and answers 0. GetNO looks the other way, from the
        // item to its slot.
        Assert.Equal((tonic, 0, 2), (row.GetDF(3), row.GetDF(4), row.GetNO(salve)));
        Assert.Equal(["3", "0", "0"], row.ItemList.Values.Select(button => button.count.Text));
    }

    /// <summary>
    /// The rate is 1 plus the largest value, not the sum: 0.2 and 0.5 give 1.5, not 1.7. Without
    /// the skill it is 1.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 1f)]
    [InlineData(new[] { 0.5f }, 1.5f)]
    [InlineData(new[] { 0.2f, 0.5f }, 1.5f)]
    public void Ready_wit_speeds_the_cooldown_by_its_largest_value(float[] values, float rate)
    {
        var member = Battle.Members.First(member => member.IsChara);
        // The skills are taught before the row is built, since the rate is read straight after
        // Init with no frame between.
        Teach(member, [.. values.Select(value => Skill(EBattleEffectKind.eREADY_WIT, value))]);
        var bomb = Item(ECategory.eBOMB);
        Pack(bomb, 1);

        Assert.Equal(rate, Row(bomb).ItemList[1].m_cutRate, 3);
    }

    [Fact]
    public void A_tap_reserves_once_and_a_withdrawal_lets_the_button_be_tapped_again()
    {
        var bomb = Item(ECategory.eBOMB);
        Pack(bomb, 2);
        var row = Row(bomb);
        var button = row.ItemList[1];

        button.DidTapItem();
        Deliver();
        Assert.Equal(Step.ReserveWait, button.m_step);
        Assert.Single(Battle.InterruptItemList);
        // The room confirms a reservation on the owner's HUD; without one here, the test does it.
        row.ChangeStep(Step.Reserve, bomb);

        // The button is already reserved, so this second tap must leave the list at one order.
        button.DidTapItem();
        Deliver();
        Assert.Single(Battle.InterruptItemList);

        // A withdrawn order stays in the list with its flag set, which is why the next tap brings
        // the count to 2 and not back to 1.
        Battle.InterruptItemList[0].cancel = true;
        row.Cancel(1);
        Assert.Equal((Step.Accept, 0f, false), (button.m_step, button.slider.Value, button.m_grayFlag));
        button.DidTapItem();
        Deliver();
        Assert.Equal(2, Battle.InterruptItemList.Count);
    }

    [Fact]
    public void An_order_that_the_rules_pass_over_lets_the_button_be_tapped_again()
    {
        var bomb = Item(ECategory.eBOMB);
        Pack(bomb, 2);
        Carry(bomb);
        Enemy();
        var row = Row(bomb);
        var button = row.ItemList[1];
        button.DidTapItem();
        Deliver();
        row.ChangeStep(Step.Reserve, bomb);

        // The order's turn has not come yet, so the button must stay reserved; releasing it here
        // would let the same bomb be ordered twice.
        row.ReleaseDropped(Battle);
        Assert.Equal(Step.Reserve, button.m_step);

        // Nobody of the party can throw it when its turn comes; once the stun is gone, the bomb can be ordered again.
        var ally = Battle.Members.First(member => member.IsChara);
        // The stun falls on the only party member, so the turn passes the order without a throw.
        // ItemCount still moves on to 1, and ReleaseDropped then frees the button.
        Afflict(ally, Stun);
        Turn();
        row.ReleaseDropped(Battle);
        Assert.Equal((1, Step.Accept), (Battle.ItemCount, button.m_step));

        ally.UpdateState(Stun, 0);
        ally.GetStateList();
        button.DidTapItem();
        Deliver();
        Assert.Equal(2, Battle.InterruptItemList.Count);
    }

    [Fact]
    public void A_tap_is_refused_while_five_orders_wait()
    {
        var bomb = Item(ECategory.eBOMB);
        Pack(bomb, 2);
        // Skill orders fill the queue here, which shows that skills and items share one limit.
        var button = Row(bomb).ItemList[1];
        for (var order = 0; order < BattleSkillGaugeListItem.MostPending; order++)
            Battle.InterruptSkillList[order] = new(0, 0, 0, false);

        button.DidTapItem();
        Deliver();
        Assert.Empty(Battle.InterruptItemList);

        // SkillCount tells how many skill orders have been dealt with. At 1, four of the five
        // still wait, so the tap goes through.
        Battle.SkillCount = 1;
        button.DidTapItem();
        Deliver();
        Assert.Single(Battle.InterruptItemList);
    }

    [Fact]
    public void A_use_restarts_the_cooldown_and_spends_a_copy_unless_a_passive_spared_it()
    {
        var bomb = Item(ECategory.eBOMB);
        Pack(bomb, 2);
        var row = Row(bomb);
        var button = row.ItemList[1];

        // With costDown the copy is spared and the count stays at 2, yet the gauge still jumps to
        // 1 and the cooldown starts.
        row.Use(bomb, costDown: true, gaugeTakeOver: false, itemId: bag[0].ID);
        Assert.Equal((1f, 2), (button.slider.Value, button.m_count));

        // The two calls each spend a different copy, named by its ID, so both the count and the
        // button's own list run out.
        row.UseInterrupt(bomb, costDown: false, itemId: bag[0].ID);
        row.Use(bomb, costDown: false, gaugeTakeOver: true, itemId: bag[1].ID);
        Assert.Equal(0, button.m_count);
        Assert.Empty(button.m_RckList);

        // An empty button must not become ready: one frame after the gauge is set to 0 it is back
        // at 1 and the button is gray.
        button.SetGauge(0);
        Frames(1);
        Assert.Equal((1f, button.m_grayColor), (button.slider.Value, button.m_buttonColor.Color));
    }

    [Fact]
    public void Fill_tops_up_the_stock_with_the_worst_copies_only_when_it_runs_low()
    {
        var bomb = Item(ECategory.eBOMB);
        Pack(bomb, 14, quality: 10);
        var button = Row(bomb).ItemList[1];
        foreach (var copy in bag.Take(11))
            Participant.RckList![copy.ID] = new MultiPlay_InventoryInfo(copy);

        // Eleven unused copies are enough, so nothing is added.
        button.Fill();
        Assert.Equal(11, Participant.RckList!.Count);

        // Nine of the eleven are now used, which leaves two, and Fill brings in the other three,
        // IDs 111 to 113. Used copies stay in the stock, so it ends with all fourteen.
        Participant.useItemList.AddRange(bag.Take(9).Select(copy => copy.ID));
        button.Fill();
        Assert.Equal(bag.Select(copy => copy.ID), Participant.RckList.Keys.Order());
    }

    [Fact]
    public void The_usable_copies_are_the_ten_worst_unprotected_ones_that_the_stock_lacks_however_full_it_is()
    {
        var bomb = Item(ECategory.eBOMB);
        Pack(bomb, 24, quality: 10);
        // The last copy becomes the worst that may be offered. The one before it is worse still,
        // at 0, but protected, so it must not appear.
        bag[^1].QTY = 1;
        bag[^2].HLD = 1;
        bag[^2].QTY = 0;
        var button = Row(bomb).ItemList[1];
        var icons = new SceneObject("Icons").Add<BattleHaveItemManager>();
        icons.Init(new BattleStart { PT_AI = [new() { DF = bomb }] }, Common);
        // Emptying the stock makes it hold just the copies put in below, whatever the two Init
        // calls left there.
        Participant.RckList!.Clear();

        // The stock holds eleven unused copies, more than it needs, yet the copies that it lacks are still those offered.
        foreach (var copy in bag.Take(11))
            Participant.RckList![copy.ID] = new MultiPlay_InventoryInfo(copy);
        // The stock has IDs 100 to 110. Of the rest, 123 comes first with quality 1, then 111 to
        // 119 by rising quality; 120 and 121 fall outside the ten.
        long[] offered = [bag[^1].ID, .. bag.Skip(11).Take(9).Select(copy => copy.ID)];
        Assert.Equal(offered, button.GetUsableItem()!.Select(copy => copy.ID));
        Assert.Equal(offered, icons.m_HaveItemList[0].GetUsableItem()!.Select(copy => copy.ID));

        // Once the stock holds every copy the answer is null, not an empty list.
        foreach (var copy in bag)
            Participant.RckList![copy.ID] = new MultiPlay_InventoryInfo(copy);
        Assert.Null(button.GetUsableItem());
    }

    [Fact]
    public void A_paused_row_holds_every_cooldown_where_it_is_until_it_is_resumed()
    {
        var (bomb, salve) = (Item(ECategory.eBOMB), Item(ECategory.eRECOVERY));
        Pack(bomb, 2);
        Pack(salve, 2);
        var row = Row(bomb, salve);
        row.Use(bomb, costDown: true, gaugeTakeOver: false, itemId: bag[0].ID);
        // The bombs were packed first, at indexes 0 and 1, so bag[2] is the first salve.
        row.Use(salve, costDown: true, gaugeTakeOver: false, itemId: bag[2].ID);
        Frames(5);
        var held = row.ItemList.Values.Select(button => button.slider.Value).ToList();
        // The gauges must be moving but far from empty; otherwise the equality after the pause
        // would also hold for a cooldown that had not started or had already ended.
        Assert.All(held, value => Assert.InRange(value, 0.5f, 0.9999f));

        row.SetGaugePause(true);
        Frames(30);
        Assert.Equal(held, row.ItemList.Values.Select(button => button.slider.Value));

        row.SetGaugePause(false);
        Frames(30);
        Assert.All(row.ItemList.Values.Zip(held), pair => Assert.True(pair.First.slider.Value < pair.Second));
    }

    [Fact]
    public void The_automatic_items_show_the_first_of_each_category_or_a_placeholder()
    {
        var (salve, betterSalve, tool) = (Item(ECategory.eRECOVERY), Item(ECategory.eRECOVERY), Item(ECategory.eTOOL));
        Pack(salve, 5);
        Pack(salve, 2, held: 1);
        var row = new SceneObject("Icons").Add<BattleHaveItemManager>();
        // Order matters: both salves share a category, and the one listed first takes the icon.
        row.Init(new BattleStart { PT_AI = [new() { DF = tool }, new() { DF = salve }, new() { DF = betterSalve }] }, Common);

        // Only the middle icon finds an item of its category. The tool fits none of the three, so
        // the outer two show placeholders with item 0 and count 0.
        Assert.Equal([0, salve, 0], row.m_HaveItemList.Select(icon => icon.GetDF()));
        Assert.Equal(["0", "5", "0"], row.m_HaveItemList.Select(CountOf));
        Assert.Equal(["icon_item_category2_0002", "icon_item_category2_0001", "icon_item_category2_0003"],
            row.m_HaveItemList.Select(icon => icon.Owner.FindBelow("Icon_Item_Category2")!.Get<Sprite>()!.SpriteName));

        // The tool has no icon, so its use must change no count, while the salve's use below takes
        // its five unprotected copies down to four.
        row.Use(tool, bag[0].ID);
        row.Use(salve, bag[0].ID);
        Assert.Equal(["0", "4", "0"], row.m_HaveItemList.Select(CountOf));
    }

    [Fact]
    public void Reaction_windows_open_one_to_a_character_and_scroll_their_lines()
    {
        var host = new SceneObject("Reactions");
        var slots = Enumerable.Range(0, 3).Select(slot => host.AddChild($"Slot{slot}")).ToArray();
        var manager = host.Add(new BattleReactionManager
        {
            m_goWindowPrefab = BuiltIn.Require<SceneObject>(BattleReactionManager.WindowPath), m_atrRoot = slots,
        });
        // There are three slots for four characters, so the fourth gets no window.
        foreach (var chara in new[] { 1, 2, 3, 4 })
            manager.Bringin(chara, $"Chara {chara}", "hello", null);
        Assert.Equal([1, 2, 3], manager.m_asWindow.Select(window => window.CharaID));

        var window = manager.GetWindow(1)!;
        // With "hello" these make four lines for three labels. The fourth line goes back to the
        // first label and overwrites "hello", so the array order is not the reading order.
        foreach (var text in new[] { "two", "three", "four" })
            manager.AddContent(1, text);
        Assert.Equal(["four", "two", "three"], window.m_asLabel.Select(line => line.m_sContent.Text));
        Assert.Equal(BattleReactionLabel.EStep.eDOWN, window.m_asLabel[0].m_eNext);

        // After this the window can no longer be looked up by its character, though its object is
        // still in m_asWindow, where the ignored line is searched for.
        manager.Dismiss(2);
        manager.AddContent(2, "ignored");
        Assert.Null(manager.GetWindow(2));
        Assert.DoesNotContain("ignored", manager.m_asWindow[1].m_asLabel.Select(line => line.m_sContent.Text));
    }

    /// <summary>
    /// The label is found even when it is inactive, so hidden counts can be compared too.
    /// </summary>
    static string CountOf(BattleHaveItemListItem icon) => icon.Owner.GetBelow<Label>(includeInactive: true)!.Text;
}
