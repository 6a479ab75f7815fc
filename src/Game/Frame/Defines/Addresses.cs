namespace Greenvine.Game;

/// <summary>The hosts that the client talks to, each as an origin without a trailing slash.</summary>
public static class Addresses
{
    const string Unconfigured = "https://greenvine.invalid";

    public static string GameServer { get; set; } = Unconfigured;

    /// <summary>The publisher's static pages: news, terms and help.</summary>
    public static string Pages { get; set; } = Unconfigured;

    /// <summary>The developer's site: the privacy policy and the support form.</summary>
    public static string Support { get; set; } = Unconfigured;

    public static string Store { get; set; } = Unconfigured;

    public static string SocialNetwork { get; set; } = Unconfigured;

    public static string MicroblogApi { get; set; } = Unconfigured;

    /// <summary>Points every address at one server.</summary>
    /// <exception cref="ArgumentException">The origin is neither https nor plain http on this machine.</exception>
    public static void UseOrigin(Uri origin)
    {
        if (origin.Scheme != Uri.UriSchemeHttps && !(origin.Scheme == Uri.UriSchemeHttp && origin.IsLoopback))
            throw new ArgumentException($"{origin} must be an https address; plain http is accepted on this machine only.");

        GameServer = Pages = Support = Store = SocialNetwork = MicroblogApi = origin.GetLeftPart(UriPartial.Authority);
    }

    /// <summary>
    /// Points every address at a server that has moved, also those that it handed out at the title, which would otherwise go on
    /// leading to where it no longer is. Addresses on other hosts stay as they are.
    /// </summary>
    /// <exception cref="ArgumentException">The origin is neither https nor plain http on this machine.</exception>
    public static void MoveTo(Uri origin)
    {
        var old = GameServer;
        UseOrigin(origin);
        GameDefine.sAPI_URL = Moved(GameDefine.sAPI_URL, old, GameServer);
        GameDefine.sWEB_URL = Moved(GameDefine.sWEB_URL, old, GameServer);
        GameDefine.sASSET_URL = Moved(GameDefine.sASSET_URL, old, GameServer);
    }

    static string Moved(string address, string from, string to) =>
        address == from || address.StartsWith(from + "/", StringComparison.Ordinal) ? to + address[from.Length..] : address;
}
