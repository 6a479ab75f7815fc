/*
 * Builds the quest list for one tab and decides which quest it starts on. Init picks the master
 * rows and folder IDs, then CreateList hides the pooled rows, asks GetActiveQuest for the starting
 * quest and lets one of three builders fill the list. Folders and bars are reused from m_vRootList
 * and m_vItemList, where an inactive bar counts as free. The grid sorts by object name, so the
 * builders name the rows before CreateList repositions the grid and scrolls to the selection.
 */
using static Greenvine.Game.QuestListWindow;

namespace Greenvine.Game;

/// <summary>The general list of the quest board: folders of quest series on the side and character tabs, flat bars on the others.</summary>
public partial class QuestListView : Component
{
    public const string cs_DEFAULT_SORT_BUTTON_TEXT = "　排序";
    public const string cs_DEFAULT_FILTER_BUTTON_TEXT = "篩選";

    public Grid m_sGrid;
    public ScrollView m_sScrollView;
    public SceneObject m_goTitleListItemPrefab;
    public SceneObject m_goListItemPrefab;
    public SceneObject m_goNoneText;
    public SceneObject m_goEnableQuestNoneText;
    public FreeQuestListSortFilterDialog m_sSortFilterDialog;
    public Sprite m_sFreeQuestSortButtonOrderSprite;
    public SceneObject m_sFreeQuestSortButton;
    public SceneObject m_sFreeQuestFilterButton;
    /// <summary>
    /// Both clips are set by the layout callback in Build. The second is the first extended over
    /// the button row and its gap: 48 + 8 = 56 taller, with the centre moved by half of that, 28.
    /// </summary>
    public Vector4 m_vFreeQuestScrollViewSize;
    public Vector4 m_vNomalScrollViewSize;
    public Sprite m_sFilterButtonSprite;
    [Transient] readonly List<QuestBarRoot> m_vRootList = [];
    [Transient] readonly List<QuestBar> m_vItemList = [];
    [Transient] QuestDetailWindow? m_sDetail;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The quest list's selected folder, kept beside the selected bar.")]
    [Transient] QuestBarRoot? m_sSelectQuestRoot;
    [Transient] QuestBar? m_sSelectQuest;
    /// <summary>
    /// DF of the quest whose bar is selected, 0 for none. OnSelectRoot compares it with the first
    /// part of each series while it makes the bars, so it has to be set before a folder is opened.
    /// </summary>
    int m_iSelectID;
    [Transient] DegreeMissionInfo[]? m_asDegreeList;
    [Transient] List<QuestDetail> m_vList = [];
    [Transient] readonly List<int> m_vRootIDList = [];
    [Transient] readonly List<MasterQuestInfo> m_vMasterList = [];
    ETabKind m_eKind;
    /// <summary>
    /// Chapter whose key quest the side tab should start on; below 1 there is none.
    /// </summary>
    int m_iHotChapter;

    public int HotChapter { set => m_iHotChapter = value; }

    /// <summary>
    /// Evaluated afresh at each enumeration, straight over the pool. Calling GetQuestBar inside
    /// such a loop may add to the pool, which makes the enumeration throw.
    /// </summary>
    public IEnumerable<QuestBar> ShownBars => m_vItemList.Where(bar => bar.Owner.IsActive);

    protected override void OnDisable() => (m_sSelectQuest, m_iSelectID) = (null, 0);

    /// <summary>
    /// Searches once and keeps the result. Inactive objects are included because CreateList hides
    /// the window when no quest is active.
    /// </summary>
    public QuestDetailWindow LoadDetailWindow()
    {
        if (m_sDetail == null)
        {
            var board = Owner.GetAbove<QuestWindowBase>();
            m_sDetail = (board != null ? board.Owner : Owner.Parent!).GetBelow<QuestDetailWindow>(includeInactive: true)!;
        }
        return m_sDetail;
    }

    public void Init(ETabKind kind, List<QuestDetail> list, DegreeMissionInfo[]? degree)
    {
        LoadDetailWindow();
        (m_eKind, m_vList, m_asDegreeList) = (kind, list, degree);
        m_vMasterList.Clear();
        m_vRootIDList.Clear();
        var masters = MasterData.Quest.List;
        switch (kind)
        {
            case ETabKind.eSIDE:
                // The folder IDs go first because the next query reads them. That query takes the
                // side quests of those chapters even without a record in the list, so a series
                // keeps its other parts.
                m_vRootIDList.AddRange(list.Select(quest => MasterData.Quest.Find(quest.DF)?.CHAPTER ?? 0).Distinct());
                m_vMasterList.AddRange(masters.Where(quest => quest.CATEG == EQuestCategory.Side && m_vRootIDList.Contains(quest.CHAPTER)));
                break;
            // Here the rows come first and the folders are drawn from them, limited to characters
            // in the party. An empty list skips this case, so both lists stay empty and CreateList
            // shows the empty note.
            case ETabKind.eCHARA when list.Count > 0:
                m_vMasterList.AddRange(masters.Where(quest => quest.CATEG == EQuestCategory.Chara));
                var party = GameStateManager.Instance.sParty?.MMB ?? [];
                m_vRootIDList.AddRange(m_vMasterList.Select(quest => quest.CHARA).Distinct().Where(chara => party.Exists(member => member.DF == chara)));
                break;
            case ETabKind.eFREE or ETabKind.eEVENT or ETabKind.eTICKET or ETabKind.eEXTRA:
                m_vMasterList.AddRange(list.Select(quest => MasterData.Quest.Find(quest.DF)).OfType<MasterQuestInfo>());
                break;
        }
        CreateList(kind);
    }

    /// <summary>
    /// Picks the quest being taken, else the first orderable one in the tab's own order, else null.
    /// On the side tab a pending hot chapter can override that choice.
    /// </summary>
    public QuestDetail? GetActiveQuest(ETabKind kind)
    {
        var active = m_vList.Find(quest => quest.STT == (int)EQuestSTT.Ordering);
        if (active == null)
        {
            var orderable = m_vList.FindAll(quest => quest.STT == (int)EQuestSTT.Orderable);
            MasterQuestInfo M(QuestDetail quest) => MasterData.Quest.Find(quest.DF)!;
            // Side quests put the highest KEY_QUEST first, then the highest chapter, then the
            // lowest DF: of two equal key quests in chapters 3 and 5, the one in 5 wins.
            IEnumerable<QuestDetail> sorted = kind switch
            {
                ETabKind.eSIDE => orderable.OrderByDescending(quest => M(quest).KEY_QUEST).ThenByDescending(quest => M(quest).CHAPTER).ThenBy(quest => quest.DF),
                ETabKind.eCHARA => orderable.OrderBy(quest => M(quest).CHARA).ThenBy(quest => M(quest).QUEST_NO).ThenBy(quest => M(quest).QUEST_SUB_NO).ThenBy(quest => quest.DF),
                ETabKind.eFREE or ETabKind.eEVENT or ETabKind.eTICKET or ETabKind.eEXTRA => orderable.OrderBy(quest => quest.DF),
                _ => orderable,
            };
            active = sorted.FirstOrDefault();
        }
        if (kind == ETabKind.eSIDE)
        {
            if (m_iHotChapter >= 1)
            {
                // Key quests of the hot chapter beat even a quest being taken elsewhere. If none
                // of them is being taken or orderable, the earlier choice stands. A number that
                // does not parse sorts as 0.
                var keys = m_vList.Where(quest => MasterData.Quest.Find(quest.DF) is { KEY_QUEST: >= 1 } master && master.CHAPTER == m_iHotChapter)
                    .OrderBy(quest => int.TryParse(quest.QUEST_NO, out var no) ? no : 0).ToList();
                active = keys.Find(quest => quest.STT == (int)EQuestSTT.Ordering) ?? keys.Find(quest => quest.STT == (int)EQuestSTT.Orderable) ?? active;
            }
            // Cleared whether it was used or not, so it steers one build of the side tab only;
            // other tabs leave it pending.
            m_iHotChapter = 0;
        }
        return active;
    }

    void ShowInDetail(int df, QuestDetail? quest)
    {
        var detail = LoadDetailWindow();
        detail.Owner.SetActive(true);
        detail.Init(df, quest, m_asDegreeList, false, true);
    }

    /// <summary>
    /// Activating the bar is what marks it as taken, so the next call returns another. A reused bar
    /// keeps its former name until the caller sets a new one.
    /// </summary>
    public QuestBar GetQuestBar()
    {
        var bar = m_vItemList.Find(item => !item.Owner.IsActive);
        if (bar == null)
        {
            bar = Util.InstantiateInChildren(m_goListItemPrefab, m_sGrid.Owner, false, false, true).Get<QuestBar>()!;
            m_vItemList.Add(bar);
        }
        bar.Owner.SetActive(true);
        return bar;
    }

    /// <summary>
    /// Expects indexes counted up from 0, since a missing root is appended at the end whatever the
    /// index. The caller has to activate the root.
    /// </summary>
    QuestBarRoot GetRoot(int index)
    {
        if (index < m_vRootList.Count)
            return m_vRootList[index];
        var root = Util.InstantiateInChildren(m_goTitleListItemPrefab, m_sGrid.Owner, false, false, true).Get<QuestBarRoot>()!;
        m_vRootList.Add(root);
        return root;
    }

    public void CreateList(ETabKind kind)
    {
        m_goNoneText.SetActive(m_vMasterList.Count == 0);
        (m_iSelectID, m_sSelectQuestRoot, m_sSelectQuest) = (0, null, null);
        var active = GetActiveQuest(kind);
        // Needs rows in the list, so it is not shown together with the empty note.
        m_goEnableQuestNoneText.SetActive(active == null && m_vMasterList.Count > 0);
        // A builder may show the window again: BuildFree selects a bar even when no quest is
        // active.
        LoadDetailWindow().Owner.SetActive(active != null);
        m_vRootList.ForEach(root => root.Owner.SetActive(false));
        m_vItemList.ForEach(bar => bar.Owner.SetActive(false));

        switch (kind)
        {
            case ETabKind.eSIDE or ETabKind.eCHARA:
                BuildFolders(kind, active);
                break;
            case ETabKind.eFREE or ETabKind.eEXTRA:
                BuildFree(kind == ETabKind.eFREE);
                break;
            case ETabKind.eEVENT or ETabKind.eTICKET:
                BuildNumbered(active);
                break;
        }

        // Clears what an earlier sort or filter left behind: colour, labels, dialog, arrow and the
        // grid's own comparison. Otherwise the last sort of the free quests would go on ordering
        // the other tabs.
        SetFilterButtonColor(false);
        ChangeButtonLabel(cs_DEFAULT_SORT_BUTTON_TEXT, cs_DEFAULT_FILTER_BUTTON_TEXT);
        m_sSortFilterDialog.ResetInfo();
        m_sFreeQuestSortButtonOrderSprite.Owner.SetActive(false);
        SetActiveSortFilterButton(kind == ETabKind.eFREE);
        (m_sGrid.CustomSort, m_sGrid.SortByName) = (null, true);
        m_sGrid.Reposition();
        ScrollToSelection();
    }

    void ScrollToSelection()
    {
        if (m_sSelectQuest != null)
            m_sScrollView.ShowWhole(m_sSelectQuest.Owner);
        else
            m_sScrollView.ResetPosition();
    }

    void BuildFolders(ETabKind kind, QuestDetail? active)
    {
        for (var i = 0; i < m_vRootIDList.Count; i++)
        {
            var root = GetRoot(i);
            root.Owner.SetActive(true);
            root.Owner.Name = m_vRootIDList[i].ToString("D5");
            root.Init(m_vRootIDList[i], kind, m_vList);
        }
        if (active == null || MasterData.Quest.Find(active.DF) is not { } master)
            return;

        var folderId = kind == ETabKind.eCHARA ? master.CHARA : master.CHAPTER;
        // A side bar stands for a whole series and is matched by its first part: if part 3 is
        // active, the target is the DF of part 1, or the active DF where no part 1 exists.
        var target = kind == ETabKind.eCHARA ? active.DF
            : MasterData.Quest.List.Find(quest => quest.CATEG == EQuestCategory.Side && quest.CHAPTER == master.CHAPTER
                && quest.QUEST_NO == master.QUEST_NO && quest.QUEST_SUB_NO == 1)?.DF ?? active.DF;
        // Roots from an earlier tab stay in the list inactive and may carry the same ID.
        var folder = m_vRootList.Find(root => root.Owner.IsActive && root.ID == folderId);
        if (folder == null)
            return;
        m_iSelectID = target;
        OnSelectRoot(folder, true);
        folder.Select(true);
        var bar = m_vItemList.Find(item => item.Owner.IsActive && item.IsInclude(target));
        (m_sSelectQuestRoot, m_sSelectQuest) = (folder, bar);
        if (bar != null)
            bar.Select(true);
        // Shows the active part itself, not the first part that served to find the bar.
        ShowInDetail(active.DF, active);
    }

    void BuildFree(bool tutorialRule)
    {
        QuestBar? selected = null;
        m_sSelectQuest = null;
        foreach (var quest in m_vList)
        {
            if (m_vMasterList.Find(master => master.DF == quest.DF) is not { } master)
                continue;
            var bar = GetQuestBar();
            var isLesson = tutorialRule && quest.DF == 300001003 && !TutorialManager.Instance.GetFlag(eTutorial.Main11_Quest);
            bar.Init(master, quest, false, isLesson, 0);
            ProcessQuestBarForSort(bar, EFreeQuestSort.eRWD_ETHER, EOrder.eASC);
            if (isLesson)
            {
                selected = bar;
                bar.Owner.Name = "_";
            }
        }
        // Set after the loop, because ProcessQuestBarForSort moves m_sSelectQuest to the first bar
        // in order as it goes.
        if (selected != null)
            m_sSelectQuest = selected;
        if (m_sSelectQuest != null)
            OnSelectQuest(m_sSelectQuest);
    }

    void BuildNumbered(QuestDetail? active)
    {
        for (var i = 0; i < m_vList.Count; i++)
        {
            var quest = m_vList[i];
            if (m_vMasterList.Find(master => master.DF == quest.DF) is not { } master)
                continue;
            var bar = GetQuestBar();
            // The index separates quests of equal number: number 12 at index 3 gives 001200003,
            // which becomes 2_001200003 for a status of 2.
            var number = master.QUEST_NO.ToString("D4") + i.ToString("D5");
            bar.Owner.Name = quest.STT == (int)EQuestSTT.Ordering ? "_" + number : quest.STT + "_" + number;
            var isActive = quest == active;
            bar.Init(master, quest, false, isActive, 0);
            if (!isActive)
                continue;
            (m_sSelectQuest, m_iSelectID) = (bar, master.DF);
            bar.Owner.Name = "_";
            ShowInDetail(master.DF, quest);
        }
    }

    /// <summary>Names a bar by its sort key, so that the grid orders it, and keeps the first bar in display order selected.</summary>
    public void ProcessQuestBarForSort(QuestBar bar, EFreeQuestSort sort, EOrder order)
    {
        var state = bar.Info?.STT ?? (int)EQuestSTT.Impossible;
        if (state == (int)EQuestSTT.Ordering)
            state = 1;
        // Keeps the states in the same order both ways. Ascending, +1 stands before +2; descending
        // they become -9 and -8, and the reversed comparison again puts -9 first.
        if (order == EOrder.eDESC)
            state -= 10;
        // Amounts are padded to eight digits because names compare as text: 500 becomes 00000500
        // and precedes 00012000, where a plain 12000 would precede 500. KANA settles ties, and
        // alone follows the state when sorting by name.
        var name = state.ToString("+#;-#") + sort switch
        {
            EFreeQuestSort.eRNK_PT => bar.Master.RNK_PT.ToString("D8"),
            EFreeQuestSort.eRWD_ETHER => (bar.Master.RWD_WTH.FirstOrDefault(wealth => wealth.DF == (int)EWealthKind.eETHER)?.CNT ?? 0).ToString("D8"),
            _ => "",
        } + bar.Master.KANA;
        bar.Owner.Name = name;
        var compared = m_sSelectQuest == null ? 0 : Arranger.ByName(m_sSelectQuest.Owner, bar.Owner);
        // A positive result means the selected bar's name is the later one, so ascending the new
        // bar takes over. Descending, the greatest name is displayed first and the test turns
        // round. On a tie the earlier bar stays.
        if (m_sSelectQuest == null || (order == EOrder.eDESC ? compared < 0 : compared > 0))
            m_sSelectQuest = bar;
        bar.Owner.SetActive(true);
    }
}
