/*
 * Writes a session's secret into a cookie header and finds it again among a request's cookies,
 * giving null when none has the prefix.
 */
namespace Greenvine.LocalWorld;

/// <summary>The cookie that carries a session's secret.</summary>
static class SessionCookie
{
    const string Prefix = "JSESSIONID=";

    public static string HeaderFor(string secret) => $"{Prefix}{secret}; Path=/; HttpOnly";

    public static string? SecretIn(string? cookieHeader) => cookieHeader?
        .Split(';', StringSplitOptions.TrimEntries)
        .FirstOrDefault(piece => piece.StartsWith(Prefix, StringComparison.Ordinal))?[Prefix.Length..];
}
