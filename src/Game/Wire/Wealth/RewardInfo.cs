namespace Greenvine.Game;

/// <summary>One reward: an item or an amount of a currency.</summary>
[WireRecord]
public class RewardInfo
{
    public int TYPE; // 1 an item, 2 a currency.
    public int DF;
    public int CNT;
    public int QTY;
    public int TRT;
    public int LV;
}
