using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using Greenvine.Game;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The word check reads only so many texts of a player, and of its address's players together, in a second: a crowd of one address
/// sending banners as fast as it can makes the world check few of them, and another player's lobby answers as it does when all is quiet.
/// </summary>
public sealed class RelayTextShareTests : WorldTest
{
    [Fact]
    public void A_player_s_texts_past_its_share_are_refused_unread_and_the_rest_reach_its_room_mate()
    {
        var (sender, mate) = (Play(Save.Late, "sender"), Play(Save.Late, "mate"));
        var (senderSocket, mateSocket) = (RelaySocket(sender), RelaySocket(mate));
        Relay(senderSocket, [new Hello("1"), new JoinRoom("shared", sender.Profile, new RoomOptions { MaxPlayers = 4 })]);
        Relay(mateSocket, [new Hello("1"), new JoinRoom("shared", mate.Profile, null)]);
        Relay(senderSocket, []);

        var sent = PlayerAllowance.MaxCheckedTextsPerSecond + 8;
        var answers = Relay(senderSocket,
            [.. Enumerable.Range(0, sent).Select(_ => new SendCall(0, "Receive_InformationMessage", BannerOf(sender), CallTarget.Others, 0))]);
        var heard = Relay(mateSocket, []).OfType<CallMade>().Count();

        var refused = answers.OfType<Refused>().ToList();
        Assert.Equal(8, refused.Count);
        Assert.True(refused.All(each => each.Reason.Contains("the text was not read", StringComparison.Ordinal)),
            string.Join(" / ", refused.Select(each => each.Reason)));
        Assert.Equal(sent - refused.Count, heard);
    }

    [Fact]
    public async Task A_crowd_of_one_address_sending_banners_holds_up_no_other_player_s_lobby()
    {
        var honest = Play(Save.Late, "honest");
        var honestSocket = RelaySocket(honest);
        Relay(honestSocket, [new Hello("1")]);

        var crowd = new List<(WebSocket Socket, byte[] Packet)>();
        for (var account = 0; account < 8; account++)
        {
            var client = Play(Save.Late, $"crowd{account}");
            var packet = Packet.Encode<IRequest>([.. Enumerable.Repeat<IRequest>(new SendCall(0, "Receive_InformationMessage", BannerOf(client), CallTarget.Others, 0), 256)]);
            for (var i = 0; i < PlayerAllowance.MaxSockets; i++)
            {
                var socket = RelaySocket(client);
                Relay(socket, [new Hello("1"), new JoinRoom($"crowd{account}x{i}", client.Profile, new RoomOptions { MaxPlayers = 4 })]);
                crowd.Add((socket, packet));
            }
        }

        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        stop.CancelAfter(TimeSpan.FromSeconds(4));
        var floods = crowd.Select(each => Task.Run(async () =>
        {
            var (socket, packet) = each;
            _ = Task.Run(async () =>
            {
                var buffer = new byte[1 << 16];
                try { while (await socket.ReceivePacket(buffer, Packet.MaxBytes, stop.Token) != null) { } } catch (Exception) { }
            });
            try
            {
                while (!stop.IsCancellationRequested && socket.State == WebSocketState.Open) await socket.SendPacket(packet, stop.Token);
            }
            catch (Exception)
            {
            }
        })).ToList();

        using var lag = new MachineLag();
        await Task.Delay(300, TestContext.Current.CancellationToken);
        var joins = new List<(double Took, double Stood)>();
        for (var i = 0; i < 8; i++)
        {
            _ = lag.Take();
            var watch = Stopwatch.StartNew();
            Assert.Single(Relay(honestSocket, [new JoinLobby()]).OfType<LobbyJoined>());
            joins.Add((watch.Elapsed.TotalMilliseconds, lag.Take().TotalMilliseconds));
            Relay(honestSocket, [new LeaveLobby()]);
            await Task.Delay(100, TestContext.Current.CancellationToken);
        }
        await Task.WhenAll(floods);

        // Unshared, the crowd's banners held the first join for over two seconds; a machine busy with other work adds some hundreds of
        // milliseconds to a join of its own, and the time that the whole process stood still meanwhile is no wait of the world's.
        Assert.True(joins.Max(join => join.Took - join.Stood) < 1000,
            $"the honest player's lobby joins took {string.Join(", ", joins.Select(join => $"{join.Took:F1} (the process stood still {join.Stood:F1})"))} ms");
    }
}

/// <summary>
/// All players together have so many texts read in a second, from the world's bound of sockets: a crowd spread over many addresses,
/// each account within its own share and each address within its own, makes the world check no more than that allows, and a player of
/// another address who writes a line meanwhile is read and heard.
/// </summary>
public sealed class RelayTextShareOfAllTests() : WorldTest(options => options with
{
    Proxies = ["127.0.0.1", "::1"], Clock = StandingClock(), Bounds = WorldBounds.Standard with { Sockets = Sockets },
})
{
    const int Sockets = 64;

    // A socket of the client's that the world takes to come from the address, as a proxy that it is told of names its caller.
    WebSocket SocketFrom(WorldClient client, string address, string room)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Cookie", client.Cookie);
        socket.Options.SetRequestHeader(Proxies.ForwardedFor, address);
        socket.ConnectAsync(new Uri($"ws://{client.Origin.Authority}{SocketPackets.Path}"), TestContext.Current.CancellationToken).GetAwaiter().GetResult();
        Assert.Contains(Relay(socket, [new Hello("1"), new JoinRoom(room, client.Profile, new RoomOptions { MaxPlayers = 4 })]), notice => notice is RoomJoined);
        return socket;
    }

    [Fact]
    public void A_crowd_of_many_addresses_within_their_shares_has_the_world_check_only_its_bound_and_another_player_is_read()
    {
        var (addresses, each) = (8, ConnectionLimits.Standard.PlayersPerAddress);
        // The accounts are made first and their sockets opened after, at once: a socket that waited long unread while the others' accounts
        // were made would miss the world's pings and be cut, as a client that stops reading is.
        var clients = Enumerable.Range(0, addresses * each).Select(n => (Client: Play(Save.Late, $"crowd{n / each}x{n % each}"), Address: n / each)).ToList();
        var crowd = clients.Select(one => (Socket: SocketFrom(one.Client, $"198.51.100.{one.Address + 1}", $"crowd{one.Address}x{one.Client.UserId}"),
            Banner: BannerOf(one.Client))).ToList();

        var refusals = crowd.SelectMany(each => Relay(each.Socket,
            [.. Enumerable.Repeat(new SendCall(0, "Receive_InformationMessage", each.Banner, CallTarget.Others, 0), PlayerAllowance.MaxCheckedTextsPerSecond)]))
            .OfType<Refused>().ToList();
        var read = crowd.Count * PlayerAllowance.MaxCheckedTextsPerSecond - refusals.Count;

        Assert.All(refusals, refused => Assert.Contains("all players together", refused.Reason, StringComparison.Ordinal));
        var most = Sockets * PlayerAllowance.MaxCheckedTextsPerSecondInAll / PlayerAllowance.MaxSocketsInAll;
        Assert.InRange(read, most, most * (1 + Math.Log(addresses)));

        var (writer, reader) = (Play(Save.Late, "writer"), Play(Save.Late, "reader"));
        var writerSocket = SocketFrom(writer, "203.0.113.5", "honest");
        var readerSocket = SocketFrom(reader, "203.0.113.9", "honest");
        Relay(writerSocket, []);
        Assert.DoesNotContain(Relay(writerSocket, [new SendCall(0, "Receive_InformationMessage", BannerOf(writer), CallTarget.Others, 0)]),
            notice => notice is Refused);
        Assert.Single(Relay(readerSocket, []).OfType<CallMade>());
    }
}
