/*
 * Runs the overlay as a step machine in OnUpdate: the black fades in, the layer waits, and it
 * fades out again when asked. Enable and Disable only set the step, the duration, the exit flag
 * and what is shown; the animations start in later updates. eWAIT is the one step that reads the
 * exit flag, so a Disable during the fade-in is kept until the layer is opaque. After the fade-out
 * the object is turned off, which is what IsEnd reports.
 */
namespace Greenvine.Game;

/// <summary>The full-screen black-out that hides scene changes and shows the progress of long loads.</summary>
public partial class LoadingManager : SingletonBase<LoadingManager>
{
    public enum EStep { eNONE, eIN, eTEXT_IN, eWAIT, eTEXT_OUT, eOUT }

    UITweenReset m_sBlackAnim;
    ColorTween m_sBlackAnimColor;
    UITweenReset m_sTextAnim;
    SceneObject m_goTextRoot;
    SceneObject m_goDownloadRoot;
    Label m_sDownloadText;
    ProgressBar m_sDownloadGauge;
    SceneObject m_goTipsRoot;
    Label m_sTipsText;
    Label m_sTipsTitleText;
    MasterTipsList m_sLocalTips;
    EStep m_eStep;
    bool m_bExitReq;
    /// <summary>
    /// Shared by both fades and read when each starts: a Disable that comes before the eIN step has
    /// run also sets the length of the fade-in.
    /// </summary>
    float m_fDuration;

    /// <summary>The layer is fully opaque and waits.</summary>
    public static bool IsBlackOut => Instance.m_eStep == EStep.eWAIT;

    /// <summary>The overlay has gone, or was never shown.</summary>
    public static bool IsEnd => !Instance.Owner.IsActive;

    public static void Enable(float duration = System_MenuManager.FadeSeconds, bool UnusedAssets = false)
    {
        if (UnusedAssets)
            TutorialManager.Instance.UnusedAssets();
        Enable(Color.Black, duration);
    }

    public static void Enable(Color col, float duration)
    {
        var overlay = Instance;
        overlay.m_fDuration = duration;
        overlay.Owner.SetActive(true);
        overlay.m_goTextRoot.SetActive(false);
        overlay.m_eStep = EStep.eIN;
        // Drops an exit asked for earlier; without this the layer would clear again as soon as it
        // became opaque.
        overlay.m_bExitReq = false;
        SetColor(col);
    }

    public static void SetColor(Color col)
    {
        // Only alpha differs between the two ends, so the hue stays the same throughout the fade.
        Instance.m_sBlackAnimColor.From = col with { A = 0 };
        Instance.m_sBlackAnimColor.To = col with { A = 1 };
    }

    /// <summary>Asks for the fade-out, which starts once the layer has become fully opaque.</summary>
    public static void Disable(float duration = System_MenuManager.FadeSeconds)
    {
        Instance.m_fDuration = duration;
        Instance.m_bExitReq = true;
        SetDownload(false);
    }

    public static void SetDownload(bool sw)
    {
        var overlay = Instance;
        overlay.m_goDownloadRoot.SetActive(sw);
        if (!sw)
            return;

        overlay.ShowTip();
        overlay.m_goTipsRoot.SetActive(true);
        overlay.m_sDownloadGauge.Value = 0;
    }

    public static void SetProgress(float rate, string? text = "")
    {
        Instance.m_sDownloadGauge.Value = rate;
        // A null or empty text falls back to the percentage: a rate of 0.5 shows 50.00%.
        Instance.m_sDownloadText.Text = string.IsNullOrEmpty(text) ? "資料載入中..." + Percentage(rate) : text;
    }

    public static string Percentage(float rate) => $"{rate * 100:F2}%";

    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        switch (m_eStep)
        {
            case EStep.eIN:
                PlayBlack(forward: true);
                m_eStep = EStep.eTEXT_IN;
                break;
            // The guard leaves the step unchanged until the black fade has ended, so eWAIT begins
            // with an opaque layer.
            case EStep.eTEXT_IN when m_sBlackAnim.IsAnimEnd:
                PlayText(forward: true);
                m_eStep = EStep.eWAIT;
                break;
            case EStep.eWAIT:
                WaitForExit();
                break;
            case EStep.eTEXT_OUT when m_sTextAnim.IsAnimEnd:
                PlayBlack(forward: false);
                Display.PlaceShown();
                m_eStep = EStep.eOUT;
                break;
            case EStep.eOUT when m_sBlackAnim.IsAnimEnd:
                m_eStep = EStep.eNONE;
                Owner.SetActive(false);
                break;
        }
    }

    void WaitForExit()
    {
        // Reached only in eWAIT, so a press turns the tip only while the layer is opaque and the
        // download group is shown.
        if (Input.WasAnythingPressed && m_goDownloadRoot.IsActive)
        {
            Sound_Manager.GetInst().PlaySound(eSoundID.system_000);
            ShowTip();
        }

        if (!m_bExitReq)
            return;

        // Runs while the layer is still opaque, and once per exit, because the step changes below.
        Util.CollectAfterLoading();
        PlayText(forward: false);
        m_eStep = EStep.eTEXT_OUT;
    }

    void PlayBlack(bool forward)
    {
        m_sBlackAnim.FindTweener();
        foreach (var tween in m_sBlackAnim.m_tween)
            tween.Duration = m_fDuration;
        m_sBlackAnim.ResetTween(forward, false);
    }

    void PlayText(bool forward)
    {
        if (m_goTextRoot.IsActive)
            m_sTextAnim.ResetTween(forward, false);
    }

    void ShowTip()
    {
        var tip = (MasterData.Tips != null ? MasterData.Tips : m_sLocalTips).GetLoading();
        m_sTipsText.Text = tip.sContent;
        m_sTipsTitleText.Text = tip.sTitle;
    }
}
