/*
 * Wraps the requests for server info and status, the sign-in ticket, user creation, login and
 * logout. The public methods hand a request object and the caller's callback to Send, so an answer
 * reaches the caller through that callback. The ticket is assembled here from the device kind, the
 * channel SDK and the stored identity.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void ServerInfo(MsgPackResponse<ServerInfoResponse>? callback)
    {
        // Set before Send, so that a URL read while the request goes out is already the current
        // one.
        GameDefine.sAPI_URL = GameDefine.GetCurrentBaseURL();
        Send(new APITitleServerInfo(), callback);
    }

    public static void ServerStatus(MsgPackResponse<ServerStatusResponse>? callback) => Send(new APITitleServerStatus(), callback);

    public static void AuthTicket(Response? callback)
    {
        var channelName = GetChannelName();
        Log.Info($"channelName:{channelName}");

        var channel = Corvane.QNSDK_Mgr.GetChannelId();
        var channelUser = Corvane.QNSDK_Mgr.GetChannelUserId();
        // Channel 7 with user 42 gives "7_42", so equal user ids of two channels stay apart.
        var sno = $"{channel}_{channelUser}";
        // The identity is bound to this account key before its UUID is read into the ticket below;
        // keep that order.
        StoredIdentity.BindTo(sno);
        Log.Info($"sno:{channelUser}");

        var ticket = new ZKTRequest
        {
            sno = sno,
            ticket = "",
            plat = (int)GameDefine.GetPlatformKind(),
            guid = StoredIdentity.UUID,
            channelName = channelName,
            sdk = channel,
            uin = channelUser,
            sess = Corvane.QNSDK_Mgr.GetLoginToken(),
        };
        Send(new APIAuthZkt { Ticket = ticket }, callback);
    }

    public static void UserCreate(string userName, int gender, MsgPackResponse<TitleUserCreateResponse>? callback) =>
        Send(new APITitleUserCreate { UserName = userName, Gender = gender }, callback);

    public static void Login(Response? callback) => Send(new APITitleUserLogin(), callback);

    public static void Logout(Response? callback) => Send(new APITitleUserLogout(), callback);

    public static void UserDelete(Response? callback) => Logout(callback);

    static string GetChannelName() => App.Device switch
    {
        DeviceKind.Desktop => "local",
        DeviceKind.Android => "corvane",
        DeviceKind.IOS => "corvane_ios",
        _ => "",
    };
}
