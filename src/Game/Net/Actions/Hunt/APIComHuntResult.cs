/*
 * Fills the request from three setters and, in PostProcess, withdraws the local notification.
 */
namespace Greenvine.Game;

/// <summary>Ends a treasure exploration and collects its result.</summary>
public sealed class APIComHuntResult : MsgPackAPICommon<APIComHuntResult.Request, HuntResultResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int FID;
        public eHuntReturnType RTN;
        public int WTHDF;
    }

    public int FormID { set => m_sRequest.FID = value; }
    public eHuntReturnType ReturnType { set => m_sRequest.RTN = value; }
    public int WealthDF { set => m_sRequest.WTHDF = value; }

    /// <summary>
    /// APIComHuntStart schedules under the same FID, so FormID must match the one used there.
    /// </summary>
    public override void PostProcess() => PhoneServices.Notifications.Cancel(m_sRequest.FID);
}
