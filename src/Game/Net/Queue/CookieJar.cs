namespace Greenvine.Game;

/// <summary>The game server's session and routing cookies, kept in one preference; never to be logged.</summary>
public static class CookieJar
{
    public const string PreferenceKey = "Cookie";

    static readonly string[] KeptCookies = ["JSESSIONID=", "PVDRSID=", "route="];

    /// <summary>The value of the "Cookie" request header; empty when there is none.</summary>
    public static string Header => Preferences.GetString(PreferenceKey);

    public static void Store(string setCookieHeader)
    {
        Preferences.SetString(PreferenceKey, Merge(Header, setCookieHeader));
        Preferences.Save();
    }

    public static string Merge(string jar, string setCookieHeader)
    {
        var pieces = jar.Split([',', ';']).ToList();
        foreach (var piece in setCookieHeader.Split([',', ';'], StringSplitOptions.TrimEntries))
        {
            if (Array.Find(KeptCookies, name => piece.StartsWith(name, StringComparison.Ordinal)) is { } key)
                pieces.ReplaceOrAdd(piece, stored => stored.StartsWith(key, StringComparison.Ordinal));
        }

        return string.Join(';', pieces.SkipWhile(string.IsNullOrEmpty));
    }
}
