/*
 * Runs the candidate list of one slot and the preview of a tapped candidate. Init clones the
 * character twice: m_sPrevData is the state that choices start from, and m_sEditData carries the
 * choice being tried. A tap reaches OnSelectEquip, which lets ChooseSub or ChooseMain change the
 * edited copy and then updates the status, the visual settings and the marks. m_eKind, m_iPart and
 * m_bVisualMode together name the slot, and SlotItem reads the item in it. The wrapped list asks
 * InitItem to fill each row from m_vDispList.
 */
namespace Greenvine.Game;

/// <summary>The candidates for one slot, three to a row; a tap previews a candidate in the slot on a copy of the character.</summary>
public partial class EquipmentSelect : UIWrapListBase
{
    public const string SORT_PREFIX = "EQUIP_SELECT";

    public SceneObject m_trDetailRoot;
    public EquipmentStatus m_sStatus;
    public EquipmentModel m_sModel;
    public EquipmentVisualSetting m_sVisual;
    public SceneObject m_trSortWindowRoot;
    public Label m_sFilterName;
    public SortStateInfo m_sSortState;
    [Transient] SortFilterWindow? m_sSortWindow;
    public ESortKind m_eSortKind;
    public EFilterKind m_eFilterKind;
    public EOrder m_eOrderKind;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The equipment list keeps the item that was in the slot when it opened, as the screen passed it.")]
    [Transient] InventoryInfo? m_sNowItem;
    [Transient] List<InventoryInfo> m_vEnableList = [];
    [Transient] List<InventoryInfo> m_vDispList = [];
    [Transient] List<InventoryInfo> m_vEquiped = [];
    [Transient] CharaDetail m_sEditData = new();
    [Transient] CharaDetail m_sPrevData = new();
    /// <summary>
    /// Item that was in the slot when Init ran. Taps leave it alone, so the mark of the worn item
    /// stays put while the selection moves.
    /// </summary>
    long m_iPrevInventoryID;
    EEquipKind m_eKind;
    int m_iPart;
    ECategory m_eNowCategory;
    bool m_bVisualMode;
    [Transient] MasterItem? m_sWeaponMaster;
    ESubCategory m_eWeaponKind = ESubCategory.eWEAPON_START;

    public CharaDetail EditData => m_sEditData;

    public IReadOnlyList<InventoryInfo> DispList => m_vDispList;

    /// <summary>
    /// The three accessory parts share one category, and so one saved sort choice; a part not
    /// listed counts as a weapon.
    /// </summary>
    public static ECategory GetSelectCategory(int part) => (EEquipPart)part switch
    {
        EEquipPart.eWEAPON => ECategory.eWEAPON,
        EEquipPart.eSHILED => ECategory.eSHIELD,
        EEquipPart.eHELM => ECategory.eHELM,
        EEquipPart.eARMOR => ECategory.eARMOR,
        EEquipPart.eACC1 or EEquipPart.eACC2 or EEquipPart.eACC3 => ECategory.eACCESSORY,
        _ => ECategory.eWEAPON,
    };

    public void Init(
        EEquipKind kind, int part, CharaDetail chara, InventoryInfo? select, List<InventoryInfo> enableList, List<InventoryInfo> equiped,
        bool visualMode)
    {
        (m_bVisualMode, m_sNowItem, m_eKind, m_iPart) = (visualMode, select, kind, part);
        (m_sEditData, m_sPrevData) = (chara.Clone(), chara.Clone());
        (m_sWeaponMaster, m_eWeaponKind) = (null, ESubCategory.eWEAPON_START);
        var weaponId = m_sEditData.EQU[EEquipPart.eWEAPON];
        // An ID of 0 means an empty weapon slot and must not match an item. If the weapon is not
        // in the list, m_sWeaponMaster stays null.
        if (enableList.Find(item => item.ID == weaponId && weaponId != 0) is { } weapon)
        {
            m_sWeaponMaster = MasterData.Item.Load(weapon.DF);
            m_eWeaponKind = (ESubCategory)(m_sWeaponMaster?.GEN ?? (int)ESubCategory.eWEAPON_START);
        }

        var candidates = enableList;
        // A weapon's appearance must be of the same GEN as the weapon really held, which is itself
        // left out. Without a known weapon there is nothing to compare with, so the list is empty.
        if (kind == EEquipKind.eMAIN && part == (int)EEquipPart.eWEAPON && visualMode)
            candidates = m_sWeaponMaster == null ? [] : enableList.FindAll(item =>
                item.ID != weaponId && MasterData.Item.Load(item.DF)?.GEN == (int)m_eWeaponKind);

        // Drops pieces whose EC names another character.
        m_vEnableList = candidates.FindAll(item => item.EC == 0 || item.EC == chara.DF);
        // The edited copy may hold worn pieces or candidates, so ChooseMain passes both on when it
        // checks the set and builds the model.
        m_vEquiped = [.. equiped, .. m_vEnableList];
        m_eNowCategory = GetSelectCategory(part);
        // Taken before CreateList, because InitItem marks the worn item with it.
        m_iPrevInventoryID = SlotItem(m_sEditData);
        LoadSort();
        MakeDispList();
        CreateList();
        RefreshSelection(select?.ID ?? 0);
        m_sStatus.m_sSkillList.SelectEquip(m_iPrevInventoryID);
    }

    /// <summary>
    /// Belongs to the current edited copy. Choosing can replace that copy, so fetch this again
    /// after a tap.
    /// </summary>
    public EquipData GetEquipData() => m_bVisualMode ? m_sEditData.CD_EQU : m_sEditData.EQU;

    public void OnSelectEquip(ItemBar target)
    {
        var item = target.Info;
        if (item == null)
            return;

        // The sound also tells the outcome: UI_Cancel means the item was taken out, so the status
        // gets no selected item. The calls below read m_sEditData afresh because choosing may have
        // replaced it.
        var sound = m_eKind == EEquipKind.eSUB ? ChooseSub(item) : ChooseMain(item);
        m_sStatus.Change(m_sEditData, sound == eSoundID.UI_Cancel ? null : item);
        m_sVisual.Init(m_sEditData);
        RefreshSelection(SlotItem(m_sEditData));
        UISound.Play(sound);
    }

    public void OnDetailItem(ItemBar target)
    {
        if (target.Info == null)
            return;

        ItemDetailWindow.In(m_trDetailRoot).Init(target.Info, null, false);
    }

    protected override bool CreatePrefab()
    {
        if (!base.CreatePrefab())
            return false;

        // The cells must exist before the search below, or their item bars would get no tap
        // handlers.
        foreach (var row in m_vPrefabList)
            row.Get<EquipmentSelectGrid>()!.CreateList();
        foreach (var bar in m_sWrapContent.Owner.GetAllBelow<ItemBar>(includeInactive: true))
        {
            bar.InitSelectEvent(OnSelectEquip);
            bar.InitDetailEvent(OnDetailItem);
        }

        return true;
    }

    protected override void InitItem(int index, SceneObject target)
    {
        var grid = target.Get<EquipmentSelectGrid>()!;
        // With 7 candidates, row 2 starts at 6 and takes min(9, 7) - 6 = 1 item.
        var first = index * EquipmentSelectGrid.ciITEM_NUM;
        var count = Math.Max(0, Math.Min(first + EquipmentSelectGrid.ciITEM_NUM, m_vDispList.Count) - first);
        var now = SlotItem(m_sEditData);
        grid.Init(m_vDispList.GetRange(first, count), now);
        grid.InitSelect(now, m_iPrevInventoryID);
    }

    void RefreshSelection(long selected)
    {
        // Rows out of view are skipped; InitItem sets their marks when they are filled again.
        foreach (var row in m_vPrefabList.Where(row => row.IsActiveInHierarchy))
            row.Get<EquipmentSelectGrid>()!.InitSelect(selected, m_iPrevInventoryID);
    }

    long SlotItem(CharaDetail chara) =>
        m_eKind == EEquipKind.eSUB ? chara.GetSubEquip(m_iPart) : (m_bVisualMode ? chara.CD_EQU : chara.EQU)[m_iPart];

    eSoundID ChooseSub(InventoryInfo item)
    {
        // Kept because m_sEditData is replaced below, while the test for other sub slots still
        // needs the state before this tap.
        var edited = m_sEditData;
        var inSlot = edited.SUB.Find(sub => sub.NO == m_iPart);
        if (inSlot != null && inSlot.ID == item.ID)
        {
            // An earlier tap may have moved this item here out of the main set. Going back to
            // m_sPrevData returns it there before the slot is emptied.
            if (m_sPrevData.EQU.IsEquiped(item.ID))
                m_sEditData = m_sPrevData.Clone();
            m_sEditData.SetSubEquip(m_iPart, null);
            return eSoundID.UI_Cancel;
        }

        // Starting over from m_sPrevData undoes the last candidate tried, so tries do not pile up.
        m_sEditData = m_sPrevData.Clone();
        if (!edited.SUB.Exists(sub => sub.ID == item.ID))
        {
            // The item must leave the place it held before it enters this slot: the main set,
            // failing that the appearance set, or in the other branch a sub slot.
            if (!m_sEditData.RemoveMainEquip(item.ID))
                m_sEditData.RemoveVisualEquip(item.ID);
        }
        else
        {
            m_sEditData.RemoveSubEquip(item.ID);
        }

        m_sEditData.SetSubEquip(m_iPart, item);
        return eSoundID.UI_Select;
    }

    eSoundID ChooseMain(InventoryInfo item)
    {
        eSoundID sound;
        var set = m_bVisualMode ? m_sEditData.CD_EQU : m_sEditData.EQU;
        // A second tap on the chosen item empties the slot; in appearance mode the CD_V values
        // return to those of m_sPrevData.
        if (set[m_iPart] == item.ID)
        {
            set[m_iPart] = 0;
            if (m_bVisualMode)
                m_sEditData.CD_V = [.. m_sPrevData.CD_V];
            sound = eSoundID.UI_Cancel;
        }
        else
        {
            m_sEditData = m_sPrevData.Clone();
            set = m_bVisualMode ? m_sEditData.CD_EQU : m_sEditData.EQU;
            // Takes the item out of any other part first. An accessory worn in eACC1 and chosen
            // for eACC2 would otherwise fill both.
            for (var part = 0; part < (int)EEquipPart.eNUM; part++)
            {
                if (set[part] == item.ID)
                    set[part] = 0;
            }

            set[m_iPart] = item.ID;
            if (m_bVisualMode)
                m_sEditData.CD_V[(int)VisualPartOf(item)] = 1;
            sound = eSoundID.UI_Select;
        }

        // Needed after removing as well as after placing. The result replaces m_sEditData, so set
        // must not be used past this point, and the model is built from the checked copy.
        m_sEditData = GameUtil.RemoveCannotEquip(m_sEditData, m_vEquiped, out _);
        m_sModel.Init(GameUtil.ConvertFromCharaDetail(m_sEditData, m_vEquiped), false);
        return sound;
    }

    /// <summary>
    /// The item's own kind goes before the slot: face and back pieces have their own visual parts,
    /// and other accessories fall to the head.
    /// </summary>
    EEquipVisualPart VisualPartOf(InventoryInfo item) => (ESubCategory)(MasterData.Item.Load(item.DF)?.GEN ?? 0) switch
    {
        ESubCategory.eFACE => EEquipVisualPart.eACC_FACE,
        ESubCategory.eBACK => EEquipVisualPart.eACC_BACK,
        _ => (EEquipPart)m_iPart switch
        {
            EEquipPart.eWEAPON => EEquipVisualPart.eWEAPON,
            EEquipPart.eSHILED => EEquipVisualPart.eSHIELD,
            EEquipPart.eHELM => EEquipVisualPart.eHELM,
            EEquipPart.eARMOR => EEquipVisualPart.eBODY,
            _ => EEquipVisualPart.eHEAD,
        },
    };
}
