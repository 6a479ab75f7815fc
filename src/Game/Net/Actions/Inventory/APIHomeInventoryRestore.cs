/*
 * Sends the ids to break down, then removes those items locally; the materials gained are not
 * added here.
 */
namespace Greenvine.Game;

/// <summary>Breaks items down into materials.</summary>
public sealed class APIHomeInventoryRestore : MsgPackAPICommon<APIHomeInventoryRestore.Request, RestoreResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public InventoryID[] LIST;

        [WireRecord]
        public sealed class InventoryID
        {
            public long ID;
        }
    }

    public long[] List { set => m_sRequest.LIST = [.. value.Select(id => new Request.InventoryID { ID = id })]; }

    /// <summary>
    /// Reads LIST without a null check, so List must be set first.
    /// </summary>
    public override void PostProcess() => RemoveItems(m_sRequest.LIST.Select(item => item.ID));
}
