namespace Greenvine.Game;

/// <summary>Adds up frame time, and fires and restarts when it exceeds a limit.</summary>
public struct RepeatTimer
{
    float elapsed;

    /// <param name="mayFire">False lets it count on, to fire as soon as it may.</param>
    public bool Tick(float limit, bool mayFire = true)
    {
        elapsed += Clock.Delta;
        if (!mayFire || elapsed <= limit) return false;

        elapsed = 0;
        return true;
    }
}
