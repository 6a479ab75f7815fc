/*
 * Carries one queued action from its first try to its decoded answer. Post builds a call, waits
 * for it frame by frame, and either hands the answer to Receive or tries again. NetworkManager
 * adds a new component for each action, then reads Response and calls PostProcess and Notify
 * itself. The session id and count are static, so they outlive the component and link one request
 * to the next.
 */
namespace Greenvine.Game.Network;

/// <summary>Sends one request, again if the player wishes, and merges its answer into the player state.</summary>
public sealed class NetworkRequest : Component
{
    const int SlowMilliseconds = 1000;
    const string RetryQuestion = NetworkDefine.csSERVER_DISCONECT + "確定返回標題嗎？";

    [Transient] APIBase m_sAPI;
    DialogCommon? m_sConfirm;
    bool m_bGotoTitle;

    public static int SessionID { get; set; }

    /// <summary>The answers with error code 0 so far; a resent request repeats the count, which lets the server recognise it.</summary>
    public static int SessionCount { get; set; }

    /// <summary>
    /// Valid only once Post has set the action.
    /// </summary>
    public ResponseDataCommon Response => m_sAPI.GetCommonData();

    public static byte[] GetSession() => WireCodec.Encode(new Session { ID = SessionID, CNT = SessionCount, CV = GameDefine.ciVESION });

    public Steps Post(APIBase api, bool no_dialog)
    {
        m_sAPI = api;
        var lost = 0;
        while (!m_bGotoTitle)
        {
            var call = MakeCall();
            yield return Run(Exchange(call));

            if (!call.IsNetworkError)
            {
                Receive(call);
                yield break;
            }

            // Counts lost connections in a row; a different network error resets it to 0. Up to
            // LostConnectionRetries losses are resent silently, and the next one is reported, as
            // is any other error at once.
            lost = call.ErrorCode == HttpCall.ConnectionLost ? lost + 1 : 0;
            if (lost is 0 or > HttpCall.LostConnectionRetries)
                yield return Run(ReportFailure(call, no_dialog));
        }

        // Reached only when the player chose the title, since an answer leaves the routine inside
        // the loop.
        api.RegistError();
    }

    public void PostProcess() => m_sAPI.PostProcess();

    public void Notify() => m_sAPI.Notify();

    /// <summary>
    /// The question is whether to return to the title, so any button but eDECIDE means another try.
    /// </summary>
    void OnRetryConfirm(EButtonKind result) => m_bGotoTitle = result == EButtonKind.eDECIDE;

    /// <summary>
    /// Built anew for each try, so a resend carries the current cookie and session.
    /// </summary>
    HttpCall MakeCall()
    {
        var call = HttpCall.PostParts(GameDefine.sAPI_URL + m_sAPI.GetActionName(), ("ses", GetSession()), ("req", m_sAPI.GetAPI()));
        return CookieJar.Header is { Length: > 0 } cookie ? call.WithHeader("Cookie", cookie) : call;
    }

    Steps Exchange(HttpCall call)
    {
        var start = Clock.RealTime;
        call.Send();
        while (!call.IsDone)
        {
            ConnectingIcon.DispRequest("加   載   中");
            yield return Wait.Frame;
        }

        // 1.2 seconds gives 1200 and is logged; 0.9 gives 900 and is not.
        var milliseconds = (int)((Clock.RealTime - start) * 1000);
        if (milliseconds >= SlowMilliseconds)
            Log.Warning($"通信に時間がかかっています :{milliseconds}msec\r\n{m_sAPI.GetActionName()}");
    }

    Steps ReportFailure(HttpCall call, bool no_dialog)
    {
        Log.Warning($"エラー内容 : {call.Error}({call.ErrorCode})");
        if (no_dialog)
        {
            Log.Warning("Request Error:" + RetryQuestion);
            yield break;
        }

        m_sConfirm = DialogCommon.CreateYesNODialog(RetryQuestion, OnRetryConfirm);
        while (m_sConfirm != null)
            yield return Wait.Frame;
    }

    // Counted before decoding, because the login's decoding replaces the count with the server's.
    void Receive(HttpCall call)
    {
        SessionCount++;
        if (call.Header("Set-Cookie") is { } cookies)
            CookieJar.Store(cookies);

        m_sAPI.Analysis(call.Body);
        // Only ERR 0 keeps the raise: login aside, a count of 5 ends at 6, or at 5 again on
        // another code.
        if (Response.ERR != 0)
            SessionCount--;

        // An exception here would end the routine without ending the request.
        EngineLoop.Guard(() => GameStateManager.Instance.ModifyResponseData(Response), this);
    }
}
