namespace Greenvine.Game;

public static partial class GameUtil
{
    /// <summary>Items just got, by name with how many of each, in the order first got: "藤蔓×2、刺果×1".</summary>
    public static string GainedText(IEnumerable<InventoryInfo> items) =>
        string.Join("、", items.GroupBy(item => item.DF).Select(kind => $"{MasterData.Item.Load(kind.Key)?.NAME ?? ""}×{kind.Count()}"));

    /// <summary>A message that tells of a gain, followed by the items that an answer added, when it added any, the storage's too.</summary>
    public static string WithGains(string message, InventoryList? added) =>
        added == null || added.All.Concat(added.CON ?? []).ToList() is not { Count: > 0 } items ? message : message + "\r\n\r\n" + GainedText(items);
}
