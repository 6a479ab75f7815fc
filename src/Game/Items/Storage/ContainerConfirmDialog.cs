/*
 * Shows the chosen items and reports a yes or no through a callback. Init stores the list and
 * callback and plays the opening tween; a button records the answer and plays the same tween in
 * reverse. The callback runs only in OnCloseEnd, once that reverse tween has finished.
 */
namespace Greenvine.Game;

/// <summary>Lists the items that are about to be moved, and asks whether to go on.</summary>
public class ContainerConfirmDialog : UIWrapListBase
{
    public const int ciITEM_MAX = ContainerRows.PerRow;

    public Label m_sMessage;
    public Label m_sSelectNum;
    public UITweenReset m_sAnim;
    [Transient] List<InventoryInfo> m_vItemList = [];
    [Transient] Action<bool>? m_sOnDdecideEvent;
    bool m_bDecide;
    SceneObject? m_sCollider;

    /// <summary>
    /// The list is kept by reference and InitItem reads it while rows are filled, so the fields are
    /// set before CreateList. The answer starts as false, so closing without a decision counts as
    /// no.
    /// </summary>
    public void Init(string boxName, List<InventoryInfo> inv, Action<bool>? onDecide)
    {
        Owner.SetActive(true);
        (m_sOnDdecideEvent, m_bDecide, m_vItemList) = (onDecide, false, inv);
        m_sMessage.Text = $"確定將以下道具移動到{boxName}嗎？";
        m_sSelectNum.Text = inv.Count.ToString();
        m_iItemNum = ContainerRows.CountFor(inv);
        CreateList();
        m_sAnim.SetOnFinish(OnBringinFinish);
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.system_005);
    }

    public void OnBringinFinish()
    {
        m_goUpArrow!.SetActive(false);
        // The down arrow shows only if there are more rows than row objects to display them: 7
        // rows on 5 objects show it, 5 on 5 do not.
        m_goDownArrow!.SetActive(m_iItemNum > m_iDispPrefabNum);
        m_sAnim.ResetOnFinish();
    }

    public void OnDecide() => Answer(true, eSoundID.system_002);

    public void OnCancel() => Answer(false, eSoundID.system_003);

    public void OnClose()
    {
        // Opening and closing share one tween, so the finish handler is replaced before it is
        // played backwards.
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        m_sCollider = GameUtil.CreateTouchBlockCollision();
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        // The callback gets the answer while the dialog is still active; switching the dialog off
        // afterwards leads to OnDisable, which removes the touch blocker.
        m_sOnDdecideEvent?.Invoke(m_bDecide);
        Owner.SetActive(false);
    }

    internal static void Build(Layout<ContainerConfirmDialog> ui, ContainerConfirmDialog dialog) =>
        dialog.m_sAnim = ui.Dialog(680, 486, body: window =>
        {
            dialog.m_sMessage = window.Text(Style.Heading).Centered();
            ContainerRows.Write(window.Inset(), dialog, ItemBar.Side);
            dialog.m_sSelectNum = window.Plate().Width(240).Stat("已選擇");
            var footer = window.Footer();
            footer.Button("取消", Style.Neutral, dialog.OnCancel).AsBackKey();
            footer.Button("確定", Style.Decide, dialog.OnDecide);
        });

    protected override void InitItem(int index, SceneObject target) =>
        ContainerRows.Fill(target, index, m_vItemList, (bar, item) => bar.Init(item));

    protected override void OnDisable()
    {
        if (m_sCollider != null)
            m_sCollider.Destroy();
    }

    void Answer(bool decide, eSoundID sound)
    {
        // The blocker made by OnClose also marks that an answer was given, so a second press
        // cannot change it during the closing tween.
        if (m_sCollider != null)
            return;

        m_bDecide = decide;
        OnClose();
        UISound.Play(sound);
    }
}
