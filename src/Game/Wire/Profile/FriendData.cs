namespace Greenvine.Game;

/// <summary>Another player as an entry of a friend list or a search.</summary>
[WireRecord]
public class FriendData
{
    public long UID;
    public string UCD;
    [PlayerText]
    public string NA;
    public DegreeInfo? TTL;
    [PlayerText]
    public string? CMT;
    public string? LAP; // The room in which the player was last active.
    public int LAA; // That room's area.
    public string? LAD; // When the player was last active.
    public string? LLD; // When the player last logged in.
    public int LV;
    public int FRD; // An EFriendState value.
    public int IGN; // 1 when muted.
}

[WireRecord]
public sealed class FriendSearchResponse : ResponseData<FriendData>;
