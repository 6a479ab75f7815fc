namespace Greenvine.Game;

/// <summary>Asks for a character's level and experience.</summary>
public sealed class APIHomeGrowPotionInfo : MsgPackAPICommon<APIHomeGrowPotionInfo.Request, GrowPotionResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int CharaID { set => m_sRequest.DF = value; }
}
