using System.Collections.Concurrent;
using System.Net.WebSockets;
using Greenvine.Rooms;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Greenvine.LocalWorld;

/// <summary>The world's room service, reached over WebSocket by players who are signed in.</summary>
public sealed class RoomRelay
{
    static readonly TimeSpan SweepInterval = TimeSpan.FromMilliseconds(250);
    const long TrimAfter = 16 << 20;
    const long TrimInterval = 10_000;

    readonly ConcurrentDictionary<RelayConnection, Holder> connections = [];
    readonly ConcurrentDictionary<long, PlayerAllowance> allowances = [];

    // What the sockets of each address send together, by its line, as the world tells senders apart.
    readonly ConcurrentDictionary<string, SendingWindow> addressShares = [];

    // What the word check reads for the sockets of each address together, by its line.
    readonly ConcurrentDictionary<string, SendingWindow> addressTexts = [];
    readonly RelayTally tally = new();

    /// <summary>What the outgoing queues of all sockets hold together.</summary>
    internal long QueuedBytes => tally.QueuedBytes;

    /// <summary>For tests: turns every new connection away.</summary>
    public bool IsRefusing { get; set; }

    /// <summary>For tests: drops one user's connections, or everybody's, as a network fault would.</summary>
    public void Cut(long? userId = null)
    {
        foreach (var (connection, _) in connections.Where(entry => userId == null || entry.Value.User == userId)) connection.Cut();
    }

    [Routes]
    static void Map(IEndpointRouteBuilder routes, WorldHost host)
    {
        var rules = host.Options.RoomRules with { ContentNames = ContentNamesOf(host.Tables) };
        var service = new RoomService(host.Options.Clock, host.Options.OnNotice, rules, new FriendBook(),
            user => host.ReadAhead(world => world.FindUser(user) is { } player ? MemberOf(player) : null), host.Options.Bounds.RelayRooms);
        host.Service<RoomRelay>().tally.MaxSockets = host.Options.Bounds.Sockets;
        host.Relay.Serve(service, host.Service<RoomRelay>().EndSessions);
        var sweeping = new Sweeper(service);
        // The sweep is the relay's beat in the machine's time: it also hands the lobby's latest listing to whoever has read the last,
        // which must not wait for the world's clock to move. What it frees is judged by the world's clock all the same.
#pragma warning disable RS0030
        var sweeper = new Timer(_ => sweeping.Sweep(), null, SweepInterval, SweepInterval);
        routes.ServiceProvider.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping.Register(sweeper.Dispose);
#pragma warning restore RS0030
        routes.Map(SocketPackets.Path, context => host.Service<RoomRelay>().Serve(context, host, service)).Metered(RouteMeter.PlayerTurns);
    }

    /// <summary>The names that the world's content gives its quests and dungeons, which a room's system lines name, read once.</summary>
    static Func<string, IReadOnlyDictionary<int, string>> ContentNamesOf(MasterTables tables)
    {
        var quests = new Lazy<IReadOnlyDictionary<int, string>>(() => tables.Quests.List.DistinctBy(quest => quest.DF).ToDictionary(quest => quest.DF, quest => quest.NAME));
        var dungeons = new Lazy<IReadOnlyDictionary<int, string>>(() =>
        {
            var places = tables.Get<MasterFieldName>();
            return tables.Get<MasterDungeonInfo>().List.DistinctBy(dungeon => dungeon.iDungeonId)
                .ToDictionary(dungeon => dungeon.iDungeonId, dungeon => places.Find(dungeon.iAreaNameId)?.strAreaName ?? "");
        });
        IReadOnlyDictionary<int, string> none = new Dictionary<int, string>();
        return kind => kind switch
        {
            RoomProperties.QuestNames => quests.Value,
            RoomProperties.DungeonNames => dungeons.Value,
            _ => none,
        };
    }

    /// <summary>What the world knows of a player that its rooms show: its name, its party's leader and the leader's level.</summary>
    static WorldMember MemberOf(User player)
    {
        var leader = player.Party.Leader;
        var shown = leader.Id == Party.HeroId && leader.Look != null ? leader.Look.GEN : leader.Id;
        return RoomProperties.WorldMember(player.Profile.Name, shown, leader.Level);
    }

    /// <summary>
    /// Frees the places whose time is up. Big packets and what dropped places kept are garbage as soon as they are passed on or given up,
    /// but the runtime keeps the memory that they took for itself: after a good deal has come and gone, it is handed back.
    /// </summary>
    sealed class Sweeper(RoomService service)
    {
        readonly Lock gate = new();
        long turnover;
        long lastTrim = Now();

        public void Sweep()
        {
            // A tick that finds the last one still at work skips its turn.
            if (!gate.TryEnter()) return;

            try
            {
                service.Sweep();
                var now = Now();
                if ((turnover += service.TakeTurnover()) < TrimAfter || now - lastTrim < TrimInterval) return;

                (turnover, lastTrim) = (0, now);
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            finally
            {
                gate.Exit();
            }
        }

        // Memory is handed back in the machine's time, as the runtime keeps it.
#pragma warning disable RS0030
        static long Now() => Environment.TickCount64;
#pragma warning restore RS0030
    }

    /// <summary>
    /// A world with as many sockets as it may has one give way as <see cref="Shares"/> decides, by address and then by player: the oldest
    /// of the address that holds the most, when it holds more than the newcomer's would with one more. A crowd of accounts from one
    /// address never keeps an honest player out.
    /// </summary>
    void MakeRoomForSocket(Holder newcomer, RoomService service)
    {
        var live = connections.Where(entry => !entry.Key.IsCut).OrderBy(entry => entry.Key.Serial).ToList();
        if (!Shares.TryChoose(live, newcomer, entry => entry.Value, _ => Standing.Active, out var given)) return;

        service.Note(given.Value.User, $"Closed the oldest socket of user {given.Value.User} from {LogText.Quoted(given.Value.Address)}: "
            + $"the world has {tally.MaxSockets} open, and its address holds the most.");
        given.Key.Cut();
    }

    /// <summary>
    /// All queues together hold more than they may: the socket whose queue holds the most gives up what the member who sent it the most
    /// queued in it, or is cut when nothing that it holds is a member's or when it reads nothing.
    /// </summary>
    void CutBiggestQueue(RoomService service)
    {
        if (Shares.Heaviest(connections.Where(entry => !entry.Key.IsCut && entry.Key.QueuedBytes > 0), entry => entry.Value, entry => entry.Key.QueuedBytes) is not { Key: { } biggest } cut)
            return;

        if (!biggest.IsStalled && biggest.ShedBiggestSender()) return;

        service.Note(cut.Value.User, $"Cut the socket of user {cut.Value.User} whose queue holds the most, of the address whose queues hold the most: "
            + $"all queues together hold more than {PlayerAllowance.MaxQueuedBytesInAll >> 20} MB.");
        biggest.Overflow();
    }

    /// <summary>
    /// Closes every socket that one of these sessions let in, telling its player why: a socket acts for its player only while the
    /// session that it showed lasts, and a sign-in elsewhere, a sign-out or a takeover ends it.
    /// </summary>
    void EndSessions(IReadOnlyList<byte[]> sessions)
    {
        var ended = sessions.Select(Convert.ToHexString).ToHashSet();
        foreach (var (connection, _) in connections.Where(entry => ended.Contains(entry.Key.Session))) connection.End(SessionEnded);
    }

    const string SessionEnded = "The session has ended.";

    /// <summary>
    /// Forgets the allowances of players who hold no socket and sent nothing in the last second, but the newcomer's, and the shares of
    /// addresses that hold no socket and sent nothing in it, but the newcomer's.
    /// </summary>
    void ForgetIdleAllowances(long newcomer, string line, DateTimeOffset now)
    {
        foreach (var (user, allowance) in allowances)
            if (user != newcomer && allowance.IsIdle(now)) allowances.TryRemove(KeyValuePair.Create(user, allowance));
        var held = connections.Values.Select(holder => SenderLines.LineOf(holder.Address)).ToHashSet();
        foreach (var (address, share) in addressShares)
            if (address != line && !held.Contains(address) && share.IsOver(now)) addressShares.TryRemove(KeyValuePair.Create(address, share));
        foreach (var (address, share) in addressTexts)
            if (address != line && !held.Contains(address) && share.IsOver(now)) addressTexts.TryRemove(KeyValuePair.Create(address, share));
    }

    async Task Serve(HttpContext context, WorldHost host, RoomService service)
    {
        var cookie = context.Request.Headers.Cookie.ToString();
        // Letting a socket in asks the world who it is, ahead of the world's requests: it takes a turn as a request of the world does, of
        // the session's account and its address's share, or of its address without a live session, so that a flood of upgrades costs
        // its sender and never holds the others up.
        var (turns, from) = (host.Service<PlayerTurns>(), GameServer.AddressOf(context));
        var refusal = turns.Spend(SessionCookie.SecretIn(cookie), from);
        long? user = null;
        using (var turn = refusal == null ? await turns.Take(SessionCookie.SecretIn(cookie), from, context.RequestAborted) : null)
        {
            refusal ??= turn == null ? PlayerTurns.TooMany : null;
            if (refusal == null) user = host.ReadAhead(world => world.FindUserByCookie(cookie)?.Id);
        }

        if (refusal != null)
        {
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            await context.Response.WriteAsync(refusal);
            return;
        }

        if (user is not { } userId || IsRefusing || !context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = user == null ? StatusCodes.Status401Unauthorized
                : IsRefusing ? StatusCodes.Status503ServiceUnavailable
                : StatusCodes.Status400BadRequest;
            return;
        }

        // An allowance outlives its sockets: a player that reconnects at once still counts the packets of its last second.
        var allowance = allowances.GetOrAdd(userId, _ => new PlayerAllowance(tally));
        var holder = new Holder(AccountMaking.SenderOf(GameServer.AddressOf(context)), userId);
        var line = SenderLines.LineOf(holder.Address);
        var addressShare = addressShares.GetOrAdd(line, _ => new SendingWindow(host.Options.Connections.PlayersPerAddress));
        var textShare = addressTexts.GetOrAdd(line, _ => SendingWindow.OfTexts(host.Options.Connections.PlayersPerAddress));
        if (allowances.Count > 2 * tally.MaxSockets || addressShares.Count > 2 * tally.MaxSockets || addressTexts.Count > 2 * tally.MaxSockets)
            ForgetIdleAllowances(userId, line, host.Options.Clock.GetUtcNow());
        if (tally.Sockets >= tally.MaxSockets) MakeRoomForSocket(holder, service);
        if (allowance.TryOpen() is { } tooMany)
        {
            service.Note(userId, $"Refused a socket of user {userId}: {tooMany}");
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            await context.Response.WriteAsync(tooMany);
            return;
        }

        WebSocket socket;
        try
        {
            var keepAlive =
                new WebSocketAcceptContext { KeepAliveInterval = SocketPackets.PingInterval, KeepAliveTimeout = SocketPackets.PingTimeout };
            socket = await context.WebSockets.AcceptWebSocketAsync(keepAlive);
        }
        catch
        {
            allowance.Close();
            throw;
        }

        // From here the connection gives the place back, when it is cut. The relay knows the player's friends while it is connected,
        // as the world tells them now and at every change after, within the world's lock, so that none is missed in between.
        using (socket)
        {
            var secret = SessionCookie.SecretIn(cookie)!;
            host.ReadAhead(world => { service.Friends.Hold(userId, SocialGraph.FriendsOf(world, userId)); return true; });
            try
            {
                // What takes the service's lock takes a turn of the player's, of its account and of its address's share, as the world's requests do.
                var connection = new RelayConnection(socket, service, userId, Convert.ToHexString(Secrets.Hash(secret)), allowance,
                    host.Options.Clock, tally, () => CutBiggestQueue(service), holder.Address, () => turns.Spend(secret, from), addressShare,
                    textShare);
                connections[connection] = holder;

                // A session that ended while the socket was being let in found no connection to close.
                if (host.ReadAhead(world => world.Sessions.Find(secret)) == null) connection.End(SessionEnded);
                try
                {
                    await connection.Run(host.Stopping);
                }
                finally
                {
                    connections.TryRemove(connection, out _);
                }
            }
            finally
            {
                service.Friends.Release(userId);
            }
        }
    }
}
