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
        driver.DoRpc();
        driver.RPC(nameof(Batcher.Sum), CallTarget.All, 6);
        clock.Advance(TimeSpan.FromMilliseconds(200));
        driver.DoRpc();
        driver.DoRpc();
        batcher.Heard.Add("next frame");
        driver.DoRpc();
        Clock.Calendar = calendar;

        Assert.Equal(["""{"0":[{"Move":[1,[1,2,3]]},{"Sum":[4,5]}],"1":[{"Sum":[6]}]}""", "1 to 3", "9", "next frame", "6"], batcher.Heard);
    }

    sealed class Batcher : Component
    {
        public readonly List<string> Heard = [];
        public KxRealtimeDriver Driver = null!;

        [RoomCall] public void Move(int who, Vector3 to) => Heard.Add($"{who} to {to.Z}");
        [RoomCall] public void Sum(int[] numbers) => Heard.Add($"{numbers.Sum()}");

        [RoomCall]
        void Receive_RealtimeMessage(byte[] payload, RoomPlayer sender)
        {
            Heard.Add(Encoding.UTF8.GetString(payload));
            Driver.Callback(Heard[^1], sender);
        }
    }
}
