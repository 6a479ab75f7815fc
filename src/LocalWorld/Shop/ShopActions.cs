/*
 * Answers the shop's requests: Info lists the shelves, Show and Summary open commodities, and Buy
 * sells one. The last three go through Offered, so a commodity whose time sale has ended is
 * refused even if the player's list still shows it. Each user's Purchases are written by
 * CountPurchase and read by Used, which both the limits and the displayed counts rely on. The
 * ShopCalendar belongs to the world, so a time sale ends at the same moment for all its users.
 */
namespace Greenvine.LocalWorld;

/// <summary>The goods shop of the academy and of the villages: its shelves, what a commodity holds, and buying at a price.</summary>
static class ShopActions
{
    /// <summary>The purchases made at each price, counted for its limit's period.</summary>
    sealed class Purchases
    {
        /// <summary>
        /// Keyed by the price's id alone, without its commodity, so price ids must be unique across
        /// the whole shop.
        /// </summary>
        public Dictionary<int, Count> BySale = [];
    }

    /// <summary>
    /// OnDay holds only for Day and InMonth only for Month. Nothing resets them when a period ends;
    /// a reader must compare the period first and take a stale count as zero.
    /// </summary>
    sealed record Count(int Total, DateOnly Day, int OnDay, int Month, int InMonth);

    /// <summary>When the world first opened its shop, from which time sales are counted.</summary>
    sealed class ShopCalendar
    {
        /// <summary>
        /// Null until the end of a time sale is first worked out, then kept as it is.
        /// </summary>
        public DateTime? Opened;
    }

    [Answers<APIShopComInfo>]
    static ShopComInfoList Info(User user) => new()
    {
        CTG = [.. user.Tables.Goods.Shelves.Select(shelf => new ShopComInfo
        {
            NO = shelf,
            NAME = user.Tables.Get<MasterShopCategory>().Find(shelf)?.sName ?? "",
            LIST = [.. user.Tables.Goods.List.Where(goods => goods.Shelf == shelf && IsOffered(user, goods)).Select(goods => ToWire(user, goods))],
        })],
    };

    [Answers<APIShopComShow>]
    static ShopComDetail Show(User user, APIShopComShow.Request request) => Contents(Offered(user, request.DF));

    /// <summary>
    /// Repeated ids are answered once and a missing list gives an empty answer, but a single id no
    /// longer offered refuses the whole request.
    /// </summary>
    [Answers<APIShopComSummary>]
    static ShopComDetailInfoList Summary(User user, APIShopComSummary.Request request) => new()
    {
        SDIL = [.. (request.SHPDF ?? []).Distinct().Select(id => new ShopComDetailInfo { DF = id, SCD = Contents(Offered(user, id)) })],
    };

    /// <summary>Charges the price shown and hands over the contents: items to the bag, or to the storage once the bag is full.</summary>
    [Answers<APIShopComBuy>]
    static ShopBuy Buy(User user, APIShopComBuy.Request request)
    {
        var goods = Offered(user, request.DF);
        var sale = goods.Sales.Find(sale => sale.Id == request.SELLID) ?? throw new Refusal("找不到這個價格。");
        // Compare with exactly 0: a price without a limit has -1 left, which a test for "0 or
        // less" would refuse.
        Refusal.If(Remaining(user, sale) == 0, "已經達到購買次數的上限。");
        Refusal.Unless(goods.Contents.FitsIn(user.Inventory), "背包和倉庫都已經滿了。");

        // The limit and the room are checked above, so those refusals come before anything is
        // charged or counted.
        user.Charge(sale.Currency, sale.Price, sale.PaidOnly);
        CountPurchase(user, sale);
        var got = goods.Contents.GiveToBagThenStorage(user)
            .Select(made => new ShopBuy.GetItem { ID = made.ID, DF = made.DF, QTY = made.QTY, TRT = made.TRT, CNT = 1 });
        return new ShopBuy { GET = [.. got] };
    }

    static Goods Offered(User user, int id) =>
        user.Tables.Goods.Find(id) is { } goods && IsOffered(user, goods) ? goods : throw new Refusal("這件商品已經不再出售了。");

    /// <summary>
    /// The zero test comes first, so goods without a time sale never start the calendar. At the
    /// very moment of the end the commodity is already gone.
    /// </summary>
    static bool IsOffered(User user, Goods goods) => goods.SaleLasts == TimeSpan.Zero || user.Now < SaleEnd(user, goods);

    static DateTime SaleEnd(User user, Goods goods)
    {
        var calendar = user.World.State<ShopCalendar>();
        // Starts from midnight, so the opening day counts as a full one: first asked on day 1 at
        // 15:00, a sale of 3 days ends as day 4 begins. Later time sales count from this same day.
        calendar.Opened ??= user.Now.Date;
        return calendar.Opened.Value + goods.SaleLasts;
    }

    static ShopComInfo.Data ToWire(User user, Goods goods) => new()
    {
        DF = goods.Id,
        CATEG = goods.Shelf,
        NAME = goods.Name,
        KANA = goods.Kana,
        DESC = "",
        ICON = goods.Icon,
        IMG = goods.Image,
        MRK = new EventInfo { SALE = goods.OnSale ? 1 : 0, EVE = goods.Featured ? 1 : 0 },
        PRD = goods.SaleLasts == TimeSpan.Zero ? null : new ProductionInfo { STA = "", END = SaleEnd(user, goods).ToWire() },
        SELL = [.. goods.Sales.Select(sale => ToWire(user, sale))],
    };

    /// <summary>
    /// One limit entry is sent even for eNONE, where USD is the total bought so far.
    /// </summary>
    static ShopComInfo.ShopSellInfo ToWire(User user, Goods.Sale sale) => new()
    {
        SELLID = sale.Id,
        SELLGRPID = sale.Group,
        WTHDF = (int)sale.Currency,
        PAYONLY = sale.PaidOnly ? 1 : 0,
        WTHCNT = sale.Price,
        LMT = [new ShopComInfo.LimitTypeInfo { TYPE = (int)sale.Limit, INFO = new() { NUM = sale.Allowed, USD = Used(user, sale) } }],
    };

    static ShopComDetail Contents(Goods goods) => new()
    {
        ITM = [.. goods.Contents.Items.Select(item => new ShopComDetail.Item { DF = item.DF, CNT = item.CNT, QTY = item.QTY, TRT = item.TRT, LV = 1 })],
        WTH = goods.Contents.Currencies,
    };

    /// <summary>Purchases left at a price, or -1 when it has no limit.</summary>
    static int Remaining(User user, Goods.Sale sale) =>
        sale.Limit == EShopLimitKind.eNONE ? -1 : Math.Max(0, sale.Allowed - Used(user, sale));

    /// <summary>
    /// Purchases from an earlier day or month count as 0 under a daily or monthly limit; other
    /// kinds, eONCE among them, go by the total and so never renew.
    /// </summary>
    static int Used(User user, Goods.Sale sale)
    {
        if (!user.State<Purchases>().BySale.TryGetValue(sale.Id, out var count))
            return 0;

        var today = user.World.Today;
        return sale.Limit switch
        {
            EShopLimitKind.eDAILY => count.Day == today ? count.OnDay : 0,
            EShopLimitKind.eMONTHLY => count.Month == MonthOf(today) ? count.InMonth : 0,
            _ => count.Total,
        };
    }

    static void CountPurchase(User user, Goods.Sale sale)
    {
        var (bySale, today) = (user.State<Purchases>().BySale, user.World.Today);
        // All three counters advance whatever the limit kind. With 7 in total, 2 yesterday and 4
        // this month, a purchase today gives 8, 1 and 5; a first purchase starts from zeros and
        // gives 1, 1 and 1.
        var count = bySale.GetValueOrDefault(sale.Id) ?? new Count(0, today, 0, MonthOf(today), 0);
        bySale[sale.Id] = new Count(
            count.Total + 1, today, count.Day == today ? count.OnDay + 1 : 1, MonthOf(today),
            count.Month == MonthOf(today) ? count.InMonth + 1 : 1);
    }

    /// <summary>
    /// Numbers months without a break across years, so the same month of two years differs:
    /// December of year 1 is 24, January of year 2 is 25.
    /// </summary>
    static int MonthOf(DateOnly day) => day.Year * 12 + day.Month;
}
