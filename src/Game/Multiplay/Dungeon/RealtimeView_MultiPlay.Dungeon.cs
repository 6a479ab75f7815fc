/*
 * Keeps the room's dungeon records and lets one entry or exit run at a time for the whole room. A
 * player's request goes to the clients through the server, and each puts it in m_coroutineList.
 * The master's DungeonCoroutineProc announces the first entry, the announcement sets
 * m_dungeonCoroutineNow, and the named player's client alone runs DungeonInit or DungeonEnd. The
 * end call removes the entry and clears the flag, so a started routine must lead to
 * Send_CoroutineEnd. Records travel apart from this, by key: a partial one for an unknown dungeon
 * is stored and the whole one is asked for.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>
    /// The values index EnterProgress, so a new step needs an entry at the same place in that
    /// table.
    /// </summary>
    public enum eDungeonEnterProgress { FloorRemove, ClearField, DungeonReady, FloorEnter, LoadBGM, EnumMax }

    /// <summary>
    /// The values index ExitProgress in the same way: eight steps before EnumMax, eight entries.
    /// </summary>
    public enum eDungeonExitProgress { FloorRemove, ClearField, DungeonRemove, DungeonReady, FieldReload, LoadBGM, CreateField, SpawnerList, EnumMax }

    /// <summary>
    /// An entry is where the bar stands when its step ends; the step starts from the entry before
    /// it, so DungeonReady fills 0.4 to 0.8.
    /// </summary>
    static readonly float[] EnterProgress = [0.15f, 0.4f, 0.8f, 0.95f, 1.0f];
    static readonly float[] ExitProgress = [0.1f, 0.2f, 0.3f, 0.35f, 0.75f, 0.8f, 0.95f, 1.0f];

    public static Dictionary<int, MultiPlay_DungeonData> DungeonList => m_dungeonList;
    /// <summary>
    /// Null without an own character and also when no record is held for its DungeonID, so
    /// IsDungeon depends on the record and not on the ID alone.
    /// </summary>
    public static MultiPlay_DungeonData? CurrentDungeon => CurrentCharaData is { } own ? m_dungeonList.GetValueOrDefault(own.DungeonID) : null;
    public static bool IsDungeon => CurrentDungeon != null;

    public static float GetLoadProgress(eDungeonEnterProgress step, float inner) => GetLoadProgress(EnterProgress, (int)step, inner);

    public static float GetLoadProgress(eDungeonExitProgress step, float inner) => GetLoadProgress(ExitProgress, (int)step, inner);

    /// <summary>
    /// The clamp keeps an inner progress outside 0 to 1 from moving the bar past the bounds of its
    /// step.
    /// </summary>
    public static float GetLoadProgress(float previousMax, float currentMax, float inner) =>
        previousMax + (currentMax - previousMax) * Math.Clamp(inner, 0, 1);

    /// <summary>
    /// The first step starts from 0, a negative step gives 0 and one past the table, such as
    /// EnumMax, gives 1. Entering at DungeonReady (step 2) with inner 0.5 gives 0.4 + (0.8 - 0.4) *
    /// 0.5 = 0.6.
    /// </summary>
    static float GetLoadProgress(float[] table, int step, float inner) =>
        step < 0 ? 0 : step >= table.Length ? 1 : GetLoadProgress(step == 0 ? 0 : table[step - 1], table[step], inner);

    /// <summary>Plays the field's music for an area or a dungeon, or stops it.</summary>
    public static void SetFieldMusic(bool enable, int id, bool dungeon, bool parts)
    {
        // Without a music manager nothing happens at all, not even the stop.
        var music = MapMusicManager.Instance;
        if (music == null)
            return;

        if (enable)
        {
            music.SetEnable(true);
            music.Request(eAreaKind.MapArea, id, dungeon, parts);
            return;
        }

        Sound_Manager.GetInst().StopMusic();
        music.SetEnable(false);
    }

    /// <summary>
    /// The call comes back to its sender through the server too, so the own client queues its
    /// request by the same path as the others and builds nothing before the grant.
    /// </summary>
    public static void Send_Dungeon(int charaID, int dungeonID, int dungeonFloor, bool fieldDungeon, int areaId, int stageId, int spawnId) =>
        Call(nameof(Receive_Dungeon), CallTarget.AllViaServer, new RpcDungeon
        {
            charaID = charaID, dungeonID = dungeonID, dungeonFloor = dungeonFloor, fieldDungeon = fieldDungeon,
            areaId = areaId, stageId = stageId, spawnId = spawnId,
        });

    public static void Send_DungeonExit(int charaID, int dungeonID, int dungeonFloor, int stageID) =>
        Call(nameof(Receive_DungeonExit), CallTarget.AllViaServer,
            new RpcDungeonExit { charaID = charaID, dungeonID = dungeonID, dungeonFloor = dungeonFloor, stageID = stageID });

    /// <summary>
    /// Sending does not set m_dungeonCoroutineNow; only the receipt does. Until then
    /// DungeonCoroutineProc sends the start again each time it runs, and a receiver drops the
    /// repeat while the flag is set.
    /// </summary>
    public static void Send_CoroutineStart(DungeonCoroutine.eKind kind, int charaId, int dungeonId, int floorId) =>
        Call(nameof(Receive_CoroutineStart), CallTarget.AllViaServer, Routine(kind, charaId, dungeonId, floorId));

    public static void Send_CoroutineEnd(DungeonCoroutine.eKind kind, int charaId, int dungeonId, int floorId) =>
        Call(nameof(Receive_CoroutineEnd), CallTarget.AllViaServer, Routine(kind, charaId, dungeonId, floorId));

    public static void Send_DungeonData(int key, Dictionary<string, object> obj, int targetId) =>
        Call(nameof(Receive_DungeonData), targetId, new RpcDungeonData { key = key, obj = obj });

    /// <summary>
    /// The playerId goes out with the question and comes back with the answer, because the answer
    /// is also sent to all others and only the asker may use it.
    /// </summary>
    public static void Send_RequestDungeonData(int key, int playerId) =>
        Call(nameof(Receive_RequestDungeonData), CallTarget.Others, new RpcRequestDungeonData { key = key, playerId = playerId });

    public static void Send_PerfectDungeonData(int key, int playerId, Dictionary<string, object> obj) =>
        Call(nameof(Receive_PerfectDungeonData), CallTarget.Others, new RpcPerfectDungeonData { key = key, playerId = playerId, obj = obj });

    /// <summary>
    /// Carries just the four values that IsMatch compares; the area, stage and spawn stay in the
    /// entry that each client has queued.
    /// </summary>
    static RpcDungeonCoroutine Routine(DungeonCoroutine.eKind kind, int charaId, int dungeonId, int floorId) =>
        new() { kind = (int)kind, charaId = charaId, dungeonId = dungeonId, floorId = floorId };

    /// <summary>
    /// Queues an entry only when the message can be read and IsFrom accepts its sender for the
    /// character named in it.
    /// </summary>
    [RoomCall]
    static void Receive_Dungeon(byte[] msgpack, RoomPlayer sender)
    {
        if (!Read(msgpack, out RpcDungeon? m) || !IsFrom(sender, m.charaID))
            return;

        Queue(new DungeonCoroutine(DungeonCoroutine.eKind.Init, m.charaID, m.dungeonID, m.dungeonFloor, m.fieldDungeon, m.areaId,
            m.stageId, m.spawnId));
    }

    [RoomCall]
    static void Receive_DungeonExit(byte[] msgpack, RoomPlayer sender)
    {
        if (Read(msgpack, out RpcDungeonExit? m) && IsFrom(sender, m.charaID))
            Queue(new DungeonCoroutine(DungeonCoroutine.eKind.End, m.charaID, m.dungeonID, m.dungeonFloor, m.stageID));
    }

    /// <summary>
    /// Drops a request whose character is not active, and one that matches a queued entry in kind,
    /// character, dungeon and floor. The earlier entry then stays as it is, even if the new one
    /// names another spawn.
    /// </summary>
    static void Queue(DungeonCoroutine request)
    {
        if (GetCharaDataFromID(request.charaId) is not { IsActive: true })
            return;
        if (!m_coroutineList.Exists(entry => entry.IsMatch(request.kind, request.charaId, request.dungeonId, request.floorId)))
            m_coroutineList.Add(request);
    }

    /// <summary>On the master: grants the first request, and ends it if its player has gone.</summary>
    void DungeonCoroutineProc()
    {
        // Only the first entry is looked at; the others wait until Receive_CoroutineEnd removes
        // it.
        if (!IsMaster || m_coroutineList is not [var first, ..])
            return;

        // With the slot free the first entry is granted. With it taken, nothing is sent as long as
        // the player is active, and an end is sent in the player's place otherwise.
        if (!m_dungeonCoroutineNow)
            Send_CoroutineStart(first.kind, first.charaId, first.dungeonId, first.floorId);
        else if (GetCharaDataFromID(first.charaId) is not { IsActive: true })
            Send_CoroutineEnd(first.kind, first.charaId, first.dungeonId, first.floorId);
    }

    // Only the master grants a dungeon's slot.
    [RoomCall]
    static void Receive_CoroutineStart(byte[] msgpack, RoomPlayer sender)
    {
        // Taken from the master or from this client itself, and only while the slot is free, so a
        // repeated start does not run the routine twice.
        if (!Read(msgpack, out RpcDungeonCoroutine? m) || sender.ID != Client.MasterActor && sender.ID != Client.LocalActor || m_dungeonCoroutineNow)
            return;

        // Set before the player check, so that the clients that run nothing also know the slot is
        // taken; one of them that becomes master then goes on from the same state.
        m_dungeonCoroutineNow = true;
        if (m.charaId != PlayerID || !IsEnabled)
            return;

        var kind = (DungeonCoroutine.eKind)m.kind;
        // The start names the request only; the area, stage, spawn and field flag are read from
        // the queued entry.
        var entry = m_coroutineList.Find(request => request.IsMatch(kind, m.charaId, m.dungeonId, m.floorId));
        // With no entry to run, the end is sent at once, or the slot would stay taken.
        if (entry == null)
            Send_CoroutineEnd(kind, m.charaId, m.dungeonId, m.floorId);
        else if (entry.kind == DungeonCoroutine.eKind.End)
            DungeonEnd(entry.charaId, entry.dungeonId, entry.floorId, entry.stageId);
        else
            SharedInstance.Run(DungeonInit(entry.charaId, entry.dungeonId, entry.floorId, entry.fieldDungeon, entry.areaId, entry.stageId,
                entry.spawnId));
    }

    // The routine's own player ends it, or the master for a player who has gone.
    [RoomCall]
    static void Receive_CoroutineEnd(byte[] msgpack, RoomPlayer sender)
    {
        if (!Read(msgpack, out RpcDungeonCoroutine? m) || !IsFrom(sender, m.charaId) && sender.ID != Client.MasterActor)
            return;

        var kind = (DungeonCoroutine.eKind)m.kind;
        var index = m_coroutineList.FindIndex(request => request.IsMatch(kind, m.charaId, m.dungeonId, m.floorId));
        if (index >= 0)
            m_coroutineList.RemoveAt(index);
        // Cleared even when no entry matched, which covers the end sent for a start that found no
        // entry.
        m_dungeonCoroutineNow = false;
    }

    /// <summary>
    /// Merges the values that came into the record of that key, or makes a record of them when the
    /// key is new.
    /// </summary>
    [RoomCall]
    static void Receive_DungeonData(byte[] msgpack)
    {
        if (!Read(msgpack, out RpcDungeonData? m) || m.obj == null)
            return;

        if (m_dungeonList.TryGetValue(m.key, out var known))
        {
            known.UpdateFromDictionary(m.obj);
            return;
        }

        var made = m_dungeonList[m.key] = new MultiPlay_DungeonData(m.obj);
        // A positive ID among the values shows that the whole record came, and there is nothing to
        // ask for.
        if (made.ID > 0)
            return;

        // Only the changed keys came: ask for the whole record.
        Send_RequestDungeonData(m.key, PlayerID);
        // The ID is taken from the key without waiting for the answer, and must be set before
        // UpdateInfo so that the record has its ID by then.
        made.ID = m.key;
        made.UpdateInfo();
    }

    /// <summary>
    /// Each other client that holds the record with a positive ID answers, so the asker can get
    /// several answers and merges them one after another.
    /// </summary>
    [RoomCall]
    static void Receive_RequestDungeonData(byte[] msgpack)
    {
        if (Read(msgpack, out RpcRequestDungeonData? m) && m_dungeonList.TryGetValue(m.key, out var dungeon) && dungeon.ID > 0)
            Send_PerfectDungeonData(m.key, m.playerId, dungeon.ToDictionary());
    }

    [RoomCall]
    static void Receive_PerfectDungeonData(byte[] msgpack)
    {
        if (!Read(msgpack, out RpcPerfectDungeonData? m) || m.playerId != PlayerID || m.obj == null)
            return;

        // The record is normally there already, made from the partial data, so the values are
        // merged into the same object and UpdateInfo runs after them.
        if (m_dungeonList.TryGetValue(m.key, out var known))
        {
            known.UpdateFromDictionary(m.obj);
            known.UpdateInfo();
        }
        else
            m_dungeonList[m.key] = new MultiPlay_DungeonData(m.obj);
    }

    static void DungeonRemoveCheck() => RemoveRecords(m_dungeonList, dungeon => dungeon.IsRemoveOK());

    /// <summary>Hands a leaver's enemies on a floor to whoever stays there; the last to leave takes the floor's seed with them.</summary>
    public static void UpdateDungeonSyncData_OnRemoveFloor(int charaId, int oldDungeonID, int floorId)
    {
        // A member who is leaving the floor too is passed over, so two who leave together do not
        // hand their enemies to each other.
        var heir = ActiveMembers.FirstOrDefault(chara => chara.ID != charaId && !chara.IsFloorRemoving && chara.IsSameArea(oldDungeonID, floorId));
        // The query runs only when one of the loops below walks it, testing each enemy just before
        // that loop changes it.
        var enemies = m_enemyList.Values.Where(enemy => enemy.DungeonID == oldDungeonID && enemy.FloorID == floorId && enemy.OwnerPlayer == charaId);
        if (heir != null)
        {
            foreach (var enemy in enemies)
                enemy.OwnerPlayer = heir.ID;
            return;
        }

        // With nobody left, the leaver's enemies are marked dead and the floor's gimmicks are
        // switched off, whoever made them.
        foreach (var enemy in enemies)
            enemy.IsDead = true;
        foreach (var gimmick in m_gimmickList.Values.Where(gimmick => gimmick.DungeonID == oldDungeonID && gimmick.FloorID == floorId))
            gimmick.IsEnable = false;
        // DungeonInit takes a seed below 1 as not set, so 0 keeps the abandoned floor's seed from
        // being used again.
        if (m_dungeonList.TryGetValue(oldDungeonID, out var dungeon))
            dungeon.SetSeed(floorId, 0);
    }

    /// <summary>A request to enter or leave a dungeon, queued alike on every client.</summary>
    public sealed class DungeonCoroutine
    {
        public enum eKind { Init, End }

        public eKind kind;
        /// <summary>
        /// With the kind these make up the request's identity, which IsMatch compares.
        /// </summary>
        public int charaId, dungeonId, floorId;
        /// <summary>
        /// This flag, the area and the spawn matter to an entry only; an exit leaves them false and
        /// 0.
        /// </summary>
        public bool fieldDungeon;
        public int areaId, stageId, spawnId;

        public DungeonCoroutine(eKind kind, int charaId, int dungeonId, int floorId, bool fieldDungeon, int areaId, int stageId, int spawnId) =>
            (this.kind, this.charaId, this.dungeonId, this.floorId, this.fieldDungeon, this.areaId, this.stageId, this.spawnId) =
            (kind, charaId, dungeonId, floorId, fieldDungeon, areaId, stageId, spawnId);

        public DungeonCoroutine(eKind kind, int charaId, int dungeonId, int floorId, int stageId)
            : this(kind, charaId, dungeonId, floorId, false, 0, stageId, 0) { }

        /// <summary>
        /// Compares by value and leaves out the stage, area, spawn and field flag, since the start
        /// and end calls do not carry them.
        /// </summary>
        public bool IsMatch(eKind kind, int charaId, int dungeonId, int floorId) =>
            (this.kind, this.charaId, this.dungeonId, this.floorId) == (kind, charaId, dungeonId, floorId);
    }
}
