namespace Greenvine.LocalWorld.Tests;

public sealed class ExploringTests : WorldTest
{
    const int Herb = 10710001;
    const int Pickaxe = 10440002;
    const int Bomb = 10790001;

    [Fact]
    public void Members_of_a_room_get_the_same_spots_and_an_unknown_room_is_refused()
    {
        var (host, guest) = (Play(), Play(profile: "friend"));
        var room = host.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;

        var fields = new[] { host, guest }.Select(member => member.Ask(new APIExploreFieldEnter2 { RoomID = room })).ToList();

        Assert.Equal(WireCodec.Encode(fields[0].API), WireCodec.Encode(fields[1].API));
        Assert.Contains(fields[0].GT!.LIST!, gate => gate.DF == 101);
        guest.Refused(new APIExploreFieldEnter2 { RoomID = room + 1 });
    }

    [Fact]
    public void A_picked_spot_yields_its_items_and_comes_back_in_time()
    {
        var client = Among(new Spot(SpotKind.Pickup, 7, 7) { Contents = [Herb] });

        var picked = client.Ask(new APIExploreFieldSpotPick { SpotID = 7 });
        Assert.Equal([Herb], picked.INV_ADD!.RCK!.Select(item => item.DF).Distinct());
        Assert.NotEmpty(picked.API!.SPT_UP!.Single().PK!);
        client.Refused(new APIExploreFieldSpotPick { SpotID = 7 });
        client.Refused(new APIExploreFieldSpotPick { SpotID = 8 });

        Host.Clock.Advance(TimeSpan.FromSeconds(90));
        client.Ask(new APIExploreFieldSpotPick { SpotID = 7 });
    }

    [Fact]
    public void A_tool_wears_out_where_it_works_and_a_bomb_is_used_up()
    {
        var client = Among(new(SpotKind.Pickup, 1, 1), new(SpotKind.Pickup, 2, 2) { Tools = [Pickaxe] }, new(SpotKind.Gimmick, 3, 3));
        long pickaxe = 0, bomb = 0;
        Host.Change(client.Profile, user =>
        {
            (pickaxe, bomb) = (user.GiveItem(Pickaxe).ID, user.GiveItem(Bomb).ID);
            user.Inventory.Owned(pickaxe).QUA = 1;
        });

        client.Refused(new APIExploreFieldSpotPick { SpotID = 1, ItemID = pickaxe });
        client.Ask(new APIExploreFieldSpotPick { SpotID = 2, ItemID = pickaxe });
        client.Ask(new APIExploreFieldGimmickActivate { NO = 3, ItemID = bomb });

        Assert.DoesNotContain(Host.Stored(client.Profile).Inventory.Items, item => item.ID == pickaxe || item.ID == bomb);
    }

    [Fact]
    public void Only_a_gate_of_the_players_area_can_be_opened()
    {
        var client = Among();

        client.Refused(new APIExploreFieldGateStamp { GateID = 401 });

        Assert.Contains(client.Ask(new APIExploreFieldGateStamp { GateID = 102 }).GT!.LIST!, gate => gate.DF == 102);
    }

    WorldClient Among(params Spot[] spots)
    {
        var client = Play();
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        Host.Change(client.Profile, user => user.Exploration().FloorSpots = [.. spots]);
        return client;
    }
}
