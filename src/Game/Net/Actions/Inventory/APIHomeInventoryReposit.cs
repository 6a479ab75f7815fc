/*
 * Sends the chosen ids, then has MoveItems put the same items under eCONTAINER, so the local
 * inventory follows without a reload.
 */
namespace Greenvine.Game;

/// <summary>Moves items from the bag into the container.</summary>
public sealed class APIHomeInventoryReposit : APISimple<APIHomeInventoryReposit.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public RepositItem[] LIST;

        [WireRecord]
        public sealed class RepositItem
        {
            public long ID;
        }
    }

    /// <summary>
    /// Needs a non-null array; an empty one moves nothing.
    /// </summary>
    public long[] RepositList { set => m_sRequest.LIST = [.. value.Select(id => new Request.RepositItem { ID = id })]; }

    public override void PostProcess() => MoveItems(m_sRequest.LIST.Select(item => item.ID), EStorageKind.eCONTAINER);
}
