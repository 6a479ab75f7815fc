namespace Greenvine.Game;

/// <summary>Asks for the profile of a member of an extra-quest room.</summary>
public sealed class APIComOtherProfile : MsgPackAPICommon<APIComOtherProfile.Request, FriendProfileResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long TID;
    }

    public long ID { set => m_sRequest.TID = value; }
}
