/*
 * Mirrors APIComInventoryHold: sends one id, then resets HLD to 0 on the local item, if Find
 * returns one.
 */
namespace Greenvine.Game;

/// <summary>Lifts an item's protection.</summary>
public sealed class APIComInventoryUnhold : APISimple<APIComInventoryUnhold.Request>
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
            item.HLD = 0;
    }
}
