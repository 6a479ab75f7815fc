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
            "每次抽選各自獨立，先前的結果不會影響下一次。",
            "這個世界裡沒有任何東西需要真正的金錢。",
            .. tables.Gachas.List.Select(gacha => $"【{gacha.Name}】" + string.Join("、", Rates(tables, gacha))),
        ]);

    static IEnumerable<string> Rates(MasterTables tables, Gacha gacha)
    {
        var total = gacha.Pool.Sum(prize => prize.Weight);
        return gacha.Pool.Select(prize => $"{Name(tables, prize)} {(prize.Weight * 100 / total).ToString("0.##", CultureInfo.InvariantCulture)}%");
    }

    static string Describe(MasterTables tables, Gacha.Prize prize) =>
        prize.Chara > 0 ? Name(tables, prize)
        : prize.Lowest == prize.Highest ? $"{Name(tables, prize)}（品質{prize.Lowest}）"
        : $"{Name(tables, prize)}（品質{prize.Lowest}～{prize.Highest}）";

    static string Name(MasterTables tables, Gacha.Prize prize) =>
        prize.Chara > 0 ? tables.Characters.Find(prize.Chara)?.NAME ?? "" : tables.Items.Find(prize.Item)?.NAME ?? "";
}
