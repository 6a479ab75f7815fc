namespace Greenvine.Game;

/// <summary>Another player's profile, with the relation to the signed-in player.</summary>
[WireRecord]
public class FriendDetail : UserDetail
{
    public int FRD; // An EFriendState value.
    public int IGN; // Above 0 when muted.
}

[WireRecord]
public sealed class FriendProfileResponse : ResponseData<FriendDetail>;
