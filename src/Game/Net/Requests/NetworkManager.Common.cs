/*
 * Queues requests that have one form wherever the player is, so no place is checked. The callback
 * runs for an answer whose ERR is 0 or more; a negative code leads to the title without calling
 * it.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void TutorialSummary(Response? callback) => Send(new APIComTutoSummary(), callback);

    public static void TutorialFinish(int id, MsgPackResponse<TutorialFinishResponse>? callback) =>
        Send(new APIComTutoFinish { DF = id }, callback);

    public static void CheckNgWord(string comment, Response? callback) => Send(new APIComCheckWord { Comment = comment }, callback);

    public static void WealthInfo(Response? callback) => Send(new APIComWealthInfo(), callback);

    /// <summary>
    /// The cast does not check the number, so callers must pass a value BannerCategory defines.
    /// </summary>
    public static void BannerInfo(int category, MsgPackResponse<BannerInfoResponse>? callback) =>
        Send(new APIComBannerInfo { Category = (BannerCategory)category }, callback);

    public static void HomeEnter(MsgPackResponse<HomeEnterResponse>? callback) => Send(new APIHomeEnter(), callback);

    public static void HomeGateInfo(MsgPackResponse<GateInfoResponse>? callback) => Send(new APIHomeGateInfo(), callback);
}
