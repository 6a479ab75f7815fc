namespace Greenvine.Widgets;

/// <summary>A place along an anchor's target: a fraction of its width or height (from the left or bottom) plus an offset.</summary>
public sealed class AnchorPoint
{
    public float Relative;
    public float Offset;

    /// <summary>A target for this side alone.</summary>
    public SceneObject? Target;

    public AnchorPoint()
    {
    }

    public AnchorPoint(float relative, float offset = 0, SceneObject? target = null) =>
        (Relative, Offset, Target) = (relative, offset, target);
}
