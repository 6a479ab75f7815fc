namespace Greenvine.Engine;

/// <summary>
/// When a thing that takes taps came into sight, or changed what it shows: a press read in that same frame was made before the hand
/// could have seen it, and one made less than <see cref="AimSeconds"/> after it was made by a hand already on its way to something
/// else, such as a button that the thing now covers. Neither is a tap on it.
/// </summary>
public readonly record struct Sighting(int Frame, float Time)
{
    /// <summary>How long a thing is in sight before a press can be aimed at it: a hand that saw it come up takes longer than this.</summary>
    public const float AimSeconds = 0.3f;

    /// <summary>This frame, as a thing comes up in it.</summary>
    public static Sighting Now => new(Clock.Frame, Clock.RealTime);

    /// <summary>What has always been in sight.</summary>
    public static Sighting Long => new(int.MinValue, float.NegativeInfinity);

    /// <summary>Whether a press read at a frame and time may have been aimed at what came up here.</summary>
    public bool IsAimedAtBy(int frame, float time) => frame > Frame && time - Time >= AimSeconds;
}
