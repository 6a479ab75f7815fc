using Greenvine.Game.ADV;

namespace Greenvine.Journeys;

/// <summary>
/// Watches every frame of a guided start and fails the journey at the first that stops telling one story: an enemy left on the path whose battle was passed
/// over, a walk into one enemy that starts another's battle, a monster spoken of while another is the one in sight, a talk that speaks of what did not happen, a level reached with no level-up
/// screen or one that comes before the talk that tells what earned it, a count that reads below zero, a point of a lesson taught a second
/// time, a companion spoken of as coming along before the card that welcomes her or welcomed with no word of her after it, an item spoken of in a battle whose item bar does not
/// hold it, a talk or a lesson's page that says a level was gained when none was since the last battle began, and a task of the world's
/// that counts more monsters beaten than the student was seen to beat.
/// </summary>
public sealed class OneStory
{
    const int Hill = 99;
    const int SecondsToShowALevel = 3;

    /// <summary>What the story rests on in one frame.</summary>
    public sealed class Frame
    {
        public int Area { get; set; }
        public bool InBattle { get; set; }
        public bool OnResult { get; set; }
        public string Script { get; set; } = "";
        public string Talk { get; set; } = "";
        public string Page { get; set; } = "";
        public string PageTitle { get; set; } = "";
        public int[] FieldEnemies { get; set; } = [];
        public int InSight { get; set; }
        public int[] BattleEnemies { get; set; } = [];
        public int Met { get; set; }
        public int PartySeen { get; set; }
        public int Level { get; set; }
        public bool LevelUpShown { get; set; }
        public bool MemberCard { get; set; }
        public string Newcomer { get; set; } = "";
        public string[] HeldCounts { get; set; } = [];
        public string[] BarItems { get; set; } = [];
        public bool[] BattlesPassed { get; set; } = [];
    }

    readonly Player player;
    readonly int[] lessonEnemies;
    string[]? itemNames;
    readonly HashSet<int> fought = [];
    readonly HashSet<string> heard = [];
    readonly Dictionary<string, string> taughtBy = [];
    int frame, level, risenAt = -1, risenFrom, seenInBattle, beaten, inLastBattle;
    bool welcomed, wasInBattle, resultCounted, risenSinceBattle;
    string welcoming = "";
    string lastScript = "";
    readonly HashSet<string> judged = [];
    readonly int countedBefore;

    OneStory(Player player)
    {
        this.player = player;
        lessonEnemies = player.InGame(LessonEnemies);
        countedBefore = CountedBeaten();
    }

    /// <summary>Starts watching the player's frames until the story is checked.</summary>
    public static OneStory Follow(Player player)
    {
        var story = new OneStory(player);
        player.Playtest.AfterFrame = story.Sample;
        return story;
    }

    /// <summary>Stops watching; every frame until now told one story, and the world counts no monster beaten that was not.</summary>
    public void End()
    {
        player.Playtest.AfterFrame = null;
        CountsOnlyTheBeaten();
    }

    /// <summary>
    /// The game was started again: the lessons that the world does not keep are taught again from the last one that it does, as a
    /// sign-in finds them, so what they taught before is forgotten.
    /// </summary>
    public void Restarted()
    {
        taughtBy.Clear();
        judged.Clear();
    }

    /// <summary>The monsters that the student was seen to beat: those of each battle that ended on its result.</summary>
    public int Beaten => beaten;

    // The most that any task of the world's that counts beaten monsters has counted; none before the world holds the player.
    int CountedBeaten()
    {
        var profile = player.Profile;
        return player.World.Read(world => world.FindUserByProfile(profile) is { } user ? Counted(user) : 0);

        static int Counted(User user)
        {
            var book = user.State<MissionBook>();
            var kinds = user.Tables.Missions;
            return kinds.Dailies.Where(daily => daily.Counts == nameof(EnemyDefeated)).Select(daily => book.DailyCounts.GetValueOrDefault(daily.No))
                .Concat(kinds.Titles.Where(title => title.Counts == nameof(EnemyDefeated)).Select(title => book.TitleCounts.GetValueOrDefault(title.Title)))
                .DefaultIfEmpty(0).Max();
        }
    }

    void CountsOnlyTheBeaten()
    {
        if (CountedBeaten() - countedBefore is var counted && counted > beaten)
            Fault($"the world's tasks count {counted} monsters beaten; the student beat {beaten}");
    }

    /// <summary>The scripts whose talk has been heard.</summary>
    public IReadOnlySet<string> Heard => heard;

    // The enemy that each scripted battle of the guided start is fought against, in the order of the lessons.
    static int[] LessonEnemies() => [.. TutorialBattle.Lessons.Select(lesson =>
    {
        var script = new TutorialBattle();
        script.Init(lesson.Number);
        return script.res.ENM[0].DF;
    })];

    void Sample()
    {
        frame++;
        if (!player.IsRunning)
            return;
        var now = player.InGame(Read);
        if (now == null)
            return;

        // A battle's enemies are beaten once it ends on its result, the screen of a won battle.
        if (now.InBattle && !wasInBattle)
            (resultCounted, risenSinceBattle) = (false, false);
        if (now.InBattle && !now.OnResult)
            inLastBattle = now.BattleEnemies.Length;
        if (now.OnResult && !resultCounted && inLastBattle > 0)
            (beaten, resultCounted, inLastBattle) = (beaten + inLastBattle, true, 0);
        wasInBattle = now.InBattle;
        if (frame % 60 == 0 && player.Playtest.IsWorldRunning)
            CountsOnlyTheBeaten();

        if (now.InBattle)
        {
            foreach (var enemy in now.BattleEnemies)
                fought.Add(enemy);
            if (now.Met != 0 && now.BattleEnemies.Length > 0 && !now.BattleEnemies.Contains(now.Met))
                Fault($"walking into the enemy {now.Met} began the battle against {string.Join(", ", now.BattleEnemies)}");
            // Who fights before 蘿莎's arrival is spoken of.
            if (now.Script != "Battle_008" && !heard.Contains("Battle_008"))
                seenInBattle = Math.Max(seenInBattle, now.PartySeen);
        }
        else
            seenInBattle = 0;

        // An enemy whose scripted battle was passed over does not stand on the path that the battle was for.
        for (var lesson = 0; lesson < lessonEnemies.Length; lesson++)
        {
            if (now.Area == Hill && !now.InBattle && now.BattlesPassed[lesson] && !fought.Contains(lessonEnemies[lesson])
                && now.FieldEnemies.Contains(lessonEnemies[lesson]))
                Fault($"the enemy {lessonEnemies[lesson]} still stands on the hill's path, its battle passed over");
        }

        if (now.Talk.Length > 0)
        {
            if (now.Script != lastScript && Speaks(now) is { } untrue)
                Fault($"{now.Script} says 「{now.Talk}」 {untrue}");
            // What a battle's talk says of the items is said of those that its item bar holds.
            // The item table is read once a battle has begun, when the master data is there.
            if (now.InBattle)
                itemNames ??= player.InGame(() => MasterData.Item.List.Select(item => item.NAME ?? "").Where(name => name.Length > 1).Distinct().ToArray());
            if (now.InBattle && itemNames!.FirstOrDefault(name => now.Talk.Contains(name, StringComparison.Ordinal) && !now.BarItems.Contains(name)) is { } named)
                Fault($"{now.Script} says 「{now.Talk}」 of {named}, which the battle's item bar does not hold ({string.Join(", ", now.BarItems)})");
            heard.Add(now.Script);
            lastScript = now.Script;
        }
        else if (now.Script.Length == 0)
            lastScript = "";

        // A companion is spoken of as coming along only once her card has welcomed her.
        welcomed |= now.MemberCard;
        // A companion whom a card welcomes, as one joins where she is not to be seen, is told of: the talk that follows her card speaks
        // of her, whether or not the scene that promised it was heard.
        if (now.Newcomer.Length > 0)
            welcoming = now.Newcomer;
        else if (welcoming.Length > 0 && now.Talk.Length > 0)
        {
            if (!now.Talk.Contains(welcoming, StringComparison.Ordinal))
                Fault($"{welcoming} joined and nothing tells of it: the talk that follows her card is 「{now.Talk}」");
            welcoming = "";
        }
        if (!welcomed && Joining.FirstOrDefault(words => now.Talk.Contains(words, StringComparison.Ordinal)) is { } joining)
            Fault($"{now.Script} says 「{now.Talk}」 ({joining}) before the card that welcomes the companion");

        // The rise that a passed-over battle gives is shown once the talk has told how the battle was passed over.
        if (now.LevelUpShown && !now.OnResult && now.BattlesPassed[0] && !fought.Contains(lessonEnemies[0]) && !heard.Contains("Battle_002_2"))
            Fault("a level-up screen comes before the talk that tells how the jelly was sent away");

        // A level reached is shown on a level-up screen before the student walks on.
        if (now.LevelUpShown)
            risenAt = -1;
        if (level > 0 && now.Level > level && !now.LevelUpShown && risenAt < 0)
            (risenAt, risenFrom) = (frame, level);
        risenSinceBattle |= level > 0 && now.Level > level;

        // A talk or a page that tells of a level gained comes after a rise: one since the last battle began, not long before it.
        foreach (var (text, source) in new[] { (now.Talk, "the talk " + now.Script), (now.Page, "the page " + now.PageTitle) })
        {
            if (text.Length > 0 && judged.Add(text) && !risenSinceBattle
                && LevelGained.FirstOrDefault(words => text.Contains(words, StringComparison.Ordinal)) is { } claim)
                Fault($"{source} says 「{text}」 ({claim}), though the student's level has stayed at Lv{now.Level} since the last battle began");
        }
        if (now.Level > 0)
            level = now.Level;
        // Off the field, as while a restart signs in and loads, the rise waits to be shown once the field is there.
        if (risenAt >= 0 && now.Area == 0)
            risenAt = frame;
        if (risenAt >= 0 && !now.InBattle && !now.OnResult && frame - risenAt > SecondsToShowALevel * 30)
        {
            Fault($"the student went from Lv{risenFrom} to Lv{level} with no level-up screen");
            risenAt = -1;
        }

        // Each point of the lessons is taught once, by a talk or by a lesson's page, whichever comes first on the branch.
        Teaches(now.Talk, "the talk " + now.Script);
        Teaches(now.Page, "the page " + now.PageTitle);

        if (now.HeldCounts.FirstOrDefault(count => count.StartsWith('-')) is { } below)
            Fault($"a held item's count reads {below}");
    }

    // What the guided start teaches, each point by the words that teach it.
    static readonly (string Point, string[] Words)[] Points =
    [
        ("walking", ["拖動", "方向拖"]), ("attacking on one's turn", ["自動攻擊"]), ("taking turns", ["輪流行動"]),
    ];

    // Words that tell of a level gained just now.
    static readonly string[] LevelGained = ["等級提升了", "等級上升了", "升級了", "升上了等級", "等級變高了"];

    // Words by which a companion offers to come along now, or is told that she has joined.
    static readonly string[] Joining = ["叫上我", "算我一個", "加入了", "一起去冒險吧", "請多指教", "我也一起去"];

    void Teaches(string text, string source)
    {
        foreach (var (point, _) in Points.Where(point => point.Words.Any(words => text.Contains(words, StringComparison.Ordinal))))
        {
            if (!taughtBy.TryAdd(point, source) && taughtBy[point] != source)
                Fault($"{source} teaches {point} again, after {taughtBy[point]}: 「{text}」");
        }
    }

    /// <summary>What a script's talk says that is not so in this frame, or null when it is so.</summary>
    string? Speaks(Frame now)
    {
        var (jelly, rabbit) = (lessonEnemies[0], lessonEnemies[^1]);
        return now.Script switch
        {
            "Battle_001" or "Battle_002" when now.Area != Hill || !now.FieldEnemies.Contains(jelly) => "with no jelly on the hill's path",
            "Battle_001" or "Battle_002" when now.InSight != jelly => $"while the monster in sight is {(now.InSight == 0 ? "none" : now.InSight)}",
            "Battle_002_2" when now.FieldEnemies.Contains(jelly) => "about the jelly's flight while it stands there",
            "Battle_011" when !now.InBattle || !now.BattleEnemies.Contains(jelly) => "outside the jelly's battle",
            "Battle_003" when !fought.Contains(jelly) => "though the jelly's battle was never fought",
            "Battle_004" when now.Area != Hill || now.InBattle || !now.FieldEnemies.Contains(rabbit) => "with no rabbit ahead on the path",
            "Battle_005" or "Battle_006" or "Battle_007" or "Battle_008_2" or "Battle_009" or "Battle_009_3"
                when !now.InBattle || !now.BattleEnemies.Contains(rabbit) => "outside the rabbit's battle",
            "Battle_008" when !now.InBattle || !now.BattleEnemies.Contains(rabbit) => "outside the rabbit's battle",
            "Battle_008" when seenInBattle > 1 && !heard.Contains("Battle_008") => "as 蘿莎 arrives, though she was fighting already",
            "Battle_010" when !fought.Contains(rabbit) => "though the rabbit's battle was never fought",
            _ => null,
        };
    }

    // The journey stops at the first frame that breaks the story, with what was on the screen then.
    void Fault(string what)
    {
        player.Playtest.AfterFrame = null;
        throw player.Failure($"The story breaks at frame {frame}: {what}.");
    }

    static Frame? Read()
    {
        if (!TutorialManager.IsExist)
            return null;
        var own = RealtimeView_MultiPlay.CurrentCharaData;
        var battle = own?.BattleData;
        var inBattle = Bumping.IsBattle() && battle != null;
        var talk = Scenes.Find<UIManager>() is var story && story != null && story.m_sTalk.m_goWindow.IsActiveInHierarchy
            ? story.m_sTalk.m_sContent.Text.Trim() : "";
        var script = ADVManager.VoDirPath;
        script = script.StartsWith(Greenvine.Game.ADV.Define.csVOICE_DIR_PATH, StringComparison.Ordinal)
            ? script[Greenvine.Game.ADV.Define.csVOICE_DIR_PATH.Length..].TrimEnd('/') : "";
        var members = inBattle ? battle!.Members.ToList() : [];
        var held = inBattle && Game_UI_BA_Manager.GetInst() is var hud && hud != null && hud.m_haveItemManager != null
            ? hud.m_haveItemManager.m_HaveItemList.Where(icon => icon != null && icon.Owner.IsActiveInHierarchy)
                .Select(icon => icon.Owner.GetBelow<Label>(includeInactive: true) is var count && count != null ? count.Text : "").ToArray()
            : [];
        var bar = inBattle && Game_UI_BA_Manager.GetInst() is var items && items != null && items.m_itemManager != null
            ? items.m_itemManager.ItemList.Values.Where(button => button != null).Select(button => MasterData.Item.Find(button.GetDF())?.NAME)
                .Concat(items.m_haveItemManager != null ? items.m_haveItemManager.m_HaveItemList.Where(icon => icon != null).Select(icon => icon.m_master?.NAME) : [])
                .OfType<string>().ToArray()
            : [];
        var student = own?.MemberList.Values.FirstOrDefault(member => member.Index == 0);
        var onResult = Scenes.Find<BattleResultManager>() is var result && result != null && result.Owner.IsActiveInHierarchy;
        var page = TutorialWindow.IsExist && TutorialWindow.Instance is var window && window.Owner.IsActiveInHierarchy
            && window.m_scrLabelAry.Length > (int)TutorialWindow.eLabel.Detail ? window : null;
        var onField = RealtimeView_MultiPlay.EnemyLocalList.Values.Concat(RealtimeView_MultiPlay.EnemyList.Values)
            .Where(enemy => !enemy.IsDead && enemy.EnemyMA != null && enemy.EnemyMA.EnemyObj != null && enemy.EnemyMA.Owner.IsActiveInHierarchy)
            .ToList();
        var camera = Game_MA_CameraManager.GetInst() is var cameras && cameras != null ? cameras.m_cameraMain[0] : null;
        return new Frame
        {
            Area = Game_Manager.GetInst() != null ? Game_Manager.AreaID : 0,
            InBattle = inBattle,
            OnResult = onResult,
            Script = talk.Length > 0 ? script : "",
            Talk = talk,
            Page = page != null ? page.m_scrLabelAry[(int)TutorialWindow.eLabel.Detail].Text : "",
            PageTitle = page != null ? page.m_scrLabelAry[(int)TutorialWindow.eLabel.Title].Text : "",
            FieldEnemies = [.. onField.Select(enemy => enemy.DF)],
            InSight = camera == null || inBattle ? 0 : onField.Select(enemy => (enemy.DF, Seen: camera.WorldToViewport(enemy.EnemyMA!.Owner.Position)))
                .Where(enemy => enemy.Seen.Z > 0 && enemy.Seen.X is >= 0 and <= 1 && enemy.Seen.Y is >= 0 and <= 1)
                .OrderBy(enemy => Vector2.Distance(new(enemy.Seen.X, enemy.Seen.Y), new(0.5f, 0.5f))).Select(enemy => enemy.DF).FirstOrDefault(),
            BattleEnemies = [.. members.Where(member => member.IsEnemy && member.EnemyInfo != null).Select(member => member.EnemyInfo!.DF)],
            Met = inBattle && battle!.EnemyData is { } met ? met.DF : 0,
            PartySeen = members.Count(member => !member.IsEnemy && member.BattleObject is var model && model != null
                && model.IsActiveInHierarchy && model.LocalScale.X > 0),
            Level = student?.Level ?? 0,
            LevelUpShown = Scenes.Find<LevelUpManager>() is var up && up != null && up.Owner.IsActiveInHierarchy
                || onResult && ScreenReader.Read().Any(item => item.Text == "等級提升！"),
            MemberCard = Gema_UI_MemberIn.IsDisp(),
            Newcomer = Scenes.Find<Gema_UI_MemberIn>() is var card && card != null && card.Owner.IsActiveInHierarchy ? card.m_CharaName.Text : "",
            HeldCounts = held,
            BarItems = bar,
            BattlesPassed = [.. TutorialBattle.Lessons.Select(lesson => TutorialManager.Instance.GetFlag(lesson.Until))],
        };
    }
}
