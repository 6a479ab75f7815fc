using System.Buffers;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;

namespace Greenvine.Engine;

/// <summary>One HTTP exchange. It never ends inside the call that sends it, and any status counts as an answer.</summary>
public sealed class HttpCall : Operation
{
    /// <summary>The <see cref="ErrorCode"/> of a connection that was made and then broke.</summary>
    public const int ConnectionLost = -1005;

    /// <summary>
    /// How many lost connections in a row are tried again at once. A server that is gone breaks every connection, so the ones after
    /// these count as any other failure and are tried again only when the player asks.
    /// </summary>
    public const int LostConnectionRetries = 3;
    const long LargestKnownBody = 256 << 20;
    const int ChunkBytes = 32 << 10;

    static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    readonly HttpContent? content;
    readonly Dictionary<string, string> requestHeaders = [];
    readonly Dictionary<string, string> responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    readonly CancellationTokenSource abort = new();
    long expectedBytes;
    long receivedBytes;
    HashAlgorithmName? digestKind;

    HttpCall(string url, HttpContent? content) => (Url, this.content) = (url, content);

    /// <summary>For a host with a virtual clock: how many unscaled seconds of it an answer is still to take.</summary>
    public static Func<HttpCall, float>? Latency { get; set; }

    public string Url { get; }

    /// <summary>
    /// The longest silence of the other side that is waited out. A server that has stopped answering is then given up on soon
    /// enough for the player to be asked what to do, while the slowest honest answer, the first of a world that has just started on
    /// a busy machine, takes under 2 s, and a long download is never silent for long, as each chunk that arrives starts it anew.
    /// </summary>
    public float TimeoutSeconds { get; set; } = 15;

    /// <summary>0 when no answer came.</summary>
    public int Status { get; private set; }
    public byte[] Body { get; private set; } = [];

    /// <summary>The body's digest in lower-case hexadecimal, taken as its bytes arrived; null unless <see cref="Digesting"/> asked
    /// for it, or when no whole answer came.</summary>
    public string? BodyDigest { get; private set; }
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Why no whole answer came, or null.</summary>
    public string? Error { get; private set; }
    public int ErrorCode { get; private set; }
    public bool IsNetworkError => Error != null;
    public bool IsSuccess => !IsNetworkError && Status is >= 200 and < 300;
    public long ReceivedBytes => Interlocked.Read(ref receivedBytes);
    public override float Progress => IsDone ? 1 : expectedBytes > 0 ? (float)ReceivedBytes / expectedBytes : 0;

    /// <summary>Also reads "file://" addresses.</summary>
    public static HttpCall Get(string url) => new(url, null);

    /// <summary>A URL-encoded form.</summary>
    public static HttpCall Post(string url, IEnumerable<KeyValuePair<string, string>> fields) => new(url, new FormUrlEncodedContent(fields));

    /// <summary>A body of any kind; the content type may carry parameters, such as a charset.</summary>
    public static HttpCall Post(string url, byte[] body, string contentType) =>
        new(url, new ByteArrayContent(body) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } });

    /// <summary>A multipart form of binary fields, which may be empty.</summary>
    public static HttpCall PostParts(string url, params (string Name, byte[] Bytes)[] parts)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, bytes) in parts)
            form.Add(new ByteArrayContent(bytes) { Headers = { ContentType = new("application/octet-stream") } }, name, name + ".dat");
        return new(url, form);
    }

    /// <summary>Has the body hashed with this algorithm off the main thread, chunk by chunk as it is read.</summary>
    public HttpCall Digesting(HashAlgorithmName algorithm)
    {
        digestKind = algorithm;
        return this;
    }

    public HttpCall WithHeader(string name, string value)
    {
        requestHeaders[name] = value;
        return this;
    }

    /// <summary>A header of the answer; repeated ones are joined by commas.</summary>
    public string? Header(string name) => responseHeaders.GetValueOrDefault(name);

    public HttpCall Send()
    {
        Background.Track(Task.Run(Exchange), () => FinishAt(Clock.RealTime + (Latency?.Invoke(this) ?? 0)));
        return this;
    }

    /// <summary>Ends the call as a network error, if it is still under way.</summary>
    public void Abort() => abort.Cancel();

    void FinishAt(float realTime)
    {
        if (Clock.RealTime >= realTime) Finish();
        else EngineLoop.Post(() => FinishAt(realTime));
    }

    async Task Exchange()
    {
        try
        {
            var address = new Uri(Url);
            if (address.IsFile)
            {
                (Body, Status) = (await File.ReadAllBytesAsync(address.LocalPath, abort.Token), 200);
                if (digestKind is { } kind) BodyDigest = Convert.ToHexStringLower(CryptographicOperations.HashData(kind, Body));
            }
            else await Fetch(address);
        }
        // A connection that fails as it is made can come out as the socket's own exception rather than wrapped in the client's.
        catch (Exception exception) when (exception is HttpRequestException or IOException or OperationCanceledException
            or UriFormatException or NotSupportedException or UnauthorizedAccessException or System.Net.Sockets.SocketException)
        {
            (Error, Status) = (exception.Message, 0);
            ErrorCode = exception is HttpIOException or HttpRequestException { HttpRequestError: HttpRequestError.ResponseEnded }
                ? ConnectionLost : -1;
        }
    }

    async Task Fetch(Uri address)
    {
        using var request = new HttpRequestMessage(content == null ? HttpMethod.Get : HttpMethod.Post, address) { Content = content };
        foreach (var (name, value) in requestHeaders) request.Headers.TryAddWithoutValidation(name, value);

        RestartTimeout();
        using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort.Token);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers)) responseHeaders[name] = string.Join(",", values);
        expectedBytes = response.Content.Headers.ContentLength ?? 0;
        Body = await ReadBody(await response.Content.ReadAsStreamAsync(abort.Token));
        Status = (int)response.StatusCode;
    }

    async Task<byte[]> ReadBody(Stream stream)
    {
        using var digest = digestKind is { } kind ? IncrementalHash.CreateHash(kind) : null;
        var body = await ReadBody(stream, expectedBytes, digest, count =>
        {
            Interlocked.Add(ref receivedBytes, count);
            RestartTimeout();
        }, abort.Token);
        if (digest != null) BodyDigest = Convert.ToHexStringLower(digest.GetHashAndReset());
        return body;
    }

    // A body whose length the answer gives is read into one array of that length, rather than into a buffer that grows by doubling
    // and is copied at the end. The length is believed only up to a point, so that a wrong header cannot ask for a huge array. The
    // chunk that each read lands in is borrowed from the shared pool, as a download is read while the game loads and its garbage
    // would otherwise outlive the load.
    internal static async Task<byte[]> ReadBody(Stream stream, long expectedBytes, IncrementalHash? digest, Action<int> received,
        CancellationToken cancel)
    {
        using var body = new MemoryStream(expectedBytes is > 0 and <= LargestKnownBody ? (int)expectedBytes : 0);
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            while (await stream.ReadAsync(chunk.AsMemory(0, ChunkBytes), cancel) is > 0 and var count)
            {
                body.Write(chunk, 0, count);
                digest?.AppendData(chunk, 0, count);
                received(count);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        return body.Length == body.Capacity && body.TryGetBuffer(out var whole) && whole.Count == whole.Array!.Length ? whole.Array : body.ToArray();
    }

    // A request that the network leaves unanswered is given up in the machine's time: the game's time stands still in a stall.
#pragma warning disable RS0030
    void RestartTimeout() => abort.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
#pragma warning restore RS0030
}
