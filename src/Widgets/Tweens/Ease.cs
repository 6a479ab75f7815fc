namespace Greenvine.Widgets;

/// <summary>How a tween's speed changes along its way.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Passes the end value a little and settles back.</summary>
    Overshoot,

    /// <summary>Reaches the end value half way and returns to the start value.</summary>
    Pulse,
}

/// <summary>The curves of the eases.</summary>
public static class EaseCurves
{
    public static float Of(this Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.Overshoot => 1 + (t - 1) * (t - 1) * (2.5f * (t - 1) + 1.5f),
        Ease.Pulse => 4 * t * (1 - t),
        _ => t,
    };
}
