namespace Greenvine.Game;

/// <summary>Asks for the dishes a character wants next.</summary>
public sealed class APIHomeGrowFoodInfo : MsgPackAPICommon<APIHomeGrowFoodInfo.Request, FoodInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int CharaID { set => m_sRequest.DF = value; }
}
