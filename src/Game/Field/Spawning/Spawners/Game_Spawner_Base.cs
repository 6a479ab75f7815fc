using Greenvine.Game.Spawner;

namespace Greenvine.Game;

/// <summary>Stands at a row's place, creates the row's object beside itself and hands it the row's settings.</summary>
public class Game_Spawner_Base : Component
{
    // The condition of a spawner that is placed in a floor's tile.
    public eSpawnControlKind m_spawnCtrlKind;
    public List<int> m_spawnCtrlFlgIdList = [];
    public eSpawnControlExec m_spawnExecKind;

    protected bool m_spawnObjActive = true;
    protected int m_pos;
    protected int m_no;
    protected bool m_spawned;
    protected SceneObject? m_spawnedObj;
    protected SceneObject? m_markerObj;

    protected string NamePrefix => $"{m_pos:D8}_";

    public virtual void Spawn(Action<SceneObject>? callback = null)
    {
        if (!EnsureObject())
            return;

        SetSpawnObjectParam(m_pos, m_no, m_spawnedObj!);
        m_spawned = true;
        callback?.Invoke(m_spawnedObj!);
    }

    public virtual void UpdateSpotInfo() { }

    public virtual void Kill()
    {
        Remove(m_spawnedObj);
        Remove(m_markerObj);
        Owner.Destroy();
    }

    /// <summary>Its own row without the position number.</summary>
    public virtual string GetSpawnerDataText() => GetSpawnerInfo() + ",";

    public virtual eSpawnerKind GetSpawnerKind() => eSpawnerKind.Ignore;

    public virtual void SetPos(int pos) => m_pos = pos;

    public virtual void SetNo(int no) => m_no = no;

    /// <exception cref="FormatException">A field that has no fallback is not a number.</exception>
    public virtual void SetSpawnerDataText(string optionData) { }

    public virtual bool IsRespawnOK() => !m_spawned || m_spawnedObj == null;

    /// <summary>The columns that all kinds share: kind, position, rotation and condition.</summary>
    public string GetSpawnerInfo()
    {
        var (at, turn) = (Owner.Position * SpawnListText.m_spawnDataPosScale, Owner.Euler);
        var placement = new[] { at.X, at.Y, at.Z, turn.X, turn.Y, turn.Z }.Select(Maths.RoundToInt);
        var control = OptionText.Join('\\', [(int)m_spawnCtrlKind, (int)m_spawnExecKind, .. m_spawnCtrlFlgIdList]);
        return OptionText.Join(',', [(int)GetSpawnerKind(), .. placement, control]);
    }

    public virtual void SetActiveSpawnedObj(bool active)
    {
        if (m_spawnedObj != null)
            m_spawnedObj.SetActive(active);
        else
            m_spawnObjActive = active;
    }

    public string GetSpawnPrefabPath_Public() => GetSpawnPrefabPath();

    protected static void Remove(SceneObject? target)
    {
        if (target != null)
            target.Destroy();
    }

    protected virtual Vector3 GetCreatePos(Vector3 position) => position;

    protected virtual Vector3 GetCreateRot(Vector3 eulerAngles) => eulerAngles;

    protected virtual SceneObject? GetSpawnPrefabObject() => BuiltIn.Load<SceneObject>(GetSpawnPrefabPath());

    protected virtual string GetSpawnPrefabPath() => "Game/Item/Chest/Chest01";

    protected virtual void SetSpawnObjectParam(int pos, int no, SceneObject spawned) { }

    protected virtual Game_RaderMap_Marker.eMarkerKind GetRaderMapMarkerKind() => Game_RaderMap_Marker.eMarkerKind.None;

    protected string RowText(char separator, params IEnumerable<object> option) =>
        $"{GetSpawnerInfo()},{OptionText.Join(separator, option)}";

    /// <summary>Copies a template to the spawner's place, as its sibling.</summary>
    protected SceneObject CreateBeside(SceneObject template) =>
        template.Clone(GetCreatePos(Owner.Position), Rotations.FromEuler(GetCreateRot(Owner.Euler)), Owner.Parent);

    /// <summary>Creates the object and its radar marker unless it exists; false when there is no template.</summary>
    protected bool EnsureObject()
    {
        if (m_spawnedObj != null)
            return true;

        var template = GetSpawnPrefabObject();
        if (template == null)
            return false;

        m_spawnedObj = CreateBeside(template);
        m_spawnedObj.Name = NamePrefix + template.Name;
        m_markerObj = Game_RaderMap_Manager.MakeRaderMarker(m_spawnedObj, GetRaderMapMarkerKind(), 0);
        return true;
    }
}
