namespace Greenvine.LocalWorld;

/// <summary>Making and placing items.</summary>
public static class ItemRules
{
    public const int UsualQuality = 50;
    public const int ToolUses = 10;
    public const int FirstEquipmentLevelCap = 20;

    // Ids are unique in the whole world, because a battle mixes the items of several players.
    const long IdsPerUser = 10_000_000;

    /// <summary>Gives one new item, even to a full bag; it goes out in <c>INV_ADD</c>, in the order given.</summary>
    /// <param name="counted">Whether it counts as gained for the running quests: not what a break-down gives back of what a craft took.</param>
    public static InventoryInfo GiveItem(
        this User user, int df, int quality = UsualQuality, int trait = 0, EStorageKind place = EStorageKind.eRUCK, bool counted = true)
    {
        var master = user.Tables.Items.Find(df) ?? throw new ArgumentException($"The item table has no item {df}.");
        var item = new InventoryInfo
        {
            ID = user.Id * IdsPerUser + ++user.Inventory.Issued,
            DF = df,
            CATEG = master.CATEG,
            QTY = quality,
            QUA = master.CATEG == (int)ECategory.eTOOL ? ToolUses : 1,
            STT = new InventoryStatus { LV = 1, LVCAP = GameUtil.IsEquip((ECategory)master.CATEG) ? FirstEquipmentLevelCap : 1 },
            TRT = trait,
            PLC = (int)place,
            NEW = 1,
        };
        user.Inventory.Items.Add(item);
        if (counted) user.Raise(new ItemGained(item));
        return item;
    }

    public static List<InventoryInfo> GiveItems(
        this User user, int df, int count, int quality = UsualQuality, int trait = 0, EStorageKind place = EStorageKind.eRUCK,
        bool counted = true) =>
        [.. Enumerable.Range(0, count).Select(_ => user.GiveItem(df, quality, trait, place, counted))];

    /// <summary>In the bag or the container: neither worn nor waiting in a draw.</summary>
    public static bool IsSpare(this InventoryInfo item) => (EStorageKind)item.PLC is EStorageKind.eRUCK or EStorageKind.eCONTAINER;

    /// <summary>The ether that the shop pays for the item, whatever its quality: its table's sale price, none for a keepsake.</summary>
    public static int SalePrice(this User user, InventoryInfo item) => user.Tables.Items.Find(item.DF)?.RST?.MN ?? 0;

    /// <param name="wearer">The character's id, for the three equipment places.</param>
    public static void MoveTo(this InventoryInfo item, EStorageKind place, int wearer = 0) => (item.PLC, item.EC) = ((int)place, wearer);
}
