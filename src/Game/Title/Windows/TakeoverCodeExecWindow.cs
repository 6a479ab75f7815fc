namespace Greenvine.Game;

/// <summary>Takes an account over with its user id and takeover code.</summary>
public partial class TakeoverCodeExecWindow : UIWindowBase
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
        m_sExecButton.IsEnabled = false;
        m_sWarnTitle.Text = "引き継ぎ時のご注意";
        m_sWarnTxt.Text = "他機種にIDを移行、引継ぎする場合、\r\n無料コールは引き継がれますが、\r\n"
            + "[c] [DF1FB2FF]【有料コールはプラットフォーム単位での管理とご利用】[-] [/c] となります。\r\n\r\n引き継ぎを行いますか？";
        Bringin();
    }

    public void OnChangeInput() => m_sExecButton.IsEnabled = m_sMyID.Value != "" && m_sTakeoverCode.Value != "";

    public void OnExec() => m_sWarningWindow.Bringin();

    public void OnDecide()
    {
        m_sWarningWindow.OnClose();
        if (!long.TryParse(m_sMyID.Value, out var userId))
            return;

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

    static void TakeOver(long userId, string code) =>
        NetworkManager.ExecTakeover(userId, code, Preferences.GetString(GameDefine.sKEY_USERID), response =>
        {
            if (response.ERR != 0)
                return;

            Preferences.SetString(GameDefine.sKEY_USERID, userId.ToString());
            Preferences.Save();
            DialogCommon.CreateOKDialog("引き継ぎが完了しました。", _ => NetworkManager.Logout(OnLogout));
        });

    static void OnLogout(ResponseDataCommon response)
    {
        if (response.ERR != 0)
            return;

        Preferences.Delete("Cookie");
        System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Title, true, true, true);
    }
}
