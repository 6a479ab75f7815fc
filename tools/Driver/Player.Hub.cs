using static Greenvine.Game.Academy_Manager;

namespace Greenvine.Driver;

public sealed partial class Player
{
    const string MenuButton = "選單";

    /// <summary>Taps a button of the hub's or the field's launcher, opening its menu first if need be.</summary>
    /// <param name="beforeTap">Told where the entry will be tapped, in pixels from the top left, just before the tap.</param>
    public Player OpenMenu(string caption, Action<int, int>? beforeTap = null)
    {
        Until(() => CanTap(MenuButton), "the launcher");
        var isOpen = InGame(() => Scenes.FindAll<LauncherBase>().Exists(launcher => launcher.IsOpen));
        var isOnBar = InGame(() => IsOnHubBar(caption));
        if (isOpen == isOnBar)
            Tap(MenuButton).Until(() => InGame(() => Scenes.FindAll<LauncherBase>().TrueForAll(launcher => launcher.IsEndAnimation())));
        if (beforeTap == null)
            return Tap(caption);
        var entry = Find(caption, 0);
        beforeTap(entry.X, entry.Y);
        return Press(entry, TapFrames);
    }

    /// <summary>Closes what the hub opens by itself, until it is idle or a tutorial has taken over.</summary>
    public Player SettleInHub() => Until(DismissHubNotices, "the hub to be idle", EnteringPatience);

    static bool IsOnHubBar(string caption) =>
        GetInst() != null
        && !GetInst()!.m_launcher.m_sAnim.GetAllBelow<Label>(includeInactive: true).Exists(label => label.Text == caption);

    static bool IsHubSettled() =>
        GetInst() == null
        || GetInst()!.m_mainStep is eMainStep.FrontSide_Wait or eMainStep.BackSide_Wait && !NetworkManager.IsExec()
        || TutorialManager.Instance.IsExec()
        || !QuestAcheiveManager.IsEnd();

    bool DismissHubNotices()
    {
        if (InGame(() => IsHubSettled()))
            return true;

        var step = InGame(() => GetInst()!.m_mainStep);
        // A word that the hub opens with in a window of its own, as of a battle left, is read and closed.
        if (step == eMainStep.Tutorial_Wait && InGame(() => DialogCommon.IsDisp() && !TutorialManager.Instance.IsExec()) && CanTap("確認"))
            Tap("確認").Frames(8);
        if (step == eMainStep.LoginBonusWait)
            Tap(640, 360);
        // Not while a quest's page is up: the back key would answer it.
        if (step is eMainStep.LoginBonusWait or eMainStep.DispDailyInfoWait && InGame(() => QuestAcheiveManager.IsEnd()))
            Back().Frames(8);
        return false;
    }
}
