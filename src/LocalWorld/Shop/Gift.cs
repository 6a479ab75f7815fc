namespace Greenvine.LocalWorld;

/// <summary>Items and currencies given together, as a table writes them.</summary>
public sealed class Gift
{
    public List<GiftItem> Items = [];
    public List<GiftWealth> Wealth = [];

    public Reward ToReward() =>
        new([.. Items.Select(item => new PresentItemInfo { DF = item.DF, CNT = item.CNT, QTY = item.QTY, TRT = item.TRT })],
            [.. Wealth.Select(wealth => new PresentWealthInfo { DF = wealth.DF, CNT = wealth.CNT })], []);
}

/// <summary>A number of one item, of one quality and trait.</summary>
public sealed class GiftItem
{
    public int DF;
    public int CNT = 1;
    public int QTY = ItemRules.UsualQuality;
    public int TRT;
}

/// <summary>An amount of one currency.</summary>
public sealed class GiftWealth
{
    public int DF;
    public int CNT = 1;
}
