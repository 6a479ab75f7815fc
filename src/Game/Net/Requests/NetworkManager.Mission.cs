/*
 * Sends the mission requests for the daily and title lists, phone binding and Facebook sharing,
 * each as a request without arguments whose typed response goes to the callback.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void DailyMissionInfo(MsgPackResponse<MissionDailyResponse>? callback) => Send(new APIComMissionDaily(), callback);

    public static void TitleMissionInfo(MsgPackResponse<MissionTitleResponse>? callback) => Send(new APIComMissionTitle(), callback);

    public static void MissionBindPhone(MsgPackResponse<MissionBindPhoneResponse>? callback) =>
        Send(new APIComMissionBindphone(), callback);

    public static void MissionShareFacebook(MsgPackResponse<MissionShareFacebookResponse>? callback) =>
        Send(new APIComMissionSharefacebook(), callback);
}
