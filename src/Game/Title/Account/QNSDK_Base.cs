/*
 * Gives QNSDK_Mgr one set of calls for every platform, with empty bodies or empty strings where a
 * subclass overrides nothing. It also works the other way: as a component it receives the engine's
 * focus and quit events and passes them to QNSDK_Mgr.
 */
namespace Greenvine.Game.Corvane;

/// <summary>A bridge between the account facade and the SDK of one platform; what a platform lacks does nothing.</summary>
public class QNSDK_Base : Component
{
    /// <summary>The character as last reported.</summary>
    public record struct CurPlayerInfo(string? playerId, string? playerName, string? pich, string? level, string? partyName);

    /// <summary>
    /// Its fields are null until an override of EnterServer fills them. QNSDK_Mgr.Levelup reads the
    /// player name from here.
    /// </summary>
    public CurPlayerInfo curPlayerInfo;

    public virtual string GetSDKType() => "";

    public virtual void ShowLogin() { }

    public virtual void OpenAppStore(string url) { }

    public virtual void ShowCallCommonApi() { }

    public virtual void ShareFacebook() { }

    public virtual void ShowUserCenter() { }

    public virtual void Logout() { }

    public virtual void Exit() { }

    public virtual void TrackingReg(string accountId) { }

    public virtual void TrackingLogin(string accountId) { }

    public virtual void TrackingEvent(int evId) { }

    public virtual void EnterServer(string playerId, string playerName, string pich, string level, string partyName) { }

    public virtual void CreateRole(string createTime, string playerName) { }

    public virtual void Levelup(string lv) { }

    public virtual void LoginGameRole() { }

    public virtual string getRegion() => "";

    public virtual void setFloatWindowState(bool value) { }

    protected override void OnFocus(bool hasFocus)
    {
        // Only gaining focus is passed on, not losing it.
        if (hasFocus)
            QNSDK_Mgr.OnFocusOnGame();
    }

    /// <summary>
    /// QNSDK_Mgr.Exit calls this bridge's own Exit, so an override of Exit also runs on quit.
    /// </summary>
    protected override void OnQuit() => QNSDK_Mgr.Exit();
}
