/*
 * Sends the hunt requests, from choosing members through starting a hunt to reading its status and
 * result. Every call passes false for both display flags, so a new hunt method should do the same
 * to stay consistent. No hunt state is kept between calls, so the caller supplies the formation
 * and return type again when asking for the result.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    /// <summary>
    /// The formation ID and member list travel together in one HuntForm, the same shape
    /// HuntRecommend uses.
    /// </summary>
    public static void HuntMemberChoose(
        int huntID, int formID, List<FormationInfo> party, MsgPackResponse<HuntMemberChooseResponse>? callback)
    {
        var api = new APIComHuntMemberChoose { HuntID = huntID, HuntForm = new HuntForm { FID = formID, FRM = party } };
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    public static void HuntRecommend(
        int huntID, int formID, List<FormationInfo> party, MsgPackResponse<HuntRecommendResponse>? callback)
    {
        var api = new APIComHuntRecommend { HuntID = huntID, HuntForm = new HuntForm { FID = formID, FRM = party } };
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    /// <summary>
    /// Unlike the choose and recommend calls, this sends just the formation ID, without a member
    /// list.
    /// </summary>
    public static void HuntStart(
        int huntID, int formID, eHuntReturnType returnType, int wealthDF, int leaderID,
        int clearSec, MsgPackResponse<HuntStartResponse>? callback)
    {
        var api = new APIComHuntStart
        {
            HuntID = huntID,
            FormID = formID,
            ReturnType = returnType,
            WealthDF = wealthDF,
            LeaderID = leaderID,
            ClearSec = clearSec,
        };
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    /// <summary>
    /// No hunt ID is sent here; the request carries the formation, return type and wealthDF.
    /// </summary>
    public static void HuntResult(int formID, eHuntReturnType returnType, int wealthDF, MsgPackResponse<HuntResultResponse>? callback)
    {
        var api = new APIComHuntResult { FormID = formID, ReturnType = returnType, WealthDF = wealthDF };
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    public static void HuntStatus(MsgPackResponse<HuntStatusResponse>? callback) =>
        Send(new APIComHuntStatus(), callback, autoDispPop: false, autoDispAcheive: false);

    public static void HuntSummary(MsgPackResponse<HuntSummaryResponse>? callback) =>
        Send(new APIComHuntSummary(), callback, autoDispPop: false, autoDispAcheive: false);
}
