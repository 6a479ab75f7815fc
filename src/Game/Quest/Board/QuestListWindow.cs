/*
 * Fills the quest board's list page for one tab at a time and keeps its running count. Init sets
 * the starting state, wires the detail window, settles the tab when it was asked for eAUTO, and
 * then runs UpdateSummary, InitTab and InitList, which all read m_eNowTabKind and so must come
 * after that choice. InitList hands the records to the main list, the normal list or the event
 * picker. The static tab and event id outlive the window: OnDisable writes them and OnCreate reads
 * the event id back.
 */
namespace Greenvine.Game;

/// <summary>The list page of the quest board: tabs by quest group, the list of the chosen tab, the detail beside it and the running count.</summary>
public partial class QuestListWindow : QuestWindowBase
{
    /// <summary>
    /// Goes into the count text as "/5"; UpdateOrderNum does not clamp the count against it.
    /// </summary>
    const int OrderLimit = 5;

    static int siEventID;
    /// <summary>
    /// Stays eAUTO until a window is first disabled; from then on it is the tab that was open at
    /// that moment.
    /// </summary>
    static ETabKind seTabKind = ETabKind.eAUTO;

    public SceneObject m_goEventTitle;
    public Label m_sTitle;
    public Picture m_txEventBanner;
    public QuestEventList m_sEventSelect;
    public SceneObject m_goListRoot;
    public SceneObject m_goTabRoot;
    public QuestListTab[] m_asTab = [];
    public QuestMainListView m_sMainList;
    public QuestListView m_sNormalList;
    public SceneObject? m_sCharaList;
    public SpawnPrefabData m_sOrderListWindow = new();
    public SpawnPrefabData m_sMissionDetailWindow = new();
    public SceneObject m_trMissionRoot;
    public Label? m_sMissionBadge;
    public SceneObject m_goOrderInfoRoot;
    public Label m_sOrderTitle;
    public Label m_sOrderNum;
    public Label m_sOrderLimit;
    public SceneObject m_goOrderListButton;
    public SceneObject m_goOtherButton;
    public SceneObject m_goEventButton;
    ETabKind m_eNowTabKind;
    [Transient] DegreeMissionInfo[]? m_asMissionDegreeList;
    [Transient] Action<bool, int, bool>? m_sOnExitEvent;
    bool m_bUpdatePresent;
    int m_iPresentNum;
    int m_iEventID;
    bool m_bGotoShop;
    /// <summary>
    /// Running quests of all groups, shared by reference with the detail window. UpdateSummary
    /// refills this same list rather than making a new one.
    /// </summary>
    [Transient] List<QuestDetail> m_vOrderList = [];
    [Transient] QuestDetailWindow m_sDetail;
    [Transient] BannerInfo? m_sBannerInfo;
    ETabKind m_ePrevTabKind;
    /// <summary>
    /// Taken from the kind that was asked for, before eAUTO is resolved. That is enough, because
    /// ChooseStartTab returns neither of the event kinds.
    /// </summary>
    bool m_bEventOnly;

    static GameStateManager State => GameStateManager.Instance;

    public ETabKind NowTab => m_eNowTabKind;

    bool isActiveEventBtn => !QuestWindow.IsExtraQuest && m_eNowTabKind != ETabKind.eEVENT && State.IsExistEventQuest();
    bool isActiveOrderInfo => m_eNowTabKind is ETabKind.eFREE or ETabKind.eEVENT;
    bool isActiveOrderListBtn => !QuestWindow.IsExtraQuest;

    public static ETabKind GetLastTabKind() => seTabKind;

    public static int GetLastEventID() => siEventID;

    protected override void OnCreate()
    {
        foreach (var tab in m_asTab)
        {
            var button = tab.Owner.GetBelow<Button>(includeInactive: true);
            if (button != null)
                button.Clicked.Add(Handler.Of<ETabKind>(OnChangeTab, tab.Kind));
        }
        // The lesson on a new chapter may point at the main tab.
        if (TutorialManager.Instance.GetNowTutorial() == eTutorial.First_UnlockChapter)
        {
            // The check for an existing TutorialButton keeps a tab from getting a second one.
            foreach (var tab in m_asTab.Where(tab => tab.Kind == ETabKind.eMAIN && tab.Get<TutorialButton>() == null))
                tab.Owner.Add(new TutorialButton());
        }
        // GetQuestList filters event quests by this id, so the event seen last is back in place
        // before a list is built.
        m_iEventID = siEventID;
    }

    protected override void OnDisable()
    {
        m_sOrderListWindow.ReleaseInstance();
        (siEventID, seTabKind) = (m_iEventID, m_eNowTabKind);
    }

    /// <summary>
    /// The order matters: WireDetail finds the detail window that InitList may hide, and the tab
    /// has to be settled before tabs, count and list are built from it.
    /// </summary>
    public void Init(QuestSummary? summary, BannerInfo? bannerInfo, DegreeMissionInfo[]? degree, Action<bool, int, bool> onExit, ETabKind kind)
    {
        Bringin();
        UpdateBadge();
        (m_bGotoShop, m_bUpdatePresent, m_iPresentNum) = (false, false, 0);
        (m_asMissionDegreeList, m_sOnExitEvent, m_sBannerInfo) = (degree, onExit, bannerInfo);
        (m_eNowTabKind, m_bEventOnly) = (kind, kind is ETabKind.eEVENT or ETabKind.eEVENT_SELECT);
        WireDetail();
        UpdateMissionBadge();
        // InitTab compares each tab's kind with m_eNowTabKind, so eAUTO has to become a real tab
        // here.
        if (kind == ETabKind.eAUTO)
            m_eNowTabKind = ChooseStartTab();

        UpdateSummary();
        InitTab();
        InitList();
        // Greets only once the tutorial has ended. The voice is that of the first party member;
        // with no party, or an empty one, id 1 is used.
        if (TutorialManager.Instance.IsEnd())
            Sound_Manager.GetInst().PlayVoice(State.sParty?.FRM is [var first, ..] ? first.DF : 1, ESystemVoiceID.eQUESTBOARD);
    }

    void WireDetail()
    {
        // The search includes inactive objects because InitList hides this window on the event
        // selection page.
        m_sDetail = Owner.GetBelow<QuestDetailWindow>(includeInactive: true)!;
        m_sDetail.CacheClear();
        m_sDetail.SetUpdateInfoEvent(OnUpdateDetail);
        m_sDetail.SetTargetDetailRoot(m_trTargetDetailRoot);
        m_sDetail.SetUpdatePresentNumEvent(OnUpdatePresentNum);
        m_sDetail.DeliveryRoot = Owner.Parent!;
        m_sDetail.SetMissionTitleDetailEvent(OnMissionWindowSelect);
        m_sDetail.SetGotoShopEvent(OnGotoShop);
        m_sDetail.SetUpdateMission(OnUpdateMission);
        m_sDetail.OrderList = m_vOrderList;
    }

    void UpdateMissionBadge()
    {
        if (m_sMissionBadge == null)
            return;
        // Counts the daily missions still to be completed. With no mission data the count is 0,
        // and the badge is hidden.
        var open = State.sDailyMission?.LST?.Count(mission => !mission.IsComplete()) ?? 0;
        m_sMissionBadge.Owner.SetActive(open > 0);
        m_sMissionBadge.Text = open.ToString();
    }

    /// <summary>The side tab when the story waits for a key quest; otherwise the tab of the first running quest in display order.</summary>
    public static ETabKind ChooseStartTab()
    {
        var quests = State.sQuestStatusList;
        bool IsKey(QuestDetail quest) => MasterData.Quest.Find(quest.DF)?.KEY_QUEST > 0;
        // Both halves are needed: a key quest can be accepted and none is running yet. If one key
        // quest runs while another waits, the choice falls through to the running quests below. A
        // quest without master data does not count as a key quest.
        if (!quests.Exists(quest => quest.IsOrder() && IsKey(quest)) && quests.Exists(quest => quest.IsEnableOrder() && IsKey(quest)))
            return ETabKind.eSIDE;

        // FindAll makes a new list, so the sort leaves the order of the game state's own list
        // alone.
        var running = quests.FindAll(quest => quest.IsOrder());
        running.Sort(QuestDetail.Compare);
        foreach (var quest in running)
        {
            // A group without a tab here, such as Event, or a quest without master data gives
            // null, and the next running quest is tried. Running quests sorted as Event, Chara,
            // Side therefore open eCHARA.
            ETabKind? tab = MasterData.Quest.Find(quest.DF)?.GROUP switch
            {
                EQuestGroup.Main => ETabKind.eMAIN,
                EQuestGroup.Chara => ETabKind.eCHARA,
                EQuestGroup.Side => ETabKind.eSIDE,
                EQuestGroup.Normal => ETabKind.eFREE,
                EQuestGroup.Ticket => ETabKind.eTICKET,
                EQuestGroup.Extra => ETabKind.eEXTRA,
                _ => null,
            };
            if (tab != null)
                return tab.Value;
        }
        // Reached when nothing is running, or when no running quest maps to a tab.
        return ETabKind.eFREE;
    }

    /// <summary>
    /// Lists the visible quests of a group, narrowed to the current event when the group is Event.
    /// With enableOrderOnly the achieved ones are left out as well.
    /// </summary>
    public List<QuestDetail> GetQuestList(EQuestGroup group, bool enableOrderOnly)
    {
        // While the extra quest mode is on, the caller's group is ignored, so whichever tab asks
        // gets the extra quests.
        if (QuestWindow.IsExtraQuest)
            group = EQuestGroup.Extra;
        // The property pattern also drops records whose master data is not found, so the tests
        // after it can use master freely.
        return State.sQuestStatusList.FindAll(quest => MasterData.Quest.Find(quest.DF) is { INVISIBLE: false } master && master.GROUP == group
            && !(enableOrderOnly && quest.STT == (int)EQuestSTT.Acheive)
            && (group != EQuestGroup.Event || master.EVENT == m_iEventID));
    }

    public EQuestGroup GetNowGroup() => GetGroup(m_eNowTabKind);

    void InitTab()
    {
        foreach (var tab in m_asTab)
        {
            if (QuestWindow.IsExtraQuest)
            {
                // In extra mode the other tabs are hidden and skip Init; otherwise eEXTRA is the
                // one hidden, though it is still initialised.
                if (tab.Kind != ETabKind.eEXTRA)
                {
                    tab.Owner.SetActive(false);
                    continue;
                }
            }
            else
            {
                tab.Owner.SetActive(tab.Kind != ETabKind.eEXTRA);
            }
            tab.Init(true, tab.Kind == m_eNowTabKind);
        }
    }

    void InitList()
    {
        // The ribbon names the board that the player is on: the event quests have a board of their own.
        m_sTitle.Text = m_eNowTabKind is ETabKind.eEVENT or ETabKind.eEVENT_SELECT ? "活動任務" : "任務";
        // The event picker replaces the whole list, so this branch returns early and leaves the
        // count and the list's buttons untouched.
        if (m_eNowTabKind == ETabKind.eEVENT_SELECT)
        {
            m_goListRoot.SetActive(false);
            m_sEventSelect.Owner.SetActive(true);
            m_sEventSelect.Init(m_sBannerInfo, OnSelectEvent);
            m_goEventTitle.SetActive(true);
            m_sDetail.Owner.SetActive(false);
            return;
        }

        m_goListRoot.SetActive(true);
        m_sEventSelect.Owner.SetActive(false);
        m_goEventTitle.SetActive(m_eNowTabKind == ETabKind.eEVENT);
        if (m_eNowTabKind == ETabKind.eEVENT)
            UIAssetBundleTexture.Regist(UIDefine.GetEventBanner(m_iEventID), m_txEventBanner);
        // The event board has no group tabs: they and the other button go away together, while the
        // event button follows isActiveEventBtn.
        m_goTabRoot.SetActive(m_eNowTabKind != ETabKind.eEVENT);
        m_goOtherButton.SetActive(m_eNowTabKind != ETabKind.eEVENT);
        m_goEventButton.SetActive(isActiveEventBtn);
        if (m_eNowTabKind == ETabKind.eMAIN)
        {
            // Main records are picked by category through MainRecords, not by group through
            // GetQuestList, so the extra quest override does not reach them.
            var main = QuestMainListView.MainRecords(State.sQuestStatusList);
            m_sNormalList.Owner.SetActive(false);
            m_sMainList.Owner.SetActive(true);
            m_sMainList.Init(main, m_asMissionDegreeList);
        }
        else
        {
            m_sMainList.Owner.SetActive(false);
            m_sNormalList.Owner.SetActive(true);
            // Passing false keeps achieved quests in the list.
            m_sNormalList.Init(m_eNowTabKind, GetQuestList(GetNowGroup(), false), m_asMissionDegreeList);
        }

        // The count belongs to the current tab's group, so it is worked out again whenever the
        // list is rebuilt.
        UpdateOrderNum();
        m_goOrderInfoRoot.SetActive(isActiveOrderInfo);
        m_goOrderListButton.SetActive(isActiveOrderListBtn);
        if (m_sCharaList != null)
            m_sCharaList.SetActive(false);
    }

    void UpdateSummary()
    {
        m_vOrderList.Clear();
        m_vOrderList.AddRange(State.sQuestStatusList.Where(quest => quest.IsOrder()));
        UpdateOrderNum();
        // Allows a call before WireDetail has found the window; WireDetail hands over the same
        // list itself.
        if (m_sDetail != null)
            m_sDetail.OrderList = m_vOrderList;
    }

    void UpdateOrderNum()
    {
        var group = GetNowGroup();
        // Counts running quests of the current tab's group only. With three in this group and one
        // in another, the label reads "3/5". Hidden quests count too, and on the event tab the
        // quests of all events are added together.
        var count = State.sQuestStatusList.Count(quest => quest.IsOrder() && MasterData.Quest.Find(quest.DF)?.GROUP == group);
        m_sOrderTitle.Text = OrderTitle(m_eNowTabKind);
        m_sOrderNum.Text = count.ToString();
        m_sOrderLimit.Text = "/" + OrderLimit;
    }

    void UpdateList()
    {
        // The chapters' bars too: a chapter whose quest was just accepted shows it under way at once.
        if (m_eNowTabKind != ETabKind.eMAIN)
            m_sNormalList.UpdateInfo();
        else
            m_sMainList.UpdateInfo();
        // The character list is optional in the layout, so it may be null.
        if (m_sCharaList != null)
            m_sCharaList.SetActive(false);
    }

    public void UpdateBadge()
    {
        // Asked once and given to each side tab, while the normal list works out its own badges.
        var badge = IsNeedKeyBadge();
        foreach (var tab in m_asTab.Where(tab => tab.Kind == ETabKind.eSIDE))
            tab.UpdateBadge(badge);
        m_sNormalList.UpdateBadge();
    }
}
