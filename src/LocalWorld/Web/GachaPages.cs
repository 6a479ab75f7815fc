using System.Globalization;

namespace Greenvine.LocalWorld;

/// <summary>The pages that the gacha menu links to: what each gacha can give, and how likely each entry is.</summary>
static class GachaPages
{
    public static WebPage Lineup(MasterTables tables) => new(
        "轉蛋內容",
        [
            "每個轉蛋可能獲得的道具與角色如下。裝備的品質會在括號中的範圍內決定。",
            .. tables.Gachas.List.Select(gacha => $"【{gacha.Name}】" + string.Join("、", gacha.Pool.Select(prize => Describe(tables, prize)))),
        ]);

    public static WebPage Rates(MasterTables tables) => new(
        "關於機率",
        [
            "每次轉蛋各自獨立，先前的結果不會影響下一次。",
            "這個世界裡沒有任何東西需要真正的金錢。",
            .. tables.Gachas.List.Select(gacha => $"【{gacha.Name}】" + string.Join("、", Rates(tables, gacha))),
        ]);

    /// <summary>
    /// Each prize's chance in hundredths of a percent, rounded so that the gacha's make a whole 100%: each is rounded down, and the
    /// hundredths left over go to the prizes that rounding took the most from. Every chance is written to two decimals, 5.00% beside
    /// 1.98%, so that none reads rounder than it is.
    /// </summary>
    static IEnumerable<string> Rates(MasterTables tables, Gacha gacha)
    {
        var total = gacha.Pool.Sum(prize => (double)prize.Weight);
        var exact = gacha.Pool.Select(prize => prize.Weight * 10000 / total).ToArray();
        var hundredths = exact.Select(rate => (long)Math.Floor(rate)).ToArray();
        var left = 10000 - hundredths.Sum();
        foreach (var index in Enumerable.Range(0, exact.Length).OrderByDescending(i => exact[i] - hundredths[i]).ThenBy(i => i).Take((int)left))
            hundredths[index]++;
        return gacha.Pool.Select((prize, index) => $"{Name(tables, prize)} {(hundredths[index] / 100m).ToString("0.00", CultureInfo.InvariantCulture)}%");
    }

    static string Describe(MasterTables tables, Gacha.Prize prize) =>
        prize.Chara > 0 ? Name(tables, prize)
        : prize.Lowest == prize.Highest ? $"{Name(tables, prize)}（品質{prize.Lowest}）"
        : $"{Name(tables, prize)}（品質{prize.Lowest}～{prize.Highest}）";

    static string Name(MasterTables tables, Gacha.Prize prize) =>
        prize.Chara > 0 ? tables.Characters.Find(prize.Chara)?.NAME ?? "" : tables.Items.Find(prize.Item)?.NAME ?? "";
}
