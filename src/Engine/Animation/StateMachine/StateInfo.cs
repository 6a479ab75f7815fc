namespace Greenvine.Engine;

/// <summary>Where an animator stands in a state. The normalised time counts passes, so it grows past 1.</summary>
public readonly record struct StateInfo(string Name, float Length, float NormalizedTime)
{
    /// <summary>Seconds of the state's motion that have been played.</summary>
    public float Elapsed => Length * NormalizedTime;
}
