/*
 * Sends the chosen ids, then moves the same items locally to eRUCK, the reverse of
 * APIHomeInventoryReposit.
 */
namespace Greenvine.Game;

/// <summary>Moves items from the container into the bag.</summary>
public sealed class APIHomeInventoryBring : APISimple<APIHomeInventoryBring.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public RetainItem[] LIST;

        [WireRecord]
        public sealed class RetainItem
        {
            public long ID;
        }
    }

    /// <summary>
    /// An empty array is accepted, but null throws in Select.
    /// </summary>
    public long[] BringList { set => m_sRequest.LIST = [.. value.Select(id => new Request.RetainItem { ID = id })]; }

    public override void PostProcess() => MoveItems(m_sRequest.LIST.Select(item => item.ID), EStorageKind.eRUCK);
}
