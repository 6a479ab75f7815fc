/*
 * Shows the stored user id above two independent actions. The logout button sends a request and
 * confirms it in OnLogout, leaving the preferences untouched; the delete button clears the local
 * preferences at once and sends no request.
 */
namespace Greenvine.Game;

/// <summary>Signs out, or forgets every stored preference.</summary>
public class DebugLogout : Component
{
    public const string TemplatePath = "DevTools/DebugLogout";

    public Label m_sUserID;

    [Template(TemplatePath)]
    static void Build(Layout<DebugLogout> ui, DebugLogout logout) => ui.InTier(Tier.Screen).Background(Backdrop.Shade).With(_ =>
    {
        var window = ui.Window().Size(600, 320).Padding(36, 32, 36, 28).Gap(12);
        window.Title("登出");
        window.Text(Style.Caption, "USERID");
        logout.m_sUserID = window.Text(Style.Heading, "").Named("UserId").Wide();
        window.Footer(row =>
        {
            row.Button("登出", Style.Decide, logout.OnStartButton).Named("Logout");
            row.Button("刪除帳號", Style.Neutral, logout.OnUserDelete).Named("DeleteUser");
        });
    });

    protected override void OnCreate() => m_sUserID.Text = Preferences.GetString(GameDefine.sKEY_USERID);

    public void OnStartButton() => NetworkManager.Logout(OnLogout);

    public void OnUserDelete()
    {
        // Removes all preferences, not just the user id, and saves straight away so that the
        // removal is written out.
        Preferences.DeleteAll();
        Preferences.Save();
        DialogCommon.CreateOKDialog("已刪除用戶");
    }

    void OnLogout(ResponseDataCommon response)
    {
        // A reply with another code opens no dialog here.
        if (response.ERR == 0)
            DialogCommon.CreateOKDialog("已登出");
    }
}
