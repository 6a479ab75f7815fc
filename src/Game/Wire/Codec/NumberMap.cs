using System.Globalization;

namespace Greenvine.Game;

/// <summary>Reads the dictionary forms of records, whose numbers come from other players in any numeric type.</summary>
public static class NumberMap
{
    public static int Int(Dictionary<string, object> map, string key, int missing = 0) =>
        (int)Math.Clamp(Long(map, key, missing), int.MinValue, int.MaxValue);

    /// <summary>A value that is not a number counts as missing.</summary>
    public static long Long(Dictionary<string, object> map, string key, long missing = 0) => map.GetValueOrDefault(key) switch
    {
        double real => (long)Math.Round(real),
        float real => (long)Math.Round(real),
        IConvertible whole when long.TryParse(whole.ToString(CultureInfo.InvariantCulture), out var value) => value,
        _ => missing,
    };
}
