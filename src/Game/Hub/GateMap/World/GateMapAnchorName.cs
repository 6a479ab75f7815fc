using System.Globalization;

namespace Greenvine.Game;

/// <summary>Reads the ids that the map's author wrote into an anchor's name, such as "Point_M01_5": area 1, number 5.</summary>
public static class GateMapAnchorName
{
    public static string[] Parts(string name) => name.Split('_');

    /// <summary>The second part without its capital M, or 0.</summary>
    public static int Area(string[] parts) => parts.Length > 1 ? Number(parts[1].Replace("M", "", StringComparison.Ordinal)) : 0;

    /// <summary>The third part, or 0.</summary>
    public static int UINo(string[] parts) => parts.Length > 2 ? Number(parts[2]) : 0;

    /// <summary>The last part, taken whole, or 0.</summary>
    public static int Last(string[] parts) => parts.Length > 0 ? Number(parts[^1]) : 0;

    static int Number(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
