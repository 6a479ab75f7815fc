namespace Greenvine.LocalWorld;

/// <summary>
/// Whether the player is where a quest asks it to be, as the world knows it: the quest's table names its person's place and spot, and
/// its place's area and spot; the world knows the room, town or academy that the player is in and the spots that it placed there.
/// </summary>
static class QuestPlaces
{
    const string NotHere = "這個人不在這裡。";

    /// <summary>A talk or a hand-over to the person of the quest's target step: in the academy, in its town, or on its field by its spot.</summary>
    public static void RequireAtTargetPerson(User user, MasterQuestInfo master)
    {
        var npc = master.GetNpcFD(EQuestSTP.TryTarget) ?? throw new Refusal(NotHere);
        var exploration = user.Exploration();
        var here = (ENPCPlace)npc.PLC switch
        {
            ENPCPlace.eACADEMY => exploration.Room == 0,
            ENPCPlace.eTOWN => exploration.Room != 0 && exploration.Town == npc.PLC_ID,
            ENPCPlace.eFIELD => exploration.Room != 0 && exploration.Area == npc.PLC_ID && HasSpot(user, SpotKind.Npc, npc.POS),
            _ => false,
        };
        Refusal.Unless(here, NotHere);
    }

    /// <summary>An arrival at a place quest's place: a room of the target's area that holds the spot that marks it.</summary>
    public static void RequireAtPlace(User user, MasterQuestInfo master)
    {
        var exploration = user.Exploration();
        var here = master.GetTargetList() is [var target, ..]
            && exploration.Room != 0 && exploration.Area == target.AREA && HasSpot(user, SpotKind.Gimmick, target.DF);
        Refusal.Unless(here, "目前不在任務指定的地點。");
    }

    static bool HasSpot(User user, SpotKind kind, int position) =>
        user.Spots().Any(spot => spot.Kind == kind && spot.Position == position);
}
