using System.Net;
using Greenvine.Rooms;
using static Greenvine.Game.APIExploreDungeonFloorCreate.Request;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A crowd of accounts from one address, each standing in a room of its own and on a floor of it, holds all that the world keeps of
/// rooms and floors, with small bounds set for the test: a player from another address still makes its room and its floor, and on the
/// crowd's own machine a player gets in once the crowd has been idle for a while.
/// </summary>
public sealed class CrowdBoundTests : WorldTest
{
    const int Gallery = 101;
    const int Rooms = 4;
    const int Floors = 3;
    static readonly IPAddress Other = IPAddress.Parse("192.0.2.2");

    readonly FakeTimeProvider clock;

    public CrowdBoundTests()
        : this(StandingClock())
    {
    }

    CrowdBoundTests(FakeTimeProvider clock)
        : base(options => options with
        {
            Clock = clock, Address = $"http://127.0.0.1:0;http://{Other}:0", Bounds = WorldBounds.Standard with { Rooms = Rooms, Floors = Floors },
        }) => this.clock = clock;

    /// <summary>Where the world answers on the other address, which it counts apart from this machine's loopback.</summary>
    Uri OtherOrigin => Host.Addresses.Select(each => new Uri(each)).Single(each => each.Host == Other.ToString());

    /// <summary>A crowd of accounts from the loopback, each in a relay room of its own, standing in a room of its making and on its floor.</summary>
    List<WorldClient> Crowd()
    {
        var crowd = new List<WorldClient>();
        for (var i = 0; i < Rooms; i++)
        {
            var member = Play(profile: $"crowd{i}");
            InRelayRoom($"crowd{i}", member);
            var room = member.Ask(new APIExploreRoomCreate { RoomName = "crowd", FieldID = 1 }).API!.RID;
            member.Ask(new APIExploreFieldEnter2 { RoomID = room });
            if (i >= Rooms - Floors)
            {
                member.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
                member.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) });
                member.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
            }
            crowd.Add(member);
        }

        Assert.Equal((Rooms, Floors), Host.Read(world => (ExplorationRooms.Of(world).Rooms.Count,
            DungeonFloors.Of(world).Count)));
        return crowd;
    }

    /// <summary>The player makes a room, enters it and builds the gallery's first floor, on which it stands.</summary>
    long MakesRoomAndFloor(WorldClient player)
    {
        var room = player.Ask(new APIExploreRoomCreate { RoomName = "mine", FieldID = 1 }).API!.RID;
        player.Ask(new APIExploreFieldEnter2 { RoomID = room });
        player.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        player.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) });
        player.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
        return room;
    }

    (int Rooms, int Floors) HeldBy(long user) => Host.Read(world =>
    {
        var rooms = ExplorationRooms.Of(world).Rooms.All().Where(room => room.Value.Creator == user).Select(room => room.Key).ToHashSet();
        var floors = DungeonFloors.Of(world);
        return (rooms.Count, rooms.Sum(floors.CountOf));
    });

    // Each of the crowd holds one room and one floor, no more than a newcomer would with one more: by account alone nobody gives way.
    [Fact]
    public void A_crowd_from_one_address_that_plays_on_gives_way_to_a_player_from_another()
    {
        var crowd = Crowd();
        var honest = Play(profile: "honest", origin: OtherOrigin);
        InRelayRoom("honest", honest);

        var room = MakesRoomAndFloor(honest);

        Assert.Equal((1, 1), HeldBy(honest.UserId));
        Assert.Equal(Rooms - 1, crowd.Count(member => HeldBy(member.UserId).Rooms == 1));
        Assert.Contains(room, Host.Read(world => ExplorationRooms.Of(world).Rooms.Keys.ToList()));

        // The crowd's next account is refused: within its address nobody holds more than it would with one more, and the honest
        // player's address holds less.
        var more = Play(profile: "crowd-more");
        Assert.Equal("目前房間太多了，請稍後再試。", more.Refused(new APIExploreRoomCreate { RoomName = "more", FieldID = 1 }));
        Assert.Equal((1, 1), HeldBy(honest.UserId));
    }

    // On the crowd's own machine nobody holds more than a newcomer would with one more, until the crowd has sent nothing for a while.
    [Fact]
    public void A_player_on_the_crowds_own_machine_is_refused_while_the_crowd_plays_and_gets_in_once_it_is_idle()
    {
        Crowd();
        var friend = Play(profile: "friend");
        Assert.Equal("目前房間太多了，請稍後再試。", friend.Refused(new APIExploreRoomCreate { RoomName = "mine", FieldID = 1 }));

        clock.Advance(RoomLimits.IdleAfter);
        MakesRoomAndFloor(friend);

        Assert.Equal((1, 1), HeldBy(friend.UserId));
    }
}
