/*
 * Shows a notice about the data sent with an inquiry and offers the privacy policy, cancel or
 * agree. The policy opens in the shared web window and leaves this dialog up; agreeing opens the
 * support form there and closes the dialog.
 */
namespace Greenvine.Game;

/// <summary>Leads to the support form, after pointing at the privacy policy.</summary>
public class ContactUsWindow : UIWindowBase
{
    const string TemplatePath = "UI/Dialog/Dialog_Inquiry";

    public static ContactUsWindow Create() => BuiltIn.Require<ContactUsWindow>(TemplatePath).Clone();

    public void OnOpenPrivacyPolicy()
    {
        WebViewWindow.Create().Init(URLDefine.csPRIVACY_POLICY);
        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Select);
    }

    public void OnAccept()
    {
        WebViewWindow.Create().Init(URLDefine.GetContactUsURL());
        OnClose();
        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Decide);
    }

    /// <summary>
    /// Create clones a new window each time, so a closed one is destroyed rather than kept for
    /// reuse.
    /// </summary>
    protected override void OnCloseEnd()
    {
        base.OnCloseEnd();
        Owner.Destroy();
    }

    [Template(TemplatePath)]
    static void Build(Layout<ContactUsWindow> ui, ContactUsWindow contact) =>
        contact.m_sAnim = ui.Dialog(width: 700, height: 380, title: "聯絡我們", body: window =>
        {
            window.Paragraph("詢問時會附上您的編號、名稱與遊戲版本。\n請先閱讀隱私權政策，同意後再繼續。").Centered();
            window.Button("隱私權政策", Style.Neutral, contact.OnOpenPrivacyPolicy).Small().Align(Pivot.Center).Margin(bottom: 16);
            window.Footer(row =>
            {
                // Also bound to the back key, so going back counts as declining and opens no form.
                row.Button("取消", Style.Neutral, contact.OnClose).AsBackKey();
                row.Button("同意", Style.Decide, contact.OnAccept);
            });
        });
}
