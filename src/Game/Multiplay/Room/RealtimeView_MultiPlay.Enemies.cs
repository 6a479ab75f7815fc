/*
 * Keeps two lists of enemies: shared ones under an id made by MultiPlay_IDTable, and local ones,
 * which only this client has, under their spot number. SetEnemySpot fills both from the stage's
 * spots, and Receive_EnemyData merges what other clients send about shared ones. A record can
 * exist without a body in the scene; DestroyEnemyObject removes the body and leaves the record.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    public static Dictionary<long, MultiPlay_EnemyData> EnemyList => m_enemyList;
    public static Dictionary<long, MultiPlay_EnemyData> EnemyLocalList => m_enemyLocalList;

    static IEnumerable<MultiPlay_EnemyData> AllEnemies => m_enemyList.Values.Concat(m_enemyLocalList.Values);

    /// <summary>
    /// For a local enemy the number alone is the key, and dungeon, floor and date are ignored.
    /// </summary>
    public static MultiPlay_EnemyData? GetEnemy(int no, int dungeonId, int floorId, int date, bool local) =>
        local ? m_enemyLocalList.GetValueOrDefault(no)
            : m_enemyList.GetValueOrDefault(MultiPlay_IDTable.CreateId(no, dungeonId, floorId, date));

    /// <summary>
    /// Looks at shared enemies only; null when none is active.
    /// </summary>
    public static MultiPlay_EnemyData? GetNearEnemyData(Vector3 position) =>
        m_enemyList.Values.Where(enemy => enemy.IsActive).MinBy(enemy => Vector3.DistanceSquared(enemy.Position, position));

    /// <summary>
    /// Puts a new dictionary in place, so whoever still holds the former EnemyList keeps the old
    /// records. The local list is not touched.
    /// </summary>
    public static void CrearEnemyList() => m_enemyList = [];

    /// <summary>Has every enemy rebuild its name label.</summary>
    public static void EnemyInfoUpdate()
    {
        foreach (var enemy in AllEnemies) enemy.IsUpdateNameInfo = true;
    }

    public static void KillOnlyZoredoEnemy()
    {
        foreach (var enemy in AllEnemies) enemy.KillOnlyZoredo();
    }

    public static void DestroyEnemyObject(MultiPlay_EnemyData enemy)
    {
        if (enemy.EnemyMA != null) enemy.EnemyMA.Owner.Destroy();
        // Clearing the reference lets a later update create a new body, and makes a second call do
        // nothing.
        enemy.EnemyMA = null;
    }

    /// <summary>Drops the local enemies that the spots no longer have.</summary>
    public static void RemoveLocalEnemy(IReadOnlyList<EnemySpot>? enemySpot)
    {
        // Null leaves everything as it is, whereas an empty list drops every local enemy, as no
        // spot matches.
        if (enemySpot == null) return;

        // Position and number must both match: a spot that moved counts as gone.
        bool IsGone(MultiPlay_EnemyData enemy) => !enemySpot.Any(spot => spot.POS == enemy.POS && spot.NO == enemy.NO);
        // Bodies go first, since they are reached through the records that the next line removes.
        foreach (var enemy in m_enemyLocalList.Values.Where(IsGone)) DestroyEnemyObject(enemy);
        RemoveRecords(m_enemyLocalList, IsGone);
    }

    /// <summary>Seeds or refreshes the shared and the local enemies. Whoever seeds a shared one is its first owner.</summary>
    public static void SetEnemySpot(IReadOnlyList<EnemySpot>? list, bool onlyMaster, int dungeonID, int floorId, int date)
    {
        var manager = Game_Spawner_Manager.GetInst();
        if (list == null || manager == null) return;

        foreach (var spot in list)
        {
            // A spot without an enemy row in the spawner data is skipped, and the rest go on.
            if (manager.GetSpawnerDataFromNo(spot.NO, eSpawnerKind.Enemy) is not { } row) continue;

            var candidate = new MultiPlay_EnemyData(spot, row, dungeonID, floorId, date) { OwnerPlayer = PlayerID };
            // False for every spot until the first battle is done, whatever IsSpawnOK says.
            var isSpawnable = IsFirstBattleDone && candidate.IsSpawnOK();
            // onlyMaster restricts shared enemies alone; local ones are seeded on each client.
            if (candidate.IsLocal) SeedLocalEnemy(candidate, spot, isSpawnable);
            else if (!onlyMaster || IsMaster) SeedSharedEnemy(candidate, spot, isSpawnable);
        }
    }

    public static void Send_EnemyData(long key, Dictionary<string, object> obj, int targetId = -1) =>
        Call(nameof(Receive_EnemyData), targetId, new RpcEnemyData { key = key, obj = obj });

    /// <summary>Reveals a disguised enemy.</summary>
    public static void Send_EnemyCheck(long enemyId) =>
        Call(nameof(Receive_EnemyCheck), CallTarget.AllViaServer, new RpcEnemyCheck { charaId = PlayerID, enemyId = enemyId });

    static void SeedLocalEnemy(MultiPlay_EnemyData candidate, EnemySpot spot, bool isSpawnable)
    {
        candidate.ID = spot.NO;
        // A new spot stores the candidate. A known one is refreshed if it may spawn, and otherwise
        // loses its body.
        if (!m_enemyLocalList.TryGetValue(spot.NO, out var enemy)) enemy = m_enemyLocalList[spot.NO] = candidate;
        else if (isSpawnable) enemy.UpdateSpotData(spot);
        else DestroyEnemyObject(enemy);
        // Asks the stored record, not isSpawnable, so the first battle has no say here.
        enemy.IsDead = !enemy.IsSpawnOK();
    }

    static void SeedSharedEnemy(MultiPlay_EnemyData candidate, EnemySpot spot, bool isSpawnable)
    {
        var (dungeonID, floorId) = (candidate.DungeonID, candidate.FloorID);
        // The date is part of the id's input, so the same spot can have a separate record for
        // another day.
        var id = candidate.ID = MultiPlay_IDTable.CreateId(spot.NO, dungeonID, floorId, candidate.Date);
        var known = m_enemyList.GetValueOrDefault(id);
        // A beaten field enemy whose respawn time has come is written again, so that entering the stage brings it back.
        var isWritten = known == null
            || (dungeonID < 1 ? known.DF != spot.DF || (known.IsDead && isSpawnable) : !IsOtherMemberOn(dungeonID, floorId));
        Log.Info($"Enm : ID {id} POS {spot.POS} NO {spot.NO} DGN {dungeonID} FLR {floorId} Local {candidate.IsLocal} Write {isWritten}");
        if (known == null)
        {
            // A spot that says its enemy is beaten, as the hill's do for the battles behind the student, seeds it beaten.
            candidate.IsDead = spot.KILL == 1;
            m_enemyList[id] = candidate;
        }
        else if (isWritten)
        {
            // A beaten field enemy with an unchanged DF gets here only when it may spawn, and so
            // comes alive. With a changed DF it also gets here when it may not, and is then marked
            // dead. In a dungeon a known record is left alone while another member is on the
            // floor.
            known.IsDead = !isSpawnable;
            known.UpdateSpotData(spot);
        }
    }

    [RoomCall]
    static void Receive_EnemyData(byte[] msgpack)
    {
        if (Read(msgpack, out RpcEnemyData? message) && message.obj != null) Merge(m_enemyList, message.key, message.obj, map => new(map));
    }

    [RoomCall]
    static void Receive_EnemyCheck(byte[] msgpack, RoomPlayer sender)
    {
        if (!Read(msgpack, out RpcEnemyCheck? message) || !IsFrom(sender, message.charaId)) return;

        // The shared record is changed by the master alone, the local one by the sender's own
        // client alone. An id that a list does not hold changes nothing there.
        if (IsMaster) m_enemyList.GetValueOrDefault(message.enemyId)?.IsFake = false;
        if (message.charaId == PlayerID) m_enemyLocalList.GetValueOrDefault(message.enemyId)?.IsFake = false;
    }
}
