/*
 * Takes a party with one manual item into battle and checks what taps do to the queues, the button
 * and the members. Each test changes the stored user between Start and Enter, so that the party
 * arrives with the item in slot 1, then meets the enemy and waits for the button to be ready
 * before tapping it. Button, Battle and Hud look up the running battle's objects on each use, so
 * they belong inside InGame calls made during a battle.
 */
using static Greenvine.Journeys.Battles;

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
        // Counted from the store, not taken as 3, since the save may hold copies of its own;
        // entries with HLD 1 are left out, and the button's number must agree.
        var carried = player.Stored.Inventory.Items.Count(item => item.DF == BurstFruit && item.HLD != 1);

        Meet(player, Golem).Sees("行動順");
        player.Until(() => player.InGame(() => IsReady(Button())), "the item to be ready");
        Assert.Equal(carried.ToString(), player.InGame(() => Button()!.count.Text));

        player.Tap("Fairy_Item_Btn").Sees("爆裂果");
        Assert.Equal(1, player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.InterruptItemList.Count));
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.ItemCount) == 1, "the bomb to be thrown", 30);

        // Read in a single call, so that the three values describe the same moment just after the
        // throw.
        var (count, cooling, step) = player.InGame(() => (Button()!.count.Text, Button()!.slider.Value, Button()!.m_step));
        Assert.Equal((carried - 1).ToString(), count);
        Assert.True(cooling > 0.9f, $"the button cools down from full, not from {cooling}");
        Assert.Equal(BattleItemListItem.EItemGaugeStep.Accept, step);

        player.Tap("Fairy_Item_Btn").Seconds(0.5f);
        // The thrown item's entry stays in the list, so a count still at 1 means that the tap
        // during the cooldown queued nothing.
        Assert.Equal(1, player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.InterruptItemList.Count));
        player.Seconds(2);
        var later = player.InGame(() => Button()!.slider.Value);
        // About 2.5 seconds have passed (0.5 and 2), so the gauge should have lost about 2.5 /
        // CoolSeconds; the range allows for 1.5 to 3 seconds. A cooldown restarted by the second
        // tap would have lost less.
        Assert.InRange(later, cooling - 3f / BattleItemListItem.CoolSeconds, cooling - 1.5f / BattleItemListItem.CoolSeconds);
    }

    /// <summary>
    /// A salve reaches only the members still standing: used while a companion is down, it heals the others, as its numbers show, and
    /// says that it passed over the one down, who stays down.
    /// </summary>
    [Fact]
    public void A_salve_used_while_a_companion_is_down_says_that_it_passed_her_over()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            for (var copy = 0; copy < 3; copy++)
                user.GiveItem(Salve, 40 + copy);
            user.Party.BattleItems.MANU.LIST = [new PartyItemData { NO = 1, DF = Salve }];
        });
        player.Enter().Travel(1, stage: 2);
        Meet(player, Golem).Sees("行動順");
        // The blow below writes to each fallen member's stage data and reads its object's
        // position, which would fail on null before the members are placed.
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.All(member => member.BattleCharaData?.targetObj != null)),
            "the members on the stage");
        // A blow puts the companion down, with its number.
        var (fallen, standing) = player.InGame(() =>
        {
            var party = Game_BattleArea_MultiPlay.BattleData!.Members.Where(member => member.IsChara).ToList();
            var (down, up) = (party.First(member => member.CharaMemberData?.DF != LocalWorld.Party.HeroId), party.First(member => member.CharaMemberData?.DF == LocalWorld.Party.HeroId));
            // Kept before the life is zeroed, so the number shown is all that she had: 500 HP
            // would show a blow of 500.
            var blow = down.HP;
            (down.HP, down.BattleCharaData!.life_Now) = (0, 0);
            var at = down.BattleCharaData.targetObj!.Position;
            Game_UI_BA_Manager.GetInst()!.m_damageNumSpawner.Create(at.X, at.Y, at.Z, blow);
            return (down.Name, up.Name);
        });
        player.Until(() => player.InGame(() => IsReady(Button())), "the salve to be ready");
        player.Tap("Fairy_Item_Btn");
        player.Until(() => player.CanSee($"倒下的{fallen}沒有恢復"), "the salve to say whom it passed over", 30);
        // The hero is the control: a message that named every member would pass the wait above but
        // fail here.
        Assert.False(player.CanSee($"倒下的{standing}"), "The salve named the hero, who stands, as passed over.");
        Assert.Equal(0, player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.First(member => member.Name == fallen).HP));
    }

    const int Salve = 10490001;

    [Fact]
    public void Two_tapped_skills_play_before_a_tapped_bomb_the_chain_rises_and_the_cheapest_copy_is_thrown()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            // The lowest quality sits in the middle, so a choice of the first or the last copy
            // given would fail the final check.
            foreach (var quality in new[] { 60, 1, 50 })
                user.GiveItem(BurstFruit, quality);
            user.Party.BattleItems.MANU.LIST = [new PartyItemData { NO = 1, DF = BurstFruit }];
        });
        player.Enter().Travel(1, stage: 2);
        // Single throws unless exactly one copy has quality 1, so the save must not bring another.
        var cheapest = player.Stored.Inventory.Items.Single(item => item.DF == BurstFruit && item.QTY == 1).ID;

        Meet(player, Golem).Sees("行動順");
        PastTheOpening(player);
        // With skills forbidden, members queue none of their own, which would upset the exact
        // counts awaited below.
        player.Tap("全力出擊！").Sees("請不要使用技能！").Seconds(0.3f).Tap("請不要使用技能！");
        player.Until(() => !player.CanSee("只要普通攻擊喲！"), "the list to close");
        player.Until(() => player.InGame(() => IsReady(Button())), "the item to be ready");

        // Two members' first skills are made ready; both are tapped, then the bomb.
        var skills = player.InGame(() => Hud.Owner.GetAllBelow<BattleSkillGaugeListItem>()
            .Where(item => item.m_skill != null && item.GetMember() is { IsOwner: true, IsActive: true })
            .DistinctBy(item => item.GetMember()!.UniqueID).Take(2)
            .Select(item =>
            {
                // Only the gauge at this button's own index is filled; the name goes back because
                // taps find buttons by name.
                item.GetMember()!.SetSP(item.m_index, 100);
                return item.m_button.Name;
            }).ToList());
        // Take(2) gives fewer without complaint when fewer members qualify, so the count is
        // checked before the taps.
        Assert.Equal(2, skills.Count);
        player.Seconds(0.5f);
        foreach (var skill in skills)
            player.Tap(skill);
        player.Tap("Fairy_Item_Btn");
        player.Until(() => player.InGame(() => Battle.InterruptSkillList.Count == 2 && Battle.InterruptItemList.Count == 1),
            "both skills and the bomb in the queues");

        player.Until(() => player.InGame(() => Battle.SkillChainCount) == 2, "the second skill to chain onto the first", 30);
        // Checked while the chain stands at 2: the bomb must still be waiting although it was
        // already queued.
        Assert.Equal(0, player.InGame(() => Battle.ItemCount));
        player.Until(() => player.InGame(() => Battle.CharaList.Values.Any(chara => chara.useItemList.Count > 0)), "the bomb", 30);
        // By the time the bomb is used the chain is back at 0, while the count of skills used
        // keeps both.
        Assert.Equal((0, 2), player.InGame(() => (Battle.SkillChainCount, Battle.SkillCount)));
        // The list holds the IDs of single copies, not the item's kind, so it shows which copy was
        // spent and that only one was.
        Assert.Equal([cheapest], player.InGame(() => Battle.CharaList.Values.SelectMany(chara => chara.useItemList).ToList()));
    }

    static MultiPlay_BattleData Battle => Game_BattleArea_MultiPlay.BattleData!;

    static Game_UI_BA_Manager Hud => Game_UI_BA_Manager.GetInst()!;

    /// <summary>
    /// Key 1 matches the NO that the tests give the item. It is null while the list has no such
    /// entry, so wait for IsReady before reading its fields.
    /// </summary>
    static BattleItemListItem? Button() => Game_UI_BA_Manager.GetInst()!.m_itemManager.ItemList.GetValueOrDefault(1);
}
