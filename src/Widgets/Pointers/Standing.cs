namespace Greenvine.Widgets;

/// <summary>
/// The frame since which a thing that takes taps has stood as it is, shown and enabled. A press belongs to what stood under the finger
/// when it went down: the release of a press begun before a thing came up, came back on or was put back in place is no tap on it.
/// </summary>
public struct Standing
{
    int since;

    // One more than the frame in which it last left, so that the default means never.
    int leftAfter;

    /// <summary>The frame since which it has stood as it is.</summary>
    public readonly int Since => since;

    /// <summary>It was hidden or disabled.</summary>
    public void Leave() => leftAfter = Clock.Frame + 1;

    /// <summary>It was shown or enabled. One hidden and shown again within a frame was never off the screen, and stands as it stood.</summary>
    public void Come()
    {
        if (leftAfter != Clock.Frame + 1)
            since = Clock.Frame;
    }

    /// <summary>Whether it was on the screen, drawn at least once, before a frame began.</summary>
    public readonly bool StoodBefore(int frame) => since < frame;
}

/// <summary>A component whose object takes taps only from presses begun after it came to stand as it is.</summary>
public interface IStanding
{
    Standing Standing { get; }
}
