namespace Greenvine.Game.KRN;

/// <summary>
/// Owns the generated floor of a dungeon, and keeps what the server has said of the player's progress in it: difficulties, way points,
/// the highest floor reached. It also asks before the player moves on, clears a dungeon or leaves it.
/// </summary>
public partial class DungeonManager : Component
{
    const int SeedMax = int.MaxValue - 1;

    static DungeonManager? s_instance;

    static List<DungeonDifficulty> s_difficultyList = [];
    static List<DungeonWayPoint> s_wayPointList = [];
    static readonly List<DungeonWayPoint> s_ExWayPointList = [];

    /// <summary>The parent of the generated floor, over which its walkable surface is built.</summary>
    public NavSurface? NavMeshRoot;

    int m_areaId, m_stageId, m_spawnId;
    Vector3 m_restartPos;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The dungeon keeps the open leaving confirmation, cleared on either answer.")]
    [Transient] DialogCommon? m_dialog;
    [Transient] LevelGenerator? m_generator;
    [Transient] bool m_bGenerate;

    public static DungeonManager? SharedInstance => s_instance;

    public Vector3 RestartPos { get => m_restartPos; set => m_restartPos = value; }

    public static int ReachedMax { get; set; }

    public static int NowDifficulty { get; set; } = 1;

    public static DungeonWayPoint[] ExWayPointList => [.. s_ExWayPointList];

    public bool IsGenerate => m_bGenerate;

    /// <summary>The generated floor, or none.</summary>
    public static SceneObject? DungeonRoot =>
        s_instance != null && s_instance.m_generator != null && s_instance.m_generator.Floor is var floor && floor != null ? floor : null;

    // With the map area's root, so that clearing the field takes the floor with it.
    [Template(FieldScene.MapAreaFolder + "DungeonManager")]
    static void Build(DungeonManager manager) => manager.NavMeshRoot = manager.Owner.AddChild("NavMeshRoot").Add<NavSurface>();

    protected override void OnCreate() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    public static string GetDungeonGeneratorPath(int dungeonId, int flowId) =>
        $"Dungeon/Dungeon_{dungeonId:D8}/Generator/Layout_{dungeonId:D8}_{flowId:D8}";

    /// <summary>A seed from 1 to 2147483646; what is asked about does not change it.</summary>
    public static int MakeSeed(int dungeonId, int flowId, bool useDebug) => Dice.Range(1, SeedMax + 1);

    /// <summary>Builds one floor from the dungeon's template for the flow.</summary>
    public Steps Generate(int dungeonId, int flowId, int seed)
    {
        var path = GetDungeonGeneratorPath(dungeonId, flowId);
        var loader = Owner.Add<AssetLoader>();
        loader.Add(path);
        loader.SetMode(AssetLoader.eFailedProc.RetryOnly);
        loader.Load();
        while (!loader.IsEnd)
            yield return Wait.Frame;

        var template = AssetBundleManager.Get(path) is [SceneObject first, ..] ? first : null;
        loader.Kill();
        if (template == null || NavMeshRoot == null)
        {
            Log.Warning($"Dungeon template {path} is missing.");
            yield break;
        }

        KillDungeon();
        var copy = template.Clone(NavMeshRoot.Owner);
        copy.ResetPlacement();
        m_generator = copy.Get<LevelGenerator>();
        if (m_generator == null)
        {
            Log.Warning($"Dungeon template {path} has no generator.");
            yield break;
        }

        StartGenerator(m_generator.RandomizeSeed ? seed : m_generator.Seed);
    }

    /// <summary>Builds the floor of the present template again with a new seed.</summary>
    public void Init() => Init(Dice.Range(1, SeedMax + 1));

    public void Init(int seed)
    {
        if (m_generator != null)
            StartGenerator(seed);
    }

    void StartGenerator(int seed)
    {
        var generator = m_generator!;
        generator.Root = NavMeshRoot!.Owner;
        (generator.Seed, generator.RandomizeSeed) = (seed, false);
        generator.Generate();
        m_bGenerate = true;
        generator.StatusChanged = OnGeneratorStatus;
    }

    void OnGeneratorStatus(LevelGenerator.Status status)
    {
        if (NavMeshRoot == null)
            return;

        if (status == LevelGenerator.Status.Complete)
            NavMeshRoot.Build();
        // A template that cannot be laid out ends the build too; the path check then fails it.
        if (status is LevelGenerator.Status.Complete or LevelGenerator.Status.Failed)
            m_bGenerate = false;
    }

    public bool IsPathOK()
    {
        if (m_bGenerate || NavMeshRoot == null)
            return false;

        var goal = GetGoalPos();
        if (goal == Vector3.Zero)
        {
            Log.Warning("\nNotFoundGoal");
            return false;
        }

        var path = new NavPath();
        Navigation.FindPath(Vector3.Zero, goal, path);
        return path.Status == NavPath.Statuses.Complete;
    }

    Vector3 GetGoalPos()
    {
        if (GetBelow<Game_Gimmick_ExitDungeonPortal>() is var portal && portal != null)
            return portal.Owner.Position;

        if (GetBelow<Game_MA_DungeonFloorMoveColl>() is var stairs && stairs != null && stairs.Owner.Parent is var parent && parent != null
            && parent.GetBelow<LevelDoorway>() is var doorway && doorway != null)
            return doorway.Owner.Position;
        return Vector3.Zero;
    }

    public void KillDungeon()
    {
        if (m_generator != null)
            m_generator.Owner.Destroy();
        m_generator = null;
        m_bGenerate = false;
    }
}
