using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>Owns the hub's login bonus screen: reads the bonuses the home entry stored, shows them once, and says when it is done.</summary>
public class LoginBonusManager : SingletonBase<LoginBonusManager>
{
    public SceneObject? m_LoginBonusUI;
    public LoginBonus? m_LoginBonus;
    public bool m_LoginBonusSkip;

    // Set when a read found nothing to show, so that whoever waits for the screen goes on.
    bool m_bNothingShown;

    /// <summary>Shows the stored login bonus if there is one and the tutorial allows it; true when the stored bonus was read.</summary>
    public static bool DispLoginBonus()
    {
        if (!Preferences.Has(GameDefine.sKEY_LOGINBONUS_INFO) || !WillShow())
            return false;

        Json.TryRead<HomeEnter.LoginBonusResponse>(Preferences.GetString(GameDefine.sKEY_LOGINBONUS_INFO), out var info);
        var manager = Instance;
        manager.m_bNothingShown = !manager.Init(info);
        if (manager.m_bNothingShown)
            GameStateManager.Instance.ToldAll();
        Preferences.Delete(GameDefine.sKEY_LOGINBONUS_INFO);
        Preferences.Save();
        return true;
    }

    /// <summary>Whether the guided start is far enough for the stored bonuses to be shown when the hub next opens.</summary>
    public static bool WillShow() => TutorialManager.Instance.GetFlag(eTutorial.Main13_ManualItem) && TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011);

    public static bool IsEnd() => Instance.IsFinished();

    /// <summary>Whether the screen is up, its card or its talk.</summary>
    public bool IsShowing() => m_LoginBonusUI != null && m_LoginBonusUI.IsActive;

    public bool IsFinished() =>
        !TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011) || m_LoginBonusSkip || m_bNothingShown
        || (m_LoginBonus != null && m_LoginBonus.m_Receved);

    /// <summary>Opens the screen for the decoded bonuses; false when it shows nothing.</summary>
    public bool Init(HomeEnter.LoginBonusResponse? info)
    {
        if (!TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011) || info?.loginBonusList is not { Count: > 0 } || m_LoginBonusSkip
            || m_LoginBonusUI == null || m_LoginBonus == null || m_LoginBonusUI.IsActive)
            return false;

        m_LoginBonusUI.SetActive(true);
        m_LoginBonus.Init(info);
        return true;
    }

    protected override void OnUpdate()
    {
        if (m_LoginBonusUI != null && m_LoginBonusUI.IsActive && m_LoginBonus != null && m_LoginBonus.m_Receved)
            m_LoginBonusUI.SetActive(false);
    }
}
