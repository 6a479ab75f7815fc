/*
 * Stands in for the phone's local notifications by writing each request to the journal.
 */
namespace Greenvine.Desktop;

/// <summary>Writes local notifications to the journal and shows none.</summary>
sealed class NotificationRecorder(ServiceJournal journal) : INotificationService
{
    const string Service = "notification";

    /// <summary>
    /// Reports success whatever the arguments, and keeps none of them.
    /// </summary>
    public bool Initialize(bool handleReceived, int firstId, bool incrementalIds) => true;

    public void SetBadge(int number) => journal.Write(Service, "badge", ("number", number));

    /// <summary>
    /// The delay is only written down: no timer starts, so Cancel has nothing to undo.
    /// </summary>
    public void Schedule(int id, TimeSpan delay, string title, string message) =>
        journal.Write(Service, "schedule", ("id", id), ("delay", delay), ("title", title), ("message", message));

    public void Cancel(int id) => journal.Write(Service, "cancel", ("id", id));
}
