/*
 * Sends the id of one item and receives a RespireInfoResponse; the feeding itself is done by
 * APIRespireFusion, under the same kind of id.
 */
namespace Greenvine.Game;

/// <summary>Asks what can be fed to a material.</summary>
public abstract class APIRespireInfo : MsgPackAPICommon<APIRespireInfo.Request, RespireInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long ID;
    }

    public long ID { set => m_sRequest.ID = value; }
}

public sealed class APIHomeRespireInfo : APIRespireInfo;

public sealed class APIExploreFieldRespireInfo : APIRespireInfo;
