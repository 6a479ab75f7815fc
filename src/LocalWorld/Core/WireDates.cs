using System.Globalization;

namespace Greenvine.LocalWorld;

/// <summary>Dates as the client reads them.</summary>
public static class WireDates
{
    public static string ToWire(this DateTime time) => time.ToString(NetworkDefine.ssDATE_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>No date travels as the empty text.</summary>
    public static string ToWire(this DateTime? time) => time?.ToWire() ?? "";
}
