namespace Greenvine.Widgets;

/// <summary>Turns the frame's input into presses, clicks, drags, scrolling and selection on the objects under the pointer.</summary>
public static class Pointer
{
    /// <summary>In layout units, how far a touch may move and still tap: a hand that shakes a little still taps.</summary>
    public const float TapSlop = 10;

    static bool isListening;
    static Gesture gesture;
    static SceneObject? selected;

    /// <summary>How far the touch in progress moved in this frame, in layout units.</summary>
    public static Vector2 Delta => gesture.Delta;

    /// <summary>The camera through which the touch in progress, or else the last one, met its object.</summary>
    public static Camera? Camera => gesture.Camera;

    /// <summary>The object last pressed; a text field has the focus while it is this one.</summary>
    public static SceneObject? Selected
    {
        get => selected != null ? selected : null;
        set
        {
            if (ReferenceEquals(selected, value))
                return;
            (var previous, selected) = (selected, value);
            Messages.Send<ISelectReceiver, bool>(previous, false, static (receiver, on) => receiver.OnSelect(on));
            if (ReferenceEquals(selected, value))
                Messages.Send<ISelectReceiver, bool>(value, true, static (receiver, on) => receiver.OnSelect(on));
        }
    }

    /// <summary>
    /// The last tap that a release gave an object: what it reached and the frame in which its finger went down. Nothing that took it may
    /// have come up, come back on or been put back in place since that frame began.
    /// </summary>
    public static (SceneObject Target, int PressedFrame)? LastTap { get; private set; }

    // The frame in which the press now being released went down, while its click is given.
    static int? releasing;

    /// <summary>The tap's slop in pixels at the window's present size.</summary>
    public static float TapSlopPixels => TapSlop * Gesture.PixelsPerUnit;

    /// <summary>What a tap at a point, in pixels from the bottom left, would hit.</summary>
    public static SceneObject? HitAt(Vector2 screen) => HitTest.At(screen).Target;

    /// <summary>What a finger put down at a point presses: what lies there, or a button beside it at the screen's edge.</summary>
    public static SceneObject? PressedAt(Vector2 screen) => HitTest.Pressed(screen).Target;

    /// <summary>
    /// Whether an object that takes taps only keeps them from what lies behind: its widget draws nothing and nothing on it hears the
    /// pointer, as the shield that a screen or an indicator lays over everything while it is up.
    /// </summary>
    public static bool IsBareShield(SceneObject target) =>
        target.Get<Widget>() is var widget && widget != null && widget.GetType() == typeof(Widget)
        && !target.Components.Any(item => item is IPressReceiver or IClickReceiver or IDragReceiver or IScrollReceiver or ISelectReceiver);

    /// <summary>
    /// Gives an object the click that a tap would, wherever it lies. While a release is given, a click passed on to an object that did
    /// not yet stand as it is when the finger went down is no tap on it.
    /// </summary>
    public static void Click(SceneObject target)
    {
        if (Messages.IsMuted(target) || (releasing is { } pressed && !StoodBefore(target, pressed)))
            return;
        if (releasing is { } frame)
            LastTap = (target, frame);
        Messages.Send<IClickReceiver>(target, static receiver => receiver.OnClick());
    }

    /// <summary>
    /// Takes the touch in progress as held to read what it lies on, as a long press that shows details is: its release is no tap on
    /// anything, so a hold never also does what a tap does.
    /// </summary>
    public static void TakeAsHold() => gesture.Hold();

    /// <summary>Whether everything on an object that takes taps stood as it is, shown and enabled, before a frame began.</summary>
    public static bool StoodBefore(SceneObject target, int frame)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is IStanding part && !part.Standing.StoodBefore(frame))
                return false;
        }

        return true;
    }

    /// <summary>Gives the click of a release of a press that went down in a frame.</summary>
    internal static void Release(SceneObject target, int pressedFrame)
    {
        releasing = pressedFrame;
        try
        {
            Click(target);
        }
        finally
        {
            releasing = null;
        }
    }

    /// <summary>
    /// Run with what a tap would have reached but for a camera that holds its layer back, as a lesson that waits for one button holds
    /// every other one back: a tap that reaches nothing, or only a bare shield, on something that reacts to the pointer. Whoever holds it
    /// back says why, so that the player can tell a held button from a broken one.
    /// </summary>
    public static Action<SceneObject>? HeldBack;

    /// <summary>What a tap at a point would reach and does not, for a camera holds its layer back; none when the tap reaches what lies there.</summary>
    public static SceneObject? HeldBackAt(Vector2 screen)
    {
        var reached = HitTest.Pressed(screen).Target;
        if (reached != null && !IsBareShield(reached))
            return null;
        var held = HitTest.Unmasked(screen);
        return held != null && held != reached && held.Components.Any(part => part.Enabled && part is IClickReceiver or IPressReceiver)
            ? held : null;
    }

    /// <summary>
    /// Tells whoever holds a layer back that a tap at a point met something held. As with any tap, a press that went down before the held
    /// thing stood there, as on the screen that the same finger's tap opened, is no tap on it.
    /// </summary>
    internal static void TapHeldBack(Vector2 screen, int pressedFrame)
    {
        var held = HeldBack != null ? HeldBackAt(screen) : null;
        if (held != null && StoodBefore(held, pressedFrame))
            HeldBack!(held);
    }

    /// <summary>Tells a disabled button that a tap reached it, so that it can say why it does not go on.</summary>
    internal static void Refuse(SceneObject target)
    {
        var button = target.Get<Button>();
        if (button != null)
            button.Refuse();
    }

    internal static void Listen()
    {
        if (!isListening)
            EngineLoop.Add(FramePhase.Input, Route);
        isListening = true;
    }

    // Where and in which frame a touch that met nothing went down, while it is down: its release there, after a tap or a hold, is a
    // tap on what may have been held back.
    static (Vector2 At, int Frame)? unmet;

    static void Route()
    {
        if (Input.WasPointerPressed)
        {
            gesture.Begin(Input.Pointer);
            unmet = gesture.IsActive ? null : (Input.Pointer, Clock.Frame);
        }
        else if (gesture.IsActive)
            gesture.Follow(Input.Pointer);

        if (unmet is { } down && !Input.IsPointerHeld)
        {
            unmet = null;
            if (Vector2.Distance(down.At, Input.Pointer) < TapSlopPixels)
                TapHeldBack(down.At, down.Frame);
        }

        if (gesture.IsActive && !Input.IsPointerHeld)
            gesture.End(Input.Pointer);
        if (Input.Wheel != 0 && !gesture.IsActive)
            Scroll(HitAt(Input.Pointer), Input.Wheel);
    }

    static void Scroll(SceneObject? target, float notches)
    {
        if (target == null)
            return;
        Messages.Send<IScrollReceiver, float>(target, notches, static (receiver, amount) => receiver.OnScroll(amount));
        if (Gesture.SurfaceFor(target) is ScrollView view)
            view.Scroll(notches);
    }
}
