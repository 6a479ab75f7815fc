/*
 * Starts the social service, reports app activation to it and sends game events under the
 * service's event names. Init activates at once and leaves the collection settings and the app
 * link query to a coroutine at the end of the frame. Every later return of focus activates again.
 * The logging methods are static and go straight to the shared service object, so callers need no
 * instance.
 */
namespace Greenvine.Game;

/// <summary>Starts the social network's service and sends it the game's app events.</summary>
public class FacebookMgr : Component
{
    static ISocialSdk Sdk => PhoneServices.Social;

    public static void LogLoginEvent(string userId, string userName)
    {
        // A login before the service is initialised is dropped; nothing queues it for later.
        if (Sdk.IsInitialized)
            Sdk.LogAppEvent("Login", null, ("userId", userId), ("userName", userName));
    }

    public static void LogCompleteRegistrationEvent(string registrationMethod) =>
        Sdk.LogAppEvent("fb_mobile_complete_registration", null,
            ("fb_registration_method", registrationMethod), ("fb_registration_name", registrationMethod));

    public static void LogAchieveLevelEvent(string level) => Sdk.LogAppEvent("fb_mobile_level_achieved", null, ("fb_level", level));

    public static void LogCompleteTutorialEvent(int success) =>
        Sdk.LogAppEvent("fb_mobile_tutorial_completion", null, ("fb_content_id", "tutorial_finish"), ("fb_success", success));

    public static void LogRateEvent(string contentType, string contentData, string contentId, int maxRatingValue, double ratingGiven) =>
        Sdk.LogAppEvent("fb_mobile_rate", (float)ratingGiven,
            ("fb_content_type", contentType), ("fb_content_id", contentId), ("fb_max_rating_value", maxRatingValue));

    /// <summary>
    /// Success goes out as the number 1 or 0, not as a boolean.
    /// </summary>
    public static void LogSearchEvent(string contentType, string contentData, string contentId, string searchString, bool success) =>
        Sdk.LogAppEvent("fb_mobile_search", null,
            ("fb_content_type", contentType), ("fb_content_id", contentId),
            ("fb_search_string", searchString), ("fb_success", success ? 1 : 0));

    public static void LogSpendCreditsEvent(string contentData, string contentId, string contentType, double totalValue) =>
        Sdk.LogAppEvent("fb_mobile_spent_credits", (float)totalValue, ("fb_content_id", contentId), ("fb_content_type", contentType));

    public static void LogUnlockAchievementEvent(string description) =>
        Sdk.LogAppEvent("fb_mobile_achievement_unlocked", null, ("fb_description", description));

    public static void FetchDeferredApplinkData(string applink) { }

    public void Init()
    {
        Activate();
        Run(ConfigureAtEndOfFrame());
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            Activate();
    }

    /// <summary>
    /// Serves both the first start and each return of focus. When the service is not yet
    /// initialised, activation is passed as the completion callback, so it does not run ahead of
    /// initialisation.
    /// </summary>
    static void Activate()
    {
        if (Sdk.IsInitialized)
            Sdk.ActivateApp();
        else
            Sdk.Initialize(Sdk.ActivateApp);
    }

    static Steps ConfigureAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Sdk.SetAdvertiserIdCollection(true);
        Sdk.SetAutomaticEventLogging(true);
        Sdk.GetAppLink(DeeplinkCallback);
    }

    static void DeeplinkCallback(string link)
    {
        // A link that is not an absolute address, null included, is ignored. Otherwise the
        // position of "request_ids" in the query is logged: a query of "?request_ids=5" gives 1,
        // because the question mark counts, and a query without it gives -1.
        if (Uri.TryCreate(link, UriKind.Absolute, out var address))
            Log.Info(address.Query.IndexOf("request_ids", StringComparison.Ordinal).ToString());
    }
}
