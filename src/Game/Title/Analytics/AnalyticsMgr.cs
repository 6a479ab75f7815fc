/*
 * Forwards game events to the analytics SDK and starts that SDK when the component is created.
 * OnCreate asks for a dependency check, and its callback, OnDependenciesChecked, switches
 * collection on only if everything is available. The progress flags and the SDK handle are static,
 * so they outlive a single component, while the dependency status belongs to the instance. The
 * static log methods go straight to the SDK and do not look at those flags.
 */
namespace Greenvine.Game;

/// <summary>Starts the analytics service and sends it the game's events.</summary>
public class AnalyticsMgr : Component
{
    static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    public static bool analyticsConfigInited { get; private set; }

    public static bool analyticsInitialized { get; private set; }

    public static IAnalyticsSdk? analyticsApp { get; private set; }

    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

    static IAnalyticsSdk Sdk => PhoneServices.Analytics;

    public static void setUserId(string userId) => Sdk.SetUserId(userId);

    public static void AnalyticsLogin(string userId, string userName) =>
        Sdk.LogEvent(AnalyticsNames.Login, (AnalyticsNames.Method, userName));

    public static void AnalyticsCreateRole(string method) => Sdk.LogEvent(AnalyticsNames.SignUp, (AnalyticsNames.Method, method));

    /// <summary>Runs a developer's control panel for one frame; the function draws a button and says if it was pressed.</summary>
    public void GUIDisplayControls(Func<string, bool> button)
    {
        (string Label, Action Run)[] controls =
        [
            ("Log Progress", AnalyticsProgress),
            ("Log Score", AnalyticsScore),
            ("Log Group Join", AnalyticsGroupJoin),
            ("Log Level Up", AnalyticsLevelUp),
            ("Reset Analytics Data", ResetAnalyticsData),
            ("Show Analytics Instance ID", DisplayAnalyticsInstanceId),
        ];
        // The filter is lazy, so each button is drawn and its action run before the next button is
        // drawn.
        foreach (var control in controls.Where(control => button(control.Label)))
            control.Run();
    }

    public void AnalyticsProgress() => Sdk.LogEvent("progress", ("percent", 0.4f));

    public void AnalyticsScore() => Sdk.LogEvent(AnalyticsNames.PostScore, (AnalyticsNames.Score, 42));

    public void AnalyticsGroupJoin() => Sdk.LogEvent(AnalyticsNames.JoinGroup, (AnalyticsNames.GroupId, "spoon_welders"));

    public void AnalyticsLevelUp() =>
        Sdk.LogEvent(AnalyticsNames.LevelUp, (AnalyticsNames.Level, 5), (AnalyticsNames.Character, "mrspoon"), ("hit_accuracy", 3.14f));

    public void ResetAnalyticsData() => Sdk.ResetData();

    /// <summary>
    /// The id arrives as a task, so a routine waits for it over several frames instead of blocking
    /// this one.
    /// </summary>
    public void DisplayAnalyticsInstanceId() => Run(LogInstanceId(Sdk.GetInstanceId()));

    protected override void OnCreate()
    {
        analyticsConfigInited = true;
        // A later component skips the check once one has succeeded; after a failed check the flag
        // is still false, so the next component tries again.
        if (!analyticsInitialized)
            Sdk.CheckAndFixDependencies(OnDependenciesChecked);
    }

    static Steps LogInstanceId(Task<string> request)
    {
        // Polling once a frame keeps the game running, and the result is read only after
        // completion, when it can no longer block.
        while (!request.IsCompleted)
            yield return Wait.Frame;

        // Cancellation and failure are matched first because reading Result on such a task throws.
        Log.Info(request switch
        {
            { IsCanceled: true } => "App instance ID fetch was canceled.",
            { IsFaulted: true } => $"Encounted an error fetching app instance ID {request.Exception}",
            _ => $"App instance ID: {request.Result}",
        });
    }

    void OnDependenciesChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all Analytics dependencies: " + status);
            return;
        }

        analyticsApp = Sdk;
        Sdk.SetCollectionEnabled(true);
        Sdk.SetSessionTimeout(SessionTimeout);
        // Set last, so the flag means that collection and the session timeout have both been
        // configured.
        analyticsInitialized = true;
    }
}
