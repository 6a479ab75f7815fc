namespace Greenvine.Game;

/// <summary>One tab of the goods shop with its commodities.</summary>
[WireRecord]
public class ShopComInfo
{
    public int NO;
    public string NAME;
    public Data[] LIST;

    /// <summary>Whether anything in it can still be bought.</summary>
    public bool IsEnable() => LIST != null && LIST.Any(goods => goods.IsEnableBuy());

    /// <summary>One commodity.</summary>
    [WireRecord]
    public class Data
    {
        public int DF;
        public int CATEG;
        public int ICON; // A currency or an item, below 1 to show IMG instead.
        public string? IMG;
        public string NAME;
        public string KANA;
        public string DESC;
        public ShopBanner? BNR;
        public ShopBanner? BNR_L;
        public EventInfo? MRK;
        public ProductionInfo? PRD;
        public LimitInfo? LMT;
        public PriceInfo[]? PRC;
        public ShopSellInfo[] SELL; // The prices and limits in force.

        public bool IsEnableBuy() => SELL != null && SELL.Any(sale => sale.IsEnableBuy());

        /// <summary>Counts a purchase against every sale of the group, as they share their limits.</summary>
        public void AddUseCount(int groupID)
        {
            foreach (var sale in SELL.Where(sale => sale.SELLGRPID == groupID))
                sale.AddUseCount();
        }
    }

    /// <summary>One way to buy a commodity.</summary>
    [WireRecord]
    public class ShopSellInfo
    {
        public const int Unlimited = -1;

        public int SELLID;
        public int SELLGRPID;
        public int WTHDF;
        public int PAYONLY; // Above 0 when only the paid part of the currency counts.
        public int WTHCNT;
        public List<LimitTypeInfo> LMT;

        /// <summary>The limit that governs: daily before monthly, before no limit, before once-only.</summary>
        public LimitTypeInfo GetActiveLimit() =>
            Last(EShopLimitKind.eDAILY)
            ?? Last(EShopLimitKind.eMONTHLY)
            ?? Last(EShopLimitKind.eNONE)
            ?? LMT?.MinBy(limit => limit.TYPE)
            ?? new LimitTypeInfo { INFO = new LimitInfo() };

        /// <summary>Purchases left, or <see cref="Unlimited"/>; an overdrawn limit leaves none.</summary>
        public int GetRemainCount()
        {
            var limit = GetActiveLimit();
            return limit.TYPE == (int)EShopLimitKind.eNONE ? Unlimited : Math.Max(0, limit.INFO.NUM - limit.INFO.USD);
        }

        public bool IsEnableBuy() => GetRemainCount() != 0;

        public void AddUseCount()
        {
            foreach (var limit in LMT ?? [])
            {
                if (limit.INFO is { NUM: not 0 } counts)
                    counts.USD++;
            }
        }

        private LimitTypeInfo? Last(EShopLimitKind kind) => LMT?.FindLast(limit => limit.TYPE == (int)kind);
    }

    [WireRecord]
    public class LimitTypeInfo
    {
        public int TYPE; // An EShopLimitKind value.
        public LimitInfo INFO;
    }

    [WireRecord]
    public class LimitInfo
    {
        public int NUM; // Purchases allowed.
        public int USD; // Purchases used.
    }

    [WireRecord]
    public class PriceInfo
    {
        public int DF;
        public int CNT;
    }
}
