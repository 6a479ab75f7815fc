namespace Greenvine.Game;

/// <summary>Counters by key, which the runs of a direction raise and lower to wait for one another.</summary>
public class CinemaObjectBusy : Component
{
    readonly Dictionary<int, int> m_busyCount = [];

    public void BusyOn(int key) => m_busyCount[key] = m_busyCount.GetValueOrDefault(key) + 1;

    public void BusyOff(int key) => m_busyCount[key] = m_busyCount.GetValueOrDefault(key) - 1;

    public bool IsBusy(int key) => m_busyCount.GetValueOrDefault(key) > 0;

    public bool IsBusy() => m_busyCount.Values.Any(count => count > 0);
}
