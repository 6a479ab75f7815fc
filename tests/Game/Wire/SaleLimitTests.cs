/*
 * Checks how purchase and draw limits decide whether something can still be bought. Shop cases are
 * written as short texts that Sale and Limit turn into records; draw cases set their counters
 * directly.
 */
namespace Greenvine.Game.Tests.Wire;

public class SaleLimitTests
{
    /// <summary>
    /// A result of -1 means no limit, so overuse must stop at 0: 4 used of 3 would otherwise read
    /// as unlimited. Position matters as well: of two eONCE limits the first governs, of two eDAILY
    /// the last, and an eNONE ahead of a spent eONCE lifts it.
    /// </summary>
    [Theory]
    [InlineData("", -1)]
    [InlineData("eNONE 0/0", -1)]
    [InlineData("eONCE 0/1", 1)]
    [InlineData("eONCE 0/1, eONCE 0/7", 1)]
    [InlineData("eDAILY 1/3, eMONTHLY 5/5", 2)]
    [InlineData("eDAILY 1/3, eDAILY 1/9", 8)]
    [InlineData("eMONTHLY 1/5, eNONE 0/0", 4)]
    [InlineData("eNONE 0/0, eONCE 1/1", -1)]
    [InlineData("eDAILY 4/3", 0)]
    [InlineData("eDAILY 5/3", 0)]
    public void The_governing_limit_gives_the_purchases_left(string limits, int left)
    {
        var sale = Sale(limits);

        Assert.Equal((left, left != 0), (sale.GetRemainCount(), sale.IsEnableBuy()));
    }

    [Fact]
    public void A_purchase_counts_against_every_real_limit_of_its_group()
    {
        var goods = new ShopComInfo.Data { SELL = [Sale("eNONE 0/0, eDAILY 1/3"), Sale("eONCE 0/1"), Sale("eONCE 0/1", group: 2)] };

        goods.AddUseCount(1);

        // Both sales of group 1 go up by one, while the eNONE limit and the sale of group 2 stay
        // as they were.
        Assert.Equal([0, 2, 1, 0], goods.SELL.SelectMany(sale => sale.LMT).Select(limit => limit.INFO.USD));
    }

    /// <summary>
    /// Zero means no limit. In the third row the overall limit is already spent, 1 of 1, yet the
    /// daily limit of 1 still allows one draw.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, true)]
    [InlineData(0, 2, 1, true, false)]
    [InlineData(1, 1, 1, true, false)]
    [InlineData(2, 1, 1, true, true)]
    public void A_daily_draw_limit_hides_the_overall_one(int daily, int overall, int drawn, bool open, bool openAfterDraw)
    {
        var sale = new GachaInfo.SellInfo { DAY_LMT = daily, WL_LMT = overall, WL_CNT = drawn };
        Assert.Equal(open, sale.IsEnableLottery());

        sale.AddLottery();
        Assert.Equal(openAfterDraw, sale.IsEnableLottery());
    }

    /// <summary>Each limit is written as "kind used/allowed".</summary>
    static ShopComInfo.ShopSellInfo Sale(string limits, int group = 1) => new()
    {
        SELLGRPID = group,
        LMT = [.. limits.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(limit => Limit(limit.Split(' ', '/')))],
    };

    /// <summary>
    /// Expects three words, so "eDAILY 1/3" becomes the kind, 1 used and 3 allowed.
    /// </summary>
    static ShopComInfo.LimitTypeInfo Limit(string[] words) =>
        new() { TYPE = (int)Enum.Parse<EShopLimitKind>(words[0]), INFO = new() { USD = int.Parse(words[1]), NUM = int.Parse(words[2]) } };
}
