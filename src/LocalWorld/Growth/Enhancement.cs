namespace Greenvine.LocalWorld;

/// <summary>
/// How items grow when others are fed to them: the curves, what a feed gives and what it costs, by the numbers of the world's
/// <see cref="EnhancementTable"/>. What feeding and forging cost is the client's own rule, which its dialog shows before it asks.
/// </summary>
public static class Enhancement
{
    public const int HighestQuality = 100;
    public const int HighestLevel = 100;
    public const int MaxFeeds = 20;

    /// <summary>A rank of quality more lets equipment climb this many levels more.</summary>
    public const int LevelsPerRank = 10;

    public static int QualityStart(this EnhancementTable rules, int quality) => rules.QualityCurve.GetValue(quality);

    public static int LevelStart(this EnhancementTable rules, int level) => level <= 1 ? 0 : rules.LevelCurve.GetValue(level);

    /// <summary>The highest quality from <paramref name="from"/> up to the cap whose start the experience has reached.</summary>
    public static int QualityAt(this EnhancementTable rules, int exp, int from, int cap = HighestQuality)
    {
        var quality = from;
        while (quality < cap && rules.QualityStart(quality + 1) <= exp)
            quality++;
        return quality;
    }

    public static int LevelAt(this EnhancementTable rules, int exp, int from, int cap)
    {
        var level = from;
        while (level < cap && rules.LevelStart(level + 1) <= exp)
            level++;
        return level;
    }

    /// <summary>Quality experience that a feed gives a material, or an item of the same kind gives equipment.</summary>
    public static int QualityExpOf(this EnhancementTable rules, InventoryInfo feed) => Math.Max(1, feed.QTY) * rules.QualityExpPerQuality;

    /// <summary>Level experience that a feed gives equipment.</summary>
    public static int LevelExpOf(this EnhancementTable rules, InventoryInfo feed, MasterItem feedMaster, MasterItem target)
    {
        if (GameUtil.IsEquip((ECategory)feedMaster.CATEG))
            return rules.EquipmentExp + rules.EquipmentExpPerLevel * Math.Max(1, feed.STT?.LV ?? 1);

        var (fits, other) = (rules.GrowthExp, rules.GrowthExpOfOtherKind);
        return (ECategory)feedMaster.CATEG switch
        {
            ECategory.eGROW_WEAPON => target.CATEG == (int)ECategory.eWEAPON ? fits : other,
            ECategory.eGROW_ARMOR => target.CATEG is (int)ECategory.eARMOR or (int)ECategory.eHELM or (int)ECategory.eSHIELD ? fits : other,
            ECategory.eGROW_ACCESSORY => target.CATEG == (int)ECategory.eACCESSORY ? fits : other,
            ECategory.eGROW_STONE or ECategory.eGROW_OTHER => other,
            _ => Math.Max(1, feed.QTY) * rules.OtherExpPerQuality,
        };
    }

    /// <summary>What feeding materials costs: a sixteenth of their quality experience, and 100 besides, as the client's dialog counts it.</summary>
    public static int RespireCost(IEnumerable<int> qualityExp) => qualityExp.Sum() / 16 + 100;

    /// <summary>What forging costs: 100 for each level of each feed, counting levels from 1 to 100, as the client's dialog counts it.</summary>
    public static int ForgeCost(IEnumerable<int> feedLevels) => feedLevels.Sum(level => 100 * Math.Clamp(level, 1, HighestLevel));

    /// <summary>Raises an item's stored experience to the start of its quality and level, which items made elsewhere lack.</summary>
    public static void Settle(this EnhancementTable rules, InventoryInfo item)
    {
        item.STT ??= new InventoryStatus { LV = 1 };
        item.QTEXP = Math.Max(item.QTEXP, rules.QualityStart(Math.Clamp(item.QTY, 1, HighestQuality)));
        item.STT.EXP = Math.Max(item.STT.EXP, rules.LevelStart(Math.Max(1, item.STT.LV)));
    }
}
