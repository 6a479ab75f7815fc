/*
 * Lists the running quests in sections by group and opens the first of them in the detail window.
 * Init copies the caller's list, hides every section and pooled bar, then lets Place show a
 * section again for each running quest that belongs there. ShowDetail hooks the detail window's
 * callbacks up before loading the chosen quest. When a quest stops running, Init is called again
 * with reset false to rebuild the bars over the same list. If nothing is running at all, a dialog
 * takes the window's place and suggests a quest to accept.
 */
namespace Greenvine.Game;

/// <summary>The quests being taken now, in sections by group, beside the detail window on which they are reported, delivered or given up.</summary>
public partial class QuestOrderListWindow : UIWindowBase
{
    public const string TemplatePath = "UI/UI_Quest/UI_QuestRunning_Wid";

    public Table m_sGrid;
    public ScrollView m_sScroll;
    public SceneObject m_goMainBarPrefab;
    public SceneObject m_goSubBarPrefab;
    public SceneObject m_trMainRoot;
    public SceneObject m_trSideRoot;
    public SceneObject m_trCharaRoot;
    public SceneObject m_trTicketRoot;
    public Grid m_sEventRoot;
    public Grid m_sFreeRoot;
    public SceneObject m_trTargetDetailRoot;
    public SceneObject m_trDeliveryRoot;
    public SpawnPrefabData m_sDetail = new();
    bool m_bReadOnly;
    /// <summary>
    /// Records changed since the last Init with reset, one per quest; handed to the close callback.
    /// </summary>
    [Transient] readonly List<QuestDetail> m_vUpdateList = [];
    [Transient] Action<List<QuestDetail>>? m_sOnCloseEvent;
    [Transient] List<QuestDetail> m_vDispList = [];
    [Transient] QuestBar? m_sSelectQuest;
    [Transient] QuestMainBar? m_sSelectMainBar;

    public static QuestOrderListWindow Create(SceneObject root) => Prefab.Spawn<QuestOrderListWindow>(TemplatePath, root);

    /// <summary>Works on its own copy of the list, so that the caller's list keeps the quests that stop running here.</summary>
    public void Init(IEnumerable<QuestDetail> list, Action<List<QuestDetail>>? onClose, bool readOnly, bool reset)
    {
        // The flag is static and also steers the quest board, so it is cleared first and set again
        // below only if an extra quest is placed.
        QuestWindow.IsExtraQuest = false;
        // On a rebuild the window passes its own m_vDispList back in, and the cast keeps that
        // instance instead of copying it.
        m_vDispList = reset ? [.. list] : list as List<QuestDetail> ?? [.. list];
        (m_sSelectQuest, m_sSelectMainBar) = (null, null);
        if (reset)
            m_vUpdateList.Clear();
        (m_bReadOnly, m_sOnCloseEvent) = (readOnly, onClose);

        // Returns before Bringin, so the window itself is not brought in; closing the dialog ends
        // it through OnCloseDialog.
        if (!m_vDispList.Exists(quest => quest.IsOrder()))
        {
            DialogCommon.CreateOKDialog(NothingTakenText(m_vDispList), OnCloseDialog);
            Owner.SetActive(false);
            return;
        }

        // Switching off the parents hides the titles along with the bars. A section left without a
        // quest in this pass stays hidden.
        foreach (var section in (SceneObject[])[m_sEventRoot.Owner, m_trMainRoot, m_trCharaRoot, m_trSideRoot, m_trTicketRoot, m_sFreeRoot.Owner])
            section.Parent!.SetActive(false);
        // FreeBar takes inactive bars as free ones, so bars from the previous pass must be
        // released here. The single slots need no such step, since their one bar is simply
        // refilled.
        foreach (var bar in m_sFreeRoot.Owner.GetAllBelow<QuestBar>(includeInactive: true).Concat(m_sEventRoot.Owner.GetAllBelow<QuestBar>(includeInactive: true)))
            bar.Owner.SetActive(false);

        var running = m_vDispList.FindAll(quest => quest.IsOrder());
        running.Sort(QuestDetail.Compare);
        // After the sort, the first running quest is the one selected and shown in detail.
        var shown = running.FirstOrDefault();
        var extraMode = ExqRoomManager.GetInst() is { isExtraQuestMode: true };
        foreach (var record in running)
        {
            if (MasterData.Quest.Find(record.DF) is not { } master)
                continue;
            if (extraMode)
            {
                // In extra mode quests of other groups are passed over, and the extra quest
                // borrows the ticket section.
                if (master.GROUP != EQuestGroup.Extra)
                    continue;
                QuestWindow.IsExtraQuest = true;
                // Gives back the same bar on each call, so with several extra quests the last one
                // fills it and is also the one shown in detail.
                var extra = CreateSubQuest(m_trTicketRoot);
                extra.InitOrder(master, record, record == shown);
                (shown, m_sSelectQuest) = (record, extra);
                continue;
            }
            Place(master, record, record == shown);
        }

        m_sFreeRoot.Reposition();
        m_sEventRoot.Reposition();
        m_sGrid.Reposition();
        m_sScroll.ResetPosition();
        ShowDetail(shown);
        m_sGrid.Reposition();
        // A rebuild after a quest changed happens in a window already on screen, so the entrance
        // is left out.
        if (reset)
            Bringin();
    }

    /// <summary>
    /// Says that no quest is being taken, and what can be done instead: the first quest that can be accepted now and the tab of the
    /// board on which it is, or that there is none, so that the quest button is never a dead end.
    /// </summary>
    public static string NothingTakenText(IEnumerable<QuestDetail> list)
    {
        const string nothing = "沒有接受中的任務";
        if (ExqRoomManager.GetInst() is { isExtraQuestMode: true })
            return nothing;
        // A candidate must be open to accept, unlocked, known to the master data and in a group
        // whose tab has a name, because the text below prints that name.
        var next = list.Where(quest => quest.IsEnableOrder() && quest.IsUnlock() && MasterData.Quest.Find(quest.DF) is { } master
                && QuestListWindow.TabName(master.GROUP) != null)
            .Order(Comparer<QuestDetail>.Create(QuestDetail.Compare)).FirstOrDefault();
        if (next == null)
            return nothing + "\n現在也沒有可以接受的任務。";
        // The filter above has already found this master record, so the lookup cannot give null.
        var quest = MasterData.Quest.Find(next.DF)!;
        return nothing + $"\n打開「選單」裡的「任務」，\n就能在「{QuestListWindow.TabName(quest.GROUP)}」接受「{quest.NAME}」。";
    }

    void Place(MasterQuestInfo master, QuestDetail record, bool isShown)
    {
        QuestBar? bar = null;
        switch (master.GROUP)
        {
            case EQuestGroup.Main:
                m_trMainRoot.Parent!.SetActive(true);
                // The section has one chapter bar, created on first use and refilled afterwards.
                var chapterBar = m_trMainRoot.GetBelow<QuestMainBar>(includeInactive: true);
                if (chapterBar == null)
                    chapterBar = Util.InstantiateInChildren(m_goMainBarPrefab, m_trMainRoot, false, false, true).Get<QuestMainBar>()!;
                chapterBar.Owner.SetActive(true);
                // Takes the chapter's records whether running or not, because the bar counts the
                // finished ones for its progress.
                var records = m_vDispList.FindAll(quest => quest.GetQuestCategory() == EQuestCategory.Main && MasterData.Quest.Find(quest.DF)?.CHAPTER == master.CHAPTER);
                chapterBar.InitOrder(master.CHAPTER, records, master.CHAPTER, isShown);
                if (isShown)
                    m_sSelectMainBar = chapterBar;
                // Chapter bars are a different type with their own selection field, so they skip
                // the shared ending below.
                return;
            case EQuestGroup.Chara: bar = CreateSubQuest(m_trCharaRoot); break;
            case EQuestGroup.Side: bar = CreateSubQuest(m_trSideRoot); break;
            case EQuestGroup.Ticket: bar = CreateSubQuest(m_trTicketRoot); break;
            case EQuestGroup.Event: bar = FreeBar(m_sEventRoot); break;
            case EQuestGroup.Normal: bar = FreeBar(m_sFreeRoot); break;
            default:
                // An Extra quest also ends up here when extra mode is off: it is logged and gets
                // no bar.
                Log.Error("おかしいクエストが存在する " + master.NAME + " " + master.DF);
                return;
        }
        bar.InitOrder(master, record, isShown);
        if (isShown)
            m_sSelectQuest = bar;
    }

    QuestBar FreeBar(Grid grid)
    {
        grid.Owner.Parent!.SetActive(true);
        // Relies on Init having switched the old bars off. With two bars left from before and
        // three quests to place, the first two calls reuse them and the third clones a new one.
        var bar = grid.Owner.GetAllBelow<QuestBar>(includeInactive: true).Find(item => !item.Owner.IsActive);
        if (bar == null)
            bar = Util.InstantiateInChildren(m_goSubBarPrefab, grid.Owner, false, false, true).Get<QuestBar>()!;
        bar.Owner.SetActive(true);
        return bar;
    }

    /// <summary>
    /// One bar per root: a second call for the same root returns the bar of the first, and its
    /// content is then overwritten.
    /// </summary>
    public QuestBar CreateSubQuest(SceneObject root)
    {
        root.Parent!.SetActive(true);
        var bar = root.GetBelow<QuestBar>(includeInactive: true);
        if (bar == null)
            bar = Util.InstantiateInChildren(m_goSubBarPrefab, root, false, false, true).Get<QuestBar>()!;
        bar.Owner.SetActive(true);
        return bar;
    }

    QuestDetailWindow Detail() => m_sDetail.GetObject<QuestDetailWindow>();

    void ShowDetail(QuestDetail? shown)
    {
        var detail = Detail();
        detail.CacheClear();
        // The callbacks and roots are set before detail.Init, so they are in place by the time a
        // quest is loaded.
        detail.SetUpdateInfoEvent(OnUpdateDetail);
        detail.SetTargetDetailRoot(m_trTargetDetailRoot);
        detail.DeliveryRoot = m_trDeliveryRoot;
        detail.Owner.SetActive(shown != null);
        if (shown != null)
            detail.Init(shown.DF, shown, null, m_bReadOnly, true);
    }
}
