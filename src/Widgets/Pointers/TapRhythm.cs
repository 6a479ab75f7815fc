namespace Greenvine.Widgets;

/// <summary>
/// A hand that taps a talk on, line after line, keeps its rhythm for a moment after the last line: a button that comes up in that
/// moment, where the hand was tapping, takes no tap until it has been on the screen long enough to be seen. So a card or a choice that
/// opens as a talk goes on is never closed or chosen, unread, by the tap that was meant for the next line; and once it has been seen,
/// the tap of a player who has read it is taken.
/// </summary>
public static class TapRhythm
{
    /// <summary>How long after a tap on a talk a button that comes up still counts as coming up under the tapping hand.</summary>
    public const float ReachSeconds = 3;

    /// <summary>How long such a button is on the screen before it takes a tap.</summary>
    public const float SettleSeconds = 0.8f;

    /// <summary>
    /// How long a button that came up where the hand was tapping is held: the hand's next beat has landed by then, and what it beats
    /// on after that it has seen.
    /// </summary>
    public const float UnderTheBeatSeconds = 1.2f;

    // Frames, as well as seconds: a stall while a button comes up is no time in which it was seen.
    const int SettleFrames = 8;

    static float tappedAt = float.NegativeInfinity;
    static int tappedFrame = int.MinValue;
    static Rect tappedOn;

    /// <summary>
    /// A talk took a tap to go on; <paramref name="talk"/> is where it lay, in pixels, where the hand goes on tapping in its rhythm
    /// for a moment after the talk has gone.
    /// </summary>
    public static void TalkTapped(Rect talk = default) => (tappedAt, tappedFrame, tappedOn) = (Clock.RealTime, Clock.Frame, talk);

    /// <summary>Forgets the last tap on a talk, as a new start does.</summary>
    public static void Reset() => (tappedAt, tappedFrame, tappedOn) = (float.NegativeInfinity, int.MinValue, default);

    /// <summary>
    /// Whether a button that came up at a time and frame lies where the talk that a hand was tapping on lay, while that hand may still
    /// be keeping its rhythm: the next beat, meant for a line, would land on it unread. A card that opens in place of a line with its
    /// 關閉 where the talk stood is so kept open until the hand has had time to see it, and no longer: a button in sight that swallows
    /// the tap of a player who has seen it looks broken.
    /// </summary>
    internal static bool IsUnderTheBeat(float shownAt, int shownFrame, SceneObject button)
    {
        if (tappedOn.IsEmpty || shownFrame < tappedFrame || shownAt - tappedAt >= ReachSeconds || Clock.RealTime - tappedAt >= ReachSeconds
            || Clock.RealTime - shownAt >= UnderTheBeatSeconds)
            return false;
        var area = button.Get<Area>();
        var rect = area != null ? OnScreen.RectOf(area) : default;
        return !rect.IsEmpty && tappedOn.Contains(rect.Center);
    }

    /// <summary>Whether a thing that came up at a time and frame is still settling under the hand that tapped a talk before it.</summary>
    internal static bool IsSettling(float shownAt, int shownFrame) =>
        shownFrame >= tappedFrame && shownAt - tappedAt < ReachSeconds
        && (Clock.RealTime - shownAt < SettleSeconds || Clock.Frame - shownFrame < SettleFrames);
}
