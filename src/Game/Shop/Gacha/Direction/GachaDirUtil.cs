namespace Greenvine.Game;

/// <summary>Chooses how each drawn entry is presented, and what gem, whirl and effect that kind shows.</summary>
public static class GachaDirUtil
{
    const int PlainWeight = 70;
    const int CertainWeight = 30;

    public static readonly Dictionary<EQuality, EGachaResultKind> Quality_GachaResultMapForNonCertainItem = new()
    {
        [EQuality.eNONE] = EGachaResultKind.eNORMAL,
        [EQuality.eD] = EGachaResultKind.eNORMAL,
        [EQuality.eC] = EGachaResultKind.eNORMAL,
        [EQuality.eB] = EGachaResultKind.eNORMAL,
        [EQuality.eA] = EGachaResultKind.eRARE,
        [EQuality.eS] = EGachaResultKind.eHRARE,
        [EQuality.eMAX] = EGachaResultKind.eHRARE,
    };

    /// <summary>A new draw's entry: about three in ten characters and high-quality items get the certain-rarity reveal.</summary>
    public static EGachaResultKind GetResultKind(ShopGachaLot.LotResult result)
    {
        if (result.IsChara())
            return Weighted(EGachaResultKind.eSRARE, EGachaResultKind.eCERTAIN_SRARE);

        return GameUtil.GetQualityRank(result.QTY) switch
        {
            EQuality.eS or EQuality.eMAX => Weighted(EGachaResultKind.eHRARE, EGachaResultKind.eCERTAIN_HRARE),
            EQuality.eA => EGachaResultKind.eRARE,
            _ => EGachaResultKind.eNORMAL,
        };
    }

    public static EGachaResultKind GetResultKindNonCertain(ShopGachaLot.LotResult result) => result.IsChara()
        ? EGachaResultKind.eSRARE
        : Quality_GachaResultMapForNonCertainItem.GetValueOrDefault(GameUtil.GetQualityRank(result.QTY), EGachaResultKind.eNORMAL);

    /// <summary>3 for a character; for an item its quality rank less 3, which is negative, and shows nothing, below rank B.</summary>
    public static int GetEffectKind(ShopGachaLot.LotResult result) => result.IsChara() ? 3 : (int)GameUtil.GetQualityRank(result.QTY) - 3;

    public static int GetUzuKind(EGachaResultKind kind) => kind switch
    {
        EGachaResultKind.eRARE or EGachaResultKind.eCERTAIN_RARE => 1,
        EGachaResultKind.eHRARE or EGachaResultKind.eSRARE or EGachaResultKind.eCERTAIN_HRARE or EGachaResultKind.eCERTAIN_SRARE => 2,
        _ => 0,
    };

    public static int GetGemKind(EGachaResultKind kind) => kind switch
    {
        EGachaResultKind.eRARE => 1,
        EGachaResultKind.eHRARE => 2,
        EGachaResultKind.eSRARE => 3,
        _ => 0,
    };

    public static bool IsCertain(EGachaResultKind kind) => kind >= EGachaResultKind.eCERTAIN_RARE;

    /// <summary>The ring of the gem stage: the best of the entries, where a character outranks everything.</summary>
    public static int GetRingKind(IEnumerable<ShopGachaLot.LotResult> lot)
    {
        var ring = 0;
        foreach (var entry in lot)
        {
            if (entry.IsChara())
                return 2;
            ring = GameUtil.GetQualityRank(entry.QTY) switch
            {
                EQuality.eS or EQuality.eMAX => 2,
                EQuality.eA => Math.Max(ring, 1),
                _ => ring,
            };
        }

        return ring;
    }

    static EGachaResultKind Weighted(EGachaResultKind plain, EGachaResultKind certain) =>
        ProbabilityCalclator.DetermineFromDict(new Dictionary<EGachaResultKind, float> { [plain] = PlainWeight, [certain] = CertainWeight });
}
