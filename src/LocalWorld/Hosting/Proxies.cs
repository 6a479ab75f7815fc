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

    public static Func<HttpContext, RequestDelegate, Task> Resolver(IReadOnlyList<string> proxies)
    {
        var known = proxies.Select(IPAddress.Parse).Select(Plain).ToHashSet();
        return (http, next) =>
        {
            if (http.Connection.RemoteIpAddress is { } from && known.Contains(Plain(from)))
                http.Connection.RemoteIpAddress = ForwardedBy(http.Request.Headers[ForwardedFor].ToString());
            return next(http);
        };
    }

    static IPAddress? ForwardedBy(string header) =>
        header.Split(',').LastOrDefault()?.Trim() is { } last && IPAddress.TryParse(last, out var caller) && !IPAddress.IsLoopback(caller)
            ? Plain(caller)
            : null;

    static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
