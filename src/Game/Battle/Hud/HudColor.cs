using System.Globalization;

namespace Greenvine.Game;

/// <summary>Reads the colours that the battle screens write, given as "#" and eight hex digits: red, green, blue, alpha.</summary>
public static class HudColor
{
    public static Color Parse(string text)
    {
        var value = uint.Parse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Color.FromBytes((int)(value >> 24), (int)(value >> 16) & 0xFF, (int)(value >> 8) & 0xFF, (int)value & 0xFF);
    }
}
