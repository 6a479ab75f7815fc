using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>
/// Opens the quest board on one quest. A board that the world refuses is asked for again once the refusal's message has been read: the
/// lesson goes on only over the board that it opens, where the player does what it teaches.
/// </summary>
public class TutorialCommandQuestBoard : TutorialCommandBase
{
    // Between two asks for a refused board whose refusal showed no message, in seconds; one whose message was read is asked for again at once.
    const float RetrySeconds = 1;

    bool m_bAPIEnd;
    bool m_bRefused;
    bool m_bRefusalShown;
    float m_fSinceRefused;
    int m_iQuest;

    public override void Exec(Data clsData)
    {
        m_iQuest = clsData.GetParamInt(0, 0);
        Ask();
    }

    void Ask()
    {
        m_bRefused = false;
        NetworkManager.QuestShow(m_iQuest, OnShow, true, true);
    }

    void OnShow(QuestShowResponse response)
    {
        if (response.ERR > 0)
        {
            (m_bRefused, m_bRefusalShown, m_fSinceRefused) = (true, false, 0);
            return;
        }

        m_bAPIEnd = true;
        if (response.ERR != 0 || response.API == null)
            return;
        QuestWindow.Create(Game_UI_Common.Instance.m_trCancelEnableRoot).Init(response.API.QST);
    }

    protected override void OnUpdate()
    {
        if (!m_bRefused)
            return;
        m_fSinceRefused += Clock.RealDelta;
        if (DialogCommon.IsMessageUp())
        {
            m_bRefusalShown = true;
            return;
        }
        if ((m_bRefusalShown || m_fSinceRefused >= RetrySeconds) && !NetworkManager.IsExec())
            Ask();
    }

    public override bool IsEnd() => m_bAPIEnd;
}

/// <summary>Waits until the quest board that is open has gone.</summary>
public class TutorialCommandWaitQuestBoard : TutorialCommandBase
{
    QuestWindow? m_sWindow;

    public override void Exec(Data clsData) => m_sWindow = Scenes.Find<QuestWindow>();

    public override bool IsEnd() => m_sWindow == null;
}

/// <summary>The launcher of the place the player is in: the hub's, a town's own, or the field HUD's.</summary>
static class CurrentLauncher
{
    public static LauncherBase? Get()
    {
        if (!System_MenuManager.IsField())
        {
            var hub = Academy_Manager.GetInst();
            return hub != null ? hub.m_launcher : null;
        }

        if (System_MenuManager.IsVillage())
        {
            var town = Game_TownMap_Manager.GetInst();
            return town != null && town.m_uiManager != null ? town.m_uiManager.Launcher : null;
        }

        var hud = Game_UI_MA_Manager.GetInst();
        return hud != null ? hud.m_launcher : null;
    }
}

/// <summary>Closes the current launcher and waits until it has settled.</summary>
public class TutorialCommandCloseLauncher : TutorialCommandBase
{
    public override void Exec(Data clsData) => Run(Close());

    static Steps Close()
    {
        var launcher = CurrentLauncher.Get();
        while (launcher != null && launcher.IsOpen)
        {
            if (!launcher.IsEndAnimation())
            {
                yield return Wait.Frame;
                continue;
            }

            launcher.Close();
            yield return Wait.Frame;
        }
    }

    public override bool IsEnd()
    {
        var launcher = CurrentLauncher.Get();
        return launcher == null || !launcher.IsOpen && launcher.IsEndAnimation();
    }
}

/// <summary>Opens the current launcher, and one of its sub-menus when asked.</summary>
public class TutorialCommandOpenLauncher : TutorialCommandBase
{
    int m_iSubMenu;
    LauncherBase? m_sLauncher;
    bool m_bExit;

    public override void Exec(Data clsData)
    {
        m_bExit = false;
        m_iSubMenu = clsData.GetParamInt(0, -1);
        m_sLauncher = CurrentLauncher.Get();
        Run(Open());
    }

    Steps Open()
    {
        if (m_sLauncher == null)
        {
            m_bExit = true;
            yield break;
        }

        m_sLauncher.Open();
        while (!m_sLauncher.IsEndAnimation())
            yield return Wait.Frame;
        if (m_iSubMenu >= 0)
            m_sLauncher.OpenSubMenu((Game_UI_Launcher_SubMenu.ELauncherKind)m_iSubMenu);
        m_bExit = true;
    }

    public override bool IsEnd() => m_bExit;
}
