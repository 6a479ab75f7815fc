namespace Greenvine.Game;

/// <summary>Places an object whose template lies in a bundle, some frames after it is asked to, and only once.</summary>
public class Game_Spawner_Prefab : Game_Spawner_Base
{
    // Tested in this order, since the first name contains the second.
    static readonly (string Name, string Path)[] SpecialPaths =
    [
        ("IceBomb_2", "Game/Gimmick/Gimmick_IceBomb_Point2"),
        ("IceBomb", "Game/Gimmick/Gimmick_IceBomb_Point"),
        ("BreakStone", "Game/Gimmick/Gimmick_Dungeon_BreakStone001"),
        ("GrowthBomb", "Game/Gimmick/Gimmick_GrowthBomb_03_Point"),
    ];

    public SceneObject? m_spawnObject;

    /// <summary>Set in a floor's tile, to be loaded in place of the row's path.</summary>
    public string m_specialSpawnPath = "";

    protected string m_spawnPath = "";
    protected DisplayHours? m_dispHours;
    protected Game_Animal_GimmickFader? m_dispFader;

    eCreateStep m_createStep;
    bool m_isCreateOK;
    [Transient] Action<SceneObject>? m_createCallBack;

    public enum eCreateStep { Wait, LoadAsset_Init, LoadAsset_Wait, Create, End }

    string LoadPath => m_specialSpawnPath != "" ? m_specialSpawnPath : m_spawnPath;

    public static string GetAssetPath(string optionData) => new OptionText(optionData, '\\').Path;

    public override eSpawnerKind GetSpawnerKind() => eSpawnerKind.Prefab;

    public override void Spawn(Action<SceneObject>? callback = null) => (m_isCreateOK, m_createCallBack) = (true, callback);

    // Asking again would make nothing, and would only keep the rows behind this one from their turn.
    public override bool IsRespawnOK() => !m_isCreateOK;

    public override void SetSpawnerDataText(string optionData)
    {
        m_spawnPath = GetAssetPath(optionData);
        if (m_spawnPath != "")
            m_spawnObject = LoadedTemplate();
    }

    public void SetDispArray(bool use, bool[] times, bool[] weathers) => m_dispHours = use ? new(times, weathers) : null;

    public bool IsCreateEnd() => m_createStep == eCreateStep.End;

    public void CheckSpecialSpawnPath() => m_specialSpawnPath = SpecialPathOf(Owner.Name);

    /// <summary>The template that a floor's tile loads for a spawner whose holder has this name; empty for none.</summary>
    public static string SpecialPathOf(string holder) => SpecialPaths.FirstOrDefault(entry => holder.Contains(entry.Name)).Path ?? "";

    protected override void OnUpdate()
    {
        switch (m_createStep)
        {
            case eCreateStep.Wait when m_isCreateOK:
                m_createStep = m_spawnObject != null ? eCreateStep.Create : eCreateStep.LoadAsset_Init;
                break;
            case eCreateStep.LoadAsset_Init when m_spawnPath == "":
                m_createStep = eCreateStep.Create;
                break;
            case eCreateStep.LoadAsset_Init:
                AssetBundleManager.Load(LoadPath);
                m_createStep = eCreateStep.LoadAsset_Wait;
                break;
            case eCreateStep.LoadAsset_Wait when AssetBundleManager.IsLoad(LoadPath):
                m_spawnObject = AssetBundleManager.Get<SceneObject>(LoadPath);
                m_createStep = eCreateStep.Create;
                break;
            case eCreateStep.Create:
                m_createStep = eCreateStep.End;
                Create();
                break;
        }
    }

    protected virtual void Create()
    {
        if (!EnsureObject())
            return;

        SetSpawnObjectParam(m_pos, m_no, m_spawnedObj!);
        m_spawnedObj!.SetActive(m_spawnObjActive);
        m_spawned = true;
        m_createCallBack?.Invoke(m_spawnedObj);
    }

    protected override SceneObject? GetSpawnPrefabObject() => m_spawnObject;

    protected override void SetSpawnObjectParam(int pos, int no, SceneObject spawned) => m_dispFader = m_dispHours?.AddFader(spawned);

    protected override Game_RaderMap_Marker.eMarkerKind GetRaderMapMarkerKind() =>
        m_spawnObject!.Get<Game_Enemy_Base>() != null ? Game_RaderMap_Marker.eMarkerKind.Enemy : Game_RaderMap_Marker.eMarkerKind.None;

    /// <summary>Takes the path that ends an option text, and its template if the bundle is loaded. A tile's own template stays.</summary>
    protected void TakePath(OptionText option)
    {
        m_spawnPath = option.Path;
        var template = LoadedTemplate();
        if (template != null)
            m_spawnObject = template;
    }

    SceneObject? LoadedTemplate() =>
        m_spawnPath != "" && AssetBundleManager.IsLoad(m_spawnPath) ? AssetBundleManager.Get<SceneObject>(m_spawnPath) : null;
}
