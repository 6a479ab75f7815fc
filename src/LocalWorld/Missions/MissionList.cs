namespace Greenvine.LocalWorld;

/// <summary>The missions that the world sets: the day's, renewed at midnight, and those that lead through the steps of a title.</summary>
public sealed class MissionList : Asset
{
    public List<Daily> Dailies = [];
    public List<Titled> Titles = [];

    /// <summary>What a mission counts: a kind of deed, or, for <see cref="Held"/>, whether the title is held at all.</summary>
    public const string Held = "Held";

    public sealed class Daily
    {
        public int No;
        public string Name = "";
        public string Desc = "";
        public string Counts = "";
        public int Goal;
        public List<GiftItem> Items = [];
        public List<GiftWealth> Wealth = [];
    }

    public sealed class Titled
    {
        public int Title;
        public string Counts = "";
        public List<int> Goals = [];
        public List<GiftItem> Items = [];
        public List<GiftWealth> Wealth = [];
    }

    public static MissionList Of(MasterTables tables) => tables.Missions;

    public static Reward RewardOf(List<GiftItem> items, List<GiftWealth> wealth) => new Gift { Items = items, Wealth = wealth }.ToReward();

    public static Mission.RewardItem[] ItemsOf(List<GiftItem> items) =>
        [.. items.Select(item => new Mission.RewardItem { DF = item.DF, CNT = item.CNT, QTY = item.QTY })];

    public static Mission.RewardWorth[] WealthOf(List<GiftWealth> wealth) => [.. wealth.Select(entry => new Mission.RewardWorth { DF = entry.DF, CNT = entry.CNT })];
}
