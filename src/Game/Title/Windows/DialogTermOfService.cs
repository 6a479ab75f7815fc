namespace Greenvine.Game;

/// <summary>Asks the player to agree to the terms of service.</summary>
public partial class DialogTermOfService : UIWindowBase
{
    const string TemplatePath = "UI/Dialog/Dialog_TermsOfService";

    EButtonKind m_eResult;
    [Transient] Action<EButtonKind>? m_sResultEvent;
    Label m_sText;

    public static DialogTermOfService Create() => BuiltIn.Require<DialogTermOfService>(TemplatePath).Clone();

    public void Init(Action<EButtonKind>? onResult, bool isUpdate)
    {
        m_eResult = EButtonKind.eCANCEL;
        m_sResultEvent = onResult;
        if (isUpdate)
            m_sText.Text = "[00897BFF]使用條款[904622FF]已變更\r\n需要再次同意。";
        Bringin();
    }

    public void OnDecide()
    {
        m_eResult = EButtonKind.eDECIDE;
        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Decide);
        OnClose();
    }

    public void OnDispTerms() => WebViewWindow.Create().Init(URLDefine.csLAW_TERMS);

    protected override void OnCloseEnd()
    {
        m_sResultEvent?.Invoke(m_eResult);
        base.OnCloseEnd();
    }
}
