/*
 * Posts one player's id as TID and reads the profile from the typed answer.
 */
namespace Greenvine.Game;

/// <summary>Asks for a player's profile.</summary>
public sealed class APIComFriendProfile : MsgPackAPICommon<APIComFriendProfile.Request, FriendProfileResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long TID;
    }

    public long ID { set => m_sRequest.TID = value; }
}
