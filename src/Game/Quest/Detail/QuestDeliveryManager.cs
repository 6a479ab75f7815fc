/*
 * Lets the player pick items for a quest and reports the choice through one callback. Init opens
 * the picker with OnExit as its exit handler; OnDecide leads through an optional protected-item
 * warning and a final question to Confirmed, which marks the choice as decided and dismisses the
 * picker. OnExit then hands that mark, the picker's selection and the ten-times flag to the
 * callback and hides the screen. A picker left without confirmation exits with the mark still
 * false.
 */
namespace Greenvine.Game;

/// <summary>The delivery screen: an item picker limited to the quest's target item, with a protected-item warning and a last confirmation.</summary>
public class QuestDeliveryManager : Component
{
    const string TemplatePath = "UI/UI_Quest/UI_QuestDelivery_Root";

    public Button m_sButton;
    public SceneObject m_trItemSelectRoot;
    public SceneObject m_trItemDetailRoot;
    public ItemSelectWindow m_sSelectWindow;
    public ItemDetailWindow? m_sItemDetailWindow;
    public int m_iMinNum;
    public int m_iMaxNum;
    [Transient] public Action<bool, List<InventoryInfo>?, bool>? m_sCallback;
    public bool m_tenTimes;
    public bool m_bDecide;

    [Template(TemplatePath)]
    static void Build(Layout<QuestDeliveryManager> ui, QuestDeliveryManager delivery)
    {
        var pickerRoot = ui.Slot("ItemSelectRoot").Cover();
        delivery.m_trItemSelectRoot = pickerRoot;
        delivery.m_sSelectWindow = pickerRoot.ItemPicker(footer =>
            delivery.m_sButton = footer.Button("提交", Style.Decide, delivery.OnDecide).Named("HandOver"));
        delivery.m_trItemDetailRoot = ui.Slot("ItemDetailRoot").At(Pivot.Center);
    }

    public static QuestDeliveryManager Create(SceneObject root) => Prefab.Spawn<QuestDeliveryManager>(TemplatePath, root);

    /// <summary>
    /// The bounds arrive for one delivery and are multiplied by 10 for ten at a time: 3 becomes 30.
    /// m_bDecide is reset because OnExit only hides the screen, so an earlier answer could
    /// otherwise carry over to the next opening.
    /// </summary>
    public void Init(int material_id, List<InventoryInfo> inv, int minNum, int maxNum, Action<bool, List<InventoryInfo>?, bool> callback, bool tenTimes)
    {
        Owner.SetActive(true);
        (m_tenTimes, m_sCallback, m_bDecide) = (tenTimes, callback, false);
        (m_iMinNum, m_iMaxNum) = tenTimes ? (minNum * 10, maxNum * 10) : (minNum, maxNum);
        m_sSelectWindow.Owner.SetActive(true);
        m_sSelectWindow.DetailRoot = m_trItemDetailRoot;
        m_sSelectWindow.InitDelivery(false, material_id, m_iMinNum, m_iMaxNum, inv, OnExit);
        m_sButton.Owner.SetActive(true);
    }

    protected override void OnUpdate()
    {
        // Derived again on each update, so the button follows the selection without an event; the
        // note names the minimum after the tenfold scaling.
        m_sButton.IsEnabled = m_sSelectWindow.Selection.Count >= m_iMinNum;
        if (!m_sButton.IsEnabled)
            LockedNote.On(m_sButton, $"請至少選擇{m_iMinNum}個道具");
    }

    public void OnDecide()
    {
        var protectedItems = m_sSelectWindow.Selection.FindAll(item => item.HLD > 0);
        if (protectedItems.Count == 0)
        {
            Decide();
            return;
        }
        DialogFavWarning.Create(Owner).Init(protectedItems, result =>
        {
            if (result == EButtonKind.eDECIDE)
                Decide();
        });
    }

    void Decide()
    {
        // Ten deliveries at once get a plain yes/no question, while a single one lists its items
        // in a dialog of its own.
        if (m_tenTimes)
        {
            DialogCommon.CreateForceYesNODialog("確認提交選中道具嗎？", result =>
            {
                if (result != EButtonKind.eDECIDE)
                    return;
                Confirmed();
                UISound.Play(eSoundID.UI_Decide);
            });
            return;
        }

        QuestDeliveryConfirmDialog.Create(Owner).Init(m_sSelectWindow.Selection, ConfirmResult);
        UISound.Play(eSoundID.UI_Decide);
    }

    public void ConfirmResult(EButtonKind result)
    {
        if (result == EButtonKind.eDECIDE)
            Confirmed();
    }

    void Confirmed()
    {
        m_sButton.Owner.SetActive(false);
        // Must be set before Dismiss, as OnExit reads it to tell a confirmed choice from an
        // abandoned one.
        m_bDecide = true;
        m_sSelectWindow.Dismiss();
    }

    public void OnExit(List<InventoryInfo> selection)
    {
        m_sButton.Owner.SetActive(false);
        m_sCallback?.Invoke(m_bDecide, m_sSelectWindow.Selection, m_tenTimes);
        Owner.SetActive(false);
    }

    public void OnDetail(InventoryInfo material)
    {
        // Created at the first request and reused afterwards; OnDisable only hides it.
        if (m_sItemDetailWindow == null)
            m_sItemDetailWindow = ItemDetailWindow.Create(m_trItemDetailRoot);
        m_sItemDetailWindow.Init(material, null, false);
    }

    protected override void OnDisable()
    {
        if (m_sItemDetailWindow != null)
            m_sItemDetailWindow.Owner.SetActive(false);
    }
}
