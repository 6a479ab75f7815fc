/*
 * Two write-only setters copy the exploration's id and its formation into the request; no
 * PostProcess step is added here, so local state stays untouched.
 */
namespace Greenvine.Game;

/// <summary>Sets the party of a treasure exploration.</summary>
public sealed class APIComHuntMemberChoose : MsgPackAPICommon<APIComHuntMemberChoose.Request, HuntMemberChooseResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int HUNTID;
        public HuntForm HFM;
    }

    public int HuntID { set => m_sRequest.HUNTID = value; }
    public HuntForm HuntForm { set => m_sRequest.HFM = value; }
}
