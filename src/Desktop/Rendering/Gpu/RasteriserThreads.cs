using System.Globalization;

namespace Greenvine.Desktop;

/// <summary>How many threads the software rasteriser draws on.</summary>
public static class RasteriserThreads
{
    /// <summary>The rasteriser's own setting for its threads; without it, it takes a thread a core.</summary>
    public const string Setting = "LP_NUM_THREADS";

    /// <summary>Whether the threads that the setting gives leave a core free; with none, it draws on the thread that hands it a frame.</summary>
    public static bool LeaveACore(string? setting, int cores) =>
        int.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out var threads) && threads > 0 && threads < cores;
}
