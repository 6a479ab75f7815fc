/*
 * Decides when changed records go out to the other members. SyncData visits each kind and
 * multiplies its changes by the passes it has waited; once the product reaches m_syncCountMax,
 * Sync sends that kind through SendChanges, which clears each record's marks. The room's own
 * record is not weighed: SyncRoomData sends it whenever it has changed. On the receiving side,
 * Merge and Receive_RoomData fold changed keys into the stored records.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>Counting changes beyond this number makes no difference.</summary>
    public const int EnoughChanges = m_syncCountMax + 1;
    const byte m_syncCountMax = 10;

    /// <summary>
    /// Passes waited, indexed by ESyncKind.
    /// </summary>
    readonly byte[] m_syncCounterAry = new byte[(int)ESyncKind.EnumMax];

    /// <summary>
    /// EnumMax is the loop's bound and the counter array's size, so a new kind goes before it. It
    /// also needs a case in GetUpdateCount, or it counts as 0 and is not sent, and one in Sync.
    /// </summary>
    public enum ESyncKind { Chara, Enemy, Battle, Gimmick, Dungeon, Effect, EnumMax }

    public static MultiPlay_RoomData? RoomData => m_roomData;

    public static int GetRoomUpdateCount() => m_roomData?.GetUpdateCount() ?? 0;
    public static void Send_RoomData(Dictionary<string, object> obj) =>
        Call(nameof(Receive_RoomData), CallTarget.Others, new RpcRoomData { obj = obj });

    public static void SyncRoomData()
    {
        if (m_roomData == null || !m_roomData.IsUpdateSyncData()) return;

        // The changed keys are read before the marks are cleared; the other way round, the changes
        // would be lost.
        Send_RoomData(m_roomData.ToDictionary(changedOnly: true));
        m_roomData.ClearUpdateSyncData();
    }

    void SyncData()
    {
        for (var kind = ESyncKind.Chara; kind < ESyncKind.EnumMax; kind++) SyncData(kind);
        CountTime();
    }

    /// <summary>Weighs a kind's changes against the frames that it has waited: many go at once, a single one within ten frames.</summary>
    void SyncData(ESyncKind kind)
    {
        ref var waited = ref m_syncCounterAry[(int)kind];
        // Runs from 1 to 10 and then starts again at 1, so a kind without changes never overflows
        // the byte.
        waited = (byte)(waited % m_syncCountMax + 1);
        // From a fresh counter, 3 changes go on the fourth pass (3 * 4 = 12), 1 change on the
        // tenth, and 10 at once. No changes give 0 and send nothing.
        if (GetUpdateCount(kind) * waited < m_syncCountMax) return;

        waited = 0;
        Sync(kind);
    }

    static int GetUpdateCount(ESyncKind kind) => kind switch
    {
        ESyncKind.Chara => GetCharaUpdateCount(),
        ESyncKind.Enemy => GetEnemyUpdateCount(),
        ESyncKind.Battle => GetBattleUpdateCount(),
        ESyncKind.Gimmick => GetGimmickUpdateCount(),
        ESyncKind.Dungeon => GetDungeonUpdateCount(),
        ESyncKind.Effect => GetEffectUpdateCount(),
        _ => 0,
    };

    static void Sync(ESyncKind kind)
    {
        switch (kind)
        {
            case ESyncKind.Chara: SyncCharaData(); break;
            case ESyncKind.Enemy: SyncEnemyData(); break;
            case ESyncKind.Battle: SyncBattleData(); break;
            case ESyncKind.Gimmick: SyncGimmickData(); break;
            case ESyncKind.Dungeon: SyncDungeonData(); break;
            case ESyncKind.Effect: SyncEffectData(); break;
        }
    }

    public static int GetCharaUpdateCount() => GetUpdateCount(m_charaList);
    public static int GetEnemyUpdateCount() => GetUpdateCount(m_enemyList);
    public static int GetBattleUpdateCount() => GetUpdateCount(m_battleList);
    public static int GetGimmickUpdateCount() => GetUpdateCount(m_gimmickList);
    public static int GetDungeonUpdateCount() => GetUpdateCount(m_dungeonList);
    public static int GetEffectUpdateCount() => GetUpdateCount(m_effectList);

    public static void SyncCharaData() => SendChanges(m_charaList, SendCharaChanges);
    public static void SyncEnemyData() => SendChanges(m_enemyList, (key, changes) => Send_EnemyData(key, changes));
    public static void SyncBattleData() => SendChanges(m_battleList, (key, changes) => Send_BattleData(key, changes, false, -1));
    public static void SyncGimmickData() => SendChanges(m_gimmickList, (key, changes) => Send_GimmickData(key, changes));
    public static void SyncDungeonData() => SendChanges(m_dungeonList, (key, changes) => Send_DungeonData(key, changes, -1));
    public static void SyncEffectData() => SendChanges(m_effectList, (key, changes) => Send_EffectData(key, changes));

    /// <summary>Sends each changed record of a container as its changed keys, in container order.</summary>
    static void SendChanges<TKey, T>(Dictionary<TKey, T> records, Action<TKey, Dictionary<string, object>> send)
        where TKey : notnull where T : RealtimeView_SyncData
    {
        foreach (var (key, record) in records)
        {
            // Unchanged records are skipped, so a pass costs messages only for what has changed.
            if (!record.IsUpdateSyncData()) continue;

            send(key, record.ToDictionary(changedOnly: true));
            record.ClearUpdateSyncData();
        }
    }

    /// <summary>Adds up the records' changes, in container order, up to the number that makes no difference.</summary>
    static int GetUpdateCount<TKey, T>(Dictionary<TKey, T> records) where TKey : notnull where T : RealtimeView_SyncData
    {
        var count = 0;
        foreach (var record in records.Values)
        {
            count += record.GetUpdateCount();
            // Stops early, so the result is a threshold value and not a total: counts of 8, 5 and
            // 20 give 13, with the third unread.
            if (count >= EnoughChanges) break;
        }

        return count;
    }

    static void SendCharaChanges(int key, Dictionary<string, object> changes)
    {
        var chara = m_charaList[key];
        // The warp flag travels as its own message ahead of the record's changes, and its request
        // is cleared so that it goes once.
        if (chara.Send_WarpFlag) Send_CharaWarpFlag(chara.ID, chara.WarpFlag);
        chara.Send_WarpFlag = false;
        Send_CharaData(key, changes);
    }

    /// <summary>Merges a received map into the stored record of its key, or stores a new one.</summary>
    static T Merge<TKey, T>(
        Dictionary<TKey, T> records, TKey key, Dictionary<string, object> map, Func<Dictionary<string, object>, T> create)
        where TKey : notnull where T : RealtimeView_SyncData
    {
        // A known record is updated in place, so references to it stay valid; only an unknown key
        // makes a new object. Either way the stored record is returned.
        if (!records.TryGetValue(key, out var record)) return records[key] = create(map);

        record.UpdateFromDictionary(map);
        return record;
    }

    [RoomCall]
    static void Receive_RoomData(byte[] msgpack)
    {
        // A map that arrives while there is no room record is dropped, since only an existing
        // record is updated here.
        if (Read(msgpack, out RpcRoomData? message) && message.obj != null) m_roomData?.UpdateFromDictionary(message.obj);
    }
}
