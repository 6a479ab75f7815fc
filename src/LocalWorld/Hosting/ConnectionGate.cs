using System.Net;
using System.Text;
using Greenvine.Rooms;
using Microsoft.AspNetCore.Connections;

namespace Greenvine.LocalWorld;

/// <summary>How many connections the world holds open, for one address and for all together, and how long one may stay silent.</summary>
/// <param name="PerAddress">Connections open at once from one address (every loopback address is one: this machine; an IPv6 line is one).</param>
/// <param name="Total">Connections open at once from all addresses together, the relay's sockets among them.</param>
/// <param name="Idle">How long a connection may wait between requests, or for its first, before the world closes it.</param>
/// <param name="PlayersPerAddress">How many players' turns the live sessions of one address take together (<see cref="PlayerTurns"/>).</param>
public sealed record ConnectionLimits(int PerAddress, int Total, TimeSpan Idle, int PlayersPerAddress = PlayerTurns.AddressShare)
{
    /// <summary>
    /// Far above what a few friends playing on one machine open (each window holds a handful of requests and at most four sockets of the
    /// relay), and above the relay's own bound of sockets for all players.
    /// </summary>
    public static ConnectionLimits Standard { get; } = new(256, 2048, TimeSpan.FromMinutes(2));
}

/// <summary>
/// Admits a connection only within its <see cref="ConnectionLimits"/>. Past one address's bound the newcomer is answered 503 with the
/// reason and closed. Past the bound of all, the address that holds the most gives up its oldest connection, when it holds more than the
/// newcomer's would with one more, as <see cref="Shares"/> decides for every bound of all players; else the newcomer is answered so. An upgraded connection (a socket of the relay) counts until it ends.
/// A proxy that the world is told of carries many players' connections, and may carry several players' requests on one: its connections
/// count in the bound of all, and each request that it carries counts, while it is under way, in the bound of the one address that the
/// proxy names for it (<see cref="HoldForwarded"/>), a socket of the relay for as long as it lasts.
/// </summary>
sealed class ConnectionGate(ConnectionLimits limits, TimeProvider clock, Action<string> notice, IReadOnlyList<string>? proxies = null)
{
    readonly HashSet<IPAddress> knownProxies = (proxies ?? []).Select(IPAddress.Parse).Select(Proxies.Plain).ToHashSet();

    // The requests under way that proxies carry, by the line of the address that they name.
    readonly Dictionary<string, int> forwarded = [];

    public const string TooManyFromAddress = "這個位址開啟的連線太多了，請稍後再試。";
    public const string TooMany = "目前連線的人太多了，請稍後再試。";

    readonly Lock gate = new();
    readonly Dictionary<string, LinkedList<ConnectionContext>> open = [];
    int total;
    DateTimeOffset lastNoted = DateTimeOffset.MinValue;

    public int Open
    {
        get
        {
            lock (gate) return total;
        }
    }

    public ConnectionDelegate Admit(ConnectionDelegate next) => async connection =>
    {
        var address = connection.RemoteEndPoint is IPEndPoint remote ? SenderLines.LineOf(AccountMaking.SenderOf(remote.Address.ToString())) : "";
        var isProxy = connection.RemoteEndPoint is IPEndPoint from && knownProxies.Contains(Proxies.Plain(from.Address));
        LinkedListNode<ConnectionContext>? held;
        ConnectionContext? givenUp = null;
        string? refusal = null;
        lock (gate)
        {
            var own = open.GetValueOrDefault(address);
            var count = own?.Count ?? 0;
            if (count >= limits.PerAddress && !isProxy) refusal = TooManyFromAddress;
            else if (total >= limits.Total)
            {
                if (Shares.TryChoose(Nodes(), new Holder(address, 0), node => new Holder(node.Address, 0), _ => Standing.Active, out var given))
                {
                    givenUp = given.Node.Value;
                    Forget(given.Address, given.Node);
                }
                else refusal = TooMany;
            }

            if (refusal == null)
            {
                if (own == null) open[address] = own = new();
                held = own.AddLast(connection);
                total++;
            }
            else held = null;
        }

        givenUp?.Abort(new ConnectionAbortedException("The world holds too many connections; the address that holds the most gives up its oldest."));
        if (held == null)
        {
            Note($"Refused a connection from {LogText.Quoted(address)}: {refusal}");
            await Refuse(connection, refusal!);
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            lock (gate)
            {
                // One given up for a newcomer is out of the count already.
                if (held.List != null) Forget(address, held);
            }
        }
    };

    /// <summary>
    /// Counts a request that a proxy carries for the caller that it names, or for nobody, in that address's bound of connections while
    /// it is under way; none when the address holds its bound already.
    /// </summary>
    public IDisposable? HoldForwarded(IPAddress? caller)
    {
        var line = caller == null ? "" : SenderLines.LineOf(AccountMaking.SenderOf(caller.ToString()));
        lock (gate)
        {
            var count = forwarded.GetValueOrDefault(line);
            if (count < limits.PerAddress)
            {
                forwarded[line] = count + 1;
                return new Forwarded(this, line);
            }
        }

        Note($"Refused a request through a proxy for {LogText.Quoted(line)}: {TooManyFromAddress}");
        return null;
    }

    sealed class Forwarded(ConnectionGate owner, string line) : IDisposable
    {
        int isDone;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref isDone, 1) == 1) return;
            lock (owner.gate)
            {
                if (owner.forwarded[line] == 1) owner.forwarded.Remove(line);
                else owner.forwarded[line]--;
            }
        }
    }

    /// <summary>Every connection open, with its address; of one address, the oldest first.</summary>
    IEnumerable<(string Address, LinkedListNode<ConnectionContext> Node)> Nodes()
    {
        foreach (var (address, list) in open)
        {
            for (var node = list.First; node != null; node = node.Next) yield return (address, node);
        }
    }

    void Forget(string address, LinkedListNode<ConnectionContext> node)
    {
        var list = node.List!;
        list.Remove(node);
        total--;
        if (list.Count == 0) open.Remove(address);
    }

    /// <summary>One line a second at most: a flood of connections does not flood the log.</summary>
    void Note(string line)
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            if (now >= lastNoted && now - lastNoted < TimeSpan.FromSeconds(1)) return;
            lastNoted = now;
        }

        notice(line);
    }

    static async Task Refuse(ConnectionContext connection, string reason)
    {
        var body = Encoding.UTF8.GetBytes(reason);
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 503 Service Unavailable\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\nRetry-After: 10\r\n\r\n");
        try
        {
            await connection.Transport.Output.WriteAsync(head);
            await connection.Transport.Output.WriteAsync(body);
            await connection.Transport.Output.CompleteAsync();
        }
        catch (Exception fault) when (fault is IOException or ConnectionResetException or OperationCanceledException or ObjectDisposedException)
        {
            // The newcomer is gone already.
        }
    }
}
