using Greenvine.Game.ADV;
using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>
/// Plays a scenario and waits for its end; a scenario that fails sends the player back to the title. In the hub the launcher
/// slides out while the scene speaks, as it does for a talk with someone in the hall, and comes back when it ends.
/// </summary>
public class TutorialCommandADV : TutorialCommandBase
{
    bool m_bReturnTitleDialog;
    AcademyLauncher? m_sLauncherAside;

    public override void Exec(Data clsData)
    {
        var name = clsData.GetParam(0);
        ADVManager.Load(name);
        if (ADVManager.IsEnd)
        {
            MakeDialog("對話asset不存在", name, "");
            return;
        }

        SetHubLauncherAside();
    }

    void SetHubLauncherAside()
    {
        if (System_MenuManager.IsField())
            return;
        var hub = Academy_Manager.GetInst();
        if (hub == null || hub.m_launcher == null || !hub.m_launcher.Owner.IsActive)
            return;
        m_sLauncherAside = hub.m_launcher;
        m_sLauncherAside.Dismiss();
    }

    void BringBackHubLauncher()
    {
        if (m_sLauncherAside != null)
            m_sLauncherAside.Bringin();
        m_sLauncherAside = null;
    }

    protected override void OnDestroy()
    {
        BringBackHubLauncher();
        base.OnDestroy();
    }

    public override bool IsEnd()
    {
        if (!ADVManager.IsAlmostEnd)
            return false;
        if (!ADVManager.IsError)
        {
            if (m_bDialogEnd)
                BringBackHubLauncher();
            return m_bDialogEnd;
        }
        if (!m_bReturnTitleDialog)
        {
            m_bReturnTitleDialog = true;
            DialogCommon.CreateOKDialog("網路連線失敗。\n返回標題。", OnReturnTitle);
        }

        return false;
    }

    void OnReturnTitle(EButtonKind result)
    {
        RealtimeManager.IsTimeOut = false;
        RealtimeManager.IsTimeOut_Log = false;
        TutorialManager.Instance.ForceEnd();
        if (TutorialFairy.IsExist)
            TutorialFairy.Instance.Banish();
        System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Title, false, false, false);
    }
}

/// <summary>A message with one button.</summary>
public class TutorialCommandPopup : TutorialCommandBase
{
    public override void Exec(Data clsData) => MakeDialog(clsData.GetParam(0), clsData.GetParam(1), clsData.GetParam(2));

    public override bool IsEnd() => m_bDialogEnd;
}

/// <summary>A pause in game time, under the input cover.</summary>
public class TutorialCommandWait : TutorialCommandBase
{
    bool m_bWaitEnd;

    public override void Exec(Data clsData)
    {
        // A time that is not a number ends at once, so that the cover never stays for ever.
        var seconds = clsData.GetParamFloat(0, float.NaN);
        if (float.IsNaN(seconds))
        {
            m_bWaitEnd = true;
            return;
        }

        Run(WaitFor(seconds));
    }

    Steps WaitFor(float seconds)
    {
        m_bWaitEnd = false;
        yield return Wait.Seconds(seconds);
        m_bWaitEnd = true;
    }

    public override bool IsEnd() => m_bWaitEnd;
}

/// <summary>Waits until the player holds the movement control long enough.</summary>
public class TutorialCommandWaitTouch : TutorialCommandBase
{
    float m_fTouchTime;
    float m_fNeedTouchTime;

    public override void Exec(Data clsData)
    {
        m_fTouchTime = 0;
        m_fNeedTouchTime = clsData.GetParamFloat(0, 0.5f);
    }

    protected override void OnUpdate()
    {
        var input = Game_InputManager.GetInst();
        if (input != null && input.IsPress(Game_InputManager.eControlKind.CharaMove))
            m_fTouchTime += Clock.Delta;
        else
            m_fTouchTime = 0;
    }

    public override bool IsEnd() => m_fTouchTime > m_fNeedTouchTime;
}

/// <summary>Waits until the player character comes near the fairy's target or a named object.</summary>
public class TutorialCommandWaitApproach : TutorialCommandBase
{
    bool m_bApproach;
    eExecKind m_eKind = eExecKind.WaitApproachObject;
    SceneObject? m_goWaitObj;
    float m_fPlayerDist = 1;
    string m_strObjName = "";
    Vector3 m_v3Target;

    public override void Exec(Data clsData)
    {
        m_eKind = clsData.eKind;
        m_bApproach = m_eKind is not (eExecKind.WaitApproachObject or eExecKind.WaitApproachFairy);
        m_fPlayerDist = clsData.GetParamFloat(0, 1);
        if (m_eKind != eExecKind.WaitApproachObject)
            return;
        m_strObjName = clsData.GetParam(1);
        m_goWaitObj = Scenes.Find(m_strObjName);
    }

    protected override void OnUpdate()
    {
        // Once reached, the last command of a tutorial stays until the next one starts, and must not hold the player again.
        if (m_bApproach)
            return;
        var player = Game_Chara_MA_Player.GetInst();
        if (player == null)
            return;

        if (m_eKind == eExecKind.WaitApproachObject)
        {
            if (m_goWaitObj == null)
            {
                Log.Warning("ない " + m_strObjName);
                m_bApproach = true;
                return;
            }

            m_v3Target = m_goWaitObj.Position;
        }
        else
        {
            m_v3Target = (TutorialFairy.IsExist ? TutorialFairy.Instance.GetFairyTargetPos() : Vector3.Zero) + new Vector3(0, 0, -0.5f);
        }

        if (Vector3.DistanceSquared(player.Owner.Position, m_v3Target) >= m_fPlayerDist * m_fPlayerDist)
            return;
        m_bApproach = true;
        m_goWaitObj = null;
        player.ForceAddPos(0);
    }

    public override bool IsEnd() => m_bApproach;
}
