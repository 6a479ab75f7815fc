namespace Greenvine.Game;

/// <summary>Where the game server is, and whether this client is too old for it.</summary>
[WireRecord]
public class TitleServerInfo
{
    public UrlInfo? URL;
    public int SFG; // 1 when the client must be updated.
    public string? shopHotAdress; // Comma-separated, the second part being the store page.

    [WireRecord]
    public class UrlInfo
    {
        public string API;
    }
}

[WireRecord]
public sealed class ServerInfoResponse : ResponseData<TitleServerInfo>;
