namespace Greenvine.Game;

/// <summary>An exploration with the chances of the party that was set.</summary>
[WireRecord]
public class HuntMemberChoose
{
    public HuntInfo HUNT;
}

[WireRecord]
public sealed class HuntMemberChooseResponse : ResponseData<HuntMemberChoose>;
