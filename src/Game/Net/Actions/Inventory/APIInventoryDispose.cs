/*
 * Sends the ids of the items to sell and removes them locally afterwards; the home and village
 * types inherit everything.
 */
namespace Greenvine.Game;

/// <summary>Sells items.</summary>
public abstract class APIInventoryDispose : APISimple<APIInventoryDispose.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public DisposeItemList[] ITEM;

        [WireRecord]
        public sealed class DisposeItemList
        {
            public long ID;
        }
    }

    public long[] DisposeList { set => m_sRequest.ITEM = [.. value.Select(id => new Request.DisposeItemList { ID = id })]; }

    /// <summary>
    /// Removal goes by the ids that were sent, so DisposeList must be set, even if empty.
    /// </summary>
    public override void PostProcess() => RemoveItems(m_sRequest.ITEM.Select(item => item.ID));
}

public sealed class APIHomeInventoryDispose : APIInventoryDispose;

public sealed class APIExploreVillageInventoryDispose : APIInventoryDispose;
