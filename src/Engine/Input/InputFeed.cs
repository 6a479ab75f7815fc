namespace Greenvine.Engine;

/// <summary>Where a window, or a driver in its place, puts input for the coming frames.</summary>
public static class InputFeed
{
    internal enum Kind { Move, Press, Release, Wheel, KeyDown, KeyUp, Text, Composition }

    /// <param name="At">When it happened, in seconds of the window's own clock; none for a driver's, which happens as the frame reads it.</param>
    internal readonly record struct Event(Kind Kind, Vector2 Value = default, Key Key = Key.None, string Text = "", double? At = null);

    internal static Queue<Event> Events { get; } = [];

    public static void Move(Vector2 pixels) => Events.Enqueue(new(Kind.Move, pixels));
    /// <summary>The finger goes down as the frame reads it.</summary>
    public static void Press() => Press(null);

    /// <param name="at">When the finger went down, in seconds of the window's clock: a frame that stalls must not make a quick tap a hold.</param>
    public static void Press(double? at) => Events.Enqueue(new(Kind.Press, At: at));

    /// <summary>The finger comes up as the frame reads it.</summary>
    public static void Release() => Release(null);

    /// <param name="at">When the finger came up, on the clock of its press.</param>
    public static void Release(double? at) => Events.Enqueue(new(Kind.Release, At: at));
    public static void Wheel(float notches) => Events.Enqueue(new(Kind.Wheel, new(0, notches)));
    public static void KeyDown(Key key) => Events.Enqueue(new(Kind.KeyDown, Key: key));
    public static void KeyUp(Key key) => Events.Enqueue(new(Kind.KeyUp, Key: key));
    public static void Type(string text) => Events.Enqueue(new(Kind.Text, Text: text));
    public static void Compose(string text) => Events.Enqueue(new(Kind.Composition, Text: text));
}
