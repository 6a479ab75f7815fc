using static Greenvine.Game.APIExploreDungeonFloorCreate.Request;

namespace Greenvine.LocalWorld.Tests;

public sealed class DungeonRuleTests : WorldTest
{
    const int Gallery = 101;

    (WorldClient Host, WorldClient Guest) InOneRoom()
    {
        var (host, guest) = (Play(), Play(profile: "friend"));
        var room = host.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        foreach (var member in new[] { host, guest })
            member.Ask(new APIExploreFieldEnter2 { RoomID = room });
        return (host, guest);
    }

    static PosInfo Positions(params (int Pos, int Count)[] enemies) => new()
    {
        SPT = [new PosCount { POS = 11, CNT = 2 }],
        GIM = [],
        ENS = [.. enemies.Select(enemy => new PosCount { POS = enemy.Pos, CNT = enemy.Count })],
    };

    [Fact]
    public void A_follower_enters_the_floor_that_its_room_built_and_finds_the_same_spots()
    {
        var (host, guest) = InOneRoom();
        guest.Refused(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });

        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Positions((101, 2), (201, 1)) });
        var floors = new[] { host, guest }.Select(member => member.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!).ToList();

        Assert.Equal(WireCodec.Encode(floors[0].DGN), WireCodec.Encode(floors[1].DGN));
        Assert.Equal([701, 701, 3201], floors[0].DGN.ENS!.Select(enemy => enemy.DF));
        Assert.Equal(2, floors[0].DGN.SPT!.Length);
        Assert.Equal(1, floors[0].REACH_FLR_MAX);
        Assert.Equal((Gallery, 1), (Host.Stored(guest.Profile).Exploration().Dungeon, Host.Stored(guest.Profile).Exploration().Floor));
    }

    [Fact]
    public void The_last_floor_unlocks_the_hard_difficulty_once_and_the_last_to_leave_closes_the_dungeon()
    {
        var (host, guest) = InOneRoom();
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        Assert.Equal(-1, host.Ask(new APIExploreDungeonInfo { DungeonID = Gallery }).API!.DTY!.Single(difficulty => difficulty.NO == 2).ULK);
        host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 3, PosInfo = Positions() });

        Assert.Equal([2], host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 3 }).API!.ULK!.Select(unlock => unlock.DTY));
        Assert.Empty(host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 3 }).API!.ULK!);
        Assert.Equal(1, host.Ask(new APIExploreDungeonInfo { DungeonID = Gallery }).API!.DTY!.Single(difficulty => difficulty.NO == 2).ULK);

        guest.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 3 });
        host.Ask(new APIExploreDungeonFloorLeave { DungeonID = Gallery, Floor = 3 });
        host.Ask(new APIExploreDungeonLeave { DungeonID = Gallery });
        guest.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 3 });
        guest.Ask(new APIExploreDungeonLeave { DungeonID = Gallery });
        host.Refused(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 3 });
    }

    [Fact]
    public void A_way_point_is_paid_for_once_on_the_floor_where_one_stands()
    {
        var (host, _) = InOneRoom();
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 2, PosInfo = Positions() });
        host.Refused(new APIExploreDungeonFloorStamp { DungeonID = Gallery, Floor = 2 });
        host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 2 });
        var ether = Host.Stored(host.Profile).Wallet[EWealthKind.eETHER];

        host.Ask(new APIExploreDungeonFloorStamp { DungeonID = Gallery, Floor = 2 });
        host.Ask(new APIExploreDungeonFloorStamp { DungeonID = Gallery, Floor = 2 });

        Assert.Equal(ether - 100, Host.Stored(host.Profile).Wallet[EWealthKind.eETHER]);
        Assert.Equal(1, host.Ask(new APIExploreDungeonFloorInfo { DungeonID = Gallery, Floor = 2 }).API!.OPN);
        Assert.Equal([2], host.Ask(new APIExploreDungeonInfo { DungeonID = Gallery }).API!.WPT!.Select(point => point.FLR));
    }

    [Fact]
    public void The_inn_charges_only_in_the_town_that_was_opened_and_a_player_who_cannot_pay_is_refused()
    {
        var (host, _) = InOneRoom();
        host.Refused(new APIExploreVillageHeal { TownID = 1 });
        Assert.Equal(30, host.Ask(new APIExploreVillageInfo { TownID = 1 }).API!.CNT);
        var call = Host.Stored(host.Profile).Wallet[EWealthKind.eCALL];

        Assert.Equal(1, host.Ask(new APIExploreVillageHeal { TownID = 1 }).API!.HEAL);
        Assert.Equal(call - 30, Host.Stored(host.Profile).Wallet[EWealthKind.eCALL]);
        host.Refused(new APIExploreVillageHeal { TownID = 2 });
        host.Refused(new APIExploreVillageInfo { TownID = 77 });

        Host.Change(host.Profile, user => user.Charge(EWealthKind.eCALL, user.Wallet[EWealthKind.eCALL]));
        host.Refused(new APIExploreVillageHeal { TownID = 1 });
    }
}
