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
}
