using System.Net.WebSockets;
using System.Reflection;
using MessagePack;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// What the relay's requests cost their senders: those that take the service's lock (the lobby, joining and leaving) take turns of the
/// player's as the world's requests do, of its account and of its address's share, tried with raw sockets as a hostile player would.
/// </summary>
public sealed class RelayTurnTests : RelayTest
{
    static readonly byte[] Flood = Packet.Encode(Enumerable.Range(0, RoomLimits.MaxLobbyRequestsPerSecond / 2)
        .SelectMany(IEnumerable<IRequest> (_) => [new JoinLobby(), new LeaveLobby()]).ToArray());

    [Fact]
    public void Every_request_has_its_cost_in_the_table()
    {
        var requests = typeof(IRequest).GetCustomAttributes<UnionAttribute>().Select(union => union.SubType).ToList();

        Assert.All(requests, request => Assert.True(RequestCosts.Table.ContainsKey(request), $"{request.Name} has no row of what it costs."));
        Assert.Equal(requests.Count, RequestCosts.Table.Count);
    }

    /// <summary>
    /// One account floods the lobby with joins and leaves over all the sockets that it may hold, within each socket's lobby turns: past
    /// its own turns the rest are refused, and so is its next request of the world; another account of the same address is untouched.
    /// </summary>
    [Fact]
    public async Task A_flood_of_lobby_joins_and_leaves_spends_the_accounts_turns_as_the_worlds_requests_do()
    {
        var flooder = SignIn();
        var sockets = new List<WebSocket>();
        for (var i = 0; i < PlayerAllowance.MaxSockets; i++)
        {
            sockets.Add(await Open(flooder));
            await Send(sockets[^1], Packet.Encode<IRequest>([new Hello("1")]));
        }

        var (answered, refusals) = (0, new List<string>());
        for (var second = 0; second < 3; second++)
        {
            if (second > 0) Pass(1000);
            foreach (var socket in sockets)
            {
                var answers = await Send(socket, Flood);
                answered += answers.Count(answer => answer is LobbyJoined or LobbyLeft);
                refusals.AddRange(answers.OfType<Refused>().Select(refusal => refusal.Reason));
            }
        }

        // Without the account's turns, every socket is answered all that its own lobby turns allow: 3 × 4 × 16.
        Assert.InRange(answered, PlayerTurns.MostInABurst / 2, PlayerTurns.MostInABurst + 3 * PlayerTurns.MostPerMinute / 60);
        Assert.Contains(refusals, reason => reason.Contains(PlayerTurns.TooFast, StringComparison.Ordinal));
        Assert.Equal(PlayerTurns.TooFast, flooder.Refused(new APIComWealthInfo()));

        using var neighbour = await Open();
        Assert.Single((await Send(neighbour, Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]))).OfType<LobbyJoined>());
    }

    /// <summary>
    /// Letting a socket in asks the world who its cookie names, ahead of the world's requests: one account that asks it again and again is
    /// refused past its turns, with the world's reason, before the world is asked; another account is answered all the same.
    /// </summary>
    [Fact]
    public async Task Asking_to_be_let_in_again_and_again_spends_the_accounts_turns()
    {
        var (flooder, neighbour) = (SignIn(), SignIn());
        using var http = new HttpClient();
        async Task<HttpResponseMessage> Ask(WorldClient account)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(Host.Origin, SocketPackets.Path));
            request.Headers.Add("Cookie", account.Cookie);
            return await http.SendAsync(request, Stop);
        }

        var asked = 0;
        HttpResponseMessage answer;
        while ((answer = await Ask(flooder)).StatusCode == System.Net.HttpStatusCode.BadRequest && asked < 3 * PlayerTurns.MostInABurst) asked++;

        Assert.Equal(System.Net.HttpStatusCode.TooManyRequests, answer.StatusCode);
        Assert.Equal(PlayerTurns.TooFast, await answer.Content.ReadAsStringAsync(Stop));
        Assert.InRange(asked, PlayerTurns.MostInABurst / 2, PlayerTurns.MostInABurst);
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, (await Ask(neighbour)).StatusCode);
    }

    /// <summary>
    /// A crowd of accounts from one address floods the lobby, each of them far within its own turns: past the address's share the rest are
    /// refused, so that the crowd costs the world what a few players would.
    /// </summary>
    [Fact]
    public async Task A_crowd_of_accounts_from_one_address_flooding_the_lobby_is_held_to_the_addresss_share()
    {
        var crowd = new List<WebSocket>();
        for (var account = 0; account < 10; account++)
        {
            var member = SignIn();
            for (var i = 0; i < PlayerAllowance.MaxSockets - 1; i++)
            {
                crowd.Add(await Open(member));
                await Send(crowd[^1], Packet.Encode<IRequest>([new Hello("1")]));
            }
        }

        var answered = 0;
        for (var second = 0; second < 2; second++)
        {
            foreach (var socket in crowd) answered += (await Send(socket, Flood)).Count(answer => answer is LobbyJoined or LobbyLeft);
            Pass(1000);
        }

        // Each account is answered at most 2 × 3 × 16, within its own turns; without the address's share, the crowd is answered 960.
        var share = PlayerTurns.AddressShare;
        Assert.InRange(answered, share * PlayerTurns.MostInABurst / 2, share * (PlayerTurns.MostInABurst + 2 * PlayerTurns.MostPerMinute / 60));
    }
}
