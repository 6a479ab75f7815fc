namespace Greenvine.Engine;

/// <summary>The one source of chance in play, so that a seed repeats a run.</summary>
public static class Dice
{
    // The one place that holds a generator of the machine's: everything else draws from it.
#pragma warning disable RS0030
    public static Random Source { get; set; } = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Source.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>The second limit is left out, unless both are equal.</summary>
    public static int Range(int from, int to) => from <= to ? Source.Next(from, to) : Source.Next(to, from) + 1;

    /// <summary>Both limits are included.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;
#pragma warning restore RS0030
}
