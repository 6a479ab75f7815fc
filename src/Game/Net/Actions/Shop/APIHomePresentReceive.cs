/*
 * Wraps the chosen present ids in records for one request; nothing received is added to the local
 * inventory here.
 */
namespace Greenvine.Game;

/// <summary>Takes presents out of the present box.</summary>
public sealed class APIHomePresentReceive : MsgPackAPICommon<APIHomePresentReceive.Request, PresentReceiveResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public IDData[] LIST;

        [WireRecord]
        public sealed class IDData
        {
            public long ID;
        }
    }

    /// <summary>
    /// Needs a non-null array.
    /// </summary>
    public long[] List { set => m_sRequest.LIST = [.. value.Select(id => new Request.IDData { ID = id })]; }
}
