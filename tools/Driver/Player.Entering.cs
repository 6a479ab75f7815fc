using Greenvine.Game.ADV;
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Driver;

public sealed partial class Player
{
    const string StartButton = "開始遊戲";
    const string SignInButton = "登入";
    const string NamePrompt = "輸入名字";
    const float EnteringPatience = 120;

    // What a player taps on the way in: the download's and the character's confirmation, the character choice, the sign-in, the title.
    static readonly string[] WayIn = ["確定", "出發", SignInButton, StartButton];

    /// <summary>Skips the opening and waits for the title screen.</summary>
    public Player ReachTitle() =>
        Until(() => SkipOpening() && CanTap(StartButton) && InGame(() => LoadingManager.IsEnd), "the title screen");

    // What moves the story and the guide's windows on, in the order that a player would try them.
    static readonly string[] Onwards = ["PrologueNext", "繼續", "TutorialNext", "確認"];

    /// <summary>Plays through the title to the first scene, where a new player's story may begin.</summary>
    public Player Enter() => LeaveTitle().Arrive();

    /// <summary>Plays through the title, and no further: what the first scene opens with is left for the player to read.</summary>
    public Player LeaveTitle() => ReachTitle().Until(TapOnwards, "the title to end", EnteringPatience);

    /// <summary>Plays on from the title's end to the first scene, closing what the hub shows on the way in.</summary>
    public Player Arrive() => Until(() => InGame(() => HasArrived()) && DismissHubNotices(), "the first scene", EnteringPatience);

    /// <summary>
    /// Plays on through what the game shows before it lets the player act: the story and its choices (the first of each), the
    /// guide's windows and the buttons that the way out of the academy asks for, until the player can move on the field, or is
    /// free in the academy.
    /// </summary>
    public Player TakeControl() => Until(PlaysOnToControl, "the player to have control", EnteringPatience * 3);

    bool PlaysOnToControl()
    {
        if (InGame(() => HasControl()))
            return true;

        var asked = InGame(() => TutorialManager.Instance.RequestedButton);
        var choices = InGame(() => Choices());
        var next = asked != "" ? asked : choices is [var first, ..] ? first : Array.Find(Onwards, CanTap);
        if (next != null && CanTap(next))
            Tap(next).Frames(8);
        else if (asked == "" && InGame(() => IsTalking()))
            Tap(1000, 610).Frames(6);
        return false;
    }

    /// <summary>Whether the player can move on the field, or is in the academy with no lesson holding the screen but its own buttons.</summary>
    static bool HasControl()
    {
        var tutorial = TutorialManager.Instance;
        if (!LoadingManager.IsEnd || !ADVManager.IsEnd)
            return false;
        if (GetInst().GetNowMenu() == eSystemMenuKind.Field)
            return Game_Manager.AllowsMoving() && (tutorial.IsEnd() || tutorial.IsTouchOK() || tutorial.IsMoveOK());
        var hub = Academy_Manager.GetInst();
        return GetInst().GetNowMenu() == eSystemMenuKind.Academy && hub != null
            && hub.m_mainStep is Academy_Manager.eMainStep.FrontSide_Wait or Academy_Manager.eMainStep.BackSide_Wait
            && !NetworkManager.IsExec()
            && (tutorial.IsEnd() || tutorial.IsRequestButtonNow() && tutorial.GetNowTutorial() != eTutorial.Main01_Academy001);
    }

    static bool IsTalking() => !ADVManager.IsEnd || Scenes.Find<TutorialWindow>() != null;

    /// <summary>The choices of the story shown now, from the top.</summary>
    static string[] Choices()
    {
        var ui = Scenes.Find<UIManager>();
        if (ui == null || !ui.m_sSelect.Owner.IsActiveInHierarchy)
            return [];
        return [.. ui.m_sSelect.Owner.GetAllBelow<SelectItem>().Where(item => item.Owner.IsActiveInHierarchy).Select(item => item.m_sContent.Text)];
    }

    static bool HasArrived() => GetInst().GetNowMenu() is eSystemMenuKind.Academy or eSystemMenuKind.Field && LoadingManager.IsEnd;

    bool SkipOpening()
    {
        if (InGame(() => Scenes.Find<OpeningManager>() != null))
            Tap(640, 360);
        return InGame(() => Menu_Title.GetInst() != null);
    }

    bool TapOnwards()
    {
        if (InGame(() => Menu_Title.GetInst() == null))
            return true;

        if (CanSee(NamePrompt) && CanTap(NamePrompt))
            Tap(NamePrompt).Type($"小藤{Number}").Press(Key.Enter);

        // Without waiting for the button to stand still, since it may be on its way out.
        if (WayIn.Select(target => Locate(target, 0)).FirstOrDefault(found => found != null) is { } button)
            Tap(button.X, button.Y).Frames(8);
        return false;
    }
}
