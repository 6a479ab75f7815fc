namespace Greenvine.Widgets;

/// <summary>One touch, from its press to its release.</summary>
struct Gesture
{
    const float DragThreshold = Pointer.TapSlop;

    Component? surface;
    Vector2 start;
    Vector2 last;
    bool isMuted;
    int pressedFrame;
    bool isHeld;

    public bool IsActive { get; private set; }

    public bool IsDragging { get; private set; }

    public SceneObject? Target { get; private set; }

    public Camera? Camera { get; private set; }

    public Vector2 Delta { get; private set; }

    public Vector2 TotalDelta { get; private set; }

    public static float PixelsPerUnit => Math.Min((float)Display.Width / UiRoot.Width, (float)Display.Height / UiRoot.Height);

    readonly SceneObject? Listener => isMuted ? null : Target;

    readonly IDragSurface? Surface => surface != null && surface.IsActiveAndEnabled && Camera != null ? (IDragSurface)surface : null;

    /// <summary>The nearest slider or scroll view that a drag on an object would work.</summary>
    public static Component? SurfaceFor(SceneObject touched)
    {
        for (var node = touched; node != null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                var candidate = node.Components[i] is ScrollHandle { Enabled: true } handle ? handle.View : node.Components[i];
                if (candidate != null && candidate.IsActiveAndEnabled && candidate is IDragSurface taker && taker.Takes(touched))
                    return candidate;
            }
        }

        return null;
    }

    public void Begin(Vector2 screen)
    {
        var (target, camera) = HitTest.Pressed(screen);
        this = new Gesture { Target = target, Camera = camera != null ? camera : Camera, start = screen, last = screen, pressedFrame = Clock.Frame };
        Pointer.Selected = target;
        if (target == null)
            return;

        IsActive = true;
        isMuted = Messages.IsMuted(target);
        surface = SurfaceFor(target);
        Surface?.Grab(OnSurface(screen));
        SendPress(true);
    }

    /// <summary>The touch was held to read what it lies on, not to act on it: its release taps nothing.</summary>
    public void Hold() => isHeld = IsActive;

    // A press held past the long-press time was held, whether or not anything showed details for it.
    readonly bool WasHeld => isHeld || Input.WasLongPress;

    public void Follow(Vector2 screen)
    {
        TotalDelta = (screen - start) / PixelsPerUnit;
        if (!IsDragging && TotalDelta.Length() >= DragThreshold)
            StartDrag();
        Delta = IsDragging ? (screen - last) / PixelsPerUnit : Vector2.Zero;
        if (Delta == Vector2.Zero)
            return;

        var from = last;
        last = screen;
        Surface?.Drag(OnSurface(screen), OnSurface(screen) - OnSurface(from));
        Messages.Send<IDragReceiver, Vector2>(Listener, Delta, static (receiver, delta) => receiver.OnDrag(delta));
    }

    public void End(Vector2 screen)
    {
        IsActive = false;
        var taps = !IsDragging || WasSlip(screen);
        // What came up, came back on or was put back in place while the finger was down is not what the finger went down on.
        var stood = Target != null && Pointer.StoodBefore(Target, pressedFrame);
        var held = WasHeld;
        var clicks = !isMuted && taps && stood && !held;
        if (IsDragging)
            Messages.Send<IDragReceiver>(Listener, static receiver => receiver.OnDragEnd());
        if (surface != null)
            ((IDragSurface)surface).Release();
        SendPress(false);
        if (clicks && Target != null)
            Pointer.Release(Target, pressedFrame);
        else if (isMuted && stood && taps && !held)
            Pointer.Refuse(Target!);
        // A press held on what is held back asks for it as much as a tap does, to read it rather than to use it.
        if (taps && Target != null && Pointer.IsBareShield(Target))
            Pointer.TapHeldBack(start, pressedFrame);
        this = new Gesture { Camera = Camera };
    }

    // Sliding within a button still taps it, as long as nothing had a use for the drag.
    readonly bool WasSlip(Vector2 screen) =>
        surface == null && Target != null && !Messages.WantsDrags(Target) && Pointer.HitAt(screen) == Target;

    void StartDrag()
    {
        IsDragging = true;
        var button = Target != null ? Target.Get<Button>() : null;
        if (surface is ScrollView && button != null)
            button.Relax();
        Messages.Send<IDragReceiver>(Listener, static receiver => receiver.OnDragStart());
    }

    readonly void SendPress(bool pressed) =>
        Messages.Send<IPressReceiver, bool>(Listener, pressed, static (receiver, down) => receiver.OnPress(down));

    readonly Vector2 OnSurface(Vector2 screen) => HitTest.OnPlaneOf(surface!.Owner, Camera!.ScreenToRay(screen));
}
