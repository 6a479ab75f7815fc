/*
 * Draws one equipment slot, either holding an item or empty. Init and InitNone both end in
 * SetSlot, which stores the part and the item and has SetExist swap the item group for the empty
 * group; Init then fills the item's labels and pictures. SetEmptyKind only stores a number that
 * SetExist reads, so it has to be called before the slot is drawn. Build and BuildItem lay out the
 * template that Create spawns.
 */
namespace Greenvine.Game;

/// <summary>The cell of one of a character's equipment slots.</summary>
public class ItemDetailEquipmentMini : Component
{
    public const string TemplatePath = "UI/Equipment_Bar";

    /// <summary>
    /// Goes in front of the needed level when the character has not reached it. It needs no closing
    /// tag, as nothing follows the number.
    /// </summary>
    const string TooHighColor = "[FF0020FF]";

    public UILongTapButton m_sSelectButton;
    public SceneObject m_goDisableMark;
    public ItemQualityFrame m_sFrame;
    public SceneObject m_goIcon;
    public Picture m_txItemPic;
    public Picture m_txSkillPic;
    public SkillMark m_sSpecialSkill;
    public EquipWeaponElementInfo m_sWeaponInfo;
    public Label m_sLevel;
    public LimitBreakMark m_sLimitbreak;
    public SceneObject m_goEquipLevelRoot;
    public Label m_sEquipLevel;
    public SceneObject m_goEmptyRoot;
    public SceneObject[] m_agoEmptyMark;
    public Sprite m_sEmptyCategoryIcon;
    public SceneObject m_goEmpty;
    /// <summary>
    /// An index into m_agoEmptyMark. A number outside that array shows no mark.
    /// </summary>
    int m_iEmptyKind;
    EEquipPart m_ePart;
    /// <summary>
    /// Null while the slot is empty; SetSlot writes it together with m_ePart, so the two belong to
    /// the same call.
    /// </summary>
    [Transient] InventoryInfo? m_sInventory;

    public InventoryInfo? Inventory => m_sInventory;
    public EEquipPart PartKind => m_ePart;

    /// <summary>
    /// No field holds this state: it is read back from the disable mark, so whatever shows or hides
    /// the mark changes the answer.
    /// </summary>
    public bool EnableEquip
    {
        get => !m_goDisableMark.IsActive;
        set
        {
            m_goDisableMark.SetActive(!value);
            m_goEmptyRoot.SetActive(value);
            m_sSelectButton.Get<BoxCollider>()!.Enabled = value;
        }
    }

    public static ItemDetailEquipmentMini Create(SceneObject root) => Prefab.Spawn<ItemDetailEquipmentMini>(TemplatePath, root);

    /// <summary>Draws the cell at a share of its size, with its small words enlarged so that they can still be read.</summary>
    public void DrawAt(float scale)
    {
        Owner.LocalScale = new Vector3(scale, scale, 1);
        Readable.AtScale(Owner, scale);
    }

    /// <summary>
    /// A null item draws the empty slot and leaves charaLevel unused. An item's DF must have a
    /// master record, as the result is used without a check.
    /// </summary>
    public void Init(EEquipPart part, InventoryInfo? item, int charaLevel)
    {
        if (item == null)
        {
            InitNone(part);
            return;
        }

        var master = MasterData.Item.Load(item.DF)!;
        var rank = GameUtil.GetQualityRank(item.QTY);
        SetSlot(part, item);
        m_sLevel.Text = (item.STT?.LV ?? 0).ToString();
        m_sFrame.Init(rank);
        m_sLimitbreak.Init(rank);
        m_sWeaponInfo.Init(item.DF, item.QTY);
        m_txItemPic.Show(UIDefine.GetItemMiniPicturePath(item.DF));
        // Only the first active skill at this quality is shown; finding none gives null, which
        // hides the picture.
        ShowActiveSkill(master.GetSkillList(item.QTY).Find(skill => skill.type == EBattleType.eACTIVESKILL));
        m_sSpecialSkill.Init(MasterData.Skill.Find(item.TRT));
        // A needed level of 0 or 1 hides the whole badge, though its label is still written.
        m_goEquipLevelRoot.SetActive(master.EQU_BRD > 1);
        // Reaching the level exactly is enough: a need of 30 gives "[FF0020FF]30" at level 29 and
        // plain "30" at level 30.
        m_sEquipLevel.Text = (charaLevel < master.EQU_BRD ? TooHighColor : "") + master.EQU_BRD;
    }

    /// <summary>
    /// The last item's labels and pictures stay as they were, hidden with their group until the
    /// next Init overwrites them.
    /// </summary>
    public void InitNone(EEquipPart part) => SetSlot(part, null);

    /// <summary>Chooses the mark of an empty slot: 0 for main equipment, 1 for sub-equipment, 2 for appearance.</summary>
    public void SetEmptyKind(int kind) => m_iEmptyKind = kind;

    public void SetDisalbeEquipMark() => m_goDisableMark.SetActive(false);

    // The lists call these on every kind of cell; this one looks the same in all their states.
    public void ChangeDispStatus(int kind) { }

    public void SetEnable(bool sw) { }

    public void SetEquip(bool sw) { }

    /// <summary>
    /// Changes only what is seen, not Inventory. With sw false and an empty kind of 2, only the
    /// third mark shows; with sw true, none does.
    /// </summary>
    public void SetExist(bool sw)
    {
        m_goIcon.SetActive(sw);
        m_goEmpty.SetActive(!sw);
        foreach (var (kind, mark) in m_agoEmptyMark.Index())
            mark.SetActive(!sw && kind == m_iEmptyKind);
    }

    void SetSlot(EEquipPart part, InventoryInfo? item)
    {
        (m_ePart, m_sInventory) = (part, item);
        SetExist(item != null);
        m_sEmptyCategoryIcon.SpriteName = EquipSlots.IconOf(part);
    }

    /// <summary>
    /// The picture must be hidden when there is no skill, or a reused cell would keep the last
    /// item's; ShowSkill turns it on again.
    /// </summary>
    void ShowActiveSkill(ActiveSkill? skill)
    {
        if (skill != null)
            m_txSkillPic.ShowSkill(skill);
        else
            m_txSkillPic.Owner.SetActive(false);
    }

    [Template(TemplatePath)]
    static void Build(Layout<ItemDetailEquipmentMini> ui, ItemDetailEquipmentMini cell)
    {
        cell.m_sSelectButton = ui.Size(ItemBar.Side).On(Surface.Scene).LongTap();
        ui.Sprite("inset").Cover();

        // Two groups, one inside the other, because EnableEquip switches the outer and SetExist
        // the inner: filling or emptying a disabled slot does not bring its empty look back.
        var emptyRoot = ui.Group("EmptyRoot").Cover().On(Surface.Parchment);
        var empty = emptyRoot.Group("Empty").Cover();
        (cell.m_goEmptyRoot, cell.m_goEmpty) = (emptyRoot, empty);
        cell.m_sEmptyCategoryIcon = empty.Icon(size: 52).At(Pivot.Center, y: 10).Faded(0.45f);
        // The order is that of SetEmptyKind's numbers. The first two read the same but keep a
        // place each, so that the kind can serve as the index.
        cell.m_agoEmptyMark =
            [.. ((string[])["未裝備", "未裝備", "外觀"]).Select(text => empty.Text(Style.Tiny, text).At(Pivot.Bottom, y: 8).Hidden().Object)];

        BuildItem(ui.Group("Item").Cover().Hidden(), cell);
        cell.m_goDisableMark = ui.Sprite("rounded").Cover().Tinted(Palette.Shade).Hidden().With(cover => cover.Icon(Glyph.Close, 44));
    }

    static void BuildItem(Node item, ItemDetailEquipmentMini cell)
    {
        cell.m_goIcon = item;
        // The frame's sprite name has to end in two characters that stand for the stars, since
        // ItemQualityFrame cuts off the last two and writes the number there.
        cell.m_sFrame = new ItemQualityFrame { asFrame = [item.ItemFrame(ItemBar.Side)] };
        cell.m_txItemPic = item.Picture().Size(78).At(Pivot.Center, y: 3);
        cell.m_sLimitbreak = item.QualityStars(ItemBar.StarSize).At(Pivot.TopLeft, ItemBar.MarkInset, ItemBar.MarkInset);
        cell.m_sWeaponInfo = item.WeaponElement(18).At(Pivot.TopLeft, ItemBar.MarkInset, ItemBar.KindTop);
        cell.m_sSpecialSkill = item.TraitMark(28).At(Pivot.BottomLeft, ItemBar.MarkInset, ItemBar.TraitMarkRise);
        cell.m_txSkillPic = item.Picture().Size(26).At(Pivot.BottomRight, ItemBar.MarkInset, 29);

        var level = item.Pill().Width(88).At(Pivot.Bottom, y: ItemBar.MarkInset);
        level.Text(Style.Tiny, "Lv");
        cell.m_sLevel = level.Text(Style.Small).AtEnd();

        var needed = item.Pill().Tinted(Palette.Cream).On(Surface.Parchment).Padding(5, 0).Gap(0).At(Pivot.TopRight, ItemBar.MarkInset, 18);
        needed.Text(Style.Tiny, "需");
        (cell.m_goEquipLevelRoot, cell.m_sEquipLevel) = (needed, needed.Text(Style.Small with { Size = 15 }).Width(22).Centered());
    }
}
