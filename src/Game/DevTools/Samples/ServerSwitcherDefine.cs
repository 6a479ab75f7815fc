namespace Greenvine.Game;

/// <summary>The developer server environments. Nothing in the client reads them; the host is the configured game server's.</summary>
public static class ServerSwitcherDefine
{
    public enum Env { Develop, Dev1, Dev2, Dev3, Dev4, Dev5, Stg, Java, Master, Max }

    static readonly string[] Paths =
    [
        "/vqserver2/krn/api/", "/vqserver_dev1/krn/api/", "/vqserver_dev2/krn/api/", "/vqserver_dev3/krn/api/", "/vqserver_dev4/krn/api/",
        "/vqserver_dev5/krn/api/", "/vqserver/krn/api/", "/vqserver_java/krn/api/", "/vqserver/krn/api/",
    ];

    public static readonly string[] EnvNames = [.. Enum.GetNames<Env>().Take((int)Env.Max)];

    public static string[] ServerNames => [.. Paths.Select(path => Host + path)];

    /// <summary>The scheme and host of the configured game server, without a path.</summary>
    public static string Host => Uri.TryCreate(GameDefine.GetCurrentBaseURL(), UriKind.Absolute, out var address)
        ? address.GetLeftPart(UriPartial.Authority)
        : "";

    internal static IEnumerable<string> Hosts(int count) => Enumerable.Repeat(Host, count);
}
