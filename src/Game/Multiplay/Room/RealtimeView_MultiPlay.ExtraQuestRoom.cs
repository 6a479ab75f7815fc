/*
 * Carries an extra quest room's settings and orders between its members. Send_ExqRoomInfo
 * broadcasts one member's view; Receive_ExqRoomInfo writes the settings into the room only when
 * the relay names the sender as owner, and otherwise takes from it little more than its ready
 * mark. Breakup and departure also obey the owner alone. Most receivers act through
 * WithExtraQuest, which does nothing while no ExtraQuestManager exists. On departure the members
 * leave at once, while the owner waits in DepartLast until the other records are gone.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>Encodes as the single zero byte of the messages that carry no record.</summary>
    const int Signal = 0;

    public static bool IsExtraQuestMode => ExtraQuestManager.Instance != null && ExtraQuestManager.Instance.IsExtraQuestMode();
    public static bool IsExtraQuestCleared => ExtraQuestManager.Instance != null && ExtraQuestManager.Instance.IsClear();

    static long LocalUserID => GameStateManager.Instance.iUserID;

    public static void Send_ExqRoomInfo(ExqRoom_SendArgParam param)
    {
        var isOwner = Room is { isOwner: true };
        // A member sends the room's present quest instead of param.QuestDF, so only the owner's
        // message can bring in a different one. Without a room, QuestID gives 0.
        Call(nameof(Receive_ExqRoomInfo), CallTarget.All, new RpcExqRoomInfo
        {
            userId = LocalUserID,
            roomPlan = param.RoomPlanDF,
            roomMemNum = param.RoomMemNumDF,
            roomComment = param.RoomComment,
            transferOwnerId = param.TransferOwnerID,
            isReady = param.ReadyFlg,
            questId = isOwner ? param.QuestDF : QuestID,
            forceKickUserId = param.ForceKickUserID,
        });

        // The relay takes the owner's settings, and a hand-over, from the owner alone; every member takes the owner from the relay.
        if (!isOwner || Room is not { } room) return;

        // An id of 0 means no hand-over, and naming the present owner again changes nothing. The
        // id is stored as text.
        if (param.TransferOwnerID != 0 && param.TransferOwnerID != room.ownerUserId)
            room.SetCustomProperties(ERealtimeHashKey.eExqOwnerUserID, param.TransferOwnerID.ToString());
        Client.PublishProperties();

        // The kicked client is told to go, and the relay takes its place whether it goes or not.
        if (param.ForceKickUserID != 0 && param.ForceKickUserID != LocalUserID) Client.RemoveMember(param.ForceKickUserID);
    }

    /// <summary>
    /// The receivers of the Signal messages never read the payload; the call itself is the order.
    /// </summary>
    public static void Send_ExqBreakup() => Call(nameof(Receive_ExqBreakup), CallTarget.All, Signal);
    public static void Send_ExqDeparture() => Call(nameof(Receive_ExqDeparture), CallTarget.All, Signal);
    public static void Send_ExqOwnerQuestFailed() => Call(nameof(Receive_ExqOwnerQuestFailed), CallTarget.All, Signal);
    /// <summary>
    /// Goes to the others only, so the sender's own m_isExqOwnerRoomCreateEnd is not set by this
    /// message.
    /// </summary>
    public static void Send_ExqOwnerRoomCreate() => Call(nameof(Receive_ExqOwnerRoomCreate), CallTarget.Others, Signal);

    public static void Send_ExqCancelOrder(int questDF) =>
        Call(nameof(Receive_ExqCancelOrder), CallTarget.All, new RpcExqCancelOrderData { questDF = questDF });

    /// <summary>
    /// Goes to the sender as well, so its own clear runs through Receive_ExqQuestClear like
    /// everybody else's.
    /// </summary>
    public static void Send_ExqQuestClear(int keyCharaMatchCount) =>
        Call(nameof(Receive_ExqQuestClear), CallTarget.All, new RpcExqQuestClear { keyCharaMatchCount = keyCharaMatchCount });

    public static void Send_ExqReturnRoom(string roomName) =>
        Call(nameof(Receive_ExqReturnRoom), CallTarget.Others, new RpcExqReturnRoom { roomName = roomName });

    /// <summary>The user that the relay vouches for.</summary>
    static long UserOf(RoomPlayer sender) => sender.ID == Client.LocalActor ? LocalUserID : sender.UserId;
    /// <summary>
    /// Without a room the owner is null, which equals no user id, so nobody passes as owner.
    /// </summary>
    static bool IsFromOwner(RoomPlayer sender) => Room?.ownerUserId == UserOf(sender);

    /// <summary>
    /// Looks the manager up anew at each call and drops the action silently when there is none, so
    /// callers cannot tell whether it ran.
    /// </summary>
    static void WithExtraQuest(Action<ExtraQuestManager> act)
    {
        if (ExtraQuestManager.Instance != null) act(ExtraQuestManager.Instance);
    }

    [RoomCall]
    void Receive_ExqRoomInfo(byte[] msgpack, RoomPlayer sender)
    {
        // Messages that cannot be read, or that arrive after the room is gone, change nothing.
        if (!Read(msgpack, out RpcExqRoomInfo? message) || Room is not { } room) return;

        // Only the owner's copy of the settings counts: a member's copy may be stale and would undo the owner's changes. Any member's
        // message still has the others order the room's quest as it stands, since a newcomer announces itself with one.
        var isFromOwner = IsFromOwner(sender);
        if (isFromOwner)
        {
            // Plan and member count share one property: plan 2 with 4 members is stored as "2,4".
            // A reader has to split it in that order.
            room.SetCustomProperties(ERealtimeHashKey.eRoomPlan, $"{message.roomPlan},{message.roomMemNum}");
            room.SetCustomProperties(ERealtimeHashKey.eRoomComment, message.roomComment ?? "");
            TakeQuest(room, message.questId);
        }
        else if (!room.isOwner)
            WithExtraQuest(manager => manager.ReceiveExtraQuest(room.questId));

        // A ready mark counts only for the sender itself: a message from user 7 that names user 9
        // marks nobody.
        if (message.isReady && message.userId == UserOf(sender)) MarkReady(room, message.userId);
        if (isFromOwner) ObeyOwner(room, message);
        // Set for any readable message, the owner's or not, since a ready mark alone also changes
        // the room.
        isUpdateExqRoom = true;
    }

    static void TakeQuest(RoomInfo room, int questId)
    {
        // Compared before the property is written, because the write below replaces the quest that
        // it is compared with.
        var isChanged = room.questId != questId;
        room.SetCustomProperties(ERealtimeHashKey.eQuestID, questId);
        // Members are handed the quest even when it is unchanged. The owner only announces it,
        // once per change, and only when the master data knows the id.
        if (!room.isOwner) WithExtraQuest(manager => manager.ReceiveExtraQuest(questId));
        else if (isChanged && MasterData.Quest.Find(questId) is { } quest) SendSystemLine(SystemLine.QuestOrdered, quest.NAME);
    }

    static void MarkReady(RoomInfo room, long userId)
    {
        // Ready messages may repeat, as the flag travels with each settings message; the user is
        // listed and announced once.
        if (room.ExqReadyUserList.Contains(userId)) return;

        room.ExqReadyUserList.Add(userId);
        // Only the ready member's own client sends the line, so the clients do not each send one
        // for the same member.
        if (userId == LocalUserID) SendSystemLine(SystemLine.Ready, GetUserDispName(userId));
    }

    /// <summary>The new owner itself comes with the owner's next publication, which follows the message.</summary>
    static void ObeyOwner(RoomInfo room, RpcExqRoomInfo message)
    {
        // Sent by the client that is to become owner, and not when it holds the role already.
        if (room.ownerUserId != message.transferOwnerId && message.transferOwnerId == LocalUserID)
            SendSystemLine(SystemLine.BecameOwner, GetUserDispName(LocalUserID));

        // 0 means that nobody is kicked. Only the client whose user is named leaves; the others
        // pass over it.
        if (message.forceKickUserId != 0 && message.forceKickUserId == LocalUserID) WithExtraQuest(manager => manager.ExecForceExitRoom());
    }

    [RoomCall]
    static void Receive_ExqBreakup(byte[] msgpack, RoomPlayer sender)
    {
        if (!IsFromOwner(sender)) return;

        var party = ExqRoomPartyManager.GetInst();
        // With a party manager the party is broken up through it; without one the member is taken
        // out by the extra quest manager.
        if (party != null) party.Breakup();
        else WithExtraQuest(manager => manager.ExecForceExitRoom());
    }

    [RoomCall]
    void Receive_ExqDeparture(byte[] msgpack, RoomPlayer sender)
    {
        var party = ExqRoomPartyManager.GetInst();
        if (party == null || !IsFromOwner(sender)) return;

        // Switched off before anybody leaves, so that the departures that follow are not posted
        // one by one.
        IsSendJoinLeftSystemMessage = false;
        if (Room is { isOwner: true }) Run(DepartLast(party));
        else party.Departure();
    }

    /// <summary>
    /// Runs across frames on the owner's client. With four records in m_charaList it waits until
    /// three are gone and only one is left.
    /// </summary>
    static Steps DepartLast(ExqRoomPartyManager party)
    {
        while (m_charaList.Count > 1) yield return Wait.Frame;
        // Checked again, because the party manager may have gone during the frames spent waiting.
        if (party != null) party.Departure();
    }

    [RoomCall]
    static void Receive_ExqCancelOrder(byte[] msgpack)
    {
        // The message reaches the owner too, which ignores it here.
        if (!Read(msgpack, out RpcExqCancelOrderData? message) || Room is { isOwner: true }) return;

        // A member that has not ordered this quest has nothing to cancel.
        if (GameStateManager.Instance.IsOrderQuest(message.questDF))
            WithExtraQuest(manager => manager.CancelQuestBackyard(message.questDF, null));
    }

    [RoomCall]
    static void Receive_ExqQuestClear(byte[] msgpack)
    {
        if (!Read(msgpack, out RpcExqQuestClear? message)) return;

        WithExtraQuest(manager => manager.ExecClear(message.keyCharaMatchCount));
        Log.Info($"keyCharaMatchCount:{message.keyCharaMatchCount}");
    }

    /// <summary>The owner's retire, which retires every member; a member retires only itself, without a message.</summary>
    [RoomCall]
    static void Receive_ExqOwnerQuestFailed(byte[] msgpack)
    {
        Log.Info("Receive_ExqOwnerQuestFailed!!!!!!!");
        WithExtraQuest(manager => manager.ExecRetire());
    }

    [RoomCall]
    static void Receive_ExqReturnRoom(byte[] msgpack)
    {
        if (Read(msgpack, out RpcExqReturnRoom? message)) WithExtraQuest(manager => manager.m_returnRoomName = message.roomName ?? "");
    }

    [RoomCall]
    static void Receive_ExqOwnerRoomCreate(byte[] msgpack)
    {
        // Without a field there is nothing to flag, and the message is not kept for later.
        var field = Game_Manager.GetInst();
        if (field != null) field.m_isExqOwnerRoomCreateEnd = true;
    }
}
