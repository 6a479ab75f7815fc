/*
 * Shows a fixed warning and tells the caller when it has closed. Init stores the callback and
 * brings the window in, and OnCloseEnd invokes the callback and then destroys the dialog.
 */
namespace Greenvine.Game;

/// <summary>Says that the device is too weak for multiplayer play, and offers the page that lists the requirements.</summary>
public class DialogUnsupportedDevice : UIWindowBase
{
    const string TemplatePath = "UI/Dialog/Dialog_UnsupportedDevice";
    const string RequirementsPage = "/cht/stage/requirements/";

    [Transient] Action? m_sResultEvent;

    public static DialogUnsupportedDevice Create() => Prefab.Spawn<DialogUnsupportedDevice>(TemplatePath);

    public void Init(Action? onResult)
    {
        m_sResultEvent = onResult;
        Bringin();
    }

    /// <summary>
    /// Neither closes this dialog nor invokes the callback.
    /// </summary>
    public void OnDispOfficialSite() => WebViewWindow.Create().Init(Addresses.Pages + RequirementsPage);

    protected override void OnCloseEnd()
    {
        // The callback runs before the dialog is destroyed; a null one is skipped and the dialog
        // still goes.
        m_sResultEvent?.Invoke();
        base.OnCloseEnd();
        Owner.Destroy();
    }

    [Template(TemplatePath)]
    static void Build(Layout<DialogUnsupportedDevice> ui, DialogUnsupportedDevice dialog) =>
        dialog.m_sAnim = ui.Dialog(700, 360, title: "裝置不符合需求", body: window =>
        {
            window.Paragraph("這部裝置未達多人遊玩的建議規格，\n遊戲可能無法順暢進行。\n詳細規格請參閱官方網站。").Centered();
            var footer = window.Footer();
            footer.Button("關閉", Style.Neutral, dialog.OnClose).AsBackKey();
            footer.Button("官方網站", Style.Decide, dialog.OnDispOfficialSite);
        });
}
