namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: every price of every good, bought and then sold at once, or broken down and its ingredients sold. Does any
/// loop of the shop's price, the sale's and the break-down's pay more ether than it costs?
/// </summary>
public sealed class BuySellLoopAttack : WorldTest
{
    [Fact(Explicit = true)]
    public void Buying_and_selling_at_once_pays()
    {
        var client = Play(Save.Late, "trader");
        Host.Change(client.Profile, user =>
        {
            foreach (var kind in new[] { EWealthKind.eETHER, EWealthKind.eCALL })
                user.GiveWealth(kind, 50_000_000);
        });
        T Go<T>(Func<T> send) where T : ResponseDataCommon
        {
            while (true)
            {
                var answer = send();
                if (answer.POP?.FirstOrDefault()?.MSG is { } text && text.Contains("太快")) { Thread.Sleep(300); continue; }
                return answer;
            }
        }

        var goods = Host.Read(world => world.Tables.Goods.List.SelectMany(good => good.Sales.Select(sale => (good.Id, good.Name, sale.Id, sale.Currency, sale.Price))).ToList());
        var lines = new List<string>();
        var gains = 0;
        foreach (var (good, name, sale, currency, price) in goods)
        {
            foreach (var breakDown in new[] { false, true })
            {
                var before = Host.Stored(client.Profile);
                var ids = before.Inventory.Items.Select(item => item.ID).ToHashSet();
                var (ether, paid) = (before.Wallet[EWealthKind.eETHER], before.Wallet[currency]);
                var bought = Go(() => client.Send<ResponseDataCommon>(new APIHomeShopComBuy { ID = good, SellID = sale }));
                if (bought.ERR != 0) { lines.Add($"{good} {name} sale {sale}: buy refused {bought.POP?.FirstOrDefault()?.MSG}"); break; }
                var got = Host.Stored(client.Profile).Inventory.Items.Where(item => !ids.Contains(item.ID)).Select(item => item.ID).ToArray();
                if (breakDown)
                {
                    var restored = Go(() => client.Send<ResponseDataCommon>(new APIHomeInventoryRestore { List = got }));
                    if (restored.ERR != 0) { lines.Add($"{good} {name}: break-down refused {restored.POP?.FirstOrDefault()?.MSG}"); continue; }
                    got = Host.Stored(client.Profile).Inventory.Items.Where(item => !ids.Contains(item.ID)).Select(item => item.ID).ToArray();
                }

                var sold = Go(() => client.Send<ResponseDataCommon>(new APIHomeInventoryDispose { DisposeList = got }));
                var after = Host.Stored(client.Profile);
                var etherNet = after.Wallet[EWealthKind.eETHER] - ether;
                var cost = paid - after.Wallet[currency] + (currency == EWealthKind.eETHER ? etherNet : 0);
                var line = $"{good} {name} sale {sale} ({currency} {price}){(breakDown ? " broken down" : "")}: {got.Length} items, sold {sold.ERR}, " +
                    $"ether {ether} -> {after.Wallet[EWealthKind.eETHER]} ({etherNet:+#;-#;0})";
                if (currency == EWealthKind.eETHER && etherNet > 0) { gains++; line = "GAIN " + line; }
                lines.Add(line);
            }
        }

        var report = $"buy-sell: {gains} loops that pay ether, of {goods.Count} prices\n  " + string.Join("\n  ", lines) + "\n";
        TestContext.Current.TestOutputHelper?.WriteLine(report);
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), report);
    }
}
