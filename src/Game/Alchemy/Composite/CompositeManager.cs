/*
 * Runs a page with two layers: a choice among three kinds of enhancement, then a list of items for
 * the chosen kind. Choosing a kind sends a summary request, whose answer fills m_vInventory; when
 * the choice's out animation ends, InitState builds the list. The list methods derive m_vKindList
 * or m_vDispList from m_vInventory, and OnLoopItem fills rows from whichever applies. m_eKind,
 * m_bKind and m_eCategory together select the list, its sort key and its options, so they must be
 * set before a list is built. Picking an item opens a dialog, which reports through OnBack so that
 * the inventory can be patched and the list rebuilt.
 */
namespace Greenvine.Game;

/// <summary>The enhancement screen: a material's quality, a weapon's or armour piece's level, or a trait moved onto equipment.</summary>
public partial class CompositeManager : Component
{
    public enum EKind { eRESPIRE, eFORGE, eOVERWRITE }

    public const string SORT_PREFIX = "COMPOSITE_";
    public const int ciDISP_ITEM_MAX = 2;
    const int Bomb = (int)ECategory.eBOMB;
    /// <summary>
    /// The DF that OnReceiveSummary spares when it drops bomb-category items from the eRESPIRE
    /// list.
    /// </summary>
    const int Burr = 10200001;

    public AnimationController m_sAnim;
    public AnimationController m_sKindSelect;
    public AnimationController m_sItemSelectAnim;
    public SceneObject m_goItemSelectRoot;
    public SceneObject m_trItemDetailRoot;
    public int m_iPageNum;
    public CompositeRows m_sList;
    public SortStateInfo m_sSortState;
    public Label m_sFiltername;
    public SceneObject m_goSortButton;

    // Where the layout put the sort button, beside the filter.
    [Transient] float? m_fSortX;
    public Label m_sTitle;
    public Label m_sMessage;
    public Label m_sTotalNum;
    public SceneObject m_goTabRoot;
    public SceneObject m_goNoneText;
    public RecipeListTabItem[] m_asMaterialTab = [];
    public Label m_sKindName;
    public OverwriteSkillWindow m_sOverwriteDialog;
    public CompositeExecuteDialog m_sExecuteDialog;
    public CompositeKindButton[] m_asCategoryButton = [];

    /// <summary>
    /// Holds what the last summary answered, less the bombs dropped for eRESPIRE; OnBack keeps it
    /// current after an enhancement, so lists can be rebuilt without another request.
    /// </summary>
    [Transient] List<InventoryInfo> m_vInventory = [];
    /// <summary>
    /// The items behind the rows on show, already filtered and ordered; InitInventoryLine cuts its
    /// rows out of this list by position.
    /// </summary>
    [Transient] List<InventoryInfo> m_vDispList = [];
    EKind m_eKind;
    ECategory m_eCategory;
    /// <summary>
    /// Remembers the kind whose items are listed, so that RebuildCurrent can gather them again
    /// after a sort or an enhancement.
    /// </summary>
    [Transient] MasterItem? m_sSelectInventory;
    /// <summary>
    /// Distinct DF values in display order, used in place of m_vDispList while m_bKind is true.
    /// </summary>
    [Transient] List<int> m_vKindList = [];
    ItemDetailWindow? m_sItemDetailWindow;
    SortFilterWindow? m_sSortFilterWindow;
    /// <summary>
    /// True while eRESPIRE shows its list of kinds, false while it shows one kind's items. The
    /// other two kinds leave it false. It is part of SortKey, so the two eRESPIRE lists store
    /// separate choices.
    /// </summary>
    bool m_bKind;
    ESortKind m_eSortKind;
    EFilterKind m_eFilterKind;
    EOrder m_eOrderKind = EOrder.eDESC;
    [Transient] Action? m_sOnExit;
    /// <summary>
    /// Blocks a second OnClose while an out animation runs. InitSelectKind clears it after a step
    /// back, and OnCloseEnd after leaving the page.
    /// </summary>
    bool m_bCloseNow;

    public void Init(Action? onExit)
    {
        m_sExecuteDialog.Owner.SetActive(false);
        m_sOverwriteDialog.Owner.SetActive(false);
        Owner.SetActive(true);
        m_sOnExit = onExit;
        m_sAnim.PlayInAnimation();
        InitSelectKind();
    }

    /// <summary>
    /// Serves both as the page's first view and as the end method of the item list's out animation,
    /// so it has to undo what each route left behind: the close guard, the hidden kind choice and
    /// its disabled buttons.
    /// </summary>
    public void InitSelectKind()
    {
        m_sTitle.Text = "強化選單";
        m_bCloseNow = false;
        m_goItemSelectRoot.SetActive(false);
        m_sKindSelect.Owner.SetActive(true);
        m_sKindSelect.PlayInAnimation();
        Util.SetEnableButton(m_sKindSelect.Owner, true);
        var ignore = Preferences.Has(GameDefine.sKEY_IGNORE_TUTORIAL);
        foreach (var button in m_asCategoryButton)
        {
            var flag = button.m_eKind switch
            {
                EKind.eRESPIRE => eTutorial.First_Unlock_CompositeItem,
                EKind.eFORGE => eTutorial.First_Unlock_CompositeForge,
                _ => eTutorial.First_Unlock_ChangeSPSkill,
            };
            // A button opens when the preference to ignore tutorials exists, whatever its value,
            // or when the tutorial flag for its kind is set.
            button.SetEnable(ignore || TutorialManager.Instance.GetFlag(flag));
            LockedNote.On(button.m_sButton, LockedNote.Until(flag));
        }
        UISound.Play(eSoundID.system_005);
    }

    /// <summary>
    /// The int is cast straight to EKind, so it must match the enum's order: 0 is eRESPIRE, 1 is
    /// eFORGE, and anything else requests the overwrite summary. m_eKind has to be set before the
    /// request because OnReceiveSummary reads it.
    /// </summary>
    public void OnSelectCompositeKind(int kind)
    {
        m_bKind = false;
        m_eKind = (EKind)kind;
        UISound.Play(eSoundID.system_000);
        switch (m_eKind)
        {
            case EKind.eRESPIRE:
                NetworkManager.RespireSummary(OnReceiveSummary);
                break;
            case EKind.eFORGE:
                NetworkManager.ForgeSummary(OnReceiveSummary);
                break;
            default:
                NetworkManager.OverwriteSummary(OnReceiveSummary);
                break;
        }
    }

    public void OnReceiveSummary(ResponseDataCommon res)
    {
        // On an error nothing has been hidden or disabled yet, so the player stays on the kind
        // choice and can press again.
        if (res.ERR != 0)
            return;
        m_vInventory = res.INV == null ? [] : res.INV.AllAndContainerConditional;
        // Only eRESPIRE drops bombs. An item whose DF has no master entry gives a null category,
        // which is not equal to Bomb, so it stays.
        if (m_eKind == EKind.eRESPIRE)
            m_vInventory.RemoveAll(item => MasterData.Item.Load(item.DF)?.CATEG == Bomb && item.DF != Burr);
        m_sTotalNum.Text = m_vInventory.Count.ToString();
        UISound.Play(eSoundID.system_003);
        // The list is built only once the kind choice has finished leaving. The buttons are
        // disabled meanwhile so that another kind can't be chosen during the animation;
        // InitSelectKind enables them again.
        m_sKindSelect.SetOnEndMethod(Owner, nameof(InitState));
        m_sKindSelect.PlayOutAnimation();
        Util.SetEnableButton(m_sKindSelect.Owner, false);
    }

    /// <summary>
    /// The sort button stands at the tools' end beside the filter, or, for a kind with no filter, in the filter's place at the end: left
    /// where it was, it stood a little off the window's middle, beside the room of a button that was not there.
    /// </summary>
    void PlaceSort(SceneObject filter, bool filterShown)
    {
        // Captured once, before the button is first moved. Reading it again later could take the
        // moved position for the layout's own.
        m_fSortX ??= m_goSortButton.LocalPosition.X;
        // Without the filter, the sort button's right edge is put where the filter's right edge
        // was. With the filter at 300 and a box reaching 50 to its right, and a sort box reaching
        // 70, x is 300 + 50 - 70 = 280, and both edges fall at 350.
        var x = filterShown ? m_fSortX.Value
            : filter.LocalPosition.X + Widget.On(filter).LocalBox.Max.X - Widget.On(m_goSortButton).LocalBox.Max.X;
        m_goSortButton.LocalPosition = m_goSortButton.LocalPosition with { X = x };
    }

    /// <summary>
    /// Called by name when the kind choice's out animation ends. The category goes back to eNONE
    /// first, since the tabs, the sort key and the list all read it.
    /// </summary>
    public void InitState()
    {
        m_eCategory = ECategory.eNONE;
        m_sKindSelect.Owner.SetActive(false);
        m_goItemSelectRoot.SetActive(true);
        // The label's parent is the whole filter button, so hiding it removes the frame along with
        // the text.
        var filter = m_sFiltername.Owner.Parent!;
        filter.SetActive(m_eKind != EKind.eRESPIRE);
        PlaceSort(filter, m_eKind != EKind.eRESPIRE);
        switch (m_eKind)
        {
            case EKind.eOVERWRITE:
                (m_sMessage.Text, m_sTitle.Text) = ("請選擇變更特性的道具", "特性變更");
                InitTabs();
                CreateAllList();
                break;
            case EKind.eFORGE:
                (m_sMessage.Text, m_sTitle.Text) = ("請選擇強化道具", "裝備強化");
                InitTabs();
                CreateAllList();
                break;
            default:
                (m_sMessage.Text, m_sTitle.Text) = ("請選擇希望提升品質的材料", "材料強化");
                CreateKindList();
                m_goTabRoot.SetActive(false);
                break;
        }
        UISound.Play(eSoundID.system_005);
        // The tutorial waits for the in animation to end, so that it starts over a list already in
        // place.
        m_sItemSelectAnim.SetInEndMethod(Owner, nameof(OnItemSelectInAnimEnd));
        m_sItemSelectAnim.PlayInAnimation();
    }

    void InitTabs()
    {
        // Needed because eRESPIRE hides the tabs, and the same page may show another kind
        // afterwards. With the category at eNONE, a tab starts selected only if its own Kind is
        // eNONE.
        m_goTabRoot.SetActive(true);
        foreach (var tab in m_asMaterialTab)
            tab.Init(tab.Kind == m_eCategory);
    }

    public void OnItemSelectInAnimEnd()
    {
        if (m_eKind == EKind.eOVERWRITE)
            TutorialManager.Instance.ExecTutorial(eTutorial.First_ChangeSPSkill);
        else if (m_eKind == EKind.eFORGE)
            TutorialManager.Instance.ExecTutorial(eTutorial.First_CompositeForge);
    }

    /// <summary>The three keys of the current list's choices: its kind, whether it lists kinds, and its tab.</summary>
    public string SortKey => SORT_PREFIX + m_eKind + (m_bKind ? "True" : "False") + m_eCategory;

    /// <summary>
    /// One kind's items share a DF, so ordering them by number would not tell them apart; that list
    /// falls back to quality, while the others start with eNO.
    /// </summary>
    public ESortKind GetDefaultSortKind() => m_eKind == EKind.eRESPIRE && !m_bKind ? ESortKind.eQUALITY : ESortKind.eNO;

    /// <summary>
    /// Reads the choices stored under SortKey, such as COMPOSITE_eFORGEFalseeWEAPON for the weapon
    /// tab. The key holds the enum members' names, so renaming one loses the choices saved under
    /// it. Call this after the kind, m_bKind and category are set, or another list's choices are
    /// loaded.
    /// </summary>
    public void LoadSort()
    {
        SortUtil.Load(SortKey, out m_eSortKind, out m_eFilterKind, out m_eOrderKind, GetDefaultSortKind());
        m_sFiltername.Text = SortDefine.GetFilterName(m_eFilterKind);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
    }

    public void CreateKindList()
    {
        // Set before LoadSort, because the flag changes both the key and the default sort.
        m_bKind = true;
        LoadSort();
        var sorted = SortUtil.GetSortingItemList(m_eSortKind, [.. m_vInventory], m_eOrderKind);
        // Distinct keeps the first occurrence, so a kind stands where its best-placed item stood:
        // sorted DFs 5, 3, 5, 8 give 5, 3, 8. Sorting after Distinct would lose the item values
        // that some sorts compare.
        m_vKindList = [.. sorted.Select(item => item.DF).Distinct()];
        var rows = Rows(m_vKindList.Count);
        m_goNoneText.SetActive(rows == 0);
        m_sTotalNum.Text = m_vKindList.Count.ToString();
        m_sKindName.Owner.Parent!.SetActive(false);
        Rebuild(rows);
    }

    public void OnSelectKind(CompositeKindItem item)
    {
        // Must come before CreateInventoryList, whose LoadSort would otherwise read the kind
        // list's choices, and whose rows would be drawn by InitLine.
        m_bKind = false;
        UISound.Play(eSoundID.system_000);
        CreateInventoryList(item.Master, m_vInventory.FindAll(inv => inv.DF == item.Master.DF));
    }

    public void OnDetailKind(CompositeKindItem item) => OnDetailKind(item.Master);

    public void OnDetailKind(MasterItem master) => UISound.Play(eSoundID.system_000);

    /// <summary>
    /// Lists the items of one kind. The master is stored for RebuildCurrent, which calls back here
    /// with the same kind and a freshly gathered list.
    /// </summary>
    public void CreateInventoryList(MasterItem master, List<InventoryInfo> items)
    {
        LoadSort();
        m_sSelectInventory = master;
        m_sKindName.Text = master.NAME;
        m_sKindName.Owner.Parent!.SetActive(true);
        m_vDispList = EquippedFirst(items, item => item.EC != 0);
        m_goNoneText.SetActive(m_vDispList.Count == 0);
        m_sTotalNum.Text = m_vDispList.Count.ToString();
        Rebuild(Rows(m_vDispList.Count));
    }

    /// <summary>
    /// Builds the list for eFORGE and eOVERWRITE from the current tab. The total label isn't
    /// touched here, so it goes on showing the count of the whole inventory rather than of the tab.
    /// </summary>
    public void CreateAllList()
    {
        LoadSort();
        // The armour tab covers four categories; gathering them in turn doesn't fix their order,
        // since the result is sorted below. A category other than armour or weapon shows
        // everything.
        var items = m_eCategory switch
        {
            ECategory.eARMOR => [.. Of(ECategory.eARMOR), .. Of(ECategory.eSHIELD), .. Of(ECategory.eHELM), .. Of(ECategory.eACCESSORY)],
            ECategory.eWEAPON => Of(ECategory.eWEAPON),
            _ => [.. m_vInventory],
        };
        m_vDispList = EquippedFirst(items, item => item.EC > 0);
        m_goNoneText.SetActive(m_vDispList.Count == 0);
        m_sKindName.Owner.Parent!.SetActive(false);
        Rebuild(Rows(m_vDispList.Count));

        List<InventoryInfo> Of(ECategory category) => m_vInventory.FindAll(item => item.CATEG == (int)category);
    }

    /// <summary>
    /// Sorts the two groups apart and then joins them, so matching items lead whatever the sort
    /// kind or direction. Sorting the joined list would mix them again.
    /// </summary>
    List<InventoryInfo> EquippedFirst(List<InventoryInfo> items, Predicate<InventoryInfo> equipped) =>
    [
        .. Sorted(items.FindAll(equipped)),
        .. Sorted(items.FindAll(item => !equipped(item))),
    ];

    /// <summary>
    /// Filters before sorting, so an item the filter rejects is gone from both groups and from the
    /// counts taken afterwards.
    /// </summary>
    List<InventoryInfo> Sorted(List<InventoryInfo> items) =>
        SortUtil.GetSortingItemList(m_eSortKind, SortUtil.GetFilteringItemList(m_eFilterKind, items), m_eOrderKind);

    /// <summary>
    /// Rounds up so that a part-filled last row is counted. If a row held 4, then 9 items would
    /// give (9 + 3) / 4 = 3 rows, 8 would give 2, and none would give 0.
    /// </summary>
    static int Rows(int count) => (count + CompositeListItem.ciITEM_MAX - 1) / CompositeListItem.ciITEM_MAX;

    void Rebuild(int rows)
    {
        m_iPageNum = rows;
        m_sList.Show(rows, OnLoopItem);
    }

    public void OnLoopItem(int realIndex, SceneObject row)
    {
        var line = Math.Abs(realIndex);
        // Picks the source list to match the one the current view filled; reading the other would
        // show entries from an earlier view.
        if (m_bKind && m_eKind == EKind.eRESPIRE)
            InitLine(line, row.Get<CompositeListItem>()!);
        else
            InitInventoryLine(line, row.Get<CompositeListItem>()!);
    }

    public void InitLine(int line, CompositeListItem row)
    {
        // Skip and Take tolerate a line past the end: the slice is then empty and the row is reset
        // instead of keeping its former content.
        var kinds = m_vKindList.Skip(line * CompositeListItem.ciITEM_MAX).Take(CompositeListItem.ciITEM_MAX).ToList();
        if (kinds.Count == 0)
        {
            row.Reset();
            return;
        }
        row.InitKind(kinds, m_vInventory);
        foreach (var kind in row.m_vKindList)
            kind.Select = false;
    }

    public void InitInventoryLine(int line, CompositeListItem row)
    {
        var items = m_vDispList.Skip(line * CompositeListItem.ciITEM_MAX).Take(CompositeListItem.ciITEM_MAX).ToList();
        if (items.Count == 0)
        {
            row.Reset();
            return;
        }
        row.InitInventory(items, OnSelectInventory, OnDetail);
    }

    // Sorting and filtering.

    public void OnSortButton()
    {
        // The kind list and the one-kind list of eRESPIRE need separate arms, since the second
        // offers quality alone. For equipment, the tab adds its own attack or defence sorts at the
        // end.
        List<ESortKind> sorts = m_eKind switch
        {
            EKind.eRESPIRE when m_bKind => [ESortKind.eNO, ESortKind.eNAME, ESortKind.eQUALITY, ESortKind.eHAVE],
            EKind.eRESPIRE => [ESortKind.eQUALITY],
            EKind.eFORGE => [ESortKind.eNO, ESortKind.eNAME, ESortKind.eQUALITY, ESortKind.eLEVEL, .. TabSorts()],
            _ => [ESortKind.eNO, ESortKind.eNAME, ESortKind.eQUALITY, ESortKind.eSPECIAL_SKILL, ESortKind.eSPECIAL_SKILL_LV, .. TabSorts()],
        };
        SortWindow().Setup(sorts, null);
        SortWindow().Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    List<ESortKind> TabSorts() => m_eCategory switch
    {
        ECategory.eWEAPON => [ESortKind.eATK, ESortKind.eATK_M],
        ECategory.eARMOR => [ESortKind.eDEF, ESortKind.eDEF_M],
        _ => [],
    };

    public void OnFilterButton()
    {
        // The cast on the first inner arm gives that switch a type; bare collection expressions
        // have none, and the spread could not compile without it.
        List<EFilterKind> filters = m_eKind switch
        {
            EKind.eRESPIRE when m_bKind => [],
            EKind.eRESPIRE => [EFilterKind.eALL, EFilterKind.eSPECIAL_SKILL, EFilterKind.eSPECIAL_SKILL_NONE],
            _ => [EFilterKind.eALL, EFilterKind.eSPECIAL_SKILL, EFilterKind.eSPECIAL_SKILL_NONE, .. m_eCategory switch
            {
                ECategory.eARMOR => (EFilterKind[])[EFilterKind.eSHIELD, EFilterKind.eHELM, EFilterKind.eARMOR, EFilterKind.eACC],
                ECategory.eWEAPON => [EFilterKind.eMACE, EFilterKind.eSWORD, EFilterKind.eROD, EFilterKind.eBOW, EFilterKind.eLANCE],
                _ => [],
            }],
        };
        SortWindow().Setup(filters);
        SortWindow().Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    /// <summary>
    /// Creates the window on first use and hands back the same one afterwards. OnSortDecide reads
    /// the choices from that instance.
    /// </summary>
    SortFilterWindow SortWindow()
    {
        if (m_sSortFilterWindow == null)
            m_sSortFilterWindow = SortFilterWindow.Create(m_trItemDetailRoot);
        return m_sSortFilterWindow;
    }

    public void OnSortDecide(bool update)
    {
        if (!update || m_sSortFilterWindow == null)
            return;
        // Save has to precede RebuildCurrent: the list methods call LoadSort, which would bring
        // back the old choices from storage.
        SortUtil.Save(SortKey, m_sSortFilterWindow.Sort, m_sSortFilterWindow.Filter, m_sSortFilterWindow.Order);
        (m_eSortKind, m_eFilterKind, m_eOrderKind) = (m_sSortFilterWindow.Sort, m_sSortFilterWindow.Filter, m_sSortFilterWindow.Order);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
        RebuildCurrent();
    }

    /// <summary>
    /// Rebuilds whichever list is on show from m_vInventory, following the same state that built
    /// it. An eRESPIRE item list without a remembered master is left as it is.
    /// </summary>
    void RebuildCurrent()
    {
        if (m_bKind)
            CreateKindList();
        else if (m_eKind != EKind.eRESPIRE)
            CreateAllList();
        else if (m_sSelectInventory != null)
            CreateInventoryList(m_sSelectInventory, m_vInventory.FindAll(item => item.DF == m_sSelectInventory.DF));
    }

    public void OnChangeCategory(ECategory categ)
    {
        // The tab is part of the sort key, so it is set first and CreateAllList then loads that
        // tab's own sort and filter.
        m_eCategory = categ;
        CreateAllList();
        UISound.Play(eSoundID.system_001);
    }

    // Choosing an item.

    public void OnSelectInventory(ItemBar item)
    {
        // A bar that holds no item ignores the press, without a sound or a request.
        if (item.Info is not { } info)
            return;
        UISound.Play(eSoundID.system_000);
        switch (m_eKind)
        {
            case EKind.eRESPIRE:
                NetworkManager.RespireInfo(info.ID, res => OpenExecute(res.ERR, res.API));
                break;
            case EKind.eFORGE:
                NetworkManager.ForgeInfo(info.ID, res => OpenExecute(res.ERR, res.API));
                break;
            default:
                NetworkManager.OverwritePickTrait(info.ID, res =>
                {
                    if (res.ERR == 0)
                        m_sOverwriteDialog.Init(res, info, OnBack, OnDetail);
                });
                break;
        }
    }

    void OpenExecute(int err, CompositeInfoResponse? info)
    {
        // An error or an answer without a target opens nothing, and the list remains usable.
        if (err == 0 && info?.TAR != null)
            m_sExecuteDialog.Init(m_eKind, info, OnBack, OnDetail);
    }

    /// <summary>
    /// Called by the dialogs with the changed item and the IDs of those used up. Patching the local
    /// inventory saves a new summary request. A target that isn't in the list is not added.
    /// </summary>
    public void OnBack(InventoryInfo target, List<long> removeList)
    {
        m_vInventory.RemoveAll(item => removeList.Contains(item.ID));
        var index = m_vInventory.FindIndex(item => item.ID == target.ID);
        if (index >= 0)
            m_vInventory[index] = target;
        // Shows the whole inventory's count. For eRESPIRE, the rebuild that follows replaces it
        // with the count of the kinds or items listed.
        m_sTotalNum.Text = m_vInventory.Count.ToString();
        RebuildCurrent();
    }

    public void OnDetail(ItemBar inv)
    {
        if (inv.Info is not { } info)
            return;
        // The window's callback refreshes this bar's favourite mark, so a change made in the
        // window shows in the list. The overload below has no bar to refresh and passes null.
        DetailWindow().Init(info, (_, _, _) => inv.UpdateFav(), false);
        UISound.Play(eSoundID.system_000);
    }

    public void OnDetail(InventoryInfo inv) => DetailWindow().Init(inv, null, false);

    ItemDetailWindow DetailWindow()
    {
        if (m_sItemDetailWindow == null)
            m_sItemDetailWindow = ItemDetailWindow.Create(m_trItemDetailRoot);
        return m_sItemDetailWindow;
    }

    // Closing.

    public void OnBackKindList()
    {
        m_bKind = true;
        CreateKindList();
        UISound.Play(eSoundID.system_003);
    }

    public void OnClose()
    {
        if (m_bCloseNow)
            return;
        m_bCloseNow = true;
        // Closing works in steps: from the item list it returns to the kind choice, and only from
        // there does it leave the page. The end method named here decides which of the two happens
        // once the animation is over.
        if (m_goItemSelectRoot.IsActive)
        {
            m_sItemSelectAnim.SetOnEndMethod(Owner, nameof(InitSelectKind));
            m_sItemSelectAnim.PlayOutAnimation();
        }
        else
        {
            Util.SetEnableButton(Owner, false);
            m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
            m_sAnim.PlayOutAnimation();
            m_sKindSelect.PlayOutAnimation();
        }
        UISound.Play(eSoundID.system_003);
    }

    /// <summary>The back button steps back from the one-kind view to the kind list before it leaves the page.</summary>
    public void OnBackButton()
    {
        // Among the three kinds, only eRESPIRE has a level between the item list and the kind
        // choice; the others go straight to OnClose.
        if (m_goItemSelectRoot.IsActive && m_eKind == EKind.eRESPIRE && !m_bKind)
            OnBackKindList();
        else
            OnClose();
    }

    public void OnCloseEnd()
    {
        // The caller is told before the page is deactivated. The guard and the buttons are then
        // restored, because the same object is shown again by the next Init.
        m_sOnExit?.Invoke();
        m_bCloseNow = false;
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }
}
