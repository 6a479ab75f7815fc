namespace Greenvine.Journeys;

/// <summary>
/// The notices that the hall shows by itself come one at a time, in order, and each answers the first tap on its button: no two are up at
/// once, and a tap on the button of the one that is up closes it or moves it on.
/// </summary>
public static class HallNotices
{
    /// <summary>How long a notice may take to answer a tap on its button, in seconds.</summary>
    const float Answer = 2;

    // What stands for a tap in the middle of the screen.
    const string AnyWhere = "*";

    // How many frames a button stands before a hand taps it.
    const int Standing = 6;

    /// <summary>Plays through the hall's notices as a hand does, a tap a notice, and gives their names in the order they came.</summary>
    public static List<string> PlayThrough(Player player, int most = 40)
    {
        List<string> seen = [];
        for (var notices = 0; notices < most; notices++)
        {
            string? button = null;
            // A hand taps a button that it has seen standing a moment, not one on its way out.
            player.Until(() => IsIdle(player) || (button = ButtonOf(player)) != null && ButtonOf(player.Frames(Standing)) == button,
                "a notice or the idle hall", 30);
            if (IsIdle(player))
                return seen;

            var name = player.InGame(Up)[0];
            var face = Face(player);
            seen.Add(name);
            // The login bonus's talk goes on with a tap anywhere.
            if (button == AnyWhere)
                player.Tap(640, 300);
            else
                player.Tap(button!);
            var answered = false;
            for (var frame = 0; frame < Answer * 30 && !answered; frame += 3)
                answered = Face(player.Frames(3)) != face;
            Assert.True(answered, $"A tap on {button} of the notice {name} was not taken: after {Answer} s it is still as it was.");
        }

        Assert.Fail($"The hall was not idle after {most} notices: {string.Join(", ", seen)}.");
        return seen;
    }

    /// <summary>Fails the frame at which two of the hall's notices are up at once.</summary>
    public static void Watch(Playtest playtest) => playtest.FrameChecks.Add(() =>
    {
        foreach (var (_, player) in playtest.Players)
        {
            var up = player.IsRunning ? player.InGame(Up) : [];
            if (up.Length > 1)
                throw new DriveException($"{player.Profile} has two notices up at once: {string.Join(" and ", up)}, showing "
                    + string.Join(" | ", player.Look().Select(item => item.Text).Where(text => text != "")) + ".");
        }
    });

    static bool IsIdle(Player player) => player.InGame(() => Academy_Manager.GetInst() is var hub && hub != null
        && hub.m_mainStep is Academy_Manager.eMainStep.FrontSide_Wait && !hub.IsPopUpShowing() && !NetworkManager.IsExec() && Up().Length == 0);

    /// <summary>The button that moves the notice in front on, once a hand can tap it.</summary>
    static string? ButtonOf(Player player)
    {
        string[] buttons = player.InGame(Up) switch
        {
            ["lesson", ..] => [player.InGame(() => TutorialManager.Instance.RequestedButton), "TutorialNext", "TutorialOK"],
            ["message", ..] => ["確定", "確認"],
            ["editor", ..] => ["Back"],
            ["a quest's page", ..] => ["ClearOK", "StartOK", "ChallengeNo"],
            ["the login bonus", ..] => [AnyWhere],
            [_, ..] => ["Close"],
            [] => [],
        };
        return Array.Find(buttons, button => button == AnyWhere || button != "" && player.CanTap(button));
    }

    /// <summary>
    /// Which notices are up, the one in front first: a lesson's window, a message, the editor, a quest's page (cleared, started or a
    /// challenge offered), the day's tasks, the news.
    /// </summary>
    static string[] Up()
    {
        var hub = Academy_Manager.GetInst();
        List<string> up = [];
        if (TutorialWindow.IsExist && TutorialWindow.Instance.Owner.IsActiveInHierarchy)
            up.Add("lesson");
        if (DialogCommon.IsDisp())
            up.Add("message");
        if (Scenes.Find<CharaEditManager>() != null)
            up.Add("editor");
        if (Scenes.FindAll<QuestAcheiveClearStart>().Exists(page => page.Owner.IsActiveInHierarchy))
            up.Add("a quest's page");
        if (hub != null && hub.m_launcher.IsDispMission())
            up.Add("the day's tasks");
        if (Scenes.FindAll<WebViewWindow>().Exists(view => view.Owner.IsActiveInHierarchy))
            up.Add("the news");
        if (LoginBonusManager.IsExist && LoginBonusManager.Instance.IsShowing())
            up.Add("the login bonus");
        return [.. up];
    }

    static string Face(Player player) => string.Join('|', player.Look().Select(item => item.Text));
}
