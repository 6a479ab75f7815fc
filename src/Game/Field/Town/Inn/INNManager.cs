/*
 * Runs one inn visit, from the checks on health and money to the closing of the screen. Init
 * either explains in a dialog why no rest takes place or opens the popup beside the party's rows.
 * The popup reports twice: on the click, when a refusal sends the rows away, and after its
 * slide-out, when a yes starts the heal. Both routes end in Close, which deactivates the owner,
 * and that is what IsEnd reads.
 */
namespace Greenvine.Game;

/// <summary>A visit to a town's inn, which for a price in Call restores every member's life and cures every state.</summary>
public partial class INNManager : Component
{
    const float HealDelay = 2;
    const string RestedText = "生命、異常狀態已恢復";

    public UITweenReset m_scrBlackIn;
    public UITweenReset m_scrBlackOut;
    public INNPopup m_scrPopup;
    public INNCharaUIList m_scrCharaList;
    public SceneObject m_goBlack;

    public bool IsEnd() => !Owner.IsActive;

    public void Init(int iNeedCall)
    {
        Owner.SetActive(true);
        m_scrCharaList.Owner.SetActive(false);
        m_scrPopup.Owner.SetActive(false);
        m_goBlack.SetActive(false);

        var members = Members();
        // One member below full life or with any state is enough. Without a party the list is
        // empty, so the visit ends with the same dialog as for a healthy one.
        var hurt = members.Exists(member => member.HP < member.HPMax || member.IsAnyState());
        if (!hurt)
        {
            DialogCommon.CreateOKDialog("您現在狀態很好，HP已滿。\n無需休息。", _ => Close());
            return;
        }

        // Holding exactly the price is enough: 100 Call pays for a price of 100.
        if (GameStateManager.Instance.Call < iNeedCall)
        {
            DialogCommon.CreateOKDialog("在客棧休息需要\n" + iNeedCall + "克隆。\n\n克隆不夠\n無法在客棧休息。", _ => Close());
            return;
        }

        m_scrCharaList.Owner.SetActive(true);
        m_scrPopup.Owner.SetActive(true);
        m_scrPopup.Init(iNeedCall, OnPopupEnd, OnPopupClicked);
        m_scrCharaList.MakeObject(members);
    }

    static List<MultiPlay_CharaMemberData> Members() =>
        RealtimeView_MultiPlay.CurrentCharaData is { } own ? [.. own.MemberList.Values.Where(member => member != null)] : [];

    /// <summary>
    /// Runs while the popup is still starting to leave, so rows and popup slide out at the same
    /// time. Yes is ignored here because the rows must stay for the heal.
    /// </summary>
    void OnPopupClicked(INNPopup.eButton button)
    {
        if (button is INNPopup.eButton.No or INNPopup.eButton.Cancel)
            m_scrCharaList.Dismiss(OnCharaDismissEnd, bWhile: true);
    }

    void OnPopupEnd(INNPopup.eButton button)
    {
        if (button == INNPopup.eButton.Yes)
            Run(HealIn());
    }

    /// <summary>
    /// The delay outlasts the 0.6-second fade to black, so the bars start to fill against the
    /// finished backdrop.
    /// </summary>
    Steps HealIn()
    {
        m_goBlack.SetActive(true);
        m_scrBlackIn.ResetTweenForward();
        yield return Wait.Seconds(HealDelay);
        m_scrCharaList.Heal(OnHealEnd);
    }

    void OnHealEnd()
    {
        Game_UI_Common.Guide.Init(RestedText, eSoundID.system_011);
        // Rows leave one by one while the black fades; the end of the last slide closes the inn.
        m_scrCharaList.Dismiss(OnCharaDismissEnd, bWhile: false);
        m_scrBlackOut.ResetTweenForward();
    }

    void OnCharaDismissEnd() => Close();

    void Close()
    {
        m_goBlack.SetActive(false);
        Owner.SetActive(false);
    }
}
