/*
 * Answers GET requests under /content with files from the content folder's server subfolder; Map
 * fixes the root once, and Serve resolves each path against it.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Greenvine.LocalWorld;

/// <summary>Serves the version lists and bundles, and nothing outside their folder.</summary>
static class ContentServer
{
    public const string BasePath = "/content";

    [Routes]
    static void Map(IEndpointRouteBuilder routes, WorldHost host)
    {
        // The trailing separator matters to the prefix test in Serve: without it, a sibling folder
        // such as server2 would pass.
        var root = Path.GetFullPath(Path.Combine(host.Options.ContentFolder, "server")) + Path.DirectorySeparatorChar;
        routes.MapGet(BasePath + "/{**file}", http => Serve(http, root)).Metered(RouteMeter.Served);
    }

    static async Task Serve(HttpContext http, string root)
    {
        // Collapses ".." before the test below, so "../x" falls outside root and gets 404; an
        // absent path names the folder itself, also 404.
        var file = Path.GetFullPath((string?)http.Request.RouteValues["file"] ?? ".", root);
        if (!file.StartsWith(root, StringComparison.Ordinal) || !File.Exists(file))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        await using var content = File.OpenRead(file);
        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = content.Length;
        await content.CopyToAsync(http.Response.Body, http.RequestAborted);
    }
}
