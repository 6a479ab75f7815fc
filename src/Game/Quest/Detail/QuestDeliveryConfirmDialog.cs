/*
 * Shows the items picked for a delivery and reports the player's answer once the dialog has
 * finished closing. Init must follow Create, since it stores the callback and fills the list. A
 * button only records its result and starts the closing tween; OnAnimEnd then passes that result
 * on and destroys the dialog.
 */
namespace Greenvine.Game;

/// <summary>Lists the chosen items of a single delivery and asks to confirm them.</summary>
public class QuestDeliveryConfirmDialog : UIListViewBase<ItemBar>
{
    const string TemplatePath = "UI/Dialog/Dialog_QuestDetails";

    public UITweenReset m_sAnim;
    public Grid m_sGrid;
    [Transient] public Action<EButtonKind>? m_sCallback;
    /// <summary>
    /// True until a button is pressed, so that OnAnimEnd ignores an animation end that comes before
    /// an answer.
    /// </summary>
    public bool m_bBringin = true;
    public EButtonKind m_eResult;

    [Template(TemplatePath)]
    static void Build(Layout<QuestDeliveryConfirmDialog> ui, QuestDeliveryConfirmDialog dialog) =>
        dialog.m_sAnim = ui.Dialog(ItemSelectWindow.Width, ItemSelectWindow.Height, title: "提交確認", onClosed: dialog.OnAnimEnd, body: window =>
        {
            window.Text(Style.Body, "要提交以下道具嗎？").Centered();
            var list = window.List(ItemBar.Side, 5).Height(2 * ItemBar.Side + 16).Items(dialog, ItemBar.TemplatePath);
            dialog.m_sGrid = list.Content;
            window.Footer(row =>
            {
                row.Button("取消", Style.Neutral, dialog.OnCancel).AsBackKey();
                row.Button("提交", Style.Decide, dialog.OnDecide).Named("Confirm");
            });
        });

    public static QuestDeliveryConfirmDialog Create(SceneObject root) => Prefab.Spawn<QuestDeliveryConfirmDialog>(TemplatePath, root);

    public void Init(List<InventoryInfo> list, Action<EButtonKind> callback)
    {
        m_sCallback = callback;
        Clear();
        foreach (var item in list)
            GetObject().Init(item);
        Reposition();
        UISound.Play(eSoundID.UI_Bringin);
    }

    public void OnDecide() => Close(EButtonKind.eDECIDE, eSoundID.UI_Decide);

    public void OnCancel() => Close(EButtonKind.eCANCEL, eSoundID.UI_Cancel);

    /// <summary>
    /// The result is recorded before the tween is reversed, because OnAnimEnd reads it. Disabling
    /// the buttons keeps a second tap from changing the answer while the dialog closes.
    /// </summary>
    void Close(EButtonKind result, eSoundID sound)
    {
        (m_eResult, m_bBringin) = (result, false);
        m_sAnim.ResetTweenReverse();
        Util.SetEnableButton(Owner, false);
        UISound.Play(sound);
    }

    public void OnAnimEnd()
    {
        if (m_bBringin)
            return;
        m_sCallback?.Invoke(m_eResult);
        Owner.Destroy();
    }
}
