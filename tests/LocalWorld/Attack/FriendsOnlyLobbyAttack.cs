using System.Diagnostics;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The lobby lists a friends-only room to a reader only as the world says that the two are friends, and the relay forgets what the world
/// said each second. A crowd of many friends-only rooms whose owners keep changing a listed comment, read by a crowd of accounts in the
/// lobby, makes the relay list anew for every reader, asking the world of each reader and each room's owner: how long does another
/// player then wait for the lobby, for a room of its own, and for the world? The bounds of one address's connections and turns are set
/// wide, as for a crowd from many addresses.
/// </summary>
public sealed class FriendsOnlyLobbyAttack() : WorldTest(options => options with
{
    Connections = ConnectionLimits.Standard with { PerAddress = 4096, Total = 8192, PlayersPerAddress = 4096 },
})
{
    static CancellationToken Stop => TestContext.Current.CancellationToken;

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    static double Percentile(List<double> values, double share) => values.Order().ElementAt(Math.Min(values.Count - 1, (int)(values.Count * share)));

    WorldClient Account(string profile)
    {
        var client = new WorldClient(Host.Origin, profile);
        Host.SeedAccount(profile, Save.New, client.Token);
        client.SignIn();
        return client;
    }

    [Theory(Explicit = true)]
    [InlineData(0, 0, true)]
    [InlineData(64, 0, true)]
    [InlineData(64, 64, false)]
    [InlineData(64, 64, true)]
    [InlineData(64, 128, true)]
    [InlineData(32, 64, true)]
    public async Task Friends_only_rooms_listed_to_a_crowd(int owners, int readers, bool friendsOnly)
    {
        var honest = Play(Save.Late, "honest");
        var rooms = new List<WebSocket>();
        for (var i = 0; i < owners; i++)
        {
            var owner = Account($"owner{i}");
            for (var j = 0; j < 4; j++)
            {
                var socket = RelaySocket(owner);
                var options = new RoomOptions
                {
                    MaxPlayers = 4, PlayerTtl = 1000, ListedKeys = ["RoomComment", "ExqFriendOnly"],
                    Properties = new() { ["ExqOwnerUserID"] = owner.UserId.ToString(), ["ExqFriendOnly"] = friendsOnly ? "1" : "0", ["RoomComment"] = "0" },
                };
                var made = Relay(socket, [new Hello("1"), new JoinRoom($"fo-{i}-{j}", "", options)]);
                Assert.True(made.Any(notice => notice is RoomJoined), string.Join(", ", made));
                rooms.Add(socket);
            }
        }
        var lobby = new List<WebSocket>();
        for (var i = 0; i < readers; i++)
        {
            var socket = RelaySocket(Account($"reader{i}"));
            Relay(socket, [new Hello("1"), new JoinLobby()]);
            lobby.Add(socket);
            _ = Drain(socket);
        }

        using var churn = new CancellationTokenSource();
        var published = 0;
        var churning = rooms.Select((socket, n) => Task.Run(async () =>
        {
            var buffer = new byte[1 << 16];
            while (!churn.IsCancellationRequested)
            {
                await socket.SendPacket(Packet.Encode<IRequest>([new PublishProperties(new() { ["RoomComment"] = $"{Interlocked.Increment(ref published) % 1000}" })]), Stop);
                while (await socket.ReceivePacket(buffer, Packet.MaxBytes, Stop) is { Length: > 0 }) { }
                await Task.Delay(100, Stop);
            }
        }, Stop)).ToList();
        await Task.Delay(1500, Stop);

        var honestSocket = RelaySocket(honest);
        Relay(honestSocket, [new Hello("1")]);
        var (lobbyTimes, roomTimes, worldTimes) = (new List<double>(), new List<double>(), new List<double>());
        for (var i = 0; i < 40; i++)
        {
            var watch = Stopwatch.StartNew();
            Relay(honestSocket, [new JoinLobby()]);
            lobbyTimes.Add(watch.Elapsed.TotalMilliseconds);
            Relay(honestSocket, [new LeaveLobby()]);
            watch.Restart();
            var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
            Relay(honestSocket, [new JoinRoom($"honest-{i}", "", options)]);
            roomTimes.Add(watch.Elapsed.TotalMilliseconds);
            Relay(honestSocket, [new LeaveRoom()]);
            watch.Restart();
            honest.Ask(new APIComWealthInfo());
            worldTimes.Add(watch.Elapsed.TotalMilliseconds);
            await Task.Delay(100, Stop);
        }
        churn.Cancel();
        try { await Task.WhenAll(churning); } catch (OperationCanceledException) { }
        Probes.Note($"friends-only-lobby ({owners * 4} {(friendsOnly ? "friends-only" : "open")} rooms changing, {readers} readers in the lobby, {published} changes): "
             + $"the honest lobby {Median(lobbyTimes):F1} ms median, {Percentile(lobbyTimes, 0.95):F1} p95, {lobbyTimes.Max():F1} at most; its own room {Median(roomTimes):F1} ms median, "
            + $"{Percentile(roomTimes, 0.95):F1} p95; its wallet {Median(worldTimes):F1} ms median, {Percentile(worldTimes, 0.95):F1} p95");
    }

    static async Task Drain(WebSocket socket)
    {
        var buffer = new byte[1 << 16];
        try
        {
            while (socket.State == WebSocketState.Open)
                await socket.ReceiveAsync(buffer, CancellationToken.None);
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
        }
    }
}
