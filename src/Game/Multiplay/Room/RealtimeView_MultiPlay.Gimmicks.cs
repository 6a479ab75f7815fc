/*
 * Keeps the shared gimmick records and decides who may use a gimmick. SetGimmickSpot seeds
 * m_gimmickList, and Func_GimmickData merges in changes, asking for the whole record when it knows
 * only a part. To use a gimmick, a character first sends a reservation; the master's
 * GimmickReserveProc grants it by writing ExecCharaID, and Func_GimmickExec then accepts the use
 * only from that character. m_gimmickReserveNow holds back the next request until the removal of
 * the current one has come back from the server.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    public static Dictionary<long, MultiPlay_GimmickData> GimmickList => m_gimmickList;

    /// <summary>Seeds the gimmick records of a field or floor.</summary>
    /// <param name="remake">Renews the known ones of a dungeon floor on which nobody else stands.</param>
    public static void SetGimmickSpot(IReadOnlyList<GimmickSpot>? list, bool onlyMaster, int dungeonID, int floorId, int date, bool remake)
    {
        var manager = Game_Spawner_Manager.GetInst();
        if (list == null || manager == null || (onlyMaster && !IsMaster)) return;

        // Outside a dungeon, where dungeonID is 0, known records are never renewed. On a floor
        // where another member stands they are kept too, so that its progress is not undone.
        var renews = remake && dungeonID > 0 && !IsOtherMemberOn(dungeonID, floorId);
        foreach (var spot in list)
        {
            // A spot without a row for its number among the synchronised gimmicks gets no record.
            if (manager.GetSyncGimmickDataFromNo(spot.NO) is not { } row) continue;

            // Floor and date are part of the id, so the same spot on another floor or date has a
            // record of its own.
            var index = MultiPlay_IDTable.CreateId(spot.NO, dungeonID, floorId, date);
            var known = m_gimmickList.GetValueOrDefault(index);
            Log.Info($"Gim : IDX {index} POS {spot.POS} NO {spot.NO} DGN {dungeonID} FLR {floorId} "
                + $"Exist {known != null} Write {known == null || renews}");
            if (known == null) m_gimmickList[index] = new(index, spot, row, dungeonID, floorId, date);
            else if (renews) RenewGimmick(known, spot.IsSpawnOK());
        }
    }

    public static void Send_GimmickData(long key, Dictionary<string, object> obj, int targetId = -1) =>
        Call(nameof(Func_GimmickData), targetId, new RpcGimmickData { key = key, obj = obj });

    public static void Send_GimmickExec(int charaID, MultiPlay_GimmickData? data)
    {
        if (data == null) return;

        // Carries the whole record, so that a receiver that does not know the gimmick can create
        // it in KnownOrNewGimmick.
        var message = new RpcGimmickExec { charaID = charaID, gimmickID = data.Index, obj = data.ToDictionary() };
        Call(nameof(Func_GimmickExec), CallTarget.AllViaServer, message);
    }

    /// <summary>Asks the master for the right to use a gimmick; an actor number of 0 gives it up.</summary>
    public static void Send_GimmickReserveListAdd(int charaID, MultiPlay_GimmickData? data)
    {
        if (data == null) return;

        var message = new RpcGimmickReserveListAdd { charaID = charaID, gimmickID = data.Index, obj = data.ToDictionary() };
        Call(nameof(Func_GimmickReserveListAdd), CallTarget.AllViaServer, message);
    }

    static void Send_GimmickReserveListRemove(long gimmickID, int charaID) => Call(
        nameof(Func_GimmickReserveListRemove), CallTarget.AllViaServer,
        new RpcGimmickReserveListRemove { charaID = charaID, gimmickID = gimmickID });

    static void Send_RequestGimmickData(long key, int playerId) =>
        Call(nameof(Receive_RequestGimmickData), CallTarget.Others, new RpcRequestGimmickData { key = key, playerId = playerId });

    static void Send_PerfectGimmickData(long key, int playerId, Dictionary<string, object> obj) =>
        Call(nameof(Receive_PerfectGimmickData), CallTarget.Others,
            new RpcPerfectGimmickData { key = key, playerId = playerId, obj = obj });

    static void GimmickRemoveCheck() => RemoveRecords(m_gimmickList, gimmick => gimmick.IsRemoveOK());

    /// <summary>
    /// The three flags move together: a gimmick that may spawn becomes not executed, enabled and
    /// not created; one that may not becomes the reverse.
    /// </summary>
    static void RenewGimmick(MultiPlay_GimmickData gimmick, bool isSpawnOK)
    {
        (gimmick.IsExec, gimmick.IsEnable, gimmick.IsCreated) = (!isSpawnOK, isSpawnOK, !isSpawnOK);
        // Frees the gimmick from whoever had reserved it before the renewal.
        if (isSpawnOK) gimmick.ExecCharaID = 0;
        // The spawner is killed before its reference is dropped, since afterwards the record could
        // no longer reach it.
        if (gimmick.Spawner != null) gimmick.Spawner.Kill();
        gimmick.Spawner = null;
    }

    /// <summary>The master settles one request per round trip, in the order in which the server passed them on.</summary>
    static void GimmickReserveProc()
    {
        // Looks only at the head of the queue, and only the master goes on.
        if (!IsMaster || m_gimmickReserveNow || m_gimmickReserveList is not [var (gimmickID, charaID), ..]) return;

        m_gimmickReserveNow = true;
        // An unknown or already executed gimmick is granted to nobody, but its request still
        // leaves the queue below.
        if (m_gimmickList.GetValueOrDefault(gimmickID) is { IsExec: false } gimmick)
        {
            // Actor 0, or one without a record, frees the gimmick. Otherwise the first come wins:
            // if 3 and then 5 ask, 3 is granted, and 5's request is dropped without a grant while
            // IsExistReseveChara still holds.
            if (GetCharaDataFromID(charaID) is not { } asker) gimmick.ExecCharaID = 0;
            else if (asker.IsActive && !gimmick.IsExistReseveChara()) gimmick.ExecCharaID = charaID;
        }

        // Sent whether or not the request was granted; without it m_gimmickReserveNow would stay
        // set and the queue would stand still.
        Send_GimmickReserveListRemove(gimmickID, charaID);
    }

    /// <summary>
    /// A known record wins and obj is then ignored, so a sender's copy never overwrites it here.
    /// Null comes back only for an unknown gimmick without obj.
    /// </summary>
    static MultiPlay_GimmickData? KnownOrNewGimmick(long gimmickID, Dictionary<string, object>? obj) =>
        m_gimmickList.GetValueOrDefault(gimmickID) ?? (obj == null ? null : m_gimmickList[gimmickID] = new(obj));

    [RoomCall]
    static void Func_GimmickExec(byte[] msgpack, RoomPlayer sender)
    {
        if (!Read(msgpack, out RpcGimmickExec? message) || !IsFrom(sender, message.charaID)) return;
        if (KnownOrNewGimmick(message.gimmickID, message.obj) is not { } record) return;

        // Only the holder of the reservation may execute. On a mismatch the master also clears the
        // reservation if the sender has no active record.
        if (message.charaID != record.ExecCharaID)
        {
            if (IsMaster && GetCharaDataFromID(message.charaID) is not { IsActive: true }) record.ExecCharaID = 0;
            return;
        }

        record.IsExec = true;
        // The record counts as executed even where no gimmick object stands on this client; the
        // performance is only asked for where one stands that has not executed yet.
        if (record.Gimmick == null || record.Gimmick.IsExec()) return;

        record.IsPerform = true;
        if (IsMaster) record.ExecCharaID = 0;
    }

    [RoomCall]
    static void Func_GimmickReserveListAdd(byte[] msgpack, RoomPlayer sender)
    {
        // Anybody may give a gimmick up, but only ask for it for itself.
        if (!Read(msgpack, out RpcGimmickReserveListAdd? message) || (message.charaID != 0 && !IsFrom(sender, message.charaID))) return;

        // Called for its effect: it stores an unknown gimmick, so that GimmickReserveProc finds a
        // record when the request's turn comes.
        KnownOrNewGimmick(message.gimmickID, message.obj);
        m_gimmickReserveList.Add((message.gimmickID, message.charaID));
    }

    [RoomCall]
    static void Func_GimmickReserveListRemove(byte[] msgpack)
    {
        if (!Read(msgpack, out RpcGimmickReserveListRemove? message)) return;

        // Both ids must match, so repeats of the same request go together while another
        // character's request for the gimmick stays.
        m_gimmickReserveList.RemoveAll(request => request == (message.gimmickID, message.charaID));
        m_gimmickReserveNow = false;
    }

    /// <summary>A record first heard of through its changes alone is asked for whole.</summary>
    [RoomCall]
    static void Func_GimmickData(byte[] msgpack)
    {
        if (!Read(msgpack, out RpcGimmickData? message) || message.obj == null) return;

        // Has to be read before Merge, after which the key is present in any case.
        var isNew = !m_gimmickList.ContainsKey(message.key);
        var gimmick = Merge(m_gimmickList, message.key, message.obj, map => new(map));
        if (isNew && !gimmick.IsEnableData) Send_RequestGimmickData(message.key, PlayerID);
    }

    [RoomCall]
    static void Receive_RequestGimmickData(byte[] msgpack)
    {
        // Only a client with a complete record answers. Several may do so, and the asker merges
        // each answer under the same key.
        if (Read(msgpack, out RpcRequestGimmickData? message)
            && m_gimmickList.GetValueOrDefault(message.key) is { IsEnableData: true } gimmick)
            Send_PerfectGimmickData(message.key, message.playerId, gimmick.ToDictionary());
    }

    [RoomCall]
    static void Receive_PerfectGimmickData(byte[] msgpack)
    {
        // The answer goes to all others, so each client but the asker drops it here.
        if (Read(msgpack, out RpcPerfectGimmickData? message) && message.obj != null && message.playerId == PlayerID)
            Merge(m_gimmickList, message.key, message.obj, map => new(map));
    }
}
