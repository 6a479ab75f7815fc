/*
 * Stands in for the social network's SDK: events and settings go to the journal, while
 * initialising and the app link are answered through the engine loop, after the call has returned.
 */
namespace Greenvine.Desktop;

/// <summary>Writes the social network's app events to the journal and sends nothing.</summary>
sealed class SocialRecorder(ServiceJournal journal) : ISocialSdk
{
    const string Service = "social";

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onInitialized) => EngineLoop.Post(() =>
    {
        // Set before the callback, so that code run from it already finds the service initialised.
        IsInitialized = true;
        onInitialized();
    });

    public void ActivateApp() => journal.Write(Service, "activate");

    public void SetAdvertiserIdCollection(bool enabled) => journal.Write(Service, "advertiserId", ("enabled", enabled));

    public void SetAutomaticEventLogging(bool enabled) => journal.Write(Service, "automaticEvents", ("enabled", enabled));

    public void GetAppLink(Action<string> onLink) => EngineLoop.Post(() => onLink(""));

    /// <summary>
    /// A null sum is left out, but a sum of 0 is written, since only null fails the pattern.
    /// </summary>
    public void LogAppEvent(string name, float? valueToSum, params (string Key, object Value)[] parameters) =>
        journal.Write(Service, name, valueToSum is { } sum ? [.. parameters, ("sum", sum)] : parameters);
}
