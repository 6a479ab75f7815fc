namespace Greenvine.Game;

/// <summary>The words from which a room alchemy is named, and what it can yield.</summary>
public static class AlterKeywordDefine
{
    /// <summary>The item family of each material position.</summary>
    public static readonly int[] caiSubcategoryList = [1001, 1005, 1008, 1022, 1019];

    public static readonly string[] KeywordList1 = ["滴答滴答的", "軟綿綿的", "圓滾滾的", "癢癢的", "蓬鬆的", "肥碩的", "輕飄飄的", "閃光的"];

    public static readonly string[] KeywordList2 =
        ["炎熱的", "寒冷的", "中毒的", "麻痹的", "安靜的", "恐怖的", "強力的", "迅速的", "堅固的", "治癒的", "技巧的"];

    public static readonly string[] KeywordList3 =
        ["攻擊道具", "輔助道具", "餐點", "斬擊武器", "打擊武器", "遠距離武器", "盾", "身體裝備", "頭部裝備", "飾品"];

    public static readonly List<string[]> Keywords = [KeywordList1, KeywordList2, KeywordList3];

    /// <summary>The possible products, by the third keyword.</summary>
    public static readonly int[][] ResultTable =
    [
        [58, 139], [62, 141], [94, 125, 126, 127, 128, 129, 130, 132, 133, 134], [121, 104, 3], [3, 118],
        [119, 120, 3], [103, 3], [111, 112, 3], [117, 3], [3],
    ];

    public static string NameOf(params int[] words) => string.Concat(Keywords.Zip(words, (list, word) => list.ElementAtOrDefault(word)));
}
