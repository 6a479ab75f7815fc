using System.Numerics;
using Microsoft.AspNetCore.Routing;

namespace Greenvine.LocalWorld;

/// <summary>
/// The ways that lead from one area into another on the field itself, the warps and ferries of its maps, which a player may take into an
/// area that it has not opened yet: arriving is what opens it.
/// </summary>
/// <param name="Walk">
/// The least time in which one comes to the way on foot from anywhere one arrives in the area: the shortest straight line from a place
/// where a player is set down on the way's stage to the changer itself, at a run.
/// </param>
public sealed record AreaWays(int From, int To, TimeSpan Walk)
{
    /// <summary>Every warp and ferry of every stage's map into another area, as the map's own changers name it; read once.</summary>
    /// <remarks>The maps themselves are not kept: the world needs only these few ways of them.</remarks>
    public static IReadOnlyList<AreaWays> All(MasterTables tables) => tables.Derive(nameof(AreaWays), OfTheMaps);

    // Read while the world starts, so that the first player to step onto a field does not wait for every map.
    [Routes]
    static void ReadAhead(IEndpointRouteBuilder routes, WorldHost host) => _ = Task.Run(() => All(host.Tables));

    static List<AreaWays> OfTheMaps(MasterTables tables)
    {
        var stages = new List<(MapInfo Stage, SceneObject? Root, List<Game_MA_AreaChanger_Warp> Changers)>();
        foreach (var stage in tables.Get<MasterMapInfo>().List)
        {
            var path = FieldSceneLoader.GetFieldAssetPath(stage.iAreaID, stage.iStageID, stage.IsDungeon());
            var root = tables.Peek<SceneAsset>(path)?.Root;
            stages.Add((stage, root, [.. Changers(root)]));
        }
        var ways = new SortedDictionary<(int From, int To), TimeSpan>();
        foreach (var (stage, root, changers) in stages)
            foreach (var warp in changers.Where(warp => warp.m_jumpAreaID > 0 && warp.m_jumpAreaID != stage.iAreaID))
            {
                // One set down where the far area's own ways come out has come from there, and has it open already.
                var fromThere = stages.Where(other => other.Stage.iAreaID == warp.m_jumpAreaID).SelectMany(other => other.Changers)
                    .Where(back => back.m_jumpAreaID == stage.iAreaID && back.m_jumpStageID == stage.iStageID).Select(back => back.m_jumpSpawnID).ToHashSet();
                var walk = WalkTo(Arrivals(root, fromThere), warp.Owner.Position);
                var key = (stage.iAreaID, warp.m_jumpAreaID);
                ways[key] = ways.TryGetValue(key, out var known) && known < walk ? known : walk;
            }
        return [.. ways.Select(way => new AreaWays(way.Key.From, way.Key.To, way.Value))];
    }

    // Where the stage sets a player down: each of its spawn points but those left out, and the map's own place for a spawn it does not name.
    static List<Vector3> Arrivals(SceneObject? root, HashSet<int> leftOut)
    {
        if (root == null)
            return [];
        var map = root.Get<Game_MapArea_Base>();
        if (map == null)
            map = root.GetBelow<Game_MapArea_Base>(includeInactive: true);
        if (map == null)
            return [];
        var points = map.m_playerSpawnPosList.Select((point, spawn) => (point, spawn)).Where(entry => !leftOut.Contains(entry.spawn));
        return [.. points.Select(entry => entry.point).OfType<SceneObject>().Select(point => point.Position).Append(map.Owner.Position)];
    }

    // Heights are left out, so that no slope or stair makes the walk seem longer than it is.
    static TimeSpan WalkTo(List<Vector3> arrivals, Vector3 changer) => arrivals.Count == 0 ? TimeSpan.Zero
        : TimeSpan.FromSeconds(arrivals.Min(arrival => Vector2.Distance(arrival.XZ(), changer.XZ())) / Game.FieldCharaTemplates.RunningSpeed);

    static IEnumerable<Game_MA_AreaChanger_Warp> Changers(SceneObject? root) => root == null ? []
        : root.Components.OfType<Game_MA_AreaChanger_Warp>().Concat(root.Children.SelectMany(Changers));

    /// <summary>
    /// Whether the user may make or enter a room in the area: one that it has opened, one that a way leads to from the area where it is or
    /// was last, or the field of the extra quest that its room set out on.
    /// </summary>
    internal static bool Admit(User user, int area) =>
        user.Unlocks.Areas.Contains(area) || Leads(user, area) || ExtraQuestActions.Departed(user)?.AREA == area;

    /// <summary>
    /// Whether a way leads into the area from an open area where the user is or was last, and the user stood in that area's room at
    /// least as long as the walk to the way takes: arriving by it opens the area.
    /// </summary>
    internal static bool Leads(User user, int area)
    {
        var exploration = user.Exploration();
        var (from, stood) = exploration.Area != 0 ? (exploration.Area, user.Now - exploration.AreaSince)
            : (exploration.LastArea, exploration.LeftAreaAfter);
        return All(user.Tables).Any(way => way.From == from && way.To == area && user.Unlocks.Areas.Contains(from) && stood >= way.Walk);
    }
}
