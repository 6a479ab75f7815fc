/*
 * Offers to bind a phone and claims the reward from the server. The static bindPhone decides which
 * text and which of two buttons RefreshUI shows. Agreeing opens the platform's binding screen; a
 * new binding leads to the reward request, whose success sets bindPhone and redraws the window.
 * Closing only deactivates the window, so Init has to restore the state that the last close left
 * behind.
 */
using Greenvine.Game.Corvane;

namespace Greenvine.Game;

/// <summary>Offers a reward for binding a phone to the account.</summary>
public class PhoneBindWindow : Component
{
    public const string TemplatePath = "UI/Dialog/Dialog_PhoneBind";
    const string content1 = "成功綁定手機可以獲得200克隆（免費）獎勵，通過郵件發送";
    const string content2 = "此賬號已綁定手機";

    /// <summary>1 once the phone is bound and the reward has been given.</summary>
    public static int bindPhone;
    public static string? taskCheckUrl;
    public static string? taskSiginPoliteWebUrl;
    public static string? noticeHtmlUrl;
    public static string? noticeInfosUrl;

    UITweenReset m_sAnim;
    Label m_sContent;
    Button m_sBtnReturn;
    Button m_sBtnOk;

    public void Init(string? comment = null, Action? closeEvent = null)
    {
        Owner.SetActive(true);
        RefreshUI();
        // OnClose turns the buttons off, so a reopened window needs them turned on again.
        ChangeButtonEnabled(true);
        // A previous close leaves OnCloseEnd as the finish handler, which would hide the window as
        // soon as it had opened.
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Bringin);
    }

    public void RefreshUI()
    {
        var bound = bindPhone != 0;
        m_sContent.Text = bound ? content2 : content1;
        m_sBtnOk.Owner.SetActive(!bound);
        m_sBtnReturn.Owner.SetActive(bound);
    }

    public void ChangeButtonEnabled(bool on) => Util.SetEnableButton(Owner, on);

    public void OnDecide() => QNSDK_Mgr.ShowCallCommonApi(bound =>
    {
        // Asks for the reward only when the binding succeeded and bindPhone is not yet 1;
        // otherwise the player just hears the outcome.
        if (bound && bindPhone != 1)
            Awards();
        else
            Announce(bound ? "此賬號已綁定" : "綁定失敗");
    });

    public void OnClose()
    {
        ChangeButtonEnabled(false);
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Cancel);
    }

    static void Announce(string message) => GuideManager.Instance.Init(message, eSoundID.system_011);

    void Awards() => NetworkManager.MissionBindPhone(response =>
    {
        // Needs ERR 0 and a clone count above zero. Any other answer changes nothing and shows no
        // message, and bindPhone keeps its value.
        if (response is not { ERR: 0, API.clone: > 0 })
            return;

        // Set before RefreshUI, which reads it to swap the bind button for the return button.
        bindPhone = 1;
        RefreshUI();
        Announce("獎勵已發放");
    });

    void OnCloseEnd() => Owner.SetActive(false);

    [Template(TemplatePath)]
    static void Build(Layout<PhoneBindWindow> ui, PhoneBindWindow bind) =>
        bind.m_sAnim = ui.Dialog(width: 720, height: 320, title: "綁定手機", body: window =>
        {
            window.CloseButton(bind.OnClose);
            bind.m_sContent = window.Paragraph().Centered();
            // Both buttons share one group of fixed size, since RefreshUI keeps just one of them
            // active.
            var either = window.Footer().Group().Size(180, 60);
            bind.m_sBtnOk = either.Button("綁定", Style.Decide, bind.OnDecide);
            bind.m_sBtnReturn = either.Button("返回", Style.Neutral, bind.OnClose);
        });
}
