using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>Gives each test a world of its own on the built content; a fault inside the world fails the test.</summary>
public abstract class WorldTest : IDisposable
{
    readonly List<Exception> faults = [];
    readonly List<WebSocket> sockets = [];

    protected WorldTest()
        : this(TimeProvider.System)
    {
    }

    /// <summary>A world on a clock of the test's own, such as one that moves only when the test moves it.</summary>
    protected WorldTest(TimeProvider clock)
        : this(options => options with { Clock = clock })
    {
    }

    /// <summary>A world started with options of the test's own, such as small bounds or a second address to listen on.</summary>
    protected WorldTest(Func<WorldOptions, WorldOptions> configure) => Host = WorldHost.Start(
        configure(new WorldOptions(DataFolder, ContentFolder) { Seed = 1, OnFault = faults.Add, OnNotice = Notices.Add }));

    /// <summary>
    /// A clock that stands at the moment it was made, so that only what a test skips moves the world's time: bounds of a few seconds
    /// then hold however slowly a busy machine answers.
    /// </summary>
    protected static FakeTimeProvider StandingClock() => new(TimeProvider.System.GetUtcNow());

    /// <summary>The lines that the world has logged about requests it turned away.</summary>
    protected List<string> Notices { get; } = [];

    /// <summary>The tests run from artifacts/bin/LocalWorld.Tests/debug.</summary>
    protected static string ContentFolder { get; } = Path.GetFullPath("../../../content", AppContext.BaseDirectory);

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("greenvine-world-").FullName;
    protected WorldHost Host { get; private set; }

    /// <summary>A client that has signed in at the save and entered the hub.</summary>
    /// <param name="origin">Where it reaches the world, when not at its first address.</param>
    protected WorldClient Play(Save save = Save.Early, string profile = "player", Uri? origin = null)
    {
        var client = new WorldClient(origin ?? Host.Origin, profile);
        // As a launcher does, it binds the profile to the token that the window then signs in with.
        Host.SeedAccount(profile, save, client.Token);
        client.SignIn();
        client.Ask(new APIHomeEnter());
        return client;
    }

    /// <summary>
    /// A generated floor of the dungeon as a client names it: the test's own spots, and after them whatever else every floor of the
    /// dungeon's layout has, which a floor without them is refused for.
    /// </summary>
    protected APIExploreDungeonFloorCreate.Request.PosInfo Laid(int dungeon, int floor, APIExploreDungeonFloorCreate.Request.PosInfo? own = null)
    {
        var least = Host.Read(world => FloorLayouts.Of(world.Tables, world.Tables.Get<MasterDungeonInfo>().Find(dungeon)!, floor) is { } bounds
            ? FloorLayouts.Laid(bounds) : new() { SPT = [], GIM = [], ENS = [] });
        static APIExploreDungeonFloorCreate.Request.PosCount[] With(APIExploreDungeonFloorCreate.Request.PosCount[]? mine,
            APIExploreDungeonFloorCreate.Request.PosCount[]? layout) =>
            [.. mine ?? [], .. (layout ?? []).Where(count => !(mine ?? []).Any(each => each.POS == count.POS))];
        return new() { SPT = With(own?.SPT, least.SPT), GIM = With(own?.GIM, least.GIM), ENS = With(own?.ENS, least.ENS) };
    }

    /// <summary>
    /// Puts each client into the relay's room of the name, as a field does before it makes or enters the world's room, and keeps it there
    /// until the test ends: its socket is read from then on, as a game's is, so that the relay's pings are answered however long the
    /// test takes.
    /// </summary>
    protected void InRelayRoom(string room, params WorldClient[] clients)
    {
        foreach (var client in clients)
        {
            var socket = RelaySocket(client);
            var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
            var answers = Relay(socket, [new Hello("1"), new JoinRoom(room, client.Profile, options)]);
            Assert.Contains(answers, answer => answer is RoomJoined);
            _ = ReadOn(socket);
        }
    }

    /// <summary>
    /// Puts the owner into a new relay room of the name that names it as the room's owner, as an extra quest's room is made, and the members
    /// after it, each kept there as <see cref="InRelayRoom"/> keeps them.
    /// </summary>
    protected void InOwnedRelayRoom(string room, WorldClient owner, params WorldClient[] members)
    {
        var socket = RelaySocket(owner);
        var key = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = new() { [key] = owner.UserId.ToString(CultureInfo.InvariantCulture) } };
        var answers = Relay(socket, [new Hello("1"), new JoinRoom(room, owner.Profile, options)]);
        Assert.Contains(answers, answer => answer is RoomJoined);
        _ = ReadOn(socket);
        InRelayRoom(room, members);
    }

    /// <summary>Waits until so many pieces of work wait for the world, which the test holds meanwhile: each has taken its place in its line.</summary>
    protected async Task WaitingForTheWorld(int count)
    {
        for (var end = DateTime.UtcNow.AddMinutes(1); Host.WaitingForTheWorld < count; await Task.Delay(10, Stop))
            Assert.True(DateTime.UtcNow < end, $"{Host.WaitingForTheWorld} pieces of work waited for the world in a minute, not {count}");
    }

    /// <summary>A socket of the client's to the relay, which the test sends on and reads itself; it is closed when the test ends.</summary>
    protected WebSocket RelaySocket(WorldClient client)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Cookie", client.Cookie);
        socket.ConnectAsync(new Uri($"ws://{client.Origin.Authority}{SocketPackets.Path}"), Stop).GetAwaiter().GetResult();
        sockets.Add(socket);
        return socket;
    }

    // What the relay says later is of no matter here; reading it lets the socket answer the relay's pings.
    static async Task ReadOn(WebSocket socket)
    {
        var buffer = new byte[4096];
        try
        {
            while (socket.State == WebSocketState.Open)
                await socket.ReceiveAsync(buffer, CancellationToken.None);
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
        }
    }

    static CancellationToken Stop => TestContext.Current.CancellationToken;

    /// <summary>Sends the requests and reads up to their receipt; gives what the relay answered.</summary>
    protected static List<INotice> Relay(WebSocket socket, IRequest[] requests)
    {
        socket.SendPacket(Packet.Encode(requests), Stop).GetAwaiter().GetResult();
        var notices = new List<INotice>();
        while (socket.ReceivePacket(new byte[4096], Packet.MaxBytes, Stop).GetAwaiter().GetResult() is { Length: > 0 } answer)
            notices.AddRange(Packet.Decode<INotice>(answer) ?? []);
        return notices;
    }

    /// <summary>The banner that the game sends about the client's player, by the name that the world gives it: its character has set to free alchemy.</summary>
    protected byte[] BannerOf(WorldClient client) => WireCodec.Encode(new RpcInformationMessage
        { msg = WebUtility.UrlEncode(RealtimeView_MultiPlay.FreeAlchemyBannerOf(Host.Read(world => world.FindUser(client.UserId)!.Profile.Name))) });

    /// <summary>The faults reported so far, which then no longer fail the test.</summary>
    protected List<Exception> TakeFaults()
    {
        var taken = faults.ToList();
        faults.Clear();
        return taken;
    }

    /// <summary>Stops the world and starts it again from the same folder at the same address, having done something while it was stopped.</summary>
    protected void Restart(Action? whileStopped = null)
    {
        var options = Host.Options with { Address = Host.Origin.ToString() };
        Host.Dispose();
        whileStopped?.Invoke();
        Host = WorldHost.Start(options);
    }

    public void Dispose()
    {
        foreach (var socket in sockets)
            socket.Abort();
        Host.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        if (faults.Count > 0)
            throw new AggregateException(faults);
    }
}
