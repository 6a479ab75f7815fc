namespace Greenvine.Game;

/// <summary>The switch of automatic gathering in the field launcher, with a busy label whose dots count up while it runs.</summary>
public partial class AutoPickUI : Component
{
    const float DotSeconds = 0.5f;
    const int MostDots = 3;

    public SceneObject m_goLabelRoot;
    public Label m_sLabel;
    public Toggle m_sToggle;
    public Button? m_sButton;
    public UITweenReset m_sTween;
    public HandlerList m_dToggleDelList = new();

    [Transient] string m_sOrgText = "";
    [Transient] bool m_bAutoPick;
    [Transient] DebugAllPick? m_sAutoPick;
    [Transient] bool m_bInited;

    public bool IsAutoPick() => m_bAutoPick;

    public void SetActive(bool bActive)
    {
        Owner.SetActive(bActive);
        m_goLabelRoot.SetActive(bActive && m_bAutoPick);
    }

    public void StopPick() => Off();

    public void UseBomb(bool bUse)
    {
        if (m_sAutoPick != null)
            m_sAutoPick.SetUseBomb(bUse);
    }

    public void On() => m_sToggle.Value = true;

    public void Off() => m_sToggle.Value = false;

    public void OnChange()
    {
        var field = Game_Manager.GetInst();
        var launcher = GetAbove<Game_UI_FieldLauncher>();
        if (field != null && field.IsAutoPickOnOK() && (launcher == null || !launcher.IsOpen))
        {
            Sound_Manager.GetInst().PlaySound(eSoundID.system_001);
        }
        else if (m_sToggle.Value)
        {
            StopPick();
            return;
        }

        m_bAutoPick = m_sToggle.Value;
        SetAutoPick(m_bAutoPick);
        if (m_bAutoPick)
        {
            PlayTween(true);
        }
        else
        {
            m_sTween.SetFinish(false);
            m_sTween.SetStart(false);
        }
    }

    public const string NothingLeftText = "自動採集結束了：這附近已經沒有能採集的東西。";

    /// <summary>
    /// The gathering's end: switched off by the player or the field, it is already off; ended on its own, with nothing left to gather,
    /// the switch turns off and says why, as the player did not turn it off.
    /// </summary>
    public void OnAutoPickEnd()
    {
        if (m_bAutoPick)
            InformationManager.Instance.Init(NothingLeftText);
        Off();
    }

    public void OnClick() { }

    public void Init()
    {
        m_bAutoPick = false;
        SetAutoPick(false);
        m_sToggle.Set(false, notify: false);
        m_sOrgText = m_sLabel.Text;
        m_goLabelRoot.SetActive(false);
        m_bInited = true;
    }

    public void SetAutoPick(bool bStart)
    {
        m_goLabelRoot.SetActive(bStart);
        if (bStart)
        {
            var host = (Game_Manager.GetInst() is var field && field != null) ? field.Owner : Owner;
            m_sAutoPick = host.GetOrAdd<DebugAllPick>();
            m_sAutoPick.Init(OnAutoPickEnd);
            m_sAutoPick.SetUseBomb(GameStateManager.Instance.AutoPickBomb);
            Run(TextAnim());
        }
        else
        {
            if (m_sAutoPick != null)
                m_sAutoPick.Kill();
            m_sAutoPick = null;
            StopTween();
        }

        if (Game_Chara_MA_Player.GetInst() is var player && player != null)
            player.UpdateNotifyIcon(true);
    }

    public void PlayTween(bool bForward) => m_sTween.ResetTween(bForward, true);

    public void StopTween() => StopRoutines();

    /// <summary>The base text, then one, two and three dots, each for half a second, over and over.</summary>
    public Steps TextAnim()
    {
        while (true)
        {
            for (var dots = 0; dots <= MostDots; dots++)
            {
                m_sLabel.Text = m_sOrgText + new string('.', dots);
                yield return Wait.Seconds(DotSeconds);
            }
        }
    }

    protected override void OnFirstFrame()
    {
        if (!m_bInited)
            Init();
    }
}
