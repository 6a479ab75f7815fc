namespace Greenvine.LocalWorld.Tests;

/// <summary>Probe, not a test: a pick into a bag with one place left. How far over its size does the bag go?</summary>
public sealed class BagAttack : WorldTest
{
    [Fact(Explicit = true)]
    public void A_pick_into_the_last_place_fills_the_bag_past_its_size()
    {
        var client = Play(Save.Early, "picker");
        InRelayRoom("room", client);
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        var field = client.Ask(new APIExploreFieldEnter2 { RoomID = room }).API!;
        var lines = new List<string>();
        foreach (var spot in field.SPT!.Take(5))
        {
            Host.Change(client.Profile, user => user.Inventory.BagSize = user.Inventory.Bag.Count() + 1);
            var answer = client.Send<APISpotPickResponse>(new APIExploreFieldSpotPick { SpotID = spot.NO });
            var user = Host.Stored(client.Profile);
            lines.Add($"spot {spot.NO}: {answer.ERR} bag {user.Inventory.Bag.Count()}/{user.Inventory.BagSize}");
        }
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), "bag: " + string.Join("; ", lines) + "\n");
    }
}
