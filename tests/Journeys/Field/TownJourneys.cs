using Greenvine.Game.Tutorial;

namespace Greenvine.Journeys;

/// <summary>Into the windmill village, about its square, and out again.</summary>
public sealed class TownJourneys : Journey
{
    protected override bool WatchesQuestMarks => true;
    protected override bool WatchesTheWay => true;

    const string InnQuestion = "客棧可恢復生命和異常狀態。";
    const int Visit = 1104, Gourmet = 1106, Jelly = 10060001, Tart = 10360001, Garland = 1107, DewFlower = 10090001, Berry = 10220001;

    static Player IntoTown(Player player, bool hurt = false)
    {
        player.Travel(1, 1, 2);
        if (hurt)
            Wound(player);
        // The name comes first in the arrival's band, and on the picture's plate only once the band has gone.
        return player.Walk(23.4f, 9).Sees("回到草原");
    }

    static Player Wound(Player player) => player.InGame(() =>
    {
        foreach (var member in RealtimeView_MultiPlay.CurrentCharaData!.MemberList.Values)
            member.HP = member.HPMax / 3;
    });

    static bool IsWhole(Player player) => player.InGame(() =>
        RealtimeView_MultiPlay.CurrentCharaData!.MemberList.Values.All(member => member.HP == member.HPMax));

    /// <summary>
    /// From arrival on, the village says its name in one place at a time, the band as it comes in and then the plate of its picture,
    /// and offers one way out of the square.
    /// </summary>
    [Fact]
    public void The_village_says_its_name_once_at_a_time_and_has_one_way_out()
    {
        var player = IntoTown(Enter());
        var band = false;
        for (var glance = 0; glance < 40; glance++)
        {
            var (title, plate) = player.Frames(4).InGame(() => (TownTitleShown(), NamePlateShown()));
            band |= title;
            Assert.False(title && plate, "The village's name was seen twice at once, in its band and on the picture's plate.");
        }

        Assert.True(band, "The village's name was not seen in its band.");
        player.Sees("風車村");
        var ways = player.InGame(() => OnScreen.Tappables().Count(thing => thing.Target.GetAbove<Game_UI_TownMap_ReturnButton>() != null
            || (thing.Target.GetAbove<TownButton>() is var spot && spot != null && spot.m_eSpotKind == Town.eSpot.Back)));
        Assert.Equal(1, ways);
    }

    // The village's name comes in a band as wide as its words, which leaves the board and its quest mark beside it in sight.
    [Fact]
    public void The_name_band_on_arrival_covers_none_of_the_towns_buttons_and_marks()
    {
        var player = IntoTown(Enter());
        var seen = false;
        for (var glance = 0; glance < 30; glance++)
        {
            seen |= player.InGame(() => Scenes.FindAll<AreaNameUI>().Any(caption => caption.IsActive()));
            var faults = Array.FindAll(player.Frames(6).Layout(), line => line.Contains("UI_MA_AreaName"));
            Assert.True(faults.Length == 0, string.Join('\n', faults));
        }

        Assert.True(seen, "The village's name was not seen in its band.");
    }

    [Fact]
    public void In_a_window_of_any_shape_the_town_picture_reaches_its_edges_with_its_buildings_on_its_backdrop()
    {
        var player = IntoTown(Enter()).Resize(1024, 768).Frames(5);
        var (covers, view) = player.InGame(() =>
        {
            var picture = Scenes.Find<Game_TownMap_Atlas>()!.Owner.Find("Picture")!;
            var root = UiRoot.ForLayer(picture.Layer)!;
            var drawn = Spaces.WidgetBounds(picture, root.Owner);
            return (drawn.Contains(root.View.Min) && drawn.Contains(root.View.Max), root.View.ToString());
        });
        Assert.True(covers, $"the town's picture leaves bands in a view of {view}");

        // Its buildings stand on its backdrop, the sky and the meadow reach the window's edges, and the scenery is one picture, its
        // nearer buildings over the farther, at every shape.
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080), (1280, 720) })
        {
            var faults = player.Resize(width, height).Frames(5).Layout().Where(fault => fault.Contains("TownMap_Map_01", StringComparison.Ordinal)).ToArray();
            Assert.True(faults.Length == 0, $"At {width} × {height}:\n" + string.Join('\n', faults));
        }
    }

    [Fact]
    public void The_villagers_stand_on_the_town_s_picture_and_under_the_menu_opened_over_it()
    {
        var player = IntoTown(Enter()).Tap("選單");
        player.Until(() => player.InGame(() => Scenes.Find<Game_UI_Town_Manager>()!.IsOpenLauncher()
            && Scenes.Find<Game_UI_Town_Manager>()!.IsEndLauncherAnimation()), "the menu to have slid in").Frames(5);
        var wrong = player.InGame(() =>
        {
            var menu = Scenes.Find<Game_UI_FieldLauncher>()!.Owner.GetAbove<Panel>()!.RenderQueue;
            var people = Scenes.FindAll<Game_Chara_TM_Base>();
            Assert.NotEmpty(people);
            return people.SelectMany(person => person.Owner.GetAllBelow<Renderer>().Select(renderer =>
                    (person.Owner.Name, renderer.RenderQueue ?? renderer.SharedMaterial?.RenderQueue, Town: person.Owner.GetAbove<Panel>()!.RenderQueue)))
                .Where(drawn => drawn.Item2 is not { } queue || queue <= drawn.Town || queue >= menu)
                .Select(drawn => $"{drawn.Name} at {drawn.Item2} (town {drawn.Town}, menu {menu})").ToArray();
        });
        Assert.True(wrong.Length == 0, string.Join('\n', wrong));
    }

    [Fact]
    public void The_town_s_menu_opens_and_closes_when_asked_and_says_when_it_has_finished_sliding()
    {
        var player = IntoTown(Enter());
        Assert.False(player.InGame(() => Scenes.Find<Game_UI_Town_Manager>()!.IsOpenLauncher()));

        player.InGame(() => Scenes.Find<Game_UI_Town_Manager>()!.OpenLauncher());
        Assert.False(player.InGame(() => Scenes.Find<Game_UI_Town_Manager>()!.IsEndLauncherAnimation()));
        player.Until(() => player.InGame(() => Scenes.Find<Game_UI_Town_Manager>()!.IsEndLauncherAnimation()), "the menu to have slid in");
        Assert.True(player.InGame(() => Scenes.Find<Game_UI_Town_Manager>()!.IsOpenLauncher()));

        player.InGame(() => Scenes.Find<Game_UI_Town_Manager>()!.CloseLauncher());
        player.Until(() => player.InGame(() => Scenes.Find<Game_UI_Town_Manager>()!.IsEndLauncherAnimation()), "the menu to have slid out");
        Assert.False(player.InGame(() => Scenes.Find<Game_UI_Town_Manager>()!.IsOpenLauncher()));
    }

    /// <summary>
    /// The village shop stands on open country, not on the academy's potion shelves: put back behind it, the academy's room is a backdrop
    /// of another place.
    /// </summary>
    [Fact]
    public void The_village_shop_stands_on_open_country_not_on_the_academys_shelves()
    {
        var player = IntoTown(Enter());
        player.Tap("07_Shop").Sees("莓果傷藥").Seconds(1);
        Assert.Empty(player.InGame(() => Backdrops.OfAnotherPlace().ToArray()));

        player.InGame(() => Scenes.FindAll<BackdropAway>().First(backdrop => backdrop.Owner.IsActiveInHierarchy).Owner.Get<Picture>()!.Texture =
            BuiltIn.Load<Texture>(Surfaces.BackdropPath(Backdrop.Workshop)));
        Assert.Contains(player.InGame(() => Backdrops.OfAnotherPlace().ToArray()),
            line => line.Contains("a backdrop of another place: Workshop shows the academy, the player is in the field"));
    }

    [Fact]
    public void The_village_shop_sells_and_closes_back_to_the_square()
    {
        var player = IntoTown(Enter());
        var ether = player.Stored.Wallet[EWealthKind.eETHER];

        player.Tap("07_Shop").Sees("莓果傷藥").Tap("Buy").Tap("確定").Sees("已購買").Tap("確認").StopsSeeing("已購買");
        Assert.Equal(ether - 300, player.Stored.Wallet[EWealthKind.eETHER]);

        player.Tap("Back").Until(() => player.InGame(() => Game_TownMap_Manager.GetInst()!.MainStep == Game_TownMap_Manager.eMainStep.Controll_Wait));
        player.Sees("回到草原");
    }

    [Fact]
    public void The_board_opens_over_the_square_and_closing_it_asks_for_the_town_again()
    {
        var player = IntoTown(Enter());
        var requests = player.World.Switches.RequestLog = [];

        player.Tap("06_Board").Tap("委託").Sees("修補圍牆的藤蔓").Sees("進行中的委託");
        player.Tap("Back").StopsSeeing("進行中的委託")
            .Until(() => player.InGame(() => Game_TownMap_Manager.GetInst()!.MainStep == Game_TownMap_Manager.eMainStep.Controll_Wait), "the square");

        Assert.Contains(requests, path => path.EndsWith("village/Info", StringComparison.Ordinal));
        player.Until(() => player.CanTap("回到草原"), "the way out", 5);
    }

    [Fact]
    public void A_hurt_party_rests_at_the_inn_for_its_price_and_the_road_out_leads_to_the_village_gate()
    {
        var player = IntoTown(Enter(), hurt: true);
        var call = player.Stored.Wallet[EWealthKind.eCALL];

        player.Tap("04_Inn").Sees(InnQuestion).Sees(call.ToString("N0"));
        // The town's arrival title, which was still running, has made way for the inn.
        Assert.False(player.Seconds(1).CanSee("風車轉動的村莊"));
        // Open, the question says so and nothing is tapped yet; the tap it closes on is kept.
        Assert.Equal((true, INNPopup.eButton.EnumMax), player.InGame(() => (Scenes.Find<INNPopup>()!.IsEnd(), Scenes.Find<INNPopup>()!.GetClickedButton())));
        player.Tap("休息").Sees("生命、異常狀態已恢復");
        Assert.Equal((false, INNPopup.eButton.Yes), player.InGame(() =>
            Scenes.Find<INNPopup>(includeInactive: true) is var popup && popup != null ? (popup.IsEnd(), popup.GetClickedButton()) : (true, INNPopup.eButton.EnumMax)));
        player.Until(() => player.InGame(() => Game_TownMap_Manager.GetInst()!.MainStep == Game_TownMap_Manager.eMainStep.Controll_Wait));

        Assert.True(IsWhole(player));
        Assert.Equal(call - player.World.Read(world => world.Tables.Economy.InnPrice), player.Stored.Wallet[EWealthKind.eCALL]);
        player.Tap("回到草原").Until(() => player.InGame(() => Game_TownMap_Manager.GetTownId()) == -1, "the town to close").ReachField();
        Assert.InRange(player.InGame(() => Vector3.Distance(Game_Chara_MA_Player.GetInst()!.Owner.Position, new Vector3(19, 0, 8) with { Y = Game_Chara_MA_Player.GetInst()!.Owner.Position.Y })), 0, 4);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_inn_opened_as_the_party_arrives_lies_clear_of_the_villages_title_and_the_launcher_in_any_window(int width, int height)
    {
        var player = IntoTown(Enter().Resize(width, height), hurt: true);

        // The title runs for some seconds after arriving: long enough to still be fading in when the inn has opened.
        player.Tap("04_Inn").Sees(InnQuestion).Seconds(2);

        LaidOutWell(player.Layout());
        // The window is as tall as what it holds: the message's room has no band below its two lines.
        var spare = player.InGame(() =>
        {
            var message = Scenes.Find<INNPopup>()!.m_scrLabelAry[(int)INNPopup.eLabel.Message]!;
            return message.Height - message.PrintedSize.Y;
        });
        Assert.InRange(spare, 0, 12);
    }

    [Fact]
    public void A_whole_party_is_told_it_needs_no_rest_and_pays_nothing()
    {
        var player = IntoTown(Enter());
        var call = player.Stored.Wallet[EWealthKind.eCALL];

        player.Tap("04_Inn").Sees("您現在狀態很好，HP已滿。\n無需休息。").Tap("確認").Sees("回到草原");

        Assert.Equal(call, player.Stored.Wallet[EWealthKind.eCALL]);
        Assert.False(player.CanSee(InnQuestion));
    }

    [Fact]
    public void Without_the_towns_information_the_inn_stays_shut_and_the_town_goes_on()
    {
        var player = Enter();
        player.World.Switches.Refuse("explore/village/Info");
        IntoTown(player, hurt: true);

        player.Until(() => player.CanTap("04_Inn")).Tap("04_Inn").Frames(30);

        Assert.False(player.CanSee(InnQuestion));
        Assert.True(player.CanTap("回到草原"));
    }

    [Fact]
    public void A_town_whose_pictures_cannot_be_loaded_leads_back_to_the_academy()
    {
        var player = Enter().Travel(1, 1, 2);

        player.InGame(() =>
        {
            Game_TownMap_Manager.SetTownId(77);
            Game_Manager.GetInst()!.SetAreaChangeReq(eAreaKind.TownMap);
        });

        player.Sees("讀取地圖失敗。").Tap("確認").ReachAcademy();
    }

    // Only an exit into the field is followed; a first exit into another town leaves as a town without exits does, at the
    // stage's fourth spawn point, never on an empty screen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_town_whose_first_exit_is_no_field_leaves_for_the_fourth_spawn_point(bool intoAnotherTown)
    {
        var player = IntoTown(Enter());
        player.InGame(() =>
        {
            var exits = MasterData.TownInfo.Find(1)!.clsExitList;
            if (intoAnotherTown)
                exits[0] = new() { iTownId = 1, eExit = eTownExit.Town, iExitArea = 1, iExitStage = 1, iExitSpawn = 2 };
            else
                exits.Clear();
        });

        player.Tap("回到草原").Until(() => player.InGame(() => Game_TownMap_Manager.GetTownId()) == -1, "the town to close").ReachField();

        var (at, spawn) = player.InGame(() => (Game_Chara_MA_Player.GetInst()!.Owner.Position, Game_MapArea_Base.Current!.GetSpawnPos(4).Position));
        Assert.Equal((1, 1), player.InGame(() => (Game_Manager.AreaID, Game_MapArea_Base.Current!.GetStageID())));
        Assert.InRange(Vector3.Distance(at with { Y = 0 }, spawn with { Y = 0 }), 0, 1);
        Assert.True(Vector3.Distance(spawn with { Y = 0 }, new Vector3(19, 0, 8)) > 4, "the fourth spawn point lies away from the village gate");
    }

    [Fact]
    public void The_principal_waits_in_the_square_for_her_talk_quest_and_leaves_it_behind_a_fade_once_it_is_done()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
            user.State<QuestBook>().Quests[Visit] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [0] });
        IntoTown(player.Enter());

        player.Until(() => player.CanTap("02_Visitor"), "the principal to stand in the square").Tap("02_Visitor");
        for (var taps = 0; taps < 20 && !player.CanTap("ClearOK"); taps++)
            player.Frames(20).Tap(1000, 610);
        player.Sees("任務完成！").Tap("ClearOK");
        player.Until(() => player.InGame(() => Game_TownMap_Manager.GetInst()!.MainStep == Game_TownMap_Manager.eMainStep.FadeO_Wait), "the town to fade");
        player.Until(() => player.InGame(() => Game_TownMap_Manager.GetInst()!.MainStep == Game_TownMap_Manager.eMainStep.Controll_Wait), "the town to come back");

        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(Visit));
        Assert.False(player.CanTap("02_Visitor"), "The principal has left the square.");
        Assert.True(player.CanTap("07_Shop"));
    }

    [Fact]
    public void The_gourmet_in_the_square_asks_for_a_jelly_ball_takes_the_one_handed_over_and_leaves()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            user.Inventory.Items.RemoveAll(item => item.DF == Jelly && ItemRules.IsSpare(item));
            user.GiveItem(Jelly);
            user.State<QuestBook>().Quests[Gourmet] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [0] };
        });
        int Held(int item) => player.Stored.Inventory.Items.Count(held => held.DF == item && ItemRules.IsSpare(held));
        var tarts = Held(Tart);
        IntoTown(player.Enter());

        player.Until(() => player.CanTap("03_Wanderer"), "the gourmet to stand in the square").Tap("03_Wanderer");
        player.Until(() => player.CanSee($"{You(player)}就是學園派來的人吧"), "the gourmet's talk", 10);
        for (var taps = 0; taps < 20 && !player.CanTap("HandOver"); taps++)
            player.Frames(20).Tap(1000, 610);
        // The town's people, who are models, step aside for the item choice and the result, which they would stand in front of.
        player.Sees("1/1");
        Assert.Equal(0, player.InGame(People));
        player.Tap("HandOver").Tap("Confirm");
        // She tastes it there and then, before the result.
        player.Until(() => player.CanSee("……啊嗚。"), "the gourmet to taste the jelly ball", 10);
        HillJourneys.Talk(player, () => player.CanSee("任務完成！"));
        Assert.Equal(0, player.InGame(People));
        player.Tap("ClearOK");
        player.Until(() => player.InGame(() => Game_TownMap_Manager.GetInst()!.MainStep == Game_TownMap_Manager.eMainStep.FadeO_Wait), "the town to fade");
        player.Until(() => player.InGame(() => Game_TownMap_Manager.GetInst()!.MainStep == Game_TownMap_Manager.eMainStep.Controll_Wait), "the town to come back");

        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(Gourmet));
        Assert.Equal((0, tarts + 1), (Held(Jelly), Held(Tart)));
        Assert.False(player.CanTap("03_Wanderer"), "The gourmet has left the square.");
        // The shopkeeper is back; the elder and the innkeeper are out in the meadow.
        Assert.Equal(1, player.InGame(People));
        Assert.False(player.InGame(FieldHudShown), "The field's HUD stays away from the town.");
    }

    [Fact]
    public void The_millers_daughter_comes_home_for_the_boards_quest_and_takes_only_flowers_fresh_enough_for_her_garland()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            user.Inventory.Items.RemoveAll(item => item.DF == DewFlower && ItemRules.IsSpare(item));
            foreach (var quality in (int[])[30, 50, 80, 90])
                user.GiveItem(DewFlower, quality);
        });
        var (ether, berries) = (player.Stored.Wallet[EWealthKind.eETHER], Held(player, Berry));
        IntoTown(player.Enter());
        Assert.False(player.CanTap("09_Windmill"), "Nobody waits by the windmill before the quest is taken.");

        // The board gives the quest, and she is at the windmill once the town has faded and come back.
        player.Tap("06_Board").Sees("修補圍牆的藤蔓");
        for (var drags = 0; drags < 10 && !player.CanTap("風車上的花環"); drags++)
            player.Drag(380, 560, 380, 330, 10).Frames(20);
        player.Tap("風車上的花環").Sees("向蘿莎提交品質50以上的晨露花3個").Tap("Accept").Sees("『風車上的花環』已接受！");
        player.Tap("Back").StopsSeeing("進行中的委託");
        AfterTheFade(player);
        Assert.True(player.CanTap("09_Windmill"), "The miller's daughter waits by the windmill.");

        // Her talk, then the item choice, which offers only the flowers of at least the asked quality and takes three of them; the
        // quest is shown and delivered, never reported as a plain talk.
        var requests = player.World.Switches.RequestLog = [];
        player.Tap("09_Windmill").Until(() => player.CanSee($"啊，{You(player)}來啦！歡迎來到我家的風車！"), "her talk", 10);
        for (var taps = 0; taps < 20 && !player.CanTap("HandOver"); taps++)
            player.Frames(20).Tap(1000, 610);
        player.Sees("3/3");
        Assert.Equal([50, 80, 90], player.InGame(() => Scenes.Find<QuestDeliveryManager>()!.m_sSelectWindow.Selection.Select(item => item.QTY).Order().ToArray()));
        Assert.False(player.InGame(FieldHudShown), "The field's HUD stays away from the town's item choice.");
        player.Tap("HandOver").Tap("Confirm");
        player.Until(() => player.CanSee("每一朵都還帶著露水"), "her word on the flowers", 10);
        HillJourneys.Talk(player, () => player.CanSee("任務完成！"));
        Assert.False(player.InGame(FieldHudShown), "The field's HUD stays away from the town's quest result.");
        player.Tap("ClearOK");
        AfterTheFade(player);

        string[] questActions = ["explore/field/quest2/Show", "explore/field/quest2/Deliver", "explore/field/npc/quest/Talk"];
        Assert.Equal(questActions[..2], requests.Select(path => questActions.FirstOrDefault(path.EndsWith)).OfType<string>().Take(2));
        Assert.DoesNotContain(requests, path => path.EndsWith(questActions[2], StringComparison.Ordinal));
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(Garland));
        Assert.Equal([30], player.Stored.Inventory.Items.Where(item => item.DF == DewFlower && ItemRules.IsSpare(item)).Select(item => item.QTY));
        Assert.Equal((ether + 150, berries + 3), (player.Stored.Wallet[EWealthKind.eETHER], Held(player, Berry)));
        Assert.False(player.CanTap("09_Windmill"), "She has gone home with her flowers.");
    }

    [Fact]
    public void A_hurt_party_finishes_a_talk_quest_rests_at_the_inn_opens_the_board_and_the_shop_and_leaves_by_taps_alone()
    {
        var player = Start(Save.Late);
        player.World.Change(player.Profile, user =>
            user.State<QuestBook>().Quests[Visit] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [0] });
        IntoTown(player.Enter(), hurt: true);
        var (call, people) = (player.Stored.Wallet[EWealthKind.eCALL], player.InGame(People));

        // The talk quest: the principal's talk, the result, and the town fades while she leaves the square.
        player.Until(() => player.CanTap("02_Visitor"), "the principal to stand in the square").Tap("02_Visitor");
        for (var taps = 0; taps < 20 && !player.CanTap("ClearOK"); taps++)
            player.Frames(20).Tap(1000, 610);
        player.Sees("任務完成！").Tap("ClearOK");
        AfterTheFade(player);
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(Visit));
        Assert.False(player.CanTap("02_Visitor"), "The principal has left the square.");
        Assert.Equal(people - 1, player.InGame(People));

        // The inn: its rows show the party's bars short of full, which fill as the party rests, and the price is paid.
        player.Tap("04_Inn").Sees(InnQuestion);
        var members = player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.MemberList.Count);
        Assert.Equal(Enumerable.Repeat(true, members), player.InGame(Bars).Select(bar => bar is > 0.2f and < 0.5f));
        player.Tap("休息").Until(() => player.InGame(Bars) is var bars && bars.Length > 0 && bars.All(bar => bar == 1), "the bars to fill", 10);
        player.Sees("生命、異常狀態已恢復").Until(() => player.CanTap("04_Inn"), "the square after the rest");
        Assert.True(IsWhole(player));
        Assert.Equal(call - player.World.Read(world => world.Tables.Economy.InnPrice), player.Stored.Wallet[EWealthKind.eCALL]);

        // The board and the shop open over the square and give it back.
        player.Tap("06_Board").Tap("委託").Sees("進行中的委託").Tap("Back").StopsSeeing("進行中的委託").Until(() => player.CanTap("07_Shop"), "the square after the board");
        player.Tap("07_Shop").Sees("莓果傷藥").Tap("Back").StopsSeeing("莓果傷藥").Until(() => player.CanTap("回到草原"), "the square after the shop");

        player.Tap("回到草原").Until(() => player.InGame(() => Game_TownMap_Manager.GetTownId()) == -1, "the town to close").ReachField();
        Assert.Equal((1, 1), player.InGame(() => (Game_Manager.AreaID, Game_MapArea_Base.Current!.GetStageID())));
    }

    /// <summary>How full the inn's life bars are, row by row.</summary>
    static float[] Bars() => [.. Scenes.FindAll<INNCharaUI>().Where(row => row.Owner.IsActiveInHierarchy).Select(row => row.m_scrHPSlider.Value)];

    /// <summary>Waits for the town to fade out, because its people change, and to give the square back.</summary>
    static void AfterTheFade(Player player)
    {
        player.Until(() => player.InGame(() => Game_TownMap_Manager.GetInst()!.MainStep == Game_TownMap_Manager.eMainStep.FadeO_Wait), "the town to fade");
        player.Until(() => player.InGame(() => Game_TownMap_Manager.GetInst()!.MainStep == Game_TownMap_Manager.eMainStep.Controll_Wait), "the town to come back");
    }

    static int Held(Player player, int item) => player.Stored.Inventory.Items.Count(held => held.DF == item && ItemRules.IsSpare(held));

    const int WindmillTown = 100001003;

    /// <summary>
    /// An early player on the village's quest, at the step that ends it in the village, walks in and sees it done; the news that the
    /// first chapter's end tells is left untold where the journey follows it.
    /// </summary>
    Player ToTheVillagesQuestEnd(params eTutorial[] untold)
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            foreach (var news in untold)
                user.State<Tutorials.Finished>().Ids.Remove(Define.GetDF(news));
            user.State<QuestBook>().Quests[WindmillTown] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [0] };
        });
        // From the chapter's end on, the hall's notices come one at a time.
        HallNotices.Watch(Playtest);
        player.Enter().Travel(1, 1, 2).Walk(23.4f, 9).Sees("看看這口井", 30);
        return HillJourneys.Talk(player, () => player.CanSee("任務完成！"));
    }

    /// <summary>
    /// The first chapter's last quest ends in the village with its story: the elder stands at the square's well while he tells what
    /// troubles the village, and once he has said that he goes back to his wheat he is gone from the square, before the result shows.
    /// </summary>
    [Fact]
    public void Coming_into_the_village_for_the_story_hears_the_elder_at_the_well_tell_its_trouble()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
            user.State<QuestBook>().Quests[WindmillTown] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [0] });
        player.Enter().Travel(1, 1, 2).Walk(23.4f, 9).Sees("看看這口井", 30);
        Assert.True(player.InGame(ElderAtTheWell), "The elder speaks of the well, and is not seen at it.");
        HillJourneys.Talk(player, () => player.CanSee("我也該回去看看麥田了"));
        Assert.True(player.InGame(ElderAtTheWell), "The elder is gone before his last word.");
        HillJourneys.Talk(player, () => player.CanSee("任務完成！"));
        Assert.False(player.InGame(ElderAtTheWell), "The elder stands at the well after going back to his wheat.");
        player.Tap("ClearOK");
        BackInTheSquare(player);
        Assert.False(player.InGame(ElderAtTheWell), "The elder is back at the well with no quest that sends the player to him there.");
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(WindmillTown));
    }

    static bool ElderAtTheWell() => Scenes.FindAll<Game_PaperMap_SpotData>().Find(spot => spot.m_linkSpotId == 1) is var well && well != null
        && well.GetNPC() is var elder && elder != null && elder.Owner.IsActiveInHierarchy && elder.GetMakeCharaData()?.charaId == 2004;

    /// <summary>Clearing the chapter's last quest may offer the lake's challenge next, which waits for later; then the square takes the player.</summary>
    static void BackInTheSquare(Player player)
    {
        bool InSquare() => player.InGame(() => Game_TownMap_Manager.GetInst()!.MainStep == Game_TownMap_Manager.eMainStep.Controll_Wait);
        player.Until(() => InSquare() || player.CanTap("ChallengeNo"), "the square or the challenge");
        if (player.CanTap("ChallengeNo"))
            player.Tap("ChallengeNo");
        player.Until(InSquare, "the square");
    }

    [Fact]
    public void Coming_into_the_village_for_the_story_shows_the_quest_result_with_the_town_s_people_out_of_its_way()
    {
        var player = ToTheVillagesQuestEnd();
        player.Sees("風車村的煩惱");
        Assert.Equal(0, player.InGame(People));
        Assert.False(player.InGame(TownTitleShown), "The town's title runs into the quest's result.");
        Assert.False(player.InGame(NamePlateShown), "The picture's name plate shows through the result's headline.");

        player.Tap("ClearOK").Sees("完成！");
        Assert.False(player.InGame(TownTitleShown), "The town's title runs into the chapter's result.");
        BackInTheSquare(player);
        Assert.Equal(1, player.InGame(People));
        Assert.True(player.InGame(TownTitleShown), "The town's title is shown once the results are over.");
        // The band says the village's name, and the plate of its picture says it again only once the band has gone.
        Assert.False(player.InGame(NamePlateShown), "The picture's name plate says the name beside the town's title.");
        player.Until(() => player.InGame(NamePlateShown), "the picture's name plate once the title has gone");
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(WindmillTown));
    }

    /// <summary>
    /// The first chapter ends with the village's quest, played there; back at the academy the player is told a new area is open, and the
    /// map opens playing together, as its lock note promised, and keeps it open after a restart.
    /// </summary>
    [Fact]
    public void Ending_the_first_chapter_in_the_village_opens_playing_together_at_the_academy()
    {
        var player = ToTheVillagesQuestEnd(eTutorial.First_UnlockChapter);
        BackInTheSquare(player.Tap("ClearOK").Sees("完成！"));

        var seen = HallNotices.PlayThrough(player.InGame(() => Game_MA_GateManager.RequestAcademy()).ReachAcademy());
        Assert.Equal(["lesson", "the day's tasks", "the news"], seen.Where((notice, i) => i == 0 || seen[i - 1] != notice));
        player.Until(() => player.Stored.HasFinished(eTutorial.First_UnlockChapter), "the news to be stored as told");
        Assert.Equal(EQuestSTT.Orderable, player.Stored.State<QuestBook>().StateOf(100002001));

        // The lake's challenge, opened with the chapter, is offered as the map opens and waits for later; the map's news comes after it.
        OpenMapAtAcademy(player).Sees("湖之試煉　出現", 30).Tap("ChallengeNo").StopsSeeing("湖之試煉　出現");
        player.Sees("多人遊玩開放", 30).Tap("TutorialOK").StopsSeeing("多人遊玩開放");
        player.Until(() => player.InGame(() => Game_UI_GateMap.Instance.IsControlOK()), "the map to take taps");
        Assert.True(player.InGame(() => Game_UI_GateMap.Instance.m_scrModeChangeBtn!.IsEnabled));
        Assert.True(player.InGame(() => Game_UI_GateMap.Instance.IsMultiMode));

        player.Restart().Enter().SettleInHub();
        OpenMapAtAcademy(player);
        Assert.True(player.InGame(() => Game_UI_GateMap.Instance.m_scrModeChangeBtn!.IsEnabled));
    }

    /// <summary>
    /// A fresh player's way from the first chapter's end: the arrival's notices, the map's news of playing together, a trip to the meadow and
    /// back, where the character editor is offered. Every notice comes alone and takes the first tap on its button, and the editor that
    /// the offer opens takes taps too.
    /// </summary>
    [Fact]
    public void From_the_first_chapters_end_to_the_editors_offer_each_notice_comes_alone_and_takes_its_first_tap()
    {
        var player = ToTheVillagesQuestEnd(eTutorial.First_UnlockChapter, eTutorial.Main14_Present, eTutorial.First_Unlock_MultiPlay,
            eTutorial.First_Unlock_CharaEdit);
        BackInTheSquare(player.Tap("ClearOK").Sees("完成！"));
        player.Tap("回到草原").Until(() => player.InGame(() => Game_TownMap_Manager.GetTownId()) == -1, "the town to close").ReachField();
        var arrival = HallNotices.PlayThrough(player.InGame(() => Game_MA_GateManager.RequestAcademy()).ReachAcademy());
        Assert.Equal(["lesson", "the day's tasks", "the news"], arrival.Where((notice, i) => i == 0 || arrival[i - 1] != notice));

        // The lake's challenge, opened with the chapter, is offered as the map opens and waits for later; the map's news comes after it.
        OpenMapAtAcademy(player).Sees("湖之試煉　出現", 30).Tap("ChallengeNo").StopsSeeing("湖之試煉　出現");
        player.Sees("多人遊玩開放", 30).Tap("TutorialOK").StopsSeeing("多人遊玩開放");
        // As a player sets out, by a gate of the map, which the map's news has left in the mode of playing together; the meadow tells
        // first how playing together goes.
        player.Tap("草原入口").Sees("確定前往").Tap("確定").Sees("每個人都能各自行動", 60).Tap("TutorialOK").ReachField();
        player.InGame(() => Game_MA_GateManager.RequestAcademy());
        var back = HallNotices.PlayThrough(player.ReachAcademy());
        Assert.Equal(["message", "editor"], back);
        Assert.True(player.Stored.HasFinished(eTutorial.First_Unlock_CharaEdit));
    }

    /// <summary>
    /// Back at the academy after the first chapter, the notices of the arrival come one after another (the gifts, the new chapter, the
    /// day's tasks, the news): a hand that taps 地圖 as soon as each notice closes meets a hall whose buttons wait, dimmed, until the last
    /// of them has gone; no screen opens under a notice still to come, and the map opens on the first tap once they are through.
    /// </summary>
    [Fact]
    public void The_halls_buttons_wait_for_the_notices_of_the_arrival_and_a_tap_on_the_map_between_them_opens_nothing()
    {
        var player = ToTheVillagesQuestEnd(eTutorial.First_UnlockChapter, eTutorial.Main14_Present);
        BackInTheSquare(player.Tap("ClearOK").Sees("完成！"));
        player.InGame(() => Game_MA_GateManager.RequestAcademy()).ReachAcademy();

        var (mapX, mapY) = player.InGame(() =>
        {
            var rect = OnScreen.RectOf(Widget.On(Scenes.Find("launch_map")!));
            return ((int)rect.Center.X, (int)(Display.Height - rect.Center.Y));
        });
        bool MapOpen() => player.InGame(() => Game_UI_GateMap.Instance.Owner.IsActiveInHierarchy);
        bool Settled() => player.InGame(() => Academy_Manager.GetInst()!.m_mainStep == Academy_Manager.eMainStep.FrontSide_Wait
            && !TutorialManager.Instance.IsExec() && !Academy_Manager.GetInst()!.IsPopUpShowing());
        List<string> closed = [];
        for (var notices = 0; !Settled() && notices < 8; notices++)
        {
            // Each notice is closed by its own button, and the hand goes straight on to 地圖, a moment later.
            player.Until(() => Settled() || player.CanTap("TutorialOK") || player.CanTap("Close"), "a notice or the idle hall");
            if (Settled())
                break;
            var title = player.Look().FirstOrDefault(item => item.Text is "禮物" or "新的篇章" or "課題" && item.Y < 120)?.Text ?? "the news";
            player.Tap(player.CanTap("TutorialOK") ? "TutorialOK" : "Close").Frames(4).Tap(mapX, mapY).Seconds(0.5f);
            closed.Add(title);
            Assert.False(MapOpen() && !Settled(), $"A tap on 地圖 after closing {title} opened the map while the hall's notices were still coming.");
        }

        Assert.True(closed.Count >= 4, $"The arrival showed only {closed.Count} notices: {string.Join(", ", closed)}.");
        player.Until(Settled, "the idle hall");
        if (!MapOpen())
            player.Tap(mapX, mapY);
        player.Until(MapOpen, "the map", 3);
    }

    static Player OpenMapAtAcademy(Player player)
    {
        // The day's first visit shows the day's tasks and the news, over the hub's buttons.
        player.Until(() =>
        {
            if (player.CanSee("要談哪個任務？"))
                player.Tap("關閉").StopsSeeing("要談哪個任務？");
            else if (player.CanTap("Close"))
                player.Tap("Close").Seconds(0.5f);
            return player.CanTap("地圖");
        }, "the map button");
        return player.Tap("地圖").Until(() => player.InGame(() => Game_UI_GateMap.IsExist), "the map");
    }

    /// <summary>
    /// One person stands in one place: whoever the meadow shows by the road is not in the square beyond its arch at the same time, and
    /// the other way round, however the quests stand that bring them out.
    /// </summary>
    [Theory]
    [InlineData(Save.Early)]
    [InlineData(Save.Late)]
    public void Nobody_in_the_square_stands_in_the_meadow_as_well(Save save)
    {
        var player = Enter(save).Travel(1, 1, 2).PassesEnemiesUnmet();
        var outside = player.Frames(30).InGame(() => Scenes.FindAll<Game_Gimmick_NPCBase>()
            .Where(person => person.Owner.IsActiveInHierarchy && person.CharaId > 0).Select(person => person.CharaId).ToList());
        player.Walk(23.4f, 9).Sees("風車村").Sees("回到草原");
        var inside = player.InGame(() => Scenes.FindAll<Game_PaperMap_SpotData>()
            .Where(spot => spot.m_spotKind == Town.eSpot.NPC && spot.IsDisp() && spot.m_NpcId > 0).Select(spot => spot.m_NpcId).ToList());
        Assert.Empty(inside.Intersect(outside));
    }

    static bool FieldHudShown() => Game_UI_MA_Manager.GetInst() is var hud && hud != null && hud.IsActive();

    static bool NamePlateShown() =>
        Game_TownMap_Manager.GetInst()!.Owner.FindBelow(Game_TownMap_Manager.NamePlate) is { IsActiveInHierarchy: true };

    static bool TownTitleShown() => Game_TownMap_Manager.GetInst()!.m_uiManager.Owner.GetAllBelow<AreaNameUI>().Exists(title => title.IsActive());

    /// <summary>How many of the town's people are shown.</summary>
    static int People() => Scenes.FindAll<Game_Chara_TM_Base>().Count;
}
