using System.Diagnostics;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: friends-only rooms in the lobby, with a big friend graph. Each listing asks the world, for every such room's host,
/// whether the viewer is its friend, and each asking reads the whole graph under the world's lock. What do honest requests wait?
/// </summary>
public sealed class FriendsOnlyListingAttack : WorldTest
{
    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    static double Median(Action act)
    {
        var spans = new List<double>();
        for (var i = 0; i < 9; i++)
        {
            var watch = Stopwatch.StartNew();
            act();
            spans.Add(watch.Elapsed.TotalMilliseconds);
        }
        spans.Sort();
        return spans[4];
    }

    [Fact(Explicit = true)]
    public async Task Friends_only_rooms_in_the_lobby_hold_the_world_while_the_graph_is_read_for_each()
    {
        const int Rooms = 16, Viewers = 4;
        var stop = TestContext.Current.CancellationToken;
        var honest = Play(Save.Early, "honest");
        Host.Change(world => FriendCrowd.Fill(world, 2_000));
        var alone = Median(() => honest.Ask(new APIHomeInventorySummary()));

        var friendsOnly = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqFriendOnly);
        for (var i = 0; i < Rooms; i++)
        {
            var socket = RelaySocket(Play(Save.Early, $"host{i}"));
            var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, ListedKeys = [friendsOnly], Properties = new() { [friendsOnly] = "1" } };
            Assert.Contains(Relay(socket, [new Hello("1"), new JoinRoom($"closed{i}", "", options)]), answer => answer is RoomJoined);
            _ = Drain(socket);
        }
        for (var v = 0; v < Viewers; v++)
        {
            var viewer = RelaySocket(Play(Save.Early, $"viewer{v}"));
            await viewer.SendPacket(Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]), stop);
            _ = Drain(viewer);
        }
        await Task.Delay(1_500, stop);
        var during = Median(() => honest.Ask(new APIHomeInventorySummary()));
        Write($"friends-only lobby: {Rooms} friends-only rooms, {Viewers} in the lobby, graph of 2,000 accounts: honest bag summary "
            + $"{alone:F1} ms before, {during:F1} ms with them listed");
    }

    static async Task Drain(WebSocket socket)
    {
        var buffer = new byte[1 << 16];
        try
        {
            while (await socket.ReceivePacket(buffer, Packet.MaxBytes, CancellationToken.None) != null) { }
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
        }
    }
}
