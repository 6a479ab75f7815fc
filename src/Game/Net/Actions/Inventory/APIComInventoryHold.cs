/*
 * Sends one item id, then sets HLD on the local item to match; an id not found locally is skipped.
 */
namespace Greenvine.Game;

/// <summary>Protects an item.</summary>
public sealed class APIComInventoryHold : APISimple<APIComInventoryHold.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public long ID;
    }

    public long ID { set => m_sRequest.ID = value; }

    public override void PostProcess()
    {
        if (Inventory.Find(m_sRequest.ID, true) is { } item)
            item.HLD = 1;
    }
}
