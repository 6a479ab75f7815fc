/*
 * Each update leaves a fraction of the distance to the target and moves the scroll view there
 * through MoveTo, until it arrives or something disables the component.
 */
namespace Greenvine.Widgets;

/// <summary>Eases the scroll view on its object to a position; it is enabled for as long as that takes.</summary>
public sealed class Spring : Component
{
    const float CloseEnough = 0.5f;

    [Transient] Vector2 target;
    [Transient] float strength;
    [Transient] Action? finished;

    internal Vector2 Remaining => target - Owner.LocalPosition.XY();

    internal static bool IsRunningOn(SceneObject owner)
    {
        var spring = owner.Get<Spring>();
        return spring != null && spring.Enabled;
    }

    /// <summary>
    /// Replaces a glide under way, whose callback is dropped uncalled.
    /// </summary>
    internal void Begin(Vector2 localPosition, float pull, Action? then)
    {
        (target, strength, finished) = (localPosition, pull, then);
        Enabled = true;
    }

    protected override void OnUpdate()
    {
        var view = Owner.Get<ScrollView>();
        if (view == null || strength <= 0)
        {
            Enabled = false;
            return;
        }

        // Exponential decay keeps the pace independent of frame rate: at strength 13, 0.1 s leaves
        // exp(-1.3), about 27%.
        var left = Remaining * MathF.Exp(-strength * Clock.RealDelta);
        var arrives = left.Length() < CloseEnough;
        // Set before moving, because a Moved handler may stop or begin a glide, which this would
        // overrule.
        Enabled = !arrives;
        view.MoveTo(arrives ? target : target - left);
        if (arrives)
            finished?.Invoke();
    }
}
