using System.Globalization;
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

    /// <summary>
    /// A player whose connection the client has given up on joins again by name from a new socket while its place still lives: its own
    /// place makes no room full for it, it takes a place anew and its old socket is told that it has left; a stranger is still refused.
    /// </summary>
    [Fact]
    public async Task A_player_that_joins_a_full_room_again_from_another_socket_is_never_refused_for_its_own_place()
    {
        var (player, mate) = (SignIn(), SignIn());
        using var first = await Open(player);
        await Send(first, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("pair", "", new RoomOptions { MaxPlayers = 2, PlayerTtl = 60_000 })]));
        using var theirs = await Open(mate);
        await Send(theirs, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("pair", "", null)]));

        using var again = await Open(player);
        var answers = await Send(again, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("pair", "", null)]));
        Assert.Empty(answers.OfType<RoomRefused>());
        Assert.Equal([mate.UserId, player.UserId], answers.OfType<RoomJoined>().Single().Players.Select(each => each.UserId));
        Assert.Contains(await Send(first, Packet.Encode<IRequest>([new LeaveLobby()])), notice => notice is RoomLeft);

        using var stranger = await Open();
        Assert.Equal(RoomRefusal.Full,
            (await Send(stranger, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("pair", "", null)]))).OfType<RoomRefused>().Single().Reason);
    }

    /// <summary>
    /// A player holds as many rooms of its making as it may, one of them live and the rest on dropped places, and moves from the live one,
    /// where it is alone, into a new room of its own: the room that it leaves goes with it, and never counts against the new one.
    /// </summary>
    [Fact]
    public async Task A_player_that_leaves_its_own_room_for_a_new_one_is_not_counted_the_room_it_gave_up()
    {
        var maker = SignIn();
        for (var i = 1; i < RoomLimits.MaxRoomsPerPlayer; i++)
        {
            using var dropped = await Open(maker);
            await Send(dropped, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom($"own{i}", "", Kept)]));
            Relay.Cut(maker.UserId);
        }

        using var live = await Open(maker);
        await Send(live, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("last", "", Kept)]));
        var answers = await Send(live, Packet.Encode<IRequest>([new JoinRoom("next", "", Kept)]));

        Assert.Empty(answers.OfType<RoomRefused>());
        Assert.Equal(Arrival.Create, answers.OfType<RoomJoined>().Single().How);
        using var other = await Open(maker);
        Assert.Equal(RoomRefusal.TooManyRooms, (await Send(other, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("beyond", "", Kept)])))
            .OfType<RoomRefused>().Single().Reason);
    }

    /// <summary>
    /// One sender sends 9 MB of calls to a user's places dropped in three rooms: what the places keep of that sender stays in its bound,
    /// its oldest given up, and every place is still there to rejoin.
    /// </summary>
    [Fact]
    public async Task What_one_sender_has_kept_for_dropped_places_is_bounded_and_its_oldest_is_given_up_never_a_place()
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

        var replayed = new List<int>();
        foreach (var room in rooms)
        {
            var answers = await Rejoin(hoarder, room, 2);
            Assert.Single(answers.OfType<RoomJoined>());
            replayed.Add(answers.OfType<CallMade>().Count());
        }

        Assert.Equal([2, 3, 3], replayed);
    }

    /// <summary>
    /// A member who is no owner floods a dropped member's place with more tiny calls than a place keeps, in one packet, and then with
    /// more bytes than one sender may have kept: the place stays, and keeps what an honest member sent it.
    /// </summary>
    [Fact]
    public async Task A_member_who_floods_a_dropped_place_loses_its_own_calls_and_the_place_stays()
    {
        var (owner, attacker, victim) = (SignIn(), SignIn(), SignIn());
        using var honest = await Open(owner);
        await Send(honest, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("r", "", Kept)]));
        using var mine = await Open(attacker);
        await Send(mine, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("r", "", null)]));
        int actor;
        using (var place = await Open(victim))
            actor = (await Send(place, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("r", "", null)]))).OfType<RoomJoined>().Single().Actor;
        Relay.Cut(victim.UserId);
        await Send(honest, Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), [7, 7, 7], CallTarget.Others, actor)]));

        var packet = Packet.Encode(Enumerable.Range(0, RoomLimits.MaxMissedNotices + 1)
            .Select(IRequest (_) => new SendCall(0, nameof(Probe.Hear), [1], CallTarget.Others, 0)).ToArray());
        Assert.True(packet.Length < 64 << 10, $"The flood is {packet.Length} bytes, one packet");
        await Send(mine, packet);
        for (var i = 0; i <= RoomLimits.MaxMissedBytes / CallBytes; i++)
        {
            await Send(mine, Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), new byte[CallBytes], CallTarget.Others, 0)]));
            Pass(1000);
        }

        var answers = await Rejoin(victim, "r", actor);
        Assert.Single(answers.OfType<RoomJoined>());
        var calls = answers.OfType<CallMade>().ToList();
        Assert.Equal([7, 7, 7], calls.First().Payload);
        Assert.InRange(calls.Count, 2, RoomLimits.MaxMissedNotices);
        Assert.InRange(calls.Where(call => call.Sender.UserId == attacker.UserId).Sum(call => (long)call.Payload.Length), 1, RoomLimits.MaxMissedBytes);
    }

    /// <summary>
    /// A member sends a player twice as much as the player reads, for longer than the player's queue holds: the relay gives up what that
    /// member queued for the player, and never the player, who reads on and stays in the room as its master.
    /// </summary>
    [Fact]
    public async Task A_member_who_sends_a_player_more_than_it_reads_gives_up_its_own_calls_and_the_player_stays_master()
    {
        var (reader, flooder) = (SignIn(), SignIn());
        using var slow = await Open(reader);
        await Send(slow, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("flood", "", Kept)]));
        using var mine = await Open(flooder);
        var told = await Send(mine, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("flood", "", null)]));
        var call = Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), new byte[CallBytes], CallTarget.Others, 0)]);
        var heard = new List<INotice>();
        for (var i = 0; i < 3 * PlayerAllowance.MaxQueuedBytes / CallBytes; i++)
        {
            told.AddRange(await Send(mine, call));
            told.AddRange(await Send(mine, call));
            heard.AddRange(Packet.Decode<INotice>((await slow.ReceivePacket(new byte[4096], Packet.MaxBytes, Stop))!) ?? []);
            Pass(1000);
        }

        await Send(mine, Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), [7, 7, 7], CallTarget.Others, 0)]));
        while (!heard.OfType<CallMade>().Any(made => made.Payload.SequenceEqual(new byte[] { 7, 7, 7 })))
            heard.AddRange(await Send(slow, Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), [1], CallTarget.Others, 0)])));
        told.AddRange(await Send(mine, Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), [2], CallTarget.Others, 0)])));

        Assert.Equal(WebSocketState.Open, slow.State);
        Assert.DoesNotContain(told, notice => notice is MasterSwitched or PlayerChanged);
        Assert.Contains(told, notice => notice is CallMade { Sender.UserId: var from } && from == reader.UserId);
        Assert.InRange(heard.OfType<CallMade>().Count(made => made.Payload.Length == CallBytes), 1, 6 * PlayerAllowance.MaxQueuedBytes / CallBytes - 1);
    }

    /// <summary>
    /// Nine senders each send a dropped place of its own room all that one sender may have kept, more than all may keep together: the
    /// oldest of the biggest senders are given up first, every place stays, and the last sender's calls are all kept.
    /// </summary>
    [Fact]
    public async Task What_the_dropped_places_of_all_keep_is_bounded_and_the_biggest_senders_oldest_is_given_up_first()
    {
        var places = new List<(WorldClient User, string Room, int Actor, WebSocket Sender)>();
        for (var room = 0; room < 9; room++)
        {
            var sender = await Open(SignIn());
            await Send(sender, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom($"all{room}", "", Kept)]));
            var hoarder = SignIn();
            using var place = await Open(hoarder);
            var joined = (await Send(place, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom($"all{room}", "", null)]))).OfType<RoomJoined>().Single();
            Relay.Cut(hoarder.UserId);
            places.Add((hoarder, $"all{room}", joined.Actor, sender));
        }

        var perSender = RoomLimits.MaxMissedBytes / CallBytes;
        foreach (var (_, _, actor, sender) in places)
        {
            for (var i = 0; i < perSender; i++)
            {
                await Send(sender, Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), new byte[CallBytes], CallTarget.Others, actor)]));
                Pass(500);
            }
        }

        Assert.True(places.Count * perSender * CallBytes > RoomLimits.MaxHeldBytes);
        var kept = new List<int>();
        foreach (var (user, room, actor, _) in places)
        {
            var answers = await Rejoin(user, room, actor);
            Assert.Single(answers.OfType<RoomJoined>());
            kept.Add(answers.OfType<CallMade>().Count());
        }

        Assert.InRange(kept.Sum() * (long)CallBytes, 1, RoomLimits.MaxHeldBytes);
        Assert.True(kept[0] < perSender, $"The first sender kept {kept[0]}");
        Assert.Equal(perSender, kept[^1]);
        foreach (var (_, _, _, sender) in places) sender.Dispose();
    }

    /// <summary>
    /// An honest player drops and keeps a small share from its mate; then many hoarders each stuff a dropped place with 2 MB, more than
    /// all may keep together. The hoarders' calls are given up, and the honest player rejoins with what its mate sent.
    /// </summary>
    [Fact]
    public async Task When_the_dropped_places_of_all_keep_too_much_the_biggest_senders_give_up_first()
    {
        var (honest, mateUser) = (SignIn(), SignIn());
        using var mate = await Open(mateUser);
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
            var (dropped, hoarder) = (SignIn(), SignIn());
            using (var place = await Open(dropped))
                await Send(place, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom($"hoard{i}", "", Kept)]));
            Relay.Cut(dropped.UserId);
            using var stuffer = await Open(hoarder);
            await Send(stuffer, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom($"hoard{i}", "", null)]));
            foreach (var _ in Enumerable.Range(0, Stuffed / CallBytes))
                await Send(stuffer, Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), new byte[CallBytes], CallTarget.Others, 0)]));
            Pass(1000);
        }

        var answers = await Rejoin(honest, "honest", actor);
        Assert.Single(answers.OfType<RoomJoined>());
        Assert.Single(answers.OfType<CallMade>());
    }

    /// <summary>
    /// One packet of 200,000 lobby requests, a few hundred kilobytes, is cut to what a packet carries, and of those the service handles
    /// only as many as a client may send it in a second; the rest are refused with the reason, and the next second serves the client again.
    /// </summary>
    [Fact]
    public async Task A_packet_carries_only_so_many_requests_and_a_client_sends_only_so_many_of_the_lobby_in_a_second()
    {
        using var attacker = await Open();
        await Send(attacker, Packet.Encode<IRequest>([new Hello("1")]));
        var requests = Enumerable.Range(0, 100_000).SelectMany(IEnumerable<IRequest> (_) => [new JoinLobby(), new LeaveLobby()]).ToArray();
        var packet = Packet.Encode(requests);
        Assert.True(packet.Length < Packet.MaxBytes, $"{packet.Length} bytes");

        var answers = await Send(attacker, packet);
        var refused = answers.OfType<Refused>().Select(refusal => refusal.Reason).ToList();
        Assert.Equal(2, refused.Count);
        Assert.Contains($"at most {RoomLimits.MaxRequestsPerPacket} requests; the {requests.Length - RoomLimits.MaxRequestsPerPacket} after them", refused[0]);
        Assert.Contains($"at most {RoomLimits.MaxLobbyRequestsPerSecond} requests of the lobby", refused[1]);
        Assert.Equal(RoomLimits.MaxLobbyRequestsPerSecond - 1, answers.Count(answer => answer is LobbyJoined or LobbyLeft));
        Assert.Single((await Send(attacker, Packet.Encode<IRequest>([new JoinLobby()]))).OfType<Refused>());

        Pass(1000);
        Assert.Single((await Send(attacker, Packet.Encode<IRequest>([new JoinLobby()]))).OfType<LobbyJoined>());
    }

    /// <summary>Rejoins the user's dropped place and reads all that it is sent.</summary>
    async Task<List<INotice>> Rejoin(WorldClient user, string room, int actor)
    {
        using var back = await Open(user);
        await back.SendPacket(Packet.Encode<IRequest>([new Hello("1"), new RejoinRoom(room, actor)]), Stop);
        var answers = new List<INotice>();
        while (await back.ReceivePacket(new byte[4096], 16 << 20, Stop) is { Length: > 0 } answer)
            answers.AddRange(Packet.Decode<INotice>(answer) ?? []);
        return answers;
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

    /// <summary>
    /// The accounts of one address send together what its share of players may: a crowd of one account more than the share, each sending
    /// in turn nearly all that one player may in a second, is closed from the packet that takes the address past its share, while a player
    /// of the same address that sends little beside it sends on.
    /// </summary>
    [Fact]
    public async Task The_players_of_one_address_send_together_only_so_many_bytes_a_second_however_many_accounts_it_has()
    {
        var share = ConnectionLimits.Standard.PlayersPerAddress;
        var big = Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), new byte[PlayerAllowance.MaxBytesPerSecond / 3 - 8192], CallTarget.Others, 0)]);
        var small = Packet.Encode<IRequest>([new SendCall(0, nameof(Probe.Hear), new byte[64], CallTarget.Others, 0)]);
        var crowd = new List<WebSocket>();
        for (var i = 0; i <= share; i++) crowd.Add(await Joined($"crowd{i}"));
        using var beside = await Joined("beside");

        for (var round = 0; round < 3; round++)
        {
            foreach (var socket in crowd) await Sent(socket, big);
            await Sent(beside, small);
        }

        var closed = crowd.Select(socket => socket.CloseStatus == WebSocketCloseStatus.PolicyViolation).ToList();
        Assert.Equal([false, false, .. Enumerable.Repeat(true, share - 1)], closed);
        Assert.True(await Sent(beside, small));
        foreach (var socket in crowd) socket.Dispose();

        async Task<WebSocket> Joined(string room)
        {
            var socket = await Open();
            await Send(socket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(room, "", Options())]));
            return socket;
        }

        // Whether the socket still stands once the relay has read the packet.
        static async Task<bool> Sent(WebSocket socket, byte[] packet)
        {
            if (socket.State != WebSocketState.Open) return false;
            await socket.SendPacket(packet, Stop);
            while (await socket.ReceivePacket(new byte[4096], 16 << 20, Stop) is { } answer)
                if (answer.Length == 0) return true;
            return false;
        }
    }

    /// <summary>
    /// Who may make an extra quest's room again is kept for a bounded number of names: past the bound, the names of the maker who holds
    /// the most go first, so that one player making rooms of thousands of its own names (within its lobby allowance) never takes away
    /// an honest party's right to make its one room again where it arrives.
    /// </summary>
    [Fact]
    public async Task The_names_kept_for_making_a_room_again_give_up_those_of_whoever_holds_the_most_first()
    {
        var (maker, mate, hoarder) = (SignIn(), SignIn(), SignIn());
        var name = string.Format(CultureInfo.InvariantCulture, "TQM_MASTEREXQ0931{0}1", maker.UserId);
        var options = new RoomOptions { MaxPlayers = 4 };
        await MadeAndJoined(name, maker, mate);

        using var flood = await Open(hoarder);
        await Send(flood, Packet.Encode<IRequest>([new Hello("1")]));
        var made = 0;
        // A socket's lobby turns a second, paced within the turns that the account earns back.
        for (var second = 0; second < 2 * RoomLimits.MaxRooms / RoomLimits.MaxLobbyRequestsPerSecond; second++)
        {
            Pass(2000);
            var requests = Enumerable.Range(0, RoomLimits.MaxLobbyRequestsPerSecond).Select(i => (IRequest)new JoinRoom(
                string.Format(CultureInfo.InvariantCulture, "TQM_MASTEREXQ{0:0000}{1}1", second * RoomLimits.MaxLobbyRequestsPerSecond + i, hoarder.UserId),
                "", new RoomOptions { MaxPlayers = 1 })).ToArray();
            made += (await Send(flood, Packet.Encode(requests))).OfType<RoomJoined>().Count(joined => joined.How == Arrival.Create);
        }
        Assert.Equal(2 * RoomLimits.MaxRooms, made);

        using var again = await Open(mate);
        var answers = await Send(again, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]));
        Assert.Empty(answers.OfType<RoomRefused>());
        Assert.Equal(Arrival.Create, answers.OfType<RoomJoined>().Single().How);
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

    /// <summary>
    /// Many players read the lobby while one room changes as fast as it can: each reader is sent the first change at once and then at
    /// most one listing a sweep, the latest, and a sweep after nothing changed sends none; the work of listing grows with the sweeps and
    /// the readers, never with the changes.
    /// </summary>
    [Fact]
    public void The_lobby_is_listed_to_its_readers_at_most_once_a_sweep_however_fast_its_rooms_change()
    {
        var service = new RoomService(new FakeTimeProvider(), _ => { });
        const string Key = "k";
        for (var r = 0; r < 16; r++)
        {
            var maker = service.Open(1 + r, _ => { });
            var options = new RoomOptions { MaxPlayers = 4, ListedKeys = [Key], Properties = new() { [Key] = new string('x', 500) } };
            service.Receive(maker, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom($"room{r}", "", options)]));
        }
        var changer = service.Open(99, _ => { });
        service.Receive(changer, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("changing", "", new RoomOptions { ListedKeys = [Key] })]));

        const int Readers = 100;
        var heard = Enumerable.Range(0, Readers).Select(_ => new List<RoomsListed>()).ToArray();
        for (var reader = 0; reader < Readers; reader++)
        {
            var listings = heard[reader];
            var session = service.Open(1000 + reader, packet => listings.AddRange((Packet.Decode<INotice>(packet) ?? []).OfType<RoomsListed>()));
            service.Receive(session, Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]));
        }

        string Latest(RoomsListed listing) => (string)listing.Rooms.Single(room => room.Name == "changing").Properties[Key];
        const int Changes = 500;
        for (var sweep = 0; sweep < 3; sweep++)
        {
            for (var change = 0; change < Changes; change++)
                service.Receive(changer, Packet.Encode<IRequest>([new PublishProperties(new() { [Key] = $"{sweep}:{change}" })]));
            service.Sweep();
        }
        service.Sweep();

        // The lobby's own listing, then for each sweep the first change at once and the latest at the sweep.
        Assert.All(heard, listings => Assert.InRange(listings.Count, 1, 1 + 3 * 2));
        Assert.All(heard, listings => Assert.Equal($"2:{Changes - 1}", Latest(listings[^1])));
    }

    /// <summary>
    /// Thirty-two rooms, each listing as much as a room may, whose masters change their listed keys at every turn: each reader of the
    /// lobby was sent the whole listing twice a sweep, some 1 MB a second. It is now sent no more than the sweeps pay off, and still the
    /// latest; a small lobby is still listed at every sweep.
    /// </summary>
    [Fact]
    public void Rooms_that_fill_the_listing_and_keep_changing_it_send_a_reader_only_what_the_sweeps_pay_off()
    {
        var service = new RoomService(new FakeTimeProvider(), _ => { });
        const string Key = "k";
        var makers = Enumerable.Range(0, 32).Select(r =>
        {
            var maker = service.Open(1 + r, _ => { });
            var options = new RoomOptions { MaxPlayers = 4, ListedKeys = [Key], Properties = new() { [Key] = new string('x', RoomLimits.MaxListedCharacters - 100) } };
            service.Receive(maker, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom($"room{r}", "", options)]));
            return maker;
        }).ToList();
        var (bytes, listings) = (0L, new List<RoomsListed>());
        var reader = service.Open(1000, packet =>
        {
            bytes += packet.Length;
            listings.AddRange((Packet.Decode<INotice>(packet) ?? []).OfType<RoomsListed>());
        });
        service.Receive(reader, Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]));
        var (joined, whole) = (bytes, bytes);
        Assert.InRange(whole, 32 * RoomLimits.MaxListedCharacters * 9 / 10, RoomLimits.MaxListingCharacters * 2);

        const int Sweeps = 40;
        for (var sweep = 0; sweep < Sweeps; sweep++)
        {
            foreach (var maker in makers)
                service.Receive(maker, Packet.Encode<IRequest>([new PublishProperties(new() { [Key] = $"{sweep}" + new string('y', RoomLimits.MaxListedCharacters - 110) })]));
            service.Sweep();
        }
        var after = (int)(whole / RoomLimits.ListingBytesPerSweep) + 1;
        for (var sweep = 0; sweep < after; sweep++) service.Sweep();

        Assert.InRange(bytes - joined, whole, whole + (Sweeps + after) * RoomLimits.ListingBytesPerSweep);
        Assert.All(listings[^1].Rooms, room => Assert.StartsWith($"{Sweeps - 1}y", (string)room.Properties[Key]));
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
