using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>How a route is held to its sender's pace, named by every route as it is mapped (<see cref="RouteMeters.Metered"/>).</summary>
public enum RouteMeter
{
    /// <summary>
    /// The route spends its sender's turns itself (<see cref="PlayerTurns"/>) before it does any work, and answers a sender past them in
    /// its own form: the game's actions, the gift codes, the relay's sockets.
    /// </summary>
    PlayerTurns,

    /// <summary>What the world serves as it stands (content files, pages): paced by its address's share of what the world serves.</summary>
    Served,

    /// <summary>Only a launcher on this machine that shows the world's own key, which the route checks before anything else.</summary>
    Launcher,
}

static class RouteMeters
{
    /// <summary>Names how the route is metered; the gate (<see cref="RouteGate"/>) refuses every route that does not.</summary>
    public static TBuilder Metered<TBuilder>(this TBuilder route, RouteMeter meter) where TBuilder : IEndpointConventionBuilder =>
        route.WithMetadata(new RouteGate.Metered(meter));
}

/// <summary>What the world serves to one address, at once and over time, past which the address waits for its share.</summary>
/// <param name="Burst">Bytes that an address is served one after another with none earned back: several first downloads of all content.</param>
/// <param name="PerSecond">Bytes that an address earns back each second, up to <paramref name="Burst"/>.</param>
/// <param name="AtOnce">Requests of one address that are served at once; the rest wait in their order.</param>
/// <param name="Waiting">Requests of one address that wait at once; past it, one more is answered 503.</param>
/// <param name="InAll">Requests of every address together that are served at once; past it, the addresses served least go first.</param>
public sealed record ServedLimits(long Burst, long PerSecond, int AtOnce, int Waiting, int InAll = 32)
{
    public static ServedLimits Standard { get; } = new(512L << 20, 16L << 20, 4, 64);

    /// <summary>What each request counts for besides the bytes of its answer, so that a flood of small pages is paced too.</summary>
    public const int PerRequest = 16 << 10;
}

/// <summary>
/// Every request of every listener passes here before its route: a route that names no <see cref="RouteMeter"/> is refused, a body
/// that has not come in whole by <see cref="WorldLimits.BodyDeadline"/> is cut off, whatever the route reads it with, and what the world
/// serves as it stands is paced by its address's share (<see cref="ServedLimits"/>): a crowd of fetches from one address waits for its
/// own share and never takes another's, nor the time of the world's actions.
/// </summary>
sealed class RouteGate(ServedLimits limits, TimeProvider clock, Action<string> notice)
{
    public const string TooMany = "送出的要求太多了，請稍後再試。";

    public sealed record Metered(RouteMeter Meter);

    readonly Lock gate = new();

    // What each address (by its line) has left of its share and when that was counted, with its requests served and waiting.
    readonly Dictionary<string, Line> lines = [];

    sealed class Line
    {
        public double Left;
        public DateTimeOffset At;
        public int Serving;
        public readonly LinkedList<(TaskCompletionSource Place, long Came)> Waiting = [];
    }

    // What every line together is served at once, and how many requests have come to wait, which orders those that wait.
    int serving;
    long came;

    /// <summary>The most requests that it has served at once, of every address together.</summary>
    public int MostServedAtOnce { get; private set; }

    public async Task Pass(HttpContext http, RequestDelegate next)
    {
        if (http.GetEndpoint() is not { } endpoint)
        {
            await next(http);
            return;
        }

        if (endpoint.Metadata.GetMetadata<Metered>() is not { } metered)
        {
            notice($"A route that names no meter was refused: {endpoint.DisplayName}");
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            return;
        }

        using var late = new CancellationTokenSource(WorldLimits.BodyDeadline, clock);
        var body = http.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: true } ? new DeadlineBody(http.Request.Body, late.Token) : null;
        if (body != null) http.Request.Body = body;
        try
        {
            if (metered.Meter == RouteMeter.Served)
                await Serve(http, next);
            else
                await next(http);

            // What the route did not read of the body is passed over after the answer is out, within the same deadline, and not left
            // for the server to drain as long as it trickles; an answer that closes its connection drains nothing.
            if (body is { IsDone: false } && !http.RequestAborted.IsCancellationRequested
                && !string.Equals(http.Response.Headers.Connection, "close", StringComparison.OrdinalIgnoreCase))
            {
                await http.Response.CompleteAsync();
                var unread = new byte[4096];
                while (await body.ReadAsync(unread) > 0) { }
            }
        }
        catch (OperationCanceledException) when (late.IsCancellationRequested && !http.RequestAborted.IsCancellationRequested)
        {
            http.Abort();
        }
        catch (BadHttpRequestException) when (body is { IsDone: false })
        {
            // Longer than the route takes, as the server counts it while it is passed over.
            http.Abort();
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // The sender went away while it waited for its share or its place: there is nobody to answer.
        }
    }

    async Task Serve(HttpContext http, RequestDelegate next)
    {
        // An address waits for its share before it takes a place, so that a line in debt holds none of the places of all while it waits;
        // what its answers write goes on its debt, which its next request waits out.
        // A request that waited for its place while the others' answers put the line in debt gives the place back and waits that out
        // too, so that a crowd is served its share and not one whole answer more for each request that waited beside it.
        var key = SenderLines.LineOf(AccountMaking.SenderOf(GameServer.AddressOf(http)));
        Line? line;
        for (var cost = ServedLimits.PerRequest; ; cost = 0)
        {
            await Spend(LineOf(key), cost, http.RequestAborted);
            line = await Enter(key, http.RequestAborted);
            if (line == null)
            {
                http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                await http.Response.WriteAsync(TooMany);
                return;
            }

            if (CountOn(line, 0) >= 0)
                break;
            Leave(line);
        }

        try
        {
            http.Response.Body = new PacedBody(http.Response.Body, bytes => CountOn(line, bytes));
            await next(http);
        }
        finally
        {
            Leave(line);
        }
    }

    /// <summary>A place among the address's requests served at once, in the order they came; none when too many wait already.</summary>
    async Task<Line?> Enter(string key, CancellationToken cancellation)
    {
        TaskCompletionSource waiter;
        LinkedListNode<(TaskCompletionSource Place, long Came)> place;
        Line line;
        lock (gate)
        {
            line = LineOf(key);

            if (line.Serving < limits.AtOnce && line.Waiting.Count == 0 && serving < limits.InAll)
            {
                (line.Serving, serving) = (line.Serving + 1, serving + 1);
                MostServedAtOnce = Math.Max(MostServedAtOnce, serving);
                return line;
            }

            if (line.Waiting.Count >= limits.Waiting)
                return null;
            waiter = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            place = line.Waiting.AddLast((waiter, ++came));
        }

        using (cancellation.Register(() =>
        {
            lock (gate)
                if (place.List != null) { line.Waiting.Remove(place); waiter.TrySetCanceled(); }
        }))
        {
            await waiter.Task;
        }

        return line;
    }

    void Leave(Line line)
    {
        lock (gate)
        {
            (line.Serving, serving) = (line.Serving - 1, serving - 1);
            HandOn();
        }
    }

    /// <summary>
    /// Under the lock: gives the places that are free to those that wait, each to the line that is served the least at once, and of
    /// those to the one that has waited longest, so that a crowd of one line waits behind every other line's first.
    /// </summary>
    void HandOn()
    {
        while (serving < limits.InAll)
        {
            Line? next = null;
            foreach (var line in lines.Values)
            {
                if (line.Waiting.First is not { } first || line.Serving >= limits.AtOnce) continue;
                if (next == null || line.Serving < next.Serving || (line.Serving == next.Serving && first.Value.Came < next.Waiting.First!.Value.Came))
                    next = line;
            }

            if (next == null) return;
            var place = next.Waiting.First!.Value.Place;
            next.Waiting.RemoveFirst();
            (next.Serving, serving) = (next.Serving + 1, serving + 1);
            MostServedAtOnce = Math.Max(MostServedAtOnce, serving);
            place.TrySetResult();
        }
    }

    Line LineOf(string key)
    {
        lock (gate)
        {
            if (lines.TryGetValue(key, out var line))
                return line;
            if (lines.Count > 1024) ForgetIdle();
            return lines[key] = new Line { Left = limits.Burst, At = clock.GetUtcNow() };
        }
    }

    /// <summary>Takes the bytes of the address's share, and waits on the world's clock until the address is out of debt.</summary>
    async Task Spend(Line line, long bytes, CancellationToken cancellation)
    {
        CountOn(line, bytes);
        while (true)
        {
            var left = CountOn(line, 0);
            if (left >= 0) return;
            await Task.Delay(TimeSpan.FromSeconds(-left / limits.PerSecond), clock, cancellation);
        }
    }

    /// <summary>Counts the bytes on the address's share, with what it has earned back by now; gives what it has left.</summary>
    double CountOn(Line line, long bytes)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            line.Left = Math.Min(limits.Burst, line.Left + Math.Max((now - line.At).TotalSeconds, 0) * limits.PerSecond) - bytes;
            line.At = now;
            return line.Left;
        }
    }

    // Under the lock: the lines that serve nothing and have earned back their whole share are as new ones.
    void ForgetIdle()
    {
        var now = clock.GetUtcNow();
        foreach (var (key, line) in lines.ToList())
            if (line.Serving == 0 && line.Waiting.Count == 0 && line.Left + (now - line.At).TotalSeconds * limits.PerSecond >= limits.Burst)
                lines.Remove(key);
    }

    /// <summary>A request's body that may be read only until its deadline; past it, every read is cancelled.</summary>
    sealed class DeadlineBody(Stream inner, CancellationToken deadline) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        /// <summary>Whether the body has been read to its end.</summary>
        public bool IsDone { get; private set; }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellation, deadline);
            var read = await inner.ReadAsync(buffer, either.Token);
            IsDone |= read == 0 && buffer.Length > 0;
            return read;
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

        public override int Read(byte[] buffer, int offset, int count)
        {
            deadline.ThrowIfCancellationRequested();
            var read = inner.Read(buffer, offset, count);
            IsDone |= read == 0 && count > 0;
            return read;
        }

        public override void Flush() => inner.Flush();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>An answer whose every write counts its bytes on the address's share.</summary>
    sealed class PacedBody(Stream inner, Func<long, double> charge) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellation = default)
        {
            charge(buffer.Length);
            return inner.WriteAsync(buffer, cancellation);
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException("Answers are written asynchronously.");
        public override Task FlushAsync(CancellationToken cancellation) => inner.FlushAsync(cancellation);
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
