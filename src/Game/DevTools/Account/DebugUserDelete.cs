/*
 * Signs out on the server before forgetting the user locally. OnStartButton only sends the
 * request; the stored ids are erased in OnLogout, once the reply reports success.
 */
namespace Greenvine.Game;

/// <summary>Signs out and then forgets the stored user id, device id and user name.</summary>
public class DebugUserDelete : Component
{
    public const string TemplatePath = "DevTools/DebugUserDelete";

    public Label m_sUserID;

    [Template(TemplatePath)]
    static void Build(Layout<DebugUserDelete> ui, DebugUserDelete delete) => ui.InTier(Tier.Screen).Background(Backdrop.Shade).With(_ =>
    {
        var window = ui.Window().Size(600, 300).Padding(36, 32, 36, 28).Gap(12);
        window.Title("刪除帳號");
        window.Text(Style.Caption, "USERID");
        delete.m_sUserID = window.Text(Style.Heading, "").Named("UserId").Wide();
        window.Footer().Button("刪除", Style.Decide, delete.OnStartButton).Named("Delete");
    });

    protected override void OnCreate() => m_sUserID.Text = Preferences.GetString(GameDefine.sKEY_USERID);

    public void OnStartButton() => NetworkManager.Logout(OnLogout);

    // A refusal is shown by the request queue.
    void OnLogout(ResponseDataCommon response)
    {
        // After a refusal the ids stay stored, so the user is still known and the button can be
        // tried again.
        if (response.ERR != 0)
            return;
        // Just these three keys are removed, so other preferences, such as settings, survive.
        Preferences.Delete(GameDefine.sKEY_USERID);
        Preferences.Delete(GameDefine.sKEY_UUID);
        Preferences.Delete(GameDefine.sKEY_USERNAME);
        DialogCommon.CreateOKDialog("已刪除");
    }
}
