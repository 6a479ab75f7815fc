/*
 * Sends the ranking requests for the summary, top and friend lists, rewards and a player's party.
 * Every method uses a fixed home request and forwards the caller's two display flags to Send. The
 * flags default to true, so a screen that wants either display off must say so on each call.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void RankingSummary(
        MsgPackResponse<RankingSummaryResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIHomeRankingSummary(), callback, autoDispPop, autoDispAcheive);

    /// <summary>
    /// Cycle and type together select the ranking, as in the friend and reward calls; both are
    /// ints, so swapping them would still compile.
    /// </summary>
    public static void RankingTopShow(
        int cycle, int type, MsgPackResponse<RankingTopShowResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIHomeRankingTopShow { Cycle = cycle, TYPE = type }, callback, autoDispPop, autoDispAcheive);

    public static void RankingFriendShow(
        int cycle, int type, MsgPackResponse<RankingFriendShowResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIHomeRankingFriendShow { Cycle = cycle, TYPE = type }, callback, autoDispPop, autoDispAcheive);

    public static void RankingTopRewardShow(
        int cycle, int type, MsgPackResponse<RankingTopRewardShowResponse>? callback,
        bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIHomeRankingTopRewardShow { Cycle = cycle, TYPE = type }, callback, autoDispPop, autoDispAcheive);

    public static void RankingScoreRewardShow(
        int cycle, int type, MsgPackResponse<RankingScoreRewardShowResponse>? callback,
        bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIHomeRankingScoreRewardShow { Cycle = cycle, TYPE = type }, callback, autoDispPop, autoDispAcheive);

    /// <summary>
    /// Looks up one player by a long ID plus a factor, and takes no cycle or type, so the caller
    /// must pick the factor that fits the ranking on screen.
    /// </summary>
    public static void RankingPartyInfoShow(
        long targetID, int factor, MsgPackResponse<RankingPartyInfoShowResponse>? callback,
        bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIHomeRankingPartyInfoShow { TargetID = targetID, Factor = factor }, callback, autoDispPop, autoDispAcheive);
}
