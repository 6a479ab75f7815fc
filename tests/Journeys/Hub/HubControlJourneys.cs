/*
 * Enters the hub as a player, then calls its controller directly inside the game, as a tutorial or
 * a scenario would. The results are read in two ways: on the screen, by what can be seen or
 * tapped, and in the controller's own state. Most effects take some frames, so the tests wait for
 * a condition or let time pass between a call and its check.
 */
using static Greenvine.Game.Academy_Manager;

namespace Greenvine.Journeys;

/// <summary>What the hub's controller does when a tutorial or a scenario asks: its menu, its talk buttons, a greeting, a tutorial's end.</summary>
public sealed class HubControlJourneys : Journey
{
    [Fact]
    public void The_menu_is_open_once_it_has_slid_in_and_closes_when_asked()
    {
        var player = Enter();
        Assert.False(player.InGame(() => GetInst()!.IsOpenLauncher()));

        player.Tap("選單").Sees("尋寶").Until(() => player.InGame(() => GetInst()!.IsEndLauncherAnimation()), "the menu to have slid in");
        Assert.True(player.InGame(() => GetInst()!.IsOpenLauncher()));

        player.InGame(() => GetInst()!.CloseLauncher());
        // Closing must clear the end flag at once. Otherwise the wait below could pass on the flag
        // left from sliding in, before the menu had moved.
        Assert.False(player.InGame(() => GetInst()!.IsEndLauncherAnimation()));
        player.Until(() => player.InGame(() => GetInst()!.IsEndLauncherAnimation()), "the menu to have slid out").StopsSeeing("尋寶");
        Assert.False(player.InGame(() => GetInst()!.IsOpenLauncher()));
    }

    [Fact]
    public void The_talk_buttons_hide_and_come_back_and_a_greeting_is_cut_short_when_asked()
    {
        var player = Enter().Seconds(1);
        Assert.True(player.CanTap("Greet"));

        player.InGame(() => GetInst()!.SetDispTalkIcon(false)).Seconds(1);
        Assert.False(player.CanTap("Greet"));
        player.InGame(() => GetInst()!.SetDispTalkIcon(true)).Seconds(1);

        // Three more frames show that the greeting lasts by itself, so its silence further down
        // comes from the stop call.
        player.Tap("Greet").Until(() => Greeting(player), "the greeting").Frames(3);
        Assert.True(Greeting(player));
        player.InGame(() => GetInst()!.m_charaLoc.StopRandomVoice());
        player.Frames(2);
        Assert.False(Greeting(player));
    }

    [Fact]
    public void A_finished_tutorial_is_remembered_and_one_only_reported_is_not()
    {
        var player = Enter();

        // The call with finish false comes first, while the remembered tutorial is still None;
        // after the other call it could not show that nothing was stored.
        player.InGame(() => GetInst()!.FinishTutorial(eTutorial.First_Unlock_Training, finish: false));
        Assert.Equal(eTutorial.None, player.InGame(() => GetInst()!.m_prevTutorial));
        player.InGame(() => GetInst()!.FinishTutorial(eTutorial.First_Unlock_Training, finish: true));
        Assert.Equal(eTutorial.First_Unlock_Training, player.InGame(() => GetInst()!.m_prevTutorial));
    }

    [Fact]
    public void The_present_box_opened_for_an_activity_counts_what_is_left_when_it_closes()
    {
        var player = Enter();
        // The badge must read as a bare number. With 5 presents waiting, taking one must leave the
        // text "4".
        var waiting = int.Parse(Badge(player));

        player.InGame(() => Scenes.Find<AcademyLauncher>()!.OnOpenPresentCloseActivity());
        player.Sees("全部").Tap("領取", 0).Sees("已領取。").Tap("確認").Back();

        player.Until(() => Badge(player) == $"{waiting - 1}", "the badge to count one present fewer");
    }

    static bool Greeting(Player player) => player.InGame(() => Scenes.FindAll<Academy_TalkButton>().Exists(talk => talk.m_goRandomTalk.IsActive));

    static string Badge(Player player) => player.InGame(() => Scenes.Find<AcademyLauncher>()!.m_sPresentNum.Text);
}
