/*
 * Checks the room client's behaviour against two backends, the offline one and the relay, by
 * running the same steps and expecting the same events from both. Each theory takes a player from
 * Connect or Enter, issues requests, and steps time with Frames before it reads Events, Heard or
 * the client's state. Requests take effect only as frames pass, so the number of frames between a
 * request and its assertion is part of what is tested.
 */
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>What holds alike, and with the same timing, offline and through the relay.</summary>
public sealed class RoomContractTests : RelayTest
{
    [Fact]
    public void A_packet_written_from_its_list_has_the_bytes_of_one_written_from_a_copy()
    {
        List<IRequest> frames =
        [
            new Hello("1"), new JoinRoom("room", "", null), new PublishProperties(new() { ["Area"] = "2" }),
            new SendCall(3, nameof(Probe.Hear), [9, 8], CallTarget.Others, 0), new LeaveRoom(),
        ];

        // AsEnumerable changes only the static type, so both calls get the same list and a
        // difference could come only from the Encode overload that the compiler picks.
        Assert.Equal(Packet.Encode(frames.AsEnumerable()), Packet.Encode(frames));
        // Compares only the request types and their order, not their field values.
        Assert.Equal(frames.Select(each => each.GetType()), Packet.Decode<IRequest>(Packet.Encode(frames))!.Select(each => each.GetType()));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_room_is_created_joined_and_left_a_frame_after_each_request(bool offline)
    {
        var player = Connect(offline);

        player.Client.JoinOrCreateRoom("room", Options());
        Frames(1);
        Assert.Empty(player.Events);
        Frames(1);
        Assert.Equal(["created", "joined with 0 objects"], player.Events);
        Assert.True(player.Client.IsMaster);
        Assert.Equal([1], player.Client.Players.Select(each => each.ID));

        var shared = player.Client.CreateRoomObject(Probe.Path);
        Assert.True(shared != null);
        player.Client.LeaveRoom();
        Frames(2);
        Assert.Equal(["left", "connected"], player.Events[2..]);
        Assert.False(player.Client.IsInRoom);
        // The variable is never reassigned: leaving destroys the object, which then compares equal
        // to null through its own operator. Assert.Null would test the bare reference instead.
        Assert.True(shared == null);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void Only_a_call_to_all_runs_inside_the_send(bool offline)
    {
        var player = Enter(offline);

        player.Say(1, CallTarget.AllViaServer);
        player.Say(2, CallTarget.Others);
        player.Say(3, CallTarget.Master);
        player.View.Call(nameof(Probe.Hear), player.Client.Players[0], [4]);
        player.Say(5, CallTarget.All);
        player.View.Call(nameof(Probe.Unmarked), CallTarget.AllViaServer, [6]);

        Frames(1);
        Assert.Equal(["1:5"], player.Heard);
        Frames(1);
        // Calls 1, 3 and 4 come back a frame later in sending order, as the lone player is also
        // the master. Call 2 has no other member to reach, and 6 names a method that is not heard.
        Assert.Equal(["1:5", "1:1", "1:3", "1:4"], player.Heard);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void The_lobby_lists_even_nothing_and_joining_it_leaves_the_room(bool offline)
    {
        var player = Enter(offline);

        Assert.False(player.Client.ReconnectAndRejoin());
        player.Client.JoinLobby();
        player.Client.JoinRoom("room");
        player.Client.JoinOrCreateRoom("huge", Options(maxPlayers: 99));
        player.Client.JoinRandomRoom();
        player.Client.LeaveLobby();
        Frames(2);

        // JoinLobby alone accounts for the first three events; each later request adds one, in
        // order. "room" is not found because its only member has just left it.
        Assert.Equal(["left", "lobby", "list", "refused: NotFound", "not created: BadOptions", "no random room", "left lobby"],
            player.Events[..7]);
        Assert.Empty(player.Client.RoomList);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_new_room_after_a_disconnect_starts_afresh(bool offline)
    {
        var player = Enter(offline);
        player.Client.Room!.Properties["RoomID"] = 5L;
        player.Client.PublishProperties();

        player.Client.Disconnect();
        Frames(1);
        player.Client.Connect("1");
        player.Client.JoinOrCreateRoom("room", Options());
        Frames(2);

        Assert.Equal(["created", "joined with 0 objects"], player.Events[^2..]);
        // The published RoomID is gone, leaving only the keys that the new room was made with.
        Assert.Equal(["Area", "Secret"], player.Client.Room!.Properties.Keys);
    }
}
