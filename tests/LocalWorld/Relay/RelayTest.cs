using System.Net;
using System.Net.WebSockets;
using Greenvine.Game;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>Room clients that step in turn against a real relay, on a clock that moves only when told to.</summary>
[Collection("Engine")]
public abstract class RelayTest : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("greenvine-relay-").FullName;
    readonly List<Member> members = [];
    readonly FakeTimeProvider clock = new(new DateTimeOffset(2027, 4, 14, 12, 0, 0, TimeSpan.Zero));

    /// <param name="connections">The world's bounds of connections, when a test needs more from this machine than they let one address hold.</param>
    /// <param name="configure">Other options of the world's, such as small bounds or a second address to listen on.</param>
    protected RelayTest(ConnectionLimits? connections = null, Func<WorldOptions, WorldOptions>? configure = null)
    {
        Log.Enabled = false;
        var options = new WorldOptions(dataFolder, Path.GetFullPath("../../../content", AppContext.BaseDirectory))
            { Clock = clock, RoomRules = ProbeRules, Connections = connections ?? ConnectionLimits.Standard };
        Host = WorldHost.Start(configure?.Invoke(options) ?? options);
    }

    /// <summary>
    /// The game's rules, which name every call that the game makes and refuse every other, with the probe's call named besides: any
    /// member makes it, as it was sent; the tests' own "Area" and "Secret", which the creator sets and nobody changes after, and the
    /// probe's template are named too, and the lobby lists "Area" beside the game's keys. The tests of the relay's own
    /// workings (who hears a call, what a member may send and how much) speak by it.
    /// </summary>
    protected static RoomRules ProbeRules { get; } = RoomProperties.Rules with
    {
        ListableKeys = [.. RoomProperties.Rules.ListableKeys!, "Area"],
        FixedKeys = [.. RoomProperties.Rules.FixedKeys, "Area", "Secret"],
        Templates = [.. RoomProperties.Rules.Templates!, Probe.Path],
        OwnCall = (name, payload, sender) => name == nameof(Probe.Hear) ? payload : RoomProperties.Rules.OwnCall(name, payload, sender),
    };

    protected WorldHost Host { get; }
    protected RoomRelay Relay => Host.Service<RoomRelay>();

    public void Dispose()
    {
        foreach (var member in members) member.Client.Disconnect();
        Host.Dispose();
        EngineLoop.Clear();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <param name="properties">Besides "Area" and "Secret".</param>
    protected static RoomOptions Options(int maxPlayers = 4, Dictionary<string, object>? properties = null) =>
        new() { MaxPlayers = maxPlayers, PlayerTtl = 1000, Properties = new(properties ?? []) { ["Area"] = "2", ["Secret"] = "x" },
            ListedKeys = ["Area", "RoomID"] };

    /// <summary>A new player, whose account is made as a launcher on this machine makes it, past the title's bound of new accounts.</summary>
    protected WorldClient SignIn()
    {
        var account = new WorldClient(Host.Origin, $"player{Guid.NewGuid():N}");
        Host.SeedAccount(account.Profile, Save.New);
        account.SignIn();
        return account;
    }

    /// <summary>A client that has not yet connected.</summary>
    protected Member Add()
    {
        var account = SignIn();
        members.Add(new Member(new() { Origin = Host.Origin, SessionCookie = () => account.Cookie, AutoJoinLobby = false },
            account.UserId));
        return members[^1];
    }

    protected Member Connect(bool offline = false)
    {
        var member = Add();
        if (offline) member.Client.IsOffline = true;
        else member.Client.Connect("1");
        return Settled(member);
    }

    /// <summary>A client in the room "room", which has its shared object.</summary>
    protected Member Enter(bool offline = false) => Enter(Connect(offline), properties: null);

    /// <summary>The member in the room "room", which it makes with these properties too when there is none.</summary>
    protected Member Enter(Member member, Dictionary<string, object>? properties)
    {
        member.Client.JoinOrCreateRoom("room", Options(properties: properties));
        Frames(2);
        member.Client.CreateRoomObject(Probe.Path);
        return Settled(member);
    }

    /// <summary>Two frames are a round trip: one to send in, one to receive in.</summary>
    /// <param name="only">The members that run; by default all.</param>
    protected void Frames(int count, params Member[] only)
    {
        for (var i = 0; i < count; i++)
        {
            foreach (var member in only is [] ? members : [.. only]) member.Step();
        }
    }

    /// <inheritdoc cref="Frames"/>
    protected void Pass(int milliseconds, params Member[] only)
    {
        clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        Frames(1, only);
    }

    protected static CancellationToken Stop => TestContext.Current.CancellationToken;

    /// <summary>A raw socket of the account, or of a new one, which says and reads only what a test sends.</summary>
    /// <param name="origin">Where it reaches the relay, when not at the world's first address.</param>
    protected async Task<WebSocket> Open(WorldClient? account = null, Uri? origin = null)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Cookie", (account ?? SignIn()).Cookie);
        await socket.ConnectAsync(new Uri($"ws://{(origin ?? Host.Origin).Authority}{SocketPackets.Path}"), Stop);
        return socket;
    }

    /// <summary>The maker makes the room of that name and the other joins it; both leave, so that the relay remembers the name.</summary>
    protected async Task MadeAndJoined(string name, WorldClient maker, WorldClient other)
    {
        var options = new RoomOptions { MaxPlayers = 4 };
        using var own = await Open(maker);
        using var theirs = await Open(other);
        await Send(own, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]));
        Assert.Equal(Arrival.Join, (await Send(theirs, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]))).OfType<RoomJoined>().Single().How);
        await Send(theirs, Packet.Encode<IRequest>([new LeaveRoom()]));
        await Send(own, Packet.Encode<IRequest>([new LeaveRoom()]));
    }

    /// <summary>The banner that the game sends about the account's player, by the name that the world gives it: its character has set to free alchemy.</summary>
    protected byte[] BannerOf(WorldClient account) => WireCodec.Encode(new RpcInformationMessage
        { msg = WebUtility.UrlEncode(RealtimeView_MultiPlay.FreeAlchemyBannerOf(Host.Read(world => world.FindUser(account.UserId)!.Profile.Name))) });

    /// <summary>Sends a packet and reads up to its receipt; gives what the relay answered.</summary>
    protected static async Task<List<INotice>> Send(WebSocket socket, byte[] packet)
    {
        await socket.SendPacket(packet, Stop);
        var notices = new List<INotice>();
        while (await socket.ReceivePacket(new byte[4096], Packet.MaxBytes, Stop) is { Length: > 0 } answer)
            notices.AddRange(Packet.Decode<INotice>(answer) ?? []);
        return notices;
    }

    Member Settled(Member member)
    {
        Frames(2);
        member.Events.Clear();
        return member;
    }
}
