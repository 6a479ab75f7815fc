namespace Greenvine.Desktop;

/// <summary>Where one client keeps its data, finds its content and reaches its server.</summary>
public sealed record ClientOptions
{
    public Uri Server { get; init; } = new("http://127.0.0.1:7420");

    /// <summary>Each profile is a device of its own, with its own account, preferences and downloads.</summary>
    public string Profile { get; init; } = "default";

    /// <summary>The folder that holds all profiles.</summary>
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Greenvine");

    /// <summary>The content builder's output, which by default lies beside the build's.</summary>
    public string ContentFolder { get; init; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "content"));

    public string Scene { get; init; } = "Boot";

    public string ProfileFolder => Path.Combine(DataFolder, "profiles", Profile);
}
