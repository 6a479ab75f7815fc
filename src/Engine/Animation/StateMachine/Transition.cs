namespace Greenvine.Engine;

/// <summary>A way into a state, taken when all its conditions hold.</summary>
public sealed class Transition
{
    public const float DefaultFade = 0.15f;

    public string Target = "";
    public Condition[] Conditions = [];

    /// <summary>The normalised time of the current state before which the transition is not taken.</summary>
    public float After;

    /// <summary>In seconds.</summary>
    public float Fade = DefaultFade;
}
