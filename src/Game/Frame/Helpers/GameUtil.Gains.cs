namespace Greenvine.Game;

public static partial class GameUtil
{
    /// <summary>Items just got, by name with how many of each, in the order first got: "藤蔓×2、刺果×1".</summary>
    public static string GainedText(IEnumerable<InventoryInfo> items) =>
        string.Join("、", items.GroupBy(item => item.DF).Select(kind => $"{MasterData.Item.Load(kind.Key)?.NAME ?? ""}×{kind.Count()}"));

    /// <summary>Currencies just got, by name with how much of each, in the order first got: "克隆×800、乙太×20,500".</summary>
    public static string GainedText(IEnumerable<PresentWealthInfo> wealth) =>
        string.Join("、", wealth.GroupBy(kind => kind.DF).Select(kind => $"{MasterData.Wealth.Find(kind.Key)?.NAME ?? ""}×{kind.Sum(one => (long)one.CNT):N0}"));

    /// <summary>
    /// A message that tells of a gain, followed by the items that an answer added, when it added any, the storage's too, and by the
    /// currencies that came with them.
    /// </summary>
    public static string WithGains(string message, InventoryList? added, IReadOnlyList<PresentWealthInfo>? wealth = null)
    {
        var items = added == null ? [] : added.All.Concat(added.CON ?? []).ToList();
        var gains = string.Join("、", new[] { items.Count > 0 ? GainedText(items) : "", wealth is { Count: > 0 } ? GainedText(wealth) : "" }
            .Where(text => text.Length > 0));
        return gains.Length == 0 ? message : message + "\r\n\r\n" + gains;
    }
}
