using Microsoft.AspNetCore.Routing;

namespace Greenvine.LocalWorld;

/// <summary>
/// The ways that lead from one area into another on the field itself, the warps and ferries of its maps, which a player may take into an
/// area that it has not opened yet: arriving is what opens it.
/// </summary>
public sealed record AreaWays(int From, int To)
{
    /// <summary>Every warp and ferry of every stage's map into another area, as the map's own changers name it; read once.</summary>
    /// <remarks>The maps themselves are not kept: the world needs only these few ways of them.</remarks>
    public static IReadOnlyList<AreaWays> All(MasterTables tables) => tables.Derive(nameof(AreaWays), OfTheMaps);

    // Read while the world starts, so that the first player to step onto a field does not wait for every map.
    [Routes]
    static void ReadAhead(IEndpointRouteBuilder routes, WorldHost host) => _ = Task.Run(() => All(host.Tables));

    static List<AreaWays> OfTheMaps(MasterTables tables)
    {
        var ways = new SortedSet<(int From, int To)>();
        foreach (var stage in tables.Get<MasterMapInfo>().List)
        {
            var path = FieldSceneLoader.GetFieldAssetPath(stage.iAreaID, stage.iStageID, stage.IsDungeon());
            var map = tables.Peek<SceneAsset>(path);
            foreach (var warp in Changers(map?.Root).Where(warp => warp.m_jumpAreaID > 0 && warp.m_jumpAreaID != stage.iAreaID))
                ways.Add((stage.iAreaID, warp.m_jumpAreaID));
        }
        return [.. ways.Select(way => new AreaWays(way.From, way.To))];
    }

    static IEnumerable<Game_MA_AreaChanger_Warp> Changers(SceneObject? root) => root == null ? []
        : root.Components.OfType<Game_MA_AreaChanger_Warp>().Concat(root.Children.SelectMany(Changers));

    /// <summary>
    /// Whether the user may make or enter a room in the area: one that it has opened, one that a way leads to from the area where it is or
    /// was last, or the field of the extra quest that its room set out on.
    /// </summary>
    internal static bool Admit(User user, int area) =>
        user.Unlocks.Areas.Contains(area) || Leads(user, area) || ExtraQuestActions.Departed(user)?.AREA == area;

    /// <summary>Whether a way leads into the area from an open area where the user is or was last: arriving by it opens the area.</summary>
    internal static bool Leads(User user, int area)
    {
        var exploration = user.Exploration();
        var from = exploration.Area != 0 ? exploration.Area : exploration.LastArea;
        return All(user.Tables).Any(way => way.From == from && way.To == area && user.Unlocks.Areas.Contains(from));
    }
}
