using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A body that trickles in at a few hundred bytes a second, to the gift-code form and to an action: how long the world holds each
/// connection before it cuts it off.
/// </summary>
public sealed class TrickleProbe(ITestOutputHelper output) : WorldTest
{
    async Task<string> Trickle(string path, string contentType, string cookie, TimeSpan longest)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(Host.Origin.Host, Host.Origin.Port, TestContext.Current.CancellationToken);
        var stream = client.GetStream();
        var head = $"POST {path} HTTP/1.1\r\nHost: {Host.Origin.Authority}\r\nContent-Type: {contentType}\r\nCookie: {cookie}\r\nContent-Length: 200000\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), TestContext.Current.CancellationToken);
        var watch = Stopwatch.StartNew();
        var sent = 0;
        var chunk = Encoding.ASCII.GetBytes(new string('a', 150));
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes("code="), TestContext.Current.CancellationToken);
            while (watch.Elapsed < longest)
            {
                await stream.WriteAsync(chunk, TestContext.Current.CancellationToken);
                sent += chunk.Length;
                await Task.Delay(500, TestContext.Current.CancellationToken);
                if (client.Client.Poll(0, SelectMode.SelectRead))
                {
                    var buffer = new byte[4096];
                    var read = client.Client.Receive(buffer);
                    return $"{path}: answered or closed after {watch.Elapsed.TotalSeconds:0.0} s, {sent} bytes sent: "
                        + Encoding.UTF8.GetString(buffer, 0, read).Split("\r\n")[0];
                }
            }

            return $"{path}: still open after {watch.Elapsed.TotalSeconds:0.0} s, {sent} bytes sent at 300 bytes a second";
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            return $"{path}: cut off after {watch.Elapsed.TotalSeconds:0.0} s, {sent} bytes sent ({error.GetType().Name})";
        }
    }

    [Fact(Explicit = true)]
    public async Task TrickledBodies()
    {
        var player = Play(Save.Early, "trickler");
        var results = await Task.WhenAll(
            Trickle("/gift/code", "application/x-www-form-urlencoded", player.Cookie, TimeSpan.FromSeconds(45)),
            Trickle("/vqserver/krn/api/home/grow/Info", "multipart/form-data; boundary=x", player.Cookie, TimeSpan.FromSeconds(45)));
        foreach (var line in results) output.WriteLine(line);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), results.Select(line => "TrickleProbe: " + line));
    }
}
