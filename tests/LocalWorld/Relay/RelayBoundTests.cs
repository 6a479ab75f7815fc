using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>What one player may hold of the relay's memory and time, tried with raw sockets as a hostile player would.</summary>
public sealed class RelayBoundTests : RelayTest
{
    const int CallBytes = 1_000_000;
    static readonly RoomOptions Kept = new() { PlayerTtl = 60_000, IsVisible = false };

    [Fact]
    public async Task A_user_has_one_place_in_a_room_however_many_sockets_it_joins_with()
    {
        var hoarder = SignIn();
        var sockets = new List<WebSocket>();
        for (var i = 0; i < PlayerAllowance.MaxSockets; i++) sockets.Add(await Open(hoarder));
        await Send(sockets[0], Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("hoard", "", Kept)]));
        foreach (var socket in sockets.Skip(1)) await Send(socket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("hoard", "", null)]));
        Relay.Cut(hoarder.UserId);

        using var stranger = await Open();
        var joined = (await Send(stranger, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("hoard", "", null)]))).OfType<RoomJoined>().Single();

        Assert.Equal([hoarder.UserId, joined.Players[^1].UserId], joined.Players.Select(player => player.UserId));
    }

    /// <summary>The places of one user, dropped in three rooms, are sent 9 MB of calls: what they give back on rejoining stays in the bound.</summary>
    [Fact]
    public async Task What_the_dropped_places_of_one_user_keep_together_is_bounded_and_the_oldest_is_given_up()
    {
        var (sender, hoarder) = (SignIn(), SignIn());
        var rooms = Enumerable.Range(0, 3).Select(i => $"hoard{i}").ToArray();
        var senders = new List<WebSocket>();
        foreach (var room in rooms)
        {
            senders.Add(await Open(sender));
            await Send(senders[^1], Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(room, "", Kept)]));
            using var place = await Open(hoarder);
            await Send(place, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(room, "", null)]));
            Relay.Cut(hoarder.UserId);
        }

        foreach (var socket in senders)
        {
            for (var i = 0; i < 3; i++)
            {
                await Send(socket, Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), new byte[CallBytes], CallTarget.Others, 2)]));
                Pass(1000);
            }
        }

        var (replayed, expired) = (0L, 0);
        foreach (var room in rooms)
        {
            using var back = await Open(hoarder);
            await back.SendPacket(Packet.Encode<IRequest>([new Hello("1"), new RejoinRoom(room, 2)]), Stop);
            var answers = new List<INotice>();
            while (await back.ReceivePacket(new byte[4096], 16 << 20, Stop) is { Length: > 0 } answer)
                answers.AddRange(Packet.Decode<INotice>(answer) ?? []);
            replayed += answers.OfType<CallMade>().Sum(call => (long)call.Payload.Length);
            expired += answers.OfType<RoomRefused>().Count(refused => refused.Reason == RoomRefusal.PlaceExpired);
        }

        Assert.InRange(replayed, 1, RoomLimits.MaxMissedBytes);
        Assert.Equal(1, expired);
    }

    /// <summary>Nine users' dropped places, each kept within its user's bound, miss more than the bound of all together.</summary>
    [Fact]
    public async Task What_the_dropped_places_of_all_keep_is_bounded_and_the_place_dropped_first_is_given_up_first()
    {
        var sender = SignIn();
        var (hoarders, senders) = (new List<(WorldClient User, string Room, int Actor)>(), new List<WebSocket>());
        for (var room = 0; room < 3; room++)
        {
            senders.Add(await Open(sender));
            await Send(senders[^1], Packet.Encode<IRequest>([new Hello("1"), new JoinRoom($"all{room}", "", Kept)]));
            for (var i = 0; i < 3; i++)
            {
                var hoarder = SignIn();
                using var place = await Open(hoarder);
                var joined = (await Send(place, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom($"all{room}", "", null)]))).OfType<RoomJoined>().Single();
                Relay.Cut(hoarder.UserId);
                hoarders.Add((hoarder, $"all{room}", joined.Actor));
            }
        }

        var perUser = RoomLimits.MaxMissedBytes / CallBytes;
        foreach (var (_, room, actor) in hoarders)
        {
            var socket = senders[int.Parse(room[^1..])];
            for (var i = 0; i < perUser; i++)
            {
                await Send(socket, Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), new byte[CallBytes], CallTarget.Others, actor)]));
                Pass(500);
            }
        }

        Assert.True(hoarders.Count * perUser * CallBytes > RoomLimits.MaxHeldBytes);
        var rejoined = await Task.WhenAll(new[] { hoarders[0], hoarders[^1] }.Select(async hoarder =>
        {
            using var back = await Open(hoarder.User);
            await back.SendPacket(Packet.Encode<IRequest>([new Hello("1"), new RejoinRoom(hoarder.Room, hoarder.Actor)]), Stop);
            var answers = new List<INotice>();
            while (await back.ReceivePacket(new byte[4096], 16 << 20, Stop) is { Length: > 0 } answer)
                answers.AddRange(Packet.Decode<INotice>(answer) ?? []);
            return answers.OfType<RoomJoined>().Any();
        }));
        Assert.Equal(new[] { false, true }, rejoined);
    }

    /// <summary>
    /// An honest player drops and keeps a small share; then many hoarders' dropped places are each stuffed with 2 MB, more than all may
    /// keep together. The hoarders give theirs up, and the honest player rejoins.
    /// </summary>
    [Fact]
    public async Task When_the_dropped_places_of_all_keep_too_much_the_biggest_holders_give_up_first()
    {
        var (honest, sender) = (SignIn(), SignIn());
        using var mate = await Open(sender);
        await Send(mate, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("honest", "", Kept)]));
        int actor;
        using (var place = await Open(honest))
            actor = (await Send(place, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("honest", "", null)]))).OfType<RoomJoined>().Single().Actor;
        Relay.Cut(honest.UserId);
        await Send(mate, Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), new byte[1000], CallTarget.Others, actor)]));
        await Send(mate, Packet.Encode<IRequest>([new LeaveRoom()]));

        const int Stuffed = 2 * CallBytes;
        for (var i = 0; (i + 1) * (long)Stuffed <= RoomLimits.MaxHeldBytes + Stuffed; i++)
        {
            var hoarder = SignIn();
            using (var place = await Open(hoarder))
                await Send(place, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom($"hoard{i}", "", Kept)]));
            Relay.Cut(hoarder.UserId);
            await Send(mate, Packet.Encode<IRequest>([new JoinRoom($"hoard{i}", "", null)]));
            foreach (var _ in Enumerable.Range(0, Stuffed / CallBytes))
                await Send(mate, Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), new byte[CallBytes], CallTarget.Others, 0)]));
            await Send(mate, Packet.Encode<IRequest>([new LeaveRoom()]));
            Pass(1000);
        }

        using var back = await Open(honest);
        var answers = await Send(back, Packet.Encode<IRequest>([new Hello("1"), new RejoinRoom("honest", actor)]));
        Assert.Single(answers.OfType<RoomJoined>());
        Assert.Single(answers.OfType<CallMade>());
    }

    [Fact]
    public async Task A_publication_of_more_keys_than_a_room_holds_is_refused_whole_and_a_player_may_send_only_so_many_bytes_a_second()
    {
        var a = Enter();
        var flooder = SignIn();
        using var socket = await Open(flooder);
        await Send(socket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("room", "", null)]));

        var many = Enumerable.Range(0, RoomLimits.MaxProperties + 1).ToDictionary(i => $"k{i}", object (i) => i);
        var answers = await Send(socket, Packet.Encode<IRequest>([new PublishProperties(many)]));
        Frames(2);
        Assert.Contains("at most 512", answers.OfType<Refused>().Single().Reason);
        Assert.False(a.Client.Room!.Properties.ContainsKey("k0"));

        var big = Packet.Encode<IRequest>([new SendCall(a.View.Id, nameof(Probe.Hear), new byte[PlayerAllowance.MaxBytesPerSecond / 3 - 8192], CallTarget.Others, 0)]);
        for (var i = 0; i < 4 && socket.State == WebSocketState.Open; i++)
            await socket.SendPacket(big, Stop);
        while (await socket.ReceivePacket(new byte[4096], 16 << 20, Stop) != null)
        {
        }

        Assert.Equal(WebSocketCloseStatus.PolicyViolation, socket.CloseStatus);
        Frames(2);
        Assert.Equal(3, a.Heard.Count);
    }

    [Fact]
    public void The_faults_of_one_player_are_logged_at_most_once_a_second_and_the_next_line_counts_those_left_out()
    {
        var (lines, clock) = (new List<string>(), new FakeTimeProvider());
        var service = new RoomService(clock, lines.Add);

        for (var i = 0; i < 5; i++) service.Note(7, "seven");
        service.Note(8, "eight");
        clock.Advance(RoomLimits.LogInterval);
        service.Note(7, "seven again");

        Assert.Equal(["seven", "eight", "seven again (4 more such lines of the user left out)"], lines);
    }

    /// <summary>Room a's work is held up midway, as a long one would be: room b is answered all the same, and the lobby waits.</summary>
    [Fact]
    public async Task One_rooms_work_holds_up_no_other_room()
    {
        var service = new RoomService(new FakeTimeProvider(), _ => { });
        using var stalled = new ManualResetEventSlim();
        var isStalling = false;
        var (a, b) = (service.Open(1, _ => { if (isStalling) stalled.Wait(Stop); }), service.Open(2, _ => { }));
        service.Receive(a, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("a", "", new RoomOptions())]));
        service.Receive(b, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("b", "", new RoomOptions())]));

        isStalling = true;
        var work = Task.Run(() => service.Receive(a, Packet.Encode<IRequest>([new SendCall(0, "Hear", [1], CallTarget.AllViaServer, 0)])), Stop);
        await Task.Delay(100, Stop);
        var other = Task.Run(() => service.Receive(b, Packet.Encode<IRequest>([new PublishProperties(new() { ["k"] = 2 })])), Stop);

        Assert.Same(other, await Task.WhenAny(other, Task.Delay(TimeSpan.FromSeconds(5), Stop)));
        Assert.False(work.IsCompleted);
        stalled.Set();
        await work;
    }
}
