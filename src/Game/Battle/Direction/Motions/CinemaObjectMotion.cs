namespace Greenvine.Game;

/// <summary>One motion that a direction has started on an object; it removes itself when it is complete.</summary>
public abstract class CinemaObjectMotion : Component
{
    /// <summary>Followed from the start when a template sets it.</summary>
    public SceneObject? obj;

    public static void Remove<T>(SceneObject target) where T : CinemaObjectMotion
    {
        if (target.Get<T>() is var running && running != null)
            running.Destroy();
    }

    protected static T Replace<T>(SceneObject target) where T : CinemaObjectMotion, new()
    {
        Remove<T>(target);
        return target.Add<T>();
    }

    // Hiding an object stops its routines, and a motion that never ends would hold whoever waits for it.
    protected override void OnDisable() => Destroy();

    /// <summary>Applies the share of the time that has passed, once a frame. A time of 0 ends at once, and one below 0 never.</summary>
    /// <param name="time">In seconds.</param>
    /// <param name="apply">Takes a share from 0 to 1.</param>
    /// <param name="followed">A node whose destruction ends the motion.</param>
    protected void Play(float time, Action<float> apply, SceneObject? followed = null)
    {
        if (time == 0 || !Owner.IsActiveInHierarchy)
        {
            apply(1);
            Destroy();
            return;
        }
        Run(Advance(time, apply, followed != null ? followed : Owner));
    }

    Steps Advance(float time, Action<float> apply, SceneObject followed)
    {
        for (var elapsed = Clock.Delta; followed != null; elapsed += Clock.Delta)
        {
            apply(Maths.Clamp01(elapsed / time));
            if (elapsed / time > 1)
                break;
            yield return Wait.Frame;
        }
        Destroy();
    }
}
