namespace Greenvine.Widgets;

/// <summary>
/// A hand that taps a talk on, line after line, keeps its rhythm for a moment after the last line: a button that comes up in that
/// moment, where the hand was tapping, takes no tap until it has been on the screen long enough to be seen. So a card or a choice that
/// opens as a talk goes on is never closed or chosen, unread, by the tap that was meant for the next line.
/// </summary>
public static class TapRhythm
{
    /// <summary>How long after a tap on a talk a button that comes up still counts as coming up under the tapping hand.</summary>
    public const float ReachSeconds = 3;

    /// <summary>How long such a button is on the screen before it takes a tap.</summary>
    public const float SettleSeconds = 0.8f;

    // Frames, as well as seconds: a stall while a button comes up is no time in which it was seen.
    const int SettleFrames = 8;

    static float tappedAt = float.NegativeInfinity;
    static int tappedFrame = int.MinValue;

    /// <summary>A talk took a tap to go on.</summary>
    public static void TalkTapped() => (tappedAt, tappedFrame) = (Clock.RealTime, Clock.Frame);

    /// <summary>Forgets the last tap on a talk, as a new start does.</summary>
    public static void Reset() => (tappedAt, tappedFrame) = (float.NegativeInfinity, int.MinValue);

    /// <summary>Whether a thing that came up at a time and frame is still settling under the hand that tapped a talk before it.</summary>
    internal static bool IsSettling(float shownAt, int shownFrame) =>
        shownFrame >= tappedFrame && shownAt - tappedAt < ReachSeconds
        && (Clock.RealTime - shownAt < SettleSeconds || Clock.Frame - shownFrame < SettleFrames);
}
