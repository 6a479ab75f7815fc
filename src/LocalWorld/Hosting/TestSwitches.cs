using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using System.Globalization;

namespace Greenvine.LocalWorld;

/// <summary>Ways for a test in the same process to make the world misbehave. Nothing from outside reaches them.</summary>
/// <remarks>A path names the end of an address, such as "home/Enter" or "assetHeader.dat".</remarks>
public sealed class TestSwitches
{
    /// <summary>Tells a client on a virtual clock how long to hold an answer back.</summary>
    public const string HoldHeader = "X-Hold-Milliseconds";

    readonly List<Mishap> pending = [];

    enum MishapKind
    {
        Refuse,
        Drop,
        Delay,
        Damage,
        Garble,
        Tamper,
    }

    public bool Maintenance { get; set; }
    public bool Stopped { get; set; }
    public bool ForcedUpdate { get; set; }

    /// <summary>When set, the comma-separated store addresses that the server information names in place of the usual ones.</summary>
    public string? StoreAddresses { get; set; }

    /// <summary>When set, receives the path of every request.</summary>
    public ConcurrentQueue<string>? RequestLog { get; set; }

    /// <summary>
    /// When set, receives the address of every action's sender as the world takes it up, in the order in which the world's one lock was
    /// handed on to them.
    /// </summary>
    public ConcurrentQueue<string>? ServedLog { get; set; }

    /// <summary>When set, receives every action request whole, as it came, so that a test can send it again. Kept in memory only.</summary>
    public ConcurrentQueue<SentRequest>? Recorder { get; set; }

    /// <summary>
    /// When set, is given every action request of a signed-in player before the world carries it out, with a way to try it and others
    /// like it on the world as it stands, keeping nothing of them.
    /// </summary>
    public Action<ActionTrial>? Trial { get; set; }

    /// <summary>Answers an action with an error code and a dialog, without running it.</summary>
    public void Refuse(string path, int code = Refusal.General, string message = "伺服器拒絕了這項要求。", int times = 1) =>
        Plan(new(MishapKind.Refuse, path, code, message), times);

    /// <summary>Takes back the refusals planned and not yet met.</summary>
    public void WithdrawRefusals()
    {
        lock (pending)
            pending.RemoveAll(mishap => mishap.Kind == MishapKind.Refuse);
    }

    /// <summary>Serves the request, then closes the connection in the middle of the answer.</summary>
    public void Drop(string path, int times = 1) => Plan(new(MishapKind.Drop, path), times);

    public void Delay(string path, TimeSpan delay, int times = 1) => Plan(new(MishapKind.Delay, path, (int)delay.TotalMilliseconds), times);

    /// <summary>Serves the request, but delivers only the first half of the answer as if that were all.</summary>
    public void Damage(string path, int times = 1) => Plan(new(MishapKind.Damage, path), times);

    /// <summary>Serves the request, but spoils a few bytes of the answer, chosen by the seed.</summary>
    public void Garble(string path, int seed, int times = 1) => Plan(new(MishapKind.Garble, path, seed), times);

    /// <summary>Spoils a few bytes of the next request that has a body, chosen by the seed, before the world reads it.</summary>
    public void Tamper(string path, int seed, int times = 1) => Plan(new(MishapKind.Tamper, path, seed), times);

    /// <summary>Changes a few bytes of a message at random: flips bits, sets them to edge values, or cuts or repeats a stretch.</summary>
    public static byte[] Mutate(byte[] bytes, Random chance)
    {
        if (bytes.Length == 0) return [(byte)chance.Next(256)];

        var mutated = new List<byte>(bytes);
        for (var changes = 1 + chance.Next(4); changes > 0 && mutated.Count > 0; changes--)
        {
            var at = chance.Next(mutated.Count);
            switch (chance.Next(5))
            {
                case 0: mutated[at] ^= (byte)(1 << chance.Next(8)); break;
                case 1: mutated[at] = chance.GetItems<byte>([0x00, 0x7F, 0x80, 0xFF, 0xC1, 0xDD, 0xDF, 0xC6], 1)[0]; break;
                case 2: mutated.RemoveRange(at, Math.Min(mutated.Count - at, 1 + chance.Next(8))); break;
                case 3: mutated.InsertRange(at, mutated.GetRange(at, Math.Min(mutated.Count - at, 1 + chance.Next(8)))); break;
                default: mutated[at] = (byte)chance.Next(256); break;
            }
        }
        return [.. mutated];
    }

    internal void ThrowIfRefused(string path)
    {
        if (Stopped)
            throw new Refusal("伺服器已停止服務。", NetworkDefine.ServerStopped);

        if (Maintenance)
            throw new Refusal("伺服器維護中。", NetworkDefine.ServerInMaintenance);

        if (Take(MishapKind.Refuse, path) is { } refusal)
            throw new Refusal(refusal.Message, refusal.Number);
    }

    internal async Task Disturb(HttpContext http, RequestDelegate serve)
    {
        var path = http.Request.Path.Value ?? "";
        RequestLog?.Enqueue(path);
        if (Take(MishapKind.Delay, path) is { } delay)
            http.Response.Headers[HoldHeader] = delay.Number.ToString(CultureInfo.InvariantCulture);

        if (HttpMethods.IsPost(http.Request.Method) && Take(MishapKind.Tamper, path) is { } tamper)
        {
            using var read = new MemoryStream();
            await http.Request.Body.CopyToAsync(read);
            var body = Mutate(read.ToArray(), new Random(tamper.Number));
            http.Request.Body = new MemoryStream(body);
            http.Request.ContentLength = body.Length;
        }

        if (Recorder != null && HttpMethods.IsPost(http.Request.Method) && path.StartsWith(GameServer.BasePath, StringComparison.Ordinal))
            serve = await Record(http, serve, path, Recorder);

        if (Take(MishapKind.Garble, path) is { } garble)
            await ServeGarbled(http, serve, new Random(garble.Number));
        else if ((Take(MishapKind.Drop, path) ?? Take(MishapKind.Damage, path)) is { } mishap)
            await ServeHalf(http, serve, claimWhole: mishap.Kind == MishapKind.Drop);
        else
            await serve(http);
    }

    static async Task<RequestDelegate> Record(HttpContext http, RequestDelegate serve, string path, ConcurrentQueue<SentRequest> recorder)
    {
        using var read = new MemoryStream();
        await http.Request.Body.CopyToAsync(read);
        var body = read.ToArray();
        http.Request.Body = new MemoryStream(body);
        var forAUser = ServerAction.ByPath.GetValueOrDefault(path[GameServer.BasePath.Length..]) is { NeedsUser: true };
        var sent = new SentRequest(path, http.Request.ContentType ?? "", http.Request.Headers.Cookie.ToString(), body, forAUser);
        recorder.Enqueue(sent);
        return async context =>
        {
            var wire = context.Response.Body;
            using var answer = new MemoryStream();
            context.Response.Body = answer;
            await serve(context);
            context.Response.Body = wire;
            sent.Answer = answer.ToArray();
            await wire.WriteAsync(sent.Answer);
        };
    }

    // The server closes the connection on an answer that is shorter than it claims.
    static async Task ServeHalf(HttpContext http, RequestDelegate serve, bool claimWhole)
    {
        var wire = http.Response.Body;
        using var answer = new MemoryStream();
        http.Response.Body = answer;
        await serve(http);

        var half = answer.ToArray()[..(int)(answer.Length / 2)];
        http.Response.Body = wire;
        http.Response.ContentLength = claimWhole ? answer.Length : half.Length;
        await wire.WriteAsync(half);
    }

    static async Task ServeGarbled(HttpContext http, RequestDelegate serve, Random chance)
    {
        var wire = http.Response.Body;
        using var answer = new MemoryStream();
        http.Response.Body = answer;
        await serve(http);

        var garbled = Mutate(answer.ToArray(), chance);
        http.Response.Body = wire;
        http.Response.ContentLength = garbled.Length;
        await wire.WriteAsync(garbled);
    }

    void Plan(Mishap mishap, int times)
    {
        lock (pending)
            pending.AddRange(Enumerable.Repeat(mishap, times));
    }

    Mishap? Take(MishapKind kind, string path)
    {
        lock (pending)
        {
            var mishap = pending.Find(planned => planned.Kind == kind && path.EndsWith(planned.Path, StringComparison.Ordinal));
            return mishap != null && pending.Remove(mishap) ? mishap : null;
        }
    }

    /// <summary>An action request as it came over HTTP, and the answer that it got.</summary>
    /// <param name="ForAUser">Whether the path's action acts for a signed-in user, which the title's actions do not.</param>
    public sealed record SentRequest(string Path, string ContentType, string Cookie, byte[] Body, bool ForAUser)
    {
        public byte[] Answer { get; set; } = [];
    }

    sealed record Mishap(MishapKind Kind, string Path, int Number = 0, string Message = "");
}
