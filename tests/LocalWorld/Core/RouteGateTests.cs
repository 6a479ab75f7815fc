using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Routing;

namespace Greenvine.LocalWorld.Tests;

/// <summary>Every route of the world passes one gate: it names how it is metered, its body has a deadline, and what is served is paced.</summary>
public sealed class RouteGateTests() : WorldTest(Clock)
{
    static readonly FakeTimeProvider Clock = StandingClock();

    [Fact]
    public void Every_route_names_how_it_is_held_to_its_senders_pace()
    {
        var routes = Host.Endpoints.OfType<RouteEndpoint>().ToList();

        Assert.NotEmpty(routes);
        Assert.All(routes, route => Assert.True(route.Metadata.GetMetadata<RouteGate.Metered>() != null, $"{route.RoutePattern.RawText} names no meter"));
    }

    /// <summary>The path by which a request reaches the route: an action's for the game's, the route's own for the rest.</summary>
    static string PathOf(RouteEndpoint route) => route.RoutePattern.RawText!.Replace("{**action}", "home/grow/Info").Replace("/{**file}", "/Android/assetHeader.dat");

    /// <summary>
    /// A body sent a few bytes at a time to each route that takes one, however the route reads it, or whether it reads it at all: once
    /// the world's clock is past the deadline the connection is cut off, and never held to drain what the route did not read.
    /// </summary>
    [Fact]
    public async Task A_body_that_has_not_come_in_whole_by_its_deadline_is_cut_off_on_every_route()
    {
        var player = Play(Save.Early, "trickler");
        var posted = Host.Endpoints.OfType<RouteEndpoint>()
            .Where(route => route.Metadata.GetMetadata<Microsoft.AspNetCore.Routing.HttpMethodMetadata>()?.HttpMethods.Contains("POST") == true)
            .Select(PathOf).ToList();
        Assert.Contains(GiftCodes.Path, posted);

        var trickles = posted.Select(path => Trickle(path, player.Cookie)).ToList();
        await Task.Delay(1000, TestContext.Current.CancellationToken);
        Clock.Advance(WorldLimits.BodyDeadline);
        var outcomes = await Task.WhenAll(trickles);

        Assert.All(posted.Zip(outcomes), pair => Assert.True(pair.Second, $"{pair.First} held a trickled body past its deadline"));
    }

    /// <summary>True when the world closes the connection within a few seconds of the machine's time after the deadline.</summary>
    async Task<bool> Trickle(string path, string cookie)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(Host.Origin.Host, Host.Origin.Port, TestContext.Current.CancellationToken);
        var stream = client.GetStream();
        var head = $"POST {path} HTTP/1.1\r\nHost: {Host.Origin.Authority}\r\nContent-Type: application/x-www-form-urlencoded\r\nCookie: {cookie}\r\n"
            + "Content-Length: 20000\r\n\r\ncode=";
        var watch = Stopwatch.StartNew();
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), TestContext.Current.CancellationToken);
            while (watch.Elapsed < TimeSpan.FromSeconds(6))
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(new string('a', 60)), TestContext.Current.CancellationToken);
                await Task.Delay(100, TestContext.Current.CancellationToken);
                // An answer is read and passed over: only a connection that the world closes has let the body go.
                if (client.Client.Poll(0, SelectMode.SelectRead) && client.Client.Receive(new byte[4096]) == 0)
                    return true;
            }

            return false;
        }
        catch (Exception cut) when (cut is IOException or SocketException)
        {
            return true;
        }
    }
}

/// <summary>What the world serves as it stands, to a crowd of one address, is paced by that address's share, and those that wait are not refused.</summary>
public sealed class ServedShareTests() : WorldTest(options => options with { Served = new ServedLimits(Burst: 256 << 10, PerSecond: 512 << 10, AtOnce: 2, Waiting: 8) })
{
    [Fact]
    public async Task A_crowd_of_fetches_from_one_address_is_served_its_share_over_time_and_no_more()
    {
        var file = Directory.EnumerateFiles(Path.Combine(ContentFolder, "server"), "*", SearchOption.AllDirectories)
            .MinBy(path => Math.Abs(new FileInfo(path).Length - (256 << 10)))!;
        var address = ContentServer.BasePath + "/" + Path.GetRelativePath(Path.Combine(ContentFolder, "server"), file).Replace('\\', '/');
        long served = 0, refused = 0;
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        var watch = Stopwatch.StartNew();
        var crowd = Enumerable.Range(0, 8).Select(_ => Task.Run(async () =>
        {
            using var http = new HttpClient { BaseAddress = Host.Origin };
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    using var answer = await http.GetAsync(address, stop.Token);
                    var body = await answer.Content.ReadAsByteArrayAsync(stop.Token);
                    if (answer.IsSuccessStatusCode) Interlocked.Add(ref served, body.Length);
                    else Interlocked.Increment(ref refused);
                }
                catch (OperationCanceledException) when (stop.IsCancellationRequested)
                {
                }
            }
        })).ToList();
        await Task.Delay(TimeSpan.FromSeconds(1), TestContext.Current.CancellationToken);
        // The world's actions are not served as it stands: a player beside the crowd plays on.
        var player = Play();
        var action = player.Send<ResponseDataCommon>(new APIHomeGrowInfo());
        await Task.Delay(TimeSpan.FromSeconds(1), TestContext.Current.CancellationToken);
        await stop.CancelAsync();
        await Task.WhenAll(crowd);
        var seconds = watch.Elapsed.TotalSeconds;

        // The share, what it earns back over the time, and what the requests served at once had begun to write as the crowd stopped.
        var most = (256 << 10) + seconds * (512 << 10) + 2 * new FileInfo(file).Length;
        Assert.True(served <= most, $"{served} bytes served in {seconds:0.0} s, past {most:0}");
        Assert.True(served > 0);
        Assert.Equal(0, action.ERR);
        Assert.Equal(0, refused);
    }
}

/// <summary>
/// What every address together is served at once is bounded too: crowds from this machine and from another of its addresses are served
/// no more at once than the bound of all, and every request of both is served in the end.
/// </summary>
public sealed class ServedInAllTests() : WorldTest(options => options with
{
    Address = "http://127.0.0.1:0" + (Elsewhere != null ? $";http://{Elsewhere}:0" : ""),
    Served = new ServedLimits(Burst: 1 << 30, PerSecond: 1 << 30, AtOnce: 3, Waiting: 16, InAll: 2),
})
{
    internal static readonly System.Net.IPAddress? Elsewhere = System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces()
        .Where(face => face.OperationalStatus == System.Net.NetworkInformation.OperationalStatus.Up
            && face.NetworkInterfaceType != System.Net.NetworkInformation.NetworkInterfaceType.Loopback)
        .SelectMany(face => face.GetIPProperties().UnicastAddresses).Select(unicast => unicast.Address)
        .FirstOrDefault(address => address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork && !System.Net.IPAddress.IsLoopback(address));

    [Fact]
    public async Task Crowds_of_two_addresses_are_served_no_more_at_once_than_the_bound_of_all()
    {
        var other = Elsewhere ?? throw new InvalidOperationException("This machine has no address but the loopback to connect from.");
        var origins = Host.Addresses.Select(each => new Uri(each)).ToList();
        var file = Directory.EnumerateFiles(Path.Combine(ContentFolder, "server"), "*", SearchOption.AllDirectories).MaxBy(path => new FileInfo(path).Length)!;
        var address = ContentServer.BasePath + "/" + Path.GetRelativePath(Path.Combine(ContentFolder, "server"), file).Replace('\\', '/');

        var fetches = origins.SelectMany(origin => Enumerable.Range(0, 5).Select(_ => Task.Run(async () =>
        {
            using var http = new HttpClient { BaseAddress = origin };
            var served = 0;
            for (var each = 0; each < 4; each++)
                served += (await http.GetAsync(address, TestContext.Current.CancellationToken)).IsSuccessStatusCode ? 1 : 0;
            return served;
        }))).ToList();
        var served = await Task.WhenAll(fetches);

        Assert.Contains(origins, origin => origin.Host == other.ToString());
        Assert.Equal(fetches.Count * 4, served.Sum());
        Assert.Equal(2, Host.Gate.MostServedAtOnce);
    }
}

/// <summary>
/// An address in debt of its share waits it out holding none of the places of all: another address is served meanwhile. The world's
/// clock stands, so the crowd never earns its share back: a crowd that held its places while it waited would keep the other address
/// waiting for good, however quickly or slowly the machine serves.
/// </summary>
public sealed class ServedDebtTests() : WorldTest(options => options with
{
    Address = "http://127.0.0.1:0" + (ServedInAllTests.Elsewhere != null ? $";http://{ServedInAllTests.Elsewhere}:0" : ""),
    Clock = StandingClock(),
    Served = new ServedLimits(Burst: 64 << 10, PerSecond: 64 << 10, AtOnce: 2, Waiting: 16, InAll: 2),
})
{
    [Fact]
    public async Task A_crowd_that_waits_for_its_share_keeps_no_other_address_waiting()
    {
        var other = ServedInAllTests.Elsewhere ?? throw new InvalidOperationException("This machine has no address but the loopback to connect from.");
        var origins = Host.Addresses.Select(each => new Uri(each)).ToList();
        var file = Directory.EnumerateFiles(Path.Combine(ContentFolder, "server"), "*", SearchOption.AllDirectories)
            .MinBy(path => Math.Abs(new FileInfo(path).Length - (256 << 10)))!;
        var address = ContentServer.BasePath + "/" + Path.GetRelativePath(Path.Combine(ContentFolder, "server"), file).Replace('\\', '/');
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        var served = 0;
        var crowd = Enumerable.Range(0, 6).Select(_ => Task.Run(async () =>
        {
            using var http = new HttpClient { BaseAddress = origins.Single(origin => origin.Host != other.ToString()), Timeout = Timeout.InfiniteTimeSpan };
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    if ((await http.GetAsync(address, stop.Token)).IsSuccessStatusCode) Interlocked.Increment(ref served);
                }
                catch (OperationCanceledException) when (stop.IsCancellationRequested) { }
            }
        })).ToList();
        // One answer of the file spends more than the whole share: from then on every request of the crowd waits for its share, but for
        // one that was served beside it.
        while (Volatile.Read(ref served) < 1) await Task.Delay(50, TestContext.Current.CancellationToken);

        using var elsewhere = new HttpClient { BaseAddress = origins.Single(origin => origin.Host == other.ToString()) };
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(TimeSpan.FromMinutes(1));
        HttpResponseMessage? page = null;
        try
        {
            page = await elsewhere.GetAsync(WebPages.GachaRates, patience.Token);
        }
        catch (TaskCanceledException) when (patience.IsCancellationRequested && !TestContext.Current.CancellationToken.IsCancellationRequested) { }
        var crowdServed = Volatile.Read(ref served);
        await stop.CancelAsync();
        await Task.WhenAll(crowd);

        Assert.True(page != null, "the other address was not served while the crowd waited for its share");
        Assert.True(page.IsSuccessStatusCode);
        Assert.InRange(crowdServed, 1, 2);
    }
}

/// <summary>
/// The title's first requests, the server's information and status, are what the world serves as it stands: a crowd of them from one
/// address is served its address's share of what is served and then waits, unrefused, for what the world's clock earns back, while the
/// world's actions go on.
/// </summary>
public sealed class TitleServedTests() : WorldTest(options => options with
{
    Clock = Clock,
    Served = new ServedLimits(Burst: 3 * ServedLimits.PerRequest, PerSecond: ServedLimits.PerRequest, AtOnce: 2, Waiting: 16),
})
{
    static readonly FakeTimeProvider Clock = StandingClock();

    [Fact]
    public async Task A_crowd_of_the_titles_first_requests_is_served_its_share_and_waits_past_it()
    {
        var asker = new WorldClient(Host.Origin, "asker");
        var crowd = Enumerable.Range(0, 6).Select(number => Task.Run(() =>
        {
            APIBase action = number % 2 == 0 ? new APITitleServerInfo() : new APITitleServerStatus();
            using var answer = asker.Post(action.GetActionName(), action.GetAPI());
            return (answer.StatusCode, Body: answer.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
        })).ToList();
        for (var look = 0; look < 100 && crowd.Count(task => task.IsCompleted) < 2; look++)
            await Task.Delay(TimeSpan.FromMilliseconds(200), TestContext.Current.CancellationToken);
        await Task.Delay(TimeSpan.FromSeconds(1), TestContext.Current.CancellationToken);

        // As many as the share holds, each counting for a request (and the bytes of its answer, which count after it); the rest wait
        // for the world's clock, unrefused.
        Assert.InRange(crowd.Count(task => task.IsCompleted), 2, 3);
        var player = Play();
        Assert.Equal(0, player.Send<ResponseDataCommon>(new APIHomeGrowInfo()).ERR);

        for (var second = 0; second < 120 && crowd.Any(task => !task.IsCompleted); second++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            await Task.Delay(TimeSpan.FromMilliseconds(200), TestContext.Current.CancellationToken);
        }
        var answered = await Task.WhenAll(crowd);
        Assert.All(answered, each => Assert.Equal(0, WireCodec.Decode<ResponseDataCommon>(each.Body)!.ERR));
    }
}
