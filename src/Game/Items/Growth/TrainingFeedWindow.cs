namespace Greenvine.Game;

/// <summary>
/// What the potion and blaze-material windows share: candidates three to a row, up to twenty picks that are toggled by a tap, a
/// recommended pick, the sort order that both keep under one preference, the item detail and the closing clip.
/// </summary>
public abstract class TrainingFeedWindow : UIWrapListBase
{
    public const string csSORT_KEY = "POSION_SORT";
    public const int MaxFeeds = 20;

    public AnimationController m_sAnim;
    public SceneObject m_trDetailRoot;
    public Button m_sExecuteButton;
    public Label m_sSortName;
    public SceneObject m_trListRoot;
    public Label m_sSelectNum;
    public SceneObject m_goExecuteEffect;
    public TrainingAnimEvent m_sAnimEvent;

    [Transient] protected List<InventoryInfo> m_vFeedList = [];
    [Transient] protected List<ItemBar> m_vItemList = [];
    [Transient] protected List<long> m_vSelectList = [];
    [Transient] protected GrowCharaData? m_sCharaData;
    [Transient] protected Action? m_sOnExit;
    protected EOrder m_eOrderKind;
    protected bool m_bEnableAddEXP = true;

    public IReadOnlyList<long> Feeds => m_vSelectList;

    public List<InventoryInfo> FeedsInventory => m_vFeedList.FindAll(item => m_vSelectList.Contains(item.ID));

    public bool IsEnableAddEXP => m_bEnableAddEXP;

    /// <summary>The sort label's words for the highest effect first and for the lowest first.</summary>
    protected abstract (string HighFirst, string LowFirst) SortNames { get; }

    public abstract void UpdateSelectStatus();

    /// <summary>The level that the picks would bring, or none when the window closes.</summary>
    protected abstract void Predict(List<InventoryInfo>? picked);

    protected abstract List<InventoryInfo> Recommend(List<InventoryInfo> candidates);

    /// <summary>The experience of one candidate: the first value of its skill set at its quality, whatever its quantity.</summary>
    public static int FeedEXP(InventoryInfo item) => MasterData.Item.Load(item.DF)?.GetSkill(item.QTY)?.SKILL.FirstOrDefault()?.VAL ?? 0;

    /// <summary>
    /// The most effective unprotected candidates, taken in turn until the experience they add to <paramref name="exp"/> reaches
    /// the target, and at most twenty.
    /// </summary>
    public static List<InventoryInfo> BestFeeds(List<InventoryInfo> candidates, long exp, long target)
    {
        var chosen = new List<InventoryInfo>();
        var sorted = SortUtil.GetSortingItemList(ESortKind.ePOTION, [.. candidates], EOrder.eDESC).FindAll(item => item.HLD <= 0);
        foreach (var item in sorted.Take(MaxFeeds))
        {
            chosen.Add(item);
            exp += FeedEXP(item);
            if (exp >= target)
                break;
        }
        return chosen;
    }

    protected void ChangeSortKind(EOrder kind)
    {
        m_eOrderKind = kind;
        m_sSortName.Text = kind == EOrder.eDESC ? SortNames.HighFirst : SortNames.LowFirst;
    }

    /// <summary>The candidates of an answer, sorted, in new rows, with no pick.</summary>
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
        var shown = m_vFeedList.Skip(index * TrainingPotionListItem.ciITEM_NUM).Take(TrainingPotionListItem.ciITEM_NUM).ToList();
        target.Get<TrainingPotionListItem>()!.Init(shown, m_bEnableAddEXP, m_vSelectList, OnSelectItem, OnDetailItem);
        target.Name = index.ToString("D3");
    }

    /// <summary>The pick count, and on every shown bar whether it is picked; an unpicked one is darkened while no more may be added.</summary>
    protected void ShowPicks()
    {
        m_sSelectNum.Text = $"{m_vSelectList.Count}[F4D6AAFF]/{MaxFeeds}";
        foreach (var bar in m_vItemList.Where(bar => bar.Owner.IsActiveInHierarchy && bar.Info != null))
        {
            var picked = m_vSelectList.Contains(bar.Info!.ID);
            bar.SetSelect(picked);
            if (!picked)
                bar.SetBlackFilter(!m_bEnableAddEXP);
        }
    }

    public void OnSelectItem(ItemBar bar)
    {
        if (bar.Info is not { } info)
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

    public void OnDetailItem(ItemBar bar)
    {
        if (bar.Info is { } info)
            ItemDetailWindow.In(m_trDetailRoot).Init(info, (_, _, _) => bar.UpdateFav(), false);
    }

    public void OnReset()
    {
        m_vSelectList.Clear();
        UpdateSelectStatus();
        UISound.Play(eSoundID.system_003);
    }

    public void OnRecommend()
    {
        m_vSelectList.Clear();
        m_vSelectList.AddRange(Recommend(m_vFeedList).Select(item => item.ID));
        UpdateSelectStatus();
        UISound.Play(eSoundID.system_000);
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

    public void OnClose()
    {
        Predict(null);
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
