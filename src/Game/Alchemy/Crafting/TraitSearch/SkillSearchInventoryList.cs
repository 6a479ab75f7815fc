/*
 * Narrows the owned items handed to it and shows them in wrapped rows with one selection. Init
 * filters the candidates once into m_vInventoryList; Refresh, called then and on each tab or sort
 * change, loads the saved sort settings and derives m_vDispInventoryList, from which InitItem
 * fills the rows. The selection is kept apart from both lists, so it outlives a tab or filter
 * change that hides the item. SkillSearchWindow reads it through SelectItem when the user
 * confirms.
 */
using EInventoryKind = Greenvine.Game.SkillSearchWindow.EInventoryKind;

namespace Greenvine.Game;

/// <summary>The items that carry a trait, two to a row, of which one can be selected.</summary>
public class SkillSearchInventoryList : UIWrapListBase
{
    const string SORT_PREFIX = "SKILLSEARCH_";
    const int TabGroup = 62;

    SceneObject m_goEquipTab;
    SkillSearchSubCategoryTab[] m_EquipTab;
    ECategory m_eCategory;
    List<InventoryInfo> m_vInventoryList = [];
    List<InventoryInfo> m_vDispInventoryList = [];
    InventoryInfo? m_sSelect;
    EInventoryKind m_eInventoryKind;
    SortStateInfo m_sSortState;
    SceneObject m_trSortWindowRoot;
    Label m_sFilterName;
    SortFilterWindow? m_sSortFilterWindow;
    EFilterKind m_eFilterKind;
    ESortKind m_eSortKind;
    EOrder m_eOrderKind;
    Dictionary<long, int>? m_mExternalCostInfo;

    public InventoryInfo? SelectItem => m_sSelect;

    /// <summary>
    /// Each pair of tab and kind has its own saved settings, such as SKILLSEARCH_eWEAPONeEQUIP, so
    /// the enum names are part of the stored key.
    /// </summary>
    string PreferenceKey => $"{SORT_PREFIX}{m_eCategory}{m_eInventoryKind}";

    public void Build(Node page, SkillSearchWindow search)
    {
        var window = page.Window();
        var tabs = window.Tabs();
        m_goEquipTab = tabs;
        m_EquipTab = Array.ConvertAll(EquipTabs.All, tab =>
            tabs.Tab(tab.Caption, TabGroup).OnTap(OnChangeTab, tab.Kind).Add(new SkillSearchSubCategoryTab { m_eKind = tab.Kind }));
        window.WrapList<SkillSearchInventoryGridItem>(this, SkillSearchInventoryItem.Height, (row, cells) => cells.Build(row, this), "沒有帶著這類特性的物品");

        var footer = window.Footer();
        footer.SortButton(out m_sSortState, OnSortButton);
        m_sFilterName = footer.Button("", Style.Neutral, OnFilterButton).Small().Caption;
        footer.Spacer();
        footer.Button("確定", Style.Decide, search.OnDecide);
    }

    public void Init(EInventoryKind kind, List<InventoryInfo> candidates, InventoryInfo? selected, SceneObject sortRoot, Dictionary<long, int>? externalCost) =>
        Init(kind, null, candidates, selected, sortRoot, externalCost);

    /// <param name="skills">The trait categories to which the list is narrowed, or none for the plain list.</param>
    public void Init(
        EInventoryKind kind, List<int>? skills, List<InventoryInfo> candidates, InventoryInfo? selected, SceneObject sortRoot,
        Dictionary<long, int>? externalCost)
    {
        (m_eInventoryKind, m_sSelect, m_trSortWindowRoot, m_mExternalCostInfo, m_eCategory) = (kind, selected, sortRoot, externalCost, ECategory.eNONE);
        // eEQUIP keeps items for which IsEquip holds, eMATERIAL those for which it does not, and
        // eALL skips the test. A null skills list sets no trait condition, while an empty one
        // matches nothing; with a list, items without a trait record drop out.
        m_vInventoryList = candidates.FindAll(item =>
            (kind == EInventoryKind.eALL || GameUtil.IsEquip(CategoryOf(item)) == (kind == EInventoryKind.eEQUIP))
            && (skills == null || (MasterData.Skill.Find(item.TRT) is { } trait && skills.Contains(trait.category))));

        m_goEquipTab.SetActive(kind == EInventoryKind.eEQUIP && skills == null);
        foreach (var tab in m_EquipTab) tab.Init(true, tab.Kind == m_eCategory);
        Refresh();
    }

    public void OnChangeTab(ECategory category)
    {
        m_eCategory = category;
        Refresh();
        UISound.Play(eSoundID.system_001);
    }

    public void OnSelect(SkillSearchInventoryItem cell)
    {
        // A second tap on the selected item clears it. Items are compared by ID, and only cells
        // now in the list are re-marked here; others get their mark from InitItem.
        m_sSelect = cell.Inventory.ID == m_sSelect?.ID ? null : cell.Inventory;
        UISound.Play(m_sSelect == null ? eSoundID.system_003 : eSoundID.system_000);
        foreach (var shown in m_sWrapContent.GetAllBelow<SkillSearchInventoryItem>()) shown.Select = shown.Inventory.ID == m_sSelect?.ID;
    }

    public void OnDetail(SkillSearchInventoryItem cell)
    {
        ItemDetailWindow.In(m_trSortWindowRoot).Init(cell.Inventory, (_, _, _) => cell.Init(cell.Inventory, m_mExternalCostInfo), false);
    }

    public void OnSortButton()
    {
        ESortKind[] specific = m_eCategory switch
        {
            ECategory.eARMOR => [ESortKind.eLEVEL, ESortKind.eDEF, ESortKind.eDEF_M],
            ECategory.eWEAPON => [ESortKind.eLEVEL, ESortKind.eATK, ESortKind.eATK_M],
            _ => [ESortKind.eHAVE],
        };
        OpenSortWindow([ESortKind.eNO, ESortKind.eNAME, ESortKind.eQUALITY, .. specific, ESortKind.eSPECIAL_SKILL_LV], null);
    }

    public void OnFilterButton()
    {
        var specific = m_eInventoryKind switch
        {
            EInventoryKind.eEQUIP => EquipTabs.FiltersOf(m_eCategory),
            EInventoryKind.eMATERIAL => [EFilterKind.eRECOV, EFilterKind.eSUPPORT, EFilterKind.eBOMB, EFilterKind.eTOOLS, EFilterKind.eMATERIAL],
            _ => [],
        };
        OpenSortWindow(null, [EFilterKind.eALL, .. specific]);
    }

    /// <summary>
    /// Row 2 skips 2 * 2 = 4 items and takes the next two; Take yields a single one at the end of
    /// an odd list.
    /// </summary>
    protected override void InitItem(int index, SceneObject target) => target.Get<SkillSearchInventoryGridItem>()!.Init(
        [.. m_vDispInventoryList.Skip(index * SkillSearchInventoryGridItem.ciGRID_NUM).Take(SkillSearchInventoryGridItem.ciGRID_NUM)],
        m_sSelect, m_mExternalCostInfo);

    static ECategory CategoryOf(InventoryInfo item) => (ECategory)MasterData.Item.Find(item.DF)!.CATEG;

    void OpenSortWindow(ESortKind[]? sorts, EFilterKind[]? filters)
    {
        // Made on first use and then kept, since OnSortDecide reads the choice back from it.
        if (m_sSortFilterWindow == null) m_sSortFilterWindow = SortFilterWindow.Create(m_trSortWindowRoot);
        m_sSortFilterWindow.Setup(sorts, filters);
        m_sSortFilterWindow.Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    void OnSortDecide(bool changed)
    {
        if (!changed) return;
        // The fields are not set here: Refresh loads what was just saved, so the save has to come
        // first.
        SortUtil.Save(PreferenceKey, m_sSortFilterWindow!.Sort, m_sSortFilterWindow.Filter, m_sSortFilterWindow.Order);
        Refresh();
    }

    void Refresh()
    {
        LoadSort();
        MakeList();
    }

    void LoadSort()
    {
        SortUtil.Load(PreferenceKey, out m_eSortKind, out m_eFilterKind, out m_eOrderKind, ESortKind.eNO);
        // For equipment the filter button stays hidden until a tab is chosen.
        m_sFilterName.Owner.Parent!.SetActive(m_eCategory != ECategory.eNONE || m_eInventoryKind != EInventoryKind.eEQUIP);
        m_sFilterName.Text = SortDefine.GetFilterName(m_eFilterKind);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
    }

    void MakeList()
    {
        var filtered = SortUtil.GetFilteringItemList(m_eFilterKind, EquipTabs.Select(m_vInventoryList, m_eCategory, CategoryOf));
        m_vDispInventoryList = SortUtil.GetSortingConsumableItemList(m_eSortKind, filtered, m_eOrderKind);
        // Rounds up to whole rows: 5 items give (5 + 1) / 2 = 3, and 4 give 2. The + 1 holds for
        // two cells per row only, so it must change with ciGRID_NUM. Both this count and the
        // display list must be set before CreateList.
        m_iItemNum = (m_vDispInventoryList.Count + 1) / SkillSearchInventoryGridItem.ciGRID_NUM;
        CreateList();
    }
}
