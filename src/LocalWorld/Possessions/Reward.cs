namespace Greenvine.LocalWorld;

/// <summary>Things given together, at once or as a present: <c>Reward.Item(id, 3) + Reward.Ether(50)</c>.</summary>
public sealed record Reward(PresentItemInfo[] Items, PresentWealthInfo[] Currencies, int[] Characters)
{
    public static Reward Nothing { get; } = new([], [], []);

    public static Reward Item(int df, int count = 1, int quality = ItemRules.UsualQuality, int trait = 0) =>
        new([new() { DF = df, CNT = count, QTY = quality, TRT = trait }], [], []);

    public static Reward Wealth(int kind, int amount) => new([], [new() { DF = kind, CNT = amount }], []);

    public static Reward Wealth(EWealthKind kind, int amount) => Wealth((int)kind, amount);

    public static Reward Ether(int amount) => Wealth(EWealthKind.eETHER, amount);

    public static Reward Character(int df) => new([], [], [df]);

    public static Reward operator +(Reward a, Reward b) =>
        new([.. a.Items, .. b.Items], [.. a.Currencies, .. b.Currencies], [.. a.Characters, .. b.Characters]);

    /// <returns>The items that were made.</returns>
    public List<InventoryInfo> GiveTo(User user)
    {
        foreach (var currency in Currencies)
            user.GiveWealth(currency.DF, currency.CNT);

        foreach (var character in Characters)
            user.GiveCharacter(character);

        return [.. Items.SelectMany(item => user.GiveItems(item.DF, item.CNT, item.QTY, item.TRT))];
    }

    /// <summary>Whether its items fit into the room left in the bag and the storage together.</summary>
    public bool FitsIn(Inventory inventory) =>
        Items.Sum(item => item.CNT) <= Math.Max(0, inventory.RoomInBag) + Math.Max(0, inventory.RoomInContainer);

    /// <summary>Gives it with its items in the bag while the bag has room, and in the storage after that.</summary>
    /// <returns>The items that were made.</returns>
    public List<InventoryInfo> GiveToBagThenStorage(User user)
    {
        (this with { Items = [] }).GiveTo(user);
        var made = new List<InventoryInfo>();
        foreach (var item in Items)
        {
            for (var i = 0; i < item.CNT; i++)
            {
                var place = user.Inventory.RoomInBag > 0 ? EStorageKind.eRUCK : EStorageKind.eCONTAINER;
                made.Add(user.GiveItem(item.DF, item.QTY, item.TRT, place));
            }
        }

        return made;
    }
}
