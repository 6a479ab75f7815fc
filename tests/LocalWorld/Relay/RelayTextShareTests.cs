/*
 * Checks that the relay's limit on reading texts holds for one player and protects the others
 * under load. The first test sends one burst past a player's share and compares the refusals with
 * what a room mate hears. The second keeps many sockets flooding from background tasks while an
 * honest socket's lobby joins are timed. Both build their payloads with the same banner helper,
 * and sockets must say hello before they join anything.
 */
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
    static byte[] Banner(string text) => WireCodec.Encode(new RpcInformationMessage { msg = WebUtility.UrlEncode(text) });

    [Fact]
    public void A_player_s_texts_past_its_share_are_refused_unread_and_the_rest_reach_its_room_mate()
    {
        var (sender, mate) = (Play(Save.Late, "sender"), Play(Save.Late, "mate"));
        var (senderSocket, mateSocket) = (RelaySocket(sender), RelaySocket(mate));
        Relay(senderSocket, [new Hello("1"), new JoinRoom("shared", sender.Profile, new RoomOptions { MaxPlayers = 4 })]);
        Relay(mateSocket, [new Hello("1"), new JoinRoom("shared", mate.Profile, null)]);
        Relay(senderSocket, []);

        // Eight more than a second's share go in one packet, so exactly eight should be refused
        // and the mate should hear the rest.
        var sent = PlayerAllowance.MaxCheckedTextsPerSecond + 8;
        var answers = Relay(senderSocket,
            [.. Enumerable.Range(0, sent).Select(i => new SendCall(0, "Receive_InformationMessage", Banner($"第{i}則"), CallTarget.Others, 0))]);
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

        // The text has the longest length a banner may have, so each check is as costly as that
        // length allows.
        var banner = Banner(new string('十', RealtimeView_MultiPlay.LongestBanner));
        var packet = Packet.Encode<IRequest>([.. Enumerable.Repeat<IRequest>(new SendCall(0, "Receive_InformationMessage", banner, CallTarget.Others, 0), 256)]);
        var crowd = new List<WebSocket>();
        for (var account = 0; account < 8; account++)
        {
            var client = Play(Save.Late, $"crowd{account}");
            for (var i = 0; i < PlayerAllowance.MaxSockets; i++)
            {
                var socket = RelaySocket(client);
                // Each socket makes a room of its own name, so its calls to the others have no
                // listener and the load is in the relay's handling of them.
                Relay(socket, [new Hello("1"), new JoinRoom($"crowd{account}x{i}", client.Profile, new RoomOptions { MaxPlayers = 4 })]);
                crowd.Add(socket);
            }
        }

        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        // The joins need about 1.1 s of pauses, and eight at the 250 ms limit add 2 s, so they are
        // timed while the flood still runs.
        stop.CancelAfter(TimeSpan.FromSeconds(4));
        var floods = crowd.Select(socket => Task.Run(async () =>
        {
            // Answers are read and thrown away beside the sending, so that unread ones do not pile
            // up and stall the flood.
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

        await Task.Delay(300, TestContext.Current.CancellationToken);
        var joins = new List<double>();
        for (var i = 0; i < 8; i++)
        {
            var watch = Stopwatch.StartNew();
            Assert.Single(Relay(honestSocket, [new JoinLobby()]).OfType<LobbyJoined>());
            joins.Add(watch.Elapsed.TotalMilliseconds);
            // Leaving, outside the timed part, makes the next round a fresh join.
            Relay(honestSocket, [new LeaveLobby()]);
            await Task.Delay(100, TestContext.Current.CancellationToken);
        }
        await Task.WhenAll(floods);

        // The slowest join decides, so a single stall fails the test.
        Assert.True(joins.Max() < 250, $"the honest player's lobby joins took {string.Join(", ", joins.Select(ms => ms.ToString("F1")))} ms");
    }
}
