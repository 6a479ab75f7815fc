/*
 * Plays the alchemy screens through a Player that taps captions or object names, and checks the
 * result both in the stored profile and in live scene objects read inside InGame. Most journeys
 * seed a bag, enter the game, open the menu and walk from category to recipe to the craft page,
 * where materials are already chosen. The profile is changed before Enter, so the game starts with
 * the prepared items and progress. The private helpers read a figure off the active page or
 * prepare an item that carries a trait.
 */
using Greenvine.Journeys.Items;

namespace Greenvine.Journeys.Alchemy;

public sealed class AlchemyJourneys : ItemJourney
{
    /// <summary>
    /// Item ids as they appear in an inventory item's DF. The number paired with an id when seeding
    /// is the quality, which the item holds as QTY; it is not a count.
    /// </summary>
    const int Burr = 10200001;
    const int Solvent = 10390001;
    const int Bomb = 10350001;
    /// <summary>
    /// A trait id, looked up in MasterData.Skill, not an item id.
    /// </summary>
    const int Fierce = 5063;

    [Fact]
    public void Crafting_takes_the_materials_and_the_ether_shown_and_gives_the_product()
    {
        // Two burrs and one solvent are exactly what the recipe takes, so the craft must leave
        // neither in the bag.
        var player = EnterWith((Burr, 40), (Burr, 60), (Solvent, 50));
        var ether = player.Stored.Wallet[EWealthKind.eETHER];

        player.OpenMenu("調合").Tap("道具").Tap("爆裂果").Sees("開始調合");
        // The cost is read from master data, then looked for on the page and later in the wallet,
        // so the shown price and the charged price are held to the same number.
        var cost = player.InGame(() => MasterData.Item.Find(Bomb)!.ALT.CST);
        player.Sees(cost.ToString()).Tap("開始調合").Tap("ResultOK").Seconds(0.5f);

        var bag = player.Stored.Inventory.Bag.ToList();
        Assert.DoesNotContain(bag, item => item.DF is Burr or Solvent);
        Assert.Single(bag, item => item.DF == Bomb);
        Assert.Equal(ether - cost, player.Stored.Wallet[EWealthKind.eETHER]);
        Assert.Equal(1, player.InGame(() => RecipeRules.Held(Bomb)));
    }

    /// <summary>
    /// While the cauldron works the page still shows what went into it, and what the bag held before: what is lacking for another
    /// craft, and the product's new count, are told once the result has come in over the page, and are told then.
    /// </summary>
    [Fact]
    public void The_page_behind_a_craft_at_work_shows_its_materials_not_what_is_left()
    {
        var player = EnterWith((Burr, 40), (Burr, 60), (Solvent, 50));
        player.OpenMenu("調合").Tap("道具").Tap("爆裂果").Sees("開始調合").Seconds(0.5f);
        // What the page would say if it were redrawn from the emptied bag: a lacking mark, and two
        // burrs or one solvent needed with 0 held.
        string[] after = ["缺少", "2/0", "1/0"];
        Assert.DoesNotContain(after, player.CanSee);
        // The recipes behind the page may say it of themselves already; the page's own button is one more.
        int Lacks() => player.Look().Count(item => item.Text == "材料不足");
        var lacks = Lacks();
        // The product count before the craft, kept as the text to compare each glance with.
        var held = player.InGame(() => Scenes.Find<AlterExecuteButton>()!.m_sAmount.Text);

        player.Tap("開始調合");
        var seen = new List<string>();
        // Looks every two frames, for 60 glances or 120 frames at most, and stops as soon as the
        // result can be confirmed. Findings are collected instead of asserted at once, so that the
        // failure message names each premature text.
        for (var glance = 0; glance < 60 && !player.CanTap("ResultOK"); glance++)
        {
            seen.AddRange(after.Where(player.CanSee));
            if (Lacks() > lacks) seen.Add("材料不足");
            if (player.InGame(() => Scenes.Find<AlterExecuteButton>()!.m_sAmount.Text) != held) seen.Add("the product's new count");
            player.Frames(2);
        }
        Assert.True(seen.Count == 0, "Shown while the craft was at work: " + string.Join(", ", seen.Distinct()));

        // Once the result is confirmed the same signs must appear; without this the loop above
        // would also pass on a page that never updates.
        player.Tap("ResultOK").Sees("缺少");
        Assert.True(Lacks() > lacks);
    }

    [Fact]
    public void The_craft_page_names_its_recipe_shows_a_candidate_s_detail_by_its_number_and_its_start_button_by_name()
    {
        var player = EnterWith((Burr, 40), (Burr, 60), (Solvent, 50));
        player.OpenMenu("調合").Tap("道具").Tap("爆裂果").Sees("開始調合").Seconds(0.5f);
        Assert.Equal(Bomb, player.InGame(() => Scenes.Find<AlterExecuteWindow>()!.TargetItem.DF));

        // The quality singles out one of the two burrs, so the detail window can be checked for
        // showing that very item and not merely its kind.
        var candidate = player.Stored.Inventory.Bag.First(item => item.DF == Burr && item.QTY == 40).ID;
        player.InGame(() => Scenes.Find<AlterExecuteWindow>()!.OnMaterialDetailFromID(candidate));
        // The close button is tapped where it stands once the window has opened, as a hand finds it.
        player.Until(() => player.InGame(() => Detail() is { Owner.IsActiveInHierarchy: true }), "the candidate's detail").Seconds(0.5f);
        Assert.Equal((Burr, 40), player.InGame(() => (Detail()!.Info!.DF, Detail()!.Info!.QTY)));
        player.Tap(957, 91).Until(() => player.InGame(() => Detail() is not { Owner.IsActiveInHierarchy: true }), "the detail to close");

        // The back key closes it as well, and only it.
        player.InGame(() => Scenes.Find<AlterExecuteWindow>()!.OnMaterialDetailFromID(candidate));
        player.Until(() => player.InGame(() => Detail() is { Owner.IsActiveInHierarchy: true }), "the candidate's detail").Seconds(0.5f);
        player.Back().Until(() => player.InGame(() => Detail() is not { Owner.IsActiveInHierarchy: true }), "the detail to close on the back key");
        Assert.True(player.Seconds(0.5f).CanSee("開始調合"));

        // A number that no candidate has opens nothing.
        player.InGame(() => Scenes.Find<AlterExecuteWindow>()!.OnMaterialDetailFromID(-5));
        player.Seconds(0.5f);
        // The pattern is false both when no window exists and when it exists but is hidden, so
        // either counts as closed.
        Assert.False(player.InGame(() => Detail() is { Owner.IsActiveInHierarchy: true }));

        // The name comes from the button itself, which checks that the name it gives out really
        // leads to a tap that starts the craft.
        player.Tap(player.InGame(() => Scenes.Find<AlterExecuteButton>()!.ExecuteButtonName)).Tap("ResultOK").Seconds(0.5f);
        Assert.Single(player.Stored.Inventory.Bag, item => item.DF == Bomb);

        // Inactive windows are searched too, so a closed detail window may still be returned;
        // callers must test IsActiveInHierarchy and not just null.
        static ItemDetailBase? Detail() => Scenes.Find<ItemDetailWindow>(includeInactive: true) is var window && window != null ? window.m_sItemInfo : null;
    }

    [Fact]
    public void The_priority_picks_the_best_or_the_worst_materials_and_a_lacking_one_says_where_it_grows()
    {
        // Three burrs for two places make the choice visible: best first gives 80 and 50, worst
        // first gives 20 and 50.
        var player = EnterWith((Burr, 20), (Burr, 80), (Burr, 50), (Solvent, 50));

        player.OpenMenu("調合").Tap("道具").Tap("爆裂果").Sees("開始調合").Seconds(0.5f);
        Assert.Equal([80, 50], Chosen(player, Burr));

        player.Tap("優先品質").Seconds(0.5f);
        Assert.Equal([20, 50], Chosen(player, Burr));

        // Back returns to the recipe list, where another recipe is opened whose materials this bag
        // does not cover.
        player.Back().Seconds(0.5f).Tap("冰霜瓶").Sees("缺少").Tap("缺少").Sees("採集");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_craft_pages_skill_box_holds_all_three_skills_of_a_product_that_has_three(int width, int height)
    {
        var player = EnterWith((Burr, 40), (Solvent, 50));
        // The window is resized before the page opens, so the page is first laid out at the size
        // under test: 16:9 in one case, much wider in the other.
        player.Resize(width, height).OpenMenu("調合").Tap("道具").Tap("旋風陀螺").Sees("全體攻擊").Seconds(0.5f);
        Assert.Equal(3, player.InGame(() => Scenes.Find<AlterExecuteResultInfo>()!.UseCount));
        Assert.Empty(player.Layout());
    }

    [Fact]
    public void Closing_all_from_the_recipe_list_closes_the_whole_screen()
    {
        var player = EnterWith((Burr, 40), (Burr, 60), (Solvent, 50));

        player.OpenMenu("調合").Tap("道具").Sees("爆裂果").InGame(() => Game_UI_Common.Alter.AllClose());
        // Closing takes time, so the test waits for it before checking that the screen is
        // inactive.
        player.Until(() => player.InGame(() => Game_UI_Common.Alter.IsAllClose()), "the alchemy screen to close", seconds: 5);
        Assert.False(player.InGame(() => Game_UI_Common.Alter.IsActive));
        player.StopsSeeing("爆裂果").StopsSeeing("道具的傷害");
    }

    [Fact]
    public void A_protected_trait_found_by_its_category_costs_its_spoons_after_a_warning()
    {
        var (player, extra) = EnterWithTraitCarrier(favourite: true);
        var spoons = player.Stored.Wallet[EWealthKind.eSPOON];
        // A trait's price in spoons is its level times its rarity.
        var cost = player.InGame(() => MasterData.Skill.Find(Fierce)!.skillLV * MasterData.Skill.Find(Fierce)!.rarity);

        player.OpenMenu("調合").Tap("道具").Tap("爆裂果").Sees("開始調合")
            .Tap("追加特性").Tap("道具/材料特性").Tap("道具的傷害").Tap("搜尋").Tap("猛烈").Tap("確定").Sees("機率");
        Assert.Equal(cost.ToString(), SpoonCost(player));

        player.Tap("機率").Sees("%").Back().StopsSeeing("%");
        // Cancelling the warning must leave the spoons untouched. Only the second attempt, which
        // confirms it, may charge them and use up the carrier.
        player.Tap("開始調合").Sees("受保護的道具").Tap("取消").StopsSeeing("受保護的道具").Seconds(0.5f);
        Assert.Equal(spoons, player.Stored.Wallet[EWealthKind.eSPOON]);

        player.Tap("開始調合").Sees("受保護的道具").Tap("確定").Tap("ResultOK").Seconds(0.5f);
        Assert.Equal(spoons - cost, player.Stored.Wallet[EWealthKind.eSPOON]);
        Assert.DoesNotContain(player.Stored.Inventory.Items, item => item.ID == extra);
    }

    [Fact]
    public void The_current_choice_shows_the_spoon_cost_that_the_caller_gave()
    {
        var (player, extra) = EnterWithTraitCarrier(favourite: false);

        player.OpenMenu("調合").Tap("道具").Tap("爆裂果").Sees("開始調合")
            .Tap("追加特性").Tap("道具/材料").Tap("猛烈").Tap("確定").Sees("機率").Tap("Material4").Sees("目前的選擇");
        player.InGame(() =>
        {
            // Single makes the test fail if more than one search window is active, since the call
            // below must reach the one on screen.
            var window = Scenes.FindAll<SkillSearchWindow>().Single(window => window.Owner.IsActiveInHierarchy);
            var chosen = Scenes.FindAll<SkillSearchInventoryItem>().First(item => item.Inventory?.ID == extra).Inventory;
            // The dictionary maps an item id to its spoon cost. 777 is handed in directly, so
            // seeing it shows that the window prints the caller's figure.
            window.Init([chosen], chosen, _ => { }, window.Owner, new() { [extra] = 777 });
        });
        player.Sees("777");
    }

    [Fact]
    public void Reaching_level_five_announces_it_then_teaches_cooking_which_loses_its_lock()
    {
        var player = Start(Save.Late);
        player.World.Change(player.Profile, user =>
        {
            // Spare items go first, so that the materials given next are the ones the craft page
            // picks from.
            user.Inventory.Items.RemoveAll(ItemRules.IsSpare);
            foreach (var (item, quality) in new[] { (Burr, 40), (Burr, 60), (Solvent, 50) })
                user.GiveItem(item, quality);
            // One point short of level five, so that a single craft crosses the threshold.
            user.State<AlchemyProgress>().Exp = AlchemyProgress.ExpAt(5) - 1;
            // The lesson must count as unfinished, or the later wait for it to be recorded would
            // prove nothing.
            user.State<Tutorials.Finished>().Ids.Remove(Greenvine.Game.Tutorial.Define.GetDF(eTutorial.First_Unlock_Cooking));
        });
        player.Enter().OpenMenu("調合").Sees("調合等級5解鎖");
        Assert.False(player.CanTap("Category_eFOOD"));

        player.Tap("道具").Tap("爆裂果").Tap("開始調合").Tap("ResultOK").Sees("調合等級提升");
        // Keeps only the labels reading 4 or 5 and joins them in hierarchy order, so both the old
        // and the new level must be there, old one first.
        Assert.Equal("4>5", player.InGame(() =>
            string.Join(">", Scenes.Find<AlterLvUpWindow>()!.Owner.GetAllBelow<Label>().Select(label => label.Text).Where(text => text is "4" or "5"))));
        Assert.False(player.Stored.HasFinished(eTutorial.First_Unlock_Cooking));

        player.Tap("確定").StopsSeeing("調合等級提升").Sees("可以做料理了").Tap("確認").StopsSeeing("可以做料理了");
        // The record may arrive after the dialog has closed, so it is waited for.
        player.Until(() => player.Stored.HasFinished(eTutorial.First_Unlock_Cooking), "the cooking lesson to be recorded");

        player.Seconds(0.5f).Back().Sees("冰霜瓶", 10).Seconds(0.5f).Back().Sees("料理").StopsSeeing("調合等級5解鎖");
        Assert.True(player.CanTap("Category_eFOOD"));
    }

    [Fact]
    public void A_filter_chosen_on_the_weapon_tab_outlasts_a_restart_on_that_tab_alone()
    {
        var player = EnterWith();
        player.OpenMenu("調合").Tap("裝備").Sees("見習長劍").Seconds(0.5f).Tap("武器").Seconds(0.5f);
        Assert.Equal("全部", FilterShown(player));

        player.Tap("FilterButton").Tap("劍").Tap("Close").Seconds(0.5f);
        Assert.Equal("劍", FilterShown(player));

        // The restart discards the running game, so the filter can only come back from something
        // that was saved. The tab shown first and the armour tab must still read 全部, which proves
        // that the choice belongs to the weapon tab.
        player.Restart().Enter().OpenMenu("調合").Tap("裝備").Sees("見習長劍").Seconds(0.5f);
        Assert.Equal("全部", FilterShown(player));
        player.Tap("武器").Seconds(0.5f);
        Assert.Equal("劍", FilterShown(player));
        player.Tap("防具").Seconds(0.5f);
        Assert.Equal("全部", FilterShown(player));
    }

    [Fact]
    public void Alchemy_opened_on_a_shared_field_shows_the_other_member_the_cauldron_pose()
    {
        Player[] players = [Enter(Save.Late), Playtest.Player(2).Enter()];
        foreach (var member in players)
            member.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);
        var (crafter, watcher) = (players[0], players[1]);
        // The id is read in the crafter's game and then used as the key into the watcher's list of
        // characters.
        var crafterId = crafter.InGame(() => RealtimeView_MultiPlay.PlayerID);
        // Later reads index the list by this id, so the entry has to exist first.
        watcher.Until(() => watcher.InGame(() => RealtimeView_MultiPlay.CharaList.ContainsKey(crafterId)), "the crafter to join the room");

        crafter.OpenMenu("調合").Sees("裝備");
        // The motion number alone only shows that the message arrived; the character must also
        // exist in the watcher's scene and be playing the motion with its parts.
        watcher.Until(() => watcher.InGame(() => RealtimeView_MultiPlay.CharaList[crafterId] is { MotionID: 1 } record
            && record.CharaMA != null && record.CharaMA.IsMotionParts()), "the crafter's cauldron pose");

        crafter.Tap("Back").StopsSeeing("調合：裝備");
        watcher.Until(() => watcher.InGame(() => RealtimeView_MultiPlay.CharaList[crafterId].MotionID) == 0, "the pose to end");
    }

    /// <summary>
    /// Finds the caption by the nearest button above it, as the text itself changes with the
    /// filter. First throws if no such label is active.
    /// </summary>
    static string FilterShown(Player player) => player.InGame(() => Scenes.FindAll<Label>()
        .First(label => label.Owner.IsActiveInHierarchy && label.Owner.GetAbove<Button>() != null
            && label.Owner.GetAbove<Button>()!.Owner.Name == "FilterButton").Text);

    (Player Player, long Extra) EnterWithTraitCarrier(bool favourite)
    {
        var player = Start(Save.Late);
        // Filled inside the change below, because the item has no id until it has been given.
        long extra = 0;
        player.World.Change(player.Profile, user =>
        {
            user.Inventory.Items.RemoveAll(ItemRules.IsSpare);
            foreach (var (item, quality) in new[] { (Burr, 40), (Burr, 60), (Solvent, 50) })
                user.GiveItem(item, quality);
            var carrier = user.GiveItem(Mushroom, 70, Fierce);
            // A held item is what raises the protected-item warning when it is about to be used
            // up.
            carrier.HLD = favourite ? 1 : 0;
            extra = carrier.ID;
        });
        return (player.Enter(), extra);
    }

    // The figure beside the spoon caption of the execute window.
    static string SpoonCost(Player player) => player.InGame(() => Scenes.FindAll<Label>()
        .Where(label => label.Owner.IsActiveInHierarchy && label.Text == "湯匙")
        .SelectMany(caption => caption.Owner.Parent!.Children)
        .Select(cell => cell.Get<Label>()).Last(label => label != null)!.Text);

    /// <summary>
    /// Returns qualities in the order in which the slots and their materials stand, unsorted, so
    /// callers assert the order as well. Slots without an ingredient are passed over.
    /// </summary>
    static int[] Chosen(Player player, int material) => player.InGame(() => Scenes.FindAll<AlterExecuteMaterialInfo>()
        .Where(slot => slot.IngredientInfo?.DF == material).SelectMany(slot => slot.Materials).Select(item => item.QTY).ToArray());
}
