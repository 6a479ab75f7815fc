/*
 * Plays the hub from entry to departure: its notices, menu, music, people, quests and the ways
 * back to the title. A test enters with a save, puts the rare state that it needs into the world,
 * the preferences or the master data, and makes the hub act on it. As the hub loads and moves over
 * many frames, waits on a text or a condition come before most checks. The small helpers at the
 * end read the game's objects and are called through InGame, except CloseMissions, which takes the
 * player and taps for itself.
 */
using static Greenvine.Game.Academy_Manager;

namespace Greenvine.Journeys;

public sealed class HubJourneys : Journey
{
    /// <summary>
    /// A text of the news page; seeing it is how the once-a-day test knows that the news are up.
    /// </summary>
    const string Headline = "學園的大門已經敞開";

    /// <summary>
    /// Back from the field on a new day, under the cover of the journey: the login bonus, the day's tasks and the news come one at a time,
    /// each answering the first tap, and the hall is idle after them.
    /// </summary>
    [Fact]
    public void Back_from_the_field_on_a_new_day_the_login_bonus_and_the_days_tasks_come_one_at_a_time()
    {
        var player = Enter().SettleInHub().Travel(1);
        Playtest.Clock.Advance(TimeSpan.FromDays(1));
        // The watch is added before the return, so the frames in which the notices come up are
        // checked too. PlayThrough looks only at the notice in front and would not report a second
        // one behind it.
        HallNotices.Watch(Playtest);

        var seen = HallNotices.PlayThrough(player.InGame(() => Game_MA_GateManager.RequestAcademy()).ReachAcademy());
        // PlayThrough adds a name for each tap, so a login bonus that takes three taps is listed
        // three times. Only neighbours that are the same are merged: a notice that came back after
        // another one would still fail the comparison.
        Assert.Equal(["the login bonus", "the day's tasks", "the news"], seen.Where((notice, i) => i == 0 || seen[i - 1] != notice));
    }

    [Fact]
    public void The_menu_opens_over_the_halls_shortcuts_with_a_shade_that_sets_them_apart()
    {
        var player = Enter();
        Playtest.ChecksAsDrawn = true;

        // The extra second lets the menu finish sliding in, as its text can be seen before the
        // movement ends.
        player.Tap("選單").Sees("尋寶").Seconds(1);

        Assert.Empty(player.Layout());
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_fairies_button_stands_clear_of_the_courtyards_people_with_its_full_count_beside_it(int width, int height)
    {
        var player = Start(Save.Late);
        // The most tickets that a wallet holds, each of its figures as large as a count's letters are anywhere.
        player.World.Change(player.Profile, user => user.Wallet.Balances[(int)EWealthKind.eTICKET] = new(0, 999_999_999));
        // The wallet and the screen size are set between Start and Enter, so the hub is built with
        // both already in place.
        player.Resize(width, height).Enter().Sees("小藤");
        player.Tap("中庭").Sees("妖精採集").Sees("999,999,999").Seconds(2);

        // Only faults that name the fairies' button count here; their texts become the failure
        // message.
        var faults = player.Layout().Where(fault => fault.Contains("FairyPick", StringComparison.Ordinal)).ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    [Fact]
    public void The_party_stands_on_both_sides_and_the_banners_turn()
    {
        var player = Enter().Sees("小藤").Sees("30");
        player.Until(() => player.InGame(() => GetInst()!.m_charaLoc.m_vLocInfo.Count) == player.Stored.Party.Members.Count, "the party");

        var first = player.InGame(() => ShownBanner());
        // There are four banners, so the one after index 3 is index 0. Seven seconds must hold
        // exactly one turn: none would leave the first index, and two would give the one after
        // next.
        Assert.Equal((first + 1) % 4, player.Seconds(7).InGame(() => ShownBanner()));

        player.Tap("Greet")
            .Until(() => player.InGame(() => Scenes.FindAll<Academy_TalkButton>().Exists(talk => talk.m_goRandomTalk.IsActive)));
        player.Tap("中庭").Sees("妖精採集");
        Assert.Equal(HubScene.GardenView.Z, player.InGame(() => GetInst()!.m_3dCamera.Owner.Position.Z), 0.01f);
        player.Tap("大廳").Sees("中庭");
        Assert.Equal(HubScene.HallView.Z, player.InGame(() => GetInst()!.m_3dCamera.Owner.Position.Z), 0.01f);
    }

    /// <summary>
    /// The hall keeps the date on which it last showed the news. Zero months ago is today, so they
    /// stay away; one month ago usually has the same day number, as 15 May and 15 June do, and they
    /// must still come. Comparing the day number alone would fail the second case.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_news_come_once_a_day_even_on_the_same_day_of_another_month(int monthsAgo, bool shown)
    {
        var player = Enter().InGame(() => Preferences.SetString(csDISPDAILYMISSION_KEY, Clock.Now.AddMonths(-monthsAgo).ToString()));

        // Going to the courtyard and back makes the hall decide again with the date just written.
        // The wait ends at the headline or when the courtyard's button is free. CloseMissions
        // comes last and gives false, so it never ends the wait but clears the day's tasks out of
        // the way.
        player.Tap("中庭").Tap("大廳").Until(() => player.CanSee(Headline) || player.CanTap("中庭") || CloseMissions(player));

        Assert.Equal(shown, player.CanSee(Headline));
    }

    [Fact]
    public void The_menu_has_its_own_music_and_the_halls_resumes_after_it()
    {
        var player = Enter().Seconds(3);
        var (music, seconds) = (player.InGame(() => Music()), player.InGame(() => Sound_Manager.GetInst().GetNowMusicTime()));

        player.Tap("選單").Sees("尋寶").Seconds(2);
        Assert.Equal(eMusicID.MyRoom, player.InGame(() => Music()));
        player.Back().StopsSeeing("尋寶").Seconds(1.5f);

        Assert.Equal(music, player.InGame(() => Music()));
        // The music must go on from where the menu broke it off. If it stood at 10 s, 10 to 13 s
        // passes. Had it run on unheard, the 2 s in the menu and the 1.5 s after it would put it
        // at 13.5 s or later.
        Assert.InRange(player.InGame(() => Sound_Manager.GetInst().GetNowMusicTime()), seconds, seconds + 3);
    }

    [Fact]
    public void The_halls_music_starts_from_its_beginning_on_the_first_entry_and_forty_seconds_in_on_a_return()
    {
        var player = Enter();
        Assert.InRange(player.InGame(() => Sound_Manager.GetInst().GetNowMusicTime()), 0, 20);

        player.Travel(1).InGame(() => Game_MA_GateManager.RequestAcademy()).ReachAcademy();

        Assert.Equal(player.InGame(() => GetInst()!.GetAcademyBGM()), player.InGame(() => Music()));
        // Both windows are 20 s wide, which leaves time for the entry itself, and they do not
        // overlap before 40 s, so a track started from its beginning cannot pass for a return.
        Assert.InRange(player.InGame(() => Sound_Manager.GetInst().GetNowMusicTime()), 40, 60);
    }

    [Fact]
    public void Departing_with_a_full_storage_asks_once_and_the_container_is_named_before_the_bag()
    {
        var player = Enter();
        // Both limits are cut to one, so either could be the reason to ask; the message seen below
        // shows that the container is named first.
        Playtest.World.Change(player.Profile, user => (user.Inventory.ContainerSize, user.Inventory.BagSize) = (1, 1));
        // The log starts only now, so what the entry requested is not counted.
        var requests = player.World.Switches.RequestLog = new();

        // Both calls run within one InGame step, like a double tap with no frame between them. The
        // second must not send another request to the gate.
        player.InGame(() =>
        {
            GetInst()!.m_launcher.OnGotoField();
            GetInst()!.m_launcher.OnGotoField();
        });

        player.Sees("學園的倉庫已經放不下了");
        Assert.Single(requests, path => path.Contains("Gate", StringComparison.OrdinalIgnoreCase));
        // The talk is tapped through without counting its lines; the limit of 40 taps keeps a talk
        // that does not end from hanging the test.
        for (var taps = 0; taps < 40 && player.InGame(() => !Greenvine.Game.ADV.ADVManager.IsEnd); taps++)
            player.Tap(640, 300).Frames(6);
        player.Seconds(1);
        // After the talk no departure may be left pending, and the hub must be back in its waiting
        // step.
        Assert.False(player.InGame(() => Game_MA_GateManager.IsExistRequest()));
        Assert.Equal((System_MenuManager.eSystemMenuKind.Academy, eMainStep.FrontSide_Wait), player.InGame(() => (System_MenuManager.GetInst().GetNowMenu(), GetInst()!.m_mainStep)));
    }

    [Fact]
    public void A_second_greeting_silences_the_first_and_only_its_own_balloon_stays()
    {
        var player = Enter();
        player.Until(() => player.InGame(() => GetInst()!.m_charaLoc.m_vLocInfo.Count) == player.Stored.Party.Members.Count, "the party");

        player.Tap("Greet").Until(() => player.InGame(() => Balloons().Count == 1), "the first greeting");
        var first = player.InGame(() => Balloons()[0].TalkID);
        player.Tap("Greet", 1).Frames(2);

        var shown = player.InGame(() => Balloons().ConvertAll(talk => talk.TalkID));
        Assert.Single(shown);
        // One balloon alone would also be found if the second tap had been ignored; the different
        // talk shows that the new greeting replaced the old one.
        Assert.NotEqual(first, shown[0]);
    }

    [Fact]
    public void The_other_menu_clears_the_cache_and_returns_to_the_title()
    {
        // The key is set by hand so that there is something to clear: it must outlast the
        // cancelled question and be gone after the confirmed one.
        var player = Enter(Save.Early).InGame(() => Preferences.SetInt(GameDefine.sKEY_ALL_ASSET_DOWNLOAD, 1));
        player.OpenMenu("其他").Sees("帳號管理");
        Assert.False(player.CanSee("編輯角色"));

        player.Tap("刪除暫存").Sees("準備清除暫存").Tap("取消").StopsSeeing("準備清除暫存");
        Assert.True(player.InGame(() => Preferences.Has(GameDefine.sKEY_ALL_ASSET_DOWNLOAD)));
        player.Tap("刪除暫存").Tap("確定").Sees("已刪除暫存。").Back().StopsSeeing("已刪除暫存。");
        Assert.False(player.InGame(() => Preferences.Has(GameDefine.sKEY_ALL_ASSET_DOWNLOAD)));

        player.Tap("返回標題").Sees("確定返回標題嗎？").Tap("確定").Sees("開始遊戲");
    }

    [Fact]
    public void A_refused_entry_returns_to_the_title()
    {
        var player = Enter(Save.Early);
        // Refusing starts after the first entry, so that one succeeds and only the entry requested
        // below meets the refusal.
        player.World.Switches.Refuse("hunt/Status");

        player.InGame(() => System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Academy, true, true, true));

        player.Sees("開始遊戲");
    }

    [Fact]
    public void An_exploration_status_without_its_list_shows_no_finished_exploration()
    {
        // Spoilt bytes can still read as an answer without an error but with no list of explorations in it, or with no payload.
        var player = Enter(Save.Late);
        var shown = player.InGame(() =>
        {
            var launcher = Academy_Manager.GetInst()!.Owner.GetBelow<AcademyLauncher>()!;
            // The mark is lit first, so that finding it unlit after the status without a list
            // means it was put out. The null status must then leave it unlit and not throw.
            launcher.UpdateTreasureBadge(new HuntStatus { STS = [new() { STS = 2 }] });
            var before = launcher.m_goTreasureComplete.IsActive;
            launcher.UpdateTreasureBadge(new HuntStatus());
            var empty = launcher.m_goTreasureComplete.IsActive;
            launcher.UpdateTreasureBadge(null);
            return (before, empty, launcher.m_goTreasureComplete.IsActive);
        });
        Assert.Equal((true, false, false), shown);
    }

    [Fact]
    public void A_quest_brings_the_one_who_is_met_in_the_hub_and_a_tap_starts_the_talk()
    {
        const int Innkeeper = 2005, Teacher = 2002;
        var player = Enter(Save.Early).Seconds(1).InGame(() =>
        {
            var quest = MasterData.Quest.Find(300001003)!;
            // The two givers differ in their place: the one with PLC 1 is expected in the hub, the
            // one with PLC 2 is not.
            quest.NPC_FD = [new() { CHA_ID = Innkeeper, PLC = 2 }, new() { CHA_ID = Teacher, PLC = 1 }];
            GameStateManager.Instance.sQuestStatusList = [new QuestDetail { DF = quest.DF, STT = (int)EQuestSTT.Ordering }];
            GetInst()!.UpdateNPC();
        });

        player.Find("QuestTalk");
        // Both conditions are needed: the placement must no longer be pending, and the loading
        // that it causes must be over.
        player.Until(() => player.InGame(() => LoadingManager.IsEnd && !GetInst()!.IsNeedUpdateNPC()), "the new placement");
        var placed = player.InGame(() => GetInst()!.m_charaLoc.m_vLocInfo.Select(character => character.iCharaDF).Order().ToArray());
        // The numbers are sorted, so the order in which the models arrived does not matter:
        // members 1 and 3 of the early party, then the teacher.
        Assert.Equal([1, 3, Teacher], placed);

        player.Tap("QuestTalk");
        // The talk runs through several steps and may be at any of them by now, so the whole range
        // is accepted, both ends included.
        Assert.InRange(player.InGame(() => GetInst()!.m_mainStep), eMainStep.Adventure_First, eMainStep.Adventure_End);
    }

    [Fact]
    public void Everyone_stands_once_the_quest_givers_at_their_spots_and_the_members_in_the_pose_of_theirs()
    {
        var player = Enter().Seconds(1).InGame(() =>
        {
            var quest = MasterData.Quest.Find(300001003)!;
            quest.NPC_FD = [new() { CHA_ID = 2002, PLC = 1 }];
            GameStateManager.Instance.sQuestStatusList = [new QuestDetail { DF = quest.DF, STT = (int)EQuestSTT.Ordering }];
            GetInst()!.UpdateNPC();
        });
        player.Until(() => player.InGame(() => LoadingManager.IsEnd && !GetInst()!.IsNeedUpdateNPC()), "the new placement");
        player.Until(() => player.InGame(() =>
        {
            var characters = GetInst()!.m_charaLoc;
            var spots = characters.m_atrMemberRoot.Length + characters.m_atrMemberSetRoot.Length;
            // Members beyond the number of spots get no model, and the one quest giver is added.
            // Six members on five spots would give 5 + 1 = 6.
            return characters.m_vLocInfo.Count == Math.Min(GameStateManager.Instance.sParty.MMB.Count, spots) + 1;
        }), "every model");

        var placed = player.InGame(() => GetInst()!.m_charaLoc.m_vLocInfo.ConvertAll(character =>
            (character.iCharaDF, Spot: character.sModel.Owner.Parent!.Name, character.sModel.animID, character.sButton.IsQuest)));
        Assert.Equal(placed.Count, placed.DistinctBy(character => character.iCharaDF).Count());
        foreach (var (_, spot, motion, quest) in placed)
        {
            // The first five letters of a spot's name tell its kind and the rest is its number. A
            // giver always has motion 4; elsewhere the motion is the number less one, kept within
            // 0 to 4, so spot 3 gives 2 and spot 7 gives 4.
            if (spot.StartsWith("Giver"))
                Assert.Equal((4, true), (motion, quest));
            else
                Assert.Equal(Math.Clamp(int.Parse(spot[5..]) - 1, 0, 4), motion);
        }

        // The late party outnumbers the two places side by side, so both are taken; the quest givers have theirs.
        Assert.Equal(2, placed.Count(character => character.Spot.StartsWith("Group")));
        // Without a giver among the placed, the loop above would pass without having checked one.
        Assert.Contains(placed, character => character.Spot.StartsWith("Giver"));
    }

    [Fact]
    public void A_member_who_gives_a_quest_in_the_hub_stands_only_at_the_givers_place()
    {
        const int Member = 3;
        var player = Enter(Save.Early).Seconds(1).InGame(() =>
        {
            var quest = MasterData.Quest.Find(300001003)!;
            quest.NPC_FD = [new() { CHA_ID = Member, PLC = 1 }];
            GameStateManager.Instance.sQuestStatusList = [new QuestDetail { DF = quest.DF, STT = (int)EQuestSTT.Ordering }];
            GetInst()!.UpdateNPC();
        });

        // Two is the early party alone: the member who gives the quest changes place and does not
        // appear a second time.
        player.Until(() => player.InGame(() => LoadingManager.IsEnd && GetInst()!.m_charaLoc.m_vLocInfo.Count == 2), "the new placement");
        var placed = player.InGame(() => GetInst()!.m_charaLoc.m_vLocInfo.ConvertAll(character =>
            (character.iCharaDF, Spot: character.sModel.Owner.Parent!.Name[..5], character.sModel.animID)));
        // Names are cut to five letters, so any numbered standing spot will do for member 1.
        Assert.Equal([(1, "Stand"), (Member, "Giver")], placed.Select(character => (character.iCharaDF, character.Spot)).Order());
        Assert.Equal(4, placed.Single(character => character.iCharaDF == Member).animID);
    }

    [Fact]
    public void An_affordable_limited_draw_lights_the_gacha_badge_whatever_follows_it()
    {
        var player = Enter(Save.Early);

        // The early save can pay 500 but not 501. The dearer draw is put after the affordable one,
        // so a badge decided by the last entry alone would stay dark and fail.
        Assert.True(player.InGame(() => HasGachaBadge(500, 501)));
        Assert.False(player.InGame(() => HasGachaBadge(501, 900)));
    }

    [Fact]
    public void The_transition_card_shows_for_three_seconds_and_removes_itself()
    {
        var player = Enter(Save.Early).InGame(() => Academy_Loading.SetLoadStart(Academy_Loading.eDirection.GotoField));

        // The card must still be up 3 s after its text is seen, and both finished and gone from
        // the scene 1.5 s later.
        Assert.False(player.Sees("(由衷祝福正在前進路上的你)").Seconds(3).InGame(() => Academy_Loading.IsFinished()));
        Assert.True(player.Seconds(1.5f).InGame(() => Academy_Loading.IsFinished() && Scenes.Find<Academy_Loading>() == null));

        // The card leaves the screen black and covered for the scene that follows it; none follows here, so the hub is shown again as
        // the next scene would show itself, and the player is left on a screen that can be played.
        Assert.True(player.InGame(() => LoadingManager.IsBlackOut));
        player.InGame(() =>
        {
            System_MenuManager.GetInst().SetCover(false);
            LoadingManager.Disable();
        });
        player.Until(() => player.InGame(() => LoadingManager.IsEnd), "the hub to show again").Sees("選單").Tap("選單");
    }

    [Fact]
    public void A_wired_party_sub_menu_drops_its_equipment_button_and_calls_its_handlers()
    {
        var player = Enter(Save.Early).InGame(() =>
        {
            var (hub, toGarden) = (GetInst()!, Handler.Of(GetInst()!.SetMove));
            var menu = Prefab.Spawn<Game_UI_Launcher_Party>(Game_UI_Launcher_Party.TemplatePath, hub.m_launcher.Owner);
            // The handlers are wired before the menu is brought in. The last two share the move to
            // the courtyard, so seeing the fairies' button after the tap below proves that the
            // handler was called.
            menu.Init(Handler.Of(hub.OpenLauncher), toGarden, toGarden);
            menu.Bringin();
        });

        player.Sees("編成");
        Assert.False(player.CanSee("裝備"));
        Assert.Equal(280, player.InGame(() => Scenes.Find<Game_UI_Launcher_Party>()!.m_asBackground[0].Width));
        player.Tap("培養").Sees("妖精採集");
    }

    /// <summary>
    /// Gives the index of the plate nearest to the middle of the banner area, so a reading in
    /// mid-turn still gives one banner. At least one plate must exist.
    /// </summary>
    static int ShownBanner()
    {
        var banners = GetInst()!.m_launcher.m_sBanner;
        return banners.GetAllBelow<HomeBannerPlate>().MinBy(plate => MathF.Abs(plate.Owner.Position.X - banners.Owner.Position.X))!.Index;
    }

    static List<Academy_TalkButton> Balloons() => Scenes.FindAll<Academy_TalkButton>().FindAll(talk => talk.m_goRandomTalk.IsActive);

    static eMusicID Music() => Sound_Manager.GetInst().GetPlayMusicID();

    /// <summary>
    /// Closes the day's tasks with a step back if they are up, and gives false either way, so that
    /// it can stand in a wait's condition for its effect alone.
    /// </summary>
    static bool CloseMissions(Player player)
    {
        if (player.InGame(() => GetInst()!.m_launcher.IsDispMission()))
            player.Back().Frames(10);
        return false;
    }

    /// <summary>
    /// Builds one limited draw for each price and asks whether the badge should light. The price is
    /// also the key, so the prices must differ: a repeated one would make ToDictionary throw.
    /// </summary>
    static bool HasGachaBadge(params int[] prices) => AcademyLauncher.NeedsGachaBadge(new()
    {
        GI = prices.ToDictionary(
            price => $"{price}", price =>
                new List<GachaInfo.SellInfo> { new() { WTHDF = (int)EWealthKind.eCALL, WTHCNT = price, DAY_LMT = 1 } }),
    });
}
