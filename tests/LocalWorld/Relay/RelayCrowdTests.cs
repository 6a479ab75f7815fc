using System.Net;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A crowd of accounts from one address, each holding one socket and one room of the relay, with small bounds set for the test: by
/// account alone nobody holds more than a newcomer would with one more, so the crowd's address is what gives way to a player from
/// another, and its idle rooms to a player on its own machine.
/// </summary>
public sealed class RelayCrowdTests : RelayTest
{
    const int Rooms = 4;
    const int Sockets = 6;
    static readonly IPAddress Other = IPAddress.Parse("192.0.2.2");

    public RelayCrowdTests()
        : base(configure: options => options with
        {
            Address = $"http://127.0.0.1:0;http://{Other}:0", Bounds = WorldBounds.Standard with { RelayRooms = Rooms, Sockets = Sockets },
        })
    {
    }

    Uri OtherOrigin => Host.Addresses.Select(each => new Uri(each)).Single(each => each.Host == Other.ToString());

    static byte[] Make(string room) =>
        Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(room, "", new RoomOptions { MaxPlayers = 4, PlayerTtl = 60_000 })]);

    static RoomRefusal? RefusalOf(List<INotice> answers) => answers.OfType<RoomRefused>().SingleOrDefault()?.Reason;

    [Fact]
    public async Task A_crowd_of_rooms_from_one_address_gives_way_to_another_address_and_to_its_own_machine_once_idle()
    {
        var crowd = new List<(WorldClient Account, WebSocket Socket)>();
        for (var i = 0; i < Rooms; i++)
        {
            var account = SignIn();
            var socket = await Open(account);
            Assert.Single((await Send(socket, Make($"crowd{i}"))).OfType<RoomJoined>());
            crowd.Add((account, socket));
        }

        var honest = SignIn();
        using var own = await Open(honest, OtherOrigin);
        Assert.Single((await Send(own, Make("honest"))).OfType<RoomJoined>());
        Assert.Empty(Host.Relay.RoomsOf(crowd[0].Account.UserId));
        Assert.All(crowd.Skip(1), member => Assert.Single(Host.Relay.RoomsOf(member.Account.UserId)));

        // On the crowd's machine nobody holds more than a newcomer would with one more, while the crowd plays.
        var friend = SignIn();
        using var friends = await Open(friend);
        Assert.Equal(RoomRefusal.TooManyRooms, RefusalOf(await Send(friends, Make("friend"))));

        // Once nobody has sent anything for the idle time, an idle room of the address that holds the most gives way.
        Pass((int)RoomLimits.IdleAfter.TotalMilliseconds);
        Assert.Single((await Send(friends, Make("friend"))).OfType<RoomJoined>());
        Assert.Single(Host.Relay.RoomsOf(honest.UserId));
        Assert.Equal(Rooms - 2, crowd.Count(member => Host.Relay.RoomsOf(member.Account.UserId).Length == 1));
        crowd.ForEach(member => member.Socket.Dispose());
    }

    [Fact]
    public async Task A_crowd_of_sockets_from_one_address_gives_up_its_oldest_for_a_player_from_another()
    {
        var crowd = new List<WebSocket>();
        for (var i = 0; i < Sockets; i++)
            crowd.Add(await Open());

        using var honest = await Open(SignIn(), OtherOrigin);
        Assert.Equal(WebSocketState.Open, honest.State);
        Assert.Single((await Send(honest, Make("honest"))).OfType<RoomJoined>());
        var buffer = new byte[4096];
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(Stop);
        patience.CancelAfter(TimeSpan.FromSeconds(5));
        try
        {
            while ((await crowd[0].ReceiveAsync(buffer, patience.Token)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (WebSocketException)
        {
            // Cut, as a socket given up is.
        }

        // The crowd's machine holds as many as it did, and the honest player's address holds less: a newcomer from the crowd's is refused.
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => Open());
        Assert.Contains("429", refused.Message, StringComparison.Ordinal);
        crowd.ForEach(socket => socket.Dispose());
    }
}

/// <summary>A crowd of accounts from one address, each listing one room in the lobby, fills a listing; a player from another is listed.</summary>
public sealed class RelayCrowdListingTests : RelayTest
{
    static readonly IPAddress Other = IPAddress.Parse("192.0.2.2");
    static readonly string Blob = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqReadySTT);

    // The crowd signs in at once, which one machine's share of turns, split among so many accounts, would slow down: what it lists is
    // the matter here, not how fast it comes.
    public RelayCrowdListingTests()
        : base(ConnectionLimits.Standard with { PlayersPerAddress = PlayerAllowance.MaxSocketsInAll },
            options => options with { Address = $"http://127.0.0.1:0;http://{Other}:0" })
    {
    }

    Uri OtherOrigin => Host.Addresses.Select(each => new Uri(each)).Single(each => each.Host == Other.ToString());

    static byte[] Make(string room, int characters) => Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(room, "", new RoomOptions
    {
        MaxPlayers = 4, PlayerTtl = 60_000, ListedKeys = [Blob], Properties = new() { [Blob] = new string('蔓', characters - Blob.Length) },
    })]);

    // Each of the crowd lists less than the honest player: by account alone the honest player's room was the first left out.
    [Fact]
    public async Task A_listing_leaves_out_the_rooms_of_the_address_that_lists_the_most_before_another_addresss_room()
    {
        const int Each = RoomLimits.MaxListedCharacters - 200;
        var crowd = new List<WebSocket>();
        for (var i = 0; i < RoomLimits.MaxListingCharacters / Each + 4; i++)
        {
            crowd.Add(await Open());
            Assert.Single((await Send(crowd[^1], Make($"crowd{i}", Each))).OfType<RoomJoined>());
        }

        using var honest = await Open(SignIn(), OtherOrigin);
        Assert.Single((await Send(honest, Make("honest", RoomLimits.MaxListedCharacters))).OfType<RoomJoined>());
        using var looker = await Open();
        var listing = (await Send(looker, Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]))).OfType<RoomsListed>().Single();

        Assert.Contains(listing.Rooms, room => room.Name == "honest");
        Assert.InRange(listing.Rooms.Length, 2, crowd.Count);
        crowd.ForEach(socket => socket.Dispose());
    }
}
