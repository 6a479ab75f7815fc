/*
 * Drives the realtime manager frame by frame and checks when its callbacks fire. Callbacks made by
 * Note write name, success and message into one shared list, so a test compares order and wording
 * together. Offline connect and lobby calls answer inside the call, while room requests need
 * Frames to run first.
 */
using Greenvine.Rooms;

namespace Greenvine.Game.Tests.Multiplay;

public sealed class ManagerTests : RoomTest
{
    readonly List<string> answers = [];

    [Fact]
    public void Offline_the_connection_and_the_lobby_answer_at_once_and_a_room_later()
    {
        Manager.Connect(true, Note("connect"));
        Manager.JoinLobby(Note("lobby"), Note("list"));
        Manager.JoinRoom("none", Note("replaced"));
        // The second join takes the place of the pending one, so "replaced" does not appear among
        // the answers.
        Manager.JoinRoom("none", Note("room"));
        Assert.Equal(["connect True ", "lobby True ", "list True "], answers);

        Frames(2);

        Assert.Equal(["room False 無法進入房間。\n2\nNotFound"], answers[3..]);
    }

    [Fact]
    public void A_lost_connection_fails_a_pending_leave()
    {
        EnterRoom();
        Manager.LeaveRoom(Note("leave"), Note("back"));

        // The disconnect answers both callbacks of the leave as failures, where a leave that got
        // through would report success.
        Manager.OnDisconnectedFromRealtime();
        Frames(2);

        Assert.Equal(["leave False 無法連線多人模式伺服器。", "back False 無法連線多人模式伺服器。"], answers);
    }

    [Fact]
    public void A_relay_that_cannot_be_reached_fails_the_connect()
    {
        RoomClient.Instance.Origin = new("http://127.0.0.1:1");

        Manager.Connect(false, Note("connect"));
        Frames(1);
        // The attempt fails in the background, so it is waited for between two frames; the later
        // frame delivers the answer.
        Assert.True(Background.Settle(TimeSpan.FromSeconds(30)));
        Frames(1);

        Assert.Equal(["connect False 無法連線多人模式伺服器。"], answers);
    }

    [Fact]
    public void Priority_windows_end_one_a_frame()
    {
        Manager.SetPriorityUI(true, () => true);
        Manager.SetPriorityUI(true, () => true);

        Frames(1);
        Assert.True(Manager.IsExistPriorityUI());
        Frames(1);
        Assert.False(Manager.IsExistPriorityUI());
    }

    Action<bool, string> Note(string what) => (success, message) => answers.Add($"{what} {success} {message}");

    [Fact]
    public void A_request_is_in_flight_until_it_is_answered_and_only_members_of_the_room_are_found()
    {
        Assert.False(Manager.IsNetwork());
        Manager.Disconnect(null);
        Manager.Connect(true, null);
        var joined = false;
        Manager.JoinOrCreateRoom(false, (_, _) => joined = true);
        Assert.True(Manager.IsNetwork());
        Frames(5);
        Assert.Equal((true, false), (joined, Manager.IsNetwork()));

        var self = RoomClient.Instance.LocalActor;
        Assert.Equal(self, Manager.GetPlayer(self)!.ID);
        // The own actor number plus 50 belongs to nobody in this one-member room, so the lookup
        // gives null.
        Assert.Null(Manager.GetPlayer(self + 50));
    }
}
