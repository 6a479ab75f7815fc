/*
 * Lets a developer replace the stored user id and device id before the title scene runs. Build
 * makes the two fields, OnCreate fills them from the preferences, and OnStartButton writes them
 * back.
 */
namespace Greenvine.Game;

/// <summary>Edits the stored user id and device id, then opens the title scene straight through the engine.</summary>
public class DebugStart2 : Component
{
    public const string TemplatePath = "DevTools/DebugStart";

    public TextField m_sUserID;
    public TextField m_sGUID;

    [Template(TemplatePath)]
    static void Build(Layout<DebugStart2> ui, DebugStart2 start) => ui.InTier(Tier.Screen).Background(Backdrop.Shade).With(_ =>
    {
        var window = ui.Window().Size(640, 380).Padding(36, 32, 36, 28).Gap(12);
        window.Title("開始設定");
        window.Text(Style.Caption, "USERID");
        start.m_sUserID = window.Field("USERID").Named("UserId");
        window.Text(Style.Caption, "UUID");
        start.m_sGUID = window.Field("UUID").Named("Uuid");
        window.Footer().Button("開始", Style.Decide, start.OnStartButton).Named("Start");
    });

    protected override void OnCreate()
    {
        // Filling the fields is not an edit, so change notifications are held back.
        m_sUserID.Set(Preferences.GetString(GameDefine.sKEY_USERID), notify: false);
        m_sGUID.Set(Preferences.GetString(GameDefine.sKEY_UUID), notify: false);
    }

    public void OnStartButton()
    {
        // Both ids are stored before the scene loads, so the title can read the new values. An
        // empty field is stored as it is.
        Preferences.SetString(GameDefine.sKEY_USERID, m_sUserID.Value);
        Preferences.SetString(GameDefine.sKEY_UUID, m_sGUID.Value);
        Scenes.Load("Title");
    }
}
