namespace Greenvine.LocalWorld.Tests;

/// <summary>The list of ways from area to area that the world admits by is the ways that the maps themselves hold.</summary>
public sealed class AreaWayListTests
{
    static readonly MasterTables Tables = new(Path.GetFullPath("../../../content", AppContext.BaseDirectory));

    /// <summary>Every warp and ferry of every stage's map into another area, as the map's own changers name it.</summary>
    static SortedSet<(int From, int To)> WaysOfTheMaps()
    {
        SortedSet<(int, int)> ways = [];
        foreach (var stage in Tables.Get<MasterMapInfo>().List)
        {
            var path = FieldSceneLoader.GetFieldAssetPath(stage.iAreaID, stage.iStageID, stage.IsDungeon());
            var map = Tables.Load<SceneAsset>(path) ?? throw new FileNotFoundException($"There is no map {path}.");
            foreach (var warp in Changers(map.Root).Where(warp => warp.m_jumpAreaID > 0 && warp.m_jumpAreaID != stage.iAreaID))
                ways.Add((stage.iAreaID, warp.m_jumpAreaID));
        }
        return ways;
    }

    static IEnumerable<Game_MA_AreaChanger_Warp> Changers(SceneObject root) =>
        root.Components.OfType<Game_MA_AreaChanger_Warp>().Concat(root.Children.SelectMany(Changers));

    [Fact]
    public void The_list_holds_each_way_that_a_map_leads_into_another_area_and_no_other()
    {
        var maps = WaysOfTheMaps();
        var listed = new SortedSet<(int, int)>(AreaWays.All(Tables).Select(way => (way.From, way.To)));

        // The meadow's pond ferry and the path into the woods, and the lake's ferry back.
        Assert.Superset(new SortedSet<(int, int)> { (1, 2), (1, 3), (2, 1) }, maps);
        Assert.Equal(maps, listed);
    }
}
