namespace Greenvine.Widgets;

/// <summary>A bar that is set by pressing or dragging its own object, its foreground, its background or its thumb.</summary>
public class Slider : ProgressBar, IDragSurface
{
    /// <summary>Run when the pointer lets go.</summary>
    public HandlerList DragEnded = new();

    [Transient]
    public bool IsHeld { get; private set; }

    bool IDragSurface.Takes(SceneObject touched) =>
        Foreground != null
        && (touched == Owner || touched == Thumb || touched == Foreground.Owner || (Background != null && touched == Background.Owner));

    void IDragSurface.Grab(Vector2 point)
    {
        IsHeld = true;
        Grab(AmountAt(point));
    }

    void IDragSurface.Drag(Vector2 point, Vector2 distance) => DragTo(AmountAt(point));

    void IDragSurface.Release()
    {
        IsHeld = false;
        DragEnded.Invoke();
    }

    private protected virtual void Grab(float amount) => DragTo(amount);

    private protected virtual void DragTo(float amount) => Value = amount;

    float AmountAt(Vector2 point)
    {
        var track = Foreground!.BoxIn(Owner);
        return Direction.AmountAt((point - track.Min) / track.Size);
    }
}
