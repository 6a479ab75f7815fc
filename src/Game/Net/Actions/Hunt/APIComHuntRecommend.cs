namespace Greenvine.Game;

/// <summary>Asks for a party that suits a treasure exploration.</summary>
public sealed class APIComHuntRecommend : MsgPackAPICommon<APIComHuntRecommend.Request, HuntRecommendResponse>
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
