namespace Greenvine.Game;

/// <summary>A reward for buying a sale a number of times.</summary>
[WireRecord]
public class PurchaseBenefit
{
    public int SELL_ID;
    public int PUR_CNT;
    public int REWARD_ID;
}
