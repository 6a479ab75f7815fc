namespace Greenvine.Game;

/// <summary>Leads to the support form, after pointing at the privacy policy.</summary>
public partial class ContactUsWindow : UIWindowBase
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

    protected override void OnCloseEnd()
    {
        base.OnCloseEnd();
        Owner.Destroy();
    }
}
