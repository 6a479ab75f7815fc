/*
 * Spawns a window from the template that Build lays out, fills it for one purchase, and reports
 * the player's answer once it has closed. Create calls Init, which reads the balances from
 * GameStateManager and shows one of two panels: call currency split into paid and free, or a
 * single total for other kinds. Both buttons go through Answer, which stores the result and starts
 * the closing; OnCloseEnd then hands the stored result to the callback and destroys the window.
 */
namespace Greenvine.Game;

/// <summary>Asks whether to pay a price, and shows what the player has of its currency.</summary>
public class DialogBuyConfrim : UIWindowBase
{
    const string TemplatePath = "UI/Dialog/Dialog_Common01";

    public Label m_sContent;
    public SceneObject m_goCallRoot;
    public Picture m_txCallIcon;
    public Label m_sCompensationNum;
    public Label m_sFreeNum;
    public Label m_sCallUseNum;
    public Label m_sWarning;
    public SceneObject m_goOtherRoot;
    public Picture m_txOtherIcon;
    public Picture m_txFaceIcon;
    public Label m_sHaveNum;
    public Label m_sOtherUseNum;
    public Label m_sShortage;
    public SceneObject m_goDecide;
    [Transient] Action<EButtonKind>? m_sOnResult;
    EButtonKind m_eResult;

    public static DialogBuyConfrim Create(string content, EWealthKind kind, int use, Action<EButtonKind>? onResult, bool compensationOnly)
    {
        var dialog = Prefab.Spawn<DialogBuyConfrim>(TemplatePath);
        dialog.Init(content, kind, use, onResult, compensationOnly);
        return dialog;
    }

    /// <summary>
    /// The answer starts as eCANCEL, so a closing that no button started still reports a cancel.
    /// </summary>
    public void Init(string content, EWealthKind kind, int use, Action<EButtonKind>? onResult, bool compensationOnly)
    {
        (m_sOnResult, m_eResult) = (onResult, EButtonKind.eCANCEL);
        // The free amount is not read but derived: with a total of 1,200 and 300 paid, the panel
        // shows 900 free.
        var (total, paid) = (GameStateManager.Instance.GetWealth(kind), GameStateManager.Instance.GetWealthCompensation(kind));
        var isCall = kind == EWealthKind.eCALL;
        m_goCallRoot.SetActive(isCall);
        m_goOtherRoot.SetActive(!isCall);
        (m_sHaveNum.Text, m_sCompensationNum.Text, m_sFreeNum.Text) = ($"{total:N0}", $"{paid:N0}", $"{total - paid:N0}");
        m_sCallUseNum.Text = m_sOtherUseNum.Text = $"{use:N0}";
        // The note says that free currency is spent first, which does not apply when only the paid
        // part counts.
        m_sWarning.Owner.SetActive(!compensationOnly);
        // The face picture sits inside the other panel, so for eCALL it is passed along but stays
        // hidden with that panel.
        GameUtil.SetWealthIcon((int)kind, isCall ? m_txCallIcon : m_txOtherIcon, m_txFaceIcon);
        m_sContent.Text = content;

        // A price that cannot be paid is said so before the player decides, and offers no 確定 that the world would only refuse.
        var isShort = use > (compensationOnly ? paid : total);
        // Holding 1,200 with 300 of it paid, a price of 500 is short only if compensationOnly is
        // set; a price equal to the balance is not short.
        m_sShortage.Text = isShort ? $"{MasterData.Wealth.Find((int)kind)?.NAME ?? "貨幣"}不足。" : "";
        m_sShortage.Owner.SetActive(isShort);
        m_goDecide.SetActive(!isShort);
        Bringin();
    }

    public void OnOK() => Answer(EButtonKind.eDECIDE, eSoundID.system_002);

    public void OnCancel() => Answer(EButtonKind.eCANCEL, eSoundID.system_003);

    protected override void OnCloseEnd()
    {
        // The caller hears the answer only here, after the closing and before the window is
        // destroyed.
        m_sOnResult?.Invoke(m_eResult);
        Owner.Destroy();
    }

    void Answer(EButtonKind result, eSoundID sound)
    {
        // Stored before OnClose, because OnCloseEnd reads it.
        m_eResult = result;
        UISound.Play(sound);
        OnClose();
    }

    [Template(TemplatePath)]
    static void Build(Layout<DialogBuyConfrim> ui, DialogBuyConfrim dialog)
    {
        dialog.m_sAnim = ui.Dialog(660, 500, body: window =>
        {
            dialog.m_sContent = window.Paragraph().Centered();
            var purse = window.Plate().AsStack().Padding(24, 10);
            BuildCallPanel(purse.Row(gap: 24), dialog);
            BuildOtherPanel(purse.Row(gap: 24), dialog);
            dialog.m_sShortage = window.Text(Style.Bad).Centered().Named("Shortage").Hidden();
            var footer = window.Footer();
            footer.Button("取消", Style.Neutral, dialog.OnCancel).AsBackKey();
            dialog.m_goDecide = footer.Button("確定", Style.Decide, dialog.OnOK).Object;
        });
        ui.InTier(Tier.Message);
    }

    static void BuildCallPanel(Node panel, DialogBuyConfrim dialog)
    {
        (dialog.m_goCallRoot, dialog.m_txCallIcon) = (panel, panel.Picture().Size(80));
        var amounts = panel.Column(gap: 0);
        dialog.m_sCompensationNum = amounts.Stat("付費");
        dialog.m_sFreeNum = amounts.Stat("免費");
        dialog.m_sCallUseNum = amounts.Stat("消耗", Style.Quality);
        dialog.m_sWarning = amounts.Text(Style.Tiny, "※優先消耗免費的部分").AtEnd();
    }

    static void BuildOtherPanel(Node panel, DialogBuyConfrim dialog)
    {
        var icon = panel.Picture().Size(80);
        (dialog.m_goOtherRoot, dialog.m_txOtherIcon, dialog.m_txFaceIcon) =
            (panel, icon, icon.Picture().Size(40).At(Pivot.TopLeft, -8, -8));
        var amounts = panel.Column(gap: 0).Centered();
        dialog.m_sHaveNum = amounts.Stat("持有");
        dialog.m_sOtherUseNum = amounts.Stat("消耗", Style.Quality);
    }
}
