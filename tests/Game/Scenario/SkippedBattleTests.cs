using Greenvine.Game.Tests.UI;
using Greenvine.Game.Tutorial;

namespace Greenvine.Game.Tests.Scenario;

/// <summary>A scripted battle that a lesson's skip passes over leaves the party at the levels that its victory gives.</summary>
public sealed class SkippedBattleTests : ScreenTest, IDisposable
{
    const int Own = 4;

    static readonly string Scripts = Path.GetFullPath("../../../../content/builtin", AppContext.BaseDirectory);

    readonly string folder = BuiltIn.Folder;

    public SkippedBattleTests()
    {
        // The scripted battles' texts, as the content builder ships them.
        BuiltIn.Folder = Directory.CreateTempSubdirectory("greenvine-builtin").FullName;
        foreach (var source in Directory.GetFiles(Path.Combine(Scripts, "Tutorial", "Battle"), "*.json"))
        {
            var path = $"Tutorial/Battle/{Path.GetFileNameWithoutExtension(source)}";
            var file = Path.Combine(BuiltIn.Folder, BuiltIn.FileOf(path));
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, Bundle.Encode(Path.GetFileName(path), new TextAsset { Text = File.ReadAllText(source) }));
        }
        SyncData_MultiPlay.Clear();
        SyncData_MultiPlay.m_playerID = Own;
        var own = new MultiPlay_CharaData(Own, 0) { Name = "小藤", LeaderDF = 1 };
        for (var i = 0; i < 3; i++)
            own.MemberList[i] = new MultiPlay_CharaMemberData { Index = i, CharaID = i + 1, DF = i == 0 ? GameUtil.PlayerCharaID : i + 2, Level = 1 };
        RealtimeView_MultiPlay.CharaList[Own] = own;
        // What a passed-over battle pays is told in a line of its own.
        Prefab.Spawn<InformationManager>("System/Services/InformationManager", Root);
    }

    void IDisposable.Dispose()
    {
        Directory.Delete(BuiltIn.Folder, recursive: true);
        BuiltIn.Folder = folder;
        base.Dispose();
    }

    static MultiPlay_CharaData Party => RealtimeView_MultiPlay.CurrentCharaData!;

    // The flags as the guided start leaves them when this step runs: every step before it done.
    static void ReachStep(eTutorial step)
    {
        var tutorials = TutorialManager.Instance;
        tutorials.SetAllFlag(false);
        for (var kind = eTutorial.Main01_Academy001; kind < step; kind++)
            tutorials.SetFlag(kind, true);
    }

    static BattleFinish ResultOf(int number)
    {
        var result = new TutorialBattleResult();
        result.Init(number);
        Assert.NotEmpty(result.res.PT);
        return result.res;
    }

    static void AssertLevelsOf(int number)
    {
        foreach (var entry in ResultOf(number).PT)
            Assert.True(Party.MemberList[entry.NO - 1].Level >= entry.AF.LV, $"Member {entry.NO} is at level {Party.MemberList[entry.NO - 1].Level}, below battle {number}'s {entry.AF.LV}.");
    }

    [Fact]
    public void Every_skip_of_the_content_that_passes_over_a_scripted_battle_leaves_the_student_at_the_level_that_the_next_one_fights_at()
    {
        var passing = 0;
        foreach (var (kind, info) in Define.sr_vTutorialInfo.Where(row => row.Value.eSkipList != null))
        {
            ReachStep(kind);
            TutorialManager.Instance.SetFlag(kind, true);
            var before = TutorialBattle.Lessons.Where(lesson => !TutorialManager.Instance.GetFlag(lesson.Until)).ToList();
            foreach (var member in Party.MemberList.Values)
                member.Level = 1;

            TutorialManager.Instance.ReportFinished(kind, skipped: true);

            var passedOver = before.Where(lesson => TutorialManager.Instance.GetFlag(lesson.Until)).ToList();
            foreach (var lesson in passedOver)
                AssertLevelsOf(lesson.Number);
            // The battle that comes next starts the student at the level that the field shows.
            if (passedOver.Count > 0 && TutorialBattle.Due() is > 0 and var next)
            {
                var start = new TutorialBattle();
                start.Init(next);
                Assert.Equal(start.res.PT[0].STT.LV, Party.MemberList[0].Level);
            }
            passing += passedOver.Count;
        }
        // The battle lesson's 不用了 passes over the jelly's battle.
        Assert.True(passing > 0, "No skip of the content passes over a scripted battle.");
    }

    public static TheoryData<int> LessonNumbers => [.. TutorialBattle.Lessons.Select(lesson => lesson.Number)];

    [Theory]
    [MemberData(nameof(LessonNumbers))]
    public void A_skip_that_covers_the_end_of_any_scripted_battle_not_yet_fought_gives_that_battles_levels(int number)
    {
        var lesson = TutorialBattle.Lessons.Single(row => row.Number == number);
        ReachStep(lesson.After);
        TutorialManager.Instance.SetFlag(lesson.After, true);
        Assert.Equal(number, TutorialBattle.Due());
        Party.IsUpdateInfoUI = false;

        TutorialManager.Instance.TakeLevelsOfPassedOver([lesson.After, lesson.Until]);

        AssertLevelsOf(number);
        Assert.True(Party.IsUpdateInfoUI, "The plates were not told of the new level.");
    }

    /// <summary>The ether that a battle's result pays is told where the result is never shown: the battle passed over, or won unseen.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ether_of_a_result_never_shown_is_told_after_its_rises_in_level(bool passedOver)
    {
        var lesson = TutorialBattle.Lessons[0];
        var ether = ResultOf(lesson.Number).AET;
        Assert.True(ether > 0, "The first battle's result pays no ether.");
        if (passedOver)
        {
            ReachStep(lesson.After);
            TutorialManager.Instance.SetFlag(lesson.After, true);
            TutorialManager.Instance.TakeLevelsOfPassedOver([lesson.After, lesson.Until]);
        }
        else
        {
            ReachStep(lesson.Won);
            TutorialManager.Instance.SetFlag(lesson.Won, true);
            LeftBattle.LessonWon(lesson.Number);
            TutorialManager.Instance.ShowUnseenLessonResult();
        }

        var told = new List<string>();
        for (var frame = 0; frame < 90; frame++)
        {
            Frames(1);
            told.AddRange(Seen.Where(text => text.Contains("乙太", StringComparison.Ordinal)));
        }
        Assert.Contains($"獲得乙太 +{ether}", told);
    }

    [Fact]
    public void A_skip_after_the_battle_was_won_or_that_covers_no_battles_end_changes_no_level()
    {
        var first = TutorialBattle.Lessons[0];
        ReachStep(first.Until);
        TutorialManager.Instance.SetFlag(first.Until, true);
        TutorialManager.Instance.TakeLevelsOfPassedOver([first.Until]);
        ReachStep(first.After);
        TutorialManager.Instance.TakeLevelsOfPassedOver([first.After]);

        Assert.All(Party.MemberList.Values, member => Assert.Equal(1, member.Level));
    }

    [Fact]
    public void A_lesson_that_the_server_does_not_keep_is_not_played_again_once_a_later_kept_one_is_done()
    {
        var tutorials = TutorialManager.Instance;
        // Signed in again on the hill: the errand is kept, the jelly's talk is not, and it is due.
        tutorials.SetAllFlag(false);
        tutorials.SetFlag(eTutorial.Main03_Pickup003, true);
        Assert.False(tutorials.IsPassed(eTutorial.Main04_Battle001));

        // Signed in again after the hill: its talks are behind the student, though their flags were lost.
        tutorials.SetFlag(eTutorial.Main04_Battle011, true);
        Assert.True(tutorials.IsPassed(eTutorial.Main04_Battle001));
        Assert.False(tutorials.ExecTutorial(eTutorial.Main04_Battle001));
        // A kept lesson is never passed by another; only its own flag says whether it is done.
        Assert.False(tutorials.IsPassed(eTutorial.Main03_Pickup003));
        Assert.False(tutorials.IsPassed(eTutorial.Main12_QuestClear));
    }
}
