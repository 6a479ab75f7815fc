/*
 * Plays the character training screens: potions, limit break, food and blaze arts, including
 * answers that the server refuses. EnterWith prepares the profile before the client enters, PageTo
 * brings the wanted member up, and the tests then compare the screen's managers with
 * player.Stored. The screen keeps the selected member apart from the record it displays, which
 * arrives later from the server, so tests wait for the record before they read anything of it.
 * Positions read from the scene count up from the bottom, and BarAt turns them over for taps.
 */
namespace Greenvine.Journeys.Training;

public sealed class TrainingJourneys : Journey
{
    /// <summary>
    /// Rosa is an id in the party, used with Party.Find and as a member's DF; the constants below
    /// it are DFs of items. Two Berries and one Flour are what the cooking test supplies for a
    /// Tart.
    /// </summary>
    const int Rosa = 3;
    const int StrongPotion = 50500002;
    const int Ember = 50560001;
    const int Tart = 10360001;
    const int Berry = 10220001;
    const int Flour = 10340001;

    /// <summary>The late save with 蘿莎 back at a level of the party's choosing, and the items given.</summary>
    Player EnterWith(int level, Action<User>? give = null)
    {
        var player = Start(Save.Late);
        player.World.Change(player.Profile, user =>
        {
            // Spare growth items and food of the late save would change what Recommend picks, what
            // the badges say and which cell comes first, so they go before the test's own items
            // are given.
            user.Inventory.Items.RemoveAll(item => ItemRules.IsSpare(item) && item.CATEG is (int)ECategory.eGROW_CHARA or (int)ECategory.eGROW_BLAZE_ARTS
                or (int)ECategory.eFOOD);
            user.Party.Find(Rosa)!.Exp = Levels.ExpAt(level);
            // Runs last, so that the removal above does not take what it gives. A null callback
            // leaves the member with the level alone.
            give?.Invoke(user);
        });
        return player.Enter();
    }

    /// <summary>Opens training from the party and pages to 蘿莎.</summary>
    static Player OpenRosa(Player player) => PageTo(player.OpenMenu("隊伍").Sees("編成隊伍").Tap("培養").Sees("キャラ育成").Seconds(0.4f), Rosa);

    static Player PageTo(Player player, int df)
    {
        // Compares the selected member, which the next tap would move on from, and taps nothing if
        // it is already the wanted one. Ten pages are the limit; if the member has not come up by
        // then, the wait below fails.
        for (var page = 0; page < 10 && player.InGame(() => Scenes.Find<TrainingManager>()!.SelectMember!.DF) != df; page++)
            player.Tap("NextChara").Seconds(0.3f);
        // The selection changes ahead of the record, so this waits for Current to be the same
        // member. Returning earlier would let a test read the previous member's numbers.
        return player.Until(() => player.InGame(() => Scenes.Find<TrainingManager>()!.Current?.CH.DF) == df, "the member to be shown");
    }

    /// <summary>Until the rise has shown all it learnt and its 確定 closes it.</summary>
    static Player WaitsToBeClosed(Player player) =>
        player.Until(() => player.InGame(() => Scenes.Find<LevelUpManager>() is var rise && rise != null && rise.m_goOKButton.IsActiveInHierarchy),
            "the rise to wait for its 確定", 20);

    /// <summary>
    /// From 12 the rise is long, and another test sees it list a skill; from 29 a single level is
    /// left to the cap of 30. The window has to fit its content in both cases.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(29)]
    public void The_level_rise_window_ends_below_what_it_shows(int level)
    {
        var player = EnterWith(level, user => user.GiveItems(StrongPotion, 8));
        OpenRosa(player).Tap("藥水").Sees("按效果低排序").Seconds(0.3f).Tap("Recommend").Seconds(0.2f);
        player.Tap("Execute").Sees("等級提升！");
        // The button becomes active at the end of the show; measuring sooner could catch the
        // window while it is still adding lines.
        WaitsToBeClosed(player).Seconds(0.5f);

        // From the lowest part shown to the buttons, and from the buttons to the window's edge, as from the title to the top.
        var (above, below, top) = player.InGame(() =>
        {
            var rise = Scenes.Find<LevelUpManager>()!;
            var window = OnScreen.RectOf(Area.Of(rise.m_sStatus.Parent!));
            var footer = OnScreen.RectOf(Area.Of(rise.m_goOKButton.Parent!));
            // The lowest part is the list of new skills if it is showing, and the status block
            // otherwise.
            var lowest = OnScreen.RectOf(Area.Of(rise.m_sNewSkillRoot.IsActive ? rise.m_sNewSkillRoot : rise.m_sStatus));
            var title = OnScreen.RectOf(Area.Of(rise.m_sStatus.Parent!.Find("Title")!));
            // Pixels count up from the bottom.
            return (lowest.Y - (footer.Y + footer.Height), footer.Y - window.Y, window.Y + window.Height - (title.Y + title.Height));
        });
        // For example, a footer from 100 to 150 with the lowest part at 160 gives 10 above. With
        // the window's foot at 80 and 10 left over the title, 20 below is within 10 + 24. A
        // negative value would mean that the parts overlap or stick out of the window.
        Assert.InRange(above, 0, 24);
        Assert.InRange(below, 0, top + 24);
        player.Tap("確定").StopsSeeing("等級提升！");
    }

    [Fact]
    public void Potions_raise_the_level_to_the_cap_the_rise_lists_the_skills_and_a_limit_break_adds_a_star_and_ten_levels()
    {
        var player = EnterWith(12, user => user.GiveItems(StrongPotion, 8));
        OpenRosa(player).Tap("藥水").Sees("按效果低排序").Seconds(0.3f);

        player.Tap("Recommend").Seconds(0.2f);
        Assert.Equal(30, player.InGame(() => Scenes.Find<TrainingManager>()!.m_sLevel.NextLv));
        // With the preview at the cap of 30, the potion window must refuse further experience,
        // even though nothing has been drunk yet.
        Assert.False(player.InGame(() => Scenes.Find<TrainingPotionWindow>()!.IsEnableAddEXP));
        player.Tap("Execute").Sees("等級提升！").Sees("不服輸");
        WaitsToBeClosed(player).Tap("確定").StopsSeeing("等級提升！");

        var rosa = player.Stored.Party.Find(Rosa)!;
        Assert.Equal(30, rosa.Level);
        Assert.DoesNotContain(player.Stored.Inventory.Items, item => item.DF == StrongPotion);
        // At the cap there is nothing to gain from potions, so their button is off until the limit
        // break below raises the cap to 40 and turns it on again.
        Assert.False(player.InGame(() => Scenes.Find<TrainingManager>()!.m_sPotionButton.IsEnabled));

        player.Tap("Close").Seconds(0.5f).Tap("界限突破").Sees("突破後的上限").Tap("Confirm").Sees("消耗界限糖果").Tap("OK");
        player.Sees("界限突破！").Sees("40").Until(() => player.CanTap("OK"), "the show's OK").Tap("OK").Seconds(0.5f);

        // Read anew after the break, so the check does not lean on the earlier object following
        // the change. Grade 4 goes with a cap of 40, ten above the level reached.
        rosa = player.Stored.Party.Find(Rosa)!;
        Assert.Equal((4, 40), (rosa.Grade, rosa.LevelCap));
        Assert.Equal(4, player.InGame(() => Scenes.Find<TrainingManager>()!.m_sLimitBreakMark.m_iNow));
        Assert.Equal("/40", player.InGame(() => Scenes.Find<TrainingManager>()!.m_sLevel.m_sNowLevelCap.Text));
        Assert.True(player.InGame(() => Scenes.Find<TrainingManager>()!.m_sPotionButton.IsEnabled));
    }

    [Fact]
    public void A_missing_dish_is_cooked_from_its_slot_and_eaten_and_the_next_step_follows()
    {
        // The ingredients and the recipe are given but no Tart, so the food slot reports one
        // missing and offers the way to the cauldron.
        var player = EnterWith(30, user =>
        {
            user.GiveItems(Berry, 2, quality: 60);
            user.GiveItem(Flour, quality: 60);
            user.State<AlchemyProgress>().Recipes.Add(Tart);
        });
        OpenRosa(player);
        // Taken before cooking and eating, so that the rise in HP at the end can be put down to
        // the meal.
        var before = player.InGame(() => Scenes.Find<TrainingManager>()!.m_sParam.BaseParam!.HP);
        player.Tap("料理").Sees("已吃").Sees("缺少1個");

        player.Tap("Alter").Sees("開始調合").Tap("開始調合").Tap("ResultOK").Seconds(0.5f);
        // Steps back until the alchemy screen is hidden, four times at most, so the test does not
        // depend on how many pages lie between the result and the food window.
        for (var step = 0; step < 4 && player.InGame(() => Game_UI_Common.Alter.Owner.IsActiveInHierarchy); step++)
            player.Back().Seconds(0.6f);
        player.Sees("已吃").Seconds(0.3f);
        Assert.Contains(player.Stored.Inventory.Items, item => item.DF == Tart);
        Assert.False(player.CanSee("缺少1個"));

        player.Tap("Execute").Sees("好吃！").Until(() => player.CanTap("OK"), "the meal's OK").Tap("OK").Seconds(1.5f);

        var rosa = player.Stored.Party.Find(Rosa)!;
        // The store counts one step eaten, while the window already moves on to step 2.
        Assert.Equal(1, rosa.FoodStep);
        Assert.DoesNotContain(player.Stored.Inventory.Items, item => item.DF == Tart);
        Assert.Equal(2, player.InGame(() => Scenes.Find<TrainingFoodWindow>()!.NowMissionID));
        Assert.True(player.InGame(() => Scenes.Find<TrainingManager>()!.m_sParam.BaseParam!.HP) > before);
    }

    /// <summary>
    /// The flag goes straight to UpdateInfo: false has the window take the new answer at once, true
    /// makes it show the meal first and hold the answer back until OK.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_food_window_takes_a_new_answer_at_once_or_only_after_showing_the_meal(bool shown)
    {
        var player = EnterWith(30, user =>
        {
            user.GiveItems(Berry, 2, quality: 60);
            user.GiveItem(Flour, quality: 60);
        });
        OpenRosa(player);
        player.Tap("料理").Sees("已吃").Sees("缺少1個");

        // The missing dish reaches the bag, and the window is given the menu's answer that says so.
        player.World.Change(player.Profile, user => user.GiveItem(Tart, quality: 60));
        // The request is answered in a callback, so this call may return before the window has
        // changed; the wait below covers that gap. An answer with an error leaves the window
        // alone, and the wait then fails.
        player.InGame(() =>
        {
            var window = Scenes.Find<TrainingFoodWindow>()!;
            var record = Scenes.Find<TrainingManager>()!.Current!;
            NetworkManager.FoodInfo(record.CH.DF, res =>
            {
                if (res.ERR == 0)
                    window.UpdateInfo(record, res, res.API!, shown);
            });
        });
        // Whichever comes first ends the wait: the meal's show in the one case, the vanished 缺少1個
        // in the other.
        player.Until(() => player.InGame(() => Scenes.Find<FoodDirectionManager>() != null) || !player.CanSee("缺少1個"), "the answer");

        if (shown)
        {
            Assert.False(player.InGame(() => Scenes.Find<TrainingFoodWindow>()!.m_sExecuteButton.IsEnabled));
            player.Sees("好吃！").Until(() => player.CanTap("OK"), "the meal's OK");
            // The meal may cover the window, so the labels are read from the scene, inactive ones
            // included, instead of from what can be seen. The old text has to stay there until OK
            // is tapped.
            Assert.Contains(player.InGame(() => Scenes.Find<TrainingFoodWindow>()!.GetAllBelow<Label>(includeInactive: true).Select(label => label.Text).ToArray()),
                text => text.Contains("缺少1個", StringComparison.Ordinal));
            player.Tap("OK");
        }

        player.StopsSeeing("缺少1個").Seconds(1);
        Assert.True(player.InGame(() => Scenes.Find<TrainingFoodWindow>()!.m_sExecuteButton.IsEnabled));
        // Searching inactive objects as well shows that without the flag no meal was played, not
        // even one that has since been hidden.
        Assert.Equal(shown, player.InGame(() => Scenes.Find<FoodDirectionManager>(includeInactive: true) != null));
    }

    [Fact]
    public void A_meal_that_the_leader_eats_in_training_shows_on_the_players_card()
    {
        var player = EnterWith(30, user => user.GiveItem(Tart, quality: 60));
        // Has to come before the meal. CardLife closes what it opened, so the menu can be opened
        // again straight after it.
        var before = CardLife(player);

        // Pages to whoever leads the party, since the card shows the leader's life and a meal for
        // another member would not move it.
        PageTo(player.OpenMenu("隊伍").Sees("編成隊伍").Tap("培養").Sees("キャラ育成").Seconds(0.4f), player.Stored.Party.Leader.Id);
        player.Tap("料理").Sees("已吃").Tap("Execute").Sees("好吃！").Until(() => player.CanTap("OK"), "the meal's OK").Tap("OK").Seconds(1.5f);
        Assert.Equal(1, player.Stored.Party.Leader.FoodStep);
        // Goes back until 其他 can be tapped, because CardLife starts from that menu entry.
        for (var step = 0; step < 4 && !player.CanTap("其他"); step++)
            player.Back().Seconds(0.6f);

        Assert.True(CardLife(player) > before, "The card shows the leader's life as it was before the meal.");
    }

    /// <summary>The leader's life on the player's card, opened from the other menu and closed again.</summary>
    static int CardLife(Player player)
    {
        player.OpenMenu("其他").Tap("玩家資訊").Sees("編號 : " + player.Stored.Id).Seconds(0.5f);
        var texts = player.Look().Select(item => item.Text).ToList();
        // The value is taken to be the text that follows 生命. AllowThousands lets a grouped number
        // such as 1,234 parse; a text that is no number throws and fails the test.
        var life = int.Parse(texts[texts.IndexOf("生命") + 1], System.Globalization.NumberStyles.AllowThousands);
        player.Tap("DetailClose").Seconds(0.5f);
        player.Back().Seconds(0.5f);
        return life;
    }

    [Fact]
    public void Paging_while_the_arts_are_shown_builds_the_next_members_model_for_when_it_shows()
    {
        var player = EnterWith(30);
        player.OpenMenu("隊伍").Sees("編成隊伍").Tap("培養").Sees("キャラ育成").Seconds(0.4f);
        player.Tap("技藝強化").Sees("アーツ強化").Seconds(0.3f);
        var first = player.InGame(() => Scenes.Find<TrainingManager>()!.Current!.CH.DF);

        // The arts hide the model, and the next member's record comes from the server while they do.
        player.Tap("NextChara").Until(() => player.InGame(() => Scenes.Find<TrainingManager>()!.Current?.CH.DF is { } shown && shown != first),
            "the next member");
        var next = player.InGame(() => Scenes.Find<TrainingManager>()!.Current!.CH.DF);
        // Both conditions are needed: a finished model could still be the previous member's, and
        // the right id alone could belong to one that is still loading.
        player.Tap("Close").Until(() => player.InGame(() => Scenes.Find<TrainingManager>()!.m_sModel is { IsLoading: false, MakeCharaData: { } shown }
            && shown.charaId == next), "the next member's model");
    }

    [Fact]
    public void Blaze_materials_are_picked_until_the_level_rises_and_the_power_row_changes()
    {
        var player = EnterWith(30, user => user.GiveItems(Ember, 3));
        player.OpenMenu("隊伍").Sees("編成隊伍").Tap("培養").Sees("キャラ育成").Seconds(0.4f);
        // Noted before spending; the store must later hold exactly 1000 less, the same cost that
        // the window shows before Execute.
        var ether = player.Stored.Wallet[EWealthKind.eETHER];
        player.Tap("技藝強化").Sees("アーツ強化").Sees("威力").Seconds(0.3f);
        var power = PowerRow(player);

        // Picks the first three places one after another. The point is looked up again for each
        // tap, so a list that shifts after a pick does not spoil the next one.
        for (var i = 0; i < 3; i++)
        {
            var point = BarAt(player, i);
            player.Tap(point[0], point[1]).Seconds(0.1f);
        }
        Assert.Equal(2, player.InGame(() => Scenes.Find<TrainingBlazeArtsLevel>()!.NextLv));
        Assert.Equal("1000", player.InGame(() => Scenes.Find<TrainingBlazeMateriaWindow>()!.m_sCostLab.Text));
        player.Tap("Execute").Sees("技藝等級提升").Seconds(2f);

        // No paging is done in this test: training opens on the hero, and so it is the hero's
        // first art that rises to 2.
        Assert.Equal(2, player.Stored.Party.Hero.BlazeArts[0].LV);
        Assert.Equal(ether - 1000, player.Stored.Wallet[EWealthKind.eETHER]);
        Assert.NotEqual(power, PowerRow(player));
    }

    [Fact]
    public void Refused_answers_bring_the_menu_back_and_paging_keeps_the_member_and_the_blaze_button_follows_it()
    {
        var player = EnterWith(12, user => user.GiveItems(StrongPotion, 2));
        player.OpenMenu("隊伍").Sees("編成隊伍").Tap("培養").Sees("キャラ育成").Seconds(0.4f);
        TrainingManager Screen() => Scenes.Find<TrainingManager>()!;

        // Refuses the request that paging makes for the next member's record. PageTo further down
        // gets its answers again without a call to lift the refusal.
        player.World.Switches.Refuse("home/grow/chara/Show");
        var shown = player.InGame(() => Screen().SelectIndex);
        player.Tap("NextChara").Sees("伺服器拒絕了這項要求。").Tap("確認").Seconds(0.3f);
        Assert.Equal(shown, player.InGame(() => Screen().SelectIndex));
        // The index going back is not enough; the record on display must belong to the member at
        // that index, or the screen would name one and show another.
        Assert.Equal(shown, player.InGame(() => Screen().Members.ToList().FindIndex(member => member.DF == Screen().Current!.CH.DF)));

        // Member 4 has the blaze button off and Rosa has it on, so going from one to the other
        // shows that the button is set afresh for the member shown.
        PageTo(player, 4);
        Assert.False(player.InGame(() => Screen().m_sBlazeArtsButton.IsEnabled));
        PageTo(player, Rosa);
        Assert.True(player.InGame(() => Screen().m_sBlazeArtsButton.IsEnabled));

        player.World.Switches.Refuse("home/grow/potion/Info");
        player.Tap("藥水").Sees("伺服器拒絕了這項要求。").Tap("確認").Seconds(0.5f);
        // Opening a submenu takes the menu's entries away, so after a refusal both a neighbouring
        // entry must take a tap and all the menu's items must be active again.
        Assert.True(player.CanTap("料理"));
        Assert.True(player.InGame(() => Screen().m_atrMenuItem.All(item => item.IsActive)));

        player.World.Switches.Refuse("home/grow/food/Info");
        player.Tap("料理").Sees("伺服器拒絕了這項要求。").Tap("確認").Seconds(0.5f);
        Assert.True(player.CanTap("藥水"));
        Assert.True(player.InGame(() => Screen().m_atrMenuItem.All(item => item.IsActive) && Screen().m_sFoodgButton.Owner.IsActive));

        player.World.Switches.Refuse("home/grow/blazeartsmateria/Info");
        player.Tap("技藝強化").Sees("伺服器拒絕了這項要求。").Tap("確認").Seconds(0.5f);
        // The refused arts screen must leave no trace: the kind is back to none, and the title,
        // the mana row and the exeed number are those of the plain menu.
        Assert.Equal(TrainingManager.EGrowKind.eNONE, player.InGame(() => Screen().Kind));
        Assert.Equal(("キャラ育成", false, true), player.InGame(() =>
            (Screen().m_sTitle.Text, Screen().m_sManaRoot.IsActive, Screen().m_sExeedNum.Owner.IsActive)));
    }

    [Fact]
    public void A_potion_that_leaves_the_level_keeps_the_badge_while_the_potions_left_would_still_raise_it()
    {
        const int SmallPotion = 50500001;
        // 410 short of level 21: five small potions reach it, and four still do after one is drunk.
        var player = EnterWith(20, user => user.GiveItems(SmallPotion, 5));
        OpenRosa(player);
        Assert.True(player.InGame(() => Scenes.Find<TrainingManager>()!.m_goPotionBadge.IsActive));
        player.Tap("藥水").Sees("按效果低排序").Seconds(0.3f);

        // A single tap on the first cell picks a single potion, as the count of four left over
        // confirms.
        var point = BarAt(player, 0);
        player.Tap(point[0], point[1]).Seconds(0.1f).Tap("Execute").Seconds(1.5f);

        // One small potion is worth 100, which leaves 310 of the 410 to go. The four that remain
        // bring 400, so the level stays at 20 and the badge stays lit.
        Assert.Equal(Levels.ExpAt(20) + 100, player.Stored.Party.Find(Rosa)!.Exp);
        Assert.Equal(4, player.Stored.Inventory.Items.Count(item => item.DF == SmallPotion));
        Assert.Equal(20, player.InGame(() => Scenes.Find<TrainingManager>()!.Current!.CH.STT.LV));
        Assert.True(player.InGame(() => Scenes.Find<TrainingManager>()!.m_goPotionBadge.IsActive));
    }

    /// <summary>
    /// Reads the active DAMAGE row, since rows of other kinds and hidden ones may exist beside it.
    /// With no such row it returns an empty string, so callers first see to it that 威力 is showing.
    /// </summary>
    static string PowerRow(Player player) => player.InGame(() =>
        Scenes.FindAll<GrowBlazeArtsParam>().Where(row => row.Owner.IsActiveInHierarchy && row.Type == GrowBlazeArtsParam.eType.DAMAGE)
            .Select(row => row.m_sSkillStatusLab.Text).FirstOrDefault() ?? "");

    /// <summary>Where a player taps the item cell of that place in reading order; this runs in the client.</summary>
    static int[] BarAt(Player player, int index) => player.InGame(() =>
    {
        // Y counts up from the bottom, so descending Y gives top to bottom, and X then orders a
        // row from left to right. Cells without an item are skipped; an index beyond the cells in
        // view throws.
        var bars = OnScreen.Tappables().Where(thing => thing.Point != null && thing.Target.GetAbove<ItemBar>() is { Info: not null })
            .OrderByDescending(thing => thing.Point!.Value.Y).ThenBy(thing => thing.Point!.Value.X).ToList();
        var point = bars[index].Point!.Value;
        // Taps count Y from the top, hence the subtraction: on a display 720 high, a cell at Y 500
        // is tapped at 220.
        return new[] { (int)MathF.Round(point.X), (int)MathF.Round(Display.Height - point.Y) };
    });
}
