/*
 * Builds and tears down an area over several frames, so callers start a job and then poll a flag.
 * CreateField_MapArea runs BuildMapArea, which loads the map, swaps its materials, makes the
 * battle stages, readies the warp gates and builds the navmesh before IsEndCreateField turns true.
 * ClearField destroys the roots and runs ClearMapArea. Once IsEndClearField is true, Initialize
 * has to run before the next creation, because the roots and the spawner manager under them are
 * gone. SetEnableField chooses which kind of area is shown.
 */
namespace Greenvine.Game;

/// <summary>Owns all that is built for an area: the three roots, the spawners, the loaded map and the battle stages.</summary>
public partial class Game_Field_Manager : Component
{
    /// <summary>
    /// Area kinds index the arrays directly, so EnumMax has to stay the last value of the enum.
    /// </summary>
    const int KindCount = (int)eAreaKind.EnumMax;

    static Game_Field_Manager? m_inst;

    readonly SceneObject?[] m_fieldRootObj = new SceneObject?[KindCount];

    /// <summary>The loaded map and the parent of the battle stages, by area kind.</summary>
    readonly SceneObject?[] m_fieldMainObj = new SceneObject?[KindCount];
    SceneObject? m_navmeshObj;
    SceneObject m_spawnerMng;
    FieldSceneLoader m_fieldLoader;
    /// <summary>
    /// Both flags are true at rest: before the first job there is nothing to wait for.
    /// </summary>
    bool m_isEndCreate = true;
    bool m_isEndClear = true;
    Game_Gimmick_EXDungeonWarpGate[] m_ExDungeonWarpGates = [];

    public static Game_Field_Manager? GetInst() => m_inst;

    /// <summary>Makes the roots, at creation and again after each clear.</summary>
    public void Initialize()
    {
        // GetOrAdd keeps the same loader when this runs again after a clear; only the roots and
        // the spawner manager are new.
        m_fieldLoader = Owner.GetOrAdd<FieldSceneLoader>();
        for (var kind = 0; kind < KindCount; kind++)
            m_fieldRootObj[kind] = BuiltIn.Require<SceneObject>(FieldScene.RootPrefix + (eAreaKind)kind).Clone(Owner);
        FieldHud.SetButtons(Game_Manager.isExtraQuest);
        // The spawner manager hangs under the map root, so it is destroyed with it and must be
        // made after the roots.
        m_spawnerMng = GetFieldRootTransform(eAreaKind.MapArea)!.AddChild("SpawnerMng");
        m_spawnerMng.Add<Game_Spawner_Manager>();
    }

    public void CreateField_MapArea(int areaId, int stageId)
    {
        // Hard mode is only ever switched on here: an area that is not hard leaves a mode already
        // set as it is.
        if (!GameStateManager.Instance.IsHardMode)
            GameStateManager.Instance.IsHardMode = MasterData.AreaInfo.GetIsHardMode(areaId);
        // Lowered before the steps start, so that a caller polling straight after this call does
        // not see the previous job's true.
        m_isEndCreate = false;
        Run(BuildMapArea(areaId, stageId));
    }

    public void ChangeField_MapArea(int areaId, int stageId) => CreateField_MapArea(areaId, stageId);

    public bool IsEndCreateField() => m_isEndCreate;

    /// <summary>
    /// Reads 1 whenever no creation is running, even if none has been started yet.
    /// </summary>
    public float GetCreateFieldProgress() => m_isEndCreate ? 1 : m_fieldLoader.GetCreateFieldProgress();

    public void ClearField()
    {
        m_isEndClear = false;
        m_battleMainObj.Clear();
        foreach (var root in m_fieldRootObj)
            if (root != null)
                root.Destroy();
        Run(ClearMapArea());
    }

    public bool IsEndClearField() => m_isEndClear;

    /// <summary>Shows one kind of area and hides the other two.</summary>
    /// <param name="areaKind">The number of the battle stage.</param>
    public void SetEnableField(eAreaKind kind, int areaKind = 1)
    {
        for (var other = 0; other < KindCount; other++)
            SetActive(m_fieldRootObj[other], other == (int)kind);
        // The loaded map is tracked apart from the roots, so it needs a switch of its own.
        SetActive(GetMapSceneRoot(), kind == eAreaKind.MapArea);
        if (kind == eAreaKind.BattleArea)
            ShowBattleStage(areaKind);
    }

    public SceneObject? GetFieldRootTransform(eAreaKind kind) => m_fieldRootObj[(int)kind];

    public SceneObject? GetMapSceneRoot() => m_fieldMainObj[(int)eAreaKind.MapArea];

    public Game_MapArea_Base? GetCurrentMapArea()
    {
        var map = GetMapSceneRoot();
        return map != null ? map.Get<Game_MapArea_Base>() : null;
    }

    public SceneObject GetSpawnerRoot() => m_spawnerMng;

    public string GetAreaTitleAssetPath(int areaId) => $"Game/UI/MapArea/UI_Field_Title/{areaId:D2}_Field_Title";

    /// <summary>What is to be downloaded before an area is entered.</summary>
    public List<string> GetAssetPathList(int areaId) =>
        TutorialManager.Instance.GetFlag(eTutorial.Main12_QuestClear) && !GameStateManager.Instance.GetFlag(EFlag.eVISIT_AREA, areaId)
            ? [GetAreaTitleAssetPath(areaId)]
            : [];

    public void ExecExqClearResult() => new SceneObject(nameof(ExqResultObserver)).Add<ExqResultObserver>().Init(() => { });

    public void FailedCallback() => FieldSceneLoader.ReturnToTitle();

    /// <summary>
    /// The text asks whether to return to the title, so the decide button means giving up and any
    /// other button means another try.
    /// </summary>
    public void RetryCallback(Action<AssetLoader.eRetry> callback) => DialogCommon.CreateYesNODialog(
        "讀取地圖失敗。\n請檢查網路環境。\n返回標題嗎？",
        button => callback(button == EButtonKind.eDECIDE ? AssetLoader.eRetry.GiveUp : AssetLoader.eRetry.Retry));

    protected override void OnCreate()
    {
        // Set before Initialize, so that components created there can already find the manager.
        m_inst = this;
        Initialize();
    }

    static void SetActive(SceneObject? target, bool active)
    {
        if (target != null)
            target.SetActive(active);
    }

    Steps BuildMapArea(int areaId, int stageId)
    {
        m_fieldLoader.CreateField(areaId, stageId, FailedCallback, RetryCallback);
        // The loader's root object is read only after this wait, as the map exists only once
        // loading has ended.
        yield return Wait.Until(m_fieldLoader.IsEndCreateField);

        var map = m_fieldMainObj[(int)eAreaKind.MapArea] = m_fieldLoader.GetFieldRootObj()!;
        MatChange(map);
        MakeField_BattleArea();
        yield return Wait.Frame;

        LoadExDungeonWarpGate();
        FieldHud.SetButtons(Game_Manager.isExtraQuest);
        MakeNavMesh();
        m_isEndCreate = true;
    }

    Steps ClearMapArea()
    {
        // From here GetMapSceneRoot and GetCurrentMapArea answer null, even while the loader is
        // still clearing.
        m_fieldMainObj[(int)eAreaKind.MapArea] = null;
        m_fieldLoader.ClearField();

        // The roots' destruction hooks must have run before anyone makes new ones.
        yield return Wait.Frame;
        yield return Wait.Until(m_fieldLoader.IsEndClearField);
        m_isEndClear = true;
    }

    void MakeNavMesh()
    {
        var scene = MapAreaSceneRoot.Instance!;
        // The root named by the scene wins; without one, the owner of the first surface found is
        // taken. Each surface is built in either case.
        m_navmeshObj = scene.m_goNavmeshRoot;
        foreach (var surface in scene.GetAllBelow<NavSurface>())
        {
            if (m_navmeshObj == null)
                m_navmeshObj = surface.Owner;
            surface.Build();
        }
    }

    void LoadExDungeonWarpGate()
    {
        m_ExDungeonWarpGates = [.. MapAreaSceneRoot.Instance!.GetAllBelow<Game_Gimmick_EXDungeonWarpGate>()];
        foreach (var gate in m_ExDungeonWarpGates)
        {
            // A gate without a dungeon is switched off and left unmade; the others are created
            // first and then given their dungeon's id.
            var dungeon = DungeonBehind(gate);
            gate.Owner.SetActive(dungeon != -1);
            if (dungeon == -1)
                continue;

            gate.CreateGate();
            gate.SetDungeonID(dungeon);
        }
    }

    /// <summary>The dungeon to which a gate leads in the room's extra quest, or -1.</summary>
    static int DungeonBehind(Game_Gimmick_EXDungeonWarpGate gate)
    {
        // The gate's position id is looked up together with the latest area id, so the same
        // position id can lead elsewhere in another area.
        var field = Game_MA_GateManager.s_iLatestAreaId;
        var quests = ExtraQuestManager.Instance;
        if (quests == null || !quests.IsExtraQuestMode() || !MasterData.ExtraQuest.CheckCoodinateData(gate.PosID, field))
            return -1;

        var dungeon = MasterData.ExtraQuest.GetDungeonID(gate.PosID, field, RealtimeView_MultiPlay.QuestID);
        Log.Info("時空のゆがみのダンジョンID:" + dungeon);
        return dungeon;
    }
}
