namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Whether anything that the world sells for a currency sells back, or breaks down into what sells back, for more of it: a loop of
/// buying and selling that the world would pay for without end. Reads the shop's prices beside the items' sale values, then plays the
/// best loop that it finds and prints the wallet before and after.
/// </summary>
public sealed class ResaleAttack : WorldTest
{
    readonly FakeTimeProvider clock;

    public ResaleAttack()
        : this(StandingClock())
    {
    }

    ResaleAttack(FakeTimeProvider clock)
        : base(clock) => this.clock = clock;

    [Fact(Explicit = true)]
    public void BuyThenSell()
    {
        var client = Play(Save.Late);
        var tables = Host.Tables;
        int SaleValue(int df) => tables.Items.Find(df)?.RST?.MN ?? 0;
        int RestoreValue(int df) => (tables.Items.Find(df)?.RST?.ITEM ?? []).Sum(part => part.CNT * SaleValue(part.DF));
        var best = (Goods: (Goods?)null, Sale: (Goods.Sale?)null, Gain: int.MinValue);
        foreach (var goods in tables.Goods.List)
        {
            var sold = goods.Contents.Items.Sum(item => item.CNT * SaleValue(item.DF));
            var restored = goods.Contents.Items.Sum(item => item.CNT * RestoreValue(item.DF));
            var currencies = string.Join(" ", goods.Contents.Currencies.Select(wealth => $"{wealth.DF}×{wealth.CNT}"));
            foreach (var sale in goods.Sales)
            {
                var etherGain = sale.Currency == EWealthKind.eETHER ? Math.Max(sold, restored) - sale.Price : int.MinValue;
                ProbeLog.Line($"ResaleAttack goods {goods.Id} \"{goods.Name}\" sale {sale.Id}: {sale.Price} of {sale.Currency} ({sale.Limit}); "
                    + $"contents sell for {sold} ether, broken down {restored}; currencies given {currencies}; gain in ether {(etherGain == int.MinValue ? "-" : etherGain)}");
                if (etherGain > best.Gain) best = (goods, sale, etherGain);
            }
        }
        if (best.Goods == null) return;

        ProbeLog.Line($"ResaleAttack best loop: goods {best.Goods.Id} sale {best.Sale!.Id}, {best.Gain} ether a round by the tables");
        int Ether() => Host.Read(world => world.FindUser(client.UserId)!.Wallet[EWealthKind.eETHER]);
        var before = Ether();
        for (var round = 0; round < 20; round++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            var bought = client.Send<BuyResponse>(new APIHomeShopComBuy { ID = best.Goods.Id, SellID = best.Sale.Id });
            if (bought.ERR != 0)
            {
                ProbeLog.Line($"ResaleAttack round {round}: the buy refused: {bought.POP?.FirstOrDefault()?.MSG}");
                break;
            }
            var ids = bought.API!.GET!.Select(item => item.ID).ToArray();
            var sold = client.Send<ResponseDataCommon>(new APIHomeInventoryDispose { DisposeList = ids });
            if (sold.ERR != 0) ProbeLog.Line($"ResaleAttack round {round}: the sale refused: {sold.POP?.FirstOrDefault()?.MSG}");
        }
        ProbeLog.Line($"ResaleAttack ether before {before}, after 20 rounds {Ether()}");
    }
}
