namespace Greenvine.Engine;

/// <summary>Where a window, or a driver in its place, puts input for the coming frames.</summary>
public static class InputFeed
{
    internal enum Kind { Move, Press, Release, Wheel, KeyDown, KeyUp, Text, Composition }

    internal readonly record struct Event(Kind Kind, Vector2 Value = default, Key Key = Key.None, string Text = "");

    internal static Queue<Event> Events { get; } = [];

    public static void Move(Vector2 pixels) => Events.Enqueue(new(Kind.Move, pixels));
    public static void Press() => Events.Enqueue(new(Kind.Press));
    public static void Release() => Events.Enqueue(new(Kind.Release));
    public static void Wheel(float notches) => Events.Enqueue(new(Kind.Wheel, new(0, notches)));
    public static void KeyDown(Key key) => Events.Enqueue(new(Kind.KeyDown, Key: key));
    public static void KeyUp(Key key) => Events.Enqueue(new(Kind.KeyUp, Key: key));
    public static void Type(string text) => Events.Enqueue(new(Kind.Text, Text: text));
    public static void Compose(string text) => Events.Enqueue(new(Kind.Composition, Text: text));
}
