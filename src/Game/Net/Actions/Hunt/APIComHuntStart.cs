/*
 * Sends four values and keeps two more locally, from which PostProcess builds a phone
 * notification.
 */
namespace Greenvine.Game;

/// <summary>Starts a treasure exploration and schedules the notification of its end.</summary>
public sealed class APIComHuntStart : MsgPackAPICommon<APIComHuntStart.Request, HuntStartResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int HUNTID;
        public int FID;
        public eHuntReturnType RTN;
        public int WTHDF;
    }

    public int HuntID { set => m_sRequest.HUNTID = value; }
    public int FormID { set => m_sRequest.FID = value; }
    public eHuntReturnType ReturnType { set => m_sRequest.RTN = value; }
    public int WealthDF { set => m_sRequest.WTHDF = value; }

    /// <summary>
    /// These two stay outside Request, so they are not sent; PostProcess alone reads them.
    /// </summary>
    int m_iClearSec;
    int m_iLeaderID;

    public int ClearSec { set => m_iClearSec = value; }
    public int LeaderID { set => m_iLeaderID = value; }

    public override void PostProcess()
    {
        if (m_sRequest.RTN != eHuntReturnType.TimeElapsed)
            return;

        // Reached for timed returns only, so ClearSec and LeaderID matter just there.
        var text = $"去領取{GameUtil.GetCharacterName(m_iLeaderID)}一行採集到的物品吧";
        // FID doubles as the notification id that APIComHuntResult cancels.
        PhoneServices.Notifications.Schedule(m_sRequest.FID, TimeSpan.FromSeconds(m_iClearSec), "部分角色已完成探索", text);
    }
}
