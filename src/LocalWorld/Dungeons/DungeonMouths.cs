using Greenvine.Game.ADV;

namespace Greenvine.LocalWorld;

/// <summary>
/// Where a dungeon opens besides its own area's field: wherever a person of another field plays a scene that leads down into it, as the
/// roots under the ember trail's old shrine lead into the old tree's galleries. Read from the fields' spawn lists and their scenes.
/// </summary>
public static class DungeonMouths
{
    const string ScenePath = "ADV/";

    /// <summary>The areas of the fields whose scenes lead down into each dungeon, by the dungeon's id.</summary>
    public static IReadOnlyDictionary<int, IReadOnlySet<int>> All(MasterTables tables) => tables.Derive(nameof(DungeonMouths), Read);

    /// <summary>Whether the dungeon opens on the field of the area: its own, or one where a scene leads down into it.</summary>
    public static bool OpensIn(MasterTables tables, DungeonInfo dungeon, int area) =>
        dungeon.iAreaId == area || All(tables).GetValueOrDefault(dungeon.iDungeonId)?.Contains(area) == true;

    /// <summary>The dungeons that a scene asks to go down into.</summary>
    public static IEnumerable<int> RequestedBy(ScriptInfo scene) =>
        scene.vOrderList.Where(order => order.eOrder == EOrderType.eDGN_REQUEST && order.vsParam.Count > 0)
            .Select(order => int.TryParse(order.vsParam[0], out var dungeon) ? dungeon : 0).Where(dungeon => dungeon > 0);

    /// <summary>The scenes that the people of a stage's spawn list play, by their names.</summary>
    public static IEnumerable<string> ScenesOf(MasterTables tables, MapInfo stage)
    {
        var list = tables.Load<TextAsset>(SpawnerData.GetSpawnTextAssetPath(stage.iAreaID, stage.iStageID, stage.IsDungeon()));
        foreach (var row in SpawnListText.Parse(list?.Text ?? ""))
        {
            if (row.makeKind == eSpawnerKind.NPC && new OptionText(row.optionData, '/')[5] is { Length: > 0 } scene)
                yield return scene;
        }
    }

    public static ScriptInfo? Scene(MasterTables tables, string name) => tables.Load<ScriptInfo>(ScenePath + name);

    static Dictionary<int, IReadOnlySet<int>> Read(MasterTables tables)
    {
        var mouths = new Dictionary<int, HashSet<int>>();
        foreach (var stage in tables.Get<MasterMapInfo>().List.Where(stage => !stage.IsDungeon()))
            foreach (var scene in ScenesOf(tables, stage).Select(name => Scene(tables, name)).OfType<ScriptInfo>())
                foreach (var dungeon in RequestedBy(scene))
                {
                    if (!mouths.TryGetValue(dungeon, out var areas)) mouths[dungeon] = areas = [];
                    areas.Add(stage.iAreaID);
                }
        return mouths.ToDictionary(entry => entry.Key, entry => (IReadOnlySet<int>)entry.Value);
    }
}
