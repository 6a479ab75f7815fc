/*
 * Answers the clicks on the general quest list, and sorts and filters the free quests. Opening a
 * folder fills it with bars from the shared pool m_vItemList, closing it hides them again, and
 * choosing a bar hands its quest to the detail window. ExecuteSortFilter runs as the dialog's
 * callback: it hides the free quests' bars, lets ProcessQuestBarForSort name and show those that
 * pass, then selects the one left in m_sSelectQuest. Order on screen comes from the objects'
 * names, so bars are named before the grid is repositioned.
 */
using static Greenvine.Game.QuestListWindow;

namespace Greenvine.Game;

public partial class QuestListView
{
    static readonly Color FilterOnText = Color.White;
    static readonly Color FilterOnEffect = Color.FromBytes(0, 0, 0, 122);
    static readonly Color FilterOffText = Color.FromBytes(111, 36, 9);
    static readonly Color FilterOffEffect = Color.FromBytes(255, 255, 236);

    public void OnOpenRoot(QuestBarRoot target) => OnSelectRoot(target, false);

    /// <summary>
    /// Toggles a folder: one without elements is filled and opened, any other is closed. The force
    /// argument only silences the sound, so a call on an open folder closes it even when force is
    /// true.
    /// </summary>
    public void OnSelectRoot(QuestBarRoot target, bool force)
    {
        var name = target.Owner.Name;
        if (target.GetElementNum() < 1)
        {
            // Only the first part of a series gets a bar, which receives the whole series and the
            // records that m_vList has for it. A series of parts 1 to 3 thus makes one bar, not
            // three.
            var heads = m_vMasterList.FindAll(master => FolderOf(master) == target.ID && master.QUEST_SUB_NO == 1);
            foreach (var head in heads)
            {
                var bar = GetQuestBar();
                var series = m_vMasterList.FindAll(master => FolderOf(master) == target.ID && master.QUEST_NO == head.QUEST_NO);
                var records = m_vList.FindAll(quest => series.Exists(master => master.DF == quest.DF));
                // The folder's name as prefix sorts the bar right behind its folder: folder 12 is
                // 00012 and its series 3 is 00012_00003, ahead of folder 00013. The closing branch
                // finds the bars by the same prefix.
                bar.Owner.Name = name + "_" + head.QUEST_NO.ToString("D5");
                bar.Init(series, records, true, head.DF == m_iSelectID, target.ID);
            }
            target.Open(heads.Count);
            if (!force)
                UISound.Play(eSoundID.UI_Select);
        }
        else
        {
            target.Close();
            foreach (var bar in m_vItemList.Where(bar => bar.Owner.IsActive && bar.Owner.Name.StartsWith(name, StringComparison.Ordinal)))
                bar.Owner.SetActive(false);
            if (!force)
                UISound.Play(eSoundID.UI_Cancel);
        }
        m_sGrid.Reposition();
    }

    /// <summary>
    /// Must read the same field that Init collected into m_vRootIDList, or the folders would find
    /// no quests of their own.
    /// </summary>
    int FolderOf(MasterQuestInfo master) => m_eKind == ETabKind.eCHARA ? master.CHARA : master.CHAPTER;

    public void OnSelectQuest(QuestBar target)
    {
        // The old bar is cleared before the new one is marked, so choosing the selected bar again
        // leaves it selected.
        if (m_sSelectQuest != null && m_sSelectQuest.Owner.IsActive)
            m_sSelectQuest.Select(false);
        (m_sSelectQuest, m_iSelectID) = (target, target.Master.DF);
        target.Select(true);
        foreach (var root in m_vRootList.Where(root => root.Owner.IsActive))
            root.Select(root.ID == target.RootID);
        ShowInDetail(target.Master.DF, target.Info);
        UISound.Play(eSoundID.UI_Select);
    }

    public void UpdateInfo()
    {
        // Swaps in the newer record of each quest by DF and keeps the old one where the game state
        // has none. The list is the very object passed to Init, so its owner sees the replacements
        // too.
        var state = GameStateManager.Instance.sQuestStatusList;
        for (var i = 0; i < m_vList.Count; i++)
        {
            var current = state.Find(quest => quest.DF == m_vList[i].DF);
            if (current != null)
                m_vList[i] = current;
        }
        foreach (var bar in ShownBars.Where(bar => bar.Info != null))
        {
            var record = m_vList.Find(quest => quest.DF == bar.Info!.DF);
            if (record != null)
                bar.UpdateInfo(record);
        }

        var detail = LoadDetailWindow();
        detail.CacheClear();
        // The cache is cleared in any case, but details are requested anew only while the selected
        // bar is on screen; closing its folder hides it.
        if (m_sSelectQuest != null && m_sSelectQuest.Owner.IsActive)
            detail.RequestInit(m_sSelectQuest.Master.DF, m_sSelectQuest.Info, m_asDegreeList, false, true);
        foreach (var root in m_vRootList.Where(root => root.Owner.IsActive))
            root.UpdateInfo(m_eKind, m_vList);
    }

    public void UpdateBadge()
    {
        foreach (var bar in ShownBars.Where(bar => bar.Info != null))
            bar.UpdateBadge();
    }

    public void OnSortFilter() => m_sSortFilterDialog.Init(ExecuteSortFilter);

    public void ExecuteSortFilter()
    {
        // Hidden bars are taken too, so that quests dropped by an earlier filter can come back.
        var candidates = m_vItemList.FindAll(bar => bar.Master?.GROUP == EQuestGroup.Normal);
        var dialog = m_sSortFilterDialog;
        var (order, sort) = (dialog.OrderKind, dialog.SortKind);
        // ProcessQuestBarForSort keeps the first bar found so far in m_sSelectQuest, so the search
        // has to start from null. Otherwise a bar that no longer passes the filter could stay
        // selected.
        if (m_sSelectQuest != null)
            m_sSelectQuest.Select(false);
        (m_sSelectQuest, m_iSelectID) = (null, 0);
        candidates.ForEach(bar => bar.Owner.SetActive(false));

        var rewards = dialog.RewardFilterKind.CreateItemCategoryKey();
        var types = dialog.QuestTypeFilterKind.CreateQuestTypeKeyList();
        var conditions = dialog.ConditionFilterKind.CreateQuestCategoryKey();
        var kept = candidates.FindAll(bar => JudgeFilterByRewardKey(bar, rewards, dialog.RewardFilterKind)
            && JudgeFilterByQuestTypeKey(bar, types, dialog.QuestTypeFilterKind)
            && JudgeFilterByConditionKey(bar, conditions, dialog.ConditionFilterKind));
        kept.ForEach(bar => ProcessQuestBarForSort(bar, sort, order));

        ChangeButtonLabel();
        m_sFreeQuestSortButtonOrderSprite.Owner.SetActive(true);
        m_sFreeQuestSortButtonOrderSprite.Owner.LocalEuler = new Vector3(0, 0, order == EOrder.eASC ? 180 : 0);
        var detail = LoadDetailWindow();
        if (m_sSelectQuest != null)
        {
            detail.Owner.SetActive(true);
            m_goNoneText.SetActive(false);
            OnSelectQuest(m_sSelectQuest);
        }
        else
        {
            detail.Owner.SetActive(false);
            m_goNoneText.SetActive(true);
        }

        // Descending order is the same name comparison with its sign turned, so -1 becomes 1. The
        // names were built for the same order value, and the two must agree.
        var sign = order == EOrder.eASC ? 1 : -1;
        m_sGrid.CustomSort = (a, b) => Arranger.ByName(a, b) * sign;
        m_sGrid.Reposition();
        m_sScrollView.ResetPosition();
    }

    /// <summary>
    /// With the full reward filter a bar passes unchecked, so quests without item rewards stay
    /// listed. Otherwise one item of a chosen category is enough, and an item without master data
    /// does not match.
    /// </summary>
    public bool JudgeFilterByRewardKey(QuestBar bar, List<int> rewardList, ERewardTypeKind reward) =>
        FreeQuestListSortFilterDialog.IsFull((int)reward, (int)ERewardTypeKind.eFREE_QUEST_ALL)
        || bar.Master.RWD_ITEM.Any(item => MasterData.Item.Load(item.DF) is { } master && rewardList.Contains(master.CATEG));

    public bool JudgeFilterByQuestTypeKey(QuestBar bar, List<int> typeList, EQuestTypeFilterKind type) =>
        FreeQuestListSortFilterDialog.IsFull((int)type, (int)EQuestTypeFilterKind.eFREE_QUEST_ALL) || typeList.Contains((int)bar.Master.TYPE);

    public bool JudgeFilterByConditionKey(QuestBar bar, List<int> conditionList, EQuestConditionKind condition) =>
        FreeQuestListSortFilterDialog.IsFull((int)condition, (int)EQuestConditionKind.eFREE_QUEST_ALL) || conditionList.Contains((int)bar.Master.CATEG);

    public void ChangeButtonLabel()
    {
        var dialog = m_sSortFilterDialog;
        var sort = dialog.SortKind switch
        {
            EFreeQuestSort.eRWD_ETHER => "乙太排序",
            EFreeQuestSort.eRNK_PT => "皇家學園Pt排序",
            EFreeQuestSort.eQUEST_NAME => "按名字排序",
            _ => "",
        };
        // The filter counts as off only when all three are full; narrowing one is enough for the
        // highlight and the other label.
        var full = FreeQuestListSortFilterDialog.IsFull((int)dialog.RewardFilterKind, (int)ERewardTypeKind.eFREE_QUEST_ALL)
            && FreeQuestListSortFilterDialog.IsFull((int)dialog.QuestTypeFilterKind, (int)EQuestTypeFilterKind.eFREE_QUEST_ALL)
            && FreeQuestListSortFilterDialog.IsFull((int)dialog.ConditionFilterKind, (int)EQuestConditionKind.eFREE_QUEST_ALL);
        SetFilterButtonColor(!full);
        ChangeButtonLabel(sort, full ? "無篩選" : "已篩選");
    }

    /// <summary>
    /// Shows the sort and filter buttons or hides them, and gives the list the clip laid out for that: without them it takes their room,
    /// except on an event's board, whose banner stands there.
    /// </summary>
    public void SetActiveSortFilterButton(bool isFreeQuest)
    {
        m_sFreeQuestSortButton.SetActive(isFreeQuest);
        m_sFreeQuestFilterButton.SetActive(isFreeQuest);
        var clip = isFreeQuest || m_eKind == ETabKind.eEVENT ? m_vFreeQuestScrollViewSize : m_vNomalScrollViewSize;
        // The clips are zero until the layout callback in Build has run; until then the panel
        // keeps the clip it has.
        if (clip != Vector4.Zero)
            ScreenStretch.SetClip(m_sScrollView.Panel, clip);
    }

    public void ChangeButtonLabel(string sort, string filter)
    {
        // The label is looked for among inactive objects as well, since CreateList resets the
        // texts while the buttons may be hidden from an earlier tab.
        m_sFreeQuestSortButton.GetBelow<Label>(includeInactive: true)!.Text = sort;
        m_sFreeQuestFilterButton.GetBelow<Label>(includeInactive: true)!.Text = filter;
    }

    public void SetFilterButtonColor(bool highlight)
    {
        var label = m_sFreeQuestFilterButton.GetBelow<Label>(includeInactive: true)!;
        m_sFilterButtonSprite.SpriteName = highlight ? "btn_nomal02_02_S" : "btn_nomal02_04_S";
        (label.Color, label.EffectColor, label.EffectOffset) =
            highlight ? (FilterOnText, FilterOnEffect, new Vector2(-1, -1)) : (FilterOffText, FilterOffEffect, new Vector2(1, 1));
    }
}
