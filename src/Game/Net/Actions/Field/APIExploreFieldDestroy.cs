/*
 * Sends the field id as DF and receives a FieldDestroyResponse; nothing is cleaned up here.
 */
namespace Greenvine.Game;

/// <summary>Discards a field.</summary>
public sealed class APIExploreFieldDestroy : MsgPackAPICommon<APIExploreFieldDestroy.Request, FieldDestroyResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int FieldID { set => m_sRequest.DF = value; }
}
