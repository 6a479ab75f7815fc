/*
 * Queues the requests that move a user between devices or tie it to a platform account. Each
 * method builds its action, fills it from the arguments and passes it to Send, which returns
 * before the answer is there; the result reaches the caller only through the callback.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void UpdateTakeoverCode(MsgPackResponse<TakeoverCodeResponse>? callback) =>
        Send(new APIComProfileTakeoverUpdatecode(), callback);

    public static void ExecTakeover(long userId, string takeoverCode, string sno, Response? callback) =>
        Send(new APIComProfileTakeoverTakeover { Sno = sno, UserID = userId, TakeoverCode = takeoverCode }, callback);

    /// <summary>
    /// Looks a mapping up by sno and platform alone, so the ticket's guid is left unset.
    /// </summary>
    public static void GetUserMapping(string sno, Response? callback)
    {
        var ticket = new ZKTRequest { sno = sno, plat = (int)GameDefine.GetPlatformKind() };
        Send(new APITitleUserMappingInfo { Ticket = ticket }, callback);
    }

    /// <summary>
    /// Unlike the lookup, this sends the stored UUID, read now and not when the request leaves the
    /// queue.
    /// </summary>
    public static void SaveUserMapping(string sno, Response? callback)
    {
        var ticket = new ZKTRequest { sno = sno, plat = (int)GameDefine.GetPlatformKind(), guid = StoredIdentity.UUID };
        Send(new APITitleUserMappingSave { Ticket = ticket }, callback);
    }

    public static void ForceMapping(string sno, long userid, Response? callback) =>
        Send(new APITitleUserMappingForceMapping { Sno = sno, UserID = userid }, callback);

    public static void OauthUser(Response? callback) => Send(new APITitleUserOauth(), callback);

    /// <summary>
    /// This and the two other calls with a TitleUserCreateResponse hand a user record's answer type
    /// to the callback.
    /// </summary>
    public static void CoopUser(MsgPackResponse<TitleUserCreateResponse>? callback) => Send(new APITitleUserCoop(), callback);

    public static void ResearchCoopUser(MsgPackResponse<TitleUserCreateResponse>? callback) => Send(new APITitleUserResearch(), callback);

    public static void CancelCoopUser(Response? callback) => Send(new APITitleUserCancel(), callback);

    public static void ExchangeUser(MsgPackResponse<TitleUserCreateResponse>? callback) => Send(new APITitleUserExchange(), callback);
}
