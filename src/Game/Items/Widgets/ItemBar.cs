namespace Greenvine.Game;

/// <summary>The square cell in which every screen shows an item, an amount of a currency or a character reward.</summary>
public partial class ItemBar : Component
{
    public const string TemplatePath = "UI/Item_Bar";

    public UILongTapButton m_sButton;
    public Picture m_txPicture;
    public ItemQualityFrame m_sFrame;
    public Sprite m_sCategoryIcon;
    public Picture m_sMoneyIcon;
    public Label? m_sNum;
    public SkillMark m_sSpecialSkill;
    public SceneObject m_goStateRoot;
    public LimitBreakMark m_sLimitBreak;
    public Picture m_txFaceIcon;
    public SceneObject m_goFoodMark;
    public SceneObject m_goLockMark;
    public Sprite m_sStorageBG;
    public Sprite m_sStorageIcon;
    public ItemBarSubInfo m_sSubInfo;
    public SceneObject m_goSelectObject;
    public UILongTapButton m_sSelectButton;
    public SceneObject m_goBlackFilter;
    [Transient] ItemBarEvent? m_sSelectEvent;
    [Transient] ItemBarEvent? m_sDetailEvent;
    public Picture m_DedicatedEquIcon;
    [Transient] InventoryInfo? m_sInfo;
    int m_iItemDF;
    int m_iItemQty;
    int m_iSkill;
    int m_iCharaDF;
    EWealthKind m_eWealth;

    public InventoryInfo? Info => m_sInfo;
    public int ItemDF => m_iItemDF;
    public int ItemQuality => m_iItemQty;
    public int ItemSpecialSkill => m_iSkill;
    public EWealthKind Wealth => m_eWealth;
    public int CharaDF => m_iCharaDF;

    public bool Select
    {
        get => m_sSubInfo.IsSelect;
        set => SetSelect(value);
    }

    public static ItemBar Create(SceneObject parent) => Prefab.Spawn<ItemBar>(TemplatePath, parent);

    public void InitSelectEvent(ItemBarEvent? ev) => m_sSelectEvent = ev;

    public void InitDetailEvent(ItemBarEvent? ev) => m_sDetailEvent = ev;

    public void OnSelect() => m_sSelectEvent?.Invoke(this);

    public void OnDetail() => m_sDetailEvent?.Invoke(this);

    /// <summary>A bar takes no touches until this has been switched on, so that it can lie on another button.</summary>
    public void SetEnableSelect(bool sw) => m_goSelectObject.SetActive(sw);

    public void SetEnableClick(bool sw) => m_sSelectButton.IsClickEnabled = sw;

    public void SetEnableLongTap(bool sw) => m_sSelectButton.IsLongTapEnabled = sw;

    public void SetSelect(bool sw)
    {
        m_sSubInfo.SetSelect(sw);
        SetBlackFilter(sw);
    }

    /// <summary>A bar that cannot be tapped stays dark.</summary>
    public void SetBlackFilter(bool sw) => m_goBlackFilter.SetActive(sw || !m_sSelectButton.IsClickEnabled);

    public void UpdateFav() => m_goLockMark.SetActive(m_sInfo?.HLD > 0);

    public void SetDisableEquipMark() => m_sSubInfo.SetDisableEquipMark();

    /// <summary>Draws the bar's record again, with its strip, and keeps the select mark.</summary>
    public void Refill(bool sell)
    {
        var selected = Select;
        InitDetail(m_sInfo!, sell);
        Select = selected;
    }
}
