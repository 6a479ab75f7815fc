/*
 * Sends the ids to throw away, then passes them to RemoveItems to keep the local inventory in
 * step.
 */
namespace Greenvine.Game;

/// <summary>Throws items away.</summary>
public abstract class APIInventoryDrop : APISimple<APIInventoryDrop.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public DropItem[] ITEM;

        [WireRecord]
        public sealed class DropItem
        {
            public long ID;
        }
    }

    /// <summary>
    /// Builds a new array of records, so later changes to the caller's array don't reach the
    /// request.
    /// </summary>
    public long[] DropList { set => m_sRequest.ITEM = [.. value.Select(id => new Request.DropItem { ID = id })]; }

    public override void PostProcess() => RemoveItems(m_sRequest.ITEM.Select(item => item.ID));
}

public sealed class APIHomeInventoryDrop : APIInventoryDrop;

public sealed class APIExploreFieldInventoryDrop : APIInventoryDrop;
