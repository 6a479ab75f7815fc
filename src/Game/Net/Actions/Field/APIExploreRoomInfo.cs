/*
 * Sends one number, DF, and receives an ExploreRoomInfoResponse that carries the result.
 */
namespace Greenvine.Game;

/// <summary>Counts the players in each field.</summary>
public sealed class APIExploreRoomInfo : MsgPackAPICommon<APIExploreRoomInfo.Request, ExploreRoomInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int DF { set => m_sRequest.DF = value; }
}
