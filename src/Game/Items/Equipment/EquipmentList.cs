/*
 * Shows what a character wears, as main slots or as sub-equipment slots, with one of the two
 * panels on at a time. The Init that takes a character keeps it with the inventory and the mode,
 * lets SetMode settle the kind, and then fills the panel through InitMain or InitSub. A change of
 * tab runs the same Init again from the kept values. OnChangeStatusKind cycles the status that the
 * main slots display, and InitMain applies the current choice to refilled slots.
 */
namespace Greenvine.Game;

/// <summary>What the shown character wears: the seven main slots or the sub-equipment slots, and the total power.</summary>
public class EquipmentList : Component
{
    public class ButtonInfo
    {
        public SceneObject goReccomendButton;
        public Grid? sGrid;
    }

    public SceneObject m_goTabRoot;
    public EquipmentListTab[] m_asTabList = [];
    public ButtonInfo m_sButton = new();
    public Label m_sPower;
    public SceneObject m_goMainRoot;
    public SceneObject? m_sMainPrefab;
    public EquipmentListItem[] m_vMainEquipListItem = [];
    public SceneObject m_goSubRoot;
    public Label m_sSubEquipNum;
    public Label m_sSubEquipMaxNum;
    public Grid m_sSubGrid;
    public ScrollView m_sSubScrollView;
    public SceneObject m_sSubPrefab;
    /// <summary>
    /// Grows on demand: InitSub reuses these rows and hides the surplus instead of removing it.
    /// </summary>
    [Transient] public List<EquipmentSubListItem> m_vSubEquipListItem = [];
    public EEquipKind m_eKind;
    /// <summary>
    /// Null until a character has been given; OnChangeTab then just notes the kind for the next
    /// Init.
    /// </summary>
    [Transient] CharaDetail? m_sTargetChara;
    [Transient] List<InventoryInfo> m_sInventoryList = [];
    public EEquipStatusKind m_eDispKind;
    public bool m_bVisualMode;

    public EEquipKind Kind => m_eKind;

    public void Init()
    {
        m_bVisualMode = false;
        m_eKind = EEquipKind.eMAIN;
        InitTab();
        m_eDispKind = EEquipStatusKind.eNORMAL;
    }

    public void Init(CharaDetail chara, List<InventoryInfo> inventories, bool visualMode)
    {
        m_sPower.Text = GameUtil.GetTotalPower([.. chara.GetAllEquip4Status()]).ToString();
        (m_sTargetChara, m_sInventoryList, m_bVisualMode) = (chara, inventories, visualMode);
        // Has to come before the kind is tested, since visual mode forces m_eKind back to eMAIN.
        SetMode();
        if (m_eKind == EEquipKind.eSUB)
            InitSub(chara);
        else if (m_eKind == EEquipKind.eMAIN)
            InitMain(chara);
    }

    /// <summary>
    /// The kind is a wish that visual mode overrules: eSUB with visualMode ends on eMAIN, and
    /// SetMode marks the tabs again.
    /// </summary>
    public void Init(CharaDetail chara, List<InventoryInfo> inventories, bool visualMode, EEquipKind kind)
    {
        m_eKind = kind;
        foreach (var tab in m_asTabList)
            tab.Init(true, tab.Kind == kind);
        Init(chara, inventories, visualMode);
    }

    public void OnChangeTab(EEquipKind kind)
    {
        UISound.Play(eSoundID.UI_Change);
        m_eKind = kind;
        if (m_sTargetChara != null)
            Init(m_sTargetChara, m_sInventoryList, m_bVisualMode);
    }

    public void OnChangeStatusKind()
    {
        // Wraps round after the last kind: eNUM - 1 steps to eNUM % eNUM, which is 0.
        m_eDispKind = (EEquipStatusKind)(((int)m_eDispKind + 1) % (int)EEquipStatusKind.eNUM);
        foreach (var entry in m_vMainEquipListItem)
        {
            if (entry.Data != null)
                entry.Data.ChangeDispStatus((int)m_eDispKind);
        }

        UISound.Play(eSoundID.UI_Change);
    }

    void InitTab()
    {
        // Compares the position and not tab.Kind, so m_asTabList must keep the enum's order.
        foreach (var (i, tab) in m_asTabList.Index())
            tab.Init(true, i == (int)m_eKind);
    }

    void SetMode()
    {
        if (m_bVisualMode)
        {
            m_eKind = EEquipKind.eMAIN;
            InitTab();
        }

        m_sButton.goReccomendButton.SetActive(!m_bVisualMode);
        m_goTabRoot.SetActive(!m_bVisualMode);
        // The label's parent is switched, so whatever stands beside the number goes with it.
        if (m_sPower.Owner.Parent != null)
            m_sPower.Owner.Parent.SetActive(!m_bVisualMode);
        if (m_sButton.sGrid != null)
            m_sButton.sGrid.Reposition();
    }

    void InitMain(CharaDetail chara)
    {
        m_goMainRoot.SetActive(true);
        m_goSubRoot.SetActive(false);
        // The position in this array is the slot's EEquipPart, so the slots must follow the enum's
        // order and may not outnumber the ids.
        var ids = (m_bVisualMode ? chara.CD_EQU : chara.EQU).GetArray();
        foreach (var (i, entry) in m_vMainEquipListItem.Index())
        {
            // Id 0 means an empty slot. An id that the inventory lacks also gives null and is
            // shown as empty.
            var item = ids[i] == 0 ? null : m_sInventoryList.Find(item => item.ID == ids[i]);
            entry.Create();
            entry.Data!.SetEmptyKind(m_bVisualMode ? 2 : 0);
            entry.Data.Init((EEquipPart)i, item, chara.STT.LV);
            entry.Owner.SetActive(true);
        }

        // Looks at the worn weapon even in visual mode; the test against 0 keeps an empty weapon
        // slot from matching an item. A weapon without master data counts as one-handed.
        var weapon = m_sInventoryList.Find(item => item.ID == chara.EQU.WR && item.ID != 0);
        var twoHanded = weapon != null && MasterData.Item.Load(weapon.DF)?.Is2HandWeapon() == true;
        foreach (var (i, entry) in m_vMainEquipListItem.Index())
        {
            // A two-handed weapon disables the shield slot; the other slots stay enabled.
            entry.EnableEquip = !(i == (int)EEquipPart.eSHILED && twoHanded);
            entry.Data!.ChangeDispStatus((int)m_eDispKind);
        }
    }

    void InitSub(CharaDetail chara)
    {
        m_sSubPrefab.SetActive(false);
        m_goMainRoot.SetActive(false);
        m_goSubRoot.SetActive(true);
        m_sSubEquipMaxNum.Text = chara.STT.SEL.ToString();
        m_sSubEquipNum.Text = (chara.SUB?.Count(sub => sub.ID != 0) ?? 0).ToString();
        foreach (var entry in m_vSubEquipListItem)
            entry.Owner.SetActive(false);
        // STT.SEL is the number of slots: with 3 slots and 5 rows from an earlier character, two
        // rows stay hidden.
        for (var i = 0; i < chara.STT.SEL; i++)
        {
            if (m_vSubEquipListItem.Count <= i)
                m_vSubEquipListItem.Add(Util.InstantiateInChildren<EquipmentSubListItem>(m_sSubPrefab, m_sSubGrid.Owner));
            var entry = m_vSubEquipListItem[i];
            entry.Owner.SetActive(true);
            // Slot numbers start at 1, so row 0 looks for NO 1. A missing entry or a null SUB
            // gives id 0, an empty row.
            var id = chara.SUB?.Find(sub => sub.NO == i + 1)?.ID ?? 0;
            entry.Init(i + 1, id == 0 ? null : m_sInventoryList.Find(item => item.ID == id));
        }

        m_sSubGrid.Reposition();
        m_sSubScrollView.ResetPosition();
    }
}
