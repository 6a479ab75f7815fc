/*
 * Stands in for the analytics service by writing its calls to the shared journal. The two
 * questions a caller can ask, about dependencies and the instance id, get fixed answers.
 */
namespace Greenvine.Desktop;

/// <summary>Writes analytics calls to the journal and sends nothing.</summary>
sealed class AnalyticsRecorder(ServiceJournal journal) : IAnalyticsSdk
{
    const string Service = "analytics";

    /// <summary>
    /// Answered through the engine loop, so the callback does not run inside this call.
    /// </summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> onChecked) => EngineLoop.Post(() => onChecked(DependencyStatus.Available));

    public void SetCollectionEnabled(bool enabled) => journal.Write(Service, "collection", ("enabled", enabled));

    public void SetSessionTimeout(TimeSpan timeout) => journal.Write(Service, "session", ("timeout", timeout));

    public void SetUserId(string userId) => journal.Write(Service, "user", ("id", userId));

    public void LogEvent(string name, params (string Key, object Value)[] parameters) => journal.Write(Service, name, parameters);

    public void ResetData() => journal.Write(Service, "reset");

    /// <summary>
    /// The task is already complete, so awaiting it does not wait.
    /// </summary>
    public Task<string> GetInstanceId() => Task.FromResult("desktop");
}
