namespace Greenvine.Game;

/// <summary>A summary of the goods shop and the gacha.</summary>
[WireRecord]
public class ShopInfo
{
    public int COM;
    public int GAC;
}

[WireRecord]
public sealed class ShopInfoResponse : ResponseData<ShopInfo>;
