namespace Greenvine.Game;

/// <summary>
/// Where on a field a running quest sends the player: the person it is to be told or handed to, the marked place to reach, or the
/// gate of the town where its person waits. The field's HUD points an arrow there while the quest runs.
/// </summary>
public static class QuestWay
{
    /// <summary>Near enough to talk to a person, or to stand in a marked place or a town's gate, the arrow gives way.</summary>
    public const float PersonReach = 2.5f, PlaceReach = 2, GateReach = 3;

    /// <summary>The arrow of a quest, apart from the ids that scenes and lessons give theirs.</summary>
    public static int ArrowId(int questDF) => -questDF;

    /// <summary>
    /// The point and the reach of the arrow of a quest on a field area, if the quest sends the player somewhere on it.
    /// </summary>
    /// <param name="row">The ground position of the spawn row of a kind at a position number on this field.</param>
    /// <param name="townGate">Where this field's gate into a town stands, if it has one.</param>
    /// <param name="wayInto">
    /// Where on this field the way is taken into an area, or into one stage of it (0 for any): a way into another area (<see cref="WayInto"/>),
    /// or the path to another stage of this one.
    /// </param>
    /// <remarks>
    /// A person or place on another stage of this field is reached by the path to that stage, whose thousands its position number gives.
    /// </remarks>
    public static (Vector3 Point, float Reach)? On(
        MasterQuestInfo quest, int areaId, Func<eSpawnerKind, int, Vector3?> row, Func<int, Vector3?> townGate, Func<int, int, Vector3?> wayInto)
    {
        (Vector3, float)? Here(eSpawnerKind kind, int pos, float reach) =>
            At(row(kind, pos), reach) ?? At(wayInto(areaId, pos / StageNumbers), GateReach);

        switch (quest.TYPE)
        {
            case EQuestType.TalkItem or EQuestType.Talk or EQuestType.TalkDelivery:
                if (quest.GetNpcFD(EQuestSTP.TryTarget) is not { } npc)
                    return null;
                if (npc.IsArea(areaId))
                    return Here(eSpawnerKind.NPC, npc.POS, PersonReach);
                return npc.PLC == (int)ENPCPlace.eTOWN ? At(townGate(npc.PLC_ID), GateReach) : null;
            case EQuestType.Place:
                return quest.ARA is [var place, ..] && place.AREA == areaId ? Here(eSpawnerKind.QuestArea, place.DF, PlaceReach) : null;
            case EQuestType.Town:
                return quest.VIL is [var town, ..] ? At(townGate(town.DF), GateReach) : null;
            // An area to reach is reached by the way that leads into it from here: a path's end, or the ferry that rows there.
            case EQuestType.Area:
                return quest.REG is [var area, ..] && area.DF != areaId ? At(wayInto(area.DF, 0), GateReach) : null;
            // What is to be beaten or gathered in another area is sought there: the way that leads into it is where to go.
            case EQuestType.Subjugation or EQuestType.Item or EQuestType.Pickup:
                return quest.GetTargetList() is [{ AREA: > 0 } target, ..] && target.AREA != areaId ? At(wayInto(target.AREA, 0), GateReach) : null;
            default:
                return null;
        }
    }

    /// <summary>The stage of its area whose gate leads into a town, which the town's way out to the field comes back to; 0 for none.</summary>
    public static int GateStage(TownInfo town) =>
        town.clsExitList.Find(exit => exit.eExit == eTownExit.Field && exit.iExitArea == town.iAreaId)?.iExitStage ?? 0;

    /// <summary>The rows of a stage's spawn list are numbered from the stage's thousand.</summary>
    const int StageNumbers = 1000;

    /// <summary>
    /// Whether a running quest waits with this person at another spot than this one, in a field or a town: there they stand
    /// meanwhile, and not here. The academy's hall is left out, as it brings whoever a quest names besides.
    /// </summary>
    public static bool CallsAway(IEnumerable<MasterQuestInfo> running, int charaId, ENPCPlace place, int placeId, int pos) =>
        charaId > 0 && running.Any(quest => quest.TYPE is EQuestType.TalkItem or EQuestType.Talk or EQuestType.TalkDelivery
            && quest.GetNpcFD(EQuestSTP.TryTarget) is { } npc && npc.CHA_ID == charaId
            && (ENPCPlace)npc.PLC is ENPCPlace.eFIELD or ENPCPlace.eTOWN
            && !(npc.IsMatch((int)place, placeId) && npc.POS == pos));

    /// <summary>A ferry that rows to a band out on the water this far from its pier is the way into the band's area.</summary>
    public const float FerryReach = 10;

    /// <summary>
    /// Where the way into an area is taken on a field: the changer that leads there, or the pier of the ferry that rows to it when the
    /// changer is a band out on the water near a ferry; none when no changer of the field leads there.
    /// </summary>
    /// <param name="stage">The stage to be led into, or 0 for any of the area's.</param>
    /// <param name="changers">The field's area changers, where each stands and the area and stage that it leads into.</param>
    /// <param name="piers">Where the field's ferries wait.</param>
    public static Vector3? WayInto(int areaId, int stage, IEnumerable<(Vector3 At, int To, int Stage)> changers, IReadOnlyCollection<Vector3> piers)
    {
        foreach (var (at, to, toStage) in changers)
        {
            if (to != areaId || (stage > 0 && toStage != stage))
                continue;
            var pier = piers.Where(pier => Vector3.Distance(pier, at) <= FerryReach).OrderBy(pier => Vector3.Distance(pier, at)).ToList();
            return pier.Count > 0 ? pier[0] : at;
        }
        return null;
    }

    static (Vector3, float)? At(Vector3? point, float reach) => point is { } found ? (found, reach) : null;
}
