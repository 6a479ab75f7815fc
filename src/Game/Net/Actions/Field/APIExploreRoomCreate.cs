/*
 * Sends the realtime room's name together with the field id, so that the answer, an
 * ExploreRoomCreateResponse, concerns both.
 */
namespace Greenvine.Game;

/// <summary>Registers a realtime room with the game server.</summary>
public sealed class APIExploreRoomCreate : MsgPackAPICommon<APIExploreRoomCreate.Request, ExploreRoomCreateResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public string PHO;
        public int DF;
    }

    public string RoomName { set => m_sRequest.PHO = value; }
    public int FieldID { set => m_sRequest.DF = value; }
}
