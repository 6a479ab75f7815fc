/*
 * Estimates the server's time from the last one received plus the real time elapsed since:
 * 12:00:00 received at second 100 reads 12:00:30 at second 130.
 */
namespace Greenvine.Game;

public sealed partial class GameStateManager
{
    int iServerDay;
    double fLocalTimeSec;
    DateTime sReceiveServerTime;

    /// <summary>The server's time now; it keeps running while the game is paused.</summary>
    public DateTime sServerTime => sReceiveServerTime.AddSeconds(Clock.RealTime - fLocalTimeSec);

    public void SetServerTime(string? time)
    {
        if (string.IsNullOrEmpty(time))
            return;

        // Text that does not parse falls back to the device's clock.
        sReceiveServerTime = DateTime.TryParse(time, out var parsed) ? parsed : Clock.Now;
        fLocalTimeSec = Clock.RealTime;
    }

    public bool IsOverServerTime(DateTime time) => sServerTime >= time;

    /// <summary>
    /// Keeps the day of the month until the next call; 0 means not taken yet.
    /// </summary>
    public void UpdateFieldDate() => iServerDay = sServerTime.Day;

    public int GetNowFieldDate() => iServerDay;

    void ResetServerClock()
    {
        iServerDay = 0;
        sReceiveServerTime = Clock.Now;
        fLocalTimeSec = Clock.RealTime;
    }
}
