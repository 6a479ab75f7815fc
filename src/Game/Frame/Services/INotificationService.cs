/*
 * Local notifications are addressed by number: Cancel takes the same kind of id that Schedule was
 * given.
 */
namespace Greenvine.Game;

/// <summary>The device's local notifications.</summary>
public interface INotificationService
{
    bool Initialize(bool handleReceived, int firstId, bool incrementalIds);

    void SetBadge(int number);

    void Schedule(int id, TimeSpan delay, string title, string message);

    void Cancel(int id);
}
