using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace Greenvine.LocalWorld;

/// <summary>
/// The game server's HTTP face: a multipart form in, a MessagePack envelope out. A URL-encoded form whose request is JSON, without a
/// session, is taken too: developer tools post those.
/// </summary>
static class GameServer
{
    public const string BasePath = "/vqserver/krn/api/";

    [Routes]
    static void Map(IEndpointRouteBuilder routes, WorldHost host)
    {
        foreach (var path in TitleActions.AsItStands)
            routes.MapPost(BasePath + path, http => ServeAsItStands(http, path, host)).Metered(RouteMeter.Served);
        routes.MapPost(BasePath + "{**action}", http => Serve(http, host.Runner, host.Service<PlayerTurns>())).Metered(RouteMeter.PlayerTurns);
    }

    /// <summary>
    /// One of the title's requests that the world serves as it stands: paced by its address's share of what is served (the gate waits
    /// for it, <see cref="RouteGate"/>), held to its record's length like every action, and answered without a turn.
    /// </summary>
    static async Task ServeAsItStands(HttpContext http, string path, WorldHost host)
    {
        var most = RequestBounds.MostPostedFor(ServerAction.ByPath[path].RequestType, true);
        if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } bodySize) bodySize.MaxRequestBodySize = most;
        if (http.Request.ContentLength > most)
        {
            await Unread(http, WordFilter.TooMany, tooLong: true);
            return;
        }

        if (await ReadWhole(http, path, most) is not (true, var posted)) return;
        byte[] answer;
        try
        {
            var request = posted?.Request(http.Request);
            answer = request != null ? host.Runner.AnswerAsItStands(request, host.Clock.Now) : ActionRunner.Encode(Refusal.Malformed());
        }
        catch (Refusal refusal)
        {
            answer = ActionRunner.Encode(refusal);
        }

        await Answer(http, answer);
    }

    /// <summary>
    /// Judges the request by its path, its length and its sender's pace before it reads any of its body: one longer than what its action's
    /// record honestly carries (<see cref="RequestBounds.MostPostedFor"/>), by the length it declares or as it comes in, and one past its
    /// sender's pace, are refused at once and their connection closed, unread; but a ticket without a session, as short as a ticket is,
    /// is read first, so that one whose token the world knows is judged by its account's pace (<see cref="PlayerTurns.AccountOfToken"/>). Then it reads the whole request, within
    /// <see cref="WorldLimits.BodyDeadline"/>, and only then takes its turn: a body that trickles in holds no turn that its address's or its
    /// player's other requests wait for, and one that has not come in time is cut off (by <see cref="RouteGate"/>). Nothing of the body is converted or decoded before
    /// its turn, but such a ticket's token: a request written as JSON is converted once it has its turn, and one that carries more than its record honestly holds
    /// (<see cref="RequestBounds"/>) is refused then, before the world's transaction.
    /// </summary>
    static async Task Serve(HttpContext http, ActionRunner runner, PlayerTurns turns)
    {
        var path = (string?)http.Request.RouteValues["action"] ?? "";
        var action = ServerAction.ByPath.GetValueOrDefault(path);
        var most = RequestBounds.MostPostedFor(action?.RequestType, action != null);
        if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } bodySize) bodySize.MaxRequestBodySize = most;
        if (http.Request.ContentLength > most)
        {
            await Unread(http, WordFilter.TooMany, tooLong: true);
            return;
        }

        var secret = SessionCookie.SecretIn(http.Request.Headers.Cookie);

        // A ticket without a session, short as a ticket is, is read first: one whose token the world knows takes its account's turns.
        var (posted, signingIn, isRead) = ((Posted?)null, (string?)null, false);
        if (action?.RequestType == typeof(ZKTRequest) && !turns.IsLive(secret) && http.Request.ContentLength <= MostTicketPosted)
        {
            if (await ReadWhole(http, path, most) is not (true, var early)) return;
            (posted, isRead) = (early, true);
            signingIn = posted?.Body is { } body && WireCodec.TryDecode<ZKTRequest>(body, out var ticket) ? turns.AccountOfToken(ticket.sess) : null;
        }

        if (turns.Spend(secret, AddressOf(http), signingIn) is { } tooFast)
        {
            await Unread(http, tooFast);
            return;
        }

        if (!isRead)
        {
            if (await ReadWhole(http, path, most) is not (true, var read)) return;
            posted = read;
        }

        using var turn = await turns.Take(secret, AddressOf(http), http.RequestAborted, signingIn);
        if (turn == null)
        {
            await Answer(http, ActionRunner.Encode(new Refusal(PlayerTurns.TooMany)));
            return;
        }

        byte[] answer;
        StoredSession? opened = null;
        try
        {
            var request = posted?.Request(http.Request);
            (answer, opened) = request != null ? runner.Run(request) : (ActionRunner.Encode(Refusal.Malformed()), null);
        }
        catch (Refusal refusal)
        {
            answer = ActionRunner.Encode(refusal);
        }

        if (opened != null)
        {
            turns.Begin(opened.Secret, opened.AccountKey);
            if (opened.TokenHash is { } token) turns.KnowToken(token, opened.AccountKey);
            http.Response.Headers.SetCookie = SessionCookie.HeaderFor(opened.Secret);
        }

        await Answer(http, answer);
    }

    /// <summary>The longest that a ticket is honestly posted: its few short texts in the form, with room to spare.</summary>
    const int MostTicketPosted = 8 << 10;

    /// <summary>
    /// Reads the request whole; none when it was cut off (its deadline is the gate's, which every route passes, <see cref="RouteGate"/>)
    /// or refused for its length, which is then answered.
    /// </summary>
    static async Task<(bool IsIn, Posted? Posted)> ReadWhole(HttpContext http, string path, int most)
    {
        try
        {
            return (true, await Read(http.Request, path, most, http.RequestAborted));
        }
        catch (OperationCanceledException)
        {
            http.Abort();
            return (false, null);
        }
        catch (BadHttpRequestException tooLong) when (tooLong.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            await Unread(http, WordFilter.TooMany);
            return (false, null);
        }
    }

    /// <summary>
    /// Refuses a request without reading its body, and closes its connection once the answer is out: one that declares a body longer than
    /// its action takes is cut off at once, nothing of it read; the rest of a body of an honest length is passed over as it comes, for a
    /// few seconds at most, so that the client reads the answer.
    /// </summary>
    static async Task Unread(HttpContext http, string why, bool tooLong = false)
    {
        http.Response.Headers.Connection = "close";
        if (tooLong)
        {
            // Kestrel refuses a body past the request's bound as it starts to read it, and then reads none of it: the connection closes
            // once the answer is out, with no draining of what the client would send
            try
            {
                _ = await http.Request.Body.ReadAsync(new byte[1]);
            }
            catch (BadHttpRequestException)
            {
            }
        }

        await Answer(http, ActionRunner.Encode(new Refusal(why)));
    }

    internal static string AddressOf(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "";

    static async Task Answer(HttpContext http, byte[] answer)
    {
        http.Response.ContentType = "application/x-msgpack";
        http.Response.ContentLength = answer.Length;
        await http.Response.Body.WriteAsync(answer);
    }

    /// <summary>A request as it was posted, its body not yet converted: the wire form's two parts, or the JSON that developer tools write.</summary>
    sealed record Posted(string Path, byte[] Header, byte[]? Body, string? Json)
    {
        /// <summary>The request in its wire form; refused when the JSON is malformed or carries more than its record honestly holds.</summary>
        public ActionRequest Request(HttpRequest http) =>
            new(Path, Header, Body ?? JsonRequest(Path, Json ?? ""), SessionCookie.SecretIn(http.Headers.Cookie), $"{http.Scheme}://{http.Host}",
                AddressOf(http.HttpContext));
    }

    /// <summary>
    /// Reads the request's form, held in memory whole up to the most that the action's request may be: a part of it is never written to
    /// a file on the way, and a form that grows past that is refused as it comes in.
    /// </summary>
    static async Task<Posted?> Read(HttpRequest request, string path, int most, CancellationToken deadline)
    {
        if (!request.HasFormContentType)
            return null;

        try
        {
            var form = await request.ReadFormAsync(
                new FormOptions { MemoryBufferThreshold = most, BufferBodyLengthLimit = most, MultipartBodyLengthLimit = most, ValueLengthLimit = most },
                deadline);
            return form.Files.Count == 0 && form.TryGetValue("req", out var json)
                ? new Posted(path, WireCodec.Encode(new Session()), null, json.ToString())
                : new Posted(path, await BytesOf(form.Files["ses"]), await BytesOf(form.Files["req"]), null);
        }
        catch (Exception cause) when (cause is IOException and not BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge } or InvalidDataException)
        {
            return null;
        }
    }

    static byte[] JsonRequest(string path, string json) =>
        ServerAction.ByPath.GetValueOrDefault(path) is { } action ? action.EncodeJsonRequest(json) : [];

    static async Task<byte[]> BytesOf(IFormFile? part)
    {
        if (part == null)
            return [];

        var bytes = new byte[part.Length];
        await using var stream = part.OpenReadStream();
        await stream.ReadExactlyAsync(bytes);
        return bytes;
    }
}
