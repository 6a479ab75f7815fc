/*
 * Runs KxRealtimeDriver inside a room with Batcher, a component whose Heard list records, in
 * order, whatever reaches it. Calls queued with RPC go out as one JSON text to
 * Receive_RealtimeMessage, which hands it back to Driver.Callback, and later DoRpc calls replay it
 * on Move and Sum. Sending depends on elapsed time, so each test swaps Clock.Calendar for a fake
 * clock and advances it by hand.
 */
using System.Text;
using Greenvine.Game.KX;
using Greenvine.Rooms;

namespace Greenvine.Game.Tests.Multiplay;

public sealed class BatchingTests : RoomTest
{
    [Fact]
    public void Calls_of_several_frames_travel_as_one_message_and_are_replayed_a_frame_at_a_time()
    {
        EnterRoom();
        var batcher = RealtimeView_MultiPlay.SharedInstance!.Add<Batcher>();
        var driver = batcher.Driver = new KxRealtimeDriver(batcher);
        var (calendar, clock) = (Clock.Calendar, new FakeTimeProvider(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero)));
        Clock.Calendar = clock;
        driver.DoRpc();

        driver.RPC(nameof(Batcher.Move), CallTarget.All, 1, new Vector3(1, 2, 3));
        driver.RPC(nameof(Batcher.Sum), CallTarget.All, 4, 5);
        // Ends the first frame: Move and Sum of 4 and 5 fall under key "0" of the message, and the
        // Sum of 6 queued afterwards under key "1".
        driver.DoRpc();
        driver.RPC(nameof(Batcher.Sum), CallTarget.All, 6);
        clock.Advance(TimeSpan.FromMilliseconds(200));
        driver.DoRpc();
        driver.DoRpc();
        // A marker between two DoRpc calls: "9" must stand before it and "6" after it, which
        // proves that one call replays only one frame's group.
        batcher.Heard.Add("next frame");
        driver.DoRpc();
        // Restored before the assertion, so that a failed comparison does not leave the fake clock
        // to later tests.
        Clock.Calendar = calendar;

        Assert.Equal(["""{"0":[{"Move":[1,[1,2,3]]},{"Sum":[4,5]}],"1":[{"Sum":[6]}]}""", "1 to 3", "9", "next frame", "6"], batcher.Heard);
    }

    [Fact]
    public void A_call_to_one_member_travels_with_the_batch_an_immediate_call_goes_at_once_and_the_view_can_be_let_go()
    {
        EnterRoom();
        var batcher = RealtimeView_MultiPlay.SharedInstance!.Add<Batcher>();
        var driver = batcher.Driver = new KxRealtimeDriver(batcher);
        var (calendar, clock) = (Clock.Calendar, new FakeTimeProvider(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero)));
        Clock.Calendar = clock;
        var self = RoomClient.Instance.GetPlayer(RoomClient.Instance.LocalActor)!;

        driver.DoRpc();
        driver.RPC(nameof(Batcher.Sum), self, 7, 8);
        driver.DoRpc();
        clock.Advance(TimeSpan.FromMilliseconds(200));
        driver.DoRpc();
        RoomClient.Instance.Flush();
        RoomClient.Instance.Deliver();
        driver.DoRpc();
        Clock.Calendar = calendar;
        Assert.Equal("""{"0":[{"Sum":[7,8]}]}""", batcher.Heard[0]);
        Assert.Equal("15", batcher.Heard[^1]);

        // No DoRpc follows, so the bytes can only arrive by going straight to the client, past the
        // batch.
        driver.RpcImmediate(nameof(Batcher.Raw), CallTarget.All, [1, 2, 3]);
        RoomClient.Instance.Flush();
        RoomClient.Instance.Deliver();
        Assert.Equal("3 bytes", batcher.Heard[^1]);

        var view = batcher.Get<RoomView>()!;
        driver.DestroyRealtimeView();
        Frames(1);
        Assert.True(view.IsDestroyed);
        Assert.DoesNotContain(RoomClient.Instance.RoomObjects, live => live == view);
    }

    sealed class Batcher : Component
    {
        public readonly List<string> Heard = [];
        public KxRealtimeDriver Driver = null!;

        [RoomCall] public void Move(int who, Vector3 to) => Heard.Add($"{who} to {to.Z}");
        /// <summary>
        /// Loose arguments arrive gathered in the array: 4 and 5 are heard as "9".
        /// </summary>
        [RoomCall] public void Sum(int[] numbers) => Heard.Add($"{numbers.Sum()}");
        [RoomCall] public void Raw(byte[] payload) => Heard.Add($"{payload.Length} bytes");

        [RoomCall]
        void Receive_RealtimeMessage(byte[] payload, RoomPlayer sender)
        {
            // Recorded before the callback, so the message text precedes in Heard anything that
            // its replay adds.
            Heard.Add(Encoding.UTF8.GetString(payload));
            Driver.Callback(Heard[^1], sender);
        }
    }
}
