using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The world holds only so many connections, from one address and from all together, with small bounds set for the test: a flood of idle
/// connections is answered with the reason past them, the world goes on answering, and an idle connection is closed after a while.
/// </summary>
public sealed class ConnectionBoundTests : IDisposable
{
    static readonly TimeSpan Idle = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly string dataFolder = Directory.CreateTempSubdirectory("greenvine-world-").FullName;
    readonly List<string> notices = [];
    readonly List<TcpClient> opened = [];
    WorldHost? host;

    /// <summary>One address holds its bound of idle connections; the next is refused with the reason, and once one closes, a newcomer is served.</summary>
    [Fact]
    public async Task One_address_past_its_bound_of_connections_is_refused_and_the_world_answers_on()
    {
        var origin = Start(new ConnectionLimits(PerAddress: 3, Total: 100, Idle: TimeSpan.FromMinutes(1)));
        var held = new List<TcpClient>();
        for (var i = 0; i < 3; i++) held.Add(await Connect(origin, IPAddress.Loopback));
        await Answered(held[^1], origin);

        var refused = await Answered(await Connect(origin, IPAddress.Loopback), origin);
        Assert.StartsWith("HTTP/1.1 503", refused, StringComparison.Ordinal);
        Assert.Contains(ConnectionGate.TooManyFromAddress, refused, StringComparison.Ordinal);
        Assert.Contains(notices, line => line.Contains(ConnectionGate.TooManyFromAddress, StringComparison.Ordinal));

        held[0].Dispose();
        await Until(() => host!.Connections.Open == 2);
        Assert.DoesNotContain("503", (await Answered(await Connect(origin, IPAddress.Loopback), origin))[..12], StringComparison.Ordinal);
    }

    /// <summary>
    /// Past the bound of all, the newcomer is refused when nobody holds more than it would; when another address holds more, that one gives
    /// up its oldest connection and the newcomer is let in.
    /// </summary>
    [Fact]
    public async Task Past_the_bound_of_all_the_address_that_holds_the_most_gives_up_its_oldest()
    {
        var other = OtherAddress() ?? throw new InvalidOperationException("This machine has no address but the loopback to connect from.");
        var origin = Start(new ConnectionLimits(PerAddress: 4, Total: 5, Idle: TimeSpan.FromMinutes(1)), alsoOn: other);
        var crowd = new List<TcpClient>();
        for (var i = 0; i < 4; i++)
        {
            crowd.Add(await Connect(origin, IPAddress.Loopback));
            await Until(() => host!.Connections.Open == crowd.Count);
        }

        // Another address: its first fills the world, its second makes the crowd give up its oldest.
        var otherOrigin = Listening(other);
        var honest = await Connect(otherOrigin, other);
        await Until(() => host!.Connections.Open == 5);
        var newcomer = await Connect(otherOrigin, other);
        Assert.DoesNotContain("503", (await Answered(newcomer, otherOrigin))[..12], StringComparison.Ordinal);
        Assert.True(await IsClosed(crowd[0]), "The crowd's oldest connection stays open.");
        Assert.False(await IsClosed(honest, TimeSpan.FromMilliseconds(300)));

        // The crowd holds 3 and would hold 4 with one more: nobody holds more, so it is refused.
        var refusedToo = await Answered(await Connect(origin, IPAddress.Loopback), origin);
        Assert.Contains(ConnectionGate.TooMany, refusedToo, StringComparison.Ordinal);
    }

    /// <summary>A connection that sends nothing, or nothing after its answer, is closed by the world after its idle time.</summary>
    [Fact]
    public async Task An_idle_connection_is_closed_after_a_while()
    {
        var origin = Start(new ConnectionLimits(PerAddress: 10, Total: 10, Idle: Idle));
        var silent = await Connect(origin, IPAddress.Loopback);
        var served = await Connect(origin, IPAddress.Loopback);
        await Answered(served, origin);

        Assert.True(await IsClosed(silent, Idle + Patience), "A silent connection stays open.");
        Assert.True(await IsClosed(served, Patience), "A connection idle after its answer stays open.");
        await Until(() => host!.Connections.Open == 0);
    }

    Uri Start(ConnectionLimits limits, IPAddress? alsoOn = null)
    {
        var address = "http://127.0.0.1:0" + (alsoOn != null ? $";http://{alsoOn}:0" : "");
        host = WorldHost.Start(new WorldOptions(dataFolder, Path.GetFullPath("../../../content", AppContext.BaseDirectory))
        {
            Seed = 1, Address = address, Connections = limits, OnNotice = line => { lock (notices) notices.Add(line); },
        });
        return host.Origin;
    }

    /// <summary>The address that the world listens on besides the loopback.</summary>
    Uri Listening(IPAddress address) => host!.Addresses.Select(each => new Uri(each)).Single(each => each.Host == address.ToString());

    /// <summary>An address of this machine that is not the loopback, which the world counts apart from it.</summary>
    static IPAddress? OtherAddress() => NetworkInterface.GetAllNetworkInterfaces()
        .Where(face => face.OperationalStatus == OperationalStatus.Up && face.NetworkInterfaceType != NetworkInterfaceType.Loopback)
        .SelectMany(face => face.GetIPProperties().UnicastAddresses).Select(unicast => unicast.Address)
        .FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address));

    async Task<TcpClient> Connect(Uri origin, IPAddress from)
    {
        var client = new TcpClient(new IPEndPoint(from, 0));
        opened.Add(client);
        await client.ConnectAsync(origin.Host, origin.Port);
        return client;
    }

    /// <summary>Asks for the title's page on the connection, and gives the head and body of the answer.</summary>
    static async Task<string> Answered(TcpClient client, Uri origin)
    {
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET /nothing-here HTTP/1.1\r\nHost: {origin.Authority}\r\n\r\n"));
        using var time = new CancellationTokenSource(Patience);
        var buffer = new byte[4096];
        var read = await stream.ReadAsync(buffer, time.Token);
        return Encoding.UTF8.GetString(buffer, 0, read);
    }

    static async Task<bool> IsClosed(TcpClient client, TimeSpan? within = null)
    {
        using var time = new CancellationTokenSource(within ?? Patience);
        try
        {
            var buffer = new byte[4096];
            while (await client.GetStream().ReadAsync(buffer, time.Token) > 0) { }
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    static async Task Until(Func<bool> condition)
    {
        using var time = new CancellationTokenSource(Patience);
        while (!condition()) await Task.Delay(20, time.Token);
    }

    public void Dispose()
    {
        foreach (var client in opened) client.Dispose();
        host?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}

/// <summary>
/// The gate counts an IPv6 sender by its line, its /48, over whichever of its /64s and /56s it connects from: connections that one line
/// spreads over many /64s are refused past the bound of one address, and another line is let in all the same.
/// </summary>
public sealed class ConnectionLineTests
{
    [Fact]
    public async Task One_slash_48_spread_over_its_slash_64s_is_one_address_and_another_slash_48_is_still_let_in()
    {
        var gate = new ConnectionGate(new ConnectionLimits(PerAddress: 3, Total: 100, Idle: TimeSpan.FromMinutes(1)), new FakeTimeProvider(), _ => { });
        var holding = new TaskCompletionSource();
        var served = 0;
        var admit = gate.Admit(async _ =>
        {
            Interlocked.Increment(ref served);
            await holding.Task;
        });

        var line = Enumerable.Range(0, 3).Select(i => Connection($"2001:db8:1:{i:x}{i:x}::5")).ToList();
        var held = line.Select(connection => admit(connection.Context)).ToList();
        Assert.Equal(3, served);

        var past = Connection("2001:db8:1:ff00::9");
        await admit(past.Context).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Contains(ConnectionGate.TooManyFromAddress, await past.Answer(), StringComparison.Ordinal);
        Assert.Equal(3, served);

        var other = Connection("2001:db8:2:1::5");
        var otherHeld = admit(other.Context);
        Assert.Equal(4, served);
        Assert.Equal(4, gate.Open);

        holding.SetResult();
        await Task.WhenAll([.. held, otherHeld]).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal(0, gate.Open);
    }

    /// <summary>A connection from the address, with the pipes on which the gate answers it.</summary>
    static FakeConnection Connection(string address)
    {
        var (input, output) = (new System.IO.Pipelines.Pipe(), new System.IO.Pipelines.Pipe());
        var context = new Microsoft.AspNetCore.Connections.DefaultConnectionContext(Guid.NewGuid().ToString("N"),
            new Duplex(input.Reader, output.Writer), new Duplex(output.Reader, input.Writer))
            { RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 50_000) };
        return new FakeConnection(context, output.Reader);
    }

    sealed record FakeConnection(Microsoft.AspNetCore.Connections.ConnectionContext Context, System.IO.Pipelines.PipeReader Sent)
    {
        public async Task<string> Answer()
        {
            var read = await Sent.ReadAsync(TestContext.Current.CancellationToken);
            while (!read.IsCompleted)
            {
                Sent.AdvanceTo(read.Buffer.Start, read.Buffer.End);
                read = await Sent.ReadAsync(TestContext.Current.CancellationToken);
            }
            return Encoding.UTF8.GetString(read.Buffer);
        }
    }

    sealed record Duplex(System.IO.Pipelines.PipeReader Input, System.IO.Pipelines.PipeWriter Output) : System.IO.Pipelines.IDuplexPipe;
}
