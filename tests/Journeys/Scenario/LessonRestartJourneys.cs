using Greenvine.LocalWorld;

namespace Greenvine.Journeys;

/// <summary>A window closed in a lesson after the world kept what the lesson did goes on past it, and plays nothing of it again.</summary>
public sealed class LessonRestartJourneys : Journey
{
    const int FirstErrand = 300001003;

    /// <summary>
    /// The first errand handed in on the meadow, and the window closed on the words that follow: started again, the meadow does not
    /// greet the student as if the errand were still to be handed in, the errand stays done, and the battle items' lesson comes next.
    /// </summary>
    [Fact]
    public void A_window_closed_after_the_first_errand_was_handed_in_does_not_play_the_meadows_arrival_again()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            foreach (var lesson in (eTutorial[])[eTutorial.Main12_QuestClear, eTutorial.Main13_ManualItem])
                user.State<Tutorials.Finished>().Ids.Remove(Greenvine.Game.Tutorial.Define.GetDF(lesson));
            QuestRules.Accept(user, FirstErrand);
        });
        player.Enter().Until(() => player.InGame(() => Game_Manager.GetInst() != null && Game_Manager.AreaID == 1), "the meadow", 120);
        HillJourneys.Talk(player, () => player.CanTap("提交"));
        player.Tap("提交").Until(() => player.CanTap("HandOver"), "the salve to be chosen").Tap("HandOver");
        player.Until(() => player.CanTap("Confirm"), "the hand-over to be confirmed").Tap("Confirm");
        player.Until(() => player.CanTap("ClearOK"), "the errand to be done").Tap("ClearOK");
        player.Until(() => player.CanTap("Close"), "the board to be left").Tap("Close");
        player.Until(() => player.CanSee("完成委託"), "the words after the errand");
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(FirstErrand));

        player.Restart().Enter().Until(() => player.InGame(() => Game_Manager.GetInst() != null && Game_Manager.AreaID == 1), "the meadow again", 120);
        var heard = new List<string>();
        for (var frames = 0; frames < 20 * 30 && !player.InGame(() => TutorialManager.Instance.IsRequestButtonNow(Game_UI_FieldLauncher.MenuLessonButton)); frames += 6)
        {
            heard.AddRange(player.Look().Select(item => item.Text).Where(text => text.Contains("這裡就是微風草原") || text.Contains("打開委託單就能交貨")));
            if (player.CanTap("確認"))
                player.Tap("確認");
            else
                player.Tap(1000, 610);
            player.Frames(6);
        }
        Assert.Empty(heard.Distinct());
        Assert.True(player.InGame(() => TutorialManager.Instance.IsRequestButtonNow(Game_UI_FieldLauncher.MenuLessonButton)),
            "The battle items' lesson did not follow.");
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(FirstErrand));
    }
}
