namespace Greenvine.Game;

/// <summary>The player's own profile, with every title held.</summary>
[WireRecord]
public class PlayerInfo : UserDetail
{
    public DegreeInfo[]? TTLS;
}

[WireRecord]
public sealed class ProfileInfoResponse : ResponseData<PlayerInfo>;
