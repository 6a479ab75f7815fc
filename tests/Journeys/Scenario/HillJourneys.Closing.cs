using Greenvine.Game.ADV;
using Greenvine.LocalWorld;

namespace Greenvine.Journeys;

public sealed partial class HillJourneys
{
    /// <summary>A moment of the hill at which the window is closed, told by what the student sees then.</summary>
    public sealed record Moment(string Name, bool Hears, Func<Player, bool> IsNow)
    {
        public override string ToString() => Name;
    }

    static bool InBattleWith(Player player, int enemy) =>
        player.InGame(() => Bumping.IsBattle() && RealtimeView_MultiPlay.CurrentCharaData?.BattleData is { } battle
            && battle.Members.Any(member => member.IsEnemy && member.EnemyInfo?.DF == enemy));

    // Whether the battle on screen is the rabbit's, the second of the hill, whose lesson comes once the talk after the jelly's is done.
    static bool PastTheJelly(Player player) => player.InGame(() => TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle004));

    static readonly Moment[] Moments =
    [
        new("the first steps' talk", true, player => player.CanSee("這裡就是學園後山")),
        new("the errand's card", true, player => player.InGame(() => Scenes.Find<QuestSingleWindow>() != null)),
        new("the action button's lesson", true, player => player.CanSee("右下角就會出現動作按鈕")),
        new("the herb's lesson", true, player => player.CanSee("右下角出現了「採收」按鈕")),
        new("the herb picked", true, player => player.CanSee("材料的品質")),
        new("the teacher's talk", true, player => player.CanSee("交給我吧！")),
        new("the jelly's lead-in", true, player => player.CanSee("山路上有一隻青草果凍")),
        new("the battle lesson's question", true, player => player.CanSee("要聽芽芽說明戰鬥的方法嗎")),
        new("the battle lesson's pages", true, player => player.CanSee("1/2") && !player.InGame(Bumping.IsBattle)),
        new("the jelly's battle begun", true, player => InBattleWith(player, GrassJelly) && player.CanSee("行動順")),
        new("the jelly's battle half way", true, player => player.CanSee("畫面上方排著大家出手的順序")),
        new("the jelly's victory", true, player => InBattleWith(player, GrassJelly) && player.CanSee("打倒了所有敵人！")),
        // The result counts its gains up before its 結束 shows, and the first battle's rise in level with it.
        new("the jelly's result", true, player => !player.CanTap("結束") && !PastTheJelly(player)
            && player.InGame(() => Scenes.Find<BattleResultManager>() is var result && result != null && result.Owner.IsActiveInHierarchy)),
        new("the jelly's level-up", true, player => player.CanTap("結束") && player.CanSee("等級提升！") && !PastTheJelly(player)),
        new("the talk after the jelly", true, player => player.CanSee("第一次戰鬥就贏了")),
        new("the jelly's flight", false, player => player.InGame(() => TalkShown() != null && ADVManager.VoDirPath.Contains("Battle_002_2"))),
        new("the level-up of the jelly passed over", false, player => !player.InGame(Bumping.IsBattle)
            && player.InGame(() => Scenes.Find<LevelUpManager>() is var up && up != null && up.Owner.IsActiveInHierarchy)),
        new("the rabbit's lesson", true, player => player.CanSee("那隻是……絨球兔")),
        new("the rabbit's battle begun", true, player => InBattleWith(player, FluffyRabbit) && player.CanSee("行動順")),
        new("the rabbit's battle half way", true, player => player.CanSee("快沒了")),
        new("蘿莎's arrival", true, player => player.CanSee("先把傷治好")),
        new("the heal's lesson", true, player => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Skill_Btn021"))),
        new("the rabbit's result", true, player => player.CanTap("結束") && PastTheJelly(player)),
        new("the talk home", true, player => player.CanSee("蘿莎已經先下山")),
    ];

    public static TheoryData<string> MomentNames => [.. Moments.Select(moment => moment.Name)];

    /// <summary>
    /// A window closed at any moment of the hill, and the game started again, goes on with one story: what the world holds as done is
    /// not played again, each battle won is told with its rise in level and the talk after it, no enemy of a battle behind the student
    /// stands on the path, and the hill pays what it gathered and won once. The lessons that the world does not keep are played again
    /// from the last one that it does, as a sign-in finds them.
    /// </summary>
    [Theory(Explicit = true)]
    [MemberData(nameof(MomentNames))]
    public void A_window_closed_at_any_moment_of_the_hill_goes_on_with_one_story(string when) => ClosesTheWindowOnTheHill(when);

    [Theory]
    [InlineData("the jelly's victory")]
    [InlineData("the rabbit's result")]
    public void A_window_closed_on_a_battle_of_the_hill_goes_on_with_one_story(string when) => ClosesTheWindowOnTheHill(when);

    /// <summary>One moment of each stretch of the hill: its first talk, the way to the jelly, a battle under way, a talk after a victory, a
    /// companion's arrival and the talk home.</summary>
    [Theory]
    [InlineData("the first steps' talk")]
    [InlineData("the errand's card")]
    [InlineData("the jelly's lead-in")]
    [InlineData("the jelly's battle half way")]
    [InlineData("the talk after the jelly")]
    [InlineData("蘿莎's arrival")]
    [InlineData("the talk home")]
    public void A_window_closed_on_the_way_over_the_hill_goes_on_with_one_story(string when) => ClosesTheWindowOnTheHill(when);

    void ClosesTheWindowOnTheHill(string when)
    {
        var moment = Moments.Single(moment => moment.Name == when);
        OneStory? story = null;
        var player = Start(Save.New).Resize(1024, 768);
        BattleWatch.Watch(player.Playtest);
        story = OneStory.Follow(player);
        player = Opening(player.Enter());

        var closed = false;
        HashSet<int> held = [];
        var replayed = new List<string>();
        var fought = new Dictionary<int, int>();
        var wasInBattle = false;
        for (var step = 0; step < 3000 && !player.InGame(() => Scenes.Find<Academy_Manager>() != null); step++)
        {
            if (!closed && moment.IsNow(player))
            {
                closed = true;
                held = [.. player.Stored.State<Tutorials.Finished>().Ids];
                player.Restart().Enter();
                story!.Restarted();
                continue;
            }
            // What the world held as done when the window closed is not played again.
            if (closed)
            {
                var running = player.InGame(() => TutorialManager.Instance.GetNowTutorial());
                var lastHeld = HillStepHeld(held);
                if (running != eTutorial.EnumMax && running < lastHeld)
                    replayed.Add($"{running}, though the world held {lastHeld}");
            }
            var inBattle = player.InGame(Bumping.IsBattle);
            if (inBattle && !wasInBattle)
            {
                var enemy = player.Frames(10).InGame(() => RealtimeView_MultiPlay.CurrentCharaData?.BattleData is { } battle
                    ? battle.Members.FirstOrDefault(member => member.IsEnemy && member.EnemyInfo != null)?.EnemyInfo!.DF ?? 0 : 0);
                fought[enemy] = fought.GetValueOrDefault(enemy) + 1;
            }
            wasInBattle = inBattle;
            PlaysOn(player, moment.Hears);
        }
        if (!player.InGame(() => Scenes.Find<Academy_Manager>() != null))
            throw player.Failure($"The student never came down from the hill, closed at {when}.");
        story!.End();
        Assert.True(closed, $"The moment {when} never came.");
        Assert.True(replayed.Count == 0, $"Closed at {when}, the restart played again: {string.Join("; ", replayed.Distinct())}.");

        // The talks after the victories are heard on the branch that fights, the flight on the other.
        Assert.Equal([moment.Hears, true], new[] { "Battle_003", "Battle_010" }.Select(story.Heard.Contains));
        // A battle is fought again only when the world did not hold it won.
        foreach (var (enemy, times) in fought.Where(battle => battle.Value > 1))
            Assert.True(!HeldWon(held, enemy), $"Closed at {when}, the battle against {enemy} was fought again, though the world held it won.");

        // The world pays the hill once: both battles' ether, and what the gathering left.
        var stored = player.Stored;
        var (ether, _) = TutorialBattle.Lessons.Select(lesson => Outfitting.BattlesPay(stored.Tables, lesson))
            .Aggregate((0, Array.Empty<int>()), (sum, pay) => (sum.Item1 + pay.Ether, []));
        Assert.Equal(ether, stored.Wallet[EWealthKind.eETHER]);
        Assert.Equal(3, stored.Party.Hero.Level);
        int[] gathered = [.. Tutorials.LeftOfTheGathering(stored.Tables), TutorialBattleResult.LessonDropDF];
        Assert.Equal(gathered.CountBy(item => item).OrderBy(kind => kind.Key),
            stored.Inventory.Items.Where(item => gathered.Contains(item.DF)).CountBy(item => item.DF).OrderBy(kind => kind.Key));
    }

    // The last step of the hill that the world held done.
    static eTutorial HillStepHeld(HashSet<int> held) => Enum.GetValues<eTutorial>()
        .Where(kind => kind is > eTutorial.Main01_Academy001 and <= eTutorial.Main04_Battle011 && held.Contains(Greenvine.Game.Tutorial.Define.GetDF(kind)))
        .DefaultIfEmpty(eTutorial.None).Max();

    static bool HeldWon(HashSet<int> held, int enemy)
    {
        var lesson = enemy == GrassJelly ? TutorialBattle.Lessons[0] : TutorialBattle.Lessons[^1];
        return held.Contains(Greenvine.Game.Tutorial.Define.GetDF(lesson.Won)) || held.Contains(Greenvine.Game.Tutorial.Define.GetDF(lesson.Until));
    }

    /// <summary>
    /// One thing a player does next on the hill, from what the screen shows: a tap on the talk, a choice, a page, a button that a lesson asks
    /// for, the end of a result, or a drag towards what the lessons lead to next.
    /// </summary>
    static void PlaysOn(Player player, bool hears)
    {
        var tutorial = player.InGame(() => (Running: TutorialManager.Instance.GetNowTutorial(), Touch: TutorialManager.Instance.IsTouchOK(),
            Walks: TutorialManager.Instance.IsMoveOK(),
            Talk: Scenes.Find<UIManager>() is var story && story != null && story.m_sTalk.m_goWindow.IsActiveInHierarchy));
        var seen = player.Look();
        ScreenItem? Shown(string target) => seen.FirstOrDefault(item => item.IsTappable && (item.Name == target || item.Text == target));
        var asked = new[] { Game_UI_ActionShortcutButton.TutorialName, "Skill_Btn021" }
            .FirstOrDefault(button => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow(button)));
        var next = asked != null ? Shown(asked) : null;
        next ??= seen.Any(item => item.Text == "等級提升！") ? Shown("確定") : null;
        next ??= Shown(hears ? "要聽" : "不用了") ?? Shown("交給我吧！") ?? Shown("TutorialNext");
        if (next == null && player.InGame(() => Scenes.Find<QuestSingleWindow>() is { Owner.IsActiveInHierarchy: true }))
            next = Shown("關閉");
        next ??= Shown("TutorialOK");
        // A result is read before it is closed: its gains count up, and a rise in level shows.
        if (next == null && Shown("結束") != null)
            next = player.Seconds(4).Look().FirstOrDefault(item => item.IsTappable && item.Text == "結束");
        if (next != null)
            player.Tap(next.X, next.Y).Seconds(0.5f);
        else if (tutorial.Touch)
            player.Drag(640, 500, 640, 300, 30);
        else if (tutorial.Talk || player.InGame(Bumping.IsBattle))
            TapTheTalk(player).Frames(6);
        else if (Shown("對話") is { } talk)
            player.Tap(talk.X, talk.Y).Seconds(0.5f);
        else if (tutorial.Running != eTutorial.EnumMax && !tutorial.Walks || !player.InGame(() => Game_Manager.AllowsMoving()))
            player.Frames(10);
        else
            WalksOn(player);
    }

    /// <summary>A drag towards what the hill's lessons lead to next, from the steps that are done.</summary>
    static void WalksOn(Player player)
    {
        bool Done(eTutorial kind) => player.InGame(() => TutorialManager.Instance.GetFlag(kind));
        bool Stands(int enemy) => player.InGame(() => RealtimeView_MultiPlay.EnemyLocalList.Values.Concat(RealtimeView_MultiPlay.EnemyList.Values)
            .Any(record => record.DF == enemy && !record.IsDead && record.EnemyMA != null && record.EnemyMA.EnemyObj != null));
        bool Lesson() => player.InGame(() => TutorialManager.Instance.IsExec() || Bumping.IsBattle());
        // The lessons that the world does not keep are gone after a restart while the later ones stand: the latest step done says
        // where the story has come to, as the student sees the field go on from there.
        if (Done(eTutorial.Main03_Pickup003) || Done(eTutorial.Main04_Battle001))
        {
            if (Stands(GrassJelly))
                player.Seconds(1).DragOnceAt(() => player.InGame(() => Bumping.Record(GrassJelly).EnemyMA!.Owner.Position), Lesson);
            else if (Stands(FluffyRabbit))
                player.Seconds(1).DragOnceAt(() => player.InGame(() => Bumping.Record(FluffyRabbit).EnemyMA!.Owner.Position), Lesson);
            else
                player.Frames(10);
        }
        else if (Done(eTutorial.Main03_Pickup002))
            player.DragOnceAt(() => player.InGame(() => Scenes.Find<Game_Chara_MA_NPC>()!.Owner.Position), () => player.CanTap("對話"));
        else if (Done(eTutorial.Main03_Pickup004))
            player.DragAndLetGo(player.InGame(() => Scenes.FindAll<Game_Item_PickUp_Base>().First(spot => spot.Owner.Name.StartsWith("00001002")).Owner.Position));
        else if (Done(eTutorial.Main03_Pickup001))
            player.Drag(640, 500, 640, 300, 40).Seconds(1);
        else
            player.DragOnceAt(() => player.InGame(NearestSpot), Lesson);
    }
}
