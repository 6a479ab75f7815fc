/*
 * Holds one gimmick as a map of short keys that the room shares, next to fields that exist on this
 * client alone: the spawner, the spawned gimmick and the waiting time. CreateGimmick finds the
 * spawner row by number, makes or reuses a spawner and starts the spawn; OnCreate then ties the
 * spawned gimmick back to this record. A reservation is a holder's actor number under "EC", and a
 * change of holder restarts the waiting time, whether it is set here or received.
 */
namespace Greenvine.Game;

/// <summary>A gimmick that the room shares: who holds it, whether it has been used, and this client's objects for it.</summary>
public sealed class MultiPlay_GimmickData : RealtimeView_SyncData
{
    public const float ExecWaitTimeMax = 10;

    public bool IsCreated;

    /// <summary>The pending execution is to be shown, not just applied.</summary>
    public bool IsPerform;

    /// <summary>Seconds for which the present reservation has gone unused.</summary>
    public float ExecWaitTime;
    public Game_Spawner_Prefab? Spawner;
    public Game_Gimmick_Base? Gimmick;

    public MultiPlay_GimmickData(Dictionary<string, object> map) => UpdateFromDictionary(map);

    public MultiPlay_GimmickData(long index, GimmickSpot spot, SpawnerData? row, int dungeonID, int floorID, int date) =>
        (Index, No, Pos, DungeonID, FloorID, Date, IsEnable) = (index, spot.NO, spot.POS, dungeonID, floorID, date, true);

    public long Index { get => GetLong("ID"); set => SetData("ID", value); }
    public int No { get => GetInt("NO"); set => SetData("NO", value); }
    public int Pos { get => GetInt("POS"); set => SetData("POS", value); }
    public int DungeonID { get => GetInt("DI"); set => SetData("DI", value); }
    public int FloorID { get => GetInt("FI"); set => SetData("FI", value); }
    public int Date { get => GetInt("DT"); set => SetData("DT", value); }
    public bool IsEnable { get => GetBool("IEN"); set => SetData("IEN", value); }
    public bool IsExec { get => GetBool("IEX"); set => SetData("IEX", value); }

    /// <summary>The actor number of the member that has reserved the gimmick, or 0.</summary>
    public int ExecCharaID
    {
        get => GetInt("EC");
        set
        {
            // The comparison reads the stored holder, so it has to come before SetData; setting
            // the same holder again lets the waiting time run on.
            if (value != ExecCharaID) ExecWaitTime = 0;
            SetData("EC", value);
        }
    }

    public bool IsEnableData => Index != 0;
    public bool IsDungeon => DungeonID != 0;

    public bool IsReserved() => ExecCharaID != 0;

    /// <summary>
    /// A reservation counts here only while the gimmick is unused and its holder is still active on
    /// the gimmick's own floor.
    /// </summary>
    public bool IsExistReseveChara() =>
        !IsExec && RealtimeView_MultiPlay.GetCharaDataFromID(ExecCharaID) is { IsActive: true } holder
            && holder.IsSameArea(DungeonID, FloorID);

    /// <summary>
    /// A gimmick outside a dungeon never qualifies. In a dungeon it must be disabled, with this
    /// client's objects gone and no listed member on the floor.
    /// </summary>
    public bool IsRemoveOK() => IsDungeon && !IsEnable && Spawner == null && Gimmick == null
        && !SyncData_MultiPlay.m_charaList.Values.Any(chara => chara.IsSameArea(DungeonID, FloorID));

    public override void UpdateFromDictionary(Dictionary<string, object> map)
    {
        // Received data goes past the ExecCharaID setter, so the holder is remembered before the
        // merge and compared after it.
        var holder = ExecCharaID;
        base.UpdateFromDictionary(map);
        if (holder != ExecCharaID) ExecWaitTime = 0;
    }

    /// <summary>Everybody counts, but only the master drops a reservation that has gone unused.</summary>
    public void AddExecTime(float seconds)
    {
        if (Spawner == null || IsExec || !IsReserved()) return;

        ExecWaitTime += seconds;
        // Dropping the holder runs the setter, which puts the time back to 0. At exactly 10
        // seconds the reservation still stands; 9.9 plus a step of 0.2 gives 10.1 and frees it.
        if (RealtimeView_MultiPlay.IsMaster && ExecWaitTime > ExecWaitTimeMax) ExecCharaID = 0;
    }

    public void CreateGimmick()
    {
        // Set before the lookup, so it also stays true when no row or spawner is found: it tells
        // that creation was tried, not that it succeeded.
        IsCreated = true;
        var manager = Game_Spawner_Manager.GetInst();
        if (manager == null || manager.GetSyncGimmickDataFromNo(No) is not { } row)
        {
            Log.Info($"GimmickNull {No} {Pos}");
            return;
        }

        // A spawner that the row already has is reused; one of another type casts to null and ends
        // the creation below.
        Spawner = row.spawnScr == null ? MakeSpawner(row, manager.GetSpawnerRoot()) : row.spawnScr as Game_Spawner_Prefab;
        if (Spawner == null) return;

        Spawner.Owner.Name += $"_{No}_{Pos}";
        Spawner.SetPos(row.pos);
        Spawner.SetNo(row.no);
        Spawner.SetSpawnerDataText(row.optionData);
        Spawner.Spawn(OnCreate);
    }

    public void OnCreate(SceneObject? spawned)
    {
        var gimmick = spawned == null ? null : spawned.GetBelow<Game_Gimmick_Base>();
        if (gimmick == null) return;

        Gimmick = gimmick;
        gimmick.SetMultiPlayGimmickData(this);
    }

    static Game_Spawner_Prefab? MakeSpawner(SpawnerData row, SceneObject? root)
    {
        var template = BuiltIn.Load<SceneObject>("Game/Spawner/" + Game_Spawner_Manager.GetSpawnerPrefabName(row.makeKind));
        // Checked before cloning, so a failure leaves no half-made object in the scene.
        if (template == null || root == null) return null;

        var made = template.Clone(root);
        (made.Position, made.Euler) = (row.makePos, row.makeRot);
        var spawner = made.Get<Game_Spawner_Prefab>();
        // The row's own object replaces the template's before CreateGimmick calls Spawn.
        if (spawner != null && row.spawnDgnObj != null) spawner.m_spawnObject = row.spawnDgnObj;
        return spawner;
    }
}
