namespace Greenvine.Game;

/// <summary>The server's clock and its current notices.</summary>
[WireRecord]
public class ServerInfo
{
    public int MODE;
    public string? TIME;
    public List<NoticeInfo>? NTC;
}
