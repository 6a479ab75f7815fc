namespace Greenvine.LocalWorld;

/// <summary>How items grow when others are fed to them: the curves, what a feed gives and what it costs.</summary>
public static class Enhancement
{
    public const int HighestQuality = 100;
    public const int HighestLevel = 100;
    public const int MaxFeeds = 20;

    /// <summary>A rank of quality more lets equipment climb this many levels more.</summary>
    public const int LevelsPerRank = 10;

    /// <summary>One in so many enhancements is a great success, which gives half as much quality experience again.</summary>
    public const int GreatSuccessOdds = 10;

    /// <summary>The quality experience at which a quality begins, for materials and for forged equipment alike.</summary>
    public static Formula QualityCurve => new() { G = 2, R = HighestQuality, M = 100_000 };

    /// <summary>The experience at which an equipment level begins; level 1 begins at 0.</summary>
    public static Formula LevelCurve => new() { G = 2, R = HighestLevel, M = 200_000 };

    public static int QualityStart(int quality) => QualityCurve.GetValue(quality);

    public static int LevelStart(int level) => level <= 1 ? 0 : LevelCurve.GetValue(level);

    /// <summary>The highest quality from <paramref name="from"/> up to the cap whose start the experience has reached.</summary>
    public static int QualityAt(int exp, int from, int cap = HighestQuality)
    {
        var quality = from;
        while (quality < cap && QualityStart(quality + 1) <= exp)
            quality++;
        return quality;
    }

    public static int LevelAt(int exp, int from, int cap)
    {
        var level = from;
        while (level < cap && LevelStart(level + 1) <= exp)
            level++;
        return level;
    }

    /// <summary>Quality experience that a feed gives a material, or an item of the same kind gives equipment.</summary>
    public static int QualityExpOf(InventoryInfo feed) => Math.Max(1, feed.QTY) * 40;

    /// <summary>Level experience that a feed gives equipment.</summary>
    public static int LevelExpOf(InventoryInfo feed, MasterItem feedMaster, MasterItem target)
    {
        if (GameUtil.IsEquip((ECategory)feedMaster.CATEG))
            return 200 + 400 * Math.Max(1, feed.STT?.LV ?? 1);

        return (ECategory)feedMaster.CATEG switch
        {
            ECategory.eGROW_WEAPON => target.CATEG == (int)ECategory.eWEAPON ? 3000 : 1500,
            ECategory.eGROW_ARMOR => target.CATEG is (int)ECategory.eARMOR or (int)ECategory.eHELM or (int)ECategory.eSHIELD ? 3000 : 1500,
            ECategory.eGROW_ACCESSORY => target.CATEG == (int)ECategory.eACCESSORY ? 3000 : 1500,
            ECategory.eGROW_STONE or ECategory.eGROW_OTHER => 1500,
            _ => Math.Max(1, feed.QTY) * 10,
        };
    }

    /// <summary>What feeding materials costs: a sixteenth of their quality experience, and 100 besides.</summary>
    public static int RespireCost(IEnumerable<int> qualityExp) => qualityExp.Sum() / 16 + 100;

    /// <summary>What forging costs: 100 for each level of each feed, counting levels from 1 to 100.</summary>
    public static int ForgeCost(IEnumerable<int> feedLevels) => feedLevels.Sum(level => 100 * Math.Clamp(level, 1, HighestLevel));

    /// <summary>Raises an item's stored experience to the start of its quality and level, which items made elsewhere lack.</summary>
    public static void Settle(InventoryInfo item)
    {
        item.STT ??= new InventoryStatus { LV = 1 };
        item.QTEXP = Math.Max(item.QTEXP, QualityStart(Math.Clamp(item.QTY, 1, HighestQuality)));
        item.STT.EXP = Math.Max(item.STT.EXP, LevelStart(Math.Max(1, item.STT.LV)));
    }
}
