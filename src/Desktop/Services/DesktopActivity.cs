namespace Greenvine.Desktop;

/// <summary>The desktop's answer to what a phone's system knows about the application.</summary>
sealed class DesktopActivity(ServiceJournal journal) : IActivity
{
    public string GetRegion() => "TW";

    public void MoveTaskToBack(bool nonRoot) => journal.Write("activity", "moveTaskToBack");
}
