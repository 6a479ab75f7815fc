namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a pick that names, as its tool, a pickaxe left in the storage at home (or one worn on nobody but lying in the
/// container), where a bomb for an obstacle is taken only from the bag. Prints each answer, how many items the pick gave and what became
/// of the stored tool.
/// </summary>
public sealed class StoredToolProbe() : WorldTest(StandingClock())
{
    const int Herb = 10710001;
    const int Pickaxe = 10440002;

    [Fact(Explicit = true)]
    public void A_pick_with_a_pickaxe_left_in_the_storage()
    {
        var client = Play();
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        Host.Change(client.Profile, user => user.Exploration().FloorSpots =
        [
            .. Enumerable.Range(1, 6).Select(n => new Spot(SpotKind.Pickup, n, n) { Contents = [Herb], Tools = [Pickaxe] }),
        ]);
        long stored = 0;
        Host.Change(client.Profile, user =>
        {
            var tool = user.GiveItem(Pickaxe);
            (tool.PLC, tool.QUA, stored) = ((int)EStorageKind.eCONTAINER, 2, tool.ID);
        });

        var lines = new List<string>();
        for (var n = 1; n <= 3; n++)
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(2));
            var before = Host.Stored(client.Profile).Inventory.Items.Select(item => item.ID).ToHashSet();
            var answer = client.Send<APISpotPickResponse>(new APIExploreFieldSpotPick { SpotID = n, ItemID = stored });
            var after = Host.Stored(client.Profile).Inventory;
            var gained = after.Items.Where(item => !before.Contains(item.ID)).ToList();
            var tool = after.Find(stored);
            lines.Add($"pick {n} with the stored pickaxe: {(answer.ERR == 0 ? "ok" : answer.POP?.FirstOrDefault()?.MSG)}"
                + $" | gave {gained.Count} (qualities {string.Join(",", gained.Select(item => item.QTY))})"
                + $" | stored pickaxe {(tool == null ? "used up" : $"PLC {tool.PLC} QUA {tool.QUA}")}");
        }

        // The same picks with no tool, for the count and quality that a pick without one gives.
        for (var n = 4; n <= 6; n++)
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(2));
            var before = Host.Stored(client.Profile).Inventory.Items.Select(item => item.ID).ToHashSet();
            var answer = client.Send<APISpotPickResponse>(new APIExploreFieldSpotPick { SpotID = n });
            var gained = Host.Stored(client.Profile).Inventory.Items.Where(item => !before.Contains(item.ID)).ToList();
            lines.Add($"pick {n} with no tool: {(answer.ERR == 0 ? "ok" : answer.POP?.FirstOrDefault()?.MSG)}"
                + $" | gave {gained.Count} (qualities {string.Join(",", gained.Select(item => item.QTY))})");
        }

        foreach (var line in lines)
            ProbeLog.Line("StoredToolProbe " + line);
    }

    /// <summary>Whether the storage is reached from the field at all: the home's move of a stored item into the bag, asked in the field.</summary>
    [Fact(Explicit = true)]
    public void The_storage_brought_into_the_bag_while_in_the_field()
    {
        var client = Play();
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        long stored = 0;
        Host.Change(client.Profile, user => stored = user.GiveItem(Pickaxe, place: EStorageKind.eCONTAINER).ID);
        var answer = client.Send<ResponseDataCommon>(new APIHomeInventoryBring { BringList = [stored] });
        var user = Host.Stored(client.Profile);
        ProbeLog.Line($"StoredToolProbe bring in the field (room {user.Exploration().Room}): "
            + $"{(answer.ERR == 0 ? "ok" : answer.POP?.FirstOrDefault()?.MSG)} | pickaxe PLC {user.Inventory.Find(stored)?.PLC}");
    }
}
