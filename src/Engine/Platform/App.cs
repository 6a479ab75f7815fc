using System.Globalization;

namespace Greenvine.Engine;

/// <summary>The running application: its folders, its focus and its end.</summary>
public static class App
{
    /// <summary>The player's own, writable folder.</summary>
    public static string DataFolder { get; private set; } = "";

    /// <summary>The read-only files that ship with the client.</summary>
    public static string StreamingFolder { get; private set; } = "";
    public static IHost Host { get; set; } = new HeadlessHost();
    public static DeviceKind Device { get; set; } = DeviceKind.Android;
    public static int FrameRate { get; set; } = 30;
    public static bool HasFocus { get; private set; } = true;
    public static bool IsQuitRequested { get; private set; }
    public static bool IsInternetReachable { get; set; } = true;

    /// <summary>Fixes the culture, points the engine at its folders and reads the preferences.</summary>
    public static void Start(string dataFolder, string contentFolder)
    {
        FixCulture();
        DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        StreamingFolder = Path.Combine(contentFolder, "streaming");
        BuiltIn.Folder = Path.Combine(contentFolder, "builtin");
        Preferences.Open(Path.Combine(DataFolder, "preferences.json"));
    }

    /// <summary>Numbers and dates read the same on every machine: the invariant culture, but "50%" with no space.</summary>
    public static void FixCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.PercentPositivePattern = 1;
        culture.NumberFormat.PercentNegativePattern = 1;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = culture;
    }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    public static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        Lifecycle.Broadcast(Hook.Focus);
    }

    /// <summary>Runs the quit hooks, saves the preferences and gives what the hooks sent a moment to leave.</summary>
    public static void Shutdown()
    {
        Lifecycle.Broadcast(Hook.Quit);
        Preferences.Save();
        Background.Settle(TimeSpan.FromSeconds(1));
    }
}
