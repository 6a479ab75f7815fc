using System.Net;
using Microsoft.AspNetCore.Http;

namespace Greenvine.LocalWorld;

/// <summary>
/// The reverse proxies that the world is told it sits behind (<see cref="WorldOptions.Proxies"/>). A request that comes from one of them
/// comes from whoever the proxy names last in its "X-Forwarded-For" header, the one entry that it added itself, and never from this
/// machine, even where the proxy runs on it: every remote player reaches the world from the proxy's address, so that address decides
/// nothing. A proxy that names nobody, or a player on its own machine, is one sender of no address. Elsewhere the header is not read,
/// since anyone could write it.
/// </summary>
static class Proxies
{
    /// <summary>The header that the proxy writes its caller's address into.</summary>
    public const string ForwardedFor = "X-Forwarded-For";

    /// <param name="gate">Counts each request that a proxy carries in the bound of connections of the address that it names.</param>
    public static Func<HttpContext, RequestDelegate, Task> Resolver(IReadOnlyList<string> proxies, ConnectionGate gate)
    {
        var known = proxies.Select(IPAddress.Parse).Select(Plain).ToHashSet();
        return async (http, next) =>
        {
            if (http.Connection.RemoteIpAddress is not { } from || !known.Contains(Plain(from)))
            {
                await next(http);
                return;
            }

            http.Connection.RemoteIpAddress = ForwardedBy(http.Request.Headers[ForwardedFor].ToString());
            using var held = gate.HoldForwarded(http.Connection.RemoteIpAddress);
            if (held == null)
            {
                http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                http.Response.Headers.RetryAfter = "10";
                await http.Response.WriteAsync(ConnectionGate.TooManyFromAddress);
                return;
            }

            await next(http);
        };
    }

    static IPAddress? ForwardedBy(string header) =>
        header.Split(',').LastOrDefault()?.Trim() is { } last && IPAddress.TryParse(last, out var caller) && !IPAddress.IsLoopback(caller)
            ? Plain(caller)
            : null;

    internal static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
