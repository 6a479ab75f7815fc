namespace Greenvine.Game;

/// <summary>One candidate: its item bar, the mark of the item that was in the slot, and the face of its wearer.</summary>
public class EquipmentSelectItem : Component
{
    public SceneObject m_goNowEquip;
    public Button m_sRemoveButton;
    [Transient] ItemEquipMark? m_sEquipMark;
    public SceneObject? m_goLevelLimitRoot;
    public Label? m_sLevelLimit;
    [Transient] ItemBar? m_sItemBar;
    [Transient] InventoryInfo? m_sInventory;

    public long ItemID => m_sInventory?.ID ?? 0;

    public ItemBar Bar => FindBar();

    public bool Select
    {
        set => FindBar().Select = value;
    }

    public bool NowEquip
    {
        set
        {
            m_goNowEquip.SetActive(value);
            if (value && m_sEquipMark != null)
                m_sEquipMark.goEquipMarkRoot.SetActive(false);
        }
    }

    public void Init(InventoryInfo inv, bool now)
    {
        var bar = FindBar();
        m_sInventory = inv;
        bar.Owner.SetActive(true);
        bar.InitDetail(inv, false);
        bar.SetDisableEquipMark();
        bar.SetEnableSelect(true);
        m_goNowEquip.SetActive(now);
        m_sEquipMark = bar.m_sSubInfo.m_sEquipMark;
        if (now)
            m_sEquipMark.goEquipMarkRoot.SetActive(false);
        else
            m_sEquipMark.Init(inv);
    }

    protected override void OnCreate()
    {
        if (m_sRemoveButton != null)
            m_sRemoveButton.Owner.SetActive(false);
    }

    ItemBar FindBar()
    {
        if (m_sItemBar != null)
            return m_sItemBar;

        m_sItemBar = Owner.GetBelow<ItemBar>(includeInactive: true);
        if (m_sItemBar == null)
            m_sItemBar = ItemBar.Create(Owner);
        return m_sItemBar;
    }
}
