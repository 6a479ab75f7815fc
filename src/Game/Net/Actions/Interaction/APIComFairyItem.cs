namespace Greenvine.Game;

/// <summary>Asks where an item can be gathered.</summary>
public sealed class APIComFairyItem : MsgPackAPICommon<APIComFairyItem.Request, FairyItemResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int Item { set => m_sRequest.DF = value; }
}
