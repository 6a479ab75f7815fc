using Greenvine.Game.ADV;
using Greenvine.LocalWorld;

namespace Greenvine.Journeys;

/// <summary>A new player's guided start: the hill behind the academy, its battles, crafting, the first draw and the first errand.</summary>
public sealed partial class HillJourneys : Journey
{
    protected override bool WatchesTheWay => true;

    [Fact]
    public void A_new_student_is_guided_from_the_hill_through_battles_crafting_a_draw_and_the_first_errand_to_free_play()
    {
        OneStory? story = null;
        var player = ToTheErrand(watch: watching => story = OneStory.Follow(watching));

        player.Restart().Enter().ReachField();
        Assert.Equal(99, player.InGame(() => Game_Manager.AreaID));
        var at = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(1.5f, 3.5f)) < 1.5f, $"The student stands at {at}, not at the teacher's.");
        player.Sees("山路上有一隻青草果凍", 60);
        // The talk's log, opened while the fairy shows beside 芽芽, lies over her, as every window over a talk does.
        player.Until(() => player.InGame(() => Scenes.Find<TutorialFairyObj>() is { Owner.IsActiveInHierarchy: true }), "the fairy to show");
        player.Tap("記錄").Sees("對話記錄");
        TalkCoversNothing(player);
        player.Tap("ADVLogClose");
        Talk(player, () => !player.InGame(() => TutorialManager.Instance.IsExec()));

        PlaysToFreePlay(player, hears: true);

        // A student is met by the meadow's jellies before going back: the first won battle opens the training on the field.
        player.Until(() => player.CanTap("Back"), "the party to be left").Tap("Back");
        // The menu that the party was opened from went with it: the field is the student's again.
        player.Until(() => player.CanTap("launch_menu") && !player.InGame(() => Scenes.Find<Game_UI_FieldLauncher>()!.IsOpen),
            "the field to be the student's");
        for (var wait = 0; wait < 20 && !player.InGame(Bumping.IsBattle); wait++)
            player.Seconds(1);
        // One drag from where the student stands towards the jelly as it is seen, past the villager by the road, who is on the way.
        if (!player.InGame(Bumping.IsBattle))
            Assert.True(player.DragOnceAt(GrassJelly), "The student dragged once at the meadow's jelly and no battle began.");
        // 蘿莎, who joined on the meadow, fights beside the student and takes her turns, as she is paid her share after it.
        player.Sees("行動順", 30);
        Assert.Equal([LocalWorld.Party.HeroId, 3], player.InGame(() => Fighters().Where(member => !member.IsEnemy)
            .Select(member => member.CharaMemberData?.DF ?? 0).Order().ToArray()));
        player.Until(() => player.CanTap("結束") || player.CanTap("確定"), "the meadow battle to be won", 180);
        if (player.CanTap("確定"))
            player.Tap("確定");
        player.Until(() => player.CanTap("結束"), "the meadow battle's result").Tap("結束").ReachField();
        player.Until(() => player.CanSee("培養開放"), "the training's lesson on the meadow", 60);
        // The lesson comes at a quiet moment after any battle, not at the rise itself, so it tells what opens and why without speaking
        // of a rise just now, which the battle before it may not have given: the student is past level 1.
        Assert.True(player.InGame(() => GameStateManager.Instance.sParty.GetMember(LocalWorld.Party.HeroId)?.LV > 1));
        for (var taps = 0; taps < 20 && player.InGame(() => TutorialManager.Instance.IsExec()); taps++)
            (player.CanTap("TutorialNext") ? player.Tap("TutorialNext") : player.CanTap("確認") ? player.Tap("確認") : player).Seconds(0.5f);
        Assert.True(player.Stored.HasFinished(eTutorial.First_Unlock_Training));
        Assert.False(player.Stored.HasFinished(eTutorial.First_PartyEdit), "The party lesson came on the meadow.");
        // The hill's two battles and the meadow's were beaten, and the world's tasks count no more than that.
        story!.End();
        Assert.True(story.Beaten >= 3, $"The student was seen to beat {story.Beaten} monsters.");

        // Back at the academy the first time after the guided start, what is due opens one after another: the companion's lesson, the
        // login bonus and the clerk's talk over it, each once the one before is closed.
        // What the login bonus hands over there is what the home entry of that visit brought, and the day's tasks read as the world counts.
        var ledger = Ledger.Follow(player);
        player.Tap("地圖").Until(() => player.InGame(() => Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsControlOK()), "the map");
        player.Tap("返回學園").Sees("返回皇家學園嗎？").Tap("確定").ReachAcademy();
        var seen = new List<string>();
        for (var frame = 0; frame < 2400 && !(seen.Contains("login bonus") && player.InGame(() => Scenes.Find<Academy_Manager>()!.m_mainStep
            == Academy_Manager.eMainStep.FrontSide_Wait)); frame++)
        {
            var up = player.InGame(HubPopUps);
            Assert.True(up.Length <= 1, $"On the hub at once: {string.Join(", ", up)}.");
            seen.AddRange(up.Except(seen));
            // The companion's lesson speaks of someone who has joined, and its picture shows 蘿莎: she has, when it is up.
            if (up.Contains("companion's lesson"))
                Assert.True(player.InGame(() => GameStateManager.Instance.sParty.GetMember(3) != null), "The companion's lesson came with nobody joined.");
            if (frame % 20 != 19)
                player.Frames(1);
            else if (player.CanTap("確認"))
                player.Tap("確認");
            else if (up.Contains("login bonus"))
                StoryButtonsCoverNothingBeneath(player.Tap(640, 300));
            else
                player.Frames(1);
        }
        Assert.Equal(["companion's lesson", "login bonus"], seen);
        Assert.True(player.Stored.HasFinished(eTutorial.First_PartyEdit));
        player.OpenMenu("任務").Tap("Missions").Until(() => player.InGame(() => Scenes.Find<MissionManager>() is var window && window != null
            && window.m_goActiveRoot.IsActiveInHierarchy), "the day's tasks");
        // The hill's six picks, which the screens showed one by one, are the day's gathering so far.
        var (gathering, goal) = player.World.Read(world => world.Tables.Missions.Dailies.Single(daily => daily.Counts == nameof(ItemGathered)) is var daily
            ? (daily.No, daily.Goal) : default);
        Assert.Equal($"6/{goal}", player.InGame(() => Scenes.FindAll<MissionManager>().First(window => window.Daily?.LST != null)
            .Daily!.LST!.Single(mission => mission.NO == gathering) is var shown ? $"{shown.NOW}/{shown.BDR}" : ""));
        player.Seconds(0.5f).Back().Back().Seconds(0.5f);
        ledger.End();
        Assert.True(ledger.Compared >= 7, $"The ledger compared {ledger.Compared} hand-overs, tasks and badges.");

        // The first walk into the glowcap wood teaches what the fairy's light means, and then she waits at the first turn to show the way.
        player.Travel(3);
        Assert.False(player.InGame(() => TutorialManager.Instance.GetFlag(eTutorial.First_Field_Fairy)));
        DragsTowards(player, () => player.InGame(() => Scenes.Find("MazeHint_01")!.Position), () => player.CanSee("森林裡的妖精"), "the fairy's lesson");
        Assert.False(player.InGame(MazeFairyShows), "The fairy showed the way before her lesson.");
        player.Tap("確認");
        player.Until(() => player.Stored.HasFinished(eTutorial.First_Field_Fairy), "the fairy's lesson to be recorded");
        if (!player.InGame(MazeFairyShows))
            player.DragOnceAt(() => player.InGame(() => Scenes.Find("MazeHint_01")!.Position), () => player.InGame(MazeFairyShows));
        player.Until(() => player.InGame(MazeFairyShows), "the fairy to show the way from the first turn", 5);
    }

    public static TheoryData<int, int, bool> EveryAnswer => [.. from opening in new[] { 0, 1 } from errand in new[] { 0, 1 }
        from hears in new[] { true, false } select (opening, errand, hears)];

    [Theory]
    [MemberData(nameof(EveryAnswer))]
    public void Every_answer_at_every_question_tells_one_story_to_free_play(int opening, int errand, bool hears)
    {
        // Each branch at a window size of its own, the narrower one also where the battles talk beside their plates.
        var (width, height) = (opening + errand + (hears ? 0 : 1)) % 2 == 0 ? (1280, 720) : (1024, 768);
        OneStory? story = null;
        var player = ToTheErrand(width, height, opening, errand, watching => story = OneStory.Follow(watching));
        // The other opening answer is given by one who skips the academy's scenes as they come.
        PlaysToFreePlay(player, hears, skipsScenes: opening == 1);

        // The first errand of free play: the principal's message, taken on the meadow, is for the elder, who is found by his wheat.
        player.Until(() => player.CanTap("Back"), "the party to be left").Tap("Back");
        // The menu that the party was opened from went with it: the field is the student's again.
        player.Until(() => player.CanTap("launch_menu") && !player.InGame(() => Scenes.Find<Game_UI_FieldLauncher>()!.IsOpen),
            "the field to be the student's");
        player.Walk(3, -14.3f).Sees("對話").Tap("對話");
        Talk(player, () => player.CanTap("Accept"));
        player.Sees("院長的口信").Tap("Accept").Sees("放棄").Tap("Close");
        player.Until(() => player.Stored.State<QuestBook>().StateOf(PrincipalsMessage) == EQuestSTT.Ordering, "the message to be taken");
        player.Until(() => player.InGame(() => Game_Manager.AllowsMoving() && !TutorialManager.Instance.IsExec()), "the talk to let go", 20);
        // The field points the way that she told: north along the road, past the junction, to the elder by his wheat.
        player.Until(() => player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_targetArrow!.m_vObjectList
            .Exists(arrow => arrow.m_iID == QuestWay.ArrowId(PrincipalsMessage))), "the arrow to the elder", 5);
        var (shown, north) = player.InGame(() =>
        {
            var arrow = Game_UI_MA_Manager.GetInst()!.m_targetArrow!.m_vObjectList.Single(arrow => arrow.m_iID == QuestWay.ArrowId(PrincipalsMessage));
            return (arrow.m_goRoot.IsActiveInHierarchy, arrow.m_vTarget.Z - Game_Chara_MA_Player.GetInst()!.Owner.Position.Z);
        });
        Assert.True(shown && north > 10, $"The way to the elder is not pointed out ({shown}, {north} m north).");
        player.Travel(1, 1, 2).Walk(4, 11.3f).Sees("對話").Tap("對話");
        for (var taps = 0; taps < 20 && !player.CanTap("ClearOK"); taps++)
            player.Frames(20).Tap(1000, 610);
        player.Sees("任務完成！").Tap("ClearOK");
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(PrincipalsMessage));
        story!.End();
        // The jelly's battle and its victory are told on the branch that fights it, its flight on the other.
        Assert.Equal([hears, hears, !hears], new[] { "Battle_011", "Battle_003", "Battle_002_2" }.Select(story.Heard.Contains));
    }

    /// <summary>
    /// From the teacher's last words to free play on the meadow: the battle lesson, taken or declined, the hill's battles, the academy's
    /// lessons, the first errand and the battle items.
    /// </summary>
    void PlaysToFreePlay(Player player, bool hears, bool skipsScenes = false)
    {
        // Where the student stands by the teacher, the lesson follows her talk or waits on the way up; one drag up the road towards the
        // jelly, and the battle lesson stops the student in front of it.
        Talk(player, () => player.CanSee("要聽") || !player.InGame(() => TutorialManager.Instance.IsExec()));
        if (!player.CanSee("要聽"))
            Assert.True(player.Seconds(2).DragOnceAt(() => player.InGame(() => Bumping.Record(GrassJelly).EnemyMA!.Owner.Position),
                () => player.InGame(() => TutorialManager.Instance.IsExec())), "The student met the jelly without the battle lesson.");
        Talk(player, () => player.CanSee("要聽"));
        if (hears)
            FightsTheJelly(player);
        else
            DeclinesTheLesson(player);

        // One drag towards the rabbit; its lesson stops the student on the way.
        Assert.True(player.Seconds(2).DragOnceAt(() => player.InGame(() => Bumping.Record(FluffyRabbit).EnemyMA!.Owner.Position),
            () => player.InGame(() => TutorialManager.Instance.IsExec())), "The student met the rabbit without its lesson.");
        Talk(player, () => player.CanSee("那隻是……絨球兔"));
        // The fairy's wonder shows on the talk's window, not over the field, where it read as the jelly's.
        player.Until(() => player.InGame(() => TalksBalloon() is var balloon && balloon != null && balloon.IsVisible), "the talk's balloon");
        // The balloon blinks as it plays; within a second it is seen resting on the talk.
        var rests = false;
        for (var frame = 0; frame < 30 && !rests; frame++)
            rests = player.Frames(1).InGame(BalloonRestsOnTheTalk);
        Assert.True(rests, "The talk's balloon stands apart from its window, over the field.");
        Talk(player, () => !player.InGame(() => TutorialManager.Instance.IsExec()));
        var held = FightsTheRabbit(player);

        Talk(player, () => player.CanSee("蘿莎已經先下山"));
        Talk(player, () => player.CanSee("回到學園"));
        Assert.True(player.Stored.HasFinished(eTutorial.Main04_Battle011));
        // The rabbit's result showed the ether that the world holds once the hill is reported, the first battle's and its own.
        Assert.Equal(player.Stored.Wallet[EWealthKind.eETHER].ToString("N0"), held);
        Assert.Equal(0, player.InGame(() => Game_Manager.GetInst() == null ? 0 : Game_Manager.AreaID));

        // At the academy the teacher has the salve crafted from what was gathered.
        player.Tap("確認");
        Assert.Equal(3, player.Stored.Party.Hero.Level);
        LevelsShowStored(player);
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Menu_Btn")));
        Asked(player, "Menu_Btn");
        Assert.False(player.CanTap("出發"));
        player.Tap("Menu_Btn");
        CraftsTheSalve(player);
        Assert.Single(player.Stored.Inventory.Items, item => item.DF == 10490001);
        // The 刺刺果 that the hill gave was thrown at the rabbit: neither the world nor the bag on the screen holds it.
        Assert.DoesNotContain(player.Stored.Inventory.Items, item => item.DF == (int)EItemDF.eUNI);
        Assert.DoesNotContain(player.InGame(() => GameStateManager.Instance.Inventory.RCK ?? []), item => item.DF == (int)EItemDF.eUNI);
        for (var backs = 0; backs < 5 && !player.CanSee($"{You(player)}的莓果傷藥做好了嗎"); backs++)
        {
            if (player.CanTap("Back"))
                player.Tap("Back");
            player.Seconds(1);
        }
        // 蘿莎's scene in the hall, skipped (跳過, then 確定) by one who skips: what it leads to comes as it would have.
        if (skipsScenes)
            player.Until(() => player.CanTap("跳過"), "the scene's skip button").Tap("跳過").Sees("跳過該劇情嗎？").Tap("確定");
        Talk(player, () => player.CanTap("TutorialOK")).Tap("確認");
        Talk(player, () => player.CanSee("轉蛋券")).Seconds(1);
        Talk(player, () => player.CanTap("TutorialOK")).Tap("確認");
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Menu_Btn")));
        // 選單 opens the menu, and the lesson then points into it at the entry it names.
        Asked(player, "Menu_Btn").Tap("Menu_Btn");
        InTheMenu(player, "Gacha_Btn", "轉蛋").Tap("轉蛋");
        player.Sees("轉蛋內容");

        // The first draw: only the single draw's button responds, and the result ends the lesson.
        Asked(player, "Gacha1ren_Btn", "1次");
        Assert.False(player.CanTap("轉蛋內容"));
        var before = player.Stored.Inventory.Items.Select(item => item.ID).ToHashSet();
        player.Tap("1次");
        for (var taps = 0; taps < 40 && !player.CanTap("領取"); taps++)
            player.Tap(640, 360).Frames(10);
        player.Until(() => player.Stored.HasFinished(eTutorial.Main07_Gacha001), "the draw to be recorded");
        // One student keeps the staff, another breaks it down: either way the bag holds what the card promised.
        var breaks = !hears;
        if (breaks)
            player.Tap("SwitchMaterial");
        player.Tap("領取");
        // The staff is of ★★★, rare enough to be asked about before it is broken down.
        if (breaks)
            player.Sees("確定要分解成材料嗎？").Tap("確定").Sees("已領取材料。", 30).Tap("確認");
        player.Until(() => player.CanTap("Back"), "the capsule machine to return");
        var staff = player.Stored.Tables.Items.Find(TutorialAnswers.DrawnItem)!;
        var gained = player.Stored.Inventory.Items.Where(item => !before.Contains(item.ID) && item.PLC == (int)EStorageKind.eRUCK)
            .Select(item => item.DF).Order().ToArray();
        Assert.Equal(breaks ? staff.RSP!.Select(material => material.DF).Order().ToArray() : [staff.DF], gained);
        Assert.Equal(breaks ? 0 : 1, player.Stored.Inventory.Items.Count(item => item.DF == staff.DF && item.PLC == (int)EStorageKind.eRUCK));
        player.Tap("Back");

        // The first errand is taken from the board at the academy, which sends the student to the meadow to deliver it.
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Menu_Btn")));
        Asked(player, "Menu_Btn").Tap("Menu_Btn");
        InTheMenu(player, "Quest_Btn", "任務").Tap("任務");
        // The board opens on the errand, chosen and shown, and the lesson asks for 接受 at once: the first tap on it takes the errand.
        player.Sees("風車村的傷藥");
        Asked(player, "Accept", "接受");
        HoldsShown.OnEveryIcon(player);
        Asked(player, "Accept", "接受");
        Assert.False(player.CanTap("修補圍牆的藤蔓"));
        player.Tap("接受").Sees("現在就出發前往微風草原！").Tap("出發");
        player.Until(() => player.Stored.HasFinished(eTutorial.Main11_Quest), "the errand to be accepted");
        player.Until(() => player.InGame(() => Game_Manager.GetInst() != null && Game_Manager.AreaID == 1), "the meadow", 120);

        // Quitting with the errand taken comes back to the meadow, where it is delivered.
        player.Restart().Enter();
        player.Until(() => player.InGame(() => Game_Manager.GetInst() != null && Game_Manager.AreaID == 1), "the meadow again", 120);
        Talk(player, () => player.CanTap("提交"));
        player.Tap("提交").Until(() => player.CanTap("HandOver"), "the salve to be chosen").Tap("HandOver");
        player.Until(() => player.CanTap("Confirm"), "the hand-over to be confirmed").Tap("Confirm");
        player.Until(() => player.CanTap("ClearOK"), "the errand to be done").Tap("ClearOK");
        player.Until(() => player.CanTap("Close"), "the board to be left").Tap("Close");
        Talk(player, () => player.CanSee("完成委託")).Tap("確認");
        player.Until(() => player.Stored.HasFinished(eTutorial.Main12_QuestClear), "the errand's lesson to be recorded");

        // The battle-item lesson: the first manual slot, then the bomb that the errand paid.
        player.Sees("新夥伴加入！").Sees("蘿莎").Tap("確認");
        Talk(player, () => player.CanSee("戰鬥中也能自己丟道具"));
        Assert.False(player.InGame(Gema_UI_MemberIn.IsDisp), "The lesson talks over 蘿莎's joining.");
        ToTheBattleItems(player);
        Asked(player, "ManualItem_Btn", "變更");
        Assert.False(player.CanTap("自動使用"));
        player.Tap("變更");
        Asked(player, "Jellyball_Btn", "爆裂果").Tap("爆裂果");
        Asked(player, "Decide").Tap("Decide");
        player.Until(() => player.Stored.HasFinished(eTutorial.Main13_ManualItem), "the battle item to be set");
        Talk(player, () => player.CanSee("1/2")).Tap("TutorialNext");

        // The guided start ends on the story's next step, which it leaves to the student: where the first chapter is taken, and that
        // what is beaten counts only from then. It is taken by hand: nothing of it is under way yet.
        player.Sees("2/2").Sees("在「主線」接受第1章").Sees("接受之後，打倒的青草果凍才會算數");
        Assert.Equal(EQuestSTT.Orderable, player.Stored.State<QuestBook>().StateOf(FirstChapter));
        player.Tap("確認");

        // The road ends in free play on the meadow, with the companion from the hill, who joined before the lesson, coming along.
        player.Until(() => !player.InGame(() => TutorialManager.Instance.IsExec()), "the last lesson to end");
        Assert.Equal([(LocalWorld.Party.HeroId, 3), (3, 3)], player.Stored.Party.Members.Select(member => (member.Id, member.Level)));
        player.Until(() => player.CanTap("Back"), "the battle items to be left").Tap("Back");
        player.ReachField();
        Assert.Equal(1, player.InGame(() => Game_Manager.AreaID));
        Assert.True(player.InGame(() => TutorialManager.Instance.GetFlag(eTutorial.End_ForceTutorial)));
        player.Seconds(1);
        LevelsShowStored(player);
        Assert.Equal($"等級{player.Stored.Party.Hero.Level}", StudentsLevel(player));

    }

    /// <summary>The battle lesson taken: the jelly's battle, its turn order explained, and its victory.</summary>
    static void FightsTheJelly(Player player)
    {
        player.Tap("要聽");
        Talk(player, () => player.CanSee("1/2")).Tap("TutorialNext").Tap("確認");
        player.Until(() => !player.InGame(() => TutorialManager.Instance.IsExec()), "the battle lesson to end");
        // Each battle begins where its enemy is seen, as soon as the student walks into it.
        Assert.True(player.Seconds(2).DragOnceAt(GrassJelly), "The student dragged into the jelly and no battle began.");
        // The lesson explains the turn order; from the frame that the jelly stands on the stage, the order counts it.
        player.Sees("行動順");
        for (var frame = 0; frame < 60 && !player.CanSee("畫面上方排著大家出手的順序"); frame++)
        {
            player.Frames(1);
            Assert.False(player.InGame(() => IsOnStage(GrassJelly) && !ShowsEnemyTurn()), "The turn order leaves out the jelly on the stage.");
        }
        Talk(player, () => player.CanSee("畫面上方排著大家出手的順序"));
        Assert.True(player.InGame(ShowsEnemyTurn), "The lesson explains a turn order without the jelly.");
        Talk(player, () => player.CanTap("結束"));
        Assert.False(player.CanSee("地圖"), "The field's HUD came back over the battle when its talk ended.");
        // The world is told of the win before the result shows: it holds the student and the ether as the result counts them.
        var gained = player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_resultManager.m_bBattleFinishInfo!.AET);
        player.Until(() => EtherOnTheResult(player) == ($"+{gained}", player.Stored.Wallet[EWealthKind.eETHER].ToString("N0")),
            $"the result to count {gained} ether up to what the world holds");
        player.Until(() => player.CanSee("等級提升！") && ResultLevel(player) == "3/20", "the student's row to count up to level 3");
        Assert.Equal(3, player.Stored.Party.Hero.Level);
        player.Tap("結束").ReachField();
        // The field shows the level that the result did, which the world holds.
        Assert.Equal("等級3", StudentsLevel(player.Seconds(1)));
        Assert.True(player.InGame(() => TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle003)));

        Talk(player, () => player.CanSee("第一次戰鬥就贏了"));
        Talk(player, () => !player.InGame(() => TutorialManager.Instance.IsExec()));
    }

    /// <summary>The battle lesson declined: the jelly makes off, and the student rises as its battle would have raised them.</summary>
    static void DeclinesTheLesson(Player player)
    {
        var jelly = player.InGame(() => Bumping.Record(GrassJelly).EnemyMA!.Owner.Position);
        player.Tap("不用了");
        Talk(player, () => !player.InGame(() => TutorialManager.Instance.IsExec()));
        Assert.False(player.InGame(Bumping.IsBattle));
        Assert.Equal("等級3", StudentsLevel(player.Seconds(1)));
        // The student walks on up the road, through where the jelly stood, as a player does who was told the way is clear.
        player.DragOnceAt(() => jelly, () => player.InGame(() => Bumping.IsBattle() || TutorialManager.Instance.IsExec()));
        Assert.False(player.InGame(Bumping.IsBattle), "Walking up the road where the jelly stood began a battle.");
    }

    public static TheoryData<string, int, int> Restarts => new()
    {
        { "during the talk after the jelly's result", 1920, 1080 },
        { "once the talk after the jelly's result is over", 1280, 720 },
        { "once the jelly's battle is passed over", 1280, 720 },
        { "once the rabbit's result is closed", 1920, 1080 },
    };

    /// <summary>
    /// A battle of the hill that is behind the student, won or passed over, stays behind when the window is closed and the game is
    /// started again: the student is at the level that its result showed and holds the ether that it said was held, its enemy is gone
    /// from the path, nothing that led up to it is told again, and the next win counts on from there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_battle_behind_the_student_on_the_hill_stays_behind_when_the_game_is_started_again(string when, int width, int height)
    {
        var player = ToTheErrand(width, height);
        Talk(player, () => player.CanSee("要聽") || !player.InGame(() => TutorialManager.Instance.IsExec()));
        if (!player.CanSee("要聽"))
            player.Seconds(2).DragOnceAt(() => player.InGame(() => Bumping.Record(GrassJelly).EnemyMA!.Owner.Position),
                () => player.InGame(() => TutorialManager.Instance.IsExec()));
        Talk(player, () => player.CanSee("要聽"));
        var rabbit = when.Contains("rabbit");
        if (when.Contains("passed over"))
            DeclinesTheLesson(player);
        else if (when.Contains("during"))
            WinsTheJellyAndClosesItsResult(player);
        else
            FightsTheJelly(player);

        var ether = player.Stored.Wallet[EWealthKind.eETHER];
        if (rabbit)
        {
            player.Seconds(2).DragOnceAt(() => player.InGame(() => Bumping.Record(FluffyRabbit).EnemyMA!.Owner.Position),
                () => player.InGame(() => TutorialManager.Instance.IsExec()));
            Talk(player, () => !player.InGame(() => TutorialManager.Instance.IsExec()));
            var shown = FightsTheRabbit(player);
            Assert.Equal(player.Stored.Wallet[EWealthKind.eETHER].ToString("N0"), shown);
            player.Restart().Enter();
            // The battles are behind the student, and the talk after the last, which the window closed before, is told: it sends them to
            // the academy, where the game goes on.
            Talk(player, () => player.CanSee("蘿莎已經先下山"));
            Assert.False(player.InGame(() => Bumping.IsBattle()), "The rabbit's battle began again.");
            Talk(player, () => player.InGame(() => Scenes.Find<Academy_Manager>() != null));
            Assert.Equal((3, 3), (player.Stored.Party.Hero.Level, player.InGame(() => GameStateManager.Instance.sParty.GetMember(LocalWorld.Party.HeroId)!.LV)));
            Assert.Equal(shown, player.Stored.Wallet[EWealthKind.eETHER].ToString("N0"));
            return;
        }

        // The world holds the student as the battle left them before the window closes.
        Assert.Equal(3, player.Stored.Party.Hero.Level);
        Assert.True(ether > 0, "The world holds none of the ether that the hill's first battle gave.");
        player.Restart().Enter();
        // The talk after the result that the window closed on is told again from its start, and nothing before it.
        if (when.Contains("during"))
        {
            Talk(player, () => player.CanSee("第一次戰鬥就贏了"));
            Talk(player, () => !player.InGame(() => TutorialManager.Instance.IsExec()));
        }
        player.ReachField();
        for (var frame = 0; frame < 150; frame += 10)
        {
            Assert.False(player.CanSee("山路上有一隻青草果凍"), $"After a restart {when}, the lead-in to the jelly is told again.");
            Assert.False(player.CanSee("要聽"), $"After a restart {when}, the battle lesson is offered again.");
            TapTheTalk(player).Frames(10);
        }
        Assert.Equal("等級3", StudentsLevel(player));
        Assert.Equal(3, player.Stored.Party.Hero.Level);
        Assert.Equal(ether, player.Stored.Wallet[EWealthKind.eETHER]);
        Assert.False(player.InGame(() => RealtimeView_MultiPlay.EnemyLocalList.Values.Concat(RealtimeView_MultiPlay.EnemyList.Values)
            .Any(enemy => enemy.DF == GrassJelly && !enemy.IsDead)), $"After a restart {when}, the jelly stands on the path again.");

        // The rabbit is the next battle, and its result counts on from the ether held.
        Assert.True(player.Seconds(1).DragOnceAt(() => player.InGame(() => Bumping.Record(FluffyRabbit).EnemyMA!.Owner.Position),
            () => player.InGame(() => TutorialManager.Instance.IsExec())), "The student met the rabbit without its lesson.");
        Talk(player, () => player.CanSee("那隻是……絨球兔"));
        Talk(player, () => !player.InGame(() => TutorialManager.Instance.IsExec()));
        var held = FightsTheRabbit(player);
        var rabbits = player.InGame(() =>
        {
            var result = new TutorialBattleResult();
            result.Init(TutorialBattleResult.LessonWithDrop);
            return result.res.AET;
        });
        Assert.Equal((ether + rabbits).ToString("N0"), held);
        Talk(player, () => player.CanSee("回到學園"));
        Assert.Equal(held, player.Stored.Wallet[EWealthKind.eETHER].ToString("N0"));
    }

    /// <summary>The battle lesson taken and the jelly beaten, up to the first line of the talk after its result.</summary>
    static void WinsTheJellyAndClosesItsResult(Player player)
    {
        player.Tap("要聽");
        Talk(player, () => player.CanSee("1/2")).Tap("TutorialNext").Tap("確認");
        player.Until(() => !player.InGame(() => TutorialManager.Instance.IsExec()), "the battle lesson to end");
        Assert.True(player.Seconds(2).DragOnceAt(GrassJelly), "The student dragged into the jelly and no battle began.");
        player.Sees("行動順");
        Talk(player, () => player.CanTap("結束"));
        player.Until(() => player.CanSee("等級提升！"), "the level's rise");
        player.Until(() => ResultLevel(player) == "3/20", "the student's row to count up to level 3");
        player.Tap("結束").ReachField();
        player.Until(() => player.CanSee("第一次戰鬥就贏了"), "the talk after the result");
    }

    static Widget? TalksBalloon() => Scenes.Find<EmoticonMark>() is var mark && mark != null
        ? mark.m_atrRoot.Select(place => place.GetBelow<Emoticon>()).FirstOrDefault(balloon => balloon != null) is var shown && shown != null
            ? shown.Owner.GetAllBelow<Sprite>().Find(sprite => sprite.IsVisible) : null
        : null;

    /// <summary>Whether the talk's emotion balloon lies partly on the talk's window, where it reads as the speaker's.</summary>
    static bool BalloonRestsOnTheTalk()
    {
        var balloon = TalksBalloon();
        var talk = Scenes.Find<UIManager>()!.m_sTalk;
        return balloon != null && ((Box)OnScreen.RectOf(balloon)).Overlaps(OnScreen.RectOf(Widget.On(talk.m_atrWidRoot[0])));
    }

    /// <summary>A student back from the hill, with the academy's lessons still ahead, not yet entered.</summary>
    Player BackFromTheHill()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            foreach (var lesson in Enum.GetValues<eTutorial>().Where(kind => kind is >= eTutorial.Main05_Academy002 and <= eTutorial.Main13_ManualItem))
                user.State<Tutorials.Finished>().Ids.Remove(Greenvine.Game.Tutorial.Define.GetDF(lesson));
        });
        return player;
    }

    [Fact]
    public void On_a_taller_screen_the_academys_lessons_point_beside_each_button_they_ask_for()
    {
        // A student back from the hill, on a screen taller than the wide one, where the crafting result's 確定 keeps to the screen's foot on
        // its centre line; the layout, checked at every tap, finds an arrow over the words of the button that it points at.
        var player = BackFromTheHill();
        player.Resize(1024, 768).Enter();
        Talk(player, () => player.CanTap("TutorialOK")).Tap("確認");
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Menu_Btn")));
        Asked(player, "Menu_Btn").Tap("Menu_Btn");
        CraftsTheSalve(player);
    }

    [Fact]
    public void A_long_press_on_a_lessons_card_is_no_tap_on_it_and_the_lesson_waits_for_the_students_own_tap()
    {
        // A student back from the hill holds the salve's card, as one who wants to read about it. A hold is never also a tap: the lesson
        // still asks for the card, and the craft is left to the 開始調合 that the student presses after tapping it.
        var player = BackFromTheHill();
        player.Enter();
        Talk(player, () => player.CanTap("TutorialOK")).Tap("確認");
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Menu_Btn")));
        Asked(player, "Menu_Btn").Tap("Menu_Btn");
        Asked(player, "Alter_Btn").Tap("Alter_Btn");
        player.Sees("選好配方").Tap("確認");
        Asked(player, "Recipe_10490001");
        var salves = player.Stored.Inventory.Items.Count(item => item.DF == 10490001);
        // The lesson keeps the recipe's details shut, and says so.
        player.Hold("Recipe_10490001").Sees("教學結束後，長按就能查看詳情").Tap("確認").Seconds(3);
        Assert.False(player.Stored.HasFinished(eTutorial.Main06_Alter001), "A long press on the recipe crafted the salve.");
        Assert.Equal(salves, player.Stored.Inventory.Items.Count(item => item.DF == 10490001));
        Assert.True(player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Recipe_10490001")), "A long press on the recipe chose it.");
        player.Tap("Recipe_10490001");
        Asked(player, "ExecuteButton").Tap("ExecuteButton");
        Asked(player, "ResultOK").Tap("ResultOK");
        player.Until(() => player.Stored.HasFinished(eTutorial.Main06_Alter001), "the crafting to be recorded");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_tap_on_the_talk_mark_over_the_teacher_walks_the_student_up_to_her_and_the_talk_begins(int width, int height)
    {
        // From the herbs by the pond the student walks towards the bench until the mark over the teacher shows, and taps it there.
        var player = ToTheTeacher(width, height);
        var teacher = () => player.InGame(() => Scenes.Find<Game_Chara_MA_NPC>()!.Owner.Position);
        DragsTowards(player.Seconds(3), teacher, () => player.InGame(TeachersMark) != null, "the teacher's mark");
        var far = Vector3.Distance(player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position), teacher());
        var mark = player.InGame(TeachersMark)!.Value;
        player.Tap((int)mark.X, height - (int)mark.Y);
        player.Until(() => player.CanSee("霍普老師") && player.InGame(() => !ADVManager.IsEnd), $"the teacher's talk, tapped from {far:0.0} m", 20);
    }

    /// <summary>
    /// While the teacher speaks with his face shown, the field does not draw him a second time beside it, as the world's camera draws
    /// him; once the window goes, he stands on the field again.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_teachers_face_stands_for_him_while_he_speaks_and_he_stands_on_the_field_again_once_it_goes(int width, int height)
    {
        var player = ToTheTeacher(width, height);
        var teacher = () => player.InGame(() => Scenes.Find<Game_Chara_MA_NPC>()!.Owner.Position);
        DragsTowards(player.Seconds(3), teacher, () => player.InGame(TeachersMark) != null, "the teacher's mark");
        var mark = player.InGame(TeachersMark)!.Value;
        player.Tap((int)mark.X, height - (int)mark.Y);
        player.Until(() => player.CanSee("霍普老師") && player.InGame(() => !ADVManager.IsEnd), "the teacher's talk", 20).Seconds(1);
        Assert.False(player.InGame(TeacherIsDrawn), "The teacher stands on the field beside his face in his talk.");
        TalkCoversNothing(player);

        player.InGame(() => Scenes.Find<UIManager>()!.m_sTalk.Dismiss());
        Assert.True(player.InGame(TeacherIsDrawn), "The teacher is not on the field once his face has gone.");
    }

    /// <summary>
    /// A hand that drags straight at the teacher, or at the jelly that waits on the road before any battle is due, and holds the finger
    /// there for four seconds walks the student up to them and no further: the student stops against them or goes round them, and is
    /// never drawn standing inside them.
    /// </summary>
    [Theory]
    [InlineData("teacher", 1280, 720)]
    [InlineData("teacher", 1024, 768)]
    [InlineData("jelly", 1280, 720)]
    [InlineData("jelly", 1024, 768)]
    public void A_drag_held_at_the_teacher_or_the_jelly_stops_the_student_against_them_and_never_inside(string who, int width, int height)
    {
        var player = ToTheTeacher(width, height);
        var teacher = player.InGame(() => Scenes.Find<Game_Chara_MA_NPC>()!.Owner.Position);
        Func<Vector3> target = who == "teacher" ? () => teacher : () => player.InGame(() => Bumping.Record(GrassJelly).EnemyMA!.Owner.Position);
        if (who == "teacher")
            DragsTowards(player.Seconds(3), target, () => player.InGame(TeachersMark) != null, "the teacher's mark");
        else
        {
            var jelly = target();
            player.Seconds(3).Walk(jelly.X, jelly.Z - 2.5f);
        }
        player.Seconds(1);
        var place = target();
        var (hero, aim) = player.InGame(() =>
        {
            var camera = Game_MA_CameraManager.GetInst()!.m_cameraMain[0];
            return (camera.WorldToScreen(Game_Chara_MA_Player.GetInst()!.Owner.Position).XY(), camera.WorldToScreen(place).XY());
        });
        var way = Vector2.Normalize(aim - hero);
        player.Down((int)hero.X, height - (int)hero.Y).Frames(1);
        for (var frame = 1; frame <= 15; frame++)
        {
            var at = hero + way * (0.25f * height * frame / 15);
            player.Move((int)at.X, height - (int)at.Y).Frames(1);
        }

        var (nearest, touched) = (float.PositiveInfinity, false);
        for (var frame = 0; frame < 4 * 30 && !player.InGame(Bumping.IsBattle); frame++)
        {
            player.Frames(1);
            var there = target();
            nearest = MathF.Min(nearest, player.InGame(() => Vector2.Distance(Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ(), there.XZ())));
            touched |= who == "jelly" && player.InGame(() => Bumping.Touches(Bumping.Record(GrassJelly)));
        }
        player.Up();
        Assert.False(player.InGame(Bumping.IsBattle), "A battle began on the hill before one was due.");
        var bodies = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Get<CapsuleCollider>()!.Radius * 2);
        Assert.True(nearest >= bodies * 0.9f, $"Dragged at the {who}, the student came to {nearest:0.00} m of its middle, inside it.");
        Assert.False(touched, $"Dragged at the {who}, the student walked into its body.");
    }

    static bool TeacherIsDrawn()
    {
        var teacher = Scenes.Find<Game_Chara_MA_NPC>();
        return teacher != null && teacher.m_charaModelRoot != null && teacher.m_charaModelRoot.GetAllBelow<Renderer>().Exists(part => part.IsActiveAndEnabled);
    }

    [Fact]
    public void A_drag_that_begins_on_the_talk_mark_walks_and_talks_to_no_one()
    {
        // The student stands where the teacher's mark shows and drags from the mark down the screen and lets go, as one who walks away.
        var player = ToTheTeacher(1280, 720);
        var teacher = () => player.InGame(() => Scenes.Find<Game_Chara_MA_NPC>()!.Owner.Position);
        DragsTowards(player.Seconds(3), teacher, () => player.InGame(TeachersMark) != null, "the teacher's mark");
        var mark = player.InGame(TeachersMark)!.Value;
        var before = player.Seconds(1).InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        player.Drag((int)mark.X, 720 - (int)mark.Y, (int)mark.X - 40, 720 - (int)mark.Y + 160, 30).Seconds(2);
        var after = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        Assert.True(Vector3.Distance(before, after) > 0.5f, $"A drag begun on the mark moved the student from {before} only to {after}.");
        Assert.True(player.InGame(() => ADVManager.IsEnd), "A drag begun on the mark began the teacher's talk.");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_drag_that_begins_on_the_icon_over_the_students_head_walks(int width, int height)
    {
        // By the teacher, once her talk is over, the icon that offers it again stands over the student's head, where a hand that walks
        // on puts its finger down: one drag up and to the left, held for three seconds, and let go.
        var player = ToTheTeacher(width, height);
        DragsTowards(player.Seconds(3), () => player.InGame(() => Scenes.Find<Game_Chara_MA_NPC>()!.Owner.Position), () => player.CanTap("對話"),
            "the teacher");
        var icon = player.Until(() => player.InGame(OverTheHead) != null, "the icon over the student's head").InGame(OverTheHead)!.Value;
        var before = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        player.Drag((int)icon.X, height - (int)icon.Y, (int)icon.X - width / 5, height - (int)icon.Y - height / 5, 90).Seconds(1);
        var after = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        Assert.True(Vector3.Distance(before, after) > 1, $"A drag begun on the icon over the student's head moved them only from {before} to {after}.");
        Assert.True(player.InGame(() => ADVManager.IsEnd), "A drag begun on the icon began the teacher's talk.");
    }

    /// <summary>Where the action's icon over the student's head shows, in pixels from the bottom left; none while it does not.</summary>
    static Vector2? OverTheHead()
    {
        var hud = Game_UI_MA_Manager.GetInst();
        var actions = hud != null ? hud.m_actionShortcutManager : null;
        var icon = actions != null ? actions.m_scrIcon : null;
        if (icon == null || icon.m_sButton == null || !icon.m_sButton.Owner.IsActiveInHierarchy || !icon.IsShown)
            return null;
        var rect = OnScreen.RectOf(Area.Of(icon.m_sButton.Owner));
        return rect.IsEmpty ? null : rect.Center;
    }

    /// <summary>Where the talk mark over the teacher shows, in pixels from the bottom left; none while it does not.</summary>
    static Vector2? TeachersMark()
    {
        var mark = Scenes.FindAll<Game_UI_Talk>().Find(talk => talk.IsShown);
        var rect = mark != null ? OnScreen.RectOf(Area.Of(mark.m_targetChild)) : default;
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        return !rect.IsEmpty && screen.Contains(rect.Min) && screen.Contains(rect.Max) ? rect.Center : null;
    }

    /// <summary>The crafting lesson from its first button in the open menu until the salve is recorded.</summary>
    static void CraftsTheSalve(Player player)
    {
        Asked(player, "Alter_Btn").Tap("Alter_Btn");
        player.Sees("選好配方").Tap("確認");
        // The list says that a hold on a recipe shows its details: during the lesson it says that the lesson keeps them shut.
        Asked(player, "Recipe_10490001");
        HoldsShown.OnEveryIcon(player);
        Asked(player, "Recipe_10490001").Tap("Recipe_10490001");
        Asked(player, "ExecuteButton").Tap("ExecuteButton");
        Asked(player, "ResultOK").Tap("ResultOK");
        // The lesson ends by saying how to go back, and the back button in the corner that it names takes the student there.
        player.Sees("左上角的返回鍵").Tap("確認");
        player.Until(() => player.Stored.HasFinished(eTutorial.Main06_Alter001), "the crafting to be recorded");
    }

    /// <summary>The wood's fairy is at one of its turns or flying between two.</summary>
    static bool MazeFairyShows() => Scenes.FindAll<Game_MA_MazeHintColl>().Any(hint => hint.IsMoving || hint.Sprite != null);

    [Fact]
    public void The_first_errands_sheet_stays_until_it_is_handed_in_so_that_the_battle_items_lesson_finds_the_bomb_that_it_pays()
    {
        // A student who has taken the first errand and comes to the meadow with its salve, and no bomb yet.
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            foreach (var lesson in (eTutorial[])[eTutorial.Main12_QuestClear, eTutorial.Main13_ManualItem])
                user.State<Tutorials.Finished>().Ids.Remove(Greenvine.Game.Tutorial.Define.GetDF(lesson));
            QuestRules.Accept(user, FirstErrand);
            user.Inventory.Items.RemoveAll(item => item.DF == Bomb);
        });
        player.Enter().Until(() => player.InGame(() => Game_Manager.GetInst() != null && Game_Manager.AreaID == 1), "the meadow", 120);
        Talk(player, () => player.CanTap("提交"));
        player.Find("提交");

        // A tap on the sheet's 關閉, where it is drawn, before handing the errand in leaves the sheet up, and it cannot be given up: both
        // say why.
        var close = player.InGame(ScreenReader.Read).First(item => item.Text == "關閉");
        player.Tap(close.X, close.Y).Sees("請先依照教學完成這個任務").Tap("確認").Seconds(1);
        Assert.True(player.InGame(() => Scenes.Find<QuestSingleWindow>() != null), "The first errand's sheet closed before it was handed in.");
        Assert.False(player.CanSee("完成委託"), "The errand's lesson went on with the errand not handed in.");
        player.Tap("GiveUp").Sees("請先依照教學完成這個任務").Tap("確認").Seconds(1);
        Assert.False(player.CanSee("確定放棄任務嗎？"), "The first errand can be given up during its lesson.");

        player.Tap("提交").Until(() => player.CanTap("HandOver"), "the salve to be chosen").Tap("HandOver");
        player.Until(() => player.CanTap("Confirm"), "the hand-over to be confirmed").Tap("Confirm");
        player.Until(() => player.CanTap("ClearOK"), "the errand to be done");
        // The completion shows the errand alone: the sheet it was handed in from does not peek out beside it.
        Assert.Empty(player.Seconds(1).InGame(() => OnScreen.Texts().Where(text => text.Label.Owner.GetAbove<QuestSingleWindow>() != null
            && text.Label.Owner.GetAbove<QuestAcheiveClearStart>() == null)
            .Select(text => text.Text).ToList()));
        player.Tap("ClearOK");
        player.Until(() => player.CanTap("Close"), "the board to be left").Tap("Close");
        Talk(player, () => player.CanSee("完成委託")).Tap("確認");

        // The next lesson asks for the bomb, which the errand paid.
        ToTheBattleItems(player);
        player.Until(() => player.CanTap("變更"), "the first slot to respond").Tap("變更");
        player.Until(() => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Jellyball_Btn")), "the bomb to be asked for");
        player.Until(() => player.CanTap("爆裂果"), "the bomb to respond").Tap("爆裂果");
        Asked(player, "Decide").Tap("Decide");
        player.Until(() => player.Stored.HasFinished(eTutorial.Main13_ManualItem), "the battle item to be set");
    }

    [Fact]
    public void A_student_who_walks_straight_on_from_the_teacher_is_taught_to_fight_before_meeting_the_jelly()
    {
        // The errand's talk ends with the student standing where the battle lesson waits; the student drags on up the road at once. On a
        // screen narrower than the wide one, the jelly's battle talks beside its plates.
        OneStory? story = null;
        var player = ToTheErrand(1024, 768, watch: watching => story = OneStory.Follow(watching));
        Talk(player, () => player.CanSee("要聽") || !player.InGame(() => TutorialManager.Instance.IsExec()));
        if (!player.CanSee("要聽"))
        {
            var taught = player.Seconds(2).DragOnceAt(() => player.InGame(() => Bumping.Record(GrassJelly).EnemyMA!.Owner.Position),
                () => player.InGame(() => TutorialManager.Instance.IsExec()));
            Assert.True(taught && !player.InGame(Bumping.IsBattle), "The student met the jelly without the battle lesson.");
        }
        Talk(player, () => player.CanSee("要聽")).Tap("要聽");
        Talk(player, () => player.CanSee("1/2")).Tap("TutorialNext").Tap("確認");
        player.Until(() => !player.InGame(() => TutorialManager.Instance.IsExec()), "the battle lesson to end");
        Assert.True(player.Seconds(2).DragOnceAt(GrassJelly), "The student dragged into the jelly and no battle began.");
        player.Sees("行動順");
        Talk(player, () => player.CanTap("結束"));
        story!.End();
    }

    [Fact]
    public void Going_back_to_the_academy_by_the_map_during_the_first_steps_leaves_that_lesson_for_the_next_visit()
    {
        var player = Opening(Start(Save.New).Enter());
        player.Sees("這裡就是學園後山", 60);
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsTouchOK()));

        player.Tap("地圖").Until(() => player.InGame(() => Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsControlOK()), "the map");
        // A gate would leave the lesson behind on the hill: the map leads only back to the academy, where the lesson goes on.
        player.Tap("草原入口").Sees("只能前往皇家學園。").Tap("確認");
        player.Until(() => player.InGame(() => Game_UI_GateMap.Instance.IsControlOK()), "the map again");
        Assert.Equal(99, player.InGame(() => Game_Manager.AreaID));
        player.Tap("返回學園").Sees("返回皇家學園嗎？").Tap("確定").ReachAcademy();
        player.Until(() => !player.InGame(() => TutorialManager.Instance.IsExec()), "the lesson to let go", 10);
        // The guided start takes the player back to the hill, where the lesson begins again.
        player.Sees("這裡就是學園後山", 60);
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsTouchOK()));
        Assert.False(player.Stored.HasFinished(eTutorial.Main02_Field001));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1024, 576)]
    public void A_student_who_drags_at_the_jelly_right_after_the_teachers_last_line_is_taught_to_fight(int width, int height)
    {
        // The player taps the last line and puts the finger on the hero at once, while the talk is still going, moves it over half a
        // second towards the jelly as drawn and holds it there: the hero walks on as soon as the talk lets go, and the battle lesson
        // begins on the way, before the jelly is met.
        var player = ToTheErrand(width, height);
        // A tap on a line still being written out only finishes writing it; the player taps the line once it reads whole.
        player.Until(() => !player.InGame(() => Scenes.Find<UIManager>()!.m_sTalk.IsTextMove), "the last line to be written");
        TapTheTalk(player).Frames(2);
        var (hero, jelly) = player.InGame(() =>
            (Bodies.Drawn(Game_Chara_MA_Player.GetInst()!.Owner), Bodies.Drawn(Bumping.Record(GrassJelly).EnemyMA!.EnemyObj!)));
        var way = Vector2.Normalize(jelly - hero);
        player.Down((int)hero.X, height - (int)hero.Y).Frames(1);
        for (var frame = 1; frame <= 15; frame++)
        {
            var at = hero + way * (0.3f * height * frame / 15);
            player.Move((int)at.X, height - (int)at.Y).Frames(1);
        }
        var taught = false;
        for (var frame = 0; frame < 5 * 30 && !taught; frame++)
            taught = player.Frames(1).InGame(() => TutorialManager.Instance.GetNowTutorial() == eTutorial.Main04_Battle002);
        player.Up();
        Assert.True(taught, "The held drag after the teacher's last line did not bring the battle lesson.");
        Assert.False(player.InGame(Bumping.IsBattle), "The student met the jelly without the battle lesson.");
    }

    [Fact]
    public void A_student_who_walks_into_the_jelly_before_the_teachers_errand_keeps_walking()
    {
        // The herbs by the pond are picked; the student drags up the road past the jelly before the teacher has spoken of battles.
        var player = ToTheTeacher(1280, 720);
        var met = player.Seconds(1).DragOnceAt(GrassJelly);
        player.Seconds(3);
        Assert.False(met, "A battle began before the teacher's errand.");
        Assert.False(player.CanSee("目前不在任何領區"), "The world refused a battle on the hill.");
        Assert.True(player.InGame(() => Game_Chara_MA_Player.GetInst() != null && !Bumping.IsBattle()), "The student left the field.");
        DragsTowards(player, () => player.InGame(() => Scenes.Find<Game_Chara_MA_NPC>()!.Owner.Position), () => player.CanTap("對話"),
            "the teacher");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_line_that_comes_up_under_a_held_finger_is_still_there_when_the_finger_lets_go(int width, int height)
    {
        var player = Opening(Start(Save.New).Resize(width, height).Enter());
        player.Sees("這裡就是學園後山", 60);
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsTouchOK()));
        player.Drag(640, 500, 640, 300, 30).Until(() => !player.InGame(() => TutorialManager.Instance.IsExec()), "the first steps");

        // The finger goes down on the hero, moves towards the glittering spot and stays down while the gathering lesson's first line
        // comes up and is written out; then it lets go.
        var (hero, spot) = player.InGame(() => (Bodies.Drawn(Game_Chara_MA_Player.GetInst()!.Owner),
            Game_MA_CameraManager.GetInst()!.m_cameraMain[0].WorldToScreen(NearestSpot()).XY()));
        var way = Vector2.Normalize(spot - hero);
        player.Down((int)hero.X, height - (int)hero.Y).Frames(1);
        for (var frame = 1; frame <= 15; frame++)
        {
            var at = hero + way * (0.3f * height * frame / 15);
            player.Move((int)at.X, height - (int)at.Y).Frames(1);
        }
        player.Until(() => player.InGame(() => TalkShown() is { Length: > 0 } && !Scenes.Find<UIManager>()!.m_sTalk.IsTextMove), "the lesson's first line");
        var line = player.InGame(TalkShown);
        player.Up().Frames(10);
        Assert.Equal(line, player.InGame(TalkShown));

        // The next tap is a tap of its own, and it moves the talk on.
        TapTheTalk(player).Frames(10);
        Assert.NotEqual(line, player.InGame(TalkShown));
    }

    [Fact]
    public void A_tap_on_the_loading_screen_is_not_a_tap_on_the_line_that_it_covers()
    {
        // The loading screen asks for a tap to read the next tip; the hill's first line starts under it and is still there to be read.
        var player = Start(Save.New).Enter();
        player.Tap("PrologueNext");
        Talk(player, () => player.CanSee("請多指教！")).Tap("請多指教！");
        Talk(player, () => player.CanSee("1/3"));
        player.Tap("TutorialNext").Tap("TutorialNext").Tap("確認");
        Asked(player, "Departure_Btn", "出發");
        player.Tap("出發").Until(() => player.InGame(() => LoadingManager.IsExist && !LoadingManager.IsEnd), "the loading screen");
        // The hill's talk begins beneath the loading screen; on a slow machine the screen stays up a while longer, as it does here, and
        // the player taps its tip a few times to read on.
        player.Until(() => player.InGame(() => TalkShown() != null), "the hill's talk", 60);
        Assert.True(player.InGame(() => LoadingManager.IsExist && !LoadingManager.IsEnd), "The hill's talk began after the loading screen.");
        player.InGame(() => LoadingManager.Enable());
        for (var tap = 0; tap < 4; tap++)
            player.Seconds(0.5f).Tap(640, 400);
        player.InGame(() => LoadingManager.Disable());
        player.Until(() => player.InGame(() => LoadingManager.IsEnd), "the loading screen to go");
        player.Sees("到啦！這裡就是學園後山", 20);
    }

    [Fact]
    public void The_errands_lesson_leaves_accepting_to_the_students_own_tap()
    {
        // A student back at the academy after the first draw, with the first errand still to be taken.
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            foreach (var lesson in (eTutorial[])[eTutorial.Main11_Quest, eTutorial.Main12_QuestClear, eTutorial.Main13_ManualItem])
                user.State<Tutorials.Finished>().Ids.Remove(Greenvine.Game.Tutorial.Define.GetDF(lesson));
            user.Book().Quests.Remove(FirstErrand);
        });
        player.Enter();
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Menu_Btn")));
        Asked(player, "Menu_Btn").Tap("Menu_Btn");
        InTheMenu(player, "Quest_Btn", "任務").Tap("任務");
        player.Sees("風車村的傷藥");

        // The board shows the errand; taking it is the student's own tap on 接受, and only that tap takes it.
        Asked(player, "Accept", "接受");
        Assert.Equal(EQuestSTT.Orderable, player.Seconds(2).Stored.State<QuestBook>().StateOf(FirstErrand));
        player.Tap("接受");
        // Taken, the errand takes the student out of the academy: a word says so, and where to, before the academy is left.
        // Its one button says that a tap on it sets off, which it does.
        player.Sees("現在就出發前往微風草原！");
        Assert.Equal(0, player.InGame(() => Game_Manager.GetInst() == null ? 0 : Game_Manager.AreaID));
        Assert.False(player.CanTap("確認"), "The word that the student sets off at once is answered by 確認.");
        player.Tap("出發").Until(() => player.Stored.HasFinished(eTutorial.Main11_Quest), "the errand to be accepted");
        Assert.Equal(EQuestSTT.Ordering, player.Stored.State<QuestBook>().StateOf(FirstErrand));
    }

    [Fact]
    public void One_tap_on_escape_in_the_rabbits_battle_flees_it_and_the_rabbit_waits_to_be_fought()
    {
        // The other answer everywhere, at 4:3: the jelly's lesson declined, the rabbit's lesson heard, and its battle begun.
        var player = ToTheErrand(1024, 768, 1, 1);
        Talk(player, () => player.CanSee("要聽") || !player.InGame(() => TutorialManager.Instance.IsExec()));
        if (!player.CanSee("要聽"))
            player.Seconds(2).DragOnceAt(() => player.InGame(() => Bumping.Record(GrassJelly).EnemyMA!.Owner.Position),
                () => player.InGame(() => TutorialManager.Instance.IsExec()));
        Talk(player, () => player.CanSee("要聽"));
        DeclinesTheLesson(player);
        player.Seconds(2).DragOnceAt(() => player.InGame(() => Bumping.Record(FluffyRabbit).EnemyMA!.Owner.Position),
            () => player.InGame(() => TutorialManager.Instance.IsExec()));
        Talk(player, () => !player.InGame(() => TutorialManager.Instance.IsExec()));
        Assert.True(player.Seconds(2).DragOnceAt(FluffyRabbit), "The student dragged into the rabbit and no battle began.");

        // No lesson holds the screen at the battle's first turn: one tap on 逃跑, as a player makes it, and the student is back on the road.
        player.Sees("行動順").Until(() => player.CanTap("逃跑") && !player.InGame(() => TutorialManager.Instance.IsCameraMask()), "逃跑 to respond");
        player.Tap("逃跑").Until(() => !player.InGame(Bumping.IsBattle), "the escape", 10);
        Assert.True(player.InGame(() => RealtimeView_MultiPlay.EnemyLocalList.Values.Concat(RealtimeView_MultiPlay.EnemyList.Values)
            .Any(enemy => enemy.DF == FluffyRabbit && !enemy.IsDead)), "The rabbit that the student fled is gone from the road.");
    }

    // An escape button of the battle drawn as one that a tap reaches: shown and not faded.
    static bool EscapeLooksLive() => new[] { "Battle_Btn_Escape_Lesson", "Battle_Btn00_Escape" }.Select(name => Scenes.Find(name))
        .Any(corner => corner != null && corner.GetAllBelow<Button>().Exists(button => button.Owner.IsActiveInHierarchy && OnScreen.Opacity(button.Owner) >= 0.6f));

    // The lesson's escape button stands, faded or not.
    static bool EscapeStands() => Scenes.Find("Battle_Btn_Escape_Lesson") is var lesson && lesson != null
        && lesson.GetAllBelow<Button>().Exists(button => button.Owner.IsActiveInHierarchy);

    static string? TalkShown() => Scenes.Find<UIManager>() is var story && story != null && story.m_sTalk.m_goWindow.IsActiveInHierarchy
        ? story.m_sTalk.m_sContent.Text : null;

    const int GrassJelly = 3101, FluffyRabbit = 901, RoseVest = 30029903, FirstErrand = 300001003, Bomb = 10350001, PrincipalsMessage = 1102,
        FirstChapter = 100001001;

    /// <summary>
    /// The rabbit's battle from the field, where the student's plate is read first: its plates, its heal lesson and its result all show
    /// the level that the field showed.
    /// </summary>
    static string FightsTheRabbit(Player player)
    {
        var level = StudentsLevel(player.Seconds(2));
        Assert.Equal("等級3", level);
        var rabbitOnField = player.InGame(() => RealtimeView_MultiPlay.EnemyLocalList.Values.Concat(RealtimeView_MultiPlay.EnemyList.Values)
            .First(enemy => enemy.DF == FluffyRabbit && !enemy.IsDead).Level);
        Assert.True(player.CanSee($"Lv{rabbitOnField}"), $"The rabbit's plate does not say Lv{rabbitOnField}.");
        Assert.True(player.DragOnceAt(FluffyRabbit), "The student dragged into the rabbit and no battle began.");
        player.Sees("行動順").Until(() => player.Look().Any(item => item.Text == player.Stored.Profile.Name), "the student's plate");
        Assert.Equal(level, StudentsLevel(player));
        Assert.Equal(rabbitOnField, player.InGame(() => Fighters().First(member => member.IsEnemy && member.EnemyInfo?.DF == FluffyRabbit).Level));

        // The bag is spoken of before the turn that throws from it, while what it holds is still there to throw, and the held items'
        // row counts it from the battle's start; the throw takes it off. The bag is the scripted battle's own.
        var burrs = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.m_startCommon!.INV!.RCK!.Count(item => item.DF == (int)EItemDF.eUNI));
        Assert.True(burrs > 0, "The student carries no 刺刺果 into the battle.");
        Assert.Equal(("刺刺果", burrs.ToString()), player.InGame(HeldBomb));
        player.Shot(Path.Combine(Path.GetTempPath(), $"rabbit-held-items-{player.InGame(() => $"{Display.Width}x{Display.Height}")}.png"));
        Talk(player, () => player.CanSee("背包裡有刺刺果"));
        Assert.True(player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.BattleData!.CharaList.Values.First(chara => chara.IsOwner) is var own
            && own.useItemList.Count == 0 && own.CarriedItems.Any(item => item.DF == (int)EItemDF.eUNI)), "The bag is spoken of after its throw.");
        Assert.Equal(burrs.ToString(), player.InGame(HeldBomb).Count);

        // The rabbit brings the student near death, 蘿莎 joins, and the student heals back to full strength.
        Talk(player, () => player.CanSee("快沒了"));
        Assert.True(player.InGame(() => Fighters().First(member => member.IsLeader).IsNearDeath));
        // The talk takes every tap: 逃跑 gives way to it rather than look as if a tap on it would flee.
        Assert.False(player.Seconds(0.5f).InGame(EscapeLooksLive), "逃跑 looks tappable while the talk takes its taps.");
        // The talk in which she comes running cannot be skipped: she fights on beside the student, who meets her here.
        Assert.False(player.InGame(() => Scenes.Find<UIManager>()!.m_sSkipButton.IsActive), "Her arrival can be skipped.");
        Assert.Equal((burrs - 1).ToString(), player.InGame(HeldBomb).Count);
        // Her first line once she has joined types out to its end by itself, before any tap.
        Talk(player, () => player.InGame(TalkShown)?.Contains("先把傷治好") == true);
        var typed = player.Seconds(3).InGame(() => Scenes.Find<UIManager>()!.m_sTalk.m_sContent is var line ? (line.Text, line.VisibleLetters, line.LetterCount) : default);
        Assert.True(typed.VisibleLetters >= typed.LetterCount, $"「{typed.Text}」 stopped after {typed.VisibleLetters} of {typed.LetterCount} letters.");
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Skill_Btn021")));
        // Held, as by one who wants to read what it does, the heal shows its description and is not used: the lesson waits for its tap.
        var heal = Asked(player, "Skill_Btn021").Find("Skill_Btn021");
        player.Down(heal.X, heal.Y).Frames(30);
        Assert.True(player.InGame(() => Scenes.FindAll<BattleSkillGaugeListItem>().Exists(item => item.m_longTapObj != null && item.m_longTapObj.IsActive)),
            "Holding the heal showed nothing of it.");
        player.Up().Frames(10);
        Assert.True(player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Skill_Btn021")), "Holding the heal used it.");
        // The lesson is answered by the tap that heals: one while the gauge is still filling leaves it asking, and the student taps again.
        for (var taps = 0; taps < 10 && player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Skill_Btn021")); taps++)
            player.Tap("Skill_Btn021").Seconds(0.5f);
        Talk(player, () => player.CanSee("大家都恢復精神了"));
        Assert.True(player.InGame(() => Fighters().All(member => member.IsEnemy || member.IsFullHP)));
        // The bars over the healed fill as their life does.
        Assert.All(player.Seconds(1).InGame(() => Fighters().Where(member => !member.IsEnemy && member.BattleCharaData?.lifeGaugeBase != null)
                .Select(member => (member.BattleCharaData!.charaName, member.BattleCharaData.lifeGaugeBase!.m_lifeGauge_Fast.Value,
                    member.BattleCharaData.lifeGaugeBase.m_lifeGauge_Fast.Owner.IsActiveInHierarchy)).ToList()),
            bar => Assert.True(bar.Item2 > 0.95f && bar.Item3, $"{bar.Item1}'s life bar reads {bar.Item2:P0} after the heal"));
        Assert.True(player.InGame(() => Fighters().All(member => member.IsEnemy || IsSeen(member))), "蘿莎 joined the battle unseen.");
        // The lesson then points at the student's skill, and the tap on it uses it: its name is called, its gauge is spent.
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Skill_Btn011")));
        // One who reads the line first taps later, after the lesson has stopped holding the battle for the tap.
        player.Until(() => player.CanTap("Skill_Btn011"), "奮力一擊 to respond").Seconds(6).Tap("Skill_Btn011");
        var spent = false;
        for (var frame = 0; frame < 600 && !spent; frame++)
            spent = player.Frames(1).InGame(() => Fighters().First(member => member.IsLeader).SP0 < MultiPlay_BattleMemberData.FullGauge);
        Assert.True(spent, "The tap on 奮力一擊 that the lesson asked for did not use it: its gauge stayed full.");
        // She comes in her own red vest, as she wears it once she has joined, not in the academy's uniform.
        Assert.Equal(player.InGame(() => MasterData.Item.Load(RoseVest)!.MDL), player.InGame(() =>
            Fighters().First(member => !member.IsEnemy && member.CharaMemberData?.DF == 3).CharaMemberData!.BodyID));
        Talk(player, () => player.CanSee($"{You(player)}剛才很勇敢"));
        // The rabbit has run off: nothing is left to flee, in the talk or after it.
        for (var (frame, won) = (0, 0); !player.CanTap("結束"); frame++)
        {
            Assert.True(frame < 600, "The result did not come.");
            // Counted from the frame after the last enemy's fall, which may end before the button has seen it.
            won = won > 0 || player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData?.BattleData is { IsResult: true }) ? won + 1 : 0;
            Assert.False(player.InGame(EscapeLooksLive) || won > 1 && player.InGame(EscapeStands), "逃跑 stays after the rabbit has run off.");
            if (frame % 10 == 0)
                TapTheTalk(player);
            player.Frames(1);
        }
        player.Shot(Path.Combine(Path.GetTempPath(), "second-lesson-result.png"));
        // The student's row shows the level that the battle showed, out of its cap.
        Assert.Equal(level.Replace("等級", "") + "/20", ResultLevel(player));
        var counted = () => player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_resultManager.m_sInfo!.m_iTotalCoin).ToString("N0");
        player.Until(() => EtherOnTheResult(player).Held == counted(), "the result's ether to be counted");
        var held = EtherOnTheResult(player).Held;
        player.Tap("結束").ReachField();
        return held;
    }

    /// <summary>The ether gained and held as the battle's result shows them.</summary>
    static (string Gained, string Held) EtherOnTheResult(Player player) => player.InGame(() =>
        Game_UI_BA_Manager.GetInst()!.m_resultManager.m_sInfo! is var info ? (info.m_sGetCoin.Text, info.m_sTotalCoin.Text) : default);

    /// <summary>The item in the bomb's place of the battle's held items, none for an empty place, and the count that it shows.</summary>
    static (string? Item, string Count) HeldBomb()
    {
        var icon = Game_UI_BA_Manager.GetInst()!.m_haveItemManager.m_HaveItemList[0];
        return (icon.m_master?.NAME, icon.Owner.GetBelow<Label>(includeInactive: true)!.Text);
    }

    static bool IsOnStage(int enemy) => Fighters().Any(member => member.IsEnemy && member.EnemyInfo?.DF == enemy && member.BattleObject != null);

    static bool ShowsEnemyTurn() => Game_UI_BA_Manager.GetInst() is var hud && hud != null && hud.m_turnManager != null
        && hud.m_turnManager.m_targetIconList_Multi.Any(icon => icon.m_sEnemyIcon != null && icon.m_sEnemyIcon.Owner.IsActiveInHierarchy);

    /// <summary>The level on the student's own plate: the field's bar or the battle's, whichever shows.</summary>
    static string StudentsLevel(Player player)
    {
        var seen = player.Look();
        var name = seen.First(item => item.Text == player.Stored.Profile.Name);
        return seen.Where(item => item.Text.StartsWith("等級", StringComparison.Ordinal) && Math.Abs(item.Y - name.Y) < 20)
            .MinBy(item => Math.Abs(item.X - name.X))!.Text;
    }

    /// <summary>
    /// Every place that shows the student's level right now shows the one that the world holds: the hub's bar, the field's plate and
    /// the room's record that the other members read.
    /// </summary>
    static void LevelsShowStored(Player player)
    {
        var stored = player.Stored.Party.Hero.Level;
        var shown = player.InGame(() =>
        {
            var places = new List<string>();
            if (Scenes.Find<AcademyLauncher>() is var hub && hub != null)
                places.Add("hub " + hub.m_sPlayerLevel.Text);
            if (RealtimeView_MultiPlay.CurrentCharaData is { } own)
            {
                places.Add("record " + own.Level);
                if (CharaInfoBarManager.Instance is var bars && bars != null
                    && bars.Owner.GetAllBelow<CharaInfoBar>().Find(bar => bar.PlayerID == own.ID) is var bar && bar != null)
                    places.Add("plate " + bar.LabelText(CharaInfoBar.eLabel.Level).Replace("等級", ""));
            }
            return places;
        });
        Assert.NotEmpty(shown);
        Assert.All(shown, place => Assert.EndsWith($" {stored}", place));
    }

    /// <summary>The level and cap on the student's row of the result.</summary>
    static string ResultLevel(Player player)
    {
        var seen = player.Look();
        var name = seen.First(item => item.Text == player.Stored.Profile.Name);
        var row = seen.Where(item => Math.Abs(item.Y - name.Y) < 6 && item.X > name.X).OrderBy(item => item.X).Select(item => item.Text);
        return string.Concat(row.SkipWhile(text => text != "Lv").Skip(1));
    }

    /// <summary>The hub's pop-ups that are up right now.</summary>
    static string[] HubPopUps()
    {
        var up = new List<string>();
        if (TutorialWindow.IsExist && !TutorialWindow.Instance.IsEnd())
            up.Add(TutorialManager.Instance.GetNowTutorial() == eTutorial.First_PartyEdit ? "companion's lesson" : "training's lesson");
        if (LoginBonusManager.Instance.IsShowing())
            up.Add("login bonus");
        if (DialogCommon.IsDisp())
            up.Add("dialog");
        if (Gema_UI_MemberIn.IsDisp())
            up.Add("companion's arrival");
        return [.. up];
    }

    /// <summary>Waits for a lesson to ask for a button; a lesson that asks for 選單 finds the menu shut, so that the tap opens it.</summary>
    /// <param name="shown">What the button shows, when the lesson asks for it by a name of its own.</param>
    /// <summary>The lesson asks for an entry of the menu that the tap on 選單 opened, and the menu stays open until it is tapped.</summary>
    static Player InTheMenu(Player player, string button, string shown)
    {
        Asked(player, button, shown);
        Assert.True(player.InGame(MenuIsOpen), $"The lesson asks for {shown} with the menu shut.");
        return player;
    }

    static bool MenuIsOpen() => Scenes.Find<AcademyLauncher>() is { IsOpen: true } || Scenes.Find<Game_UI_FieldLauncher>() is { IsOpen: true };

    /// <summary>
    /// The battle items' lesson leads the student there through the field's menu, each step a tap of the student's own: 選單, then 隊伍 in
    /// the menu it opened, whose arrow lies over no other button, then the party's 戰鬥道具; the lesson then asks for the first slot.
    /// </summary>
    internal static Player ToTheBattleItems(Player player)
    {
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow(Game_UI_FieldLauncher.MenuLessonButton)));
        Asked(player, Game_UI_FieldLauncher.MenuLessonButton, "launch_menu").Tap("launch_menu");
        InTheMenu(player, Game_UI_FieldLauncher.PartyLessonButton, "隊伍");
        Assert.Equal([], player.Seconds(1).InGame(() => ButtonsUnderTheArrow("launch_party")));
        player.Tap("隊伍");
        Asked(player, "BattleItem", "戰鬥道具").Tap("戰鬥道具");
        return player.Until(() => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow(PartyItemListItem.ManualTutorialButton)),
            "the first slot to be asked for");
    }

    /// <summary>The other buttons in sight that the arrow at a button lies over, by name; a shade behind the button, round it whole, is none.</summary>
    internal static List<string> ButtonsUnderTheArrow(string target)
    {
        var arrow = Scenes.FindAll<TutorialArrow>().Single(arrow => arrow.Owner.Parent != null && arrow.Owner.Parent.Name == target);
        var aimed = arrow.Owner.Parent!;
        var pointer = OnScreen.RectOf(arrow.Owner.GetBelow<Sprite>()!);
        var face = OnScreen.RectOf(aimed.Get<Widget>()!);
        return [.. Scenes.FindAll<Button>().Where(button => button.IsActiveAndEnabled && button.Owner != aimed && !button.Owner.IsBelow(aimed)
                && !aimed.IsBelow(button.Owner) && button.Owner.Get<Widget>() is { IsVisible: true } widget
                && OnScreen.RectOf(widget) is var rect && rect.Intersect(face) != face && rect.Overlaps(pointer))
            .Select(button => button.Owner.Name)];
    }

    static Player Asked(Player player, string button, string? shown = null)
    {
        player.Until(() => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow(button)), $"{button} to be asked for");
        if (button == "Menu_Btn")
            Assert.False(player.InGame(MenuIsOpen), "The lesson asks for 選單 with the menu already open.");
        player.Until(() => player.CanTap(shown ?? button), $"{button} to respond");
        UntaughtInputsDoNothing(player, button, shown ?? button);
        return player;
    }

    /// <summary>
    /// What a hand may do in place of the tap that a lesson asks for, the back key (unless it is the button's own), a long press away from
    /// the button and a drag across the screen, neither moves the lesson on nor changes what the world holds, and the button still waits
    /// for its tap.
    /// </summary>
    static void UntaughtInputsDoNothing(Player player, string button, string shown)
    {
        var asked = player.Find(shown);
        var (width, height) = player.InGame(() => (Display.Width, Display.Height));
        // Away from the button, on the other half of the screen, where other buttons of the screen lie.
        var (x, y) = (asked.X < width / 2 ? width * 3 / 4 : width / 4, height / 2);
        // The back key of the very button asked for is that button's tap, as a result's 確定 is.
        var backPressesIt = player.InGame(() => TutorialButton.Live.Any(live => live != null && live.m_strButtonName == button
            && live.Owner.Get<BackButtonObject>() != null));
        (string What, Action Do)[] inputs =
        [
            ("the back key", () => { if (!backPressesIt) player.Back(); }),
            // A release without moving is a tap, however long the press: on a button that the lesson holds back it says why.
            ($"a long press at ({x}, {y})", () => ClosesWhatTheLessonSays(player.Hold(x, y).Seconds(0.5f))),
            ("a drag across the screen", () => player.Drag(width / 3, height * 2 / 3, width * 2 / 3, height / 3)),
        ];
        // A tap on another button, which the lesson holds back, says why nothing happens.
        var held = player.InGame(() => GreyedButtons.HeldBack().Select(thing => (thing.Button.Path,
            X: Maths.RoundToInt(thing.Rect.Center.X), Y: Maths.RoundToInt(Display.Height - thing.Rect.Center.Y))).FirstOrDefault());
        if (held.Path != null)
        {
            inputs = [.. inputs, ($"a tap on {held.Path}, which the lesson holds back", () =>
            {
                player.Tap(held.X, held.Y).Sees("教學進行中", 5).Tap("確認").StopsSeeing("教學進行中");
            })];
        }
        var before = LessonAndHoldings(player);
        foreach (var (what, act) in inputs)
        {
            act();
            player.Seconds(1);
            var after = LessonAndHoldings(player);
            Assert.True(after == before, $"While the lesson asks for {button}, {what} acted: {before} became {after}.");
            Assert.True(player.CanTap(shown), $"While the lesson asks for {button}, {what} left it out of reach.");
        }
    }

    static void ClosesWhatTheLessonSays(Player player)
    {
        if (player.CanSee("教學進行中"))
            player.Tap("確認").StopsSeeing("教學進行中");
    }

    /// <summary>The lesson's step and the world's record of what the student has done and holds.</summary>
    static string LessonAndHoldings(Player player)
    {
        var lesson = player.InGame(() => $"{TutorialManager.Instance.GetNowTutorial()} {TutorialManager.Instance.GetNowCommand()}");
        var stored = player.Stored;
        return $"{lesson}, {stored.State<Tutorials.Finished>().Ids.Count} lessons done, {stored.Inventory.Items.Count} items, "
            + $"{stored.Wallet[EWealthKind.eETHER]} ether";
    }

    static bool IsSeen(MultiPlay_BattleMemberData member) =>
        member.BattleObject is var model && model != null && model.IsActiveInHierarchy && model.LocalScale.X > 0;

    static IEnumerable<MultiPlay_BattleMemberData> Fighters() => RealtimeView_MultiPlay.CurrentCharaData!.BattleData!.Members;

    [Fact]
    public void The_scripted_battles_are_complete_and_the_second_can_be_won()
    {
        var player = Start(Save.New).Enter();
        foreach (var number in new[] { 1, 2, 3 })
        {
            var (members, specs, worn, enemies, drops, unshown) = player.InGame(() =>
            {
                var battle = new TutorialBattle();
                battle.Init(number);
                var result = new TutorialBattleResult();
                result.Init(number);
                // The whole bag goes into the battle; the rows show the items of its sets.
                var rows = battle.res.PT_AI.Select(item => item.DF).Concat(battle.res.PT_ITEM.Select(item => item.DF)).ToHashSet();
                var unshown = (battle.common.INV?.RCK ?? []).Where(item => item.CATEG is (int)ECategory.eBOMB or (int)ECategory.eRECOVERY
                    or (int)ECategory.eSUPPORT && !rows.Contains(item.DF)).Select(item => item.DF).ToList();
                return (battle.res.PT.Length, battle.spec.PT.Count, battle.res.PT[0].EQU.BD, battle.res.ENM.Length, result.res.DR?.Length ?? 0,
                    unshown);
            });
            Assert.True(members > 0 && specs == members && enemies > 0, $"battle {number}");
            Assert.True(unshown.Count == 0, $"Battle {number} carries items that no row counts: {string.Join(", ", unshown)}.");
            Assert.NotEqual(0, worn);
            if (number == 3)
                Assert.True(drops > 0);
        }

        // The second lesson heals every member by a fixed amount once the leader is near death; only then can it end.
        var (leaderMax, othersFull) = player.InGame(() =>
        {
            var battle = new TutorialBattle();
            battle.Init(3);
            return (battle.spec.PT[0].HP, battle.res.PT.Length > 1);
        });
        Assert.True(leaderMax * (1 - MultiPlay_BattleMemberData.NearDeathRate) <= RealtimeView_MultiPlay.TutorialHeal);
        Assert.True(othersFull);
    }

    /// <summary>
    /// A new student's first steps and the gathering lesson, up to the herbs picked by the pond, with the first or second answer to the
    /// guide fairy; what watches the story is handed the player before the title.
    /// </summary>
    Player ToTheTeacher(int width, int height, int opening = 0, Action<Player>? watch = null)
    {
        var player = Start(Save.New).Resize(width, height);
        // The guided start's battles show what they do as every other battle does.
        BattleWatch.Watch(player.Playtest);
        watch?.Invoke(player);
        player = Opening(player.Enter(), opening);
        player.Sees("這裡就是學園後山", 60);
        Talk(player, () => player.InGame(() => TutorialManager.Instance.IsTouchOK()));
        player.Drag(640, 500, 640, 300, 30).Until(() => !player.InGame(() => TutorialManager.Instance.IsExec()), "the first steps");

        // The student walks on up the road, towards the first glittering spot, and the gathering lesson begins on the way.
        DragsTowards(player, () => player.InGame(NearestSpot), () => player.InGame(() => TutorialManager.Instance.IsExec()),
            "the gathering lesson");
        // The hand taps the talk on in the middle of its window, and once more, in its rhythm, just after the errand's card has come up
        // over the place where the card's 關閉 lies: that tap was meant for the talk, and the card stays to be read.
        Talk(player, () => player.CanSee("像這張委託單"));
        var (middleX, middleY) = player.InGame(() =>
        {
            var frame = OnScreen.RectOf(Widget.On(Scenes.Find<UIManager>()!.m_sTalk.m_atrWidRoot[0]));
            return ((int)frame.Center.X, (int)(Display.Height - frame.Center.Y));
        });
        Talk(player, () => player.CanSee("風車村的傷藥"));
        Assert.True(player.InGame(() => TutorialManager.Instance.GetNowTutorial() == eTutorial.Main03_Pickup001));
        player.Seconds(0.5f).Tap(middleX, middleY).Seconds(1);
        Assert.True(player.InGame(() => Scenes.Find<QuestSingleWindow>() != null), "The tap meant for the talk closed the errand's card.");
        Assert.Equal("", player.Seconds(0.5f).InGame(HowTheFirstErrandMissesItsWindow));
        // Read, the card is closed by a tap where its 關閉 is seen, as a hand taps it, and that tap is answered.
        var close = player.Look().First(item => item.Text == "關閉");
        player.Tap(close.X, close.Y).Seconds(1);
        Assert.True(player.InGame(() => Scenes.Find<QuestSingleWindow>() == null), "The errand's card stayed after a tap on its 關閉.");
        Talk(player, () => player.CanTap("TutorialOK")).Tap("確認");

        player.Until(() => !player.InGame(() => TutorialManager.Instance.IsExec()), "the first lesson to end");
        player.Drag(640, 500, 640, 300, 40);
        // The button that the lesson speaks of is not drawn until a spot is in reach: the lesson says that it will show there.
        Talk(player, () => player.CanSee("右下角就會出現動作按鈕"));
        Assert.False(player.InGame(() => Scenes.Find<Game_UI_ActionShortcutButton>() is { Owner.IsActiveInHierarchy: true }),
            "The lesson says that the action button will show while it is already there.");
        Assert.True(player.Seconds(0.5f).InGame(TalkClearsTheActionButton), "The talk covers the button that it speaks of.");
        Assert.True(player.InGame(TalkClearsTheHero), player.InGame(HeroAndTalk));
        // The lesson comes before the herbs: while the button is still dark, it asks for no press.
        var pressedWhileDark = "";
        Talk(player, () =>
        {
            if (player.CanSee("按下") && !player.CanSee("採收"))
                pressedWhileDark = player.InGame(() => Scenes.Find<UIManager>()!.m_sTalk.m_sContent.Text.Trim());
            return player.CanSee("隨著眼前的東西改變用途");
        }).Tap("確認");
        Assert.True(pressedWhileDark == "", $"The lesson says \"{pressedWhileDark}\" while the action button is dark.");
        Assert.True(player.Stored.HasFinished(eTutorial.Main01_Academy001));

        player.Until(() => !player.InGame(() => TutorialManager.Instance.IsExec()), "the button lesson to end");
        // The student goes up to the herb a short drag at a time, and its lesson begins as soon as the hero stands by it.
        StepsTowards(player, () => player.InGame(() => Scenes.FindAll<Game_Item_PickUp_Base>().First(spot => spot.Owner.Name.StartsWith("00001002")).Owner.Position),
            () => player.InGame(() => TutorialManager.Instance.IsExec()), "the herb's lesson");
        Talk(player, () => player.CanSee("右下角出現了「採收」按鈕"));
        Assert.True(player.Seconds(0.5f).InGame(TalkClearsTheActionButton), "The talk covers the 採收 button that it speaks of.");
        Assert.True(player.InGame(TalkClearsTheHero), player.InGame(HeroAndTalk));
        // The story goes in its order: the press is asked for first; what was gathered, and where to go next, are told after it.
        var toldEarly = new List<string>();
        Talk(player, () =>
        {
            toldEarly.AddRange(new[] { "品質", "霍普老師" }.Where(player.CanSee));
            return player.InGame(() => TutorialManager.Instance.IsRequestButtonNow(Game_UI_ActionShortcutButton.TutorialName));
        });
        Assert.True(toldEarly.Count == 0, $"Before the first gathering the lesson spoke of {string.Join(", ", toldEarly.Distinct())}.");
        Asked(player, Game_UI_ActionShortcutButton.TutorialName);
        Assert.False(player.CanTap("地圖"));
        Assert.True(player.InGame(() => Game_Spawner_Manager.IsSpawnOK(1, eSpawnerKind.Item)));
        player.Tap(Game_UI_ActionShortcutButton.TutorialName);
        player.Until(() => !player.InGame(() => Game_Spawner_Manager.IsSpawnOK(1, eSpawnerKind.Item)), "spot 1 to be picked");
        // The arrow to the teacher comes with the words that send the student there, not before them.
        var arrowEarly = false;
        Talk(player, () =>
        {
            arrowEarly |= !player.CanSee("霍普老師") && player.InGame(TeachersArrowShows);
            return player.CanSee("材料的品質");
        });
        Assert.False(arrowEarly, "The arrow pointed to the teacher before the lesson sent the student there.");
        Assert.True(player.InGame(FairyLiesUnderTheWindow), "The fairy is drawn over the lesson's window.");
        player.Tap("確認");
        player.Until(() => !player.InGame(() => TutorialManager.Instance.IsExec()), "the gathering lesson to end");
        player.Until(() => player.InGame(TeachersArrowShows), "the arrow to the teacher", 5);
        // Sliding along the screen's edge, the arrow passes under the 地圖 button in the corner, which stays readable.
        Assert.True(player.InGame(() => OnScreen.IsDrawnOver(Scenes.Find<Game_UI_MA_Manager>()!.m_gateButton.GetBelow<Label>()!.Owner,
            Scenes.Find<TargetArrowManager>()!.m_vObjectList.First(arrow => arrow.ID == 1).m_goRoot.GetBelow<Widget>()!.Owner)),
            "The arrow to the teacher is drawn over the 地圖 button.");
        // And wherever a place lies, the arrow waiting at the screen's edge gives way to the HUD's buttons and panels: an arrow half under
        // a button reads as neither.
        var teachers = player.InGame(() => Scenes.Find<TargetArrowManager>()!.m_vObjectList.First(arrow => arrow.ID == 1).m_vTarget);
        var lying = new List<string>();
        for (var bearing = 0; bearing < 360; bearing += 5)
        {
            var radians = float.DegreesToRadians(bearing);
            player.InGame(() => Scenes.Find<TargetArrowManager>()!.m_vObjectList.First(arrow => arrow.ID == 1).m_vTarget =
                Game_Chara_MA_Player.GetInst()!.Owner.Position + new Vector3(40 * MathF.Cos(radians), 0, 40 * MathF.Sin(radians)));
            lying.AddRange(player.Frames(2).InGame(ArrowLiesOn).Select(part => $"{bearing}°: {part}"));
        }

        player.InGame(() => Scenes.Find<TargetArrowManager>()!.m_vObjectList.First(arrow => arrow.ID == 1).m_vTarget = teachers);
        Assert.True(lying.Count == 0, $"The arrow at the screen's edge lies on the HUD's parts: {string.Join("; ", lying.Take(6))}.");
        Assert.True(player.InGame(() => TutorialManager.Instance.GetFlag(eTutorial.Main03_Pickup002)));
        return player;
    }

    /// <summary>
    /// The errand's card closed with a tap, the fairy's first line types out; one tap on it while it types finishes it and leaves it up,
    /// however soon after the card the tap comes.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0)]
    [InlineData(1024, 768, 3)]
    [InlineData(1280, 720, 8)]
    public void One_tap_on_the_first_line_after_the_errands_card_finishes_it_and_does_not_pass_it(int width, int height, int typed)
    {
        var player = ToTheTeacher(width, height);
        DragsTowards(player.Seconds(3), () => player.InGame(() => Scenes.Find<Game_Chara_MA_NPC>()!.Owner.Position), () => player.CanTap("對話"),
            "the teacher");
        player.Tap("對話");
        Talk(player, () => player.CanSee("交給我吧！")).Tap("交給我吧！");
        Talk(player, () => player.CanSee("委託") && player.CanTap("確認")).Tap("確認");

        const string First = "嗚哇，山路上有一隻青草果凍！";
        player.Until(() => player.InGame(() => Shown().Text.StartsWith("嗚哇") && Shown().Typing), "the fairy's first line to type", 20);
        for (var shown = 0; shown < typed && player.InGame(() => Shown().Typing); shown++)
            player.Frames(1);
        player.Tap(640, 300).Seconds(1);
        Assert.Equal((First, false), player.InGame(() => (Shown().Text.Trim(), Shown().Typing)));

        static (string Text, bool Typing) Shown()
        {
            var talk = Scenes.Find<UIManager>(includeInactive: true)!.m_sTalk;
            return (talk.m_goWindow.IsActiveInHierarchy ? talk.m_sContent.PlainText : "", talk.IsTextMove);
        }
    }

    /// <summary>
    /// A new student's first steps, the gathering lesson and the first errand, up to the teacher's words about the battles, with the first
    /// or second answer at each question.
    /// </summary>
    Player ToTheErrand(int width = 1280, int height = 720, int opening = 0, int errand = 0, Action<Player>? watch = null)
    {
        var player = ToTheTeacher(width, height, opening, watch);

        // The errand is for the teacher on the bench: the student drags towards her until she can be talked to.
        DragsTowards(player.Seconds(3), () => player.InGame(() => Scenes.Find<Game_Chara_MA_NPC>()!.Owner.Position), () => player.CanTap("對話"),
            "the teacher");
        player.Tap("對話");
        Talk(player, () => player.CanSee("交給我吧！")).Tap(errand == 0 ? "交給我吧！" : "我、我試試看……");
        Talk(player, () => player.CanSee("委託") && player.CanTap("確認")).Tap("確認");
        player.Until(() => player.Stored.HasFinished(eTutorial.Main03_Pickup003), "the errand to be reported");
        Talk(player, () => player.CanSee("別怕，有芽芽在！"));
        return player;
    }

    static Player Opening(Player player, int answer = 0)
    {
        player.Tap("PrologueNext");
        Talk(player, () => player.CanSee("請多指教！")).Tap(answer == 0 ? "請多指教！" : "妖精……是真的嗎？");
        Talk(player, () => player.CanSee("1/3"));
        player.Tap("TutorialNext").Tap("TutorialNext").Tap("確認");
        Asked(player, "Departure_Btn", "出發");
        return player.Tap("出發").ReachField();
    }

    /// <summary>Whether a talk is shown and leaves the action button's place free, each measured in its own screen's units.</summary>
    static bool TalkClearsTheActionButton()
    {
        static Box Bounds(SceneObject part) => Spaces.WidgetBounds(part, part.GetAbove<UiRoot>()!.Owner);
        var talk = Scenes.Find<UIManager>(includeInactive: true)!.m_sTalk;
        var button = Scenes.Find<Game_UI_ActionShortcutButton>(includeInactive: true)!.Owner;
        return talk.m_goWindow.IsActiveInHierarchy && !Bounds(talk.m_atrWidRoot[0]).Overlaps(Bounds(button));
    }

    /// <summary>Whether the talk's frame leaves the student in view, in the talk's screen units.</summary>
    static bool TalkClearsTheHero()
    {
        var (hero, talk) = HeroAndTalkBoxes();
        return !hero.Overlaps(talk);
    }

    static string HeroAndTalk()
    {
        var (hero, talk) = HeroAndTalkBoxes();
        return $"The talk at {talk} covers the student at {hero}.";
    }

    static (Box Hero, Box Talk) HeroAndTalkBoxes()
    {
        var talk = Scenes.Find<UIManager>(includeInactive: true)!.m_sTalk;
        var frame = talk.m_atrWidRoot[0];
        var root = frame.GetAbove<UiRoot>()!;
        var hero = Game_Chara_MA_Player.GetInst()!.Owner;
        var camera = Camera.ForLayer(hero.Layer)!;
        var drawn = hero.GetAllBelow<Renderer>().Where(part => part.IsActiveAndEnabled && part.Owner.Layer == hero.Layer)
            .Select(part => part.Bounds).Aggregate((a, b) => a.Including(b));
        var onScreen = Box.Empty;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = drawn.Min + drawn.Size * new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
            var pixel = camera.WorldToScreen(point).XY();
            onScreen = onScreen.Join(new Box(pixel, pixel));
        }
        // Pixels from the bottom left to the units of the talk's root, around the middle of the screen.
        var units = root.View.Height / Display.Height;
        var inUnits = new Box((onScreen.Min - Display.Size / 2) * units, (onScreen.Max - Display.Size / 2) * units);
        // The frame itself: its sprigs hang over its corners, far from the middle.
        return (inUnits, Widget.On(frame).BoxIn(root.Owner));
    }

    // Shown alone with nothing to press, the errand's window ends below its target, and the close button hangs just below the window.
    static string HowTheFirstErrandMissesItsWindow()
    {
        var single = Scenes.Find<QuestSingleWindow>()!;
        var detail = single.Owner.GetBelow<QuestDetailWindow>()!;
        var window = detail.Owner.GetBelow<PartsFit>()!.m_sWindow;
        var root = single.Owner.GetAbove<UiRoot>()!.Owner;
        var (frame, close) = (window.BoxIn(root), single.m_goButton!.Get<Widget>()!.BoxIn(root));
        var target = Spaces.WidgetBounds(detail.m_sClearInfo.Owner, root);
        var (spare, gap) = (target.Min.Y - frame.Min.Y, frame.Min.Y - close.Max.Y);
        return spare < 50 && Math.Abs(gap - QuestSingleWindow.CloseGap) < 1 ? "" : $"{spare} units below the target, the button {gap} below the window";
    }

    /// <summary>The boxes of the HUD's buttons and panels that the arrow towards the teacher lies on.</summary>
    static List<string> ArrowLiesOn()
    {
        var box = Spaces.WidgetBounds(Scenes.Find<TargetArrowManager>()!.m_vObjectList.First(arrow => arrow.ID == 1).m_goRoot, null);
        return [.. Scenes.Find<Game_UI_MA_Manager>()!.Parts.Where(part => part.Overlaps(box)).Select(part => part.ToString())];
    }

    /// <summary>The field's arrow that the gathering lesson sets towards the teacher's bench.</summary>
    static bool TeachersArrowShows() => Scenes.Find<TargetArrowManager>() is var arrows && arrows != null
        && arrows.m_vObjectList.Exists(arrow => arrow != null && arrow.ID == 1);

    static bool FairyLiesUnderTheWindow()
    {
        var (fairy, window) = (Scenes.Find<TutorialFairyObj>(), Scenes.Find<TutorialWindow>());
        return fairy != null && window != null && fairy.Owner.IsActiveInHierarchy
            && Panel.Around(fairy.Owner)!.RenderQueue < Panel.Around(window.Owner)!.RenderQueue;
    }

    /// <summary>
    /// Walks towards something as a person does: a drag towards where it shows, a look once the finger is up, and another drag if need
    /// be, a few in all, until what the walk is for comes about.
    /// </summary>
    static Player DragsTowards(Player player, Func<Vector3> place, Func<bool> arrived, string what)
    {
        for (var drags = 0; drags < 4 && !arrived(); drags++)
            player.DragOnceAt(place, arrived);
        return player.Until(arrived, what, 5);
    }

    /// <summary>
    /// Walks towards something a short drag at a time, as a person who lifts the finger after each drag and looks, until what the walk is
    /// for comes about.
    /// </summary>
    static Player StepsTowards(Player player, Func<Vector3> place, Func<bool> arrived, string what)
    {
        for (var drags = 0; drags < 12 && !arrived(); drags++)
            player.DragAndLetGo(place());
        return player.Until(arrived, what, 5);
    }

    /// <summary>Where the gathering spot nearest to the student glitters.</summary>
    static Vector3 NearestSpot() => Scenes.FindAll<Game_Item_PickUp_Base>()
        .MinBy(spot => Vector3.Distance(spot.Owner.Position, Game_Chara_MA_Player.GetInst()!.Owner.Position))!.Owner.Position;

    /// <summary>Taps the talk on until the condition holds.</summary>
    internal static Player Talk(Player player, Func<bool> done)
    {
        for (var taps = 0; taps < 80 && !done(); taps++)
        {
            // A level's rise waits for its button; the talk goes on under it.
            if (player.CanSee("等級提升！") && player.CanTap("確定"))
                player.Tap("確定");
            if (taps % 4 == 0)
                TalkCoversNothing(player);
            TapTheTalk(player).Frames(6);
        }
        return player.Until(done, "the talk to reach its point");
    }

    /// <summary>
    /// Taps the talk's window on its right, where its words end and no choice stands, on any screen; where no talk shows, the same place
    /// of the layout.
    /// </summary>
    static Player TapTheTalk(Player player)
    {
        var (x, y) = player.InGame(() =>
        {
            var talk = Scenes.Find<UIManager>(includeInactive: true) is var story && story != null ? story.m_sTalk : null;
            if (talk != null && talk.m_goWindow.IsActiveInHierarchy && OnScreen.RectOf(Widget.On(talk.m_atrWidRoot[0])) is { Width: > 0 } frame)
                return ((int)(frame.X + frame.Width * 0.85f), (int)(Display.Height - frame.Y - frame.Height / 2));
            var scale = MathF.Min(Display.Width / 1280f, Display.Height / 720f);
            return ((int)(Display.Width / 2 + 360 * scale), (int)(Display.Height / 2 + 250 * scale));
        });
        return player.Tap(x, y);
    }

    /// <summary>
    /// While a talk plays, the story's skip and log buttons lie over no window or button beneath, the world draws no figure beside its own
    /// portrait nor half under it, the guide fairy lies under every window
    /// opened over the talk, and in a battle she lies on none of the members' plates nor on the order of turns: their names and levels
    /// stay readable. A battle's item counts are what its bag holds.
    /// </summary>
    static void TalkCoversNothing(Player player)
    {
        var storyButtons = player.InGame(() => Scenes.Find<UIManager>() is var story && story != null && story.m_goTalkButtons.IsActiveInHierarchy);
        var faults = player.Layout().Where(fault => fault.Contains("the guide fairy over", StringComparison.Ordinal)
            || fault.Contains("a figure beside its own portrait", StringComparison.Ordinal) || fault.Contains("a figure half under a portrait", StringComparison.Ordinal)
            || fault.StartsWith("the count of ", StringComparison.Ordinal)
            || storyButtons && fault.Contains("over a window beneath", StringComparison.Ordinal)).ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    /// <summary>The story's skip and log buttons lie over no window or button of the screen that the story plays over.</summary>
    static void StoryButtonsCoverNothingBeneath(Player player)
    {
        if (!player.InGame(() => Scenes.Find<UIManager>() is var story && story != null && story.m_goTalkButtons.IsActiveInHierarchy))
            return;
        var faults = player.Layout().Where(fault => fault.Contains("over a window beneath", StringComparison.Ordinal)).ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }
}
