using System.Diagnostics;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probes of a hostile member against the relay. Each passes while the relay lets the attack through, and says what it should have done.
/// </summary>
public sealed class RelayAttackProbeTests : RelayTest
{
    static readonly RoomOptions Kept = new() { PlayerTtl = 60_000, IsVisible = false };

    static byte[] Join(string room, RoomOptions? options = null) => Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(room, "", options)]);

    /// <summary>
    /// A member who is no owner takes away a dropped member's place: 1,025 one-byte calls in one packet fill what the place may keep, and
    /// the relay gives the place up. The victim's rejoin is refused, as if it had been kicked; only the owner kicks.
    /// Should: what others send to a dropped place does not cost that place itself, or the sender is cut first.
    /// </summary>
    [Fact]
    public async Task Probe_a_member_who_is_no_owner_evicts_a_dropped_member_with_one_packet_of_tiny_calls()
    {
        var (attacker, victim) = (SignIn(), SignIn());
        using var mine = await Open(attacker);
        await Send(mine, Join("r", Kept));
        int actor;
        using (var place = await Open(victim))
            actor = (await Send(place, Join("r"))).OfType<RoomJoined>().Single().Actor;
        Relay.Cut(victim.UserId);

        var flood = Enumerable.Range(0, RoomLimits.MaxMissedNotices + 1)
            .Select(IRequest (_) => new SendCall(0, nameof(Probe.Hear), [1], CallTarget.Others, 0)).ToArray();
        var packet = Packet.Encode(flood);
        Assert.True(packet.Length < 64 << 10, $"The flood is {packet.Length} bytes, one packet");
        await Send(mine, packet);

        using var back = await Open(victim);
        var answers = await Send(back, Packet.Encode<IRequest>([new Hello("1"), new RejoinRoom("r", actor)]));

        Assert.Equal(RoomRefusal.PlaceExpired, answers.OfType<RoomRefused>().Single().Reason);
        Assert.Empty(answers.OfType<RoomJoined>());
    }

    /// <summary>
    /// A room's name is nobody's: the field room that a player's client makes for itself is named after its user id
    /// ("TQM_MASTER_A{area}_P{user}_S0" when it plays alone), so another player who makes a room of that name first, hidden and with
    /// room for four, has the victim's join-or-create land in it: the victim plays "alone" in the attacker's room, under the attacker's
    /// area and owner, with the attacker as master, who hears its calls.
    /// Should: a join-or-create that finds a room made by another under a name that the asker's options would have made is not
    /// silently turned into a join (or a name that carries a user id is that user's to make).
    /// </summary>
    [Fact]
    public async Task Probe_a_player_squats_the_name_of_anothers_own_room_and_the_victim_lands_in_it()
    {
        var (attacker, victim) = (SignIn(), SignIn());
        var name = $"{GameDefine.sROOM_ID}_A2_P{victim.UserId}_S0";
        using var mine = await Open(attacker);
        var squat = new RoomOptions
        {
            IsVisible = false, MaxPlayers = 4, PlayerTtl = 60_000,
            Properties = new() { [Key(ERealtimeHashKey.eAreaID)] = "9", [Key(ERealtimeHashKey.eExqOwnerUserID)] = attacker.UserId.ToString() },
        };
        await Send(mine, Join(name, squat));

        // The victim's own options, as a client that plays alone sends them.
        using var theirs = await Open(victim);
        var own = new RoomOptions
        {
            IsVisible = false, IsOpen = false, MaxPlayers = 1, PlayerTtl = 60_000,
            Properties = new() { [Key(ERealtimeHashKey.eAreaID)] = "2", [Key(ERealtimeHashKey.eUserIDList)] = victim.UserId.ToString() },
        };
        var joined = (await Send(theirs, Join(name, own))).OfType<RoomJoined>().Single();

        Assert.Equal(Arrival.Join, joined.How);
        Assert.Equal([attacker.UserId, victim.UserId], joined.Players.Select(player => player.UserId));
        Assert.Equal(1, joined.Master);
        Assert.Equal("9", joined.Room.Properties[Key(ERealtimeHashKey.eAreaID)]);
        Assert.Equal(4, joined.Room.MaxPlayers);

        await Send(theirs, Packet.Encode<IRequest>([new SendCall(0, "Receive_Living", [7], CallTarget.Others, 0)]));
        var heard = await Send(mine, Packet.Encode<IRequest>([]));
        Assert.Contains(heard.OfType<CallMade>(), call => call.Sender.UserId == victim.UserId);
    }

    /// <summary>
    /// One packet of a few hundred kilobytes holds 200,000 lobby requests, each handled under the service's one lock, each listing the
    /// rooms again: the service is held up for the whole packet, and another player's hello and lobby wait behind it.
    /// Should: a packet holds only so many requests (or so many that take the service's lock), as it holds only so many bytes.
    /// </summary>
    [Fact]
    public async Task Probe_one_packet_of_many_lobby_requests_holds_the_service_up_for_everybody()
    {
        // Eight visible rooms for the listing, made by one player on the places of dropped sockets.
        var maker = SignIn();
        for (var i = 0; i < RoomLimits.MaxRoomsPerPlayer; i++)
        {
            using var socket = await Open(maker);
            await Send(socket, Join($"listed{i}", new RoomOptions { PlayerTtl = 60_000, ListedKeys = ["k"], Properties = new() { ["k"] = "v" } }));
            Relay.Cut(maker.UserId);
        }

        using var honest = await Open();
        var alone = Stopwatch.StartNew();
        await Send(honest, Packet.Encode<IRequest>([new Hello("1"), new JoinLobby(), new LeaveLobby()]));
        alone.Stop();

        using var attacker = await Open();
        await Send(attacker, Packet.Encode<IRequest>([new Hello("1")]));
        var requests = Enumerable.Range(0, 100_000).SelectMany(IEnumerable<IRequest> (_) => [new JoinLobby(), new LeaveLobby()]).ToArray();
        var packet = Packet.Encode(requests);
        Assert.True(packet.Length < Packet.MaxBytes, $"{packet.Length} bytes");

        // The attacker's socket is cut once the service has got through the packet and finds its answers too many to queue; by then
        // the harm is done.
        var flood = Task.Run(async () =>
        {
            await attacker.SendPacket(packet, Stop);
            try
            {
                while (await attacker.ReceivePacket(new byte[4096], Packet.MaxBytes, Stop) is { Length: > 0 })
                {
                }
            }
            catch (WebSocketException)
            {
            }
        }, Stop);
        await Task.Delay(200, Stop);
        using var other = await Open();
        var waited = Stopwatch.StartNew();
        await Send(other, Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]));
        waited.Stop();
        await flood;

        Assert.True(waited.Elapsed > TimeSpan.FromMilliseconds(300) && waited.Elapsed > 10 * alone.Elapsed,
            $"The other player waited {waited.Elapsed.TotalMilliseconds:F0} ms, against {alone.Elapsed.TotalMilliseconds:F0} ms alone");
    }

    /// <summary>
    /// The relay's log repeats what a player wrote: a refused property's key (and a room's name, in the lines about given-up rooms and
    /// places) goes into the line as it came, so a key with a line break in it writes a line of the player's own making into the world's
    /// error output, one that reads as the relay's.
    /// Should: what a player wrote is shown in a log line without anything that starts another line, as the game server does with paths.
    /// </summary>
    [Fact]
    public void Probe_a_refused_propertys_key_writes_a_forged_line_into_the_relays_log()
    {
        var lines = new List<string>();
        var service = new RoomService(new FakeTimeProvider(), lines.Add, RoomProperties.Rules);
        var (maker, writer) = (service.Open(1, _ => { }), service.Open(2, _ => { }));
        service.Receive(maker, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("r", "", new RoomOptions())]));
        service.Receive(writer, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("r", "", null)]));

        const string Forged = "Closed the oldest socket of user 1.";
        service.Receive(writer, Packet.Encode<IRequest>([new PublishProperties(new() { ["x\n" + Forged] = 1 })]));

        Assert.Contains(lines, line => line.Split('\n').Any(piece => piece.StartsWith(Forged, StringComparison.Ordinal)));
    }

    static string Key(ERealtimeHashKey key) => GameDefine.GetRealtimeHashKey(key);
}
