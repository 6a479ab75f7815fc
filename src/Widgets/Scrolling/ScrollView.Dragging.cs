namespace Greenvine.Widgets;

public sealed partial class ScrollView : IDragSurface
{
    const float Friction = 4.5f;
    const float FrictionOutOfBounds = 30;
    const float RestingSpeed = 12;
    const float DragShareOutOfBounds = 0.4f;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep = 90;

    [Transient] public Action? DragStarted;
    [Transient] public Action? DragEnded;

    [Transient] Vector2 velocity;
    [Transient] Vector2 draggedThisFrame;
    [Transient] Vector2 draggedInAll;

    [Transient]
    public bool IsDragging { get; private set; }

    /// <summary>
    /// Whether the player has moved the view, by a drag, the wheel or its bar, since it last showed the start of its content: the rows
    /// at its ends are then where the player left them, not where the list put them.
    /// </summary>
    [Transient]
    public bool WasScrolledByPlayer { get; private set; }

    /// <summary>Scrolls by notches of the wheel; positive goes towards the start.</summary>
    public void Scroll(float notches)
    {
        Measure();
        if (IsCentering)
        {
            centering!.Step(notches > 0 ? -1 : 1);
            return;
        }

        var distance = (Axes == ScrollAxes.Horizontal ? Vector2.UnitX : -Vector2.UnitY) * notches * WheelStep;
        if (IsSpringing)
            distance += Owner.Get<Spring>()!.Remaining;
        if (CanScroll)
        {
            SpringBy(distance + Correction(extent.Moved(distance)));
            WasScrolledByPlayer = true;
        }
    }

    bool IDragSurface.Takes(SceneObject touched)
    {
        Measure();
        return CanScroll || IsCentering || !KeepsInBounds;
    }

    void IDragSurface.Grab(Vector2 point) => velocity = Vector2.Zero;

    void IDragSurface.Drag(Vector2 point, Vector2 distance)
    {
        if (!IsDragging)
            BeginDrag();
        distance *= Mask;
        if (KeepsInBounds && Vector2.Dot(Correction(extent), distance) < 0)
            distance *= DragShareOutOfBounds;
        draggedThisFrame += distance;
        draggedInAll += distance;
        MoveBy(distance);
    }

    void IDragSurface.Release()
    {
        var wasDragging = IsDragging;
        IsDragging = false;
        if (wasDragging && IsCentering)
            centering!.SettleAfter(draggedInAll);
        else if (KeepsInBounds && !IsCentering && !IsSpringing)
            Restrict(instant: false);
        if (wasDragging)
            DragEnded?.Invoke();
    }

    void BeginDrag()
    {
        Stop();
        IsDragging = WasScrolledByPlayer = true;
        draggedInAll = draggedThisFrame = Vector2.Zero;
        DragStarted?.Invoke();
    }

    void Coast()
    {
        var time = Clock.RealDelta;
        if (IsDragging && time > 0)
        {
            velocity = Vector2.Lerp(velocity, draggedThisFrame / time, 0.6f);
            draggedThisFrame = Vector2.Zero;
        }
        else if (velocity != Vector2.Zero)
        {
            Glide(time);
        }
    }

    void Glide(float time)
    {
        var isOutOfBounds = KeepsInBounds && Correction(extent.Moved(velocity * time)) != Vector2.Zero;
        velocity *= MathF.Exp(-(isOutOfBounds ? FrictionOutOfBounds : Friction) * time);
        MoveBy(velocity * time);
        if (velocity.Length() > RestingSpeed)
            return;
        velocity = Vector2.Zero;
        if (KeepsInBounds)
            Restrict(instant: false);
    }
}
