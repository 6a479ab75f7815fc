/*
 * Sends just the character id; the price is asked for separately through APIHomeGrowExceedInfo.
 */
namespace Greenvine.Game;

/// <summary>Breaks a character's level limit.</summary>
public sealed class APIHomeGrowExceedApply : MsgPackAPICommon<APIHomeGrowExceedApply.Request, ExceedResultResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int CharaID { set => m_sRequest.DF = value; }
}
