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
    /// victory is done.
    /// </summary>
    public readonly record struct Lesson(int Number, eTutorial After, eTutorial Until)
    {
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
        new(1, eTutorial.Main03_Pickup003, eTutorial.Main04_Battle004),
        new(3, eTutorial.Main04_Battle004, eTutorial.Main04_Battle011),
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
    /// The step whose report tells the world that a scripted battle is behind the student, won or passed over: the one that ends its
    /// lesson. The world keeps what the battle's result gave from that report on, and a sign-in finds the battle behind.
    /// </summary>
    public static eTutorial ClosingStepOf(int number) => Array.Find(Lessons, lesson => lesson.Number == number).Until;

    /// <summary>The kinds of enemy that the scripted battles behind the student were fought against: none of them stands on the path.</summary>
    public static HashSet<int> EnemiesBehind()
    {
        var tutorial = TutorialManager.Instance;
        var behind = new HashSet<int>();
        foreach (var lesson in Lessons.Where(lesson => tutorial.GetFlag(lesson.Until)))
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
