/*
 * Reports the player's milestones, such as sign-in, new character, level and tutorial. The account
 * reports go to the platform bridge alone, while the larger milestones are also sent to analytics,
 * attribution and Facebook. Methods that use the bridge need InitSDK to have run, since it creates
 * _vxsdkImp.
 */
namespace Greenvine.Game.Corvane;

public static partial class QNSDK_Mgr
{
    public static void TrackingReg(string accountId)
    {
        Log("TrackingReg:" + accountId);
        _vxsdkImp.TrackingReg(accountId);
    }

    public static void TrackingLogin(string accountId)
    {
        Log("TrackingLogin:" + accountId);
        _vxsdkImp.TrackingLogin(accountId);
    }

    public static void TrackingEvent(int evId)
    {
        Log("TrackingEvent:" + evId);
        _vxsdkImp.TrackingEvent(evId);
    }

    /// <summary>
    /// OnLoginSuccess calls this after each sign-in, with the channel's user id as userId and a
    /// fixed level of "1".
    /// </summary>
    public static void EnterServer(string userId, string userName, string pich, string level, string partyName)
    {
        // The bridge comes first, as its override may store the player in curPlayerInfo, which
        // Levelup reads later.
        _vxsdkImp.EnterServer(userId, userName, pich, level, partyName);
        AnalyticsMgr.AnalyticsLogin(userId, userName);
        PhoneServices.Attribution.TrackRichEvent("af_login", new() { ["af_userId"] = userId, ["af_userName"] = userName });
        FacebookMgr.LogLoginEvent(userId, userName);
    }

    /// <summary>
    /// The creation time goes to the bridge alone; the other services get the player's name.
    /// </summary>
    public static void CreateRole(string createTime, string playerName)
    {
        _vxsdkImp.CreateRole(createTime, playerName);
        FacebookMgr.LogCompleteRegistrationEvent(playerName);
        AnalyticsMgr.AnalyticsCreateRole(playerName);
        PhoneServices.Attribution.TrackRichEvent(
            "af_complete_registration", new() { ["af_registration_method"] = playerName, ["af_registration_name"] = playerName });
    }

    public static void Levelup(string lv)
    {
        _vxsdkImp.Levelup(lv);
        // The name comes from the last EnterServer the bridge stored, and is sent as empty text if
        // it stored none.
        PhoneServices.Analytics.LogEvent(
            AnalyticsNames.LevelUp, (AnalyticsNames.Character, _vxsdkImp.curPlayerInfo.playerName ?? ""), (AnalyticsNames.Level, lv));
        PhoneServices.Attribution.TrackRichEvent("af_level_achieved", new() { ["af_level"] = lv });
        FacebookMgr.LogAchieveLevelEvent(lv);
    }

    public static void Tutorial_begin() => PhoneServices.Analytics.LogEvent(AnalyticsNames.TutorialBegin);

    /// <summary>
    /// The bridge isn't involved, so this doesn't depend on InitSDK.
    /// </summary>
    public static void Tutorial_complete()
    {
        PhoneServices.Analytics.LogEvent(AnalyticsNames.TutorialComplete);
        PhoneServices.Attribution.TrackRichEvent("af_tutorial_completion", new() { ["af_success"] = "true" });
        FacebookMgr.LogCompleteTutorialEvent(1);
    }

    /// <summary>
    /// Sends the event name without a level; Levelup is the call that carries the number.
    /// </summary>
    public static void AchievedLevel() => PhoneServices.Social.LogAppEvent("fb_mobile_level_achieved", null);

    // The publisher defines these reports but does not collect them.
    public static void ActivateApp() { }

    public static void Rated() { }

    public static void Searched() { }

    public static void SpentCredits() { }

    public static void UnlockedAchievement() { }

    public static void ViewedContent() { }
}
