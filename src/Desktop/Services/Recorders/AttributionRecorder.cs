/*
 * Stands in for the attribution service: calls go to the journal, and conversion data is answered
 * with a message to the named receiver.
 */
namespace Greenvine.Desktop;

/// <summary>Writes attribution calls to the journal and sends nothing.</summary>
sealed class AttributionRecorder(ServiceJournal journal) : IAttributionSdk
{
    const string Service = "attribution";

    public void SetDebug(bool enabled) => journal.Write(Service, "debug", ("enabled", enabled));

    public void SetAppId(string appId) => journal.Write(Service, "app", ("id", appId));

    public void SetCustomerUserId(string userId) => journal.Write(Service, "user", ("id", userId));

    /// <summary>
    /// The developer key is left out of the journal.
    /// </summary>
    public void Start(string developerKey) => journal.Write(Service, "start");

    /// <summary>
    /// Answers with an empty JSON object, sent later by object and method name; if no such object
    /// exists by then, nothing is called.
    /// </summary>
    public void LoadConversionData(string receiver) =>
        DesktopServices.SendLater(receiver, nameof(AttributionMgr.didReceiveConversionData), "{}");

    public string GetDeviceId() => "desktop";

    public void TrackRichEvent(string name, Dictionary<string, string> values) =>
        journal.Write(Service, name, values.Select(value => (value.Key, (object)value.Value)));
}
