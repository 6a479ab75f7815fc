namespace Greenvine.Game;

/// <summary>The scripted start of a tutorial battle, read from built-in texts and fitted to the player's own character.</summary>
public class TutorialBattle
{
    public const int DummyBattle = 1000;
    public const int SchoolUniform = 30029999;

    public BattleStart res = new() { ENM = [], PT = [], PT_AI = [], PT_ITEM = [] };
    public ResponseDataCommon common = new();
    public SpecList spec = new();

    /// <summary>A character spec for each party member, in the order of the start record.</summary>
    public class SpecList
    {
        public List<CharaSpec> PT = [];
    }

    /// <summary>
    /// A scripted battle of the guided start: it is the one fought once the step before it is done, until the step that follows its
    /// victory is done. The world is told of its victory by the step that the battle itself ends on (<paramref name="Won"/>), and of
    /// the talk after it by the step that ends its lesson (<paramref name="Until"/>), so that a restart between the two finds the battle
    /// behind and the talk still to come.
    /// </summary>
    public readonly record struct Lesson(int Number, eTutorial After, eTutorial Won, eTutorial Until)
    {
        /// <summary>Whether the battle is behind the student: its victory, or the talk after it, done.</summary>
        public bool IsBehind(Func<eTutorial, bool> isDone) => isDone(Won) || isDone(Until);

        /// <summary>Whether a lesson's skip can pass over this battle, so that a student may reach the end of the hill without fighting it.</summary>
        public bool CanBePassedOver
        {
            get
            {
                var until = Until;
                return Tutorial.Define.sr_vTutorialInfo.Values.Any(info => info.eSkipList?.Contains(until) == true);
            }
        }
    }

    /// <summary>The guided start's scripted battles, in the order they are fought: the jelly's, then the rabbit's.</summary>
    public static readonly Lesson[] Lessons =
    [
        new(1, eTutorial.Main03_Pickup003, eTutorial.Main04_Battle003, eTutorial.Main04_Battle004),
        new(3, eTutorial.Main04_Battle004, eTutorial.Main04_Battle010_3, eTutorial.Main04_Battle011),
    ];

    /// <summary>The number of the scripted battle that is due, or 0 when none is.</summary>
    public static int Due()
    {
        var tutorial = TutorialManager.Instance;
        foreach (var lesson in Lessons)
        {
            if (tutorial.GetFlag(lesson.After) && !tutorial.GetFlag(lesson.Until))
                return lesson.Number;
        }
        return 0;
    }

    /// <summary>
    /// The scripted battles that a skip passes over: those whose closing step it covers while that step is not done yet, so that they
    /// will never be fought.
    /// </summary>
    public static List<int> PassedOver(IEnumerable<eTutorial> covered, Func<eTutorial, bool> isDone)
    {
        var marked = covered.ToHashSet();
        return [.. Lessons.Where(lesson => marked.Contains(lesson.Until) && !isDone(lesson.Until)).Select(lesson => lesson.Number)];
    }

    /// <summary>
    /// The step whose report tells the world that a scripted battle is won: the world keeps what the battle's result gave from that
    /// report on, and a sign-in finds the battle behind.
    /// </summary>
    public static eTutorial WonStepOf(int number) => Array.Find(Lessons, lesson => lesson.Number == number).Won;

    /// <summary>The step that ends the lesson of a scripted battle, with the talk after its victory.</summary>
    public static eTutorial ClosingStepOf(int number) => Array.Find(Lessons, lesson => lesson.Number == number).Until;

    /// <summary>
    /// The talk that ends the lesson of a scripted battle that is won, while it has not been heard: a window closed between the victory
    /// and the end of that talk leaves it to come, and nothing else of the hill has gone on. None when no such talk is due.
    /// </summary>
    public static eTutorial ClosingTalkDue()
    {
        var tutorial = TutorialManager.Instance;
        foreach (var lesson in Lessons)
        {
            if (tutorial.GetFlag(lesson.Won) && !tutorial.GetFlag(lesson.Until))
                return lesson.Until;
        }
        return eTutorial.EnumMax;
    }

    /// <summary>The scripted battle whose talk after the victory is the given step, or 0.</summary>
    public static int ClosedBy(eTutorial step) => Array.Find(Lessons, lesson => lesson.Until == step).Number;

    /// <summary>The kinds of enemy that the scripted battles behind the student were fought against: none of them stands on the path.</summary>
    public static HashSet<int> EnemiesBehind()
    {
        var tutorial = TutorialManager.Instance;
        var behind = new HashSet<int>();
        foreach (var lesson in Lessons.Where(lesson => lesson.IsBehind(tutorial.GetFlag)))
        {
            var script = new TutorialBattle();
            script.Init(lesson.Number);
            behind.UnionWith(script.res.ENM.Select(enemy => enemy.DF));
        }
        return behind;
    }

    public static string TextPath(int number, string part) => $"Tutorial/Battle/TutorialBattle_{number}_{part}";

    /// <summary>The battle whose texts a number reads; none for a number without a script.</summary>
    public static int ScriptOf(int number) => number switch
    {
        1 or 2 or 3 => number,
        DummyBattle => 1,
        _ => 0,
    };

    public void Init(int number)
    {
        var script = ScriptOf(number);
        if (script == 0)
            return;

        if (Read<BattleStart>(TextPath(script, "Res")) is { } start)
        {
            res = start;
            DressAsPlayer(LeaderLook());
        }

        if (Read<ResponseDataCommon>(TextPath(script, "Common")) is { } envelope)
            common = envelope;
        if (number != DummyBattle && Read<SpecList>(TextPath(script, "Spec")) is { } specs)
            spec = specs;
        WearUniform();
    }

    static T? Read<T>(string path) where T : class =>
        BuiltIn.Load<TextAsset>(path) is var text && text != null ? Json.Read<T>(text.Text) : null;

    static MakeCharaData? LeaderLook()
    {
        var own = RealtimeView_MultiPlay.CurrentCharaData;
        var leader = own != null ? own.GetLeaderCharaMemberData() : null;
        return leader != null ? leader.MakeCharaData : null;
    }

    /// <summary>The scripted first member always looks like the player's own character.</summary>
    public void DressAsPlayer(MakeCharaData? look)
    {
        if (look == null || res.PT is not [var first, ..])
            return;
        first.MK ??= new AppearanceInfo();
        first.MK.NAME = look.name;
        first.MK.GEN = (int)look.raceKind;
        first.MK.HAI = look.hairId;
        first.MK.HAI_C = look.hairColor;
        first.MK.SKI = look.skinColor;
        first.MK.FAC = look.eyeId;
        first.MK.EYE = look.eyeColor;
    }

    /// <summary>Member 0 wears the first school uniform of the envelope's worn items.</summary>
    public void WearUniform()
    {
        var uniform = common.INV?.EQU?.Find(item => item.DF == SchoolUniform);
        if (uniform != null && res.PT is [var first, ..])
            first.EQU.BD = uniform.ID;
    }
}

/// <summary>The scripted end of a tutorial battle.</summary>
public class TutorialBattleResult
{
    /// <summary>The scripted battle whose result drops an item, and that item: the first drop of its result names it by an id only.</summary>
    public const int LessonWithDrop = 3;
    public const int LessonDropDF = 10250005;
    public const int LessonDropQuality = 30;

    public BattleFinish res = new() { PT = [] };

    public void Init(int number)
    {
        var script = TutorialBattle.ScriptOf(number);
        if (script == 0)
            return;
        var text = BuiltIn.Load<TextAsset>(TutorialBattle.TextPath(script, "Result"));
        if (text != null && Json.Read<BattleFinish>(text.Text) is { } finish)
            res = finish;
    }

    /// <summary>
    /// Leaves the local party at the levels that this battle's result gives, as when it is won: a lesson that passes over the battle
    /// must not leave the student below the level that the next scripted battle fights at. Gives each member raised, as the battle
    /// would have started it, with the level reached, so that the rise is shown.
    /// </summary>
    public static List<(CharaDetail Before, int Level)> TakeLevels(int number)
    {
        var result = new TutorialBattleResult();
        result.Init(number);
        List<(CharaDetail, int)> raised = [];
        if (RealtimeView_MultiPlay.CurrentCharaData is not { } own)
            return raised;
        var start = new TutorialBattle();
        start.Init(number);
        foreach (var entry in result.res.PT)
        {
            if (own.MemberList.Values.FirstOrDefault(member => member.Index + 1 == entry.NO) is not { } member || member.Level >= entry.AF.LV)
                continue;
            var before = start.res.PT.FirstOrDefault(player => player.NO == entry.NO) as CharaDetail ?? new CharaDetail();
            before.DF = member.DF;
            before.STT.LV = member.Level;
            raised.Add((before, entry.AF.LV));
            member.Level = entry.AF.LV;
            own.IsUpdateInfoUI = true;
        }
        return raised;
    }

    /// <summary>The ether that a battle's scripted result pays.</summary>
    public static int EtherOf(int number)
    {
        var result = new TutorialBattleResult();
        result.Init(number);
        return result.res.AET;
    }

    /// <summary>
    /// The rises in level that a won battle's result shows: each member raised, as the battle started it, with the level that the
    /// result gives, for a result that was never shown.
    /// </summary>
    public static List<(CharaDetail Before, int Level)> RisesShownBy(int number)
    {
        var result = new TutorialBattleResult();
        result.Init(number);
        var start = new TutorialBattle();
        start.Init(number);
        List<(CharaDetail, int)> rises = [];
        if (RealtimeView_MultiPlay.CurrentCharaData is not { } own)
            return rises;
        foreach (var entry in result.res.PT)
        {
            if (own.MemberList.Values.FirstOrDefault(member => member.Index + 1 == entry.NO) is not { } member
                || start.res.PT.FirstOrDefault(fighter => fighter.NO == entry.NO) is not CharaDetail before || before.STT.LV >= entry.AF.LV)
                continue;
            before.DF = member.DF;
            rises.Add((before, entry.AF.LV));
        }
        return rises;
    }

    /// <summary>
    /// The enemies that a passed-over battle was to be fought against leave the field as its victory would have left it: their spots
    /// count as beaten, so that none stands on the path to start the next scripted battle in its place.
    /// </summary>
    public static void SendAwayEnemiesOf(int number)
    {
        var script = new TutorialBattle();
        script.Init(number);
        var kinds = script.res.ENM.Select(enemy => enemy.DF).ToHashSet();
        var standing = RealtimeView_MultiPlay.EnemyLocalList.Values.Concat(RealtimeView_MultiPlay.EnemyList.Values)
            .Where(enemy => kinds.Contains(enemy.DF) && !enemy.IsDead).ToList();
        foreach (var enemy in standing)
        {
            Game_Spawner_Manager.UpdatePK([new BattleFinish.EnemySpot { NO = enemy.NO, KILL = 1 }]);
            enemy.IsDead = true;
        }
    }
}
