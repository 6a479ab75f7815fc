/*
 * Fills the detail pane for one quest. Init looks the quest up in the master data, writes its
 * texts and rewards, then shows the unlock conditions when the player has no status for it, or its
 * progress when there is one. Progress comes from the pane's cache or from a server answer, and
 * both go through InitProgress, which sets up the target list and the action buttons. RequestInit
 * is the queued way in: panes share one static queue and one running flag, and RunEndInit at the
 * end of a show starts the next one waiting.
 */
namespace Greenvine.Game;

/// <summary>The detail pane beside every quest list: one quest's texts, rewards and target, its action buttons, and the actions behind them.</summary>
public partial class QuestDetailWindow : Component
{
    public const string TemplatePath = "UI/UI_Quest/UI_QuestDetails";

    /// <summary>The widgets of the action area.</summary>
    public class ActionInfo
    {
        public QuestDetailCost sCost;
        public SceneObject sIgnoreCancel;
        public SceneObject goOrdersMax;
        public SceneObject goNoNeedReport;
        public SceneObject goChangesWithConditionsReward;
        public Button sCancelButton;
        public Button sDeliveryButton;
        public Button sOrderButton;
        public SceneObject TenTimesGrid;
        public Button sDeliveryTenTimesButton;
        public Button sDeliveryTenTimesDisableButton;
        public Button sDeliverySmallButton;
        public Button sDeliverySmallDisableButton;
        public Button sCancelSmallButton;
        public Button sOrderSmallButton;
        public Grid sGrid;
        public Table? sTable;

        /// <summary>The word on the greyed deliver button: 提交, or for a quest that is done, that it is done.</summary>
        public Label sDeliverySmallDisableLabel;
    }

    /// <summary>A show that waits for another window's show to end.</summary>
    public record struct RequestInitModel(
        QuestDetailWindow m_questDetailWindow, int m_df, QuestDetail? m_status, DegreeMissionInfo[]? m_degree, bool m_readOnly, bool m_autoDispPop);

    /// <summary>
    /// Static, so a request made on one pane also waits while another pane's show is running.
    /// Entries are taken from the front, in the order they were asked for.
    /// </summary>
    static readonly List<RequestInitModel> m_requestList = [];
    static bool m_isRunInit;

    public Label m_sName;
    public Label m_sComment;
    public Picture? m_txFaceIcon;
    public Label? m_sDetail;
    public QuestClearInfo m_sClearInfo;
    public QuestReward m_sRewardInfo;
    public SceneObject m_goDetailRoot;
    public QuestUnlockConditionList m_sUnlockCondition;
    public ActionInfo m_sAction = new();
    public SpawnPrefabData m_sDeliveryWindow = new();

    DegreeMissionInfo[]? m_asDegreeList;
    [Transient] QuestShow? m_sInfo;
    [Transient] MasterQuestInfo? m_sMaster;
    bool m_bLock;
    bool m_bUpdateInfo;
    bool m_bReadOnly;
    /// <summary>
    /// Server answers by quest DF. While an entry stands, Init shows the quest from it without
    /// asking the server, so whatever changes a quest's progress has to drop its entry first.
    /// </summary>
    [Transient] readonly Dictionary<int, QuestShow> m_dDetailList = [];
    /// <summary>
    /// Filled only when an answer carries an inventory, so a quest can be cached above and have no
    /// entry here; InitProgress then passes null on.
    /// </summary>
    [Transient] readonly Dictionary<int, InventoryList> m_dInventoryList = [];
    SceneObject? m_trTargetDetailRoot;
    [Transient] Action<QuestDetail>? m_sOnUpdateInfoEvent;
    [Transient] Action<int>? m_sOnUpdatePresentNum;
    [Transient] Action<DegreeMissionInfo>? m_sOnDispMissionTitle;
    [Transient] Action? m_sOnGotoShop;
    [Transient] Action<DegreeMissionInfo[]>? m_sOnUpdateMissionInfo;
    [Transient] List<QuestDetail> m_vOrderList = [];
    [Transient] QuestDetail? m_vQuestDetail;
    /// <summary>
    /// Number of the latest Init on this pane, which lets a late answer find out that it has been
    /// overtaken.
    /// </summary>
    int m_iShowCount;

    public List<QuestDetail> OrderList { set => m_vOrderList = value; }

    public SceneObject DeliveryRoot { set => m_sDeliveryWindow.m_trRoot = value; }

    public QuestShow? Shown => m_sInfo;

    public void SetUpdateInfoEvent(Action<QuestDetail> ev) => m_sOnUpdateInfoEvent = ev;
    public void SetUpdatePresentNumEvent(Action<int> ev) => m_sOnUpdatePresentNum = ev;
    public void SetMissionTitleDetailEvent(Action<DegreeMissionInfo> ev) => m_sOnDispMissionTitle = ev;
    public void SetGotoShopEvent(Action ev) => m_sOnGotoShop = ev;
    public void SetUpdateMission(Action<DegreeMissionInfo[]> ev) => m_sOnUpdateMissionInfo = ev;
    public void SetTargetDetailRoot(SceneObject root) => m_trTargetDetailRoot = root;

    /// <summary>Forgets the shows that were waiting, as on a return to the title; windows destroyed meanwhile are skipped anyway.</summary>
    public static void ResetRequests()
    {
        m_requestList.Clear();
        m_isRunInit = false;
    }

    public void Init(int df, QuestDetail? status, DegreeMissionInfo[]? degree, bool readOnly, bool autoDispPop)
    {
        // Set on a direct Init as well, so that a RequestInit arriving before this show ends is
        // queued and does not cut in.
        m_isRunInit = true;
        var show = ++m_iShowCount;
        // Blanked before the lookup, so a quest missing from the master data leaves empty texts
        // and not those of the quest shown before.
        ResetInfo();
        (m_asDegreeList, m_sInfo, m_vQuestDetail, m_bLock, m_bReadOnly) = (degree, null, status, status == null, readOnly);
        m_sMaster = MasterData.Quest.Find(df);
        if (m_sMaster == null)
        {
            HideActions();
            // Every way out of Init has to reach RunEndInit. An exit without it would leave the
            // running flag set, and later requests would only pile up in the queue.
            RunEndInit();
            return;
        }

        InitMaster(m_sMaster);
        SetButtonState();
        if (m_bLock)
        {
            // Runs after InitMaster because for a main quest it replaces the name and description
            // just written with the unlock heading.
            ShowLocked(m_sMaster);
            RunEndInit();
            return;
        }

        // Undoes what ShowLocked did for an earlier main quest, which turns the condition list on
        // and the detail root off.
        m_sUnlockCondition.Owner.SetActive(false);
        m_goDetailRoot.SetActive(true);
        if (m_dDetailList.TryGetValue(df, out var cached))
        {
            InitProgress(cached, false);
            RunEndInit();
            return;
        }

        NetworkManager.QuestShow(df, res =>
        {
            // Comes before the checks so that a failed answer or a destroyed pane still lets the
            // queue move on. It may start the next show on this very pane; that raises
            // m_iShowCount, and the answer in hand is then cached but not displayed.
            RunEndInit();
            if (res.ERR != 0 || this == null || res.API?.QST == null)
                return;
            m_dDetailList[df] = res.API;
            if (res.INV != null)
                m_dInventoryList[df] = res.INV;
            // The pane may have moved on to another quest while this answer was on its way; it is kept for later, not shown.
            if (show == m_iShowCount)
                InitProgress(res.API, m_bUpdateInfo);
        }, autoDispPop, true);
    }

    /// <summary>
    /// Shows at once when nothing is running, otherwise waits its turn. If pane A awaits its answer
    /// and B and then C ask, B starts when A's answer arrives and C when B's show ends.
    /// </summary>
    public void RequestInit(int df, QuestDetail? status, DegreeMissionInfo[]? degree, bool readOnly, bool autoDispPop)
    {
        if (!m_isRunInit)
            Init(df, status, degree, readOnly, autoDispPop);
        else
            m_requestList.Add(new RequestInitModel(this, df, status, degree, readOnly, autoDispPop));
    }

    static void RunEndInit()
    {
        m_isRunInit = false;
        while (m_requestList.Count > 0)
        {
            // Taken off the list before Init runs, because Init can come back into this method
            // before it returns, for instance with a cached quest, and must not find the same
            // entry again.
            var next = m_requestList[0];
            m_requestList.RemoveAt(0);
            if (next.m_questDetailWindow == null)
                continue;
            next.m_questDetailWindow.Init(next.m_df, next.m_status, next.m_degree, next.m_readOnly, next.m_autoDispPop);
            // Starts one show only: that Init calls this method again at its own end, which
            // carries the queue on. The loop is there just to pass over destroyed panes.
            return;
        }
    }

    public void CacheClear()
    {
        m_dDetailList.Clear();
        m_dInventoryList.Clear();
    }

    /// <summary>
    /// Drops the progress but keeps the inventory, unlike Forget, so the next show asks the server
    /// again.
    /// </summary>
    public void RemoveDetail(int df) => m_dDetailList.Remove(df);

    void Forget(int df)
    {
        m_dDetailList.Remove(df);
        m_dInventoryList.Remove(df);
    }

    public void ResetInfo() => (m_sName.Text, m_sComment.Text) = ("", "");

    public void SetBuutonEnable(bool sw) => Util.SetEnableButton(Owner, sw);

    void InitMaster(MasterQuestInfo master)
    {
        (m_sName.Text, m_sComment.Text) = (master.NAME, master.DESC);
        m_sRewardInfo.Init(master, m_trTargetDetailRoot, ExqRoomManager.GetInst() is { isExtraQuestMode: true });
        // Targets are first drawn without progress or inventory; InitProgress draws them again
        // once these are known.
        m_sClearInfo.Init(master, null, null);
    }

    /// <summary>
    /// Only main quests explain how they open; for others the buttons are hidden and the master
    /// texts stay.
    /// </summary>
    void ShowLocked(MasterQuestInfo master)
    {
        HideActions();
        if (master.CATEG != EQuestCategory.Main)
            return;
        (m_sName.Text, m_sComment.Text) = ("解鎖條件", "滿足以下條件\r\n就能解鎖新的主線任務。");
        m_sUnlockCondition.Owner.SetActive(true);
        // A main quest that no title opens waits for the one before it, and the first of a new chapter then for the academy's news of
        // the chapter: the list says so rather than stand empty under its heading.
        var before = master.UNLOCK.Count > 0 ? null : MasterData.Quest.List
            .Where(quest => quest.CATEG == EQuestCategory.Main && (quest.CHAPTER, quest.QUEST_NO).CompareTo((master.CHAPTER, master.QUEST_NO)) < 0)
            .MaxBy(quest => (quest.CHAPTER, quest.QUEST_NO));
        // Null when the quest lists its own unlock conditions, or when no main quest comes
        // earlier. Pairs compare by chapter first: for chapter 3 quest 1, with chapter 2 ending at
        // quest 8, the one before is (2, 8). If that is not achieved it is named as the condition;
        // if it is, the chapter step and the tutorial flag decide whether returning to the academy
        // is named.
        if (before == null)
            m_sUnlockCondition.Init(master, m_asDegreeList);
        else if (!GameStateManager.Instance.IsQuestStatus(before.DF, EQuestSTT.Acheive))
            m_sUnlockCondition.Init($"完成「{before.NAME}」", $"完成第{before.CHAPTER}章的主線任務「{before.NAME}」。");
        else if (before.CHAPTER < master.CHAPTER && !TutorialManager.Instance.GetFlag(eTutorial.First_UnlockChapter))
            m_sUnlockCondition.Init("回到學園", $"第{before.CHAPTER}章已經完成，回到皇家學園就能開始新的篇章。");
        else
            m_sUnlockCondition.Init(master, m_asDegreeList);
        m_goDetailRoot.SetActive(false);
    }

    /// <summary>
    /// A cached show passes notify as false, so listeners hear only of fresh answers, and of those
    /// only when m_bUpdateInfo was set. The flag is cleared here, so it serves one show.
    /// </summary>
    void InitProgress(QuestShow info, bool notify)
    {
        var master = MasterData.Quest.Find(info.QST.DF);
        m_sInfo = info;
        if (master != null)
        {
            m_sClearInfo.Init(master, info, m_dInventoryList.GetValueOrDefault(info.QST.DF));
            InitActionButton(master, info);
        }
        if (notify)
            m_sOnUpdateInfoEvent?.Invoke(info.QST);
        m_bUpdateInfo = false;
    }

    /// <summary>The six buttons of the ten-times row keep one colour whatever the pointer does.</summary>
    void SetButtonState()
    {
        var action = m_sAction;
        foreach (var button in (Button[])[action.sDeliveryTenTimesButton, action.sDeliveryTenTimesDisableButton, action.sDeliverySmallButton,
                     action.sDeliverySmallDisableButton, action.sCancelSmallButton, action.sOrderSmallButton])
            button.RefreshLook();
    }

    /// <summary>
    /// Category and group must fit together: a delivery quest in Sub_Normal passes with group Event
    /// or Normal, while one in Event_Normal passes with Event alone.
    /// </summary>
    public static bool IsEnableTenTimes(MasterQuestInfo master) => master.TYPE == EQuestType.Delivery
        && (master is { CATEG: EQuestCategory.Event_Normal, GROUP: EQuestGroup.Event }
            || master is { CATEG: EQuestCategory.Sub_Normal, GROUP: EQuestGroup.Event or EQuestGroup.Normal });

    public static bool IsEnableCancel(EQuestCategory categ) => categ != EQuestCategory.Main;

    /// <summary>Nothing happens when an item's detail window closes.</summary>
    public virtual void UpdateMaterial(InventoryList inv, int updateFav, int gotoAlter) { }
}
