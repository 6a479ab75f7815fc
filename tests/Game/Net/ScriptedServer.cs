/*
 * Plays the game server over a loopback socket for the network tests. A background loop takes one
 * connection at a time, reads a multipart request, records it and writes the next queued answer,
 * so answers must be queued before the request that needs them arrives.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Greenvine.Game.Tests.Net;

/// <summary>A real HTTP server that records each request and gives the answers it has been handed, or a bare success.</summary>
public sealed partial class ScriptedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Address reads once the listener has started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentQueue<string> answers = [];

    public ScriptedServer()
    {
        listener.Start();
        Task.Run(Serve);
    }

    public string Address => $"http://{listener.LocalEndpoint}/";
    public List<Received> Requests { get; } = [];

    public void Answer<T>(T response, params string[] cookies) => answers.Enqueue(Http(WireCodec.Encode(response), cookies));

    /// <summary>Closes the connection in the middle of the next answer.</summary>
    public void BreakOff() => answers.Enqueue(Http([0x91, 0x00])[..^1]);

    public void Dispose() => listener.Dispose();

    /// <summary>
    /// Latin-1 maps each byte to one character and back, so a binary body survives in a string and
    /// its length still matches Content-Length.
    /// </summary>
    static string Http(byte[] body, params string[] cookies) =>
        $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n"
        + string.Concat(cookies.Select(cookie => $"Set-Cookie: {cookie}\r\n"))
        + $"\r\n{Encoding.Latin1.GetString(body)}";

    async Task Serve()
    {
        while (true)
        {
            using var connection = await listener.AcceptTcpClientAsync();
            var stream = connection.GetStream();
            var text = "";
            var chunk = new byte[8192];
            // The closing multipart boundary ends in two dashes and a line break, which marks the
            // end of the request; a read of zero bytes ends the loop as well.
            while (!text.EndsWith("--\r\n") && await stream.ReadAsync(chunk) is > 0 and var count)
                text += Encoding.Latin1.GetString(chunk, 0, count);

            // The parts are used by position: ses must come first and req second.
            var fields = Field().Matches(text).Select(match => Encoding.Latin1.GetBytes(match.Groups[1].Value)).ToArray();
            var session = WireCodec.Decode<Session>(fields[0])!;
            // The record is added before the answer is written, so a client that has its answer
            // finds its request listed. The path loses its leading slash, and a missing Cookie
            // header gives an empty string.
            Requests.Add(new(text.Split(' ')[1][1..], session, Convert.ToHexString(fields[1]), Cookie().Match(text).Groups[1].Value));
            await stream.WriteAsync(Encoding.Latin1.GetBytes(answers.TryDequeue(out var answer) ? answer : Http([0x91, 0x00])));
        }
    }

    /// <summary>
    /// Skips the part's headers up to the blank line and captures up to the next boundary.
    /// Singleline is needed because a binary body may contain line-break bytes.
    /// </summary>
    [GeneratedRegex(@"name=(?:ses|req);.*?\r\n\r\n(.*?)\r\n--", RegexOptions.Singleline)]
    private static partial Regex Field();

    [GeneratedRegex(@"\r\nCookie: (.*?)\r\n")]
    private static partial Regex Cookie();

    public sealed record Received(string Path, Session Session, string BodyHex, string Cookie);
}
