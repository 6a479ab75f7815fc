namespace Greenvine.Game;

/// <summary>What it costs to take a quest.</summary>
[WireRecord]
public class CostInfo
{
    public DfCntInfo? WTH;
}
