namespace Greenvine.Game;

[Unbuilt]
public class MultiPlay_EnemyData : RealtimeView_SyncData
{
    public long ID;
    public int NO, POS, DF, OwnerPlayer, DungeonID, FloorID, Date;
    public bool IsDead, IsFake, IsLocal, IsDraw, IsDisp, IsUpdateNameInfo;
    public Vector3 Position;
    public Game_Enemy_MA_MultiPlay? EnemyMA;
    public EnemyInfo? EnemyInfo;
    public MultiPlay_EnemyData(Dictionary<string, object> map) => UpdateFromDictionary(map);
    public MultiPlay_EnemyData(EnemySpot spot, SpawnerData row, int dungeonID, int floorID, int date) { }
    public bool IsActive => !IsDead;
    public bool IsSpawnOK() => false;
    public bool CreateEnemy() => false;
    public bool IsEncount(MultiPlay_CharaData chara) => false;
    public void UpdateSpotData(EnemySpot spot) { }
    public void KillOnlyZoredo() { }
    public void InitBattleDataTemp() { }
}
