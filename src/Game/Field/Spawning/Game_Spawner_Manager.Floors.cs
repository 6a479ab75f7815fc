using static Greenvine.Game.APIExploreDungeonFloorCreate.Request;

namespace Greenvine.Game;

public partial class Game_Spawner_Manager
{
    const int OptionField = 8;

    /// <summary>
    /// Takes the rows from the spawners in a generated floor's tiles, where they stay. The generator keeps the tiles it copies from
    /// as hidden pieces beside the floor; their spawners are no part of the floor and would double every spot, at the origin.
    /// </summary>
    public void SearchDungeonSpawner(SceneObject root)
    {
        ClearSpawner("Dungeon");
        var pieces = root.GetAllBelow<LevelGenerator>(includeInactive: true)
            .SelectMany(generator => new[] { generator.StartPiece, generator.GoalPiece, generator.PassagePiece }.Concat(generator.RoomPieces))
            .OfType<SceneObject>().ToHashSet();
        m_makeSpawnerList.AddRange(root.GetAllBelow<Game_Spawner_Base>(includeInactive: true)
            .Where(spawner => !IsWithin(spawner.Owner, pieces)).Select(RowOf));
        StartLoad(eSpawnerLoad.Object);
    }

    static bool IsWithin(SceneObject? thing, HashSet<SceneObject> pieces)
    {
        for (; thing != null; thing = thing.Parent)
            if (pieces.Contains(thing))
                return true;
        return false;
    }

    /// <summary>How many spots the server is to make at each position of the floor.</summary>
    public PosInfo GetFloorPosInfo()
    {
        foreach (var row in m_makeSpawnerList)
            if (row.makeKind is not (eSpawnerKind.Item or eSpawnerKind.Enemy or eSpawnerKind.NPC)
                && !SpawnerData.HasGimmickSpot(row.makeKind))
                Log.Info($"これはPOSTしない {row.pos} {row.makeKind}");

        return new PosInfo
        {
            SPT = CountRows(kind => kind == eSpawnerKind.Item),
            GIM = CountRows(SpawnerData.HasGimmickSpot),
            ENS = CountRows(kind => kind == eSpawnerKind.Enemy),
        };
    }

    static SpawnerData RowOf(Game_Spawner_Base spawner) => new()
    {
        pos = new OptionText(spawner.Owner.Name, '_').Int(0, 0),
        makeKind = spawner.GetSpawnerKind(),
        makePos = spawner.Owner.Position,
        makeRot = spawner.Owner.Euler,
        optionData = new OptionText(spawner.GetSpawnerDataText(), ',')[OptionField],
        spawnScr = spawner,
        ctrlKind = spawner.m_spawnCtrlKind,
        ctrlExec = spawner.m_spawnExecKind,
        ctrlFlag = [.. spawner.m_spawnCtrlFlgIdList],
        spawnDgnObj = spawner is Game_Spawner_Prefab loader ? loader.m_spawnObject : null,
    };

    PosCount[] CountRows(Func<eSpawnerKind, bool> counts) =>
    [
        .. from row in m_makeSpawnerList
           where counts(row.makeKind)
           group row by row.pos into rows
           select new PosCount { POS = rows.Key, CNT = rows.Count() },
    ];
}
