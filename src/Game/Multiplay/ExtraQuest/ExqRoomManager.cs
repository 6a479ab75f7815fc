/*
 * Keeps the open screens as a stack, m_vModeTree, whose last entry is the current one, and matches
 * them to the connection step that OnUpdate advances. Init starts the connection, the windows
 * answer through OnRequest, and both lead to SetMode, which shows a screen or waits for the step
 * that it needs. OnBack removes one entry and closes the scene when none is left. A wish for a
 * room reaches the connection steps through m_eRelationStep, with m_sEnterRoomName and
 * m_isCheckRoomEnter telling which room and whether it must be listed first.
 */
namespace Greenvine.Game;

/// <summary>The extra-quest room scene over the hub: it reaches the lobby and a room, and shows the list, the room party or the party editor.</summary>
public partial class ExqRoomManager : Component
{
    public const string EXQ_ROOM_GROUP = "EXQ";
    public const float LIMIT_ENTRY_RESTRICTION = 20.0f;

    const float ModeWaitStep = 0.5f;
    const float ModeWaitLimit = 10;

    static ExqRoomManager? m_inst;

    /// <summary>From <see cref="Init"/> until the scene closes: the player is in the extra-quest flow.</summary>
    public bool isExtraQuestMode;

    /// <summary>
    /// SetMode compares this with less-than, so the declaration order of eExqPunStep is part of the
    /// logic.
    /// </summary>
    eExqPunStep m_eExqPunStep;
    ERelationPunRoomMode m_eRelationStep;
    /// <summary>
    /// Shared by the disconnect, connect and join steps. That works because they run one after
    /// another and each lowers it before its own request.
    /// </summary>
    bool m_isNetworkEnd;
    bool m_isStepWaitEnd;
    bool m_isLeaveRoomEnd;
    /// <summary>
    /// Tells CheckRoomRequest to look the room up in the list before entering. OnRequest derives it
    /// from the name; Init sets it only when it opens on the room party.
    /// </summary>
    bool m_isCheckRoomEnter = true;
    [Transient] Dictionary<string, object> m_dicRoomCreateOption = [];
    [Transient] Dictionary<string, object> m_dicTakeOverFixRoomOption = [];
    int m_numDepartureMember;
    float m_entryRestrictionTime;

    /// <summary>The members as they were at the clear, by character id, for the result screen.</summary>
    [Transient] public Dictionary<int, ExqClearTarget_MP_CharaData> ClearMPCharaData = [];

    public SceneObject m_trsExQuest;
    public QuestListWindow.ETabKind m_eQuestTab = QuestListWindow.ETabKind.eEXTRA;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The extra-quest screen keeps the running quest-board loader, cleared when it ends.")]
    [Transient] Routine? m_sCorotine;
    [Transient] SceneObject? m_goQuestWnd;
    [Transient] ExqRoomListWindow? m_exqRoomListWindow;
    [Transient] ExqRoomPartyManager? m_exqRoomPartyWindow;
    public SpawnPrefabData m_sExqRoomList;
    public SpawnPrefabData m_sExqRoomParty;
    [Transient] readonly List<EExqRoomMode> m_vModeTree = [];
    [Transient] Action? m_sOnClose;
    string m_sEnterRoomName = "";
    bool m_bReceivePartyInfo;

    public static ExqRoomManager? GetInst() => m_inst;

    /// <summary>The properties that the quest's field creates or joins the room with.</summary>
    public Dictionary<string, object> TakeOverFixRoomOption => m_dicTakeOverFixRoomOption;

    public int DepartureMemberNum { get => m_numDepartureMember; set => m_numDepartureMember = value; }

    public float EntryRestrictionTime { get => m_entryRestrictionTime; set => m_entryRestrictionTime = value; }

    public void SetRoomEntryRestriction(float seconds) => m_entryRestrictionTime = seconds;

    /// <summary>The name part of a room that the player creates: minute, second, user id and a 1.</summary>
    public static string EXQ_CREATE_ROOM_NAME => $"{Clock.Now:mmss}{GameStateManager.Instance.iUserID}1";

    /// <summary>The room's id for the game server, made by the first client that enters a room without one.</summary>
    public static long SettingServerRID => long.TryParse($"11{Clock.Now:ddHHmmss}{GameStateManager.Instance.iUserID}", out var id) ? id : 0;

    /// <summary>The name part of <see cref="m_sEnterRoomName"/>, or empty for a name outside the extra-quest group.</summary>
    public string enterRoomName => EnterNameOf(m_sEnterRoomName);

    /// <summary>
    /// With the group prefix in front, a room made at minute 05, second 30 by user 123 gives back
    /// 05301231. Replace removes the prefix text wherever it occurs, not only at the start.
    /// </summary>
    public static string EnterNameOf(string fullName) =>
        fullName.StartsWith(GameDefine.sExtraQuestRoomGroup, StringComparison.Ordinal)
            ? fullName.Replace(GameDefine.sExtraQuestRoomGroup, "", StringComparison.Ordinal)
            : "";

    public void Init(Action? onClose, EExqRoomMode defaultMode, string targetRoomName, bool isCheckRoomEnter)
    {
        isExtraQuestMode = true;
        Owner.SetActive(true);
        m_sOnClose = onClose;
        m_vModeTree.Clear();
        // Opening straight into a room puts the list beneath it, so that going back leads there
        // instead of closing the scene. eREADY_ROOM lets CheckRoomRequest pass without a choice by
        // the player.
        if (defaultMode == EExqRoomMode.eROOM_PARTY)
        {
            m_isCheckRoomEnter = isCheckRoomEnter;
            m_vModeTree.Add(EExqRoomMode.eROOM_LIST);
            m_sEnterRoomName = targetRoomName;
            m_eRelationStep = ERelationPunRoomMode.eREADY_ROOM;
        }

        FieldHud.HideAreaName();
        // Set before SetMode, which would otherwise judge by a step left from an earlier opening.
        m_eExqPunStep = eExqPunStep.DisconnectRealtime_Init;
        SetMode(defaultMode);
    }

    public void RegistMode(EExqRoomMode mode)
    {
        // A screen shown again, as after OnBack, must not be stacked twice, or going back would
        // land on the same screen.
        if (m_vModeTree.Count == 0 || m_vModeTree[^1] != mode)
            m_vModeTree.Add(mode);
    }

    public bool IsNowMode(EExqRoomMode mode) => m_vModeTree.Count > 0 && m_vModeTree[^1] == mode;

    /// <summary>The windows' request: an empty name with the room party asks for a new room.</summary>
    public void OnRequest(EExqRoomMode next, string enterRoomName)
    {
        // Null counts as empty. Without a name CheckRoomRequest skips the lookup, and JoinOrCreate
        // makes up a new one.
        m_sEnterRoomName = enterRoomName ?? "";
        m_isCheckRoomEnter = m_sEnterRoomName != "";
        if (next == EExqRoomMode.eNONE)
        {
            OnBack();
            return;
        }

        if (next == EExqRoomMode.eROOM_PARTY)
            m_eRelationStep = ERelationPunRoomMode.eREADY_ROOM;
        else if (next == EExqRoomMode.eROOM_LIST)
            m_eRelationStep = ERelationPunRoomMode.eREADY_LIST;
        SetMode(next);
    }

    /// <summary>Back one screen; from the last one the scene closes and the extra-quest flow ends, whoever opened it.</summary>
    public void OnBack()
    {
        // From list and party this leaves the list; from the list alone it leaves nothing and the
        // scene closes. An empty tree closes it as well.
        if (m_vModeTree.Count > 0)
            m_vModeTree.RemoveAt(m_vModeTree.Count - 1);
        HideChat();
        if (m_vModeTree.Count == 0)
        {
            isExtraQuestMode = false;
            var onClose = m_sOnClose;
            // Forgotten before it is invoked, so that a callback that leads back into OnBack does
            // not run twice.
            m_sOnClose = null;
            onClose?.Invoke();
            Owner.SetActive(false);
            return;
        }

        var top = m_vModeTree[^1];
        // Returning to the list means leaving the room, after which the steps go through the
        // connection and the lobby again.
        if (top == EExqRoomMode.eROOM_LIST)
            m_eExqPunStep = eExqPunStep.LeaveRoom_Init;
        // Withdraws the last wish for a room; otherwise RoomList_Wait would go straight on into a
        // room again.
        m_eRelationStep = ERelationPunRoomMode.eNONE;
        SetMode(top);
    }

    public void SetMode(EExqRoomMode mode)
    {
        var needed = mode switch
        {
            EExqRoomMode.eROOM_PARTY => eExqPunStep.PlayerRoom_Wait,
            EExqRoomMode.eROOM_LIST => eExqPunStep.RoomList_Wait,
            _ => eExqPunStep.None,
        };
        // A mode asked for too early is neither shown nor registered yet; the routine calls
        // SetMode again once the step is reached.
        if (m_eExqPunStep < needed)
        {
            Run(SetModeWhenReached(mode, needed));
            return;
        }

        if (ExtraQuestManager.Instance is var quests && quests != null)
            quests.ActivateCollider(false);
        switch (mode)
        {
            case EExqRoomMode.eROOM_LIST:
                ShowRoomList();
                break;
            // A room whose quest is already running bypasses the party screen. The mode is
            // registered first, so that the OnBack behind the refusal dialogs removes this entry
            // and not the screen beneath it.
            case EExqRoomMode.eROOM_PARTY when RealtimeView_MultiPlay.Room is { extraQuestStatus: EExqReadySTT.ePROGRESS }:
                RegistMode(mode);
                JoinQuestInProgress();
                break;
            case EExqRoomMode.eROOM_PARTY:
                ShowRoomParty();
                break;
            case EExqRoomMode.ePARTY_EDIT:
                OpenPartyEditor();
                break;
        }
    }

    /// <summary>A mode that the connection has not reached within ten seconds is dropped.</summary>
    Steps SetModeWhenReached(EExqRoomMode mode, eExqPunStep needed)
    {
        // Counts from 10 down to 0 by 0.5, both ends included: 21 waits, so the mode is dropped
        // after about 10.5 seconds.
        for (var limit = ModeWaitLimit; limit >= 0; limit -= ModeWaitStep)
        {
            yield return Wait.Seconds(ModeWaitStep);
            if (m_eExqPunStep >= needed)
            {
                SetMode(mode);
                yield break;
            }
        }
    }

    void ShowRoomList()
    {
        m_exqRoomListWindow = m_sExqRoomList.GetObject<ExqRoomListWindow>();
        m_exqRoomListWindow.Init(OnRequest, SetCreateRoomOption, OnBack);
        if (ExtraQuestManager.Instance is var quests && quests != null)
            quests.ReadyLock = false;
        RegistMode(EExqRoomMode.eROOM_LIST);
    }

    void ShowRoomParty()
    {
        // The watcher starts only on the way into the room party; a refresh while it is already
        // the current mode starts none.
        if (!IsNowMode(EExqRoomMode.eROOM_PARTY))
            Run(RequestPartyAgainIfSilent());
        m_bReceivePartyInfo = false;
        NetworkManager.PartyMemberInfo(answer =>
        {
            // The scene may have been destroyed before the answer came. After an error the flag
            // stays down, so the watcher asks again.
            if (answer.ERR != 0 || this == null)
                return;

            m_bReceivePartyInfo = true;
            // While the party menu is active the answer counts as received, but the room party is
            // not opened.
            if (Game_UI_Common.Party != null && Game_UI_Common.Party.Owner.IsActive)
                return;

            m_numDepartureMember = 0;
            m_exqRoomPartyWindow = m_sExqRoomParty.GetObject<ExqRoomPartyManager>();
            m_exqRoomPartyWindow.Init(answer.PTY!, OnRequest);
            RegistMode(EExqRoomMode.eROOM_PARTY);
        });
    }

    Steps RequestPartyAgainIfSilent()
    {
        // Waits up to five seconds in steps of one. SetMode then leads back to ShowRoomParty,
        // which starts another watcher, so the request can repeat while no answer has come.
        for (var waits = 0; waits < 5 && !m_bReceivePartyInfo; waits++)
            yield return Wait.Seconds(1);
        if (!m_bReceivePartyInfo && !IsNowMode(EExqRoomMode.eROOM_PARTY))
            SetMode(EExqRoomMode.eROOM_PARTY);
    }

    void OpenPartyEditor()
    {
        var launcher = Academy_Manager.GetInst() is var hub && hub != null ? hub.m_launcher : null;
        if (launcher == null)
            return;

        launcher.OnPartyMenu();
        // Follows OnPartyMenu because it addresses the party screen opened there. eNONE is the
        // mode that OnRequest treats as going back, and the room name is handed along because
        // OnRequest overwrites the stored one.
        Game_UI_Common.Party.SetRequest(OnRequest, EExqRoomMode.eNONE, m_sEnterRoomName);
        RegistMode(EExqRoomMode.ePARTY_EDIT);
    }

    void JoinQuestInProgress()
    {
        var questId = RealtimeView_MultiPlay.QuestID;
        // A locked quest is not joined; answering the dialog goes back one screen.
        if (!ExtraQuestManager.IsUnLockQuest(questId))
        {
            DialogCommon.CreateOKDialog("参加できないクエストだったため入室できませんでした。", _ => OnRequest(EExqRoomMode.eNONE, ""));
            return;
        }

        ExtraQuestManager.Instance!.ReceiveExtraQuest(questId);
        // The status is read again after the quest has been received. Here any status except eNONE
        // is enough to travel; a missing room leads to the dialog.
        if (RealtimeView_MultiPlay.Room is { extraQuestStatus: not EExqReadySTT.eNONE })
            RequestJump();
        else
            DialogCommon.CreateOKDialog("ルームに入室できませんでした。", _ => OnRequest(EExqRoomMode.eNONE, ""));
    }

    public void SetCreateRoomOption(string comment, RoomPlan plan, RoomMemberNum member, bool isFriendOnly)
    {
        // A new dictionary, so that options of an earlier room do not linger. JoinOrCreate passes
        // it on later, so this must be called before the room is requested.
        m_dicRoomCreateOption = [];
        Game_MA_GateManager.SetMultiRequest(true, isFriendOnly ? EPrivateRoom.Friend : EPrivateRoom.All, store: true);
        // Plan 3 with member entry 4 is stored as the text 3,4.
        m_dicRoomCreateOption[GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomPlan)] = $"{plan.iDf},{member.iDf}";
        m_dicRoomCreateOption[GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomComment)] = comment;
        if (ExtraQuestManager.Instance is var quests && quests != null)
            quests.RoomPlanID = plan.iDf;
    }

    public void ActivateReadyButton()
    {
        var party = ExqRoomPartyManager.GetInst();
        if (party != null)
            party.SetReadyButton();
    }

    static void HideChat()
    {
        var chat = Game_UI_Chat_Manager.GetInst();
        if (chat == null)
            return;

        chat.SetFade(false);
        chat.SetActive(false, Game_UI_Chat_Manager.eActiveOrder.All);
    }

    protected override void OnCreate() => m_inst = this;

    /// <summary>The shared screens are made active once at start-up; only an opened scene stops the field controller.</summary>
    protected override void OnEnable()
    {
        m_inst = this;
        if (isExtraQuestMode && Game_Manager.GetInst() is var field && field != null)
            field.Enabled = false;
    }

    protected override void OnDisable()
    {
        // A wish left standing would take the player into a room as soon as a later opening
        // reached RoomList_Wait.
        m_eRelationStep = ERelationPunRoomMode.eNONE;
        m_sExqRoomList?.ReleaseInstance();
        m_sExqRoomParty?.ReleaseInstance();
    }

    protected override void OnDestroy()
    {
        // Cleared only if it still points here, so that another instance that has registered since
        // stays reachable.
        if (m_inst == this)
            m_inst = null;
    }
}
