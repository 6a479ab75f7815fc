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
    /// holds no turn that its address's or its player's other requests wait for, and one that has not come in time is cut off.
    /// </summary>
    static async Task Serve(HttpContext http, ActionRunner runner, PlayerTurns turns, TimeProvider clock)
    {
        ActionRequest? request;
        using (var late = new CancellationTokenSource(WorldLimits.BodyDeadline, clock))
        using (var deadline = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, late.Token))
        {
            try
            {
                request = await Read(http.Request, deadline.Token);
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

        var (answer, opened) = request != null ? runner.Run(request) : (ActionRunner.Encode(Refusal.Malformed()), null);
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

    static async Task<ActionRequest?> Read(HttpRequest request, CancellationToken deadline)
    {
        if (!request.HasFormContentType)
            return null;

        try
        {
            var form = await request.ReadFormAsync(deadline);
            var path = (string?)request.RouteValues["action"] ?? "";
            var (header, body) = form.Files.Count == 0 && form.TryGetValue("req", out var json)
                ? (WireCodec.Encode(new Session()), JsonRequest(path, json.ToString()))
                : (await BytesOf(form.Files["ses"]), await BytesOf(form.Files["req"]));
            return new ActionRequest(path, header, body, SessionCookie.SecretIn(request.Headers.Cookie), $"{request.Scheme}://{request.Host}",
                AddressOf(request.HttpContext));
        }
        catch (Exception cause) when (cause is IOException or InvalidDataException or Refusal)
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
