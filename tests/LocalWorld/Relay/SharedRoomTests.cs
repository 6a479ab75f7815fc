/*
 * Lets several clients act in one relayed room and compares what each recorded in Heard, as
 * sender:number, and in Events. Enter gives a client that is already in the room, Connect one that
 * is only connected, and Add one that has yet to connect. Frames and Pass let the clients run, so
 * results are compared after them. Actor numbers follow the order of entry: a, b and c are 1, 2
 * and 3.
 */
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

public sealed class SharedRoomTests : RelayTest
{
    [Fact]
    public void Each_target_reaches_its_members_in_one_order_with_the_true_sender()
    {
        var (a, b, c) = (Enter(), Enter(), Enter());

        b.Say(1, CallTarget.AllViaServer);
        b.Say(2, CallTarget.Others);
        b.Say(3, CallTarget.Master);
        b.View.Call(nameof(Probe.Hear), b.Client.GetPlayer(3)!, [4]);
        c.Say(5, CallTarget.AllViaServer);
        a.Say(6, CallTarget.All);
        Frames(2);

        // Others leaves out b itself, Master reaches a alone, and 4 goes to player 3 alone. The 6
        // said last stands first for all three: the members must agree with each other, not with
        // the order of saying.
        Assert.Equal(["1:6", "2:1", "2:2", "2:3", "3:5"], a.Heard);
        Assert.Equal(["1:6", "2:1", "3:5"], b.Heard);
        Assert.Equal(["1:6", "2:1", "2:2", "2:4", "3:5"], c.Heard);
        Assert.Equal([a.UserId, b.UserId, c.UserId], c.Client.Players.Select(player => player.UserId));
    }

    [Fact]
    public void Properties_keep_their_types_merge_by_key_and_are_listed_only_when_chosen()
    {
        var (a, b, watcher) = (Enter(), Enter(), Connect());
        watcher.Client.JoinLobby();

        // Never published, so it must survive in b's copy when a's keys are merged in, and must
        // not reach a.
        b.Client.Room!.Properties["Own"] = "local";
        (a.Client.Room!.Properties["RoomID"], a.Client.Room.Properties["RIDX1"]) = (1L, 1);
        a.Client.PublishProperties();
        Frames(2);

        Assert.Equal<object>([1L, 1, "local"], new[] { "RoomID", "RIDX1", "Own" }.Select(key => b.Client.Room.Properties[key]));
        Assert.DoesNotContain("Own", a.Client.Room.Properties.Keys);
        var listed = Assert.Single(watcher.Client.RoomList);
        Assert.Equal((2, 4), (listed.PlayerCount, listed.MaxPlayers));
        Assert.Equal(new() { ["Area"] = "2", ["RoomID"] = 1L }, listed.Properties);
    }

    [Fact]
    public void The_object_outlives_its_creator_and_a_joiner_gets_it_after_joining_without_old_calls()
    {
        var (a, b, c) = (Enter(), Enter(), Connect());
        a.Say(1, CallTarget.All);
        a.Client.Disconnect();
        Frames(2);

        c.Client.JoinRoom("room");
        Frames(2);

        Assert.Equal(["disconnected"], a.Events);
        Assert.Equal(["master 2", "1 left"], b.Events);
        Assert.Equal(["1:1"], b.Heard);
        Assert.Equal(["joined with 0 objects"], c.Events);
        Assert.Empty(c.Heard);
        // Number 1 is not given out again: c becomes 3 although only b is left in the room.
        Assert.Equal((3, 2), (c.Client.LocalActor, c.Client.MasterActor));
    }

    /// <summary>
    /// Each row spoils one condition: the room is closed, a fills its only place, or b connects
    /// with another version and so does not find the room.
    /// </summary>
    [Theory]
    [InlineData(false, 4, "1", "refused: Closed")]
    [InlineData(true, 1, "1", "refused: Full")]
    [InlineData(true, 4, "2", "refused: NotFound")]
    public void A_closed_or_full_room_or_one_of_another_version_is_not_entered(bool isOpen, int places, string version, string answer)
    {
        var (a, b) = (Connect(), Add());
        a.Client.JoinOrCreateRoom("room", new() { IsOpen = isOpen, MaxPlayers = places });
        b.Client.Connect(version);
        b.Client.JoinRoom("room");
        Frames(2);

        Assert.Equal(["connected", answer], b.Events);
    }

    [Fact]
    public void The_master_hands_its_role_on_and_a_member_takes_it_only_from_a_master_that_has_gone_silent()
    {
        var (a, b, _) = (Enter(), Enter(), Enter());

        b.Client.SetMaster(3);
        b.Client.SetMaster(2);
        a.Client.SetMaster(3);
        Frames(2);
        Assert.Equal(["master 3"], a.Events);

        // The new master falls silent; the others play on.
        foreach (var (wait, master) in new[] { (4900, 3), (100, 2) })
        {
            // Only a and b run here, so member 3 stays silent. After 4900 b's claim is still
            // ignored; another 100 makes it count.
            Pass(wait, a, b);
            b.Client.SetMaster(2);
            Frames(2, a, b);
            Assert.Equal(master, a.Client.MasterActor);
        }
    }

    [Fact]
    public void A_short_cut_keeps_the_place_the_object_and_the_calls_of_both_sides()
    {
        var (a, b) = (Enter(), Enter());
        var view = b.View;

        Relay.Cut(b.UserId);
        a.Say(1, CallTarget.Others);
        Pass(999);
        Assert.True(a.Client.GetPlayer(2)!.IsInactive);
        // Said while b is cut off, this call must still reach a after the rejoin, as 2:2.
        b.Say(2, CallTarget.Others);
        Assert.True(b.Client.ReconnectAndRejoin());
        Frames(3);
        // A dropped place expires after 1000, so an expiry left running through the rejoin would
        // show in a.Events.
        Pass(5000);

        Assert.Equal(["lost", "disconnected", "joined with 1 objects"], b.Events);
        Assert.Same(view, b.View);
        Assert.Equal((2, "1:1", "2:2"), (b.Client.LocalActor, b.Heard.Single(), a.Heard.Single()));
        Assert.False(a.Client.GetPlayer(2)!.IsInactive);
        Assert.Empty(a.Events);
    }

    [Fact]
    public void A_dropped_master_is_replaced_at_once_and_its_place_expires_by_the_worlds_clock()
    {
        var (a, b) = (Enter(), Enter());

        Relay.Cut(a.UserId);
        // At 999 the role has already moved but the place is still held; one more makes 1000, and
        // member 1 leaves.
        Pass(999);
        Assert.Equal(["master 2"], b.Events);
        Pass(1);
        Assert.Equal(["master 2", "1 left"], b.Events);

        a.Client.ReconnectAndRejoin();
        Frames(2);
        Assert.Equal(["lost", "disconnected", "refused: PlaceExpired"], a.Events);
    }

    [Fact]
    public void Without_a_session_there_is_no_connection()
    {
        var stranger = Add();
        stranger.Client.SessionCookie = () => "JSESSIONID=guess";

        stranger.Client.Connect("1");
        Frames(2);

        Assert.Equal(["unreachable", "disconnected"], stranger.Events);
    }
}
