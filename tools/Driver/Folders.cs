namespace Greenvine.Driver;

/// <summary>Where the working copy keeps what the driver needs and makes.</summary>
public static class Folders
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));
    public static string Content => Path.Combine(Root, "artifacts", "content");

    /// <summary>The pictures of failed journeys.</summary>
    public static string Failures => Path.Combine(Root, "artifacts", "failures");

    static string FindRoot(DirectoryInfo? folder) =>
        folder == null ? throw new DriveException("The driver must be run from a working copy of Greenvine.")
        : File.Exists(Path.Combine(folder.FullName, "Greenvine.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
