/*
 * Answers requests about travel gates from the user's Unlocks, which a new user's creation seeds
 * with a first area and gate. The two field requests pass RequireNearby before anything is read or
 * added.
 */
namespace Greenvine.LocalWorld;

/// <summary>The gates between which the player travels; touching one opens it for nothing.</summary>
static class GateActions
{
    const int FirstArea = 1;

    [Answers<APIHomeGateInfo>]
    static GateOpenInfo ListGates(User user)
    {
        user.Reply.Send<Unlocks>();
        user.Reply.Send<Inventory>();
        return new GateOpenInfo { GT = user.Unlocks.GatesToWire(user.Tables.Get<MasterGateInfo>()) };
    }

    [Answers<APIExploreFieldGateInfo>]
    static GateOpenInfo Inspect(User user, APIExploreFieldGateInfo.Request request)
    {
        RequireNearby(user, request.GT);
        user.Reply.Send<Unlocks>();
        return new GateOpenInfo { GT = user.Unlocks.GatesToWire(user.Tables.Get<MasterGateInfo>()) };
    }

    [Answers<APIExploreFieldGateStamp>]
    static void Open(User user, APIExploreFieldGateStamp.Request request)
    {
        // Checked before the add, so a refused request leaves the user's gates as they were.
        RequireNearby(user, request.GT);
        user.Unlocks.Gates.Add(request.GT);
        user.Reply.Send<Unlocks>();
    }

    [Listens]
    static void OpenTheFirstGate(User user, UserCreated created)
    {
        user.Unlocks.Areas.Add(FirstArea);
        user.Unlocks.Gates.Add(user.Tables.Get<MasterAreaInfo>().GetStartPortalID(FirstArea));
    }

    /// <summary>
    /// Near means in the same area, not within a distance. An id that the table lacks gives null,
    /// which equals no area number, so it is refused too.
    /// </summary>
    static void RequireNearby(User user, int gate) =>
        Refusal.Unless(user.Tables.Get<MasterGateInfo>().Find(gate)?.iArea == user.Exploration().Area, "附近沒有這座傳送門。");
}
