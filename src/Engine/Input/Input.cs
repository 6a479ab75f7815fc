namespace Greenvine.Engine;

/// <summary>This frame's input. The mouse is finger 0; positions are pixels from the bottom left.</summary>
public static class Input
{
    static readonly HashSet<Key> Held = [];
    static readonly HashSet<Key> Pressed = [];

    public static Vector2 Pointer { get; private set; }
    public static Vector2 PointerDelta { get; private set; }
    public static bool IsPointerHeld { get; private set; }
    public static bool WasPointerPressed { get; private set; }
    public static bool WasPointerReleased { get; private set; }

    /// <summary>How many presses there have been. A thing that takes taps notes it as it appears.</summary>
    public static int Presses { get; private set; }

    /// <summary>
    /// Whether the pointer was let go in this frame at the end of a press begun after <paramref name="presses"/> had been counted: the release
    /// of a press that began before a thing appeared under the finger is not a tap on that thing.
    /// </summary>
    public static bool WasTappedSince(int presses) => WasPointerReleased && Presses > presses;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }
    public static bool WasAnythingPressed => WasPointerPressed || Pressed.Count > 0;
    public static bool MultiTouch { get; set; }
    public static int TouchCount => IsPointerHeld || WasPointerReleased ? 1 : 0;

    /// <summary>The text committed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>What the input method is still composing.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>The pixels of the field that has the focus. The host has text entry on only while there is one.</summary>
    public static Rect? TextEntryArea { get; set; }

    public static bool IsHeld(Key key) => Held.Contains(key);

    /// <summary>Also true for each repeat of a held key.</summary>
    public static bool WasPressed(Key key) => Pressed.Contains(key);

    public static Touch GetTouch(int finger) => new(finger, TouchPhase, Pointer, PointerDelta);

    static Touch.Phases TouchPhase =>
        WasPointerPressed ? Touch.Phases.Began
        : WasPointerReleased ? Touch.Phases.Ended
        : PointerDelta == Vector2.Zero ? Touch.Phases.Stationary
        : Touch.Phases.Moved;

    internal static void ReadFrame()
    {
        var before = Pointer;
        (WasPointerPressed, WasPointerReleased, Wheel, TypedText) = (false, false, 0, "");
        Pressed.Clear();
        while (InputFeed.Events.TryPeek(out var next) && Apply(next)) InputFeed.Events.Dequeue();
        PointerDelta = WasPointerPressed ? Vector2.Zero : Pointer - before;
    }

    /// <summary>False for an event that must wait for the next frame, so that no press or release is lost or moved.</summary>
    static bool Apply(InputFeed.Event next)
    {
        if (WasPointerPressed || WasPointerReleased) return false;

        switch (next.Kind)
        {
            case InputFeed.Kind.Move: Pointer = next.Value; break;
            case InputFeed.Kind.Press:
                (WasPointerPressed, IsPointerHeld) = (!IsPointerHeld, true);
                Presses += WasPointerPressed ? 1 : 0;
                break;
            case InputFeed.Kind.Release: (WasPointerReleased, IsPointerHeld) = (IsPointerHeld, false); break;
            case InputFeed.Kind.Wheel: Wheel += next.Value.Y; break;
            case InputFeed.Kind.KeyDown:
                Held.Add(next.Key);
                return Pressed.Add(next.Key);
            case InputFeed.Kind.KeyUp when Pressed.Count > 0: return false;
            case InputFeed.Kind.KeyUp: Held.Remove(next.Key); break;
            case InputFeed.Kind.Text: (TypedText, Composition) = (TypedText + next.Text, ""); break;
            case InputFeed.Kind.Composition: Composition = next.Text; break;
        }

        return true;
    }
}
