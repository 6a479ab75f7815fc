/*
 * Relays each pointer message that reaches its object to the matching handler list, without the
 * message's arguments, and notes when it was enabled so that Pointer.Click can refuse a press
 * begun earlier.
 */
namespace Greenvine.Widgets;

/// <summary>Runs a list of handlers for each thing that the pointer does to its object; <see cref="Pointer"/> has the details.</summary>
public sealed class PointerEvents : Component, IPressReceiver, IClickReceiver, IDragReceiver, IScrollReceiver, ISelectReceiver,
    IStanding
{
    public HandlerList Pressed = new();
    public HandlerList Released = new();
    public HandlerList Clicked = new();
    public HandlerList DragStarted = new();
    public HandlerList Dragged = new();
    public HandlerList DragEnded = new();
    public HandlerList Scrolled = new();
    public HandlerList Selected = new();
    public HandlerList Deselected = new();

    /// <summary>
    /// Come and Leave change this struct in place, so they must be called on the field: the
    /// property hands out a copy.
    /// </summary>
    [Transient] Standing standing;

    public Standing Standing => standing;

    internal bool WantsDrags => DragStarted.Count + Dragged.Count + DragEnded.Count > 0;

    /// <summary>
    /// Enabled in frame 50, it takes no click from a press of frame 50 (50 &lt; 50 fails), but does
    /// from frame 51.
    /// </summary>
    protected override void OnEnable() => standing.Come();

    protected override void OnDisable() => standing.Leave();

    void IPressReceiver.OnPress(bool pressed) => (pressed ? Pressed : Released).Invoke();

    void IClickReceiver.OnClick() => Clicked.Invoke();

    void IDragReceiver.OnDragStart() => DragStarted.Invoke();

    /// <summary>
    /// The delta is dropped here; a handler can read Pointer.Delta instead.
    /// </summary>
    void IDragReceiver.OnDrag(Vector2 delta) => Dragged.Invoke();

    void IDragReceiver.OnDragEnd() => DragEnded.Invoke();

    void IScrollReceiver.OnScroll(float notches) => Scrolled.Invoke();

    void ISelectReceiver.OnSelect(bool selected) => (selected ? Selected : Deselected).Invoke();
}
