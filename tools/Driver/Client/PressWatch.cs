namespace Greenvine.Driver;

/// <summary>
/// Watches the taps that buttons take: a tap belongs to what stood under the finger when it was put down, so a button that came up, or
/// came back on, after the press began must not take its release, nor may a button take a tap while it is still settling under the hand
/// that tapped where it came up.
/// </summary>
static class PressWatch
{
    static int lastSeen = int.MinValue;

    /// <summary>What went wrong in the frame just run, if anything.</summary>
    public static string? Check()
    {
        if (Pointer.LastTap is not var (target, pressed, frame, stands, settled) || frame == lastSeen)
            return null;
        lastSeen = frame;
        var name = target.Parent != null ? $"{target.Parent.Name}/{target.Name}" : target.Name;
        if (stands > pressed)
            return $"The button {name} took the release of a press begun {stands - pressed} frames before it stood there.";
        return settled ? null : $"The button {name} took a tap while it was still settling where the finger had just tapped.";
    }
}
