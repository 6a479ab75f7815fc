namespace Greenvine.Game;

/// <summary>Looks a player up by user id.</summary>
public sealed class APIComFriendSearch : MsgPackAPICommon<APIComFriendSearch.Request, FriendSearchResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long TID;
    }

    public long ID { set => m_sRequest.TID = value; }
}
