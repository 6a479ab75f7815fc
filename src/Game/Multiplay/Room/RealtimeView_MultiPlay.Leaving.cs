/*
 * Carries a member's departure through to the removal of its record. OnPlayerLeft marks the record
 * and sends a report, Receive_LeaveRoom turns the reports into one entry of m_leaveCharaQue, and
 * LeaveRoomCharaProc lets the master settle one entry at a time, until Receive_FinishLeaveRoom
 * frees the queue for the next. CharaRemoveCheck drops a marked record once it may go, and
 * CheckPlayer marks members that the client no longer finds. The suspend queue runs beside this,
 * with m_suspendNow holding off a second start.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>
    /// Index into IsAccess: true from the departure until the master's finish message, and false
    /// tells Receive_LeaveRoom that the departure is settled.
    /// </summary>
    const int LeavingHold = 0;

    /// <summary>Only in this client's copy of the properties.</summary>
    public static void RemoveRoomIndexHash(int playerId) => Room?.Properties.Remove(GameDefine.GetRoomIndexHashKey(playerId));

    public static void Send_LeaveRoom(int playerId) =>
        Call(nameof(Receive_LeaveRoom), CallTarget.AllViaServer, new RpcLeaveRoom { playerId = playerId });

    // The suspend handshake has only its receiving side: no message is defined for these two.
    public static void Send_SuspendRequest(int sendCharaId, int suspendCharaId) { }
    public static void Send_FinishSuspend(int sendCharaId, int suspendCharaId) { }

    public static void Receive_SuspendRequest(int sendCharaId, int suspendCharaId)
    {
        Log.Warning($"Receive_SuspendRequest {sendCharaId} {suspendCharaId}");
        // One request is held at a time; another that comes while it waits is logged and dropped,
        // not queued.
        if (m_suspendQueue.Count == 0) m_suspendQueue.Add((sendCharaId, suspendCharaId));
        else Log.Warning($"SyncData_MultiPlay.m_suspendQueue.Count {m_suspendQueue.Count}");
    }

    public static void Receive_FinishSuspend(int sendCharaId, int suspendCharaId)
    {
        m_suspendQueue.Remove((sendCharaId, suspendCharaId));
        m_suspendNow = false;
    }

    void IRoomListener.OnPlayerLeft(int actor)
    {
        if (GetCharaDataFromID(actor) is { } leaver)
        {
            (leaver.IsLeaving, leaver.IsAccess[LeavingHold]) = (true, true);
            leaver.DestroyChara();
        }

        Send_LeaveRoom(actor);
    }

    /// <summary>
    /// Works on the head of the queue alone. Ids without a record are dropped first, so the lookup
    /// in m_charaList below can't fail, and m_leaveCharaNow bars the next leaver until the finish
    /// message comes back.
    /// </summary>
    void LeaveRoomCharaProc()
    {
        if (m_leaveCharaNow || !IsMaster) return;

        while (m_leaveCharaQue is [var unknown, ..] && !m_charaList.ContainsKey(unknown)) m_leaveCharaQue.RemoveAt(0);
        if (m_leaveCharaQue is not [var playerId, ..]) return;

        m_leaveCharaNow = true;
        var leaver = m_charaList[playerId];
        if (leaver.IsDungeon && m_dungeonList.TryGetValue(leaver.DungeonID, out var dungeon))
        {
            // With two members in dungeon 3, the first to leave keeps it enabled and the second
            // disables it.
            if (IsLastInDungeon(leaver)) dungeon.IsEnable = false;
            UpdateDungeonSyncData_OnRemoveFloor(leaver.ID, leaver.DungeonID, leaver.FloorID);
        }

        UpdateUserIdList();
        RemoveRoomIndexHash(leaver.ID);
        if (leaver.ID > 0 && m_isSendJoinLeftSystemMessage) SendSystemLine(SystemLine.Left, leaver.DispName);
        Send_FinishLeaveRoom(playerId);
    }

    // Apart, so that the frames in which nobody leaves make no closure.
    static bool IsLastInDungeon(MultiPlay_CharaData leaver) =>
        !ActiveMembers.Any(chara => chara != leaver && chara.DungeonID == leaver.DungeonID);

    void CharaRemoveCheck()
    {
        foreach (var leaver in m_charaList.Values.Where(chara => chara.IsLeaving))
        {
            // Runs on each pass until the record may go, so DestroyChara has to bear repeated
            // calls.
            leaver.DestroyChara();
            if (leaver.IsRemoveOK) Log.Warning($"{leaver.ID} {leaver.Name} isRemoveOK");
        }

        if (RemoveRecords(m_charaList, chara => chara.IsLeaving && chara.IsRemoveOK) > 0) isUpdateExqRoom = true;
    }

    /// <summary>Marks the members that went without a word. While the connection is down, nothing is known of who is there.</summary>
    static void CheckPlayer()
    {
        if (!Client.IsInRoom) return;

        foreach (var gone in ActiveMembers.Where(chara => !chara.IsOwner && Client.GetPlayer(chara.ID) == null))
        {
            gone.IsLeaving = true;
            RemoveRoomIndexHash(gone.ID);
        }

        if (IsMaster) UpdateUserIdList();
    }

    static void SuspendCharaProc()
    {
        if (m_suspendNow || m_suspendQueue is not [var (sendCharaId, _), ..]) return;

        Log.Warning($"{sendCharaId} {PlayerID}");
        if (sendCharaId != PlayerID) return;

        m_suspendNow = true;
        Log.Warning("Send_ExistKey");
        Send_Time();
    }

    static void Send_FinishLeaveRoom(int playerId) =>
        Call(nameof(Receive_FinishLeaveRoom), CallTarget.AllViaServer, new RpcLeaveRoom { playerId = playerId });

    [RoomCall]
    static void Receive_LeaveRoom(byte[] msgpack)
    {
        // If three members report one leaver, the first report queues it and the others find it
        // there. A report for an id without a record is queued too, and the master's pass discards
        // it.
        if (!Read(msgpack, out RpcLeaveRoom? message) || m_leaveCharaQue.Contains(message.playerId)) return;

        // Everybody reports a departure, and a report can come after the master has dealt with it.
        if (GetCharaDataFromID(message.playerId)?.IsAccess[LeavingHold] != false) m_leaveCharaQue.Add(message.playerId);
    }

    [RoomCall]
    static void Receive_FinishLeaveRoom(byte[] msgpack)
    {
        if (!Read(msgpack, out RpcLeaveRoom? message)) return;

        m_leaveCharaQue.Remove(message.playerId);
        m_leaveCharaNow = false;
        GetCharaDataFromID(message.playerId)?.IsAccess[LeavingHold] = false;
        foreach (var chara in m_charaList.Values) chara.IsUpdateInfoUI = true;
    }
}
