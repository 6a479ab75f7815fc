using System.Collections.Concurrent;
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
        var service = new RoomService(host.Options.Clock, Console.Error.WriteLine);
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

        var keepAlive =
            new WebSocketAcceptContext { KeepAliveInterval = SocketPackets.PingInterval, KeepAliveTimeout = SocketPackets.PingTimeout };
        using var socket = await context.WebSockets.AcceptWebSocketAsync(keepAlive);
        var connection = new RelayConnection(socket, service, userId);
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
