using System.Globalization;

namespace Greenvine.LocalWorld;

/// <summary>Dates as the client reads them.</summary>
public static class WireDates
{
    public static string ToWire(this DateTime time) => time.ToString(NetworkDefine.ssDATE_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>
    /// The time as far as its minute, as another player's activity is told: the friend list says how long ago it was to the minute and
    /// counts a player online within minutes of it, so nobody needs to see another's requests to the second.
    /// </summary>
    public static string ToWireMinute(this DateTime time) => new DateTime(time.Ticks - time.Ticks % TimeSpan.TicksPerMinute, time.Kind).ToWire();

    /// <summary>No date travels as the empty text.</summary>
    public static string ToWire(this DateTime? time) => time?.ToWire() ?? "";
}
