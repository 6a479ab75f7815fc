namespace Greenvine.Game;

/// <summary>An amount of one currency that was paid.</summary>
[WireRecord]
public class PriceInfo
{
    public int DF;
    public int CNT;
}
