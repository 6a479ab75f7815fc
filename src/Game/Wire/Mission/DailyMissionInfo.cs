namespace Greenvine.Game;

/// <summary>Today's missions.</summary>
[WireRecord]
public class DailyMissionInfo
{
    public int DF;
    public List<Info>? LST;

    /// <summary>Puts those that still have a reward to give first, each group by number.</summary>
    public void Sort() => LST?.Sort((a, b) => (a.IsComplete(), a.NO).CompareTo((b.IsComplete(), b.NO)));

    [WireRecord]
    public class Info
    {
        public int NO;
        public int BDR; // The count required.
        public string NAME;
        public string DESC;
        public Mission.RewardItem[]? RWD_ITM;
        public Mission.RewardWorth[]? RWD_WTH;
        public int NOW;
        public int GVN; // Above 0 once the reward has been given.
        public string? DLN; // The deadline.

        public bool IsComplete() => GVN > 0;
    }
}

[WireRecord]
public sealed class MissionDailyResponse : ResponseData<DailyMissionInfo>;
