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
            ShowWorn(value);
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
        ShowWorn(now);
        m_sEquipMark = bar.m_sSubInfo.m_sEquipMark;
        if (now)
            m_sEquipMark.goEquipMarkRoot.SetActive(false);
        else
            m_sEquipMark.Init(inv);
    }

    // The worn item's 裝備中 stands on its picture where a chosen cell's tick would: chosen, it keeps the golden ring, and the badge
    // says the rest, rather than lie on the tick.
    void ShowWorn(bool now)
    {
        m_goNowEquip.SetActive(now);
        var tick = FindBar().m_sSubInfo.m_goSeleckMark.FindBelow(ItemKit.ChosenTick);
        if (tick != null)
            tick.SetActive(!now);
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
