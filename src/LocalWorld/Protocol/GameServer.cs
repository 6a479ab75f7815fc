using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Greenvine.LocalWorld;

/// <summary>The game server's HTTP face: a multipart form in, a MessagePack envelope out.</summary>
static class GameServer
{
    public const string BasePath = "/vqserver/krn/api/";

    [Routes]
    static void Map(IEndpointRouteBuilder routes, WorldHost host) =>
        routes.MapPost(BasePath + "{**action}", http => Serve(http, host.Runner));

    static async Task Serve(HttpContext http, ActionRunner runner)
    {
        var request = await Read(http.Request);
        var (answer, newSecret) = request != null ? runner.Run(request) : (ActionRunner.Encode(Refusal.Malformed()), null);
        if (newSecret != null)
            http.Response.Headers.SetCookie = SessionCookie.HeaderFor(newSecret);

        http.Response.ContentType = "application/x-msgpack";
        http.Response.ContentLength = answer.Length;
        await http.Response.Body.WriteAsync(answer);
    }

    static async Task<ActionRequest?> Read(HttpRequest request)
    {
        if (!request.HasFormContentType)
            return null;

        try
        {
            var parts = (await request.ReadFormAsync()).Files;
            return new ActionRequest(
                (string?)request.RouteValues["action"] ?? "",
                await BytesOf(parts["ses"]),
                await BytesOf(parts["req"]),
                SessionCookie.SecretIn(request.Headers.Cookie),
                $"{request.Scheme}://{request.Host}");
        }
        catch (Exception cause) when (cause is IOException or InvalidDataException)
        {
            return null;
        }
    }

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
