/*
 * Checks QuestWay.CallsAway through a table of cases: given the running quests and a spot where
 * the elder would stand, does a quest draw him away from it? The cases vary one circumstance at a
 * time, such as quest type, place, spot number and person.
 */
namespace Greenvine.Game.Tests.Quest;

/// <summary>A person stands in one place at a time: where a running quest awaits them, and not at their own spot meanwhile.</summary>
public sealed class QuestWayTests
{
    /// <summary>
    /// Meadow and Village share the number 1, so a place is told apart by its kind together with
    /// its number and not by the number alone.
    /// </summary>
    const int Elder = 2004, Meadow = 1, Village = 1, WheatSpot = 1901, WellSpot = 1;

    static MasterQuestInfo Awaiting(EQuestType type, ENPCPlace place, int placeId, int pos, int chara = Elder) => new()
    {
        DF = 1, TYPE = type,
        NPC_FD = [new() { STEP = (int)EQuestSTP.TryTarget, PLC = (int)place, PLC_ID = placeId, POS = pos, CHA_ID = chara }],
    };

    /// <summary>
    /// Each row gives the reason, the running quests, then the kind, number and position of the
    /// spot asked about, and whether he is away. For example, a quest in field 2 at spot 1901 calls
    /// him from field 1 at spot 1901, because the field differs. The Delivery row names him too,
    /// but that type awaits nobody in person.
    /// </summary>
    public static TheoryData<string, MasterQuestInfo[], ENPCPlace, int, int, bool> Cases => new()
    {
        { "a hand-over in the meadow takes him from the well", [Awaiting(EQuestType.TalkDelivery, ENPCPlace.eFIELD, Meadow, WheatSpot)], ENPCPlace.eTOWN, Village, WellSpot, true },
        { "a talk at the well takes him from the meadow", [Awaiting(EQuestType.Talk, ENPCPlace.eTOWN, Village, WellSpot)], ENPCPlace.eFIELD, Meadow, WheatSpot, true },
        { "the spot that the quest names keeps him", [Awaiting(EQuestType.TalkItem, ENPCPlace.eFIELD, Meadow, WheatSpot)], ENPCPlace.eFIELD, Meadow, WheatSpot, false },
        { "another field's spot of the same number is elsewhere", [Awaiting(EQuestType.Talk, ENPCPlace.eFIELD, 2, WheatSpot)], ENPCPlace.eFIELD, Meadow, WheatSpot, true },
        { "a quest for someone else leaves him be", [Awaiting(EQuestType.Talk, ENPCPlace.eTOWN, Village, WellSpot, chara: 2005)], ENPCPlace.eFIELD, Meadow, WheatSpot, false },
        { "the academy's hall brings people besides", [Awaiting(EQuestType.Talk, ENPCPlace.eACADEMY, 0, 0)], ENPCPlace.eTOWN, Village, WellSpot, false },
        { "a quest that awaits nobody in person", [Awaiting(EQuestType.Delivery, ENPCPlace.eTOWN, Village, 3)], ENPCPlace.eTOWN, Village, WellSpot, false },
        { "no running quest", [], ENPCPlace.eTOWN, Village, WellSpot, false },
    };

    /// <summary>
    /// The result is compared inside Assert.True so that a failure prints the row's reason.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_running_quest_calls_its_person_away_from_every_other_spot(
        string why, MasterQuestInfo[] running, ENPCPlace place, int placeId, int pos, bool away) =>
        Assert.True(QuestWay.CallsAway(running, Elder, place, placeId, pos) == away, why);
}
