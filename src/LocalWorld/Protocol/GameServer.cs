using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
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
    static void Map(IEndpointRouteBuilder routes, WorldHost host) =>
        routes.MapPost(BasePath + "{**action}", http => Serve(http, host.Runner, host.Service<PlayerTurns>(), host.Options.Clock));

    /// <summary>
    /// Reads the whole request first, within <see cref="WorldLimits.BodyDeadline"/>, and only then takes its turn: a body that trickles in
    /// holds no turn that its address's or its player's other requests wait for, and one that has not come in time is cut off. Nothing of
    /// the body is converted or decoded before its turn: a request written as JSON is converted once the pace lets it through, and one that
    /// carries more than its record honestly holds (<see cref="RequestBounds"/>) is refused then, before the world's transaction.
    /// </summary>
    static async Task Serve(HttpContext http, ActionRunner runner, PlayerTurns turns, TimeProvider clock)
    {
        Posted? posted;
        using (var late = new CancellationTokenSource(WorldLimits.BodyDeadline, clock))
        using (var deadline = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, late.Token))
        {
            try
            {
                posted = await Read(http.Request, deadline.Token);
            }
            catch (OperationCanceledException)
            {
                http.Abort();
                return;
            }
        }

        var secret = SessionCookie.SecretIn(http.Request.Headers.Cookie);
        if (turns.Spend(secret, AddressOf(http)) is { } tooFast)
        {
            await Answer(http, ActionRunner.Encode(new Refusal(tooFast)));
            return;
        }

        using var turn = await turns.Take(secret, AddressOf(http), http.RequestAborted);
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
            http.Response.Headers.SetCookie = SessionCookie.HeaderFor(opened.Secret);
        }

        await Answer(http, answer);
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

    static async Task<Posted?> Read(HttpRequest request, CancellationToken deadline)
    {
        if (!request.HasFormContentType)
            return null;

        try
        {
            var form = await request.ReadFormAsync(deadline);
            var path = (string?)request.RouteValues["action"] ?? "";
            return form.Files.Count == 0 && form.TryGetValue("req", out var json)
                ? new Posted(path, WireCodec.Encode(new Session()), null, json.ToString())
                : new Posted(path, await BytesOf(form.Files["ses"]), await BytesOf(form.Files["req"]), null);
        }
        catch (Exception cause) when (cause is IOException or InvalidDataException)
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
