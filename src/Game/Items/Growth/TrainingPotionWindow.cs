namespace Greenvine.Game;

/// <summary>Experience potions three to a row; up to twenty are picked, and the level they would bring is shown beside them.</summary>
public partial class TrainingPotionWindow : UIWrapListBase
{
    public const string csSORT_KEY = "POSION_SORT";
    public const int MaxFeeds = 20;
    const string HighFirst = "按效果高排序";
    const string LowFirst = "按效果低排序";

    public AnimationController m_sAnim;
    public SceneObject m_trDetailRoot;
    public Button m_sExecuteButton;
    public Label m_sSortName;
    public SceneObject m_trListRoot;
    public Label m_sSelectNum;
    public TrainingLevel m_sLevel;
    public TrainingParam m_sParam;
    public SceneObject m_goExecuteEffect;
    public SceneObject m_goLevelUpEffect;
    public SceneObject m_goLevelUpEffect2;
    public TrainingAnimEvent m_sAnimEvent;

    EOrder m_eOrderKind = EOrder.eDESC;
    [Transient] List<InventoryInfo> m_vFeedList = [];
    [Transient] List<ItemBar> m_vItemList = [];
    [Transient] GrowCharaData? m_sCharaData;
    [Transient] List<long> m_vSelectList = [];
    [Transient] Action? m_sOnExit;
    bool m_bEnableAddEXP = true;

    public IReadOnlyList<long> Feeds => m_vSelectList;

    public List<InventoryInfo> FeedsInventory => m_vFeedList.FindAll(item => m_vSelectList.Contains(item.ID));

    public EOrder Order => m_eOrderKind;

    public bool IsEnableAddEXP => m_bEnableAddEXP;

    public void Init(GrowCharaData chara, ResponseDataCommon common, Action onExit)
    {
        Owner.SetActive(true);
        m_goExecuteEffect.SetActive(false);
        m_goLevelUpEffect.SetActive(false);
        m_goLevelUpEffect2.SetActive(false);
        m_sCharaData = chara;
        ChangeSortKind((EOrder)Preferences.GetInt(csSORT_KEY, (int)EOrder.eASC));
        UpdateInfo(common);
        m_sAnim.PlayInAnimation();
        m_sOnExit = onExit;
        m_sAnimEvent.Init();
        UISound.Play(eSoundID.system_005);
        UIWidgetUpdateColor.Regist(m_sExecuteButton.Owner);
    }

    public void ChangeSortKind(EOrder kind)
    {
        m_eOrderKind = kind;
        m_sSortName.Text = kind == EOrder.eDESC ? HighFirst : LowFirst;
    }

    public void UpdateInfo(ResponseDataCommon common)
    {
        var items = (common.INV ?? new InventoryList()).AllAndContainerConditional;
        m_vFeedList = SortUtil.GetSortingConsumableItemList(ESortKind.ePOTION, items, m_eOrderKind);
        m_iItemNum = (m_vFeedList.Count + TrainingPotionListItem.ciITEM_NUM - 1) / TrainingPotionListItem.ciITEM_NUM;
        CreateList();
        m_vSelectList.Clear();
        UpdateSelectStatus();
    }

    protected override bool CreatePrefab()
    {
        if (!base.CreatePrefab())
            return false;
        m_vItemList = [.. m_vPrefabList.SelectMany(row => row.Get<TrainingPotionListItem>()!.m_vItemBar)];
        return true;
    }

    protected override void InitItem(int index, SceneObject target)
    {
        var from = index * TrainingPotionListItem.ciITEM_NUM;
        var shown = m_vFeedList.Skip(from).Take(TrainingPotionListItem.ciITEM_NUM).ToList();
        target.Get<TrainingPotionListItem>()!.Init(shown, m_bEnableAddEXP, m_vSelectList, OnSelectItem, OnDetailItem);
        target.Name = index.ToString("D3");
    }

    public void UpdateSelectStatus()
    {
        m_sSelectNum.Text = $"{m_vSelectList.Count}[F4D6AAFF]/{MaxFeeds}";
        m_sExecuteButton.IsEnabled = m_vSelectList.Count > 0;
        UpdateStatus();
        foreach (var bar in m_vItemList.Where(bar => bar.Owner.IsActiveInHierarchy && bar.Info != null))
        {
            var picked = m_vSelectList.Contains(bar.Info!.ID);
            bar.SetSelect(picked);
            if (!picked)
                bar.SetBlackFilter(!m_bEnableAddEXP);
        }
    }

    void UpdateStatus()
    {
        m_sLevel.Prediction(FeedsInventory);
        if (m_sCharaData?.CH is { } ch)
            m_sParam.Init(ch, MasterData.Chara.Load(ch.DF)?.GetParam(m_sLevel.NextLv, ch.STT.FDM));
        m_bEnableAddEXP = m_sLevel.NextLv < (m_sCharaData?.CH.STT.LVCAP ?? 0);
    }

    public void OnSelectItem(ItemBar item)
    {
        if (item.Info is not { } info)
            return;
        if (m_vSelectList.Remove(info.ID))
        {
            UISound.Play(eSoundID.system_003);
        }
        else if (m_vSelectList.Count < MaxFeeds && m_bEnableAddEXP)
        {
            m_vSelectList.Add(info.ID);
            UISound.Play(eSoundID.system_000);
        }
        UpdateSelectStatus();
    }

    public void OnDetailItem(ItemBar item)
    {
        if (item.Info is not { } info)
            return;
        ItemDetailWindow.In(m_trDetailRoot).Init(info, (_, _, _) => item.UpdateFav(), false);
    }

    public void OnRecommend()
    {
        m_vSelectList.Clear();
        m_vSelectList.AddRange(m_sLevel.GetRecommend(m_vFeedList).Select(item => item.ID));
        UpdateSelectStatus();
        UISound.Play(eSoundID.system_000);
    }

    public void OnReset()
    {
        m_vSelectList.Clear();
        UpdateSelectStatus();
        UISound.Play(eSoundID.system_003);
    }

    public void OnSortSwitch()
    {
        ChangeSortKind(m_eOrderKind == EOrder.eDESC ? EOrder.eASC : EOrder.eDESC);
        Preferences.SetInt(csSORT_KEY, (int)m_eOrderKind);
        Preferences.Save();
        m_vFeedList = SortUtil.GetSortingConsumableItemList(ESortKind.ePOTION, m_vFeedList, m_eOrderKind);
        CreateList();
        UpdateSelectStatus();
        UISound.Play(eSoundID.system_001);
    }

    /// <summary>With a new level the refresh waits for the level-up animation's event; without one it runs at once.</summary>
    public void Execute(bool lvup, Action modifyTrigger)
    {
        if (lvup)
            m_sAnimEvent.SetEvent(modifyTrigger);
        else
            modifyTrigger();
        m_goExecuteEffect.SetActive(false);
        m_goExecuteEffect.SetActive(true);
        m_goLevelUpEffect.SetActive(false);
        m_goLevelUpEffect2.SetActive(false);
        m_goLevelUpEffect.SetActive(lvup);
        m_goLevelUpEffect2.SetActive(lvup);
        m_sParam.Apply();
        UISound.Play(eSoundID.system_002);
    }

    public void OnClose()
    {
        m_sLevel.Prediction(null);
        m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnim.PlayOutAnimation();
        Util.SetEnableButton(Owner, false);
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        m_sOnExit?.Invoke();
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }
}

/// <summary>Three item cells of the potion and blaze-material lists.</summary>
public class TrainingPotionListItem : Component
{
    public const int ciITEM_NUM = 3;

    public Grid m_sGrid;
    public List<ItemBar> m_vItemBar = [];

    public static void Build(Layout<TrainingPotionListItem> ui, TrainingPotionListItem row)
    {
        var grid = ui.Grid(ItemBar.Side, ItemBar.Side, columns: ciITEM_NUM, gap: 14);
        row.m_sGrid = grid;
        row.m_vItemBar = [.. Enumerable.Range(0, ciITEM_NUM).Select(_ => (ItemBar)grid.ItemCell())];
    }

    public void Init(List<InventoryInfo> inv, bool enable, List<long> select, ItemBarEvent onSelect, ItemBarEvent onDetail)
    {
        foreach (var (index, bar) in m_vItemBar.Index())
        {
            var item = inv.ElementAtOrDefault(index);
            bar.Owner.SetActive(item != null);
            if (item == null)
                continue;
            bar.InitDisplayStorage(item);
            bar.SetEnableSelect(true);
            var picked = select.Contains(item.ID);
            bar.SetSelect(picked);
            if (!picked)
                bar.SetBlackFilter(!enable);
            bar.InitSelectEvent(onSelect);
            bar.InitDetailEvent(onDetail);
        }
        m_sGrid.Reposition();
    }

    public void Select(List<long> select)
    {
        foreach (var bar in m_vItemBar.Where(bar => bar.Owner.IsActive && bar.Info != null))
            bar.SetSelect(select.Contains(bar.Info!.ID));
    }
}
