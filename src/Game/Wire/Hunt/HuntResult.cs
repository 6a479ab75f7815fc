namespace Greenvine.Game;

/// <summary>How an exploration went.</summary>
[WireRecord]
public class HuntResult
{
    public int SCS; // 1 success, 2 great success, 3 super success.
    public HuntReward RWD;
    public List<BattleResultCharaInfo> PT;
}

/// <summary>The result of the exploration that was ended.</summary>
[WireRecord]
public class HuntResultInfo
{
    public HuntResult RSLT;
}

[WireRecord]
public sealed class HuntResultResponse : ResponseData<HuntResultInfo>;
