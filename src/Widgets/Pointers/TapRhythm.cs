namespace Greenvine.Widgets;

/// <summary>
/// A hand that taps keeps its rhythm for a moment after the last tap: a button that comes up in that moment where the hand was tapping
/// (anywhere, after a tap that took a talk on) takes no tap until it has been on the screen long enough to be seen. So a card or a choice
/// that opens as a talk goes on, a window whose button lies where the tap that opened it fell, or a button that turns into another in
/// place, is never closed or chosen, unread, by a tap that was meant for what stood there before.
/// </summary>
public static class TapRhythm
{
    /// <summary>How long after a tap a button that comes up still counts as coming up under the tapping hand.</summary>
    public const float ReachSeconds = 3;

    /// <summary>How long such a button is on the screen before it takes a tap.</summary>
    public const float SettleSeconds = 0.8f;

    /// <summary>In layout units, how far around a button a tap still counts as made where the button now lies: a finger is not a point.</summary>
    public const float FingerReach = 4 * Pointer.TapSlop;

    // Frames, as well as seconds: a stall while a button comes up is no time in which it was seen.
    const int SettleFrames = 8;

    static float talkAt = float.NegativeInfinity;
    static int talkFrame = int.MinValue;
    // The recent places where a finger was lifted, oldest first.
    static readonly List<(float At, int Frame, Vector2 Point)> taps = [];

    /// <summary>A talk took a tap to go on.</summary>
    public static void TalkTapped() => (talkAt, talkFrame) = (Clock.RealTime, Clock.Frame);

    /// <summary>A finger was lifted at a point, in pixels from the bottom left.</summary>
    internal static void Tapped(Vector2 screen)
    {
        taps.RemoveAll(tap => Clock.RealTime - tap.At > ReachSeconds + SettleSeconds || Clock.Frame < tap.Frame);
        taps.Add((Clock.RealTime, Clock.Frame, screen));
    }

    /// <summary>Forgets the last taps, as a new start does.</summary>
    public static void Reset()
    {
        (talkAt, talkFrame) = (float.NegativeInfinity, int.MinValue);
        taps.Clear();
    }

    /// <summary>
    /// Whether a thing that came up at a time and frame, and lies at a place in pixels, is still settling under the hand that tapped a talk
    /// before it, or tapped where it now lies.
    /// </summary>
    internal static bool IsSettling(float shownAt, int shownFrame, Func<Rect> place)
    {
        if (Clock.RealTime - shownAt >= SettleSeconds && Clock.Frame - shownFrame >= SettleFrames)
            return false;
        if (shownFrame >= talkFrame && shownAt - talkAt < ReachSeconds)
            return true;
        if (!taps.Exists(tap => tap.Frame <= shownFrame && shownAt - tap.At < ReachSeconds))
            return false;
        var reach = FingerReach * Gesture.PixelsPerUnit;
        var rect = place();
        var around = new Rect(rect.X - reach, rect.Y - reach, rect.Width + 2 * reach, rect.Height + 2 * reach);
        return !rect.IsEmpty && taps.Exists(tap => tap.Frame <= shownFrame && shownAt - tap.At < ReachSeconds && around.Contains(tap.Point));
    }
}
