namespace Greenvine.Game;

/// <summary>The tabs of the goods shop.</summary>
[WireRecord]
public class ShopComInfoList
{
    public List<ShopComInfo> CTG;
}

[WireRecord]
public sealed class ShopComInfoResponse : ResponseData<ShopComInfoList>;
