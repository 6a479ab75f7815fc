/*
 * Carries login fields as plain data; texts may be null, while plat and oauth_type start at 0.
 */
namespace Greenvine.Game;

/// <summary>The account platform's login ticket.</summary>
[WireRecord]
public class ZKTRequest
{
    public string? sno;
    public string? ticket;
    public int plat;
    public string? guid;
    public int oauth_type;
    public string? channelName;
    public string? sdk;
    public string? uin;
    public string? sess;
}
