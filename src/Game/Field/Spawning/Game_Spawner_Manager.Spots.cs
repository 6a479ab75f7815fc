/*
 * Holds the server's spots for pickups, gimmicks, enemies and NPCs, and links them to the rows of
 * the spawn list. SetServerData or a refresh replaces the lists, UpdateLatestQuest then checks the
 * running quests against them, and SetSpawnerNO copies each spot's number to a free row at the
 * same position. From then on IsSpawnOK finds a row's spot by that number. Between full
 * replacements UpdatePK alters kept spots and AddSpots merges new ones. All paths here that store
 * or alter a spot also call its UpdatePKTime.
 */
namespace Greenvine.Game;

public partial class Game_Spawner_Manager
{
    // These outlive the scene, so that a client that rejoins its room goes on with the spots that it had.
    static readonly List<PickupSpot> m_pickupList = [];
    static readonly List<GimmickSpot> m_gimmickList = [];
    static readonly List<EnemySpot> m_enemyList = [];
    static readonly List<NPCSpot> m_npcList = [];

    public static PickupSpot? GetPickupSpot_Pos(int pos) => m_pickupList.Find(spot => spot.POS == pos);

    public static PickupSpot? GetPickupSpot_No(int no) => Numbered(m_pickupList, no);

    public static GimmickSpot? GetGimmickSpot_Pos(int pos) => m_gimmickList.Find(spot => spot.POS == pos);

    public static GimmickSpot? GetGimmickSpot_No(int no) => Numbered(m_gimmickList, no);

    public static EnemySpot? GetEnemySpot_Pos(int pos) => m_enemyList.Find(spot => spot.POS == pos);

    public static EnemySpot? GetEnemySpot_No(int no) => Numbered(m_enemyList, no);

    public static NPCSpot? GetNPCSpot_Pos(int pos) => m_npcList.Find(spot => spot.POS == pos);

    public static NPCSpot? GetNPCSpot_No(int no) => Numbered(m_npcList, no);

    public static int GetEnemyCount() => m_enemyList.Count;

    public static int GetNpcCount() => m_npcList.Count;

    /// <summary>Whether the server lets a row appear now; the kinds that have no spots always may.</summary>
    public static bool IsSpawnOK(int no, eSpawnerKind kind) => kind switch
    {
        eSpawnerKind.Item => GetPickupSpot_No(no)?.IsSpawnOK() ?? false,
        eSpawnerKind.Enemy => GetEnemySpot_No(no)?.IsSpawnOK() ?? false,
        eSpawnerKind.NPC => GetNPCSpot_No(no)?.IsSpawnOK() ?? false,
        _ => !SpawnerData.HasGimmickSpot(kind) || (GetGimmickSpot_No(no)?.IsSpawnOK() ?? false),
    };

    public static void SetLatestPickupSpot(PickupSpot[]? spots) => Replace(m_pickupList, spots);

    public static void SetLatestGimmickSpot(GimmickSpot[]? spots) => Replace(m_gimmickList, spots);

    public static void SetLatestEnemySpot(EnemySpot[]? spots) => Replace(m_enemyList, spots);

    public static void SetLatestNPCSpot(NPCSpot[]? spots) => Replace(m_npcList, spots);

    /// <summary>
    /// Only the changing fields are copied, so the kept spot's POS and NO, on which the binding
    /// rests, stay as they are.
    /// </summary>
    public static void UpdatePK(PickupSpot[]? updates)
    {
        foreach (var update in updates ?? [])
            Update(m_pickupList, update.NO, spot => (spot.PK, spot.KILL) = (update.PK, update.KILL));
    }

    public static void UpdatePK(BattleFinish.EnemySpot[]? updates)
    {
        foreach (var update in updates ?? [])
            Update(m_enemyList, update.NO, spot => (spot.RP, spot.KILL) = (update.RP, update.KILL));
    }

    public static void UpdatePK(NPCSpot[]? updates)
    {
        foreach (var update in updates ?? [])
            Update(m_npcList, update.NO, spot => spot.KILL = update.KILL);
    }

    /// <summary>Takes the spots of an entry, a reload or a floor, for which the load of the rows waits.</summary>
    public void SetServerData(FieldData? data)
    {
        // Set even for null data, because Populate waits for it and would otherwise never go on.
        m_setServerData = true;
        if (data == null)
            return;

        // When this is skipped, the spots kept from before stay in use, and the quests are still
        // matched against them.
        if (!RealtimeManager.IsTimeOut_Log)
            ReplaceSpots(data);
        UpdateLatestQuest();
    }

    public void AddEnemySpot(EnemySpot[]? spots) => AddSpots(m_enemyList, spots ?? [], eSpawnerKind.Enemy);

    public void AddNPCSpot(NPCSpot[]? spots) => AddSpots(m_npcList, spots ?? [], eSpawnerKind.NPC);

    /// <summary>Gives each spot's number to the first unbound row at its position, if that row is of the spot's kind.</summary>
    public void SetSpawnerNO()
    {
        m_pickupList.ForEach(spot => Bind(spot.POS, spot.NO, kind => kind == eSpawnerKind.Item));
        m_enemyList.ForEach(spot => Bind(spot.POS, spot.NO, kind => kind == eSpawnerKind.Enemy));
        m_gimmickList.ForEach(spot => Bind(spot.POS, spot.NO, SpawnerData.HasGimmickSpot));
        // Runs after the gimmick spots, whose kinds include QuestArea. A row that they took keeps
        // the spot's NO, by which IsSpawnOK looks it up; bound here first, it would carry its
        // position instead.
        m_questAreaList.ForEach(area => Bind(area.iPOS, area.iPOS, kind => kind == eSpawnerKind.QuestArea));
        m_npcList.ForEach(spot => Bind(spot.POS, spot.NO, kind => kind == eSpawnerKind.NPC));
    }

    // A loop, because the spawn check asks this of many rows in every frame.
    static T? Numbered<T>(List<T> spots, int no) where T : SpotBase
    {
        foreach (var spot in spots)
            if (spot.NO == no)
                return spot;
        return null;
    }

    static void ReplaceSpots(FieldData data)
    {
        SetLatestPickupSpot(data.SPT);
        SetLatestGimmickSpot(data.GIM);
        SetLatestEnemySpot(data.ENS);
        SetLatestNPCSpot(data.NPC);
    }

    static void Replace<T>(List<T> kept, T[]? spots) where T : SpotBase
    {
        kept.Clear();
        kept.AddRange(spots ?? []);
        kept.ForEach(spot => spot.UpdatePKTime());
    }

    static void Update<T>(List<T> kept, int no, Action<T> change) where T : SpotBase
    {
        // The query runs while the loop does, so change may write to a spot but must not add to or
        // remove from the list.
        foreach (var spot in kept.Where(spot => spot.NO == no))
        {
            change(spot);
            spot.UpdatePKTime();
        }
    }

    void AddSpots<T>(List<T> kept, T[] spots, eSpawnerKind kind) where T : SpotBase
    {
        foreach (var spot in spots)
        {
            spot.UpdatePKTime();
            // A known number is replaced in place, so adding a spot again leaves no second entry
            // for it.
            var index = kept.FindIndex(other => other.NO == spot.NO);
            if (index < 0)
                kept.Add(spot);
            else
                kept[index] = spot;
        }

        // Binding comes first, because the rows below are found by the numbers that it hands out.
        SetSpawnerNO();
        foreach (var spot in spots)
            GetSpawnerDataFromNo(spot.NO, kind)?.spawned = false;
    }

    /// <summary>
    /// Marking the row as searched sends the next spot at the position to the next row. With two
    /// Item rows at position 12, pickups 40 and 41 there take one each; a spot left without a free
    /// row binds nothing.
    /// </summary>
    void Bind(int pos, int no, Func<eSpawnerKind, bool> fits)
    {
        if (GetSpawnerDataFromPos(pos, searchedOK: false) is { } row && fits(row.makeKind))
            (row.no, row.isSearched) = (no, true);
    }
}
