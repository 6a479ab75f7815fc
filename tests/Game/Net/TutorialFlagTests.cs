namespace Greenvine.Game.Tests.Net;

public sealed class TutorialFlagTests : NetTest
{
    public TutorialFlagTests() => Tutorials.SetAllFlag(false);

    static IEnumerable<int> Done => Enumerable.Range(0, 60).Where(kind => Tutorials.GetFlag((eTutorial)kind));

    [Fact]
    public void Signing_in_restores_exactly_the_finished_server_ids()
    {
        Tutorials.SetFlag(eTutorial.Main02_Field001, true);

        Tutorials.RestoreFlags(new() { LIST = [new() { DF = 16, FIN = 1 }, new() { DF = 21, FIN = 1 }, new() { DF = 1, FIN = 2 }] });

        Assert.Equal([19], Done);
        Assert.True(Tutorials.GetFlag(eTutorial.None) && Tutorials.GetFlag(eTutorial.EnumMax));
    }

    [Fact]
    public void The_developer_key_passes_the_guided_start_and_the_character_edit_lesson()
    {
        Preferences.SetInt(GameDefine.sKEY_IGNORE_TUTORIAL, 0);

        Tutorials.RestoreFlags(new() { LIST = [new() { DF = 58, FIN = 1 }] });

        Assert.Equal([.. Enumerable.Range(0, 30), 45, 56], Done);
    }

    /// <summary>
    /// Skipping an unreported lesson finishes its followers at once, none of them reported; the scripted battle that the skip passes
    /// over is behind the student, and that alone the world is told: its victory, then the end of its lesson.
    /// </summary>
    [Fact]
    public void Skipping_an_unreported_tutorial_finishes_its_followers_and_tells_only_of_the_battle_it_passes_over()
    {
        // The ether that the passed-over battle pays is told in a line of its own.
        Prefab.Spawn<InformationManager>("System/Services/InformationManager", new SceneObject("Information"));
        Server.Answer(Error(0));
        Server.Answer(Error(0));

        Tutorials.ReportFinished(eTutorial.Main04_Battle002, skipped: true);
        Assert.Equal([7, 8, 9], Done);
        for (var frame = 0; frame < 100 && !Tutorials.IsReportEnd; frame++)
            Settle();

        Assert.Equal(["9108", "9109"], Server.Requests.Select(request => request.BodyHex));
        Assert.Equal([7, 8, 9], Done);
        Assert.True(Tutorials.IsReportEnd);
    }

    [Fact]
    public void A_sign_in_that_finds_a_scripted_battle_behind_finds_the_unreported_lessons_before_it_done()
    {
        Tutorials.RestoreFlags(new() { LIST = [new() { DF = 1, FIN = 1 }, new() { DF = 5, FIN = 1 }, new() { DF = 9, FIN = 1 }] });

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], Done);
        // A sign-in between the jelly's victory and the talk after it finds the battle behind and that talk still to come.
        Tutorials.RestoreFlags(new() { LIST = [new() { DF = 1, FIN = 1 }, new() { DF = 5, FIN = 1 }, new() { DF = 8, FIN = 1 }] });
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], Done);
        Assert.Equal(eTutorial.Main04_Battle004, TutorialBattle.ClosingTalkDue());
        // A sign-in before any battle is behind finds only the reported lessons done.
        Tutorials.RestoreFlags(new() { LIST = [new() { DF = 1, FIN = 1 }, new() { DF = 5, FIN = 1 }] });
        Assert.Equal([0, 5], Done);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_reported_tutorial_is_done_once_the_server_has_answered(int error)
    {
        Server.Answer(Error(error));

        Tutorials.ReportFinished(eTutorial.Main11_Quest, skipped: false);
        Assert.False(Tutorials.IsReportEnd);
        Settle();

        Assert.Equal("9118", Assert.Single(Server.Requests).BodyHex);
        Assert.Equal([27], Done);
        Assert.True(Tutorials.IsReportEnd);
    }

    [Fact]
    public void A_refused_report_ends_the_list_with_the_refused_tutorial_done()
    {
        Server.Answer(Error(0));
        Server.Answer(Error(5));

        Tutorials.Run(Tutorials.SendTutorialFlag([eTutorial.Main11_Quest, eTutorial.Main12_QuestClear, eTutorial.Main13_ManualItem]));
        for (var frame = 0; frame < 100 && !Tutorials.IsReportEnd; frame++)
            Settle();

        Assert.Equal(["9118", "9119"], Server.Requests.Select(request => request.BodyHex));
        Assert.Equal([27, 28], Done);
        Assert.True(Tutorials.IsReportEnd);
    }

    [Theory]
    [InlineData(eTutorial.First_Unlock_CharaEdit)]
    [InlineData(eTutorial.First_CompositeForge)]
    public void A_tutorial_without_a_command_list_is_refused_even_by_force(eTutorial kind)
    {
        var answers = new List<(eTutorial, bool, bool)>();

        Assert.False(Tutorials.ExecTutorial(kind, (ran, started, skipped) => answers.Add((ran, started, skipped)), bForce: true));

        Assert.Equal([(kind, false, false)], answers);
        Assert.False(Tutorials.IsExec());
    }
}
