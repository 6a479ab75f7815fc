using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Greenvine.LocalWorld;

/// <summary>Counts the game windows of this machine. Each launcher holds one request open, so a killed one is noticed too.</summary>
sealed class WindowRegister
{
    public const string Route = "/launcher/window";
    public const string KeyHeader = "X-Launcher-Key";

    /// <summary>Names, percent-encoded, the database that could not be read and where it was put, with a tab between.</summary>
    public const string SetAsideHeader = "X-World-Set-Aside";

    /// <summary>Present when a window of the same profile is open already, which signing in here will sign out.</summary>
    public const string AlreadyOpenHeader = "X-Profile-Already-Open";

    /// <summary>The login token of the profile that the launcher opens; never in the address, which may be logged.</summary>
    public const string TokenHeader = "X-Profile-Token";

    const int LongestToken = 256;

    static readonly TimeSpan WaitForFirstWindow = TimeSpan.FromSeconds(60);
    static readonly TimeSpan WaitForNextWindow = TimeSpan.FromSeconds(2);

    readonly Dictionary<string, int> openByProfile = [];
    int open;
    int everOpened;

    public string Key { get; } = Secrets.New();

    /// <summary>Ends when the last window has been closed for a moment, or none has come at all.</summary>
    public async Task WhenAllClosed(CancellationToken cancellation)
    {
        var step = TimeSpan.FromMilliseconds(200);
        var idle = TimeSpan.Zero;
        while (idle < (Volatile.Read(ref everOpened) > 0 ? WaitForNextWindow : WaitForFirstWindow))
        {
            // Windows are other processes: the world waits for them in the machine's time, whatever its clock says.
#pragma warning disable RS0030
            await Task.Delay(step, cancellation);
#pragma warning restore RS0030
            idle = Volatile.Read(ref open) > 0 ? TimeSpan.Zero : idle + step;
        }
    }

    [Routes]
    static void Map(IEndpointRouteBuilder routes, WorldHost host) =>
        routes.MapPost(Route, http => host.Service<WindowRegister>().Hold(http, host)).Metered(RouteMeter.Launcher);

    async Task Hold(HttpContext http, WorldHost host)
    {
        var query = http.Request.Query;
        var token = http.Request.Headers[TokenHeader].ToString();
        if (!Secrets.Matches(Secrets.Hash(Key), http.Request.Headers[KeyHeader]) || !Enum.TryParse<Save>(query["save"], out var save)
            || token.Length > LongestToken)
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        var profile = query["profile"].ToString();
        Interlocked.Increment(ref open);
        Interlocked.Increment(ref everOpened);
        if (Count(profile, +1) > 1)
            http.Response.Headers[AlreadyOpenHeader] = "1";
        try
        {
            // The player is to be told first that the old world is gone, so nothing is made for the profile until it plays.
            if (host.SetAsideDatabase is { } aside)
                http.Response.Headers[SetAsideHeader] = Uri.EscapeDataString(host.DatabaseFile + "\t" + aside);
            else
                host.SeedAccount(profile, save, token is "" ? null : token);
            await http.Response.Body.FlushAsync();
            using var closed = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, host.Stopping);
            // Waits only for the window's connection to end, and reads no clock.
#pragma warning disable RS0030
            await Task.Delay(Timeout.Infinite, closed.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
#pragma warning restore RS0030
        }
        catch (Exception fault) when (!http.Response.HasStarted)
        {
            host.Options.OnFault(fault);
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
        finally
        {
            Count(profile, -1);
            Interlocked.Decrement(ref open);
        }
    }

    /// <summary>Changes the count of the profile's open windows and gives the new one.</summary>
    int Count(string profile, int change)
    {
        lock (openByProfile)
        {
            var count = openByProfile.GetValueOrDefault(profile) + change;
            if (count > 0) openByProfile[profile] = count;
            else openByProfile.Remove(profile);
            return count;
        }
    }
}
