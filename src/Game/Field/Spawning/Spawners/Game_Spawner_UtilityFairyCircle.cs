/*
 * Places a fairy circle whose travelling component depends on its destination. The row supplies
 * the destination ids, Mode derives the way of travel from them and the map's master data, and
 * SetSpawnObjectParam keeps the one component that matches and removes the other two types.
 */
namespace Greenvine.Game;

/// <summary>Places a fairy circle, and gives it the way of travelling that suits where it leads.</summary>
public class Game_Spawner_UtilityFairyCircle : Game_Spawner_Prefab
{
    public int m_jumpAreaId, m_jumpStageId, m_jumpSpawnId, m_jumpDungeonId;

    public enum eMode { Field, Dungeon, FieldDungeon }

    /// <summary>
    /// With dungeon id 0, a destination map that is a dungeon gives FieldDungeon, and another or
    /// unknown map gives Field. With dungeon id 3, a map whose own dungeon id is 3 gives
    /// FieldDungeon; otherwise the result is Dungeon.
    /// </summary>
    eMode Mode
    {
        get
        {
            var map = MasterData.MapInfo.Find(m_jumpAreaId, m_jumpStageId);
            if (m_jumpDungeonId < 1)
                return map?.IsDungeon() == true ? eMode.FieldDungeon : eMode.Field;
            return map?.iDungeonID == m_jumpDungeonId ? eMode.FieldDungeon : eMode.Dungeon;
        }
    }

    public override eSpawnerKind GetSpawnerKind() => eSpawnerKind.SuperFairyCircle;

    public override string GetSpawnerDataText() => RowText('\\', m_jumpAreaId, m_jumpStageId, m_jumpSpawnId, m_jumpDungeonId);

    public override void SetSpawnerDataText(string optionData)
    {
        // A part missing from the text leaves the present id in place.
        var option = new OptionText(optionData, '\\');
        (m_jumpAreaId, m_jumpStageId) = (option.Int(0, m_jumpAreaId), option.Int(1, m_jumpStageId));
        (m_jumpSpawnId, m_jumpDungeonId) = (option.Int(2, m_jumpSpawnId), option.Int(3, m_jumpDungeonId));
        TakePath(option);
    }

    protected override void SetSpawnObjectParam(int pos, int no, SceneObject spawned)
    {
        base.SetSpawnObjectParam(pos, no, spawned);
        var destination = (m_jumpAreaId, m_jumpStageId, m_jumpSpawnId);
        KeepFor<Game_MA_AreaChanger_Warp>(eMode.Field, warp => (warp.m_jumpAreaID, warp.m_jumpStageID, warp.m_jumpSpawnID) = destination);
        KeepFor<Game_Gimmick_DungeonEnter>(eMode.Dungeon, entrance => entrance.DungeonID = m_jumpDungeonId);
        KeepFor<Game_MA_FieldDungeonEnter>(
            eMode.FieldDungeon, entrance => (entrance.iAreaID, entrance.iStageID, entrance.iSpawnID) = destination);
    }

    /// <summary>
    /// Mode has a single value, so of the three calls one adds or reuses its component and the
    /// others clear theirs, including any that came with the template.
    /// </summary>
    void KeepFor<T>(eMode mode, Action<T> aim) where T : Component, new()
    {
        if (mode == Mode)
            aim(m_spawnedObj!.GetOrAdd<T>());
        else
            m_spawnedObj!.GetAll<T>().ForEach(unused => unused.Destroy());
    }
}
