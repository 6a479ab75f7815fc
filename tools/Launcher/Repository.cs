namespace Greenvine.Launcher;

/// <summary>Where things lie in the working copy that holds this launcher.</summary>
static class Repository
{
    public static string Root { get; } = FindRoot();
    public static string Content => PathOf("artifacts/content");

    public static string PathOf(string relative) => Path.GetFullPath(relative, Root);

    /// <summary>The assembly of a project. There is one configuration for playing and testing alike, and it is optimised.</summary>
    public static string Program(string project) => PathOf($"artifacts/bin/{project}/debug/Greenvine.{project}.dll");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Greenvine.slnx"))) return folder.FullName;
        throw new LaunchException("The launcher must be run from a working copy of Greenvine.");
    }
}
