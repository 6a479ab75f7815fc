using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Greenvine.Game.Tests;

/// <summary>A real HTTP server for a content tree that a test can change, which records what was asked for.</summary>
public sealed class FileServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public FileServer()
    {
        listener.Start();
        Task.Run(Serve);
    }

    public string Origin => $"http://{listener.LocalEndpoint}";

    /// <summary>By path below the asset address.</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>How many of the next answers are cut off.</summary>
    public int AnswersToBreak { get; set; }

    public void Dispose() => listener.Dispose();

    async Task Serve()
    {
        while (true)
        {
            using var connection = await listener.AcceptTcpClientAsync();
            var stream = connection.GetStream();
            var reader = new StreamReader(stream);
            var path = (await reader.ReadLineAsync())!.Split(' ', '?')[1]["/Android/".Length..];
            while (await reader.ReadLineAsync() is { Length: > 0 })
                continue;

            Requests.Enqueue(path);
            var answer = Files.TryGetValue(path, out var body) ? Answer(200, body) : Answer(404, "<html>Not found</html>"u8.ToArray());
            await stream.WriteAsync(AnswersToBreak-- > 0 ? answer[..^1] : answer);
        }
    }

    static byte[] Answer(int status, byte[] body) =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} -\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n"), .. body];
}
