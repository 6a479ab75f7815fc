/*
 * Hands the game's account requests to the SDK and turns its answers into calls on QNSDK_Mgr.
 * Requests that expect an answer pass this object's name and a method name, and the SDK later
 * sends that method a text message. Reports and window commands go one way through setData.
 * Answers other than the plugin's share result are parsed by Read before they are used.
 */
using Greenvine.Game.Common;

namespace Greenvine.Game.Corvane;

/// <summary>The bridge to the account SDK's Android library; the SDK calls the answer methods by message.</summary>
public class QNSDK_Android : QNSDK_Phone
{
    public const string SDK_TYPE_NAME = "Android_Vx";

    static IAccountSdk Sdk => PhoneServices.Account;

    public override string GetSDKType() => SDK_TYPE_NAME;

    public override void ShowLogin()
    {
        Sdk.login("Login");
        Sdk.setLoginListener(Owner.Name, nameof(Android_Vx_Login));
    }

    public override void Logout() => Sdk.logout("LogOut");

    public override void ShowCallCommonApi() => Sdk.callCommonApi("bindAccount", "", Owner.Name, nameof(CommonApiResult));

    /// <summary>
    /// Shares the image at URLDefine.ShareImage; the answer arrives in ShareFaceBookResult.
    /// </summary>
    public override void ShareFacebook() =>
        Sdk.callCommonApi("ShareWithoutUI", URLDefine.ShareImage, Owner.Name, nameof(ShareFaceBookResult));

    public override void ShowUserCenter() => setData("userCenter", "");

    public override void Exit() => Sdk.exit(Owner.Name, nameof(Android_Vx_ExitApp));

    public override void TrackingReg(string accountId) => setData("submitReg", accountId);

    public override void TrackingLogin(string accountId) => setData("submitLogin", accountId);

    /// <summary>
    /// Event 5 is sent as "event_5".
    /// </summary>
    public override void TrackingEvent(int evId) => setData("submitEvent", "event_" + evId);

    public override void setFloatWindowState(bool value) => setData(value ? "showFloatView" : "hideFloatView", "");

    public override string getRegion() => PhoneServices.Activity.GetRegion();

    public void Android_Vx_Login(string message)
    {
        // The message carries the login token, so it is taken out before logging.
        Log.Info("#Android_Vx_Login=" + WithoutToken(message));
        Read(message, answer => HandleLogin("#Android_Vx_Login", answer));
    }

    /// <summary>
    /// Binding counts as failed only when index isn't "0" and value is "bind_failure"; an answer
    /// without a value therefore counts as success.
    /// </summary>
    public void CommonApiResult(string message) =>
        Read(message, answer => QNSDK_Mgr.OnBindPhone(Text(answer, "index") == "0" || (string?)answer.get("value") != "bind_failure"));

    public void ShareFaceBookResult(string message) => Read(message, answer => QNSDK_Mgr.OnShareFacebook(Text(answer, "index") == "0"));

    /// <summary>
    /// This message is a plain word and not JSON, so it is compared directly. Anything but
    /// "success" or "finish" counts as failure.
    /// </summary>
    public void ShareFbResultByPlugin(string message)
    {
        Log.Info("ShareFbResultByPlugin:" + message);
        QNSDK_Mgr.OnShareFacebook(message is "success" or "finish");
    }

    public void Android_Vx_ExitApp(string message)
    {
        Log.Info($"ExitResult = {message}");
        Read(message, answer =>
        {
            var result = (string?)answer.get("result");
            // Result "1" quits at once, while "0" quits only if data is "true"; "0" with "false"
            // leaves the game running.
            if (result == "1" || (result == "0" && Text(answer, "data") == "true"))
                App.Quit();
        });
    }

    protected override void SendReport(string key, QNJSONObject? report)
    {
        // A null report sends nothing.
        if (report != null)
            setData(key, report.toString());
    }

    static void setData(string key, string value)
    {
        Log.Info($"SetData key={key} value={WithoutToken(value)}");
        Sdk.setData(key, value);
    }
}
