namespace Greenvine.Game;

/// <summary>The settings from which the key of protected files is derived; the client and the content builder must agree on them.</summary>
public static class ContentKeys
{
    public static string Password { get; } = Setting("GREENVINE_CONTENT_PASSWORD", "Gv7rT2mossQ9leaf");

    public static string Salt { get; } = Setting("GREENVINE_CONTENT_SALT", "h4Rb8ariumV1ne6S");

    static string Setting(string name, string fallback) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : fallback;
}
