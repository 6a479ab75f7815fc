using System.Globalization;

namespace Greenvine.Bench;

/// <summary>One line of the printed table: what was measured, what it came to and what it may come to.</summary>
public sealed record Row(string Work, string Measured, string Budget, bool Holds)
{
    public static string Ms(double value) => value.ToString("0.00", CultureInfo.InvariantCulture) + " ms";
    public static string Times(double value) => value.ToString("0.00", CultureInfo.InvariantCulture) + " ×";
    public static string Number(double value, string format = "0") => value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>A row that could not be measured, which counts as missed.</summary>
    public static Row Failed(string work, string budget, string why) => new(work, "not measured: " + why, budget, false);
}
