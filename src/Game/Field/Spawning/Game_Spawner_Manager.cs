namespace Greenvine.Game;

/// <summary>Turns the rows of a spawn list, or the spawners of a generated floor, into objects around the player.</summary>
public partial class Game_Spawner_Manager : Component
{
    const int FirstPassCount = 8;

    // The first request may only refresh the version list.
    const int MostListRequests = 2;

    static Game_Spawner_Manager? m_inst;

    readonly List<string> m_loadAssetPathList = [];
    eMainStep m_step;
    eSpawnerLoad m_loadKind;
    bool m_setServerData;
    List<SpawnerData> m_makeSpawnerList = [];
    int m_createdAreaId = -1;
    int m_createdStageId = -1;
    bool m_isRepeat;
    SceneObject? m_makeSpawnerLog;
    string m_spawnerListPath = "";
    Routine? m_loading;

    public enum eMainStep { Wait, LoadList_Init, LoadList_Wait, Spawn_Init, Spawn }

    public enum eSpawnerLoad { None, Asset, Object }

    public List<SpawnerData> SpawnerList => m_makeSpawnerList;

    public static Game_Spawner_Manager? GetInst() => m_inst;

    public static void LoadSpawnerList(string path) => AssetBundleManager.Load(path);

    public static bool IsLoadSpawnerList(string path) => AssetBundleManager.IsLoad(path);

    /// <summary>The rows of a loaded list; none when its bundle holds no text.</summary>
    public static List<SpawnerData> MakeSpawnerList(string path)
    {
        var list = AssetBundleManager.Get<TextAsset>(path);
        return list != null ? SpawnListText.Parse(list.Text) : [];
    }

    /// <summary>The bundle that a row needs before it can be placed, or an empty text.</summary>
    public static string GetAssetPath(eSpawnerKind kind, string optionData)
    {
        if (SpawnerData.LoadsTemplate(kind))
            return Game_Spawner_Prefab.GetAssetPath(optionData);
        return kind == eSpawnerKind.Enemy ? Game_Spawner_Enemy.GetAssetPath(optionData) : "";
    }

    public bool IsLoadSpawnerList() => IsLoadSpawnerList(m_spawnerListPath);

    public bool IsEndMakeSpawnerList() => m_step > eMainStep.LoadList_Wait;

    public bool IsEndSpawnerInit() => m_step == eMainStep.Spawn;

    public SceneObject? GetSpawnerRoot() => m_makeSpawnerLog;

    public void StartLoadSpawner(int areaId, int stageId) =>
        StartLoadSpawner(areaId, stageId, MasterData.MapInfo.Find(areaId, stageId)?.IsDungeon() ?? false);

    public void StartLoadSpawner(int areaId, int stageId, bool dungeon)
    {
        m_spawnerListPath = SpawnerData.GetSpawnTextAssetPath(areaId, stageId, dungeon);
        m_isRepeat = (areaId, stageId) == (m_createdAreaId, m_createdStageId);
        Log.Warning($"Spawn list {m_createdAreaId}/{m_createdStageId} → {areaId}/{stageId}, repeat: {m_isRepeat}");
        (m_createdAreaId, m_createdStageId) = (areaId, stageId);
        if (!m_isRepeat)
            ClearSpawner($"Area_{areaId}_{stageId}");
        StartLoad(eSpawnerLoad.Asset);
    }

    /// <summary>Forgets all rows and removes all that they have placed.</summary>
    public void ClearSpawner(string name)
    {
        m_makeSpawnerList.Clear();
        if (m_makeSpawnerLog != null)
            m_makeSpawnerLog.Destroy();
        m_makeSpawnerLog = Owner.AddChild(name);
    }

    public SpawnerData? GetSpawnerDataFromPos(int pos, bool searchedOK) =>
        m_makeSpawnerList.Find(row => row.pos == pos && (searchedOK || !row.isSearched));

    public SpawnerData? GetSpawnerDataFromNo(int no, eSpawnerKind kind) =>
        m_makeSpawnerList.Find(row => row.no == no && row.makeKind == kind);

    public SpawnerData? GetSyncGimmickDataFromNo(int no) => m_makeSpawnerList.Find(row => row.no == no && row.IsSyncGimmick());

    public void LoadNeedAsset()
    {
        ClearAssetPathList();
        m_loadAssetPathList.AddRange(m_makeSpawnerList.Select(AssetOf).Where(path => path != "").Distinct());
        m_loadAssetPathList.ForEach(path => AssetBundleManager.Load(path));

        // What the rows read from the client's own files when they come into reach is read on another thread meanwhile, so that
        // walking into new ground does not wait on it.
        foreach (var row in m_makeSpawnerList)
            foreach (var path in GetBuiltInPaths(row.makeKind, row.optionData))
                BuiltIn.Prefetch(path);
    }

    /// <summary>The client's own resources that a row's spawner loads when it places its object, as far as the row tells.</summary>
    public static List<string> GetBuiltInPaths(eSpawnerKind kind, string optionData) => kind switch
    {
        eSpawnerKind.Item => Game_Spawner_Item.BuiltInsOf(optionData),
        eSpawnerKind.Kanban => Game_Spawner_Kanban.BuiltInsOf(optionData),
        _ => [],
    };

    public float GetAssetProgress() =>
        m_loadAssetPathList.Count == 0 ? 1 : m_loadAssetPathList.Count(AssetBundleManager.IsLoad) / (float)m_loadAssetPathList.Count;

    public void ClearAssetPathList() => m_loadAssetPathList.Clear();

    protected override void OnCreate() => m_inst = this;

    protected override void OnDestroy() => m_loading?.Stop();

    protected override void OnUpdate()
    {
        if (m_loading == null)
            CheckSpawn(1, checkDist: true);
    }

    // The server may put another enemy on a row than the list names.
    static string AssetOf(SpawnerData row) =>
        row.makeKind == eSpawnerKind.Enemy && GetEnemySpot_No(row.no) is { DF: not 0 } spot && MasterData.Enemy.Find(spot.DF) is { } enemy
            ? Game_Enemy_Base.GetAssetPath(enemy.eKind, enemy.iCategory)
            : GetAssetPath(row.makeKind, row.optionData);

    // The scene switcher runs it, because the map's root, and this with it, may be switched off meanwhile.
    void StartLoad(eSpawnerLoad kind)
    {
        m_loadKind = kind;
        m_loading?.Stop();
        m_loading = System_MenuManager.GetInst().Run(Load());
    }

    Steps Load()
    {
        m_step = eMainStep.Wait;
        yield return Wait.Frame;

        if (m_loadKind == eSpawnerLoad.Asset)
        {
            yield return Wait.For(FetchList());
            if (!IsLoadSpawnerList())
            {
                FieldSceneLoader.ReportMissingMap();
                yield break;
            }
        }

        if (m_loadKind != eSpawnerLoad.Asset || !m_isRepeat)
            yield return Wait.For(Populate());
        m_step = eMainStep.Spawn;
        m_loading = null;
    }

    Steps FetchList()
    {
        for (var request = 0; request == 0 || (request < MostListRequests && !IsLoadSpawnerList()); request++)
        {
            m_step = eMainStep.LoadList_Init;
            LoadSpawnerList(m_spawnerListPath);
            yield return Wait.Frame;
            m_step = eMainStep.LoadList_Wait;
            yield return Wait.Until(AssetBundleManager.IsLoadAll);
        }
    }

    Steps Populate()
    {
        if (m_loadKind == eSpawnerLoad.Asset)
            m_makeSpawnerList = MakeSpawnerList(m_spawnerListPath);
        m_step = eMainStep.Spawn_Init;
        yield return Wait.Until(() => m_setServerData);

        SetSpawnerNO();
        MakePrioritySpawn();
        CheckSpawn(FirstPassCount, checkDist: true);
        (m_loadKind, m_isRepeat, m_setServerData) = (eSpawnerLoad.None, false, false);
    }
}
