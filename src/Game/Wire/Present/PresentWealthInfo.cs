namespace Greenvine.Game;

/// <summary>An amount of one currency in a present or a reward.</summary>
[WireRecord]
public class PresentWealthInfo
{
    public int DF;
    public int CNT;
}
