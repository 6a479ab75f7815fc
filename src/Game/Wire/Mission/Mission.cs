/*
 * Groups the reward records that DailyMissionInfo and DegreeMissionInfo both use in their arrays.
 */
namespace Greenvine.Game;

/// <summary>The rewards of missions.</summary>
public static class Mission
{
    /// <summary>
    /// EnumMax is 3, the number of modes before it.
    /// </summary>
    public enum eMode { Daily, Degree, Event, EnumMax }

    [WireRecord]
    public class RewardItem
    {
        public int DF;
        public int CNT;
        public int QTY;
        public int TRT;
    }

    [WireRecord]
    public class RewardWorth
    {
        public int DF; // A currency.
        public int CNT;
    }
}
