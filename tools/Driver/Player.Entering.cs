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

    /// <summary>Plays through the title until the player has control.</summary>
    public Player Enter()
    {
        ReachTitle().Until(TapOnwards, "the title to end", EnteringPatience);
        return Until(() => InGame(() => HasArrived()) && DismissHubNotices(), "the first scene", EnteringPatience);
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
