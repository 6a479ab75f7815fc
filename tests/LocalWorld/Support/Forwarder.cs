using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A reverse proxy as small as it can be, on this machine in front of a world: it takes each request on a port of its own, adds the
/// "X-Forwarded-For" line that a proxy adds for its caller (or none, as a bare forwarder does), and passes it and the answer on.
/// </summary>
/// <param name="caller">The address that it names for every caller, as a proxy names a remote player's; null to name none.</param>
public sealed class Forwarder : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Uri world;
    readonly string? caller;
    readonly CancellationTokenSource stopping = new();

    public Forwarder(Uri world, string? caller)
    {
        (this.world, this.caller) = (world, caller);
        listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>Where a player reaches the world through it.</summary>
    public Uri Origin => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}");

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
    }

    async Task Accept()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient player;
            try
            {
                player = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception stop) when (stop is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Pass(player));
        }
    }

    async Task Pass(TcpClient player)
    {
        using (player)
        using (var upstream = new TcpClient())
        {
            await upstream.ConnectAsync(world.Host, world.Port);
            var (from, to) = (player.GetStream(), upstream.GetStream());
            var answers = to.CopyToAsync(from);
            try
            {
                while (await ReadHead(from) is { } head)
                {
                    var lines = head.Split("\r\n").ToList();
                    if (caller != null) lines.Insert(1, $"X-Forwarded-For: {caller}");
                    await to.WriteAsync(Encoding.ASCII.GetBytes(string.Join("\r\n", lines)));
                    var length = lines.Select(line => line.Split(':', 2)).Where(parts => parts[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                        .Select(parts => int.Parse(parts[1].Trim())).FirstOrDefault();
                    var body = new byte[length];
                    await from.ReadExactlyAsync(body);
                    await to.WriteAsync(body);
                }
            }
            catch (IOException)
            {
            }
            upstream.Client.Shutdown(SocketShutdown.Send);
            try
            {
                await answers;
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>The request's line and headers with the empty line that ends them; null once the player has sent all it will.</summary>
    static async Task<string?> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0)
                return null;
            head.Append((char)one[0]);
        }
        return head.ToString();
    }
}
