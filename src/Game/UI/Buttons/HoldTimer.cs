namespace Greenvine.Game;

/// <summary>Measures how long a touch has lasted, in real time.</summary>
public struct HoldTimer
{
    float startedAt;

    public bool IsRunning { get; private set; }

    public readonly bool Exceeds(float seconds) => IsRunning && Clock.RealTime - startedAt > seconds;

    public void Restart() => (IsRunning, startedAt) = (true, Clock.RealTime);

    public void Stop() => IsRunning = false;
}
