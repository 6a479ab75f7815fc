/*
 * Keeps the state of the room screen and fills it from the current room. Init covers the slots
 * past the limit, sets up the chat and the room's shared properties, writes the texts, quest and
 * ready button, and starts the member list and the animations. SetRoomViewInfo can run again later
 * to bring the texts, the quest and the button up to date. OnClose starts the closing animation,
 * and OnCloseEnd then hands m_eNext to the request callback.
 */
namespace Greenvine.Game;

/// <summary>The room before departure: its settings, the owner's quest, the members, and the ready and departure protocol.</summary>
public partial class ExqRoomPartyManager : UIWindowBase
{
    public const string TemplatePath = "UI/UI_Quest/UI_ExqRoomParty";
    const float CostWaitSeconds = 0.5f;
    const int CostWaits = 6;

    static ExqRoomPartyManager? m_inst;

    public Label m_sTitle;
    public Label m_sComment;
    public Label m_sPlan;
    public QuestClearInfo m_sQuestClearInfo;
    public AnimationController m_sAnimCtr;
    public AnimationController m_sMainMenuAnim;
    public ExqRoomPartyMemberList m_sMemberList;
    public ExqRoomPartyFormation m_sFormationChange;
    public List<SceneObject> m_sBlackWidList = [];
    public SceneObject m_trQuestTargetDetailRoot;
    public Game_UI_Status? m_uiStatus;
    public ExqRoomCreateRoomWindow m_roomEditSettingsWindow;
    public SpawnPrefabData m_goRoomMemberWindow;
    public Sprite m_spReadyBtnBlackSheet;
    public Label m_lQuestReady;
    public Button m_btnRoomSetting;
    public Button m_btnRoomDissolution;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",

        Justification = "The room's party window keeps the player's party record given to Init.")]
    [Transient] PartyInfo? m_sPartyInfo;
    [Transient] ExqRoomRequest? m_sRequest;
    /// <summary>
    /// Where to go after closing. Set it before OnClose, or the eNONE from Init is handed on.
    /// </summary>
    EExqRoomMode m_eNext;
    /// <summary>
    /// Kept for DispTargetDetail, which reads the targets from it; a blank quest when none can be
    /// shown.
    /// </summary>
    [Transient] MasterQuestInfo? m_sShownQuest;

    /// <summary>A member-list refresh is running.</summary>
    public bool m_updatingRoomInfo;

    public static ExqRoomPartyManager? GetInst() => m_inst;

    /// <summary>
    /// Read anew at each use and null without a room, so take it into a local when several values
    /// must belong together.
    /// </summary>
    static RoomInfo? Room => RealtimeView_MultiPlay.Room;

    static ExtraQuestManager? Quests => ExtraQuestManager.Instance;

    /// <summary>
    /// Without an ExtraQuestManager the room counts as unlocked.
    /// </summary>
    static bool IsReadyLocked => Quests != null && Quests.ReadyLock;

    /// <summary>
    /// Falls back to 4, the number of slots built, when the room or its limit is missing.
    /// </summary>
    static int MemberLimit => Room?.roomMemberNum?.NumLimitMember ?? 4;

    public void Init(PartyInfo info, ExqRoomRequest req)
    {
        Owner.SetActive(true);
        // With a limit of 2, the slots at index 2 and 3 are covered.
        for (var i = 0; i < m_sBlackWidList.Count; i++)
            m_sBlackWidList[i].SetActive(i >= MemberLimit);

        m_sRequest = req;
        m_eNext = EExqRoomMode.eNONE;
        var chat = Game_UI_Chat_Manager.GetInst();
        if (chat != null)
        {
            chat.SetFade(false);
            chat.SetMode(Game_UI_Chat_Manager.eMode.ExqRoom);
            chat.SetActive(true, Game_UI_Chat_Manager.eActiveOrder.All);
            chat.SetActive_Screen(true);
        }

        if (Room is { } room)
        {
            // Only the owner may take others off the list; the relay would turn a member's emptying away.
            if (room.isOwner) room.SetCustomProperties(ERealtimeHashKey.eExqRetireUserIDList, "");
            if (ExqRoomManager.GetInst() is var scene && scene != null && scene.EntryRestrictionTime > 0)
                room.SetCustomProperties(ERealtimeHashKey.eExqReadySTT, (int)EExqReadySTT.eNONE);
            ExqRoomPartyMemberList.PublishRoom();
        }

        SetRoomViewInfo(null);
        SetReadyButton();
        m_sPartyInfo = info;
        m_sMemberList.Init(info, this);
        m_sFormationChange.Owner.SetActive(false);
        m_sMainMenuAnim.PlayInAnimation(true);
        m_sAnimCtr.PlayInAnimation(true);
        UISound.Play(eSoundID.system_005);
    }

    /// <summary>
    /// The callback runs once the quest panel is filled: directly when no quest can be shown,
    /// otherwise when the quest's data arrives. Without a room it does not run.
    /// </summary>
    public void SetRoomViewInfo(Action? callback)
    {
        if (Room is not { } room)
            return;

        // An empty owner name leaves the previous title in place.
        if (room.ownerUserName != "")
            m_sTitle.Text = Markup.Plain(room.ownerUserName) + "のルーム";
        m_sComment.Text = Markup.Plain(room.comment);
        m_sPlan.Text = room.roomPlan?.sTitle ?? "";
        m_btnRoomSetting.Owner.SetActive(room.isOwner);
        m_btnRoomDissolution.Owner.SetActive(room.isOwner);
        SetReadyButton();
        SetQuestData(callback);
    }

    public void SetReadyButton()
    {
        if (m_spReadyBtnBlackSheet == null || m_lQuestReady == null || Room is not { } room)
            return;

        // Both roles need a chosen quest and no lock; the owner also needs CheckReadyMemberFull.
        // So with a quest chosen and one member not ready, a member can tap but the owner cannot.
        var usable = room.questId != 0 && !IsReadyLocked && (!room.isOwner || m_sMemberList.CheckReadyMemberFull());
        m_spReadyBtnBlackSheet.Owner.SetActive(!usable);
        m_lQuestReady.Text = room.isOwner ? "出発" : IsReadyLocked ? "準備OK!" : "準備完了";
    }

    void SetQuestData(Action? callback)
    {
        var questId = Room?.questId ?? 0;
        var master = MasterData.Quest.Find(questId);
        // If the id is 0, the master entry is missing or there is no scene, the panel shows the
        // unselected state.
        if (questId != 0 && master != null && ExqRoomManager.GetInst() is var scene && scene != null)
        {
            scene.GetQuestShow(questId, (show, inventory) =>
            {
                if (this == null)
                    return;

                m_sQuestClearInfo.Init(master, show, inventory);
                callback?.Invoke();
            }, null);
        }
        else
        {
            // A blank quest instead of null, so that SetDispCost below has an object to work on.
            master = new MasterQuestInfo();
            master.SetNotSelectedData();
            m_sQuestClearInfo.Init_NotSelect(EQuestType.Subjugation);
            callback?.Invoke();
        }

        // Set without waiting for the answer to GetQuestShow.
        m_sShownQuest = master;
        Run(SetDispCost(master));
    }

    Steps SetDispCost(MasterQuestInfo quest)
    {
        // Missing parts are filled in on the quest object itself, so that the DF read below cannot
        // meet a null.
        quest.COST ??= new CostInfo();
        quest.COST.WTH ??= new DfCntInfo();
        // The status bar may not be there yet. Up to seven checks with six waits of 0.5 seconds
        // between them give it 3 seconds; after that the cost is not shown.
        for (var waits = 0; ; waits++)
        {
            if (m_uiStatus != null)
            {
                m_uiStatus.SetViewEtcWealth(quest.COST.WTH.DF);
                yield break;
            }

            if (waits >= CostWaits)
                yield break;
            yield return Wait.Seconds(CostWaitSeconds);
        }
    }

    public void DispTargetDetail()
    {
        // Only the first target is used; a null or empty target list ends the method here.
        if (Room is not { questId: not 0 } || m_sShownQuest?.GetTargetList() is not [var target, ..])
            return;

        switch (m_sShownQuest.TYPE)
        {
            // An enemy missing from the master data fails the guard, and as no other case takes
            // Subjugation, nothing opens.
            case EQuestType.Subjugation when MasterData.Enemy.Find(target.DF) is { } enemy:
                DetailWindow().Init(enemy, null);
                break;
            case EQuestType.Alter or EQuestType.Delivery or EQuestType.Alchemy or EQuestType.Item or EQuestType.TalkDelivery:
                NetworkManager.FairyItem(target.DF, answer =>
                {
                    if (answer.ERR == 0 && this != null)
                        DetailWindow().InitHowto(target.DF, answer.API, null);
                });
                break;
        }
    }

    ItemDetailWindow DetailWindow() => ItemDetailWindow.In(m_trQuestTargetDetailRoot);

    /// <summary>Whether a window of the room lies over the party screen: the member list, the settings, the formation or a detail.</summary>
    public bool IsCovered
    {
        get
        {
            if (IsOpenMemberListWindow() || m_roomEditSettingsWindow.Owner.IsActive || m_sFormationChange.Owner.IsActive)
                return true;
            // Detail windows are children of this root, and a hidden one does not count.
            foreach (var detail in m_trQuestTargetDetailRoot.Children)
            {
                if (detail.IsActive)
                    return true;
            }

            return false;
        }
    }

    public bool IsOpenMemberListWindow() => m_goRoomMemberWindow.m_goInstance != null && m_goRoomMemberWindow.m_goInstance.IsActive;

    public void CloseMemberListWindow()
    {
        if (m_goRoomMemberWindow.m_goInstance != null)
            m_goRoomMemberWindow.m_goInstance.Get<ExqRoomMemberWindow>()!.OnClose();
    }

    public override void OnClose()
    {
        // Set before the animation starts, so its end finds the method to call. The method is
        // called by name, and nameof keeps that name right when it is renamed.
        m_sAnimCtr.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnimCtr.PlayOutAnimation(true);
        UISound.Play(eSoundID.system_003);
    }

    protected override void OnCloseEnd()
    {
        // The callback runs before the window is hidden.
        m_sRequest?.Invoke(m_eNext, "");
        Owner.SetActive(false);
    }

    protected override void OnEnable() => m_inst = this;

    protected override void OnDisable()
    {
        // Clears only its own entry: if another window has been enabled meanwhile, m_inst already
        // points to that one.
        if (m_inst == this)
            m_inst = null;
        // A lock left over would make the buttons refuse taps when the window is next enabled.
        if (Quests != null)
            Quests.ReadyLock = false;
    }
}
