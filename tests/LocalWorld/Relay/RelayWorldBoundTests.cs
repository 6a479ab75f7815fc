using System.Net;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// What all players together may hold of the relay, tried with raw sockets as many hostile players would: past each bound, whoever holds
/// the most gives up first, and an honest player's small share stays.
/// </summary>
public sealed class RelayWorldBoundTests : RelayTest
{
    // The many players are tried from this one machine, whose connections and turns the world would bound before the relay's own bounds
    // were met.
    public RelayWorldBoundTests()
        : base(ConnectionLimits.Standard with { PerAddress = 4096, Total = 4096, PlayersPerAddress = 4096 })
    {
    }

    // A key that the room's master may change, which the creator is.
    static readonly string Blob = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqReadySTT);

    static RoomOptions Listed(int characters) => new()
    {
        MaxPlayers = 4, PlayerTtl = 60_000, ListedKeys = [Blob], Properties = new() { [Blob] = new string('蔓', characters - Blob.Length) },
    };

    static byte[] Make(string room, RoomOptions options) => Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(room, "", options)]);

    [Fact]
    public async Task A_room_lists_only_so_much_in_the_lobby_and_a_publication_past_it_is_refused()
    {
        using var maker = await Open();
        Assert.Equal(RoomRefusal.BadOptions,
            (await Send(maker, Make("big", Listed(RoomLimits.MaxListedCharacters + 1)))).OfType<RoomRefused>().Single().Reason);

        await Send(maker, Make("small", Listed(100)));
        var answers = await Send(maker, Packet.Encode<IRequest>([new PublishProperties(new() { [Blob] = new string('x', RoomLimits.MaxListedCharacters) })]));
        Assert.Contains($"at most {RoomLimits.MaxListedCharacters} characters", answers.OfType<Refused>().Single().Reason);
    }

    // Forty accounts made 320 listed rooms of 32,000 characters, and an honest player's join of the lobby was cut for the listing.
    [Fact]
    public async Task A_listing_holds_only_so_much_and_leaves_out_the_rooms_of_those_who_list_the_most()
    {
        var hoarders = (int)(2 * RoomLimits.MaxListingCharacters / RoomLimits.MaxListedCharacters / RoomLimits.MaxRoomsPerPlayer) + 1;
        for (var h = 0; h < hoarders; h++)
        {
            var hoarder = SignIn();
            for (var round = 0; round < RoomLimits.MaxRoomsPerPlayer / PlayerAllowance.MaxSockets; round++)
            {
                var sockets = new List<WebSocket>();
                for (var s = 0; s < PlayerAllowance.MaxSockets; s++)
                {
                    sockets.Add(await Open(hoarder));
                    await Send(sockets[^1], Make($"hoard{h}-{round}-{s}", Listed(RoomLimits.MaxListedCharacters)));
                }
                Relay.Cut(hoarder.UserId);
                sockets.ForEach(socket => socket.Dispose());
            }
        }

        using var honest = await Open();
        await Send(honest, Make("honest", Listed(200)));
        using var looker = await Open();
        var listing = (await Send(looker, Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]))).OfType<RoomsListed>().Single();

        Assert.Equal(WebSocketState.Open, looker.State);
        Assert.Contains(listing.Rooms, room => room.Name == "honest");
        Assert.InRange(listing.Rooms.Sum(room => room.Properties.Sum(property => property.Key.Length + ((string)property.Value).Length)),
            RoomLimits.MaxListingCharacters / 2, RoomLimits.MaxListingCharacters);
    }

    // A lobby that changed with every packet of a busy room sent each player in it a whole listing for each change, faster than it read.
    [Fact]
    public async Task A_player_in_the_lobby_is_sent_the_latest_listing_as_it_reads_and_never_one_for_each_change()
    {
        var makers = new List<WebSocket>();
        for (var m = 0; m < 8; m++)
        {
            makers.Add(await Open());
            await Send(makers[^1], Make($"busy{m}", Listed(RoomLimits.MaxListedCharacters)));
        }

        using var looker = await Open();
        await looker.SendPacket(Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]), Stop);
        const int Changes = 2000;
        for (var change = 0; change < Changes; change++)
        {
            if (change % 200 == 0) Pass(1000);
            var value = $"{change:D5}" + new string('x', RoomLimits.MaxListedCharacters - Blob.Length - 5);
            await Send(makers[0], Packet.Encode<IRequest>([new PublishProperties(new() { [Blob] = value })]));
        }

        // The looker reads at last: a few listings, the last of them the latest, and the socket is still open. The latest comes once the
        // sweeps have paid off the listing sent before it, some 90 KB of them, at four sweeps a second.
        var (listings, isCut) = (new List<RoomsListed>(), true);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(Stop);
        patience.CancelAfter(TimeSpan.FromSeconds(2) + TimeSpan.FromSeconds(96 << 10) / (4 * RoomLimits.ListingBytesPerSweep));
        try
        {
            while (await looker.ReceivePacket(new byte[4096], Packet.MaxBytes, patience.Token) is { } packet)
                listings.AddRange((Packet.Decode<INotice>(packet) ?? []).OfType<RoomsListed>());
        }
        catch (OperationCanceledException) when (patience.IsCancellationRequested)
        {
            isCut = false;
        }
        catch (WebSocketException)
        {
        }

        Assert.False(isCut);
        Assert.InRange(listings.Count, 2, Changes / 4);
        var busy = listings[^1].Rooms.Single(room => room.Name == "busy0");
        Assert.StartsWith($"{Changes - 1:D5}", (string)busy.Properties[Blob]);
        makers.ForEach(socket => socket.Dispose());
    }

    // A lobby listed in full to as many readers as the world holds sockets is a listing's size times a thousand: far past what the queues
    // of all sockets may hold together. The readers who see the same rooms share one listing, which takes its memory once, and what a
    // connection copies of it goes a part at a time: the world's memory stays within the queues' bound, an honest reader has its
    // listing, and an honest player's room is made at once, while the rooms change at every sweep.
    [Fact(Timeout = 120_000)]
    public async Task A_full_lobby_listed_to_as_many_readers_as_the_world_holds_sockets_keeps_the_queues_within_their_bound()
    {
        var stop = TestContext.Current.CancellationToken;
        var makers = (int)(RoomLimits.MaxListingCharacters / RoomLimits.MaxListedCharacters / RoomLimits.MaxRoomsPerPlayer);
        for (var m = 0; m < makers; m++)
        {
            var maker = SignIn();
            for (var round = 0; round < RoomLimits.MaxRoomsPerPlayer / PlayerAllowance.MaxSockets; round++)
            {
                var sockets = new List<WebSocket>();
                for (var s = 0; s < PlayerAllowance.MaxSockets; s++)
                {
                    sockets.Add(await Open(maker));
                    await Send(sockets[^1], Make($"full{m}-{round}-{s}", Listed(RoomLimits.MaxListedCharacters)));
                }
                Relay.Cut(maker.UserId);
                sockets.ForEach(socket => socket.Dispose());
            }
        }

        var readers = new List<WebSocket>();
        WorldClient? account = null;
        for (var r = 0; r < PlayerAllowance.MaxSocketsInAll - 3; r++)
        {
            if (r % PlayerAllowance.MaxSockets == 0) account = SignIn();
            readers.Add(await Open(account));
            await readers[^1].SendPacket(Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]), Stop);
        }

        // The room that changes is made once the readers are in: opening them takes long on a slow machine, and a socket that reads
        // nothing for that long answers none of the relay's pings and is let go.
        using var changer = await Open();
        await Send(changer, Make("changing", Listed(RoomLimits.MaxListedCharacters / 2)));

        var (peakQueued, peakHeap, before) = (0L, 0L, GC.GetTotalMemory(false));
        using var watching = CancellationTokenSource.CreateLinkedTokenSource(Stop);
        var watch = Task.Run(async () =>
        {
            while (!watching.IsCancellationRequested)
            {
                (peakQueued, peakHeap) = (Math.Max(peakQueued, Relay.QueuedBytes), Math.Max(peakHeap, GC.GetTotalMemory(false)));
                await Task.Delay(1, CancellationToken.None);
            }
        }, CancellationToken.None);

        var made = new List<TimeSpan>();
        using var honest = await Open();
        await Send(honest, Packet.Encode<IRequest>([new Hello("1")]));
        for (var change = 0; change < 12; change++)
        {
            var value = $"{change:D5}" + new string('x', RoomLimits.MaxListedCharacters / 2 - Blob.Length - 5);
            await Send(changer, Packet.Encode<IRequest>([new PublishProperties(new() { [Blob] = value })]));
            var started = TimeProvider.System.GetTimestamp();
            Assert.Single((await Send(honest, Packet.Encode<IRequest>([new JoinRoom($"honest{change}", "", Listed(200)), new LeaveRoom()]))).OfType<RoomJoined>());
            made.Add(TimeProvider.System.GetElapsedTime(started));
            Pass(1000);
            await Task.Delay(300, stop);
        }

        using var looker = await Open();
        var listing = (await Send(looker, Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]))).OfType<RoomsListed>().Single();
        await watching.CancelAsync();
        await watch;

        var kept = GC.GetTotalMemory(true);
        TestContext.Current.TestOutputHelper?.WriteLine($"queued at most {peakQueued >> 20} MB, heap at most {peakHeap >> 20} MB (from {before >> 20}, kept {kept >> 20}); rooms made in "
            + $"{string.Join(", ", made.Select(time => $"{time.TotalMilliseconds:F0}"))} ms");
        Assert.Equal(WebSocketState.Open, looker.State);
        Assert.Contains(listing.Rooms, room => room.Name == "changing");
        // A listing copied for each reader, in its queue or whole into its connection's buffers, took 2.8 GB at most and kept 1.3 GB, and
        // held an honest player's room for 2.3 s.
        Assert.InRange(peakQueued, 0, PlayerAllowance.MaxQueuedBytesInAll + 2 * Packet.MaxBytes);
        Assert.InRange(kept - before, long.MinValue, 2 * PlayerAllowance.MaxQueuedBytesInAll);
        // The heap is the whole test process's, with whatever tests ran before and beside this one: what the listing took is its growth.
        Assert.InRange(peakHeap - before, long.MinValue, 4 * PlayerAllowance.MaxQueuedBytesInAll);
        Assert.InRange(made.Max(), TimeSpan.Zero, TimeSpan.FromSeconds(2));
        readers.ForEach(socket => socket.Dispose());
    }

    // Five hundred and twenty accounts opened 1,840 sockets, and the world ran out of memory.
    [Fact]
    public async Task A_world_full_of_sockets_and_rooms_has_the_biggest_holder_give_up_its_oldest_and_an_honest_player_gets_in()
    {
        var hoarders = new List<(WorldClient Account, List<WebSocket> Sockets)>();
        var firstEnds = new List<Task>();
        for (var h = 0; h < PlayerAllowance.MaxSocketsInAll / PlayerAllowance.MaxSockets; h++)
        {
            var account = SignIn();
            var sockets = new List<WebSocket>();
            for (var s = 0; s < PlayerAllowance.MaxSockets; s++)
            {
                sockets.Add(await Open(account));
                await Send(sockets[^1], Make($"hoard{h}-{s}", new RoomOptions { MaxPlayers = 4, PlayerTtl = 60_000 }));
                // Read from then on, as a game reads, so that the relay's pings are answered however slowly the machine makes the rest.
                var end = Ended(sockets[^1]);
                if (s == 0)
                    firstEnds.Add(end);
            }
            hoarders.Add((account, sockets));
        }

        var honest = SignIn();
        using var first = await Open(honest);
        var made = await Send(first, Make("honest", new RoomOptions { MaxPlayers = 4 }));
        Assert.Single(made.OfType<RoomJoined>());
        await Task.WhenAny(Task.WhenAll(firstEnds), Task.Delay(TimeSpan.FromSeconds(3), Stop));
        Assert.Equal(1, firstEnds.Count(end => end.IsCompleted));

        // A player with no more sockets than the newcomer would have with one more keeps them, and the newcomer is refused.
        var tally = new RelayTally { Sockets = PlayerAllowance.MaxSocketsInAll };
        Assert.Equal($"The world has {PlayerAllowance.MaxSocketsInAll} sockets open, as many as it may.", new PlayerAllowance(tally).TryOpen());
        foreach (var (_, sockets) in hoarders)
            sockets.ForEach(socket => socket.Dispose());
    }

    // Reads what the relay sends until it ends the socket.
    static async Task Ended(WebSocket socket)
    {
        var buffer = new byte[4096];
        try
        {
            while ((await socket.ReceiveAsync(buffer, CancellationToken.None)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (Exception cause) when (cause is WebSocketException or ObjectDisposedException)
        {
        }
    }
}

/// <summary>What the sockets' outgoing queues hold together, with players that never read.</summary>
public sealed class RelayQueueBoundTests
{
    // A stream that takes nothing: whatever is queued for it stays queued.
    sealed class Stall : Stream
    {
        public override bool CanRead => true;
        public override bool CanWrite => true;
        public override bool CanSeek => false;
        public override long Length => 0;
        public override long Position { get => 0; set { } }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => 0;
        public override long Seek(long offset, SeekOrigin origin) => 0;
        public override void SetLength(long value) { }
        public override void Write(byte[] buffer, int offset, int count) => Thread.Sleep(Timeout.Infinite);
    }

    [Fact]
    public void When_all_queues_together_hold_too_much_the_one_that_holds_the_most_is_cut_and_a_small_one_stays()
    {
        var (tally, service, all) = (new RelayTally(), new RoomService(TimeProvider.System, _ => { }), new List<RelayConnection>());
        RelayConnection Connect(long user)
        {
            var socket = WebSocket.CreateFromStream(new Stall(), new WebSocketCreationOptions { IsServer = true });
            var connection = new RelayConnection(socket, service, user, $"{user}", new PlayerAllowance(tally), TimeProvider.System, tally,
                () => RelayConnection.Biggest(all)?.Overflow());
            all.Add(connection);
            return connection;
        }

        var honest = Connect(1);
        honest.Enqueue(new byte[1000]);
        // Smaller than a packet that several queues may share, which counts once: each queue's counts for itself.
        var chunk = new byte[48 << 10];
        var hoarders = Enumerable.Range(2, (int)(PlayerAllowance.MaxQueuedBytesInAll / PlayerAllowance.MaxQueuedBytes) + 8).Select(user => Connect(user)).ToList();
        for (var i = 0; i < PlayerAllowance.MaxQueuedBytes / chunk.Length; i++)
            hoarders.ForEach(hoarder => hoarder.Enqueue(chunk));

        Assert.Equal(1000, honest.QueuedBytes);
        Assert.InRange(tally.QueuedBytes, 1, PlayerAllowance.MaxQueuedBytesInAll + chunk.Length);
        Assert.InRange(hoarders.Count(hoarder => hoarder.QueuedBytes == 0), 8, hoarders.Count);
    }
}
