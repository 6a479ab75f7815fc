using System.Globalization;

namespace Greenvine.Journeys;

/// <summary>What the screen says of the player's holdings agrees with what the world holds, and a screen with itself.</summary>
public sealed class AgreementJourneys : Journey
{
    [Fact]
    public void The_check_finds_the_hubs_currencies_and_strip_telling_what_the_world_no_longer_holds()
    {
        var player = Enter();
        player.Sees("沒有進行中的任務").Seconds(1);
        Assert.Empty(player.AgainstTheWorld());

        // The world changes behind the client's back, which nothing of the game does: the screen still shows what it last heard.
        var ether = player.Stored.Wallet[EWealthKind.eETHER];
        var quest = player.Stored.Book().Quests.First(entry => entry.Value.STT == (int)EQuestSTT.Orderable).Key;
        player.World.Change(player.Profile, user =>
        {
            user.Wallet.Balances[(int)EWealthKind.eETHER] = new(0, ether + 1000);
            user.Book().Quests[quest].STT = (int)EQuestSTT.Ordering;
        });

        Assert.Equal(
            [$"the currency bar's eETHER says {ether:N0}; the world holds {ether + 1000:N0} (wealth 2)", "the guide strip says 0; the world holds 1 (quests taken)"],
            player.AgainstTheWorld());
    }

    [Fact]
    public void The_check_finds_a_gathered_item_announced_that_the_world_does_not_hold()
    {
        var player = Enter(Save.Late).Travel(1).PassesEnemiesUnmet().Walk("Grass").Sees("採收");
        player.Tap("採收").Until(() => player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_gotItemBaloon.Step) == Game_UI_GotItemBalloon.EStep.eDISP_WAIT,
            "the balloon to show");

        // The world loses what the balloon shows before the check has seen it held, which nothing of the game does: the balloon now
        // announces items that were not paid. (Once the check has seen them held they are paid, whatever the player does with them.)
        var (df, name) = player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_gotItemBaloon.Announced()[0] is var item
            ? (item.DF, MasterData.Item.Find(item.DF)!.NAME) : default);
        player.World.Change(player.Profile, user => user.Inventory.Items.RemoveAll(item => item.DF == df));
        Assert.Contains(player.AgainstTheWorld(), fault => fault.StartsWith("the got-item balloon says that ", StringComparison.Ordinal)
            && fault.EndsWith($" {name} were got; the world holds 0", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_finds_the_training_screens_stats_that_are_not_the_characters_own_as_the_world_holds_it()
    {
        var player = Enter(Save.Late).OpenMenu("隊伍").Sees("編成隊伍").Tap("培養").Sees("基礎能力").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());

        // The world takes the hero back to the first level behind the client's back, which nothing of the game does: the panel still shows the old level's stats.
        player.World.Change(player.Profile, user => user.Party.Hero.Exp = 0);
        Assert.Contains(player.AgainstTheWorld(), fault => fault.StartsWith("培養's 基礎能力 of character ", StringComparison.Ordinal)
            && fault.Contains(" says 生命", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_finds_the_limit_breaks_pages_telling_a_grade_and_cap_other_than_the_worlds()
    {
        var player = Enter(Save.Late).OpenMenu("隊伍").Sees("編成隊伍").Tap("培養").Sees("基礎能力").Tap("界限突破").Sees("突破後的上限").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());

        // The world breaks the character's limit behind the client's back, which nothing of the game does: the pages still tell the old grades.
        var df = player.InGame(() => Scenes.Find<LimitbreakWindow>()!.Target!.DF);
        var grade = player.Stored.Party.Find(df)!.Grade;
        player.World.Change(player.Profile, user => user.Party.Find(df)!.Grade = grade + 1);
        var faults = player.AgainstTheWorld();
        Assert.Contains($"界限突破's page 1 of character {df} says grade {grade}; the world's is {grade + 1} after 0 more breaks", faults);
        Assert.Contains($"界限突破's page 2 of character {df} says 等級{(grade + 1) * 10}; the world's cap is {(grade + 2) * 10} after 1 more breaks", faults);
        Assert.Contains(faults, fault => fault.StartsWith($"界限突破's page 1 of character {df} says 生命", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_finds_the_partys_screens_telling_a_level_other_than_the_worlds_and_agreeing_on_life_across_screens()
    {
        // The formation's cards, then the hero's equipment panel, which tells the same life in all as the hero's card.
        var player = Enter(Save.Late).OpenMenu("隊伍").Sees("總生命").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());
        player.Tap("裝備").Sees("可用武器").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());

        // The world takes the hero back to the first level behind the client's back, which nothing of the game does.
        player.World.Change(player.Profile, user => user.Party.Hero.Exp = 0);
        Assert.Contains(player.AgainstTheWorld(), fault => fault.StartsWith("the equipment screen's panel says level 30; the world's is 1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_holds_a_counted_battle_result_to_the_levels_and_ether_that_the_world_holds()
    {
        var player = Enter(Save.Late).Travel(1);
        Battles.Meet(player, 3101).Sees("戰鬥勝利！", 60);
        // While the result counts its ether and experience in, its numbers move: the check reads them once they have settled.
        List<string> whileCounting = [];
        for (var frames = 0; !player.CanSee("結束") && frames < 30 * 30; frames++)
            whileCounting.AddRange(player.Frames(1).AgainstTheWorld());
        Assert.Empty(whileCounting);
        Assert.Empty(player.AgainstTheWorld());

        // The world takes the hero back to the first level, and spends ether, behind the client's back, which nothing of the game does.
        var hero = player.Stored.Party.Hero;
        var (df, cap) = (hero.Id, hero.LevelCap);
        player.World.Change(player.Profile, user =>
        {
            user.Party.Hero.Exp = 0;
            user.Charge(EWealthKind.eETHER, 1);
        });
        var faults = player.AgainstTheWorld();
        Assert.Contains(faults, fault => fault.StartsWith($"the result shows character {df} at Lv ", StringComparison.Ordinal)
            && fault.EndsWith($"; the world holds 1/{cap}", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.StartsWith("the result says 獲得乙太 ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_finds_the_bag_counting_and_the_sale_offering_an_item_that_the_world_no_longer_holds_there()
    {
        var player = Enter(Save.Late).OpenMenu("背包").Tap("出售").Sees("請點擊出售道具").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());

        // The world puts an item on sale in view on the hero behind the client's back, which nothing of the game does: its cell still takes a tap.
        var (id, name) = player.InGame(() => Game_UI_Common.Inventory.m_sList.GetAllBelow<ItemBar>()
            .First(cell => cell.Owner.IsActiveInHierarchy && cell.Info is { EC: 0 } && cell.m_sSelectButton.IsClickEnabled) is var cell
            ? (cell.Info!.ID, MasterData.Item.Find(cell.ItemDF)!.NAME) : default);
        var bag = player.Stored.Inventory.Bag.Count();
        player.World.Change(player.Profile, user => user.Inventory.Find(id)!.MoveTo(EStorageKind.eEQUIP, LocalWorld.Party.HeroId));
        Assert.Equal([$"the bag's 收納數量 says {bag:N0}; the world holds {bag - 1:N0} (items in the bag)",
            $"the sale's cell of {name} says 1; the world holds 0 (item {id} for sale)"], player.AgainstTheWorld());
    }

    [Fact]
    public void The_check_finds_the_cauldrons_slot_counting_and_marking_other_items_than_the_world_holds()
    {
        var player = Enter(Save.Late).OpenMenu("調合").Tap("道具").Tap("鐵錠").Sees("開始調合").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());

        // Behind the client's back, which nothing of the game does, the world takes away the first slot's material but the one chosen,
        // and raises that one's quality: the slot still counts and marks what it was shown.
        var (df, chosen, name) = player.InGame(() => Scenes.Find<AlterExecuteWindow>()!.GetAllBelow<AlterExecuteMaterialInfo>()
            .First(slot => slot.Owner.IsActiveInHierarchy && slot.IngredientInfo != null) is var slot
            ? (slot.IngredientInfo!.DF, slot.Materials[0].ID, MasterData.Item.Find(slot.IngredientInfo.DF)!.NAME) : default);
        player.World.Change(player.Profile, user =>
        {
            user.Inventory.Items.RemoveAll(item => item.DF == df && item.ID != chosen);
            user.Inventory.Find(chosen)!.QTY = 100;
        });
        var faults = player.AgainstTheWorld();
        Assert.Contains(faults, fault => fault.StartsWith($"the cauldron's slot of {name} says ", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.StartsWith($"the cauldron's quality marks of {name} says ", StringComparison.Ordinal));

    }

    [Fact]
    public void The_check_finds_the_forges_count_telling_other_equipment_than_the_world_holds()
    {
        var player = Enter(Save.Late).OpenMenu("強化").Tap("裝備強化").Sees("請選擇強化道具").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());
        var count = player.InGame(() => Scenes.Find<CompositeManager>()!.m_sTotalNum.Text);
        player.World.Change(player.Profile, user => user.Inventory.Items.Remove(user.Inventory.Bag.First(item => GameUtil.IsEquip((ECategory)item.CATEG))));
        Assert.Equal([$"裝備強化's 數量 says {count}; the world holds {int.Parse(count, CultureInfo.InvariantCulture) - 1} (equipment held in bag and worn)"],
            player.AgainstTheWorld());
    }

    [Fact]
    public void The_check_finds_a_chapters_plate_telling_it_open_while_the_world_holds_it_taken()
    {
        var player = Enter(Save.Late).OpenMenu("任務").Tap("TabeMAIN").Sees("2章").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());

        // The world takes the second chapter's quest behind the client's back, which nothing of the game does.
        player.World.Change(player.Profile, user =>
            user.Book().Quests.First(quest => user.Tables.Quests.Find(quest.Key) is { CATEG: EQuestCategory.Main, CHAPTER: 2 }
                && quest.Value.STT == (int)EQuestSTT.Orderable).Value.STT = (int)EQuestSTT.Ordering);
        Assert.Contains("the quest board's plate of chapter 2 says 0; the world holds 1 (chapter 2 taken)", player.AgainstTheWorld());
    }

    [Fact]
    public void The_field_launchers_alchemy_tile_counts_the_new_recipes_as_the_hubs_does()
    {
        var player = Enter(Save.Late);
        var recipes = player.Stored.State<AlchemyProgress>().NewRecipes.Count;
        Assert.True(recipes > 0, "The late save has no new recipes to count.");
        player.Tap("選單").Sees("倉庫").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());

        player.Back().Travel(1).Tap("選單").Sees("妖精之粉").Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());
        Assert.True(player.InGame(() => Scenes.Find<Game_UI_FieldLauncher>()!.m_sAlterBadge!.Text) == recipes.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_characters_life_in_all_reads_the_same_on_every_screen_while_the_worlds_record_of_it_stays()
    {
        Dictionary<int, (string, long, string)> lives = [];
        (int, string)? World(int df) => df == 1 ? (30, "worn: staff") : null;
        CharaNumbers.Shown Life(string where, long value) => new(where, 1, CharaNumbers.LifeInAll, value);

        Assert.Empty(Player.Unalike([Life("the party's card", 845), new("the party's card", 1, CharaNumbers.Level, 30)], World, lives));
        Assert.Empty(Player.Unalike([Life("the equipment screen's panel", 845)], World, lives));
        Assert.Equal(["the party's card says a life in all of 805; the equipment screen's panel said 845 (character 1)"],
            Player.Unalike([Life("the party's card", 805)], World, lives));
        Assert.Equal(["the party's card says level 29; the world's is 30 (character 1)"],
            Player.Unalike([new("the party's card", 1, CharaNumbers.Level, 29)], World, lives));
        // Once the world's record changes, as when the hero wears something else, the life may change with it.
        Assert.Empty(Player.Unalike([Life("the party's card", 900)], df => (30, "worn: sword"), lives));
    }

    [Fact]
    public void A_held_currencys_caption_heads_the_number_in_its_own_text_or_the_nearest_to_its_right_on_its_row()
    {
        var captions = new Dictionary<string, string> { ["所持轉蛋券"] = "wealth 3", ["所持乙太"] = "wealth 2", ["所持克隆"] = "wealth 1" };
        (string, Rect)[] texts =
        [
            ("所持轉蛋券", new(100, 600, 120, 24)), ("12", new(700, 602, 30, 20)), ("500", new(240, 602, 40, 20)),
            ("所持乙太 1,200", new(100, 500, 200, 24)),
            ("所持克隆", new(100, 300, 100, 24)), ("7", new(110, 260, 20, 20)), ("8", new(900, 300, 20, 24)), ("消耗", new(220, 300, 40, 24)),
            ("所持", new(100, 200, 60, 24)), ("9", new(170, 200, 20, 24)),
        ];

        // The held tickets read 500, the nearer of the numbers on their row; the gems have none near them on theirs, and a bare 所持 names nothing.
        var shown = Holdings.Captioned(texts, captions).ToList();
        Assert.Equal([new("\"所持轉蛋券\"", "wealth 3", 500), new("\"所持乙太\"", "wealth 2", 1200)], shown);
        Assert.Equal(["\"所持轉蛋券\" says 500; the world holds 499 (wealth 3)"],
            Player.Disagreements(shown, kind => kind == "wealth 3" ? 499 : 1200));
    }

    [Theory]
    [InlineData("最後更新時間　4月14日 12:00", "")]
    [InlineData("最後更新時間　4月14日 11:59", "")]
    [InlineData("最後更新時間　4月30日 23:59", "\"最後更新時間　4月30日 23:59\" lies after the world's clock, 4月14日 12:00")]
    [InlineData("最後更新時間　", "")]
    public void A_time_of_the_last_count_lies_no_later_than_the_worlds_clock(string text, string fault) =>
        Assert.Equal(fault, string.Join("; ", Holdings.Later([text], new DateTime(2027, 4, 14, 12, 0, 0))));
}
