namespace Greenvine.Game;

/// <summary>A reward of a login bonus or of a gacha benefit.</summary>
[WireRecord]
public class RewardInfoExt : RewardInfo
{
    public int PRC;
    public string? DESC;

    public RewardInfoExt()
    {
    }

    /// <summary>A random amount, 1 to 19, of that currency.</summary>
    public RewardInfoExt(int iWealth) => (TYPE, DF, CNT) = (2, iWealth, Dice.Range(1, 20));
}
