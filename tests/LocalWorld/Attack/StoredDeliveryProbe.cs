namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a hand-over to a quest's person out in the field, of items that lie in the storage at home and not in the bag,
/// where the field's own screens offer only what the bag carries. Prints the quest, the answer and where the handed items were.
/// </summary>
public sealed class StoredDeliveryProbe() : WorldTest(StandingClock())
{
    [Fact(Explicit = true)]
    public void A_hand_over_in_the_field_of_items_left_in_the_storage()
    {
        var client = Play(Save.Late, "deliverer");
        int quest = 0;
        long[] stored = [];
        string what = "no talk-and-deliver quest of a person in the field";
        Host.Change(client.Profile, user =>
        {
            var master = user.Tables.Quests.List.FirstOrDefault(quest =>
                quest.TYPE is EQuestType.TalkDelivery or EQuestType.TalkItem && quest.GROUP != EQuestGroup.Extra
                && quest.DLV is [var target, ..] && target.BDR > 0
                && quest.GetNpcFD(EQuestSTP.TryTarget) is { PLC: (int)ENPCPlace.eFIELD });
            if (master == null)
                return;
            var npc = master.GetNpcFD(EQuestSTP.TryTarget)!;
            var target = master.DLV![0];
            quest = master.DF;
            user.Book().Quests[quest] = new QuestBook.Entry
            {
                STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Accepted = user.Now, Counts = new int[master.GetTargetList()?.Length ?? 0],
            };
            // Standing before the quest's person in its area.
            var exploration = user.Exploration();
            (exploration.Room, exploration.Area) = (1128193001, npc.PLC_ID);
            exploration.FloorSpots = [new Spot(SpotKind.Npc, 1, npc.POS)];
            stored = [.. Enumerable.Range(0, target.BDR).Select(_ => user.GiveItem(target.DF, Math.Max(target.QTY, 50), place: EStorageKind.eCONTAINER).ID)];
            what = $"quest {master.DF} {master.NAME} ({master.TYPE}) to the person at {npc.POS} of area {npc.PLC_ID}, {target.BDR} of item {target.DF}";
        });

        var lines = new List<string> { what };
        if (quest != 0)
        {
            var places = string.Join(",", stored.Select(id => Host.Stored(client.Profile).Inventory.Find(id)?.PLC));
            var answer = client.Send<ResponseDataCommon>(new APIExploreFieldQuest2Deliver { QuestID = quest, DeliveryList = stored, Order_TIMES = 1 });
            var entry = Host.Stored(client.Profile).State<QuestBook>().Quests[quest];
            lines.Add($"hand-over from the storage (places {places}): {(answer.ERR == 0 ? "ok" : answer.POP?.FirstOrDefault()?.MSG)}"
                + $" | items left {stored.Count(id => Host.Stored(client.Profile).Inventory.Find(id) != null)} | quest STT {entry.STT} cleared {entry.Cleared}");
        }

        foreach (var line in lines)
            ProbeLog.Line("StoredDeliveryProbe " + line);
    }
}
