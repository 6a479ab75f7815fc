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

    readonly ConcurrentDictionary<RelayConnection, long> connections = [];
    readonly ConcurrentDictionary<long, PlayerAllowance> allowances = [];

    /// <summary>For tests: turns every new connection away.</summary>
    public bool IsRefusing { get; set; }

    /// <summary>For tests: drops one user's connections, or everybody's, as a network fault would.</summary>
    public void Cut(long? userId = null)
    {
        foreach (var (connection, _) in connections.Where(entry => userId == null || entry.Value == userId)) connection.Cut();
    }

    [Routes]
    static void Map(IEndpointRouteBuilder routes, WorldHost host)
    {
        var service = new RoomService(host.Options.Clock, Console.Error.WriteLine, RoomProperties.Rules,
            (one, other) => host.Read(world => world.State<SocialGraph>().AreFriends(one, other)));
        host.Relay.Serve(service);
        var sweeping = new Sweeper(service);
        var sweeper = new Timer(_ => sweeping.Sweep(), null, SweepInterval, SweepInterval);
        routes.ServiceProvider.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping.Register(sweeper.Dispose);
        routes.Map(SocketPackets.Path, context => host.Service<RoomRelay>().Serve(context, host, service));
    }

    /// <summary>
    /// Frees the places whose time is up. Big packets and what dropped places kept are garbage as soon as they are passed on or given up,
    /// but the runtime keeps the memory that they took for itself: after a good deal has come and gone, it is handed back.
    /// </summary>
    sealed class Sweeper(RoomService service)
    {
        readonly Lock gate = new();
        long turnover;
        long lastTrim = Environment.TickCount64;

        public void Sweep()
        {
            // A tick that finds the last one still at work skips its turn.
            if (!gate.TryEnter()) return;

            try
            {
                service.Sweep();
                var now = Environment.TickCount64;
                if ((turnover += service.TakeTurnover()) < TrimAfter || now - lastTrim < TrimInterval) return;

                (turnover, lastTrim) = (0, now);
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            finally
            {
                gate.Exit();
            }
        }
    }

    async Task Serve(HttpContext context, WorldHost host, RoomService service)
    {
        var user = host.Read(world => world.FindUserByCookie(context.Request.Headers.Cookie)?.Id);
        if (user is not { } userId || IsRefusing || !context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = user == null ? StatusCodes.Status401Unauthorized
                : IsRefusing ? StatusCodes.Status503ServiceUnavailable
                : StatusCodes.Status400BadRequest;
            return;
        }

        // An allowance outlives its sockets: a player that reconnects at once still counts the packets of its last second.
        var allowance = allowances.GetOrAdd(userId, _ => new PlayerAllowance());
        if (!allowance.TryOpen())
        {
            service.Note(userId, $"Refused a socket of user {userId}: it has {PlayerAllowance.MaxSockets} open.");
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            await context.Response.WriteAsync($"One player may have {PlayerAllowance.MaxSockets} sockets open at once.");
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

        // From here the connection gives the place back, when it is cut.
        using (socket)
        {
            var connection = new RelayConnection(socket, service, userId, allowance, host.Options.Clock);
            connections[connection] = userId;
            try
            {
                await connection.Run(host.Stopping);
            }
            finally
            {
                connections.TryRemove(connection, out _);
            }
        }
    }
}
