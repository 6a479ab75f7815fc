/*
 * Moves this device to another account in a chain of steps, each started only when the one before
 * succeeds. The player enters an id and code, confirms a warning, and the game then requests an
 * authentication ticket and executes the takeover. The new id is saved, and dismissing the
 * completion dialog logs out, drops the stored cookie and returns to the title. Server errors end
 * the chain where they occur.
 */
namespace Greenvine.Game;

/// <summary>Takes an account over with its user id and takeover code.</summary>
public class TakeoverCodeExecWindow : UIWindowBase
{
    const string TemplatePath = "UI/Dialog/Dialog_DataTakeover";

    SceneObject m_goTakeoverWindow;
    UIWindowBase m_sWarningWindow;
    TextField m_sMyID;
    TextField m_sTakeoverCode;
    Button m_sExecButton;
    Button m_sDecide;
    Label m_sWarnTitle;
    Label m_sWarnTxt;

    public static TakeoverCodeExecWindow Create() => BuiltIn.Require<TakeoverCodeExecWindow>(TemplatePath).Clone();

    public void Init()
    {
        InitInputField(m_sMyID);
        InitInputField(m_sTakeoverCode);
        m_goTakeoverWindow.SetActive(true);
        m_sDecide.Owner.SetActive(true);
        // Set after the fields are emptied; OnChangeInput enables the button once both hold text.
        m_sExecButton.IsEnabled = false;
        LockedNote.On(m_sExecButton, "請先輸入編號與引繼碼");
        m_sWarnTitle.Text = "引き継ぎ時のご注意";
        m_sWarnTxt.Text = "他機種にIDを移行、引継ぎする場合、\r\n無料コールは引き継がれますが、\r\n"
            + "[c] [DF1FB2FF]【有料コールはプラットフォーム単位での管理とご利用】[-] [/c] となります。\r\n\r\n引き継ぎを行いますか？";
        Bringin();
    }

    /// <summary>
    /// Tests only for text in both fields; whether the id is a number is checked in OnDecide.
    /// </summary>
    public void OnChangeInput() => m_sExecButton.IsEnabled = m_sMyID.Value != "" && m_sTakeoverCode.Value != "";

    public void OnExec() => m_sWarningWindow.Bringin();

    public void OnDecide()
    {
        // The warning closes whatever the input. An id such as "abc" then ends the attempt without
        // a request, and the entry window stays open.
        m_sWarningWindow.OnClose();
        if (!long.TryParse(m_sMyID.Value, out var userId))
            return;

        // Read now, so edits made while the ticket request is running do not alter the code that
        // is sent.
        var code = m_sTakeoverCode.Value;
        NetworkManager.AuthTicket(response =>
        {
            if (response.ERR == 0)
                TakeOver(userId, code);
        });
    }

    protected override void OnLateUpdate()
    {
        if (!m_sExecButton.IsEnabled)
            m_sExecButton.RefreshLook();
    }

    protected override void OnCloseEnd()
    {
        base.OnCloseEnd();
        Owner.Destroy();
    }

    static void InitInputField(TextField input) => input.Value = "";

    /// <summary>
    /// Sends the id currently in the preferences along with the new one. That id is read before the
    /// request, while the success handler overwrites it, so the order matters.
    /// </summary>
    static void TakeOver(long userId, string code) =>
        NetworkManager.ExecTakeover(userId, code, Preferences.GetString(GameDefine.sKEY_USERID), response =>
        {
            if (response.ERR != 0)
                return;

            // Saved before the dialog appears, so the new id is kept even if the game ends before
            // the player confirms.
            Preferences.SetString(GameDefine.sKEY_USERID, userId.ToString());
            Preferences.Save();
            DialogCommon.CreateOKDialog("引き継ぎが完了しました。", _ => NetworkManager.Logout(OnLogout));
        });

    static void OnLogout(ResponseDataCommon response)
    {
        if (response.ERR != 0)
            return;

        // Reached only after a successful logout; the stored cookie is removed before the title is
        // requested.
        Preferences.Delete("Cookie");
        System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Title, true, true, true);
    }

    [Template(TemplatePath)]
    static void Build(Layout<TakeoverCodeExecWindow> ui, TakeoverCodeExecWindow takeover)
    {
        takeover.m_sAnim = ui.Dialog(width: 640, height: 410, title: "帳號繼承", body: takeover.BuildInputs);
        // Starts hidden as a child window with its own animation; OnExec brings it in.
        takeover.m_sWarningWindow = ui.Child<UIWindowBase>(takeover.BuildWarning).Hidden();
    }

    void BuildInputs(Node window)
    {
        m_goTakeoverWindow = window;
        window.CloseButton(OnClose);
        window.Text(Style.Caption, "您的編號");
        m_sMyID = window.Field("輸入編號").Wide();
        window.Text(Style.Caption, "帳號繼承碼");
        m_sTakeoverCode = window.Field("輸入繼承碼").Wide();
        // Both fields share one handler because the button depends on the two together.
        m_sMyID.Changed.Add(OnChangeInput);
        m_sTakeoverCode.Changed.Add(OnChangeInput);
        m_sExecButton = window.Footer().Button("繼承", Style.Decide, OnExec);
    }

    void BuildWarning(Layout<UIWindowBase> ui, UIWindowBase warning) => warning.m_sAnim = ui.Dialog(width: 820, height: 400, body: window =>
    {
        m_sWarnTitle = window.Title();
        m_sWarnTxt = window.Paragraph().Centered();
        var footer = window.Footer();
        footer.Button("取消", Style.Neutral, warning.OnClose).AsBackKey();
        m_sDecide = footer.Button("確定", Style.Decide, OnDecide);
    });
}
