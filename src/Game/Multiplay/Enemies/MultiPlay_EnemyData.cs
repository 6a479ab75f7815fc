/*
 * Holds an enemy's shared state as properties over a keyed map, beside local fields for its master
 * data and its body on the field. A record starts either from a received map or from a spot and
 * its spawner. DF is the key to the master data, so the methods here that change it call
 * FindEnemyInfo afterwards.
 */
namespace Greenvine.Game;

/// <summary>The replicated record of one enemy walking on a field or a dungeon floor.</summary>
public partial class MultiPlay_EnemyData : RealtimeView_SyncData
{
    /// <summary>
    /// A local lookup result and not part of the map; it can be null, so its readers check it
    /// first.
    /// </summary>
    public EnemyInfo? EnemyInfo;
    /// <summary>
    /// Null until CreateEnemy has made the body.
    /// </summary>
    public Game_Enemy_MA_MultiPlay? EnemyMA;
    public bool IsAIStop;
    public bool IsUpdateNameInfo;

    public MultiPlay_EnemyData(Dictionary<string, object> map) => UpdateFromDictionary(map);

    public MultiPlay_EnemyData(EnemySpot spot, SpawnerData spawner, int dungeonID, int floorID, int date)
    {
        NO = spot.NO;
        POS = spawner.pos;
        // The spawner comes first and the spot second: DF is still unset during the first call, so
        // the master data is found only in the second.
        UpdateSpawnerData(spawner, resetPosition: true);
        UpdateSpotData(spot);
        DungeonID = dungeonID;
        FloorID = floorID;
        Date = date;
        // Without this, IsEncount would pass over an enemy that is not of the random kind.
        IsDraw = true;
    }

    /// <summary>
    /// The properties below keep their values in the map under these short keys. A record built
    /// from a received map is read by the same keys, so renaming one cuts it off from data written
    /// under the old name.
    /// </summary>
    public long ID { get => GetLong("ID"); set => SetData("ID", value); }
    public int NO { get => GetInt("NO"); set => SetData("NO", value); }
    public int POS { get => GetInt("POS"); set => SetData("POS", value); }
    public int DF { get => GetInt("DF"); set => SetData("DF", value); }
    public int Level { get => GetInt("LV"); set => SetData("LV", value); }
    public bool IsLocal { get => GetBool("IL"); set => SetData("IL", value); }
    public Vector3 Position { get => GetVector3("PS"); set => SetData("PS", value); }
    public Quaternion Rotation { get => GetQuaternion("ROT"); set => SetData("ROT", value); }
    public Vector3 MakePosition { get => GetVector3("MP"); set => SetData("MP", value); }
    public Quaternion MakeRotation { get => GetQuaternion("MQ"); set => SetData("MQ", value); }
    public string Anime { get => GetString("AN"); set => SetData("AN", value); }
    public float AnimeSpeed { get => GetFloat("ASP"); set => SetData("ASP", value, FLT_TH); }
    /// <summary>
    /// Enums go into the map as int, so renumbering their members changes the meaning of stored
    /// values.
    /// </summary>
    public eFEnemyAIState AIState { get => (eFEnemyAIState)GetInt("AIS"); set => SetData("AIS", (int)value); }
    public eFEnemyAIType AIType { get => (eFEnemyAIType)GetInt("AIT"); set => SetData("AIT", (int)value); }

    /// <summary>One bit for each two-hour slot in which the enemy is about.</summary>
    public int MoveTime { get => GetInt("MT"); set => SetData("MT", value); }
    public int MoveWeather { get => GetInt("MW"); set => SetData("MW", value); }
    public eFakeEnemy FakeKind { get => (eFakeEnemy)GetInt("FK"); set => SetData("FK", (int)value); }
    public bool IsFake { get => GetBool("IF"); set => SetData("IF", value); }
    public bool IsRandom { get => GetBool("IR"); set => SetData("IR", value); }
    public float RandomPer { get => GetFloat("RP"); set => SetData("RP", value, FLT_TH); }
    public bool IsSpawnerBoss { get => GetBool("IB"); set => SetData("IB", value); }
    public eEnemyAuraSize AuraSize { get => (eEnemyAuraSize)GetInt("AS"); set => SetData("AS", (int)value); }
    public bool IsDead { get => GetBool("IE"); set => SetData("IE", value); }
    public bool IsDraw { get => GetBool("IDR"); set => SetData("IDR", value); }
    public int DungeonID { get => GetInt("DI"); set => SetData("DI", value); }
    public int FloorID { get => GetInt("FI"); set => SetData("FI", value); }
    public int Date { get => GetInt("DT"); set => SetData("DT", value); }

    /// <summary>The actor whose client runs the enemy's AI.</summary>
    public int OwnerPlayer { get => GetInt("OP"); set => SetData("OP", value); }

    public bool IsActive => !IsDead;

    /// <summary>
    /// An ID of 0 stands for the open field, which is also what a member's record gets on leaving a
    /// dungeon.
    /// </summary>
    public bool IsDungeon => DungeonID > 0;

    public bool IsAnyBoss => IsSpawnerBoss;

    public bool BossType => IsSpawnerBoss;

    /// <summary>
    /// Falls back to a fixed text and logs a warning while no master data is found, so callers get
    /// a name to show either way.
    /// </summary>
    public string Name
    {
        get
        {
            if (EnemyInfo != null)
                return EnemyInfo.strName;
            Log.Warning($"EnemyId:{DF} is null");
            return "無名氏";
        }
    }

    /// <summary>
    /// With no story scene running, the enemy is hidden only while it has a battle whose IsOwner is
    /// false; without a battle it shows. During a scene the tutorial step alone decides. Reading
    /// this may run the battle search and store its result until InitBattleDataTemp.
    /// </summary>
    public bool IsDisp =>
        ADV.ADVManager.IsEnd ? BattleData is not { IsOwner: false } : !BattleTutorialSteps.IsDone(eTutorial.Main04_Battle011);

    /// <summary>
    /// Takes over kind, level and appearance conditions only; position, AI state, owner and the
    /// dead mark stay as they are. Unlike UpdateSpotData, it leaves an existing body standing.
    /// </summary>
    public void Update(MultiPlay_EnemyData other)
    {
        Level = other.Level;
        MoveTime = other.MoveTime;
        MoveWeather = other.MoveWeather;
        FakeKind = other.FakeKind;
        IsRandom = other.IsRandom;
        RandomPer = other.RandomPer;
        DF = other.DF;
        FindEnemyInfo();
    }

    void FindEnemyInfo()
    {
        // With DF at 0 the earlier EnemyInfo is kept, not cleared.
        if (DF != 0)
            EnemyInfo = MasterData.Enemy.Find(DF);
    }
}
