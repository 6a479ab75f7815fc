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

    /// <summary>
    /// How long a press may last and still tap. A finger held longer was put down to read what lies under it, or to wait, not to act:
    /// its release is no tap, and what shows details on a long press shows them after this long.
    /// </summary>
    public const float LongPressSeconds = 0.5f;

    /// <summary>How long the press that was let go in this frame lasted, in seconds; 0 in a frame without a release.</summary>
    public static double ReleasedPressSeconds { get; private set; }

    /// <summary>Whether the press let go in this frame lasted past the long-press time, so that its release taps nothing.</summary>
    public static bool WasLongPress => WasPointerReleased && ReleasedPressSeconds > LongPressSeconds;

    // When the press now down went down, on the clock of its event.
    static double pressedAt;

    /// <summary>How many presses there have been. A thing that takes taps notes it as it appears.</summary>
    public static int Presses { get; private set; }

    /// <summary>
    /// Whether the pointer was let go in this frame at the end of a press begun after <paramref name="presses"/> had been counted: the release
    /// of a press that began before a thing appeared under the finger is not a tap on that thing, nor is that of a long press.
    /// </summary>
    public static bool WasTappedSince(int presses) => WasPointerReleased && Presses > presses && !WasLongPress;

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
        (WasPointerPressed, WasPointerReleased, Wheel, TypedText, ReleasedPressSeconds) = (false, false, 0, "", 0);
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
                if (WasPointerPressed)
                    pressedAt = next.At ?? Clock.RealTime;
                break;
            case InputFeed.Kind.Release:
                (WasPointerReleased, IsPointerHeld) = (IsPointerHeld, false);
                ReleasedPressSeconds = WasPointerReleased ? Math.Max(0, (next.At ?? Clock.RealTime) - pressedAt) : 0;
                break;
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
