using System.Runtime.CompilerServices;
using Greenvine.Content;
using Greenvine.LocalWorld;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>A gathering point gives only what a player sees there: what its look shows, wherever the item it gives comes from.</summary>
public class GatheringLookTests
{
    const int HillArea = 99;

    /// <summary>
    /// Every point of every field and hand-built dungeon floor, with what it can give: its own contents, or what the world draws for it
    /// from its area's items; and each of the hill's points as the guided start's gathering makes it up.
    /// </summary>
    [Fact]
    public void Every_gathering_point_gives_only_what_its_look_shows()
    {
        var tables = new MasterTables(Path.Combine(Root(), "artifacts", "content"));
        var faults = new List<string>();
        void Check(string where, Spot spot, IEnumerable<int> yields)
        {
            if (spot.Gathers is not { } look || PickUpShapes.Shows(look) is not { } shows)
                return;
            foreach (var item in yields.Distinct().Select(df => tables.Items.Find(df)!))
                if (!shows.Contains((ESubCategory)item.GEN))
                    faults.Add($"{where}: a point that looks like {look} (at {spot.Position}) gives {item.NAME}");
        }

        // A plant drawn with its fruit or blossoms, as a red-berry bush, gives one in every pick, so it must have one to give. The guided
        // start's points give the one item that the lesson hands out at each, whatever they look like.
        void CheckDrawnFor(string where, Spot spot, IReadOnlyCollection<int> yields)
        {
            if (GatheringYields.DrawnForOf(spot.Gathers) is { } genre && GatheringYields.Foremost(tables, spot.Gathers, yields).Length == 0)
                faults.Add($"{where}: a point that looks like {spot.Gathers} (at {spot.Position}) is drawn with {genre} and gives none");
        }

        void CheckAll(string where, Spot spot, int[] yields)
        {
            Check(where, spot, yields);
            CheckDrawnFor(where, spot, yields);
        }

        var areas = tables.Get<MasterAreaDetail>().List;
        foreach (var area in areas)
            foreach (var spot in SpotCatalogue.OfArea(tables, area.iAreaID).Where(spot => spot.Kind == SpotKind.Pickup))
                CheckAll($"area {area.iAreaID}", spot, spot.Contents.Length > 0 ? spot.Contents : GatheringYields.Choices(tables, spot.Gathers, area.iItemIDList));

        foreach (var stage in tables.Get<MasterMapInfo>().List.Where(stage => stage.IsDungeon()))
        {
            var area = areas.Find(detail => detail.iAreaID == stage.iAreaID)?.iItemIDList ?? [];
            foreach (var spot in SpotCatalogue.OfStage(tables, stage).Where(spot => spot.Kind == SpotKind.Pickup))
                CheckAll($"dungeon {stage.iDungeonID} floor {stage.iDungeonFloor}", spot, spot.Contents.Length > 0 ? spot.Contents : GatheringYields.Choices(tables, spot.Gathers, area));
        }

        // A generated floor's points look as the spawners of its template's tiles do.
        var generated = 0;
        foreach (var dungeon in tables.Get<MasterDungeonInfo>().List)
        {
            var area = areas.Find(detail => detail.iAreaID == dungeon.iAreaId)?.iItemIDList ?? [];
            foreach (var floor in Enumerable.Range(1, dungeon.iMaxFloor))
            {
                var flow = dungeon.GetFlow(floor);
                var template = flow > 0 ? tables.Load<SceneObject>(Game.KRN.DungeonManager.GetDungeonGeneratorPath(dungeon.iDungeonId, flow)) : null;
                foreach (var point in template != null ? template.GetAllBelow<Game_Spawner_Item>(includeInactive: true) : [])
                {
                    var spot = new Spot(SpotKind.Pickup, 0, new OptionText(point.Owner.Name, '_').Int(0, 0)) { Gathers = point.m_spawnItemKind };
                    generated++;
                    CheckAll($"dungeon {dungeon.iDungeonId} floor {floor}", spot, GatheringYields.Choices(tables, spot.Gathers, area));
                }
            }
        }

        // The guided start numbers the hill's points in the order of its list, and its point of each number gives one item.
        var hill = tables.Get<MasterMapInfo>().Find(HillArea).Single(stage => !stage.IsDungeon());
        foreach (var (spot, no) in SpotCatalogue.OfStage(tables, hill).Where(spot => spot.Kind == SpotKind.Pickup).Select((spot, i) => (spot, i + 1)))
        {
            var picked = new InventoryInfo();
            picked.MakeTutorialData(no);
            Check($"the guided start's point {no}", spot, picked.DF > 0 ? [picked.DF] : []);
        }

        Assert.True(generated > 0, "No generated floor's gathering point was found.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
