/*
 * Brings one map at a time into the field. CreateField runs Load, which finds the map's path,
 * unloads the previous map, fetches the bundle and hands over to OpenScene; that adds the scene
 * and waits for its root, and TakeRoot activates the map and marks the load as done. Callers poll
 * IsEndCreateField and IsEndClearField. The scene, bundle and path are static, so they belong to
 * the class and not to one instance.
 */
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

/// <summary>Loads the scene of one map from its bundle into the field, and unloads both again.</summary>
public class FieldSceneLoader : Component
{
    const int MostFramesWithoutRoot = 30;

    static FieldSceneLoader? s_instance;
    static Scene? s_scene;
    static Bundle? s_sceneBudnle;
    static string s_fieldPath = "";

    /// <summary>
    /// True while no load has been started. A load lowers it and only TakeRoot raises it again, so
    /// after a failure it stays false while the player is sent elsewhere.
    /// </summary>
    bool m_isEndCreateFiled = true;
    bool m_isEndClearField;
    float m_makeFieldProgress;
    SceneObject? m_fieldRootObj;

    public static FieldSceneLoader? Instance => s_instance;

    /// <summary>
    /// Area 1, stage 2 in a dungeon gives MapArea_01_002_Dun.
    /// </summary>
    public static string GetFieldSceneName(int areaId, int stageId, bool isDungeon) =>
        $"MapArea_{areaId:D2}_{stageId:D3}{(isDungeon ? "_Dun" : "")}";

    public static string GetFieldAssetPath(int areaId, int stageId, bool isDungeon) =>
        "Scene/MapArea/" + GetFieldSceneName(areaId, stageId, isDungeon);

    /// <summary>Tells the player that the place cannot be loaded, and takes them home, or to the title if they have no home yet.</summary>
    public static void ReportMissingMap() => DialogCommon.CreateOKDialog("讀取地圖失敗。", _ =>
        Leave(TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011) ? eSystemMenuKind.Academy : eSystemMenuKind.Title));

    public static void ReturnToTitle() => Leave(eSystemMenuKind.Title);

    public static void UnloadSceneBundle()
    {
        // The reference is cleared afterwards, so a second call does nothing.
        if (s_sceneBudnle != null)
            s_sceneBudnle.Close();
        s_sceneBudnle = null;
    }

    public void CreateField(int areaId, int stageId, Action? failedCb, Action<Action<AssetLoader.eRetry>>? retryCb) =>
        Run(Load(areaId, stageId, failedCb, retryCb));

    public bool IsEndCreateField() => m_isEndCreateFiled;

    public float GetCreateFieldProgress() => m_isEndCreateFiled ? 1 : m_makeFieldProgress;

    public SceneObject? GetFieldRootObj() => m_fieldRootObj;

    public void ClearField()
    {
        // Lowered before the routine starts, so that a poll does not read the result of an earlier
        // clearing.
        m_isEndClearField = false;
        Run(Unload());
    }

    public bool IsEndClearField() => m_isEndClearField;

    protected override void OnCreate()
    {
        if (s_instance != null)
            Destroy();
        else
            s_instance = this;
    }

    protected override void OnDestroy()
    {
        // A surplus instance destroys itself in OnCreate and must not close the bundle that the
        // first one is using.
        if (!ReferenceEquals(s_instance, this))
            return;

        UnloadSceneBundle();
        s_instance = null;
    }

    static void Leave(eSystemMenuKind scene) => GetInst().SetMenuRequest(scene, force: true, fadein: true, fadeout: true);

    Steps Load(int areaId, int stageId, Action? failedCb, Action<Action<AssetLoader.eRetry>>? retryCb)
    {
        (m_makeFieldProgress, m_isEndCreateFiled) = (0, false);
        if (MasterData.MapInfo.Find(areaId, stageId)?.GetFieldAssetPath() is not { } path)
        {
            ReportMissingMap();
            yield break;
        }

        // The static fields hold a single scene and path, so the old map must be gone before they
        // are overwritten.
        yield return Wait.For(Unload());
        m_makeFieldProgress = 0.2f;
        var loader = Add<AssetLoader>();
        loader.Add(path);
        loader.Load(null, AssetLoader.eFailedProc.CallBack, retryCb);
        yield return Wait.Until(() => loader.IsEnd);

        loader.Kill();
        if (loader.IsSuccess)
        {
            yield return Wait.For(OpenScene(path));
            yield break;
        }

        // The caller hears of the failure first, and then the player is taken to the title.
        failedCb?.Invoke();
        ReturnToTitle();
    }

    Steps OpenScene(string path)
    {
        m_makeFieldProgress = 0.5f;
        s_sceneBudnle = AssetBundleManager.Get<Bundle>(path);
        if (s_sceneBudnle == null || !s_sceneBudnle.HoldsScenes)
        {
            ReportMissingMap();
            yield break;
        }

        // The scene's name comes from the first scene inside the bundle, not from the asset path.
        var name = Path.GetFileNameWithoutExtension(s_sceneBudnle.ScenePaths[0]);
        yield return Scenes.Load(name, additive: true);
        (s_fieldPath, s_scene, m_makeFieldProgress) = (path, Scenes.Get(name), 0.8f);
        // The root may register some frames after the scene has loaded. After 30 frames without it
        // the wait ends, and TakeRoot reports the map as missing.
        for (var frame = 0; MapAreaSceneRoot.Instance == null && frame < MostFramesWithoutRoot; frame++)
        {
            Log.Warning("これが何十回も出るようなら、マップのシーンにMapAreaSceneRootが存在しない");
            yield return Wait.Frame;
        }

        TakeRoot();
    }

    void TakeRoot()
    {
        var scene = MapAreaSceneRoot.Instance;
        // Inactive objects are searched too, because the map may be stored switched off; it is
        // switched on below.
        var map = scene != null ? scene.GetBelow<Game_MapArea_Base>(includeInactive: true) : null;
        if (map == null)
        {
            ReportMissingMap();
            return;
        }

        map.Owner.SetActive(true);
        (m_fieldRootObj, m_isEndCreateFiled, m_makeFieldProgress) = (map.Owner, true, 1);
    }

    Steps Unload()
    {
        // The scene goes first, since it was loaded from the bundle that is closed next.
        if (s_scene is { IsLoaded: true })
            yield return Scenes.Unload(s_scene.Name);

        UnloadSceneBundle();
        // Unloading is repeated, once a frame, until nothing refers to the path any more.
        while (s_fieldPath != "" && AssetBundleManager.IsExistObjectRefs(s_fieldPath))
        {
            AssetBundleManager.Unload(s_fieldPath);
            yield return Wait.Frame;
        }

        (m_fieldRootObj, s_fieldPath, s_scene, m_isEndClearField) = (null, "", null, true);
    }
}
