/*
 * Shows a button that, once the player confirms, brings up the black overlay and then raises the
 * flag that IsSkip gives. SetEnable(true) only permits the button; Bringin shows it and Dismiss
 * tweens it out. OnSkip asks through a dialog, OnConfirm passes a yes on to SetSkip, and the two
 * fade routines move overlay and flag.
 */
namespace Greenvine.Game.ADV;

/// <summary>The button that skips the rest of a scenario, after the player confirms, behind the scenario's black overlay.</summary>
public class SkipButton : Component
{
    public const string ConfirmText = "跳過該劇情嗎？\n\n※選擇跳過的話\n無法回顧目前劇情。";

    public Button m_sButton;
    public UITweenReset m_sAnim;
    bool m_bSkip;
    bool m_bEnable = true;
    bool m_bFade;
    bool m_bDialog;
    bool m_bButtonActive = true;

    public bool IsSkip { get => m_bSkip; set => m_bSkip = value; }
    public bool IsDialog => m_bDialog;
    public bool IsActive => m_bButtonActive;

    public void Init()
    {
        SetEnable(false);
        m_bButtonActive = Owner.IsActive;
    }

    /// <summary>
    /// Enabling shows nothing by itself, as Bringin must follow; disabling hides the button at
    /// once, without a tween.
    /// </summary>
    public void SetEnable(bool enable)
    {
        m_bEnable = enable;
        if (enable)
            return;
        Owner.SetActive(false);
        m_bButtonActive = false;
    }

    public void Bringin()
    {
        if (Owner.IsActive || !m_bEnable)
            return;
        Owner.SetActive(true);
        m_sButton.IsEnabled = true;
        SetSkip(false);
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        m_bButtonActive = true;
    }

    public void Dismiss()
    {
        if (Owner.IsActive && m_bEnable)
        {
            m_sButton.IsEnabled = false;
            m_sAnim.SetOnFinish(OnDismissed);
            m_sAnim.TweenReverse();
        }

        // Cleared while the tween still runs, so IsActive turns false before the object itself
        // goes inactive.
        m_bButtonActive = false;
    }

    /// <summary>
    /// Withdraws the permission too, so a later Bringin does nothing until SetEnable(true) is
    /// called again.
    /// </summary>
    public void OnDismissed() => SetEnable(false);

    public void OnSkip()
    {
        if (m_bFade || m_bDialog)
            return;
        if (m_bSkip)
        {
            SetSkip(false);
            return;
        }

        m_bDialog = true;
        DialogCommon.CreateYesNODialog(ConfirmText, OnConfirm);
    }

    void OnConfirm(EButtonKind answer)
    {
        m_bDialog = false;
        if (answer == EButtonKind.eDECIDE)
            SetSkip(true);
    }

    public void SetSkip(bool skip)
    {
        if (skip)
        {
            Dismiss();
            // The menu manager runs the fade, as this button's own object goes inactive when its
            // dismiss tween ends.
            System_MenuManager.GetInst().Run(FadeIn());
        }
        else
        {
            System_MenuManager.GetInst().Run(FadeOut());
        }
    }

    Steps FadeIn()
    {
        m_bFade = true;
        if (!ADVLoading.Instance.IsBlackOut)
        {
            ADVLoading.Instance.Enable(0.5f);
            while (!ADVLoading.Instance.IsBlackOut)
                yield return Wait.Frame;
        }

        // Raised only once the screen is black, so that no skip is signalled while the scene can
        // still be seen.
        m_bSkip = true;
        m_bFade = false;
    }

    Steps FadeOut()
    {
        if (m_bSkip)
            ScriptGuide.LiftBlackOutAfterSkip();
        m_bSkip = false;
        m_bFade = true;
        if (!ADVLoading.Instance.IsEnd)
        {
            ADVLoading.Instance.Disable(0.5f);
            while (!ADVLoading.Instance.IsEnd)
                yield return Wait.Frame;
        }

        m_bFade = false;
    }
}
