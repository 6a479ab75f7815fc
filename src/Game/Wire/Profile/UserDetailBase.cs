namespace Greenvine.Game;

/// <summary>A player's public profile.</summary>
[WireRecord]
public class UserDetailBase
{
    public long UID;
    public string UCD;
    public string NA;
    public DegreeInfo? TTL;
    public string CMT;
    public int LAR;
    public string? LAT;
    public string? LLT;
}
