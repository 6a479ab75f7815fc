namespace Greenvine.Game;

/// <summary>The player's exploration parties, each with the exploration it is on.</summary>
[WireRecord]
public class HuntStatus
{
    public List<HuntInfo> STS;
}

[WireRecord]
public sealed class HuntStatusResponse : ResponseData<HuntStatus>;
