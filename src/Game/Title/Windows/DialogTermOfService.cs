/*
 * Asks for consent to the terms and reports the answer through a callback when the closing
 * animation has ended. Init must follow Create, as it stores the callback and brings the window
 * in. Reading the terms opens the web window and leaves the question pending.
 */
namespace Greenvine.Game;

/// <summary>Asks the player to agree to the terms of service.</summary>
public class DialogTermOfService : UIWindowBase
{
    const string TemplatePath = "UI/Dialog/Dialog_TermsOfService";

    EButtonKind m_eResult;
    [Transient] Action<EButtonKind>? m_sResultEvent;
    Label m_sText;

    public static DialogTermOfService Create() => BuiltIn.Require<DialogTermOfService>(TemplatePath).Clone();

    public void Init(Action<EButtonKind>? onResult, bool isUpdate)
    {
        // Cancel is the starting answer, so any close that does not pass through OnDecide reports
        // a refusal.
        m_eResult = EButtonKind.eCANCEL;
        m_sResultEvent = onResult;
        // Otherwise the first-time wording set in Build stays.
        if (isUpdate)
            m_sText.Text = "[00897BFF]使用條款[904622FF]已變更\r\n需要再次同意。";
        Bringin();
    }

    public void OnDecide()
    {
        // Set before OnClose, because OnCloseEnd reports whatever this field holds.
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

    [Template(TemplatePath)]
    static void Build(Layout<DialogTermOfService> ui, DialogTermOfService terms) =>
        terms.m_sAnim = ui.Dialog(width: 700, height: 380, title: "使用條款", body: window =>
        {
            terms.m_sText = window.Paragraph("開始遊戲之前，\n請閱讀並同意使用條款。").Centered();
            window.Button("閱讀條款", Style.Neutral, terms.OnDispTerms).Small().Align(Pivot.Center).Margin(bottom: 16);
            window.Footer(row =>
            {
                row.Button("不同意", Style.Neutral, terms.OnClose).AsBackKey();
                row.Button("同意", Style.Decide, terms.OnDecide);
            });
        });
}
