using System.Globalization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A room takes as many members as its owner's plan says (the member number after the plan's comma), whatever the joiner's client does
/// when it finds the room full: the relay refuses the one past it at the door, and the owner's departure sets out only those it let in.
/// </summary>
public sealed class RoomCapacityTests() : WorldTest(StandingClock())
{
    const int Tusks = 700001001;

    static string Plan => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomPlan);
    static string OwnerKey => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);

    static string RoomOf(WorldClient owner) => "TQM_MASTEREXQ0931" + owner.UserId.ToString(CultureInfo.InvariantCulture) + "1";

    List<INotice> Make(WorldClient owner, string? plan)
    {
        var properties = new Dictionary<string, object> { [OwnerKey] = owner.UserId.ToString(CultureInfo.InvariantCulture) };
        if (plan != null) properties[Plan] = plan;
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = properties };
        return Relay(RelaySocket(owner), [new Hello("1"), new JoinRoom(RoomOf(owner), owner.Profile, options)]);
    }

    List<INotice> Join(WorldClient client, string room) => Relay(RelaySocket(client), [new Hello("1"), new JoinRoom(room, client.Profile, null)]);

    [Theory]
    [InlineData("1,3", 2)]
    [InlineData("1,2", 3)]
    [InlineData("1,1", 4)]
    [InlineData("2,9", 4)]
    [InlineData("1", 4)]
    [InlineData(null, 4)]
    public void A_room_lets_in_as_many_as_its_plan_names_and_refuses_the_next_as_full(string? plan, int capacity)
    {
        var owner = Play(Save.Late, "owner");
        Assert.Contains(Make(owner, plan), notice => notice is RoomJoined);
        for (var joiner = 2; joiner <= capacity; joiner++)
            Assert.Contains(Join(Play(Save.Late, $"member{joiner}"), RoomOf(owner)), notice => notice is RoomJoined);

        if (capacity < 4)
        {
            var past = Join(Play(Save.Late, "past"), RoomOf(owner));
            Assert.DoesNotContain(past, notice => notice is RoomJoined);
            Assert.Contains(past, notice => notice is RoomRefused { Reason: RoomRefusal.Full });
        }
    }

    [Fact]
    public void A_stranger_refused_at_the_door_of_a_room_for_two_is_not_set_out_with_the_party_nor_paid_its_clear()
    {
        var owner = Play(Save.Late, "owner");
        var friend = Play(Save.Late, "friend");
        var stranger = Play(Save.Late, "stranger");
        Assert.Contains(Make(owner, "1,3"), notice => notice is RoomJoined);
        Assert.Contains(Join(friend, RoomOf(owner)), notice => notice is RoomJoined);
        // A client that does not leave when it finds the room full, as an honest one does, is never let in.
        Assert.Contains(Join(stranger, RoomOf(owner)), notice => notice is RoomRefused { Reason: RoomRefusal.Full });

        foreach (var client in new[] { owner, friend, stranger }) client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        Assert.Equal(0, owner.Send<ResponseDataCommon>(new APIHomeQuest2Departure { QuestID = Tusks }).ERR);
        var room = long.Parse($"1128193000{owner.UserId}", CultureInfo.InvariantCulture);
        Assert.Equal(0, friend.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = room }).ERR);
        Assert.NotEqual(0, stranger.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = room }).ERR);
    }

    [Fact]
    public void A_member_who_comes_again_into_a_full_room_gives_up_its_own_place_and_is_let_in()
    {
        var owner = Play(Save.Late, "owner");
        var friend = Play(Save.Late, "friend");
        Assert.Contains(Make(owner, "1,3"), notice => notice is RoomJoined);
        Assert.Contains(Join(friend, RoomOf(owner)), notice => notice is RoomJoined);
        Assert.Contains(Join(friend, RoomOf(owner)), notice => notice is RoomJoined);
    }
}
