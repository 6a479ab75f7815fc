using System.Globalization;

namespace Greenvine.Game;

/// <summary>The date-and-time texts that records carry.</summary>
public static class ServerDate
{
    /// <summary>The earliest date when the text is absent or no date, so that such a time counts as long past.</summary>
    public static DateTime Parse(string? text) => DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : default;

    public static string Format(DateTime date) => date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
