/*
 * Turns the rooms from the realtime manager into pooled bars, keeps track of the selected one and
 * drives the detail panel beside the list. Init builds the list through CreateList, which hides
 * all bars, takes as many as there are rooms and selects the first. Closing the sort and filter
 * dialog does not fetch again: it hides or renames the existing bars and lets the grid order them
 * by name. Object names therefore carry the sort key and must not be used for anything else.
 * OnSelectQuest is the common path for taps and automatic selection.
 */
namespace Greenvine.Game;

/// <summary>The bars of the room list, the chosen one, and the sort and filter dialog over them.</summary>
public class ExqRoomListView : Component
{
    const string SortCaption = "　並び替え";
    const string FilterCaption = "絞り込み";
    /// <summary>
    /// A bit mask: the type filter counts as off when all three low bits are set. A value of 5
    /// &amp; 7 gives 5, so it filters; 7 &amp; 7 gives 7, so it does not.
    /// </summary>
    const int AllQuestTypes = 7;
    const int AllConditions = 3;

    public Grid m_sGrid;
    public ScrollView m_sScroll;
    public SceneObject m_goListItemPrefab;
    public SceneObject m_goNoneText;
    public FreeQuestListSortFilterDialog m_sSortFilterDialog;
    public Label m_sSortLabel;
    public SceneObject m_goOrderArrow;
    public Label m_sFilterLabel;
    public Sprite m_sFilterBg;
    /// <summary>
    /// The pool of bars. It only grows; bars beyond the current room count stay in it inactive,
    /// still holding the room they last showed.
    /// </summary>
    [Transient] readonly List<ExqRoomBar> m_vItemList = [];
    [Transient] List<RoomInfo> m_vList = [];
    [Transient] List<MasterQuestInfo> m_vMasterList = [];
    [Transient] ExqRoomBar? m_sSelectQuest;
    int m_iSelectID;
    [Transient] Action? m_saEnterRoomEvent;
    [Transient] ExqRoomDetailWindow? m_sDetail;

    /// <summary>
    /// Null while nothing is selected. OnDisable clears the selection, so a caller must read this
    /// before the list is hidden.
    /// </summary>
    public RoomInfo? SelectRoomInfo => m_sSelectQuest != null ? m_sSelectQuest.RoomInfo : null;

    public IReadOnlyList<RoomInfo> Rooms => m_vList;

    /// <summary>
    /// Looked up on first use and then kept. The search includes inactive objects because
    /// CreateList hides the panel when there are no rooms.
    /// </summary>
    ExqRoomDetailWindow? Detail => m_sDetail != null ? m_sDetail : m_sDetail = FindDetail();

    // The detail stands beside the list, in the same window.
    ExqRoomDetailWindow? FindDetail() => GetAbove<ExqRoomListWindow>() is var window && window != null
        ? window.GetBelow<ExqRoomDetailWindow>(includeInactive: true)
        : null;

    public void Init(List<QuestDetail> statuses, DegreeMissionInfo[]? missions, Action onEnter)
    {
        // Stored before CreateList, which already selects the first bar and passes this callback
        // on to the detail panel.
        m_saEnterRoomEvent = onEnter;
        CreateList();
    }

    void CreateList()
    {
        var quests = ExtraQuestManager.Instance;
        var before = quests != null ? quests.BeforeRoomName : "";
        m_vList = RealtimeManager.Instance.GetExqRoomList(null, before, isExqUserFilter: true, isExcludeMySelf: true, isIgnoreProgress: false);
        // Has one entry per room in the same order as m_vList, with a placeholder where the quest
        // is unknown, so index i is valid in both lists.
        m_vMasterList = [.. m_vList.Select(room => QuestOf(room.questId))];

        m_goNoneText.SetActive(m_vList.Count == 0);
        if (Detail != null)
            Detail.Owner.SetActive(m_vList.Count > 0);
        (m_sSelectQuest, m_iSelectID) = (null, 0);
        // An inactive bar is what TakeBar regards as free, so hiding every bar first returns the
        // whole pool for reuse.
        foreach (var bar in m_vItemList)
            bar.Owner.SetActive(false);

        for (var i = 0; i < m_vList.Count; i++)
        {
            var room = m_vList[i];
            var master = m_vMasterList.Find(quest => quest.DF == room.questId) ?? m_vMasterList[i];
            var bar = TakeBar();
            bar.Owner.SetActive(true);
            // The padding makes name order equal list order: Room002 sorts before Room010, where
            // Room2 would sort after Room10.
            bar.Owner.Name = $"Room{i:D3}";
            bar.Init(room, master, null, false, false, 0);
        }

        ResetSortAndFilter();
        // Removes the comparison left by an earlier use of the dialog, so that the grid goes back
        // to the padded room names.
        m_sGrid.CustomSort = null;
        m_sGrid.SortByName = true;
        m_sGrid.Reposition();
        if (m_sGrid.Items().FirstOrDefault() is var first && first != null)
            OnSelectQuest(first.Get<ExqRoomBar>()!);
        if (m_sSelectQuest != null)
            m_sScroll.ShowWhole(m_sSelectQuest.Owner);
        else
        {
            m_sScroll.ResetPosition();
            if (Detail != null)
                Detail.ResetInfo();
        }
    }

    /// <summary>A quest that the table does not know shows as not chosen.</summary>
    public static MasterQuestInfo QuestOf(int questId)
    {
        if (MasterData.Quest.Find(questId) is { } quest)
            return quest;

        var placeholder = new MasterQuestInfo();
        placeholder.SetNotSelectedData();
        return placeholder;
    }

    ExqRoomBar TakeBar()
    {
        // Relies on the caller activating the bar before asking for the next one; otherwise the
        // same bar would be returned twice.
        if (m_vItemList.Find(bar => !bar.Owner.IsActive) is var free && free != null)
            return free;

        var copy = Util.InstantiateInChildren(m_goListItemPrefab, m_sGrid.Owner, false, false, true);
        copy.Layer = m_sGrid.Owner.Layer;
        var bar = copy.Get<ExqRoomBar>()!;
        // Bound once, when the copy is made. The handler gets the bar and not a room, so it stays
        // right when the bar is reused for another room.
        bar.m_sButton.Clicked.Set(Handler.Of(OnSelectQuest, bar));
        m_vItemList.Add(bar);
        return bar;
    }

    public void OnSelectQuest(ExqRoomBar bar)
    {
        // Only an earlier bar that is still active and is not this one gets its highlight removed.
        if (m_sSelectQuest != null && m_sSelectQuest != bar && m_sSelectQuest.Owner.IsActive)
            m_sSelectQuest.Select(false);
        m_sSelectQuest = bar;
        m_iSelectID = bar.Master?.DF ?? 0;
        bar.Select(true);
        if (Detail != null && bar.RoomInfo != null)
        {
            Detail.Owner.SetActive(true);
            Detail.Init(m_iSelectID, null, bar.RoomInfo, m_saEnterRoomEvent, false, true);
        }

        UISound.Play(eSoundID.UI_Select);
    }

    void ResetSortAndFilter()
    {
        ShowFilterLook(filtering: false);
        (m_sSortLabel.Text, m_sFilterLabel.Text) = (SortCaption, FilterCaption);
        m_sSortFilterDialog.ResetInfo();
        m_goOrderArrow.SetActive(false);
    }

    public void OnSortFilter() => m_sSortFilterDialog.Init(OnSortFilterClosed);

    void OnSortFilterClosed()
    {
        // The selection is dropped before filtering, because the chosen bar may be about to
        // disappear; the first bar that passes is selected further down.
        if (m_sSelectQuest != null)
            m_sSelectQuest.Select(false);
        (m_sSelectQuest, m_iSelectID) = (null, 0);

        var dialog = m_sSortFilterDialog;
        var rewards = dialog.RewardFilterKind.CreateItemCategoryKey();
        var types = dialog.QuestTypeFilterKind.CreateQuestTypeKeyList();
        var conditions = dialog.ConditionFilterKind.CreateQuestCategoryKey();
        var allRewards = dialog.RewardFilterKind.HasFlag(ERewardTypeKind.eFREE_QUEST_ALL);
        var allTypes = ((int)dialog.QuestTypeFilterKind & AllQuestTypes) == AllQuestTypes;
        var allConditions = ((int)dialog.ConditionFilterKind & AllConditions) == AllConditions;
        // Pooled bars whose room is not in the current list are left out, or a passing filter
        // would bring rooms of an earlier list back.
        foreach (var bar in m_vItemList.Where(bar => bar.Master != null && bar.RoomInfo != null && m_vList.Contains(bar.RoomInfo)))
        {
            // All three tests must pass. The reward test needs just one reward whose item loads
            // and has a chosen category; a test whose filter is set to all is skipped.
            var quest = bar.Master!;
            var passes = (allRewards || quest.RWD_ITEM.Any(reward => MasterData.Item.Load(reward.DF) is { } item && rewards.Contains((int)item.CATEG)))
                && (allTypes || types.Contains((int)quest.TYPE))
                && (allConditions || conditions.Contains((int)quest.CATEG));
            bar.Owner.SetActive(passes);
            if (passes)
                bar.Owner.Name = SortName(quest, dialog.SortKind);
        }

        m_sSortLabel.Text = dialog.SortKind switch
        {
            EFreeQuestSort.eRWD_ETHER => "エーテル順",
            EFreeQuestSort.eRNK_PT => "アカデミーPt順",
            EFreeQuestSort.eQUEST_NAME => "名前順",
            _ => "",
        };
        var filtering = !(allRewards && allTypes && allConditions);
        m_sFilterLabel.Text = filtering ? "絞り込み中" : "絞り込みなし";
        ShowFilterLook(filtering);
        m_goOrderArrow.SetActive(true);
        // The arrow is unturned for descending order and makes a half turn for ascending.
        m_goOrderArrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, dialog.OrderKind == EOrder.eDESC ? 0 : MathF.PI);

        var sign = dialog.OrderKind == EOrder.eDESC ? -1 : 1;
        // The sign reverses the comparison for descending order. Ordinal comparison goes by
        // character code, which keeps zero-padded numbers in numeric order whatever the language
        // of the device.
        m_sGrid.CustomSort = (a, b) => sign * StringComparer.Ordinal.Compare(a.Name, b.Name);
        m_sGrid.Reposition();
        var shown = m_sGrid.Items().FirstOrDefault();
        m_goNoneText.SetActive(shown == null);
        if (Detail != null)
            Detail.Owner.SetActive(shown != null);
        if (shown != null)
            OnSelectQuest(shown.Get<ExqRoomBar>()!);
        m_sScroll.ResetPosition();
    }

    /// <summary>A name whose order is the order of the sort key: ether reward or ranking points padded, or the quest's name.</summary>
    static string SortName(MasterQuestInfo quest, EFreeQuestSort sort) => sort switch
    {
        EFreeQuestSort.eRWD_ETHER => $"{quest.RWD_WTH.Where(reward => reward.DF == (int)EWealthKind.eETHER).Sum(reward => reward.CNT):D9}_{quest.DF}",
        EFreeQuestSort.eRNK_PT => $"{quest.RNK_PT:D9}_{quest.DF}",
        _ => $"{quest.NAME}_{quest.DF}",
    };

    void ShowFilterLook(bool filtering)
    {
        m_sFilterBg.SpriteName = filtering ? "btn_nomal02_02_S" : "btn_nomal02_04_S";
        m_sFilterLabel.Color = filtering ? Color.White : Color.FromBytes(111, 36, 9, 255);
        m_sFilterLabel.EffectColor = filtering ? Color.FromBytes(0, 0, 0, 122) : Color.FromBytes(255, 255, 236, 255);
    }

    protected override void OnDisable() => (m_sSelectQuest, m_iSelectID) = (null, 0);
}
