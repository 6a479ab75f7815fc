namespace Greenvine.Game;

/// <summary>Enters a field by its id, without a room.</summary>
public sealed class APIExploreFieldEnter : MsgPackAPICommon<APIExploreFieldEnter.Request, FieldEnterResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int FieldID { set => m_sRequest.DF = value; }
}
