/*
 * Runs the enhancement screen, where items are fed to one target for ether. Init picks the
 * material or equipment panel and builds the filtered, sorted list; each tap changes m_vSelect,
 * and CalcEXP has the panel price the choice and refreshes button and rows. OnExecute leads
 * through a warning, if needed, and the confirm dialog to a network call, whose answer updates the
 * target and removes the used feeds, leaving the screen open for another round. Closing hands the
 * target and the ids to remove to the caller. Init has to run first, since it sets m_sInfo.
 */
namespace Greenvine.Game;

/// <summary>The recycled rows of an enhancement list; its owner says how many there are and fills each.</summary>
public class CompositeRows : UIWrapListBase
{
    [Transient] public Action<int, SceneObject>? m_sFill;

    public IEnumerable<SceneObject> Rows => m_vPrefabList;

    public void Show(int rows, Action<int, SceneObject> fill)
    {
        (m_iItemNum, m_sFill) = (rows, fill);
        CreateList();
    }

    protected override void InitItem(int index, SceneObject target)
    {
        m_sFill?.Invoke(index, target);
        target.Name = index.ToString("D3");
    }
}

/// <summary>Feeds up to twenty items to one material or piece of equipment, for the ether shown, as often as the player likes.</summary>
public partial class CompositeExecuteDialog : Component
{
    public const int MaxFeeds = 20;
    const string SortPrefix = nameof(CompositeExecuteDialog);

    public AnimationController[] m_asAnim = [];
    public Label m_sCost;
    public CompositeExecuteEffect m_sExecuteEffect;
    public Sprite m_sExecuteIcon;
    public Sprite m_sCategoryIcon;
    public CompositeMaterialInfo m_sMaterialInfo;
    public CompositeEquipInfo m_sEquipInfo;
    public CompositeConfirmDialog m_sConfirm;
    public SceneObject m_goLackEther;
    public CompositeRows m_sList;
    public SceneObject? m_goNoneText;
    public Label m_sSelectNum;
    public Label m_sItemName;
    public Button m_sExecuteButton;
    public SortStateInfo m_sSortState;
    public SceneObject m_trFilterWindowRoot;
    public Label m_sFilterName;

    bool m_bWeapon;
    [Transient] CompositeTarget m_sTarget = new();
    int m_iCost;
    [Transient] List<CompositeMaterial> m_vFeedsAll = [];
    [Transient] List<CompositeMaterial> m_vFeeds = [];
    /// <summary>
    /// Ids in the order they were tapped. An id is in here once at most, because a second tap
    /// removes it.
    /// </summary>
    [Transient] List<long> m_vSelect = [];
    CompositeManager.EKind m_eKind;
    [Transient] Action<InventoryInfo, List<long>>? m_sOnExit;
    [Transient] ItemBarEvent? m_sOnDetail;
    [Transient] CompositeInfoBase m_sInfo;
    [Transient] List<long> m_vRemoveInventoryList = [];
    [Transient] RespireResult? m_sResult;
    SortFilterWindow? m_sSortFilterWindow;
    ESortKind m_eSortKind;
    EFilterKind m_eFilterKind;
    EOrder m_eOrderKind = EOrder.eDESC;

    public CompositeTarget Target => m_sTarget;
    public int Cost => m_iCost;
    public CompositeInfoBase Info => m_sInfo;
    public List<CompositeMaterial> Feeds => m_vFeeds;

    public void Init(CompositeManager.EKind kind, CompositeInfoResponse res, Action<InventoryInfo, List<long>> onExit, ItemBarEvent onDetail)
    {
        Owner.SetActive(true);
        (m_sOnExit, m_sOnDetail, m_eKind, m_sTarget) = (onExit, onDetail, kind, res.TAR);
        m_bWeapon = res.TAR.CATEG == (int)ECategory.eWEAPON;
        m_vFeedsAll = [.. res.MAT ?? []];
        var state = GameStateManager.Instance;
        // Items lying in the container are no candidates in the field or when UseContainerItem is
        // off, so their ids are taken out here.
        if (System_MenuManager.IsField() || !state.UseContainerItem)
        {
            var container = state.Inventory.CON?.Select(item => item.ID).ToHashSet() ?? [];
            m_vFeedsAll.RemoveAll(feed => container.Contains(feed.ID));
        }
        // A new list rather than Clear, because OnCloseEnd gave the previous one to the caller,
        // who may still hold it.
        m_vRemoveInventoryList = [];
        m_sExecuteEffect.Owner.SetActive(false);
        // The panel must be chosen before CalcEXP and MakeList below, which read its price and its
        // two flags.
        m_sInfo = kind == CompositeManager.EKind.eRESPIRE ? m_sMaterialInfo : m_sEquipInfo;
        m_sMaterialInfo.Owner.SetActive(kind == CompositeManager.EKind.eRESPIRE);
        m_sEquipInfo.Owner.SetActive(kind != CompositeManager.EKind.eRESPIRE);
        m_sInfo.Init(m_sTarget);
        m_vSelect.Clear();
        SetSelectNum();
        CalcEXP();
        UIWidgetUpdateColor.Regist(m_sExecuteButton.Owner);
        if (MasterData.Item.Load(m_sTarget.DF) is not { } master)
        {
            Log.Error("No item " + m_sTarget.DF);
            return;
        }
        m_sExecuteIcon.SpriteName = m_sCategoryIcon.SpriteName = UIDefine.GetCategoryIconName(master.ICON);
        m_sItemName.Text = master.NAME;
        LoadSort();
        MakeDispList();
        MakeList();
        foreach (var anim in m_asAnim)
            anim.PlayInAnimation();
    }

    /// <summary>
    /// Each kind keeps its own saved sorting, with weapons apart from the rest: a respire on a
    /// non-weapon gives CompositeExecuteDialogeRESPIREFalse. Renaming the class or an enum member
    /// changes the key, and settings saved under the old one are no longer found.
    /// </summary>
    string Key => SortPrefix + m_eKind + (m_bWeapon ? "True" : "False");

    public void LoadSort()
    {
        SortUtil.Load(Key, out m_eSortKind, out m_eFilterKind, out m_eOrderKind, ESortKind.eNO);
        m_sFilterName.Text = SortDefine.GetFilterName(m_eFilterKind);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
    }

    public void MakeDispList() =>
        m_vFeeds = RespireFilter.GetSortingItemList(m_sTarget.DF, m_eSortKind, RespireFilter.GetFilteringItemList(m_eFilterKind, m_vFeedsAll), m_eOrderKind);

    public void MakeList()
    {
        // Rounds up to whole rows: if a row held 5 items, 11 feeds would give (11 + 4) / 5 = 3
        // rows, and 0 feeds would give none.
        m_sList.Show((m_vFeeds.Count + CompositeFeedListItem.ciITEM_MAX - 1) / CompositeFeedListItem.ciITEM_MAX, InitLine);
        if (m_goNoneText != null)
            m_goNoneText.SetActive(m_vFeeds.Count == 0);
    }

    public void InitLine(int line, SceneObject target)
    {
        var row = target.Get<CompositeFeedListItem>()!;
        var shown = m_vFeeds.Skip(line * CompositeFeedListItem.ciITEM_MAX).Take(CompositeFeedListItem.ciITEM_MAX).ToList();
        // A row past the end of the list is cleared, so that a recycled row doesn't keep older
        // items.
        if (shown.Count == 0)
        {
            row.Reset();
            return;
        }
        row.InitInventory(m_sTarget.DF, m_sInfo.IsEnableAddEXP, m_sInfo.IsEnableAddLimitbreak, shown, OnSelect, m_sOnDetail);
        row.UpdateSelect(m_sTarget.DF, m_sInfo.IsEnableAddEXP, m_sInfo.IsEnableAddLimitbreak, m_vSelect);
    }

    IEnumerable<CompositeFeedListItem> ShownRows => m_sList.Rows.Select(row => row.Get<CompositeFeedListItem>()!).Where(row => row.Owner.IsActive);

    /// <summary>Whether the panel lets this candidate add anything more.</summary>
    public bool MayAdd(CompositeMaterial feed) => m_sInfo.IsEnableAddEXP || (feed.DF == m_sTarget.DF && m_sInfo.IsEnableAddLimitbreak);

    /// <summary>
    /// A tap on a chosen item takes it out; a tap on another adds it only if it is in the filtered
    /// list, fewer than twenty are chosen and the panel can still use it. A refused tap makes no
    /// sound and changes nothing.
    /// </summary>
    public void OnSelect(ItemBar item)
    {
        if (item.Info is not { } info)
            return;
        if (m_vSelect.Remove(info.ID))
        {
            UISound.Play(eSoundID.system_003);
        }
        else
        {
            var feed = m_vFeeds.Find(candidate => candidate.ID == info.ID);
            if (feed == null || m_vSelect.Count >= MaxFeeds || !MayAdd(feed))
                return;
            m_vSelect.Add(info.ID);
            UISound.Play(eSoundID.system_000);
        }
        item.SetSelect(m_vSelect.Contains(info.ID));
        SetSelectNum();
        CalcEXP();
    }

    public void SetSelectNum() => m_sSelectNum.Text = $"[04FFC0FF][c]{m_vSelect.Count}[-][/c]/{MaxFeeds}";

    /// <summary>
    /// Looks the ids up in the filtered list, so the result follows the display order and leaves
    /// out an id that the filter hides. The selection therefore has to be emptied when the filter
    /// changes.
    /// </summary>
    List<CompositeMaterial> Chosen => m_vFeeds.FindAll(feed => m_vSelect.Contains(feed.ID));

    public void CalcEXP()
    {
        // SetFeed also updates the panel's flags, which the row loop below passes on, so it has to
        // come first.
        m_iCost = m_sInfo.SetFeed(Chosen);
        var ether = GameStateManager.Instance.GetWealth(EWealthKind.eETHER);
        m_sCost.Text = m_iCost.ToString("N0");
        m_sCost.Color = ether < m_iCost ? UIDefine.sccWarningColorRed : UIDefine.sccColorWhite;
        // Ether equal to the cost is enough. With nothing chosen the button stays locked even if
        // the price is covered, and the note then asks for materials before it mentions ether.
        m_sExecuteButton.IsEnabled = m_vSelect.Count > 0 && ether >= m_iCost;
        LockedNote.On(m_sExecuteButton, m_vSelect.Count == 0 ? "請先選擇要用的材料" : "乙太不夠");
        m_goLackEther.SetActive(ether < m_iCost);
        foreach (var row in ShownRows)
            row.UpdateEnableSelect(m_sTarget.DF, m_sInfo.IsEnableAddEXP, m_sInfo.IsEnableAddLimitbreak);
    }

    /// <summary>
    /// Redraws the marks of the active rows after the whole selection changed; a single tap in
    /// OnSelect marks only its own item.
    /// </summary>
    void RefreshMarks()
    {
        foreach (var row in ShownRows)
            row.UpdateSelect(m_sTarget.DF, m_sInfo.IsEnableAddEXP, m_sInfo.IsEnableAddLimitbreak, m_vSelect);
    }

    /// <summary>
    /// Replaces the selection with the panel's own proposal, drawn from the filtered list, so the
    /// current filter limits it too.
    /// </summary>
    public void OnRecommend()
    {
        m_vSelect.Clear();
        // The selection is priced first, so that the cells' dark filters follow the new flags.
        m_vSelect.AddRange(m_sInfo.GetRecommend(m_vFeeds).Select(feed => feed.ID));
        SetSelectNum();
        CalcEXP();
        RefreshMarks();
        UISound.Play(eSoundID.system_000);
    }

    public void OnReset()
    {
        m_vSelect.Clear();
        SetSelectNum();
        CalcEXP();
        RefreshMarks();
        UISound.Play(eSoundID.system_003);
    }

    public void OnOpenSortWindow()
    {
        List<ESortKind> sorts = [ESortKind.eNO, ESortKind.eNAME, ESortKind.eQUALITY];
        sorts.AddRange(m_eKind == CompositeManager.EKind.eRESPIRE ? [ESortKind.eHAVE]
            : m_bWeapon ? [ESortKind.eLEVEL, ESortKind.eATK, ESortKind.eATK_M]
            : [ESortKind.eLEVEL, ESortKind.eDEF, ESortKind.eDEF_M]);
        SortWindow().Setup(sorts, null);
        SortWindow().Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    public void OnOpenFilterWindow()
    {
        SortWindow().Setup([EFilterKind.eALL, EFilterKind.eSPECIAL_SKILL, EFilterKind.eSPECIAL_SKILL_NONE]);
        SortWindow().Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    /// <summary>
    /// Created on first use and then shared by the sort and the filter button, which is why each of
    /// them calls Setup anew before Init.
    /// </summary>
    SortFilterWindow SortWindow()
    {
        if (m_sSortFilterWindow == null)
            m_sSortFilterWindow = SortFilterWindow.Create(m_trFilterWindowRoot);
        return m_sSortFilterWindow;
    }

    public void OnSortDecide(bool update)
    {
        if (!update || m_sSortFilterWindow == null)
            return;
        (m_eSortKind, m_eFilterKind, m_eOrderKind) = (m_sSortFilterWindow.Sort, m_sSortFilterWindow.Filter, m_sSortFilterWindow.Order);
        SortUtil.Save(Key, m_eSortKind, m_eFilterKind, m_eOrderKind);
        m_sFilterName.Text = SortDefine.GetFilterName(m_eFilterKind);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
        // Emptied before the list is rebuilt, since chosen items could fall out of the new filter
        // and would then count in the number but not in the price.
        m_vSelect.Clear();
        SetSelectNum();
        CalcEXP();
        MakeDispList();
        MakeList();
    }

    public void OnHelp() => WebViewWindow.Create().Init(URLDefine.csENHANCEMENT);

    public void OnExecute()
    {
        if (m_vSelect.Count == 0)
            return;
        var chosen = Chosen;
        // Feeds with HLD above 0 need an extra consent: the warning lists them, and only eDECIDE
        // there goes on to the confirm dialog.
        var protectedOnes = chosen.FindAll(feed => feed.HLD > 0);
        if (protectedOnes.Count == 0)
        {
            m_sConfirm.Init(OnConfirmResult, chosen);
            UISound.Play(eSoundID.system_000);
            return;
        }
        var ids = protectedOnes.Select(feed => feed.ID).ToHashSet();
        var items = GameStateManager.Instance.Inventory.AllAndContainerConditional.FindAll(item => ids.Contains(item.ID));
        DialogFavWarning.Create(Owner).Init(items, result =>
        {
            if (result == EButtonKind.eDECIDE)
                m_sConfirm.Init(OnConfirmResult, chosen);
        });
    }

    public void OnConfirmResult(EButtonKind result)
    {
        if (result != EButtonKind.eDECIDE)
            return;
        UISound.Play(eSoundID.system_002);
        // An array of its own, so clearing m_vSelect later can't alter the ids handed to the
        // network call.
        long[] feeds = [.. m_vSelect];
        if (m_eKind == CompositeManager.EKind.eRESPIRE)
            NetworkManager.RespireFusion(m_sTarget.ID, feeds, res => Answered(res.ERR, res.API));
        else
            NetworkManager.ForgeEnforce(m_sTarget.ID, feeds, res => Answered(res.ERR, res.API));
    }

    /// <summary>
    /// Both network calls end here. An error or a missing result leaves target, list and selection
    /// as they were.
    /// </summary>
    void Answered(int err, RespireResult? result)
    {
        if (err == 0 && result != null)
            UpdateDirection(result);
    }

    public void UpdateDirection(RespireResult result)
    {
        m_sResult = result;
        m_sExecuteEffect.Play(result.INFO.SUC);
        if (result.INFO.SUC > 1)
            UISound.Play(eSoundID.menu_006);
        UISound.Play(eSoundID.menu_017);
        // Runs before the check of QTY below, which needs the new quality: a material going from
        // 98 to 100 in this execution has to count.
        UpdateStatus();
        var field = Game_Manager.GetInst();
        if (System_MenuManager.IsField() && field != null)
            field.UpdateHealItemCount();
        var used = m_vSelect.ToList();
        m_vFeedsAll.RemoveAll(feed => used.Contains(feed.ID));
        m_vRemoveInventoryList.AddRange(used);
        // A respired material that has reached 100 goes on the list as well, and the Contains test
        // keeps it from being added twice.
        if (m_eKind == CompositeManager.EKind.eRESPIRE && m_sTarget.QTY >= 100 && !m_vRemoveInventoryList.Contains(m_sTarget.ID))
            m_vRemoveInventoryList.Add(m_sTarget.ID);
        m_vSelect.Clear();
        SetSelectNum();
        CalcEXP();
        MakeDispList();
        MakeList();
    }

    public void UpdateStatus()
    {
        if (m_sResult is not { } result)
            return;
        // Level and experience come from the AF state, but the quality comes from GET. They are
        // written to m_sTarget first, because the panel is redrawn from it.
        var after = result.INFO.AF;
        (m_sTarget.STT.LV, m_sTarget.STT.EXP, m_sTarget.STT.LVCAP, m_sTarget.STT.LVBRK) = (after.LV, after.EXP, after.LVCAP, after.LVBRK);
        (m_sTarget.QTEXP, m_sTarget.QTY) = (after.QTEXP, result.GET.QTY);
        m_sInfo.UpdateInfo(m_sTarget, result);
    }

    public void OnClose()
    {
        // Buttons are locked while the closing animations run, so that a further tap doesn't start
        // another action; OnCloseEnd unlocks them for the next opening.
        Util.SetEnableButton(Owner, false);
        foreach (var anim in m_asAnim)
        {
            anim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
            anim.PlayOutAnimation();
        }
        UISound.Play(eSoundID.system_003);
        if (m_asAnim.Length == 0)
            OnCloseEnd();
    }

    /// <summary>
    /// Guards the single report to m_sOnExit; OnEnable clears it, so a dialog opened again can
    /// close again.
    /// </summary>
    bool m_bClosed;

    public void OnCloseEnd()
    {
        // Every clip group reports its end; the screen hears of the close once.
        if (m_bClosed || !Owner.IsActive)
            return;
        m_bClosed = true;
        Util.SetEnableButton(Owner, true);
        m_sOnExit?.Invoke(m_sTarget, m_vRemoveInventoryList);
        Owner.SetActive(false);
    }

    protected override void OnEnable() => m_bClosed = false;
}

/// <summary>The feeds about to be used, and the question whether to go on.</summary>
public partial class CompositeConfirmDialog : Component
{
    public Label m_sSelectNum;
    public CompositeRows m_sList;
    public UITweenReset? m_sAnim;
    [Transient] List<CompositeMaterial> m_vFeeds = [];
    [Transient] Action<EButtonKind>? m_sOnResult;

    /// <summary>
    /// The list is kept and read again whenever a row is filled, so it shouldn't change while the
    /// dialog is open.
    /// </summary>
    public void Init(Action<EButtonKind> onResult, List<CompositeMaterial> mat)
    {
        Owner.SetActive(true);
        (m_sOnResult, m_vFeeds) = (onResult, mat);
        m_sSelectNum.Text = $"{mat.Count}[F4D6AAFF]/{CompositeExecuteDialog.MaxFeeds}";
        m_sList.Show((mat.Count + CompositeListItem.ciITEM_MAX - 1) / CompositeListItem.ciITEM_MAX, InitItem);
    }

    public void InitItem(int line, SceneObject target)
    {
        var row = target.Get<CompositeListItem>()!;
        var shown = m_vFeeds.Skip(line * CompositeListItem.ciITEM_MAX).Take(CompositeListItem.ciITEM_MAX).ToList();
        if (shown.Count == 0)
        {
            row.Reset();
            return;
        }
        row.InitInventory(shown, null, null);
        row.SetEnableSelect(false);
        row.SetEnableTouch(false);
    }

    public void OnDecide() => Answer(EButtonKind.eDECIDE);

    public void OnCancel() => Answer(EButtonKind.eCANCEL);

    /// <summary>
    /// Both answers reach the callback, and the dialog hides only after it returns; OnConfirmResult
    /// ignores a cancel.
    /// </summary>
    void Answer(EButtonKind result)
    {
        m_sOnResult?.Invoke(result);
        Owner.SetActive(false);
    }
}
