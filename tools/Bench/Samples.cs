namespace Greenvine.Bench;

/// <summary>Durations of repeated work, in milliseconds, with the figures that the budgets speak of.</summary>
public sealed class Samples(IEnumerable<double> values)
{
    readonly double[] sorted = [.. values.Order()];

    public int Count => sorted.Length;
    public double Mean => sorted.Length == 0 ? double.NaN : sorted.Average();
    public double Median => Percentile(50);

    /// <summary>The nearest-rank percentile: the smallest value that this share of the samples does not exceed.</summary>
    public double Percentile(double share)
    {
        if (sorted.Length == 0) return double.NaN;
        var rank = (int)Math.Ceiling(share / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
