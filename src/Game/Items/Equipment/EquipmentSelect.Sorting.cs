/*
 * Decides which sort keys and filters a slot offers, stores the choice, and turns m_vEnableList
 * into the order shown. OnSort and OnFilter open the same window, and both hand it OnSortDecide,
 * which saves, reloads, rebuilds the list and draws it again. The saved choice is found by a key
 * made from the slot's kind or category and the character, so those fields must be set before
 * LoadSort runs. MakeDispList comes after LoadSort because it works from the sort, filter and
 * order read there.
 */
namespace Greenvine.Game;

public partial class EquipmentSelect
{
    static readonly ESortKind[] ElementSorts =
    [
        ESortKind.eELEMENT_FIRE, ESortKind.eELEMENT_WATER, ESortKind.eELEMENT_EARTH, ESortKind.eELEMENT_WIND, ESortKind.eELEMENT_LIGHT,
        ESortKind.eELEMENT_DARK,
    ];

    static readonly EFilterKind[] ElementFilters =
    [
        EFilterKind.eELEMENT_FIRE, EFilterKind.eELEMENT_WATER, EFilterKind.eELEMENT_EARTH, EFilterKind.eELEMENT_WIND,
        EFilterKind.eELEMENT_LIGHT, EFilterKind.eELEMENT_DARK,
    ];

    SortFilterWindow SortWindow => m_sSortWindow != null ? m_sSortWindow : m_sSortWindow = SortFilterWindow.Create(m_trSortWindowRoot);

    /// <summary>
    /// m_iPart numbers sub-equipment slots as well as equipment parts, so the kind is tested before
    /// the number is read as a part.
    /// </summary>
    bool IsWeaponSlot => m_eKind != EEquipKind.eSUB && m_iPart == (int)EEquipPart.eWEAPON;

    /// <summary>Main and appearance lists of a category share their choices; sub-equipment has its own.</summary>
    public string GetSortPrefix() =>
        SORT_PREFIX + (m_eKind == EEquipKind.eSUB ? "eSUB" : m_eNowCategory.ToString()) + m_sPrevData.DF;

    public ESortKind GetDefaultSortKind() => m_eKind == EEquipKind.eSUB || IsWeaponSlot ? ESortKind.eATK : ESortKind.eDEF;

    public void OnSort()
    {
        // Sub-equipment gets attack, defence and speed together but no elements. Other slots get
        // one pair, attack for the weapon and defence for the rest, and then the elements.
        ESortKind[] sorts = m_eKind == EEquipKind.eSUB
            ? [ESortKind.eNO, ESortKind.eNAME, ESortKind.eATK, ESortKind.eATK_M, ESortKind.eDEF, ESortKind.eDEF_M, ESortKind.eSPD, ESortKind.eQUALITY, ESortKind.eLEVEL]
            : [ESortKind.eNO, ESortKind.eNAME, .. IsWeaponSlot ? (ESortKind[])[ESortKind.eATK, ESortKind.eATK_M] : [ESortKind.eDEF, ESortKind.eDEF_M],
               ESortKind.eQUALITY, ESortKind.eLEVEL, .. ElementSorts];
        SortWindow.Setup(sorts, null);
        SortWindow.Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    public void OnFilter()
    {
        List<EFilterKind> filters = [EFilterKind.eALL, EFilterKind.eSPECIAL_SKILL, EFilterKind.eSPECIAL_SKILL_NONE];
        if (m_eKind != EEquipKind.eSUB && m_iPart == (int)EEquipPart.eSHILED)
            filters.AddRange(ElementFilters);
        if (IsWeaponSlot)
        {
            // Several weapon kinds can lead to the same filter, so those already listed are
            // skipped: after a sword, a kind that falls to the default adds only the other four.
            foreach (var weapon in MasterData.Chara.Load(m_sPrevData.DF)?.WEAPON ?? [])
                filters.AddRange(WeaponFilters((ESubCategory)weapon.GEN).Where(filter => !filters.Contains(filter)));
            filters.AddRange(ElementFilters);
        }

        SortWindow.Setup(filters);
        SortWindow.Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    public void OnSortDecide(bool update)
    {
        if (!update)
            return;

        // Saved first, because LoadSort reads the stored choice back into the fields that
        // MakeDispList uses.
        SortUtil.Save(GetSortPrefix(), SortWindow.Sort, SortWindow.Filter, SortWindow.Order);
        LoadSort();
        MakeDispList();
        CreateList();
        RefreshSelection(SlotItem(m_sEditData));
    }

    void LoadSort()
    {
        SortUtil.Load(GetSortPrefix(), out m_eSortKind, out m_eFilterKind, out m_eOrderKind, GetDefaultSortKind());
        m_sFilterName.Text = SortDefine.GetFilterName(m_eFilterKind);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
    }

    /// <summary>Filtered and sorted; worn pieces go last, pieces the character may not use go, and the piece in the slot comes first.</summary>
    void MakeDispList()
    {
        var sorted = SortUtil.GetSortingItemList(m_eSortKind, [.. SortUtil.GetFilteringItemList(m_eFilterKind, [.. m_vEnableList])], m_eOrderKind);
        var group = MasterData.Chara.Load(m_sPrevData.DF)?.GROUP_DF ?? 0;
        bool Worn(InventoryInfo item) => item.EC >= 1 || item.SUB > 0;
        // Splitting the sorted list in two keeps the sort order inside each half: A, B (worn), C
        // becomes A, C, B.
        m_vDispList = [.. sorted.Where(item => !Worn(item)), .. sorted.Where(Worn)];
        // Comparing with true also drops an item that has no master record.
        m_vDispList.RemoveAll(item => MasterData.Item.Load(item.DF)?.IsCharaUsable(group) != true);
        var now = SlotItem(m_sEditData);
        // An index of -1 means the piece was filtered out and 0 that it already leads, so only
        // later places need a move. This comes after the worn split, which would otherwise leave
        // the piece near the end.
        if (now > 0 && m_vDispList.FindIndex(item => item.ID == now) is > 0 and var index)
        {
            var item = m_vDispList[index];
            m_vDispList.RemoveAt(index);
            m_vDispList.Insert(0, item);
        }

        // Rows, rounded up: 7 candidates give (7 + 2) / 3 = 3 rows, and none give 0.
        m_iItemNum = (m_vDispList.Count + EquipmentSelectGrid.ciITEM_NUM - 1) / EquipmentSelectGrid.ciITEM_NUM;
    }

    static EFilterKind[] WeaponFilters(ESubCategory kind) => kind switch
    {
        ESubCategory.eSWORD => [EFilterKind.eSWORD],
        ESubCategory.eLANCE => [EFilterKind.eLANCE],
        ESubCategory.eBOW => [EFilterKind.eBOW],
        ESubCategory.eROD => [EFilterKind.eROD],
        ESubCategory.eMACE => [EFilterKind.eMACE],
        _ => [EFilterKind.eSWORD, EFilterKind.eMACE, EFilterKind.eROD, EFilterKind.eBOW, EFilterKind.eLANCE],
    };
}
