namespace Greenvine.Game;

/// <summary>A generated dungeon, with the seeds from which every member builds the same floors.</summary>
public sealed class MultiPlay_DungeonData : RealtimeView_SyncData
{
    public DungeonInfo? Info;

    public MultiPlay_DungeonData(Dictionary<string, object> map)
    {
        UpdateFromDictionary(map);
        UpdateInfo();
    }

    public MultiPlay_DungeonData(int dungeonID)
    {
        ID = dungeonID;
        UpdateInfo();
    }

    public int ID { get => GetInt("ID"); set => SetData("ID", value); }
    public bool IsEnable { get => GetBool("IE"); set => SetData("IE", value); }

    public bool IsEnableData => ID > 0;
    public int MaxFloor => Info?.iMaxFloor ?? 0;
    public string DungeonJPName => Info?.GetFieldName()?.strAreaName ?? "";

    public void UpdateInfo() => Info = MasterData.DungeonInfo.Find(ID);

    /// <summary>0 until a member has generated the floor.</summary>
    public int GetSeed(int floor) => GetInt($"{floor:d3}");
    public void SetSeed(int floor, int seed) => SetData($"{floor:d3}", seed);

    public bool IsRemoveOK() => !IsEnable && !SyncData_MultiPlay.m_charaList.Values.Any(chara => chara.IsActive && chara.DungeonID == ID);
}
