namespace Greenvine.LocalWorld.Tests;

/// <summary>Probe, not a test: the content server's paths, asked for files outside its folder.</summary>
public sealed class PathAttack : WorldTest
{
    [Fact(Explicit = true)]
    public void The_content_server_serves_nothing_outside_its_folder()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        string[] tries =
        [
            "/content/../tables/Goods/academy.yaml", "/content/..%2ftables%2fGoods%2facademy.yaml", "/content/%2e%2e/%2e%2e/world.lock",
            "/content/..%5c..%5cworld.db", "/content//etc/passwd", "/content/%2fetc%2fpasswd", "/content/....//....//etc/passwd",
            $"/content/{Uri.EscapeDataString(Path.Combine(DataFolder, "world.db"))}", "/content/%00", "/content/.%00./world.db",
        ];
        var lines = tries.Select(path =>
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(Host.Origin, path));
            using var answer = http.Send(request);
            return $"{path} -> {(int)answer.StatusCode} {answer.Content.Headers.ContentLength}";
        }).ToList();
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), "paths: " + string.Join("; ", lines) + "\n");
    }
}
