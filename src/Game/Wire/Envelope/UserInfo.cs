namespace Greenvine.Game;

/// <summary>The signed-in player.</summary>
[WireRecord]
public class UserInfo
{
    public long ID;
    public string CD; // Customer code.
    [PlayerText]
    public string NA;
}
