/*
 * Asks whether to rest, sends the heal request on yes, and passes the outcome to its two
 * callbacks. Every outcome goes through Report, which stores the button, calls the click callback
 * and starts the slide-out; OnDismissed then hides the window and calls the end callback with the
 * stored button. Init must come first, as it sets the price and both callbacks.
 */
namespace Greenvine.Game;

/// <summary>The inn's question: its price, the Call held, and yes, no or cancel.</summary>
public class INNPopup : Component
{
    public enum eLabel { CallUse, CallHave, Message }

    public enum eButton { Yes, No, Cancel, EnumMax }

    /// <summary>
    /// EnumMax means that nothing has been chosen yet.
    /// </summary>
    [Transient] eButton m_eClickedButton = eButton.EnumMax;
    [Transient] Action<eButton>? m_acEndDismiss;
    [Transient] Action<eButton>? m_acClick;
    [Transient] int m_iNeedCall = 4;
    public Label?[] m_scrLabelAry = new Label?[3];
    public UITweenReset m_scrInOutTween;
    public Button[] m_scrButtonAry = [];

    public eButton GetClickedButton() => m_eClickedButton;

    public bool IsEnd() => Owner.IsActiveInHierarchy;

    protected override void OnCreate()
    {
        m_scrInOutTween.Reset();
        Owner.SetActive(false);
    }

    public void Init(int iNeedCall, Action<eButton> acEndCallBack, Action<eButton> acClickCallBack)
    {
        (m_eClickedButton, m_iNeedCall, m_acEndDismiss, m_acClick) = (eButton.EnumMax, iNeedCall, acEndCallBack, acClickCallBack);
        SetLabelText(eLabel.CallUse, iNeedCall.ToString("N0"));
        SetLabelText(eLabel.CallHave, GameStateManager.Instance.Call.ToString("N0"));
        SetLabelText(eLabel.Message, "客棧可恢復生命和異常狀態。\n" + iNeedCall + "確定消耗克隆休息嗎？");
        BringIn();
    }

    public void BringIn()
    {
        // Needed because OnCreate and OnDismissed both leave the window inactive.
        Owner.SetActive(true);
        m_scrInOutTween.ResetOnFinish();
        m_scrInOutTween.ResetTweenForward();
    }

    public void Dismiss()
    {
        m_scrInOutTween.SetOnFinish(OnDismissed);
        m_scrInOutTween.ResetTweenReverse();
    }

    public void SetLabelText(eLabel kind, string text)
    {
        // The bound matches the array's three places, and a label that was not built is skipped.
        if ((int)kind is >= 0 and < 3 && m_scrLabelAry[(int)kind] is var label && label != null)
            label.Text = text;
    }

    public void OnYes()
    {
        // Compares the Call held at the moment of the click, which may differ from the amount
        // shown. If it is too low, Cancel is reported once the dialog answers, and no request is
        // sent.
        if (GameStateManager.Instance.Call < m_iNeedCall)
        {
            DialogCommon.CreateDialog("", "克隆不夠\n無法在客棧休息", _ => Report(eButton.Cancel));
            return;
        }

        // Keeps a second press from sending another request or reporting a refusal while the
        // answer is pending; OnHeal enables the buttons again.
        Util.SetEnableButton(Owner, false);
        NetworkManager.VillageHeal(Game_TownMap_Manager.GetTownId(), OnHeal);
    }

    public void OnNo() => Report(eButton.No);

    public void OnCancel() => Report(eButton.Cancel);

    void OnHeal(VillageHealResponse answer)
    {
        Util.SetEnableButton(Owner, true);
        // Yes requires both no error and a HEAL of 1. Anything else, including an answer without
        // API data, becomes Cancel, so no heal is shown.
        Report(answer.ERR == 0 && answer.API?.HEAL == 1 ? eButton.Yes : eButton.Cancel);
    }

    void Report(eButton button)
    {
        m_eClickedButton = button;
        m_acClick?.Invoke(button);
        Dismiss();
    }

    void OnDismissed()
    {
        m_scrInOutTween.ResetOnFinish();
        // Hidden before the callback runs, so a callback that opens the popup again does not have
        // it hidden afterwards.
        Owner.SetActive(false);
        m_acEndDismiss?.Invoke(m_eClickedButton);
    }
}
