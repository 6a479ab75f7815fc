namespace Greenvine.Game;

/// <summary>The tabs of the goods shop and of the gacha together.</summary>
[WireRecord]
public class ShopComList
{
    public ShopComInfo[]? COM;
    public ShopComInfo[]? GAC;
}
