/*
 * Shows the room's members and checks the room on each update. Init must come first, since it
 * supplies the party and the manager and makes the panels. OnUpdate then compares the panels with
 * the room, starts a refresh when one is requested, counts down to the preparation state and
 * checks the number of members, while a separate routine watches that the owner is present.
 * Requests for a refresh travel through the hub's isUpdateExqRoom flag, which UpdateRoomInfo
 * consumes.
 */
namespace Greenvine.Game;

/// <summary>The room's members in four slots, kept in step with the room; it also notices a vanished owner and a room over its limit.</summary>
public partial class ExqRoomPartyMemberList : Component
{
    public const float SYNC_CHECK_TIME = 3.0f;
    const int Slots = 4;
    const float StuckFillSeconds = 2.0f;
    const float RoomViewWaitStep = 0.1f;
    const int RoomViewLooks = 20;
    const float ServerProfileSeconds = 3.0f;
    const int SurplusRecheckFrames = 600;
    const int OwnerLooks = 4;

    public SceneObject m_goPrefab;
    public AnimationController[] m_asLocRootAnim = [];
    [Transient] public List<PartyEditMemberInfo> m_vInfoList = [];
    [Transient] List<PartyMember> m_vPartyMemberList = [];
    [Transient] List<FriendDetail> m_vFriendDetailList = [];
    public bool isUpdateReadyStatus = true;
    public bool isValidateRoomUsers;
    /// <summary>
    /// Counts updates, not seconds, while isValidateRoomUsers is off.
    /// </summary>
    int countValidateRoomUsersRecheck;
    [Transient] ExqRoomPartyManager? m_partyManager;
    [Transient] PartyInfo? m_party;
    public bool isActiveExistOwner;
    bool isCheckingExistOwner;
    /// <summary>
    /// Up while a fill is in progress, and from the start until Init, so a refresh begun before
    /// Init waits for it, though at most StuckFillSeconds.
    /// </summary>
    bool isWaitUpdate = true;
    float syncTimer;
    [Transient] Dictionary<long, FriendProfileResponse> dicClsFPRes = [];
    /// <summary>
    /// Remembers a request that came during a refresh, so that it is served afterwards.
    /// </summary>
    bool m_bStockUpdate;

    /// <summary>
    /// Holds the other members only, without the local player. Each fill puts a new list in place,
    /// so read the property again rather than keep its result.
    /// </summary>
    public List<PartyMember> PartyMemberList => m_vPartyMemberList;
    public List<FriendDetail> FriendDetailList => m_vFriendDetailList;

    static RoomInfo? Room => RealtimeView_MultiPlay.Room;

    static IEnumerable<MultiPlay_CharaData> Records => RealtimeView_MultiPlay.CharaList.Values;

    public void Init(PartyInfo party, ExqRoomPartyManager partyManager)
    {
        (m_party, m_partyManager) = (party, partyManager);
        (isUpdateReadyStatus, isValidateRoomUsers) = (true, true);
        InitMemberChara();
        RealtimeView_MultiPlay.Send_ExqRoomInfo(new ExqRoom_SendArgParam());
        isWaitUpdate = false;
    }

    public void InitMemberChara()
    {
        // The panels are made once and reused by later calls. They follow the order of
        // m_asLocRootAnim, which therefore decides where each slot stands.
        if (m_vInfoList.Count == 0)
        {
            foreach (var root in m_asLocRootAnim)
            {
                var panel = Util.InstantiateInChildren(m_goPrefab, root.Owner, false, true, true);
                panel.Name = m_goPrefab.Name;
                Readable.AtScale(panel, root.Owner.LocalScale.X);
                m_vInfoList.Add(panel.Get<PartyEditMemberInfo>()!);
            }
        }

        foreach (var panel in m_vInfoList)
        {
            panel.Init(0, null);
            panel.Owner.LocalPosition = Vector3.Zero;
        }

        foreach (var root in m_asLocRootAnim)
        {
            root.Owner.SetActive(true);
            root.PlayInAnimation(true);
        }
    }

    /// <summary>The owner never declares ready, so the room is ready when everybody else has.</summary>
    public bool CheckReadyMemberFull()
    {
        if (Room is not { } room)
            return false;

        var records = Records.ToList();
        // The count must match exactly: four records need three of them in the ready list, and an
        // owner alone with nobody listed passes as 1 == 1 + 0.
        return records.Count == 1 + records.Count(record => room.ExqReadyUserList.Contains(record.UserID));
    }

    public bool isSyncMultiData
    {
        get
        {
            var shown = m_vInfoList.Where(panel => panel.MpCharaData != null).Select(panel => panel.MpCharaData!.UserID).ToList();
            var records = Records.ToList();
            // Equal counts aren't enough: panels showing users 11 and 12 against records of 11 and
            // 13 agree in number, but 13 isn't shown, so the room is out of step.
            return shown.Count == records.Count && records.TrueForAll(record => shown.Contains(record.UserID));
        }
    }

    /// <summary>
    /// Lets a waiting refresh go ahead and starts the sync interval over.
    /// </summary>
    public void ResetUpdateFlg() => (isWaitUpdate, syncTimer) = (false, 0);

    public void Bringin()
    {
        foreach (var root in m_asLocRootAnim)
        {
            root.Owner.SetActive(true);
            root.PlayInAnimation(true);
        }
    }

    public void Dismiss()
    {
        // Only the first root reports the end of its animation, and OnDissmissEnd then closes all
        // the roots together.
        if (m_asLocRootAnim.Length > 0)
            m_asLocRootAnim[0].SetOnEndMethod(Owner, nameof(OnDissmissEnd));
        foreach (var root in m_asLocRootAnim)
            root.PlayOutAnimation(true);
    }

    public void OnDissmissEnd()
    {
        foreach (var root in m_asLocRootAnim)
        {
            root.SetOutAnimEnd();
            root.Owner.SetActive(false);
        }
    }

    public bool IsAnimEnd() => m_asLocRootAnim.All(root => root.IsAnimationEnd());

    /// <summary>
    /// Puts the roots in their closed state even when the component is disabled before the out
    /// animation has ended.
    /// </summary>
    protected override void OnDisable() => OnDissmissEnd();

    protected override void OnUpdate()
    {
        if (isActiveExistOwner && !isCheckingExistOwner)
            Run(ExistRoomOwner());
        // Comes before UpdateRoomInfo, so a mismatch found here starts its refresh in the same
        // update.
        CheckSync();
        UpdateRoomInfo();
        SetReadyStatus();
        ValidateRoomUsers();
    }

    void CheckSync()
    {
        syncTimer += Clock.Delta;
        if (syncTimer <= SYNC_CHECK_TIME)
            return;

        if (!isSyncMultiData)
            RequestRefresh();
        syncTimer = 0;
    }

    /// <summary>
    /// The lobby lists a room by its ready state, and the table is otherwise published only when members come and go, so a room
    /// whose owner is alone would never be listed: its master publishes the change at once.
    /// </summary>
    public static void PublishRoom()
    {
        if (RealtimeView_MultiPlay.IsEnabled && RealtimeView_MultiPlay.IsMaster)
            RoomClient.Instance.PublishProperties();
    }

    static void RequestRefresh()
    {
        if (RealtimeView_MultiPlay.SharedInstance is var hub && hub != null)
            hub.isUpdateExqRoom = true;
    }

    void UpdateRoomInfo()
    {
        var hub = RealtimeView_MultiPlay.SharedInstance;
        if (hub == null || m_partyManager == null)
            return;

        // A stored request becomes a normal one once the running refresh has lowered
        // m_updatingRoomInfo.
        if (m_bStockUpdate && !m_partyManager.m_updatingRoomInfo)
        {
            m_bStockUpdate = false;
            hub.isUpdateExqRoom = true;
        }

        if (!hub.isUpdateExqRoom)
            return;

        hub.isUpdateExqRoom = false;
        // The first request during a refresh is stored. If another arrives while one is stored, a
        // second refresh starts at once and waits on isWaitUpdate before it touches the panels.
        if (!m_partyManager.m_updatingRoomInfo || m_bStockUpdate)
        {
            m_partyManager.m_updatingRoomInfo = true;
            Run(ExecUpdateRoomInfo());
        }
        else
        {
            m_bStockUpdate = true;
        }
    }

    void SetReadyStatus()
    {
        if (!isUpdateReadyStatus || Room is not { } room || room.extraQuestStatus is EExqReadySTT.ePREPARATION or EExqReadySTT.ePROGRESS)
            return;

        var scene = ExqRoomManager.GetInst();
        if (scene == null)
            return;

        // The time runs down only while the room exists and is in neither preparation nor
        // progress. At zero or below the state is set, and isUpdateReadyStatus is lowered so that
        // this happens once for each Init.
        scene.EntryRestrictionTime -= Clock.Delta;
        Log.Info("m_entryRestrictionTime:" + scene.EntryRestrictionTime);
        if (scene.EntryRestrictionTime > 0)
            return;

        Log.Info("ERealtimeHashKey.eExqReadySTT : EExqReadySTT.ePREPARATION");
        room.SetCustomProperties(ERealtimeHashKey.eExqReadySTT, (int)EExqReadySTT.ePREPARATION);
        PublishRoom();
        isUpdateReadyStatus = false;
    }

    void ValidateRoomUsers()
    {
        if (!isValidateRoomUsers)
        {
            // The check comes back on the 601st update after it was turned off, and is made from
            // the update after that.
            if (++countValidateRoomUsersRecheck > SurplusRecheckFrames)
                (countValidateRoomUsersRecheck, isValidateRoomUsers) = (0, true);
            return;
        }

        var limit = Room?.roomMemberNum?.NumLimitMember ?? 4;
        var records = Records.ToList();
        if (records.Count <= limit)
            return;

        // Every client can reach the same verdict, but only the one with the highest ID leaves:
        // with IDs 1 to 5 and a limit of four, player 5 goes back and the others stay.
        var newest = records.MaxBy(record => record.ID)!;
        if (newest.UserID != GameStateManager.Instance.iUserID)
            return;

        isValidateRoomUsers = false;
        if (m_partyManager != null)
            m_partyManager.OnBack(false);
    }

    Steps ExistRoomOwner()
    {
        isCheckingExistOwner = true;
        // The owner must be missing in four looks a second apart, so a short gap in the records
        // doesn't break up the party; Breakup comes about four seconds after the first look.
        // Finding the owner ends this routine, and OnUpdate starts a new one. After a breakup, the
        // watch rests until a fill raises isActiveExistOwner again.
        for (var look = 1; ; look++)
        {
            if (Room is { } room && Records.Any(record => record.UserID == room.ownerUserId))
            {
                isCheckingExistOwner = false;
                yield return Wait.Frame;
                yield break;
            }

            yield return Wait.Seconds(1);
            if (look < OwnerLooks)
                continue;

            isActiveExistOwner = false;
            if (m_partyManager != null)
                m_partyManager.Breakup();
            isCheckingExistOwner = false;
            yield break;
        }
    }
}
