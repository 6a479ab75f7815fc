/*
 * Sends the character id as DF and receives a GrowCharaShowResponse; nothing is stored here.
 */
namespace Greenvine.Game;

/// <summary>Asks for one character's growth data.</summary>
public sealed class APIHomeGrowCharaShow : MsgPackAPICommon<APIHomeGrowCharaShow.Request, GrowCharaShowResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int CharaID { set => m_sRequest.DF = value; }
}
