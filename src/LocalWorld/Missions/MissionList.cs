namespace Greenvine.LocalWorld;

/// <summary>The missions that the world sets: the day's, renewed at midnight, and those that lead through the steps of a title.</summary>
public sealed record MissionList(MissionList.Daily[] Dailies, MissionList.Titled[] Titles)
{
    const string ListPath = "World/Missions";

    /// <summary>What a mission counts: a kind of deed, or, for <see cref="Held"/>, whether the title is held at all.</summary>
    public const string Held = "Held";

    public sealed record Daily(int No, string Name, string Desc, string Counts, int Goal, int[][] Items, int[][] Wealth);

    public sealed record Titled(int Title, string Counts, int[] Goals, int[][] Items, int[][] Wealth);

    public static MissionList Of(MasterTables tables)
    {
        var file = Json.Read<File>(tables.Load<TextAsset>(ListPath)?.Text);
        return new MissionList(file?.Daily ?? [], file?.Titles ?? []);
    }

    public static Reward RewardOf(int[][] items, int[][] wealth) =>
        items.Select(item => Reward.Item(item[0], item[1], item[2])).Concat(wealth.Select(entry => Reward.Wealth(entry[0], entry[1])))
            .Aggregate(Reward.Nothing, (sum, part) => sum + part);

    public static Mission.RewardItem[] ItemsOf(int[][] items) =>
        [.. items.Select(item => new Mission.RewardItem { DF = item[0], CNT = item[1], QTY = item[2] })];

    public static Mission.RewardWorth[] WealthOf(int[][] wealth) => [.. wealth.Select(entry => new Mission.RewardWorth { DF = entry[0], CNT = entry[1] })];

    sealed record File(Daily[] Daily, Titled[] Titles);
}
