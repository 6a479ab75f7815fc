using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The world's pages and content files, which a hostile client fetches as fast as it can from many connections, beside an honest
/// player's actions: how much the crowd was served and how the honest player's answers slowed.
/// </summary>
public sealed class UnmeteredProbe(ITestOutputHelper output) : WorldTest
{
    void Note(string line)
    {
        output.WriteLine(line);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["UnmeteredProbe: " + line]);
    }

    List<double> Honest(WorldClient player, int count)
    {
        var times = new List<double>();
        for (var each = 0; each < count; each++)
        {
            var watch = Stopwatch.StartNew();
            player.Ask(new APIHomeGrowInfo());
            times.Add(watch.Elapsed.TotalMilliseconds);
            Thread.Sleep(150);
        }

        return times;
    }

    static string Figures(List<double> times)
    {
        var sorted = times.Order().ToList();
        return $"median {sorted[sorted.Count / 2]:0.0} ms, worst {sorted[^1]:0.0} ms";
    }

    [Theory(Explicit = true)]
    [InlineData("/content/Android/Scene/MapArea/maparea_02_001.dat")]
    [InlineData("/cht/stage/webview/randompolicy/")]
    [InlineData("/cht/stage/webview/gacha/")]
    public async Task CrowdOfFetches(string path)
    {
        var player = Play(Save.Late, "honest");
        var alone = Honest(player, 20);
        long served = 0, bytes = 0, refused = 0;
        using var stop = new CancellationTokenSource();
        var crowd = Enumerable.Range(0, 48).Select(_ => Task.Run(async () =>
        {
            using var http = new HttpClient { BaseAddress = Host.Origin };
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    using var answer = await http.GetAsync(path, stop.Token);
                    var body = await answer.Content.ReadAsByteArrayAsync(stop.Token);
                    if (answer.IsSuccessStatusCode) { Interlocked.Increment(ref served); Interlocked.Add(ref bytes, body.Length); }
                    else Interlocked.Increment(ref refused);
                }
                catch (Exception) when (stop.IsCancellationRequested) { }
                catch (HttpRequestException) { Interlocked.Increment(ref refused); }
            }
        })).ToArray();
        await Task.Delay(1000, TestContext.Current.CancellationToken);
        var watch = Stopwatch.StartNew();
        var beside = Honest(player, 20);
        var seconds = watch.Elapsed.TotalSeconds;
        stop.Cancel();
        await Task.WhenAll(crowd);
        Note($"{path}: honest alone {Figures(alone)}; beside 48 fetching connections {Figures(beside)}; the crowd was served {served} "
            + $"({bytes / 1_000_000} MB, {served / seconds:0} a second) and refused {refused}");
    }
}
