/*
 * Issues a takeover code after a confirmation and shows it beside the user id. The window's
 * visible area starts hidden, and Init only opens the confirmation dialog; the area appears when
 * the server returns a code. Reissuing goes through the same confirmation and request, and
 * replaces the text in place.
 */
namespace Greenvine.Game;

/// <summary>Issues and shows the code with which another device takes this account over.</summary>
public class TakeoverCodeWindow : UIWindowBase
{
    public const string ConfirmDialogTitle = "發佈帳號繼承碼";
    public const string ConfirmDialogText = "確定發佈帳號繼承碼嗎？\r\n※發佈後，已經發佈的繼承碼\r\n將無法使用\r\n";
    const string TemplatePath = "UI/Dialog/Dialog_TakeoverCode";

    SceneObject m_goTakeoverCodeWindow;
    Label m_sMyID;
    Label m_sTakeoverCode;

    public static TakeoverCodeWindow Create() => BuiltIn.Require<TakeoverCodeWindow>(TemplatePath).Clone();

    public void Init()
    {
        m_sMyID.Text = Preferences.GetString(GameDefine.sKEY_USERID);
        m_sTakeoverCode.Text = "";
        // Declining this first question ends the window through OnCloseEnd directly, as the area
        // has not been shown and there is nothing to animate out.
        ConfirmIssue(onDeclined: OnCloseEnd);
    }

    /// <summary>
    /// Declining a reissue does nothing, so the code on display stays.
    /// </summary>
    public void OnUpdateCode() => ConfirmIssue(onDeclined: null);

    public void OnCopyText() => App.Host.Clipboard = $"您的編號：{m_sMyID.Text}\r\n帳號繼承碼：{m_sTakeoverCode.Text}";

    protected override void OnCloseEnd()
    {
        base.OnCloseEnd();
        Owner.Destroy();
    }

    /// <summary>
    /// Any result other than eDECIDE counts as declined.
    /// </summary>
    void ConfirmIssue(Action? onDeclined) => DialogCommon.CreateYesNODialog(ConfirmDialogTitle, ConfirmDialogText, result =>
    {
        if (result == EButtonKind.eDECIDE)
            UpdateTakeoverCode();
        else
            onDeclined?.Invoke();
    });

    void UpdateTakeoverCode() => NetworkManager.UpdateTakeoverCode(response =>
    {
        // An error leaves the label and the area's visibility as they were.
        if (response.ERR != 0)
            return;

        // Filled in before the area is activated, so it does not appear with an empty code.
        m_sTakeoverCode.Text = response.API!.TAKEOVER_CD;
        m_goTakeoverCodeWindow.SetActive(true);
    });

    [Template(TemplatePath)]
    static void Build(Layout<TakeoverCodeWindow> ui, TakeoverCodeWindow takeover)
    {
        var area = ui.Group("Code").Cover().Hidden();
        takeover.m_goTakeoverCodeWindow = area;
        takeover.m_sAnim = area.Dialog(width: 700, height: 380, title: "帳號繼承碼", body: window =>
        {
            window.CloseButton(takeover.OnClose);
            window.Paragraph("請妥善保管，在新裝置上輸入即可繼承帳號。").Centered();
            var plate = window.Plate().Padding(28, 14).Margin(bottom: 12);
            takeover.m_sMyID = plate.Stat("您的編號");
            takeover.m_sTakeoverCode = plate.Stat("帳號繼承碼", Style.Quality);
            window.Footer(row =>
            {
                row.Button("重新發佈", Style.Neutral, takeover.OnUpdateCode);
                row.CopyButton(takeover.OnCopyText, Style.Decide);
            });
        });
        // No method of this class starts the opening animation itself, so it is tied to the
        // activation of the area in UpdateTakeoverCode.
        takeover.m_sAnim.m_onActive = true;
    }
}
