namespace Greenvine.LocalWorld;

/// <summary>A user's items, one record each, whose <c>PLC</c> says where they lie. Change the records in place.</summary>
public sealed class Inventory
{
    public List<InventoryInfo> Items = [];
    public int BagSize = 100;
    public int ContainerSize = 200;

    /// <summary>How many items the user has ever had; the next id follows from it.</summary>
    public long Issued;

    public IEnumerable<InventoryInfo> Bag => In(EStorageKind.eRUCK);
    public IEnumerable<InventoryInfo> Container => In(EStorageKind.eCONTAINER);

    /// <summary>Negative when the bag is over its capacity, which grants allow.</summary>
    public int RoomInBag => BagSize - Bag.Count();

    public int RoomInContainer => ContainerSize - Container.Count();

    public IEnumerable<InventoryInfo> In(EStorageKind place) => Items.Where(item => item.PLC == (int)place);

    public InventoryInfo? Find(long id) => Items.Find(item => item.ID == id);

    /// <summary>Refuses the action unless the item is the user's.</summary>
    public InventoryInfo Owned(long id) => Find(id) ?? throw new Refusal("找不到指定的道具。");

    /// <summary>Refuses the action unless every id names a different item in the bag or the container.</summary>
    public List<InventoryInfo> Spare(IEnumerable<long> ids)
    {
        var items = ids.Select(Owned).ToList();
        Refusal.Unless(items.Distinct().Count() == items.Count);
        Refusal.Unless(items.TrueForAll(ItemRules.IsSpare), "無法使用裝備中的道具。");
        return items;
    }

    /// <summary>Removes <see cref="Spare"/> items and returns them. The client's action must remove them on its side.</summary>
    public List<InventoryInfo> Consume(params IEnumerable<long> ids)
    {
        var items = Spare(ids);
        Items.RemoveAll(items.Contains);
        return items;
    }
}
