/*
 * Checks item bars, pickers, detail windows and dialogs without going through the screens that
 * normally open them. The widgets are created under Root, or built on bare scene objects where a
 * few wired fields are enough, and are then driven by direct calls inside InGame or by the
 * player's taps. Callbacks and InGame blocks leave their results in the static fields, which a
 * later InGame call reads. Journeys that use Picker must first pass the player through WithPicker,
 * which puts the window under Root. Those that need a known bag start with EnterWith, the others
 * with Enter or without the game.
 */
namespace Greenvine.Journeys.Items;

/// <summary>The widgets that other screens use, opened by themselves.</summary>
public sealed class ItemWidgetJourneys : ItemJourney
{
    /// <summary>
    /// Set when the picker closes, which happens during a tap and not in the call that opened it;
    /// hence it is kept here and read in a later step.
    /// </summary>
    static List<InventoryInfo>? picked;
    /// <summary>
    /// Takes the number that a callback reports: the recipe in one journey, the sub-category ticked
    /// in the filter window in another.
    /// </summary>
    static int gotoAlter;
    static ItemBar? chosen;
    static List<int>? kinds;

    static SceneObject Root => Game_UI_Common.Instance.m_trAlwaysRoot;
    /// <summary>
    /// Looks among inactive objects too, so a picker that has been closed can be found and opened
    /// again. There is nothing to find before WithPicker has run.
    /// </summary>
    static ItemSelectWindow Picker => Root.GetBelow<ItemSelectWindow>(includeInactive: true)!;
    static List<InventoryInfo> Bag => GameStateManager.Instance.Inventory.RCK!;

    /// <summary>
    /// One bar is filled three times. After the currency, the trait and the dedicated mark of the
    /// first item must be off and the frame back to frame_00; after the Berry, the face must be
    /// off.
    /// </summary>
    [Fact]
    public void A_reused_reward_bar_keeps_nothing_of_its_last_reward() =>
        Assert.Equal(["frame_00", "12,345", "False False False"], Enter().InGame(() =>
    {
        var bar = ItemBar.Create(Root);
        bar.Init(30029903, 100, 5011, 1, 1, false, 1);
        bar.Init(EWealthKind.eEXCEED_03, 12345);
        // Read before the next Init overwrites the bar.
        var (frame, count) = (bar.m_sFrame.asFrame[0].SpriteName, bar.m_sNum!.Text);
        var (trait, dedication) = (bar.m_sSpecialSkill.Owner.IsActive, bar.m_DedicatedEquIcon.Owner.IsActive);
        bar.Init(Berry, 1);
        return new[] { frame, count, $"{trait} {dedication} {bar.m_txFaceIcon.Owner.IsActive}" };
    }));

    /// <summary>
    /// Each expected string joins the results of one group of calls in the order made, so a failure
    /// shows which case went wrong.
    /// </summary>
    [Fact]
    public void An_item_bar_shows_a_count_a_place_and_a_price_only_where_they_say_something() =>
        Assert.Equal(["- 1 -", "- bag storage", "12345 frame_05", "dark", "0 priced"], Enter().InGame(() =>
    {
        var bar = ItemBar.Create(Root);
        string Count() => bar.m_sNum!.Owner.IsActive ? bar.m_sNum.Text : "-";
        string Place() => !bar.m_sStorageIcon.Owner.IsActive ? "-" : bar.m_sStorageIcon.SpriteName == ItemPictures.StorageSprite ? "storage" : "bag";

        var counts = new List<string>();
        // A count of 1 is hidden unless forced, and 0 is hidden as well: "-", "1", "-".
        foreach (var (num, forced) in ((int, bool)[])[(1, false), (1, true), (0, false)])
        {
            bar.Init(Berry, 50, 0, num, 0, forced, 0);
            counts.Add(Count());
        }

        var places = new List<string>();
        // Place 0 shows no icon, 2 the bag's and 1 the storage's.
        foreach (var place in (int[])[0, 2, 1])
        {
            bar.Init(Berry, 100, 0, 0, 0, false, place);
            places.Add(Place());
        }
        bar.InitRankingPoint(12345);
        // The number is read first, as ItemBarFrame fills the same bar again. Ranking points stand
        // without the comma that a currency of the same size gets, and quality 100 gives frame_05.
        var top = $"{bar.m_sNum!.Text} {ItemBarFrame(bar, 100)}";

        bar.SetEnableClick(false);
        // Lifting the filter does not brighten a bar that cannot be tapped: it stays dark.
        bar.SetBlackFilter(false);
        var dark = bar.m_goBlackFilter.IsActive ? "dark" : "light";

        var strip = bar.m_sSubInfo;
        // An item without a resale record is priced at 0 and must not throw.
        strip.DispSellInfo(new MasterItem { DF = Berry, RST = null! });
        var unpriced = strip.m_sPrice.Text;
        // The info carries only its DF, so the price has to come from the master record. If it
        // does not match, the text shown is returned in place of "priced" and turns up in the
        // failure.
        strip.DispSellInfo(new InventoryInfo { DF = Sword });
        return new[] { string.Join(" ", counts), string.Join(" ", places), top, dark, $"{unpriced} {(strip.m_sPrice.Text == MasterData.Item.Load(Sword)!.RST.MN.ToString() ? "priced" : strip.m_sPrice.Text)}" };

        static string ItemBarFrame(ItemBar bar, int quality)
        {
            bar.Init(Berry, quality, 0, 0, 0, false, 0);
            return bar.m_sFrame.asFrame[0].SpriteName;
        }
    }));

    /// <summary>
    /// Sprites are tinted by their object's name at any depth, here one directly below the root and
    /// one a level further down; one with another name is the control.
    /// </summary>
    [Fact]
    public void A_menu_icon_takes_the_colour_of_the_box_and_the_mode_and_keeps_it_for_the_same_pair()
    {
        var root = new SceneObject("Menu");
        var tinted = new[] { root.AddChild("Icon_Menu_Color_Change").Add<Sprite>(), root.AddChild("Row").AddChild("Icon_Menu_Color_Change").Add<Sprite>() };
        var plain = root.AddChild("Icon").Add<Sprite>();
        var icon = root.Add<InventoryIcon>();

        // Gives one colour when all tinted sprites agree. Should they differ, the joined text
        // holds two and matches no expected value.
        string Tint(EStorageKind kind, InventoryListManager.EInventoryEditKind edit)
        {
            icon.Change(kind, edit);
            return string.Join(" ", tinted.Select(sprite => sprite.Color.ToString()).Distinct());
        }

        Assert.Equal(Color.FromBytes(68, 178, 41).ToString(), Tint(EStorageKind.eRUCK, InventoryListManager.EInventoryEditKind.eRESTORE));
        Assert.Equal(Color.FromBytes(206, 115, 0).ToString(), Tint(EStorageKind.eRUCK, InventoryListManager.EInventoryEditKind.eDISPOSE));
        Assert.Equal(Color.FromBytes(240, 78, 78).ToString(), Tint(EStorageKind.eRUCK, InventoryListManager.EInventoryEditKind.eLIST));
        // The same mode as the line before with another box: the storage has its own colour in the
        // list mode.
        Assert.Equal(Color.FromBytes(0, 159, 143).ToString(), Tint(EStorageKind.eCONTAINER, InventoryListManager.EInventoryEditKind.eLIST));

        // White is put on by hand, and the same pair is asked for again. It stays, which shows
        // that Change does nothing when neither box nor mode has changed.
        tinted[0].Color = Color.White;
        Tint(EStorageKind.eCONTAINER, InventoryListManager.EInventoryEditKind.eLIST);
        Assert.Equal(Color.White, tinted[0].Color);
        // The first sprite is white by now, so the second, which still has the storage's colour,
        // is compared with the untouched one.
        Assert.NotEqual(tinted[1].Color, plain.Color);
    }

    /// <summary>
    /// eNUM is no stat of its own and gets icon_status_05, the icon of eHP.
    /// </summary>
    [Fact]
    public void A_stat_of_a_cell_shows_the_icon_of_its_kind_and_falls_back_to_life()
    {
        var root = new SceneObject("Stat");
        var param = root.Add<ItemDetailEquipmentMiniParam>();
        (param.m_sKindIcon, param.m_sValue) = (root.AddChild("Icon").Add<Sprite>(), root.AddChild("Value").Add<Label>());
        // Switched off here so that the last check can tell that Init switches it on.
        root.SetActive(false);

        // Select is lazy: Init runs for a kind only as the comparison below walks the sequence,
        // just before that kind's icon and value are read. The check that the root is active
        // therefore has to come after the comparison.
        var shown = new[] { EParamKind.eHP, EParamKind.eAGI, EParamKind.eDEF_MGC, EParamKind.eNUM }.Select(kind =>
        {
            param.Init(kind, 12);
            return $"{param.m_sKindIcon.SpriteName} {param.m_sValue.Text}";
        });

        Assert.Equal(["icon_status_05 12", "icon_status_06 12", "icon_status_04 12", "icon_status_05 12"], shown);
        Assert.True(root.IsActive);
    }

    /// <summary>
    /// Select must set both colours each way. Going back to false has to restore the background to
    /// white, or a cell let go would still look chosen.
    /// </summary>
    [Fact]
    public void A_selectable_cell_lights_its_mark_and_background_while_chosen()
    {
        var root = new SceneObject("Cell");
        var cell = root.Add<ItemSelectItemBase>();
        (cell.m_sSelectMark, cell.m_sBackground) = (root.AddChild("Mark").Add<Sprite>(), root.AddChild("Back").Add<Sprite>());

        cell.Select = true;
        Assert.Equal((true, Color.FromBytes(4, 255, 192), Color.FromBytes(188, 255, 249)), (cell.Select, cell.m_sSelectMark.Color, cell.m_sBackground.Color));
        cell.Select = false;
        Assert.Equal((false, Color.FromBytes(161, 114, 107), Color.White), (cell.Select, cell.m_sSelectMark.Color, cell.m_sBackground.Color));
    }

    /// <summary>
    /// The amount needed is two of 31, and the picker opens with the qualities 1 and 2 already
    /// chosen. Tapping the berry of 31 at the top pushes out 1, the choice made first, so that 2
    /// and 31 are delivered.
    /// </summary>
    [Fact]
    public void A_delivery_starts_with_the_poorest_items_and_the_oldest_choice_makes_way()
    {
        var player = WithPicker(EnterWith([.. Enumerable.Range(1, 31).Select(quality => (Berry, quality))]));
        player.InGame(() => Picker.InitDelivery(true, Berry, 2, 2, Bag, items => picked = items)).Sees("2/2").Seconds(1);
        Assert.Equal(31, Shown(player)[0]);

        // The list runs from best to poorest, so the far end is dragged into view to see that 1
        // stands last and is still offered after losing its place.
        player.Tap("紅莓").Drag(640, 480, 640, 100).Seconds(2);
        Assert.Equal(1, Shown(player)[^1]);
        player.Tap("確定").StopsSeeing("2/2").Seconds(0.5f);
        Assert.Equal([2, 31], player.InGame(() => picked!.Select(item => item.QTY).ToArray()));

        // Closing without a decision also reports, with an empty list. The two items left from the
        // first round would still be counted here if the callback did not run.
        player.InGame(() => Picker.InitDelivery(true, Berry, 2, 2, Bag, items => picked = items)).Tap("Close").Seconds(1);
        Assert.Equal(0, player.InGame(() => picked!.Count));
    }

    /// <summary>
    /// The picker is given the fruit sub-category and not the Bag. It first lists kinds, then the
    /// copies of the kind tapped.
    /// </summary>
    [Fact]
    public void The_server_backed_picker_offers_the_kinds_of_a_sub_category()
    {
        var player = WithPicker(EnterWith((Berry, 20), (Berry, 85), (10220002, 50), (Mushroom, 50)));
        player.InGame(() => Picker.Init(false, null, 1, (int)ESubCategory.eFRUIT, items => picked = items)).Find("金蘋果");
        // The second's wait leaves time for a cell that comes late, so the mushroom's absence is
        // not just a matter of reading too soon.
        Assert.False(player.Seconds(1).CanTap("蘑菇"));

        Assert.Equal([20, 85], Shown(player.Tap("紅莓")));
        // Kinds leads back from the copies to the kinds. The first tap on the golden apple opens
        // its copies, the second chooses the one copy, which brings the count to 1/1.
        player.Tap("Kinds").Tap("金蘋果").Tap("金蘋果").Sees("1/1").Tap("確定").Seconds(1);

        Assert.Equal(10220002, player.InGame(() => picked!.Single().DF));
    }

    /// <summary>
    /// Two of each of two materials are enough for 10490001 but not for every recipe listed, so a
    /// row that lacks something is in sight together with one that can be made.
    /// </summary>
    [Fact]
    public void A_recipe_row_says_what_is_lacking_and_reports_its_recipe()
    {
        var player = EnterWith((Berry, 50), (Berry, 50), (10710001, 50), (10710001, 50));
        player.InGame(() => ItemDetailWindow.Create(Root).InitAlterList(Bag[0], (_, _, recipe) => gotoAlter = recipe));

        player.Sees("材料不足").Seconds(1).Tap("可以調合能").StopsSeeing("材料不足").Seconds(0.5f);

        Assert.Equal(10490001, player.InGame(() => gotoAlter));
    }

    /// <summary>
    /// One item is gathered in the field and the other is made by alchemy, so both kinds of text
    /// are met.
    /// </summary>
    [Fact]
    public void The_ways_of_getting_an_item_come_from_the_world()
    {
        var player = Enter();
        foreach (var (item, way) in ((int, string)[])[(10710001, "在微風草原採集"), (10350001, "從調合＞道具可以獲得")])
        {
            var df = item;
            // The window is created only in the callback, when the server's answer is there. Its
            // text must be gone again before the next item is asked for, so that one window is
            // open at a time.
            player.InGame(() => NetworkManager.FairyItem(df, res => ItemDetailWindow.Create(Root).InitHowto(df, res.API, null)));
            player.Sees(way).Seconds(1).Back().StopsSeeing(way).Seconds(0.5f);
        }
    }

    /// <summary>
    /// The skill is made up here, so the texts depend on no master record. Rates are fractions
    /// shown as percentages with a decimal only where needed: 0.3 reads 30% and 0.125 reads 12.5%,
    /// and the two states follow each other without a separator.
    /// </summary>
    [Fact]
    public void A_skill_dialog_lists_the_chances_of_its_states() =>
        Assert.Equal(["物理", "敵方全體", "火", "睡眠附加概率30%中毒附加概率12.5%", "0"], Enter().InGame(() => DialogActiveSkill.Facts(new ActiveSkill
        {
            attribute = EBattleAttribute.eBLOW_DAMAGED,
            effect = EBattleEffectKind.eDAMAGE,
            targetScope = EBattleTargetAreaDefine.eALL,
            targetTeam = 1,
            element = 1,
            state = [new() { id = (int)EAbnormalState.eSLEEP, rate = 0.3f }, new() { id = (int)EAbnormalState.ePOISON, rate = 0.125f }],
        }).Select(fact => fact.Value).ToArray()));

    [Fact]
    public void The_dialogs_of_skills_and_enemies_open_and_close()
    {
        var player = Enter();
        // The first skill that has any state is taken, so that the dialog has states to list.
        player.InGame(() => { DialogActiveSkill.CreateDialog(MasterData.Skill.List.First(skill => skill.state.Count > 0).id); });
        player.Sees("攻擊類型").Seconds(0.5f).Back().StopsSeeing("攻擊類型");
        // The 3 passed in is the level, seen again as LV 3.
        player.InGame(() => { DialogBlazeArts.CreateDialog(MasterData.Skill.List.First(skill => skill.id > 2500).id, 3); });
        player.Sees("LV 3").Seconds(0.5f).Back().StopsSeeing("LV 3");
        player.InGame(() => ItemDetailWindow.Create(Root).Init(MasterData.Enemy.List[0], null));
        // Closed by its own button, the player reading the enemy's card as they look for it.
        player.Sees("屬性抗性").Seconds(0.5f).Tap("Close").StopsSeeing("屬性抗性");
    }

    /// <summary>
    /// The details open over the dialog and give it back when closed: the dialog's own button must
    /// still work after them.
    /// </summary>
    [Fact]
    public void The_sale_dialog_opens_the_details_of_its_items()
    {
        var player = EnterWith((Berry, 50), (Mushroom, 50), (Carrot, 50), (Sword, 50));
        player.InGame(() => { DialogScroll.CreateForceYesNODialog("出售嗎？", Bag, 99, null); });

        player.Tap("見習長劍").Sees("配方等級").Tap("Switch").Seconds(0.5f).Tap("Close").Tap("確定").StopsSeeing("出售嗎？");
    }

    /// <summary>
    /// The window opens with the sword ticked and for weapons only, so the shield is not offered.
    /// </summary>
    [Fact]
    public void The_filter_window_reports_what_is_ticked_when_it_closes()
    {
        var player = Enter();
        player.InGame(() => Prefab.Spawn<ItemListFilterWindow>(ItemListFilterWindow.TemplatePath, Root)
            .Init(ECategory.eWEAPON, (int)ESubCategory.eSWORD, chosen => gotoAlter = chosen));

        player.Tap("長槍");
        // Ticking alone reports nothing yet.
        Assert.Equal(0, player.InGame(() => gotoAlter));
        Assert.False(player.CanSee("盾"));
        // The window closes by its cancel button, and even so the lance is reported: the tick
        // counts, whichever way the window is left.
        player.Tap("取消").StopsSeeing("長槍").Seconds(0.5f);

        Assert.Equal((int)ESubCategory.eLANCE, player.InGame(() => gotoAlter));
    }

    /// <summary>
    /// Quality 100 shows in three ways: the red tint of the level, the star sprite and the number
    /// of stars, five.
    /// </summary>
    [Fact]
    public void Equipment_cells_show_what_a_slot_holds() => Assert.Equal(
        ["[FF0020FF]", "icon_item_category_4001", "秘銀葉劍", "Limit_Break_Mark_02 x5"],
        Enter().InGame(() =>
        {
            var sword = new InventoryInfo { DF = 20010002, QTY = 100, TRT = 5011 };
            var (cell, row) = (ItemDetailEquipmentMini.Create(Root), ItemBarEquip.Create(Root));
            cell.Init(EEquipPart.eWEAPON, sword, 1);
            // The label starts with a colour tag of ten characters, brackets included, and only
            // that is compared. It is taken before InitNone empties the same cell.
            var tint = cell.m_sEquipLevel.Text[..10];
            cell.InitNone(EEquipPart.eACC2);
            row.Init(sword);
            var stars = row.m_sLimitBreak.GetAllBelow<Sprite>();
            return new[] { tint, cell.m_sEmptyCategoryIcon.SpriteName, row.m_sName.Text, $"{stars[0].SpriteName} x{stars.Count}" };
        }));

    /// <summary>
    /// Selection and the new badge exclude each other: the badge is hidden while the ring shows and
    /// must return afterwards, since the item is still new.
    /// </summary>
    [Fact]
    public void A_chosen_new_item_in_the_bag_shows_its_ring_under_the_corner_marks_and_its_new_badge_again_once_let_go()
    {
        var player = Enter();
        player.InGame(() =>
        {
            chosen = ItemBar.Create(Root);
            chosen.InitDetailDisplayStorage(new InventoryInfo { DF = Berry, QTY = 80, NEW = 1, PLC = 1 }, sell: false);
            chosen.SetSelect(true);
        });
        // Layout looks over the whole screen, so only faults that name an item bar count here. The
        // half second before lets the bar take its final place.
        var faults = player.Seconds(0.5f).Layout().Where(fault => fault.Contains("Item_Bar", StringComparison.Ordinal)).ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));
        Assert.Equal((true, true, false), player.InGame(() => (chosen!.m_sStorageIcon.Owner.IsActive, chosen.m_sSubInfo.IsSelect, chosen.m_sSubInfo.m_goNewMark.IsActive)));

        Assert.True(player.InGame(() =>
        {
            chosen!.SetSelect(false);
            return chosen.m_sSubInfo.m_goNewMark.IsActive;
        }));
    }

    /// <summary>
    /// The wearer's face and the face of those the item is made for would crowd one bar, so the
    /// first one hides the second.
    /// </summary>
    [Fact]
    public void A_worn_item_made_for_its_wearer_shows_one_face_and_its_picture_in_sight_and_the_second_face_once_the_wearers_goes()
    {
        var player = Enter();
        player.InGame(() =>
        {
            // Item and wearer are looked up by their shared GROUP_DF, so the journey is tied to no
            // particular record.
            var item = MasterData.Item.List.First(master => master.IsDedicatedEqu() && GameUtil.IsEquip((ECategory)master.CATEG));
            var wearer = MasterData.Chara.List.First(chara => chara.GROUP_DF == item.GROUP_DF);
            chosen = ItemBar.Create(Root);
            chosen.InitDetailDisplayStorage(new InventoryInfo { DF = item.DF, CATEG = item.CATEG, QTY = 60, EC = wearer.DF, PLC = (int)EStorageKind.eRUCK }, sell: false);
        });
        var faults = player.Seconds(0.5f).Layout().Where(fault => fault.Contains("Item_Bar", StringComparison.Ordinal)).ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));
        // The wearer's mark is on, the dedicated face is off, and the picture is 62 wide, 12 less
        // than 74.
        Assert.Equal((true, false, 74 - 12f), player.InGame(() =>
            (chosen!.m_sSubInfo.m_sEquipMark.goEquipMarkRoot.IsActive, chosen.m_DedicatedEquIcon.IsActiveAndEnabled, chosen.m_txPicture.Size.X)));

        // Where the screen hides the wearer's face, the face of those the item is made for shows again.
        player.InGame(() => chosen!.SetDisableEquipMark());
        Assert.True(player.Seconds(0.2f).InGame(() => chosen!.m_DedicatedEquIcon.IsActiveAndEnabled));
    }

    /// <summary>
    /// The sizes cover a 4:3 screen, two of 16:9 and a much wider one, since the bar's layout is
    /// checked for faults at each.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void A_characters_reward_shows_its_face_in_the_bars_corner_clear_of_the_well(int width, int height)
    {
        var player = Enter();
        // The size is set before the bar is made, so the bar is laid out for it from the start.
        player.Resize(width, height);
        player.InGame(() =>
        {
            chosen = ItemBar.Create(Root);
            // A currency that belongs to a character is what makes the bar show a face.
            var candy = MasterData.Wealth.List.First(wealth => wealth.CHARA > 0);
            chosen.Init((EWealthKind)candy.DF, 3);
        });
        var faults = player.Seconds(0.5f).Layout().Where(fault => fault.Contains("Item_Bar", StringComparison.Ordinal)).ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));
        Assert.True(player.InGame(() => chosen!.m_txFaceIcon.Owner.IsActive));
    }

    /// <summary>A weapon's bar stands its stars, its kind and its trait down its left side, none on another.</summary>
    [Fact]
    public void A_weapons_kind_and_its_trait_mark_stand_apart_under_its_stars()
    {
        var player = Enter();
        player.InGame(() =>
        {
            chosen = ItemBar.Create(Root);
            // Quality 100 and a trait, so that stars, kind and trait mark are all needed at once.
            chosen.Init(Sword, 100, 5012, 0, 0, false, 0);
        });
        var (stars, kind, trait, shown) = player.Seconds(0.5f).InGame(() =>
        {
            // Measures each part against Root. Boxes taken in one common space can be tested for
            // overlap.
            Box In(SceneObject part) => Widget.On(part).BoxIn(Root);
            var bar = chosen!;
            return (In(bar.m_goStateRoot), In(bar.m_sCategoryIcon.Owner), In(bar.m_sSpecialSkill.m_sSkillMarkIcon.Owner),
                bar.m_goStateRoot.IsActive && bar.m_sCategoryIcon.Owner.IsActive && bar.m_sSpecialSkill.Owner.IsActive);
        });

        // Checked first, because parts that are switched off could stand apart without proving
        // anything.
        Assert.True(shown);
        Assert.False(kind.Overlaps(trait), $"The kind at {kind} lies under the trait mark at {trait}.");
        Assert.False(kind.Overlaps(stars), $"The kind at {kind} lies under the stars at {stars}.");
    }

    /// <summary>
    /// The eight parts are tried in turn. Several share an icon, as the three that give 4001, and
    /// the last gives 0000. The other three results tell of the empty name and of the stars.
    /// </summary>
    [Fact]
    public void An_empty_equipment_row_shows_the_mark_of_its_slot_and_its_stars_come_and_go() => Assert.Equal(
        ["2001", "2012", "3001", "3002", "4001", "4001", "4001", "0000", "empty", "stars hidden", "stars shown"],
        Enter().InGame(() =>
        {
            var row = ItemBarEquip.Create(Root);
            // A real item comes first, so the row has a name that InitNone must hide.
            row.Init(new InventoryInfo { DF = 20010002, QTY = 100 });
            var icons = Enumerable.Range(0, 8).Select(part =>
            {
                row.InitNone((EEquipPart)part);
                return row.m_sCategoryIcon.SpriteName.Replace("icon_item_category_", "", StringComparison.Ordinal);
            });
            // ToList is what makes the lazy Select call InitNone for each part. The name is read
            // afterwards, when the row is truly empty.
            var result = icons.ToList();
            result.Add(!row.m_sName.Owner.IsActive && row.m_sNameQualityNone.Owner.IsActive && row.m_sNameQualityNone.Text == "---" ? "empty" : "named");
            row.DispLimitBreak = false;
            result.Add(row.m_sLimitBreak.Owner.IsActive ? "stars shown" : "stars hidden");
            row.DispLimitBreak = true;
            result.Add(row.m_sLimitBreak.Owner.IsActive ? "stars shown" : "stars hidden");
            return result.ToArray();
        }));

    /// <summary>
    /// Enabling and wearing must leave no trace in the cell's parts or labels, neither when set nor
    /// when taken back.
    /// </summary>
    [Fact]
    public void An_equipment_cell_looks_the_same_whether_enabled_or_worn()
    {
        var shown = Enter().InGame(() =>
        {
            var cell = ItemDetailEquipmentMini.Create(Root);
            cell.Init(EEquipPart.eWEAPON, new InventoryInfo { DF = 20010002, QTY = 100, TRT = 5011 }, 1);
            // Takes down which parts are active and every label's text and colour, hidden ones
            // too. Sprites' pictures and colours are not part of it, so a change there would go
            // unseen.
            string Look() => string.Join(' ', cell.Owner.GetAllBelow<SceneObject>(includeInactive: true).Select(part => part.IsActive ? "1" : "0"))
                + string.Join(' ', cell.Owner.GetAllBelow<Label>(includeInactive: true).Select(label => label.Text + label.Color));
            var before = Look();
            cell.SetEnable(false);
            cell.SetEquip(true);
            var after = Look();
            cell.SetEnable(true);
            cell.SetEquip(false);
            return (before, after, again: Look());
        });
        Assert.Equal(shown.before, shown.after);
        Assert.Equal(shown.before, shown.again);
    }

    /// <summary>
    /// For a sub-category that narrows the list, the icon's name carries its number. For eALL the
    /// icon is off, which Shown writes as "-".
    /// </summary>
    [Fact]
    public void The_filter_button_names_its_sub_category_and_shows_an_icon_unless_it_narrows_to_nothing() => Assert.Equal(
        [$"{ItemListFilterDefine.GetSubcategoryName(ESubCategory.eSWORD)} icon_item_category_{(int)ESubCategory.eSWORD}", $"{ItemListFilterDefine.GetSubcategoryName(ESubCategory.eALL)} -"],
        Enter().InGame(() =>
        {
            var ui = new Layout<ItemListFilterButton>(SceneObject.NewTemplate("Filter"));
            ItemListFilterButton.Build(ui, ui.Part);
            ui.Finish();
            // Init runs on the copy placed under Root, not on the template it was built from.
            var button = Util.InstantiateInChildren(ui.Object, Root).GetBelow<ItemListFilterButton>()!;
            string Shown() => $"{button.m_sTitle.Text} {(button.m_sCategoryIcon.Owner.IsActive ? button.m_sCategoryIcon.SpriteName : "-")}";
            button.Init((int)ESubCategory.eSWORD);
            var sword = Shown();
            button.Init((int)ESubCategory.eALL);
            return new[] { sword, Shown() };
        }));

    /// <summary>
    /// Two berries and a mushroom make two kinds, so the Berry has one cell although the bag holds
    /// two copies.
    /// </summary>
    [Fact]
    public void The_kind_picker_offers_each_item_of_its_list_once_and_reports_the_one_kind_chosen()
    {
        var player = WithPicker(EnterWith((Berry, 20), (Mushroom, 50), (Berry, 60)));
        player.InGame(() =>
        {
            Picker.InitKind(Mushroom, Bag, chosen => kinds = chosen);
            Picker.SetStrageKind(2);
        }).Seconds(1);
        // Writes each active cell as its DF, with a star when chosen. The star moves from the
        // mushroom to the berry on a tap, showing that one choice replaces the other.
        string[] Cells() => player.InGame(() => Picker.GetAllBelow<ItemSelectPageKindItem>().Where(cell => cell.Owner.IsActive)
            .Select(cell => $"{cell.Master.DF}{(cell.Select ? "*" : "")}").ToArray());
        Assert.Equal([$"{Berry}", $"{Mushroom}*"], Cells());

        player.Tap("紅莓");
        Assert.Equal([$"{Berry}*", $"{Mushroom}"], Cells());
        player.Tap("確定").StopsSeeing("選擇道具").Seconds(0.5f);
        Assert.Equal([Berry], player.InGame(() => kinds));
    }

    /// <summary>
    /// The last item of the bag, a mushroom, is handed over as already chosen. The bag begins with
    /// a berry, so a picker that took its first item would give the wrong master.
    /// </summary>
    [Fact]
    public void The_picker_s_master_item_is_that_of_its_first_chosen_item_and_a_cell_shows_whether_it_is_new()
    {
        var player = WithPicker(EnterWith((Berry, 20), (Mushroom, 10), (Mushroom, 30)));
        player.InGame(() => Picker.Init(false, Bag, [Bag.Last()], 1, items => picked = items)).Seconds(1);
        Assert.Equal(Mushroom, player.InGame(() => Picker.MasterItem!.DF));

        var root = new SceneObject("Cell");
        var cell = root.Add<ItemSelectItemBase>();
        cell.m_goNewIcon = root.AddChild("New");
        // Both directions are tried, starting with false, so the icon has to be switched off as
        // well as on.
        cell.New = false;
        Assert.Equal((false, false), (cell.New, cell.m_goNewIcon.IsActive));
        cell.New = true;
        Assert.Equal((true, true), (cell.New, cell.m_goNewIcon.IsActive));
    }

    /// <summary>
    /// Needs no game. EQU is empty and CD_EQU is not set at all, and both must count as 0.
    /// </summary>
    [Fact]
    public void A_bag_s_dump_counts_each_of_its_lists() => Assert.Equal(
        "CON 2, RCK 1, EQU 0, CD_EQU 0",
        new InventoryList { CON = [new InventoryInfo(), new InventoryInfo()], RCK = [new InventoryInfo()], EQU = [] }.Dump());

    /// <summary>
    /// Builds the picker from a template and places a copy under Root, where Picker looks for it.
    /// The footer is given the button that the journeys tap to decide, which dismisses the window
    /// above it. Finish must come before the copy is made. The same player is returned, so the call
    /// can wrap EnterWith.
    /// </summary>
    static Player WithPicker(Player player) => player.InGame(() =>
    {
        var ui = new Layout<Panel>(SceneObject.NewTemplate("Owner"));
        ui.ItemPicker(footer => footer.Button("確定", Style.Decide, footer.Object.GetAbove<ItemSelectWindow>()!.Dismiss));
        ui.Finish();
        Util.InstantiateInChildren(ui.Object, Root);
    });
}
