/*
 * Stands between the game and the platform bridge: requests go out through _vxsdkImp, and the
 * bridge reports results to the On... methods. InitSDK must run before any request, as it creates
 * the bridge. Each request stores its callback in a static field, and Answer calls it once and
 * clears it. The sign-in fields are filled by OnLoginSuccess and emptied together by
 * ClearLoginParams, and a non-empty token is what counts as signed in.
 */
using System.Text;

namespace Greenvine.Game.Corvane;

/// <summary>The game's one door to the publisher's account SDK, and the keeper of the sign-in state.</summary>
public static partial class QNSDK_Mgr
{
    public const string ReceiverName = "QNSDK_Mgr";

    /// <summary>The current scene's handler for a sign-out made inside the SDK.</summary>
    public static Action? _loginOutCallback;

    /// <summary>
    /// Null until InitSDK has run.
    /// </summary>
    static QNSDK_Base _vxsdkImp;
    static string _loginToken = "";
    static long _id;
    static string _channelId = "";
    static string _channelUserId = "";
    static string _userName = "";
    static string _productCode = "";
    /// <summary>
    /// Tells OnLogOut that the game itself asked for the sign-out. Logout sets it, and the next
    /// sign-in result or sign-out clears it.
    /// </summary>
    static bool _justLogout;
    static Action<bool>? _loginCallback;
    static Action? _logoutCallback;
    static Action<bool>? _bindPhoneCallback;
    static Action<bool>? _shareFacebookCallback;

    public static void InitSDK(Action? logoutCallback = null)
    {
        // The receiver object persists, so a second call finds it and returns; the callback passed
        // with that call is ignored.
        if (Scenes.Find(ReceiverName) != null)
            return;

        Log("InitSDK");
        _vxsdkImp = Util.CreatePersistent<QNSDK_Android>(ReceiverName);
        Log(_vxsdkImp.getRegion());
        _logoutCallback = logoutCallback;
    }

    public static bool IsLogin() => !string.IsNullOrEmpty(_loginToken);

    public static string GetLoginToken() => _loginToken;

    public static long GetId() => _id;

    public static string GetChannelId() => _channelId;

    public static string GetChannelUserId() => _channelUserId;

    public static string GetUserName() => _userName;

    public static string GetProductCode() => _productCode;

    public static string GetSDKType() => _vxsdkImp.GetSDKType();

    /// <summary>
    /// Clears the old account first, so IsLogin is false until the SDK answers. A callback still
    /// waiting from an earlier call is replaced and won't be called.
    /// </summary>
    public static void ShowLogin(Action<bool>? loginCallback)
    {
        Log("QNSDK_Mgr -> ShowLogin");
        _loginCallback = loginCallback;
        ClearLoginParams();
        _vxsdkImp.ShowLogin();
    }

    public static void Logout()
    {
        Log("Logout");
        _justLogout = true;
        _vxsdkImp.Logout();
    }

    /// <summary>
    /// Drops the account on the game's side: the sign-in fields, the saved "Sno" and "Cookie", and
    /// the server session, whose answer is ignored. The SDK's own Logout isn't called.
    /// </summary>
    public static void SwitchAccount()
    {
        Log("SwitchAccount");
        ClearLoginParams();
        Preferences.Delete("Sno");
        Preferences.Delete("Cookie");
        NetworkManager.Logout(_ => { });
    }

    /// <summary>
    /// Leaves the waiting callbacks and _justLogout alone, so ShowLogin can store its callback
    /// before calling this.
    /// </summary>
    public static void ClearLoginParams()
    {
        _loginToken = _channelId = _channelUserId = _userName = _productCode = "";
        _id = 0;
    }

    public static void ShowUserCenter()
    {
        if (IsLogin())
        {
            _vxsdkImp.ShowUserCenter();
            return;
        }

        // Without a sign-in, the login comes first and the user centre opens only if it succeeds.
        ShowLogin(signedIn =>
        {
            if (signedIn)
                _vxsdkImp.ShowUserCenter();
        });
    }

    public static void ShowCallCommonApi(Action<bool> bindPhoneCallback)
    {
        _bindPhoneCallback = bindPhoneCallback;
        _vxsdkImp.ShowCallCommonApi();
    }

    public static void ShowShareFacebook(Action<bool> shareFacebookCallback)
    {
        SetShareFbCallback(shareFacebookCallback);
        _vxsdkImp.ShareFacebook();
    }

    /// <summary>
    /// Stores the callback without starting a share; the next OnShareFacebook calls and clears it.
    /// </summary>
    public static void SetShareFbCallback(Action<bool> shareFacebookCallback) => _shareFacebookCallback = shareFacebookCallback;

    public static void OpenAppStore(string url) => _vxsdkImp.OpenAppStore(url);

    public static void SetFloatWindowState(bool visible) => _vxsdkImp.setFloatWindowState(visible);

    public static void Exit()
    {
        Log("Exit");
        _vxsdkImp.Exit();
    }

    public static void OnLoginSuccess(long id, string channelId, string channelUserId, string userName, string token, string productCode)
    {
        // The token is left out of the log line.
        Log($"OnLoginSuccess:{id},{channelId},{channelUserId},{userName},{productCode}");
        (_id, _channelId, _channelUserId) = (id, channelId, channelUserId);
        (_userName, _loginToken, _productCode) = (userName, token, productCode);
        _justLogout = false;
        // The fields are set by now, so the callback can already use IsLogin and GetLoginToken.
        // The tracking ids and EnterServer follow after it.
        Answer(ref _loginCallback, true);

        AttributionMgr.setCustomerUserID(id.ToString(), channelId, channelUserId);
        AnalyticsMgr.setUserId(channelUserId);
        EnterServer(channelUserId, userName, token, "1", "party");
    }

    /// <summary>
    /// Clears the fields before answering, so the callback sees a signed-out state.
    /// </summary>
    public static void OnLoginFailed()
    {
        Log("OnLoginFailed");
        ClearLoginParams();
        _justLogout = false;
        Answer(ref _loginCallback, false);
    }

    public static void OnLogOut()
    {
        Log("OnLogOut");
        ClearLoginParams();
        // After Logout the caller already knows, so no callback runs. A sign-out made inside the
        // SDK calls the scene's handler first and then the one given to InitSDK; both stay
        // registered for the next time.
        if (!_justLogout)
        {
            _loginOutCallback?.Invoke();
            _logoutCallback?.Invoke();
        }

        _justLogout = false;
    }

    public static void OnBindPhone(bool success)
    {
        Log("OnBindPhone");
        Answer(ref _bindPhoneCallback, success);
    }

    public static void OnShareFacebook(bool success)
    {
        Log("OnShareFacebook:" + success);
        Answer(ref _shareFacebookCallback, success);
    }

    public static void OnFocusOnGame()
    {
    }

    public static void Log(string message) => Engine.Log.Info("[QNSDK_Mgr]:" + message);

    /// <summary>
    /// Escapes each UTF-8 byte that isn't an ASCII letter or digit, in lowercase hex: "a b" becomes
    /// "a%20b", "-" becomes "%2d" and "é", being two bytes, "%c3%a9".
    /// </summary>
    public static string ToUrlEncode(string text) =>
        string.Concat(Encoding.UTF8.GetBytes(text).Select(b => char.IsAsciiLetterOrDigit((char)b) ? $"{(char)b}" : $"%{b:x2}"));

    // Cleared before the call, so that a callback may make the next request.
    static void Answer(ref Action<bool>? pending, bool result)
    {
        var callback = pending;
        pending = null;
        callback?.Invoke(result);
    }
}
