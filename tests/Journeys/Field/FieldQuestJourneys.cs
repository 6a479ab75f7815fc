namespace Greenvine.Journeys;

/// <summary>Quests that people on the meadow give, delivered to the elder by the wheat field.</summary>
public sealed class FieldQuestJourneys : Journey
{
    protected override bool WatchesQuestMarks => true;
    protected override bool WatchesTheWay => true;

    const int Stew = 1101, Invitation = 1102, WindStone = 1103, Sprain = 1105, Herb = 10710001, Ore = 10010002;

    /// <summary>
    /// The second chapter sends the player across to the lake: on the meadow the quest's arrow points at the ferry's pier, where the
    /// crossing is taken, not out onto the water where the boat leaves the meadow behind.
    /// </summary>
    [Fact]
    public void The_quest_to_reach_the_lake_points_the_way_to_the_meadows_ferry()
    {
        const int LakeShore = 100002001;
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            foreach (var df in new[] { 100001001, 100001002, 100001003 })
                user.State<QuestBook>().Quests[df] = new QuestBook.Entry { STT = (int)EQuestSTT.Acheive, Cleared = 1, STP = (int)EQuestSTP.OnAcheive };
            user.State<QuestBook>().Quests[LakeShore] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [0] };
        });
        player.Enter().Travel(1);

        Vector3? Pointed() => player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_targetArrow!.m_vObjectList
            .Where(arrow => arrow.m_iID == QuestWay.ArrowId(LakeShore)).Select(arrow => (Vector3?)arrow.m_vTarget).FirstOrDefault());
        player.Until(() => Pointed() != null, "the arrow to the lake's way", 5);
        var ferry = player.InGame(() => Scenes.Find<Game_Gimmick_BoatMan>()!.Owner.Position);
        Assert.True(Vector2.Distance(Pointed()!.Value.XZ(), ferry.XZ()) < 0.5f, $"The arrow points at {Pointed()}, not at the ferry at {ferry}.");
    }

    public static TheoryData<string, int, int, int> OtherStages => new()
    {
        // The hill's stone, from the lower meadow: the way north, up to the hill.
        { "the hill's stone", WindStone, 1, 2 },
        // The elder by his wheat, from the hill: the way south, down to the meadow.
        { "the elder by his wheat", Invitation, 2, 1 },
    };

    /// <summary>
    /// Where a quest sends the player to a stage of the meadow other than the one the player is on, its arrow points at the way to that
    /// stage: on the stage the player is on, that is where to go first.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherStages))]
    public void A_quest_whose_aim_lies_on_the_meadows_other_stage_points_the_way_there(string aim, int quest, int from, int to)
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user => Run(user, quest));
        player.Enter().Travel(1, from);

        Vector3? Pointed() => player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_targetArrow!.m_vObjectList
            .Where(arrow => arrow.m_iID == QuestWay.ArrowId(quest)).Select(arrow => (Vector3?)arrow.m_vTarget).FirstOrDefault());
        player.Until(() => Pointed() != null, $"the arrow to {aim}", 5);
        var way = player.InGame(() => Scenes.FindAll<Game_MA_AreaChanger_Warp>().Single(warp => warp.m_jumpAreaID == 1 && warp.m_jumpStageID == to)
            .Owner.Position);
        Assert.True(Vector2.Distance(Pointed()!.Value.XZ(), way.XZ()) < 0.5f, $"The arrow to {aim} points at {Pointed()}, not at the way to stage {to} at {way}.");
    }

    [Fact]
    public void The_innkeepers_herbs_are_taken_to_the_elder_who_faces_the_player_and_the_field_reloads_in_the_dark()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user => user.GiveItems(Herb, 2));
        var herbs = Held(player);
        player.Enter().Travel(1, 1, 2);

        // The innkeeper asks, and her window takes the quest.
        player.Walk(15.5f, 4.3f).Sees("對話").Tap("對話");
        Talk(player, () => player.CanTap("Accept"));
        player.Sees("燉肉用的香草").Tap("Accept").Sees("放棄").Tap("Close");
        player.Until(() => player.Stored.State<QuestBook>().StateOf(Stew) == EQuestSTT.Ordering, "the quest to be taken");
        Free(player);

        // The elder turns to the player for the talk, and takes the herbs.
        player.Walk(4, 11.3f).Sees("對話").Tap("對話");
        player.Until(() => player.CanSee("瑪莎要的癒傷草"), "the elder's talk", 10);
        var (elderTurn, playerTurn) = player.InGame(() => Facing());
        Assert.True(elderTurn > 0.9f && playerTurn > 0.9f, $"The elder and the player face each other while they talk, not at {elderTurn} and {playerTurn}.");
        Talk(player, () => player.CanTap("HandOver") || player.CanSee("要提交以下道具嗎？"));
        if (player.CanTap("HandOver"))
            player.Tap("HandOver");
        player.Sees("要提交以下道具嗎？").Tap("Confirm");
        // Once he has the herbs he says so, and the quest's result follows.
        Talk(player, () => player.CanSee("任務完成！")).Tap("ClearOK");
        player.Until(() => player.InGame(() => LoadingManager.IsBlackOut), "the black-out of the reload", 10);
        Free(player);

        Assert.Equal(herbs - 2, Held(player));
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(Stew));
        Assert.False(player.InGame(() => Elder().IsQuest()), "The elder has no quest left to hear.");
    }

    [Fact]
    public void A_scene_after_the_settings_were_changed_in_the_field_shows_its_lines_and_gives_the_field_back()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user => user.GiveItems(Herb, 2));
        var herbs = Held(player);
        player.Enter().Travel(1, 1, 2);

        player.Walk(15.5f, 4.3f).Sees("對話").Tap("對話");
        Talk(player, () => player.CanTap("Accept"));
        player.Sees("燉肉用的香草").Tap("Accept").Sees("放棄").Tap("Close");
        player.Until(() => player.Stored.State<QuestBook>().StateOf(Stew) == EQuestSTT.Ordering, "the quest to be taken");
        Free(player);

        // The player sets the lines to show at once and the picture to low, from the field's menu.
        player.Tap("選單").Tap("設定").Sees("操作方式").Tap("立即顯示").Tap("低").Seconds(1).Tap("完成").StopsSeeing("操作方式");
        player.Back().Seconds(1);
        Free(player);

        player.Walk(4, 11.3f).Sees("對話").Tap("對話");
        player.Until(() => player.CanSee("瑪莎要的癒傷草"), "the elder's talk", 10);
        Talk(player, () => player.CanTap("HandOver") || player.CanSee("要提交以下道具嗎？"));
        if (player.CanTap("HandOver"))
            player.Tap("HandOver");
        player.Sees("要提交以下道具嗎？").Tap("Confirm");
        // Once he has the herbs he says so, and the quest's result follows.
        Talk(player, () => player.CanSee("任務完成！")).Tap("ClearOK");
        player.Until(() => player.InGame(() => LoadingManager.IsBlackOut), "the black-out of the reload", 10);
        Free(player);
        Assert.Equal(herbs - 2, Held(player));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void Taps_as_the_elders_scene_begins_pass_no_line_unseen_and_the_field_is_free_after_it(int pause)
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user => user.GiveItems(Herb, 2));
        var herbs = Held(player);
        player.Enter().Travel(1, 1, 2);
        player.Walk(15.5f, 4.3f).Sees("對話").Tap("對話");
        var eye = player.Find("HideButton");
        Talk(player, () => player.CanTap("Accept"));
        player.Sees("燉肉用的香草").Tap("Accept").Sees("放棄").Tap("Close");
        player.Until(() => player.Stored.State<QuestBook>().StateOf(Stew) == EQuestSTT.Ordering, "the quest to be taken");
        Free(player);
        player.Tap("選單").Tap("設定").Sees("操作方式").Tap("立即顯示").Tap("低").Seconds(1).Tap("完成").StopsSeeing("操作方式");
        player.Back().Seconds(1);
        Free(player);

        // The player taps on and on from the talk's button: on the line, on the talk's eye, on the scene, while its first line comes in.
        // Each line is to stand whole before a tap passes it, which the driver checks in every frame.
        (int X, int Y)[] spots = [(1000, 610), (640, 360), (200, 650), (1100, 120), (640, 600)];
        player.Walk(4, 11.3f).Sees("對話").Tap("對話");
        for (var tap = 0; tap < 400 && !player.CanTap("HandOver") && !player.CanSee("選擇道具"); tap++)
        {
            var (x, y) = tap % 5 == 2 ? (eye.X, eye.Y) : spots[tap % spots.Length];
            player.Tap(x, y).Frames(pause);
        }

        player.Until(() => player.CanTap("HandOver") || player.CanSee("要提交以下道具嗎？"), "the herbs to be asked for");
        if (player.CanTap("HandOver"))
            player.Tap("HandOver");
        player.Sees("要提交以下道具嗎？").Tap("Confirm");
        // Once he has the herbs he says so, and the quest's result follows.
        Talk(player, () => player.CanSee("任務完成！")).Tap("ClearOK");
        player.Until(() => player.InGame(() => LoadingManager.IsBlackOut), "the black-out of the reload", 10);
        Free(player);
        Assert.Equal(herbs - 2, Held(player));
    }

    [Fact]
    public void The_miner_sits_by_the_road_while_his_herb_is_sought_and_takes_the_one_that_the_player_gathered()
    {
        // A seasoned player, whom the meadow's enemies do not chase along the road.
        var player = Start(Save.Late);
        player.World.Change(player.Profile, user => user.Inventory.Items.RemoveAll(item => item.DF == Herb && ItemRules.IsSpare(item)));
        var ore = Count(player, Ore);
        player.Enter().Travel(1, 1, 0);
        Assert.False(player.InGame(() => Miner().Owner.IsActiveInHierarchy), "Nobody sits by the road before the quest is taken.");
        Assert.Empty(player.InGame(AtTheStall));

        // The flower seller asks for the herb, and the miner is there as soon as the quest is taken.
        player.Walk(-2.2f, -18.4f).Sees("對話").Tap("對話");
        player.Until(() => player.CanSee("巴魯揹著一整箱盆栽要送來我的花攤"), "the flower seller's talk", 10);
        Talk(player, () => player.CanTap("Accept"));
        player.Sees("大個子的扭傷").Tap("Accept").Sees("放棄").Tap("Close");
        player.Until(() => player.Stored.State<QuestBook>().StateOf(Sprain) == EQuestSTT.Ordering, "the quest to be taken");
        Free(player);
        player.Until(() => player.InGame(() => Miner() is var miner && miner.IsQuest() && miner.Owner.IsActiveInHierarchy), "the miner by the road", 10);
        // The quests' marks were read again as it was taken: the miner is not at her stall too, nor does she stand there twice.
        Assert.Empty(player.InGame(AtTheStall));
        // She has nothing new to ask while her errand runs: her mark is a plain talk's, and the miner's is the quest's.
        player.Walk(-1.5f, -15).Frames(30);
        Assert.Equal(["btn_icon_talk1"], player.InGame(() => Scenes.FindAll<Game_Gimmick_NPCQuestion>().Where(npc => npc.GetQuestID() == Sprain)
            .Select(npc => Scenes.FindAll<Game_UI_Talk>().Single(mark => mark.Target == npc.Owner))
            .Select(mark => mark.m_goMainQuestMark.IsActive ? "quest" : mark.m_sTalkKindIcon.SpriteName).ToArray()));

        player.Walk("Quest").Tap("採收");
        player.Until(() => Count(player, Herb) == 1, "the marked herb to be gathered", 20);
        Free(player);

        // He asks for it after his talk; the choice offers the gathered herb, and he leaves with it. The quest is shown and delivered,
        // never reported as a plain talk.
        var requests = player.World.Switches.RequestLog = [];
        player.Walk(0.4f, -11.4f).Sees("對話").Tap("對話");
        player.Until(() => player.CanSee("妮娜說要去找人幫忙"), "the miner's talk", 10);
        Talk(player, () => player.CanTap("HandOver"));
        player.Sees("已選擇").Sees("1/1").Tap("HandOver").Tap("Confirm");
        // With his herb he thanks the player and says where he is going, before the field shows him gone from the road.
        player.Until(() => player.CanSee("敷上癒傷草，腳踝一下子就不痛了"), "the miner's thanks", 10);
        Talk(player, () => player.CanSee("我這就把盆栽送去妮娜的花攤"));
        Talk(player, () => player.CanSee("任務完成！"));
        player.Sees("任務完成！").Tap("ClearOK");
        player.Until(() => player.InGame(() => LoadingManager.IsBlackOut), "the black-out of the reload", 10);
        Free(player);

        string[] questActions = ["explore/field/quest2/Show", "explore/field/quest2/Deliver", "explore/field/npc/quest/Talk"];
        Assert.Equal(questActions[..2], requests.Select(path => questActions.FirstOrDefault(path.EndsWith)).OfType<string>().Take(2));
        Assert.DoesNotContain(requests, path => path.EndsWith(questActions[2], StringComparison.Ordinal));
        Assert.Equal(0, Count(player, Herb));
        Assert.Equal(ore + 2, Count(player, Ore));
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(Sprain));
        Assert.False(player.InGame(() => Miner().Owner.IsActiveInHierarchy), "The miner has gone once he has his herb.");

        // The flower seller has nothing left to ask: no errand mark over her, and a word of her own in place of the errand.
        Assert.False(player.InGame(() => Scenes.FindAll<Game_Gimmick_NPCQuestion>().Any(npc => npc.GetQuestID() == Sprain && npc.Owner.IsActiveInHierarchy)),
            "The flower seller keeps the errand mark once her errand is done.");
        player.Walk(-2.2f, -18.4f).Sees("對話").Tap("對話");
        player.Until(() => player.CanSee("花攤今天開得成了"), "the flower seller's own talk", 10);
        Assert.False(player.CanSee("現在好像沒有要拜託我們的事呢"));

        // The miner has brought his plants to her stall, and thanks the player there; the player comes to him from the stall's side,
        // round her and clear of the jelly up the road, within whose reach a player who stopped would meet it.
        Talk(player, () => !player.CanSee("花攤今天開得成了"));
        Free(player).Walk(-4.2f, -17.6f).Sees("對話").Tap("對話");
        player.Until(() => player.CanSee("多虧了那株癒傷草"), "the miner's thanks at the stall", 10);
    }

    /// <summary>
    /// A tap on the flower seller's talk mark walks the player up to her to talk, past a jelly that stands by her: the walk is the talk's
    /// and meets nobody on its way, the talk begins, and the jelly is met only once the player walks into it on their own.
    /// </summary>
    [Fact]
    public void A_tap_on_a_talk_mark_past_a_jelly_walks_up_to_talk_and_starts_no_battle()
    {
        var player = Start(Save.Early).Enter().Travel(1, 1, 0).PassesEnemiesUnmet();
        player.Walk(Nina.X, Nina.Z - 4).Frames(30);
        var jelly = player.InGame(() => Bumping.Record(GrassJelly).Position);
        // The jelly is set down between the player and her, and the player taps her mark as soon as it shows.
        player.InGame(() =>
        {
            var record = Bumping.Record(GrassJelly);
            var between = Nina.WithY(record.Position.Y) + new Vector3(0, 0, -1.8f);
            record.EnemyMA!.Owner.Position = between;
            record.Position = between;
        });
        player.MeetsEnemies();
        var mark = player.Until(() => player.InGame(NinasMark) != null, "her talk mark").InGame(NinasMark)!.Value;
        Assert.False(player.InGame(Bumping.IsBattle), "The jelly came to the player before the tap.");
        player.Tap((int)mark.X, player.InGame(() => Display.Height) - (int)mark.Y);
        for (var frame = 0; frame < 150 && !player.InGame(Bumping.IsBattle) && !player.CanSee("巴魯揹著一整箱盆栽"); frame++)
            player.Frames(1);
        Assert.False(player.InGame(Bumping.IsBattle), $"A tap on her talk mark began a battle (the jelly was at {jelly}).");
        player.Until(() => player.CanSee("巴魯揹著一整箱盆栽"), "her talk", 10);
    }

    const int GrassJelly = 3101;

    static readonly Vector3 Nina = new(-2.6f, 0, -16.8f);

    static Vector2? NinasMark()
    {
        var mark = Scenes.FindAll<Game_UI_Talk>().Where(talk => talk.IsShown && talk.Target != null).MinBy(talk => (talk.Target!.Position - Nina).WithY(0).Length());
        var rect = mark != null ? OnScreen.RectOf(Area.Of(mark.m_targetChild)) : default;
        return rect.IsEmpty ? null : rect.Center;
    }

    /// <summary>A player who comes back to the meadow once its givers' errands are done sees no errand's mark over any of them.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_meadows_givers_show_no_errands_mark_once_their_errands_are_done(int width, int height)
    {
        var player = Start(Save.Late).Resize(width, height);
        player.World.Change(player.Profile, user =>
        {
            foreach (var done in new[] { Stew, Invitation, Sprain })
                user.State<QuestBook>().Quests[done] = new QuestBook.Entry { STT = (int)EQuestSTT.Acheive, Cleared = 1, STP = (int)EQuestSTP.OnAcheive };
        });
        // Between the principal and the flower seller, near enough to both for their marks to show.
        player.Enter().Travel(1, 1, 0).Walk(0, -13).Frames(60);
        Assert.False(player.InGame(() => Scenes.FindAll<Game_UI_Talk>().Any(mark => mark.m_sTalkKindIcon.SpriteName == "btn_icon_menu01" && mark.IsShown)),
            "An errand's mark shows over a giver whose errand is done.");
        Assert.True(player.InGame(() => Scenes.FindAll<Game_UI_Talk>().Count(mark => mark.IsShown)) >= 2, "The givers' own talks show their marks.");
    }

    [Fact]
    public void Reaching_the_stone_on_the_hill_reports_the_desks_quest_and_a_refused_report_leaves_the_place_shown()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user => Run(user, WindStone));
        player.Enter().Travel(1, 2).Walk(2, -8);
        player.Until(() => player.InGame(() => Place() is var place && place != null && place.GetQuestDFList()?.Contains(WindStone) == true), "the stone to be marked");

        // A report that the world refuses, because the quest was settled meanwhile, leaves the place as it was.
        player.World.Change(player.Profile, user => user.State<QuestBook>().Quests[WindStone].STT = (int)EQuestSTT.Acheive);
        player.Walk(4.4f, -3.4f).Tap("Action_Btn");
        player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetNowAction()) == Game_Chara_MA_Player.eActionKind.QuestArea, "the report");
        player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetNowAction()) != Game_Chara_MA_Player.eActionKind.QuestArea, "the report to end", 10);
        Assert.True(player.InGame(() => Place()!.Owner.IsActive), "The place shows again after the refusal.");

        player.World.Change(player.Profile, user => Run(user, WindStone));
        player.Sees("現在沒有要報告的事。").Tap("確認").StopsSeeing("現在沒有要報告的事。");
        // At the stone the fairy reads the wind that the desk asked about, and the quest is cleared once she has told it.
        player.Tap("Action_Btn").Sees("到石碑了", 20);
        Talk(player, () => player.CanSee("今天的風是從池塘那邊吹過來的"));
        Assert.NotEqual(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(WindStone));
        Talk(player, () => player.CanSee("任務完成！"));
        player.Until(() => player.Stored.State<QuestBook>().StateOf(WindStone) == EQuestSTT.Acheive, "the quest to be cleared", 10);
    }

    /// <summary>
    /// The second chapter's first quest sends the player across to see whether the lake's water has fallen too: come ashore, the fairy
    /// sees it there, and only then is the quest done.
    /// </summary>
    [Fact]
    public void Reaching_the_lake_for_the_story_shows_its_fallen_water_there_before_the_quest_is_done()
    {
        const int LakeShore = 100002001;
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            foreach (var df in new[] { 100001001, 100001002, 100001003 })
                user.State<QuestBook>().Quests[df] = new QuestBook.Entry { STT = (int)EQuestSTT.Acheive, Cleared = 1, STP = (int)EQuestSTP.OnAcheive };
            user.State<QuestBook>().Quests[LakeShore] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [0] };
        });
        player.Enter().SetOut(2).Sees("這裡就是月影湖畔", 60);
        Assert.Equal(2, player.InGame(() => Game_Manager.AreaID));
        Assert.Equal(EQuestSTT.Ordering, player.Stored.State<QuestBook>().StateOf(LakeShore));
        Talk(player, () => player.CanSee("任務完成！"));
        player.Until(() => player.Stored.State<QuestBook>().StateOf(LakeShore) == EQuestSTT.Acheive, "the quest to be cleared", 10);
    }

    /// <summary>
    /// The meadow's first errands, done by going where the screen points: the errand's mark over the one who gives it, the arrow to whoever
    /// or wherever the quest names, the quest's mark over the person there, and in the village the elder's own button.
    /// </summary>
    [Fact]
    public void The_meadows_first_errands_are_done_by_following_the_arrow_and_the_marks()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user => user.GiveItems(Herb, 2));
        player.Enter().Travel(1, 1, 2);

        Take(player, Stew, "燉肉用的香草");
        player.Sees("微風草原");
        player.Tap("Close");
        // The principal's message is for the elder too. She walks the academy road, where a player coming from the academy meets her.
        player.Travel(1, 1, 0);
        Take(player, Invitation, "院長的口信");
        player.Tap("Close");

        // Both errands await the elder by the wheat: he is not at his well in the village as well.
        Free(player);
        player.Travel(1, 1, 2);
        WalkTo(player, new Vector3(23.4f, 0, 9));
        player.Sees("風車村").Until(() => player.CanTap("07_Shop"), "the village's square");
        Assert.False(player.CanTap("01_Elder"), "The elder stands at the well while the errands await him by the wheat.");
        player.Tap("回到草原").StopsSeeing("回到草原");
        player.Travel(1, 1, 2);

        var elder = FollowArrow(player, Stew);
        Assert.True(player.InGame(() => Elder().IsQuest() && Vector3.Distance(Elder().Owner.Position, elder) < 1), "Nobody with the errand stands where the arrow led.");
        Assert.Equal(elder, player.InGame(() => ArrowOf(Invitation)!.m_vTarget));
        player.Tap("對話");
        player.Sees("院長的口信").Tap("燉肉用的香草");
        Talk(player, () => player.CanTap("HandOver") || player.CanSee("要提交以下道具嗎？"));
        if (player.CanTap("HandOver"))
            player.Tap("HandOver");
        player.Sees("要提交以下道具嗎？").Tap("Confirm");
        // Once he has the herbs he says so, and the quest's result follows.
        player.Until(() => player.CanSee("今晚瑪莎的燉肉一定更入味") || player.CanTap("ClearOK"), "the elder's word on the herbs");
        for (var taps = 0; taps < 20 && !player.CanTap("ClearOK"); taps++)
            player.Frames(20).Tap(1000, 610);
        player.Sees("任務完成！").Tap("ClearOK");
        Free(player);
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(Stew));
        Assert.False(player.InGame(() => ArrowOf(Stew) != null), "The arrow still points to the elder once he has the herbs.");

        // The same elder takes the principal's message where he stands.
        player.Tap("對話");
        for (var taps = 0; taps < 20 && !player.CanTap("ClearOK"); taps++)
            player.Frames(20).Tap(1000, 610);
        player.Sees("任務完成！").Tap("ClearOK");
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(Invitation));
    }

    /// <summary>Walks to the one who shows the errand's mark for the quest, and takes it from her.</summary>
    static void Take(Player player, int quest, string name)
    {
        // She stands where the field's row of her errand puts her, and is met from the player's side.
        var giver = player.InGame(() => Scenes.Find<Game_Spawner_Manager>()!.SpawnerList.Single(row => row.makeKind == eSpawnerKind.NPC
            && new OptionText(row.optionData, '/') is var option && option.Int(1) == (int)eFieldNPC.QuestOrder && option.Int(4) == quest).makePos);
        WalkTo(player, Before(player, giver));
        player.Until(() => player.InGame(() => Scenes.FindAll<Game_Gimmick_NPCQuestion>().Any(npc => npc.GetQuestID() == quest)), "the errand's giver");
        player.Sees("對話").Tap("對話");
        Talk(player, () => player.CanTap("Accept"));
        player.Sees(name).Tap("Accept").Sees("放棄");
        player.Until(() => player.Stored.State<QuestBook>().StateOf(quest) == EQuestSTT.Ordering, "the quest to be taken");
    }

    /// <summary>Walks to where the quest's arrow points, which it shows from afar and gives way to on arrival; the point it led to.</summary>
    static Vector3 FollowArrow(Player player, int quest)
    {
        Free(player);
        player.Until(() => player.InGame(() => ArrowOf(quest) is var arrow && arrow != null && arrow.m_goRoot.IsActiveInHierarchy), "the quest's arrow");
        var target = player.InGame(() => ArrowOf(quest)!.m_vTarget);
        // Where the arrow points at someone, the player walks up to them and stops before their body, as a player does.
        var person = player.InGame(() => Scenes.FindAll<Game_Chara_MA_NPC>().Select(npc => npc.Owner.Position)
            .Where(at => Vector2.Distance(at.XZ(), target.XZ()) < 2 * StandingBodies.Radius).Select(at => (Vector3?)at).FirstOrDefault());
        WalkTo(player, person is { } standing ? Before(player, standing) : target);
        player.Until(() => !player.InGame(() => ArrowOf(quest) is var arrow && arrow != null && arrow.m_goRoot.IsActiveInHierarchy), "the arrow to give way where it led", 2);
        return target;
    }

    /// <summary>Where the player stands to talk with someone: a step before them, on the side that the player comes from.</summary>
    static Vector3 Before(Player player, Vector3 person) =>
        player.InGame(() => person + Vector3.Normalize((Game_Chara_MA_Player.GetInst()!.Owner.Position - person) with { Y = 0 }) * 1.3f);

    /// <summary>Walks there, past the lessons that the meadow's sights give on the way.</summary>
    static void WalkTo(Player player, Vector3 place)
    {
        player.Walk(place.X, place.Z);
        for (var lessons = 0; lessons < 3 && player.Frames(30).CanTap("TutorialOK"); lessons++)
        {
            player.Tap("TutorialOK").StopsSeeing("TutorialOK");
            Free(player).Walk(place.X, place.Z);
        }
    }

    static TargetArrow? ArrowOf(int quest) =>
        Game_UI_MA_Manager.GetInst() is var hud && hud != null && hud.m_targetArrow != null
            ? hud.m_targetArrow.m_vObjectList.Find(arrow => arrow != null && arrow.ID == QuestWay.ArrowId(quest))
            : null;

    static void Run(User user, int quest) =>
        user.State<QuestBook>().Quests[quest] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [0] };

    static Game_Gimmick_QuestArea? Place() => Scenes.FindAll<Game_Gimmick_QuestArea>(includeInactive: true).SingleOrDefault();

    static int Held(Player player) => Count(player, Herb);

    static int Count(Player player, int item) => player.Stored.Inventory.Items.Count(held => held.DF == item && ItemRules.IsSpare(held));

    /// <summary>The miner's place by the academy road, which shows only while a quest sends the player to him.</summary>
    /// <summary>Who stands at the flower stall with a word of their own, as the miner and the flower seller do once his herb has come.</summary>
    static string[] AtTheStall() =>
    [
        .. Scenes.FindAll<Game_Gimmick_NPCTalk>().Where(npc => npc.CharaId is 6 or 2006 && npc.Owner.IsActiveInHierarchy)
            .Select(npc => $"{npc.CharaId} at {npc.Owner.Position}"),
    ];

    static Game_Gimmick_NPCQuestTarget Miner() =>
        Scenes.FindAll<Game_Gimmick_NPCQuestTarget>(includeInactive: true).Single(npc => npc.Owner.Name.StartsWith("00001902_"));

    static Game_Gimmick_NPCQuestTarget Elder() => Scenes.FindAll<Game_Gimmick_NPCQuestTarget>().Single();

    /// <summary>How nearly the elder looks at the player, and the player at him: 1 when straight.</summary>
    static (float Elder, float Player) Facing()
    {
        var (elder, me) = (Elder().GetNPC(), Game_Chara_MA_Player.GetInst()!);
        var between = Vector3.Normalize((me.Owner.Position - elder.Owner.Position) with { Y = 0 });
        return (Vector3.Dot(Heading(elder), between), Vector3.Dot(Heading(me), -between));

        static Vector3 Heading(Game_Chara_Base chara) =>
            MathF.SinCos(float.DegreesToRadians(chara.GetRotation().Y)) is var (sin, cos) ? new Vector3(sin, 0, cos) : default;
    }

    static Player Free(Player player) => player.Until(() => player.InGame(() =>
        Game_Manager.AllowsMoving() && Game_Chara_MA_Player.GetInst() != null && Game_Chara_MA_Player.GetInst()!.IsEnableAction_Move()), "the player to be free to walk", 20);

    static Player Talk(Player player, Func<bool> done)
    {
        for (var taps = 0; taps < 150 && !done(); taps++)
        {
            // A level's rise waits for its button; the talk goes on under it.
            if (player.CanSee("等級提升！") && player.CanTap("確定"))
                player.Tap("確定");
            player.Tap(1000, 610).Frames(6);
        }
        return player.Until(done, "the talk to reach its point");
    }
}
