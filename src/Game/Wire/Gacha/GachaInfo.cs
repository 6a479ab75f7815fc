namespace Greenvine.Game;

/// <summary>One group of gachas.</summary>
[WireRecord]
public class GachaInfo
{
    public int NO;
    public string NAME;
    public Data[] LIST;

    /// <summary>One gacha.</summary>
    [WireRecord]
    public class Data
    {
        public int DF;
        public int CATEG;
        public int ICON;
        public string? IMG;
        public string NAME;
        public string DESC;
        public ShopBanner? BNR;
        public ShopBanner? BNR_L;
        public EventInfo? MRK;
        public ProductionInfo? PRD;
        public LimitInfo? LMT;
        public PriceInfo[]? PRC;
        public List<SellInfo> SELL; // The prices and limits in force.
        public string? DISPORDER;

        /// <summary>The successive steps of one price button.</summary>
        public List<SellInfo> GetSellGroup(int groupID) => [.. SELL.Where(sale => sale.SELLGRPID == groupID).OrderBy(sale => sale.SELLID)];
    }

    /// <summary>One way to draw.</summary>
    [WireRecord]
    public class SellInfo
    {
        public int SELLID;
        public int SELLGRPID;
        public int WTHDF;
        public int PAYONLY; // Above 0 when only the paid part of the currency counts.
        public int WTHCNT;
        public int LOTCNT; // Draws made at once.
        public int WL_LMT; // Uses allowed over the whole sale, 0 for no limit.
        public int WL_CNT;
        public int DAY_LMT; // Uses allowed a day, 0 for no limit.
        public int DAY_CNT;

        public bool IsLimited() => DAY_LMT > 0 || WL_LMT > 0;

        /// <summary>A daily limit hides the overall one.</summary>
        public bool IsEnableLottery() => DAY_LMT > 0 ? DAY_CNT < DAY_LMT : WL_LMT <= 0 || WL_CNT < WL_LMT;

        public void AddLottery()
        {
            if (DAY_LMT > 0)
                DAY_CNT++;

            if (WL_LMT > 0)
                WL_CNT++;
        }
    }

    [WireRecord]
    public class LimitInfo
    {
        public int NUM;
        public int NUM_1;
        public int NUM_10;
        public int NUM_P;
        public int NOD_1;
        public int NOD_10;
        public int NOD_P;
        public int CNT;
        public int CNT_1;
        public int CNT_10;
        public int CNT_P;
        public int COD_1;
        public int COD_10;
        public int COD_P;
    }

    [WireRecord]
    public class PriceInfo
    {
        public int DF;
        public int CNT_1;
        public int CNT_10;
        public int CNT_P;
    }
}
