using SDL;
using static SDL.SDL3;

namespace Greenvine.Desktop;

/// <summary>Sleeps out the rest of each frame.</summary>
sealed class FramePacer
{
    const ulong Second = 1_000_000_000;

    ulong? frameStart;

    /// <summary>The share of its time that the last frame used; above 1 it ran late.</summary>
    public float Load { get; private set; }

    /// <summary>Waits until the next frame is due and gives the length of the last in seconds, which is exact unless it ran late.</summary>
    public float WaitForNextFrame()
    {
        var now = SDL_GetTicksNS();
        var period = Second / (ulong)Math.Max(App.FrameRate, 1);

        // Nothing was drawn before the first frame, so it is due at once.
        if (frameStart is not { } start)
        {
            frameStart = now;
            return (float)period / Second;
        }

        var due = Math.Max(now, start + period);
        Load = (float)(now - Math.Min(now, start)) / period;
        SDL_DelayNS(due - now);
        frameStart = due;
        return (float)(due - start) / Second;
    }
}
