using Greenvine.Game.Spawner;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.LocalWorld;

/// <summary>Reads the spots of hand-built maps from the spawn lists that the client gets.</summary>
/// <remarks>
/// The column after a row's option, which the client ignores, holds what only the server knows: hours, weathers, subject, level,
/// contents and whether only a scene brings it out, separated by "/".
/// </remarks>
public static class SpotCatalogue
{
    const int Pickaxe = 10440002;
    const int Net = 10450001;
    const int Rod = 10460001;
    const int Gloves = 10470001;

    /// <summary>Entry and reload name no stage, so one set serves all the stages of an area that are not part of a dungeon.</summary>
    public static List<Spot> OfArea(MasterTables tables, int area) =>
        [.. tables.Get<MasterMapInfo>().Find(area).Where(stage => !stage.IsDungeon()).SelectMany(stage => OfStage(tables, stage))];

    public static List<Spot> OfStage(MasterTables tables, MapInfo stage)
    {
        var list = tables.Load<TextAsset>(SpawnerData.GetSpawnTextAssetPath(stage.iAreaID, stage.iStageID, stage.IsDungeon()));
        return [.. (list?.Text ?? "").Split('\n').Select(line => Read(tables, line)).OfType<Spot>()];
    }

    /// <summary>The bombs that set an obstacle off: those of its kind from its least size up.</summary>
    public static int[] BombsFor(Game_Gimmick_UseBombBase obstacle) =>
    [
        .. Enum.GetValues<eBombLevel>().SkipLast(1).Where(level => level >= obstacle.m_eNeedBombLevel)
            .Select(level => Game_Gimmick_UseBombBase.GetNeedBombDF(obstacle.m_eNeedBombKind, level)).Where(df => df > 0),
    ];

    // What the row's template needs; a quest area, which has none, or a template that no bomb sets off takes none.
    static int[] BombsOf(MasterTables tables, SpawnerData row)
    {
        var path = Game_Spawner_Prefab.GetAssetPath(row.optionData);
        var template = path == "" ? null : tables.Load<SceneObject>(path);
        var obstacle = template == null ? null : template.GetBelow<Game_Gimmick_UseBombBase>();
        return obstacle != null ? BombsFor(obstacle) : [];
    }

    public static int[] ToolsFor(eSpawnItemKind kind) => kind switch
    {
        eSpawnItemKind.Stone or eSpawnItemKind.StoneN => [Pickaxe],
        eSpawnItemKind.Fishing or eSpawnItemKind.ShiningFishing => [Rod],
        eSpawnItemKind.CatchNet => [Net],
        eSpawnItemKind.Grass or eSpawnItemKind.Kinoko or eSpawnItemKind.Flower or eSpawnItemKind.FlowerN
            or eSpawnItemKind.TreeS => [Gloves],
        _ => [],
    };

    static Spot? Read(MasterTables tables, string line)
    {
        if (SpawnListText.ParseLine(line) is not { } row || KindOf(row.makeKind) is not { } kind)
            return null;

        var notes = new OptionText(new OptionText(line, ',')[(int)eInfoKind.EnumMax], '/');
        var gathers = kind == SpotKind.Pickup ? (eSpawnItemKind)new OptionText(row.optionData, '/').Int(0) : (eSpawnItemKind?)null;
        return new Spot(kind, row.pos, row.pos)
        {
            Hours = notes[0] is "" ? Spot.AllHours : notes[0],
            Weathers = notes[1] is "" ? Spot.AllWeathers : notes[1],
            Subject = notes.Int(2, 0),
            Level = notes.Int(3, 1),
            Contents = [.. notes[4].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)],
            IsCalledByScene = notes.Int(5, 0) == 1,
            Gathers = gathers,
            Tools = gathers is { } pickup ? ToolsFor(pickup) : kind == SpotKind.Gimmick ? BombsOf(tables, row) : [],
        };
    }

    static SpotKind? KindOf(eSpawnerKind kind) => kind switch
    {
        eSpawnerKind.Item => SpotKind.Pickup,
        eSpawnerKind.Enemy => SpotKind.Enemy,
        eSpawnerKind.NPC => SpotKind.Npc,
        _ => SpawnerData.HasGimmickSpot(kind) ? SpotKind.Gimmick : null,
    };
}
