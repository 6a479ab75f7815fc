namespace Greenvine.LocalWorld;

/// <summary>
/// The ways that lead from one area into another on the field itself, the warps and ferries of its maps, which a player may take into an
/// area that it has not opened yet: arriving is what opens it.
/// </summary>
public sealed record AreaWays(int From, int To, string By)
{
    const string ListPath = "World/AreaWays";

    public static List<AreaWays> All(MasterTables tables) => Json.Read<List<AreaWays>>(tables.Load<TextAsset>(ListPath)?.Text) ?? [];

    /// <summary>
    /// Whether the user may make or enter a room in the area: one that it has opened, one that a way leads to from the area where it is or
    /// was last, or the field of the extra quest that its room set out on.
    /// </summary>
    internal static bool Admit(User user, int area)
    {
        var exploration = user.Exploration();
        var from = exploration.Area != 0 ? exploration.Area : exploration.LastArea;
        return user.Unlocks.Areas.Contains(area)
            || All(user.Tables).Exists(way => way.From == from && way.To == area && user.Unlocks.Areas.Contains(from))
            || ExtraQuestActions.Departed(user)?.AREA == area;
    }
}
