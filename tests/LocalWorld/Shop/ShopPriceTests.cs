namespace Greenvine.LocalWorld.Tests;

/// <summary>What the shop's goods cost against what they bring back.</summary>
public sealed class ShopPriceTests : WorldTest
{
    /// <summary>Goods bought for ether and sold again, whole or broken down first, bring back no more ether than they cost.</summary>
    [Fact]
    public void Goods_bought_and_sold_again_bring_back_no_more_than_they_cost()
    {
        var client = Play(Save.Early);
        var found = new List<string>();
        Host.Change(client.Profile, user =>
        {
            int SaleOf(int df) => user.Tables.Items.Find(df)?.RST?.MN ?? 0;
            int BrokenDown(int df) => (user.Tables.Items.Find(df)?.RST?.ITEM ?? []).Sum(part => part.CNT * SaleOf(part.DF));
            foreach (var goods in user.Tables.Goods.List.Where(goods => goods.Contents.Currencies.Length == 0))
            foreach (var sale in goods.Sales.Where(sale => sale.Currency == EWealthKind.eETHER && sale.Price > 0))
            {
                var whole = goods.Contents.Items.Sum(item => item.CNT * SaleOf(item.DF));
                var parts = goods.Contents.Items.Sum(item => item.CNT * Math.Max(SaleOf(item.DF), BrokenDown(item.DF)));
                if (Math.Max(whole, parts) > sale.Price)
                    found.Add($"{goods.Name}: {sale.Price} ether, sold {whole}, broken down and sold {parts}, limit {sale.Limit}");
            }
        });

        // Held: no goods of the shop sell back, whole or broken down, for more than their price.
        Assert.Empty(found);
    }
}
