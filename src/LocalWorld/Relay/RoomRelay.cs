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
        var sweeper = new Timer(_ => service.Sweep(), null, SweepInterval, SweepInterval);
        routes.ServiceProvider.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping.Register(sweeper.Dispose);
        routes.Map(SocketPackets.Path, context => host.Service<RoomRelay>().Serve(context, host, service));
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
            Console.Error.WriteLine($"Refused a socket of user {userId}: it has {PlayerAllowance.MaxSockets} open.");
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
            var connection = new RelayConnection(socket, service, userId, allowance, host.Options.Clock, Console.Error.WriteLine);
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
