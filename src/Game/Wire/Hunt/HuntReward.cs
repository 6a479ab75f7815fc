namespace Greenvine.Game;

/// <summary>The rewards of an exploration.</summary>
[WireRecord]
public class HuntReward
{
    public List<PresentItemInfo> TRS; // The featured treasures.
    public List<PresentItemInfo> ITM;
    public int EXP;
    public List<DfCntInfo> WTH;
}
