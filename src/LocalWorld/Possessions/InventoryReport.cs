/*
 * Compares the inventory from before the request with the present one and writes the differences
 * into the answer's envelope. Compare pairs the records by id, and ToWire sorts them into lists by
 * where they lie. If the action asked for the whole inventory, all of it goes out; otherwise only
 * changed and asked-for records do. An item that is gone appears in no list.
 */
namespace Greenvine.LocalWorld;

/// <summary>Puts new items in <c>INV_ADD</c>, and changed or asked-for ones in <c>INV</c>.</summary>
static class InventoryReport
{
    [Listens]
    static void Report(User user, Answering answer)
    {
        var (added, changed) = user.Changed<Inventory>() ? Compare(user.Before<Inventory>(), user.Inventory) : ([], []);
        if (added.Count > 0)
            answer.Envelope.INV_ADD = ToWire(user.Inventory, added);

        if (user.Reply.Sends<Inventory>())
            answer.Envelope.INV = ToWire(user.Inventory, user.Inventory.Items);
        else if (changed.Count > 0 || user.Reply.Items != null)
            answer.Envelope.INV = ToWire(user.Inventory, [.. changed.Union(user.Reply.Items ?? [])]);
    }

    static (List<InventoryInfo> Added, List<InventoryInfo> Changed) Compare(Inventory before, Inventory now)
    {
        // Throws on a repeated id, so ids must stay unique within an inventory.
        var known = before.Items.ToDictionary(item => item.ID);
        return (
            now.Items.FindAll(item => !known.ContainsKey(item.ID)),
            now.Items.FindAll(item => known.TryGetValue(item.ID, out var old) && Differs(old, item)));
    }

    // The client wears a tool down by itself after the merge, so sending the lower count would cost two uses.
    static bool Differs(InventoryInfo old, InventoryInfo item)
    {
        // Levels the count in the earlier record before comparing: a tool gone from 10 uses to 9
        // is left out, but if it also moved, it is sent with 9.
        old.QUA = item.QUA;
        return !WireCodec.Encode(old).SequenceEqual(WireCodec.Encode(item));
    }

    /// <summary>
    /// The counts cover the whole inventory even when only a few items are sent. An item whose
    /// place matches none of the four filters is left out.
    /// </summary>
    static InventoryList ToWire(Inventory inventory, List<InventoryInfo> items) => new()
    {
        INFO = new()
        {
            CON = new() { CNT = inventory.Container.Count(), SZ = inventory.ContainerSize },
            RCK = new() { CNT = inventory.Bag.Count(), SZ = inventory.BagSize },
        },
        CON = items.FindAll(item => item.PLC == (int)EStorageKind.eCONTAINER),
        RCK = items.FindAll(item => item.PLC == (int)EStorageKind.eRUCK),
        EQU = items.FindAll(item => (EStorageKind)item.PLC is EStorageKind.eEQUIP or EStorageKind.eSUBEQUIP),
        CD_EQU = items.FindAll(item => item.PLC == (int)EStorageKind.eVIS_EQUIP),
    };
}
