/*
 * Compares a digest of a target's source files with the stamp that its last finished build left,
 * and builds the code and then the content when they differ, when there is no stamp or when the
 * content folder is gone. Each target has a stamp of its own and names the folders whose changes
 * concern it. The stamp is written only after both steps have succeeded, since Shell.Prepare
 * throws on a failure.
 */
using System.Security.Cryptography;
using System.Text;

namespace Greenvine.Launcher;

/// <summary>Builds the code and the content, unless no source has changed since the last time.</summary>
static class Build
{
    public sealed record Target(string Name, string Project, string[] Sources);

    public static readonly Target Game = new("game", "tools/Play", ["src", "content", "tools/Play"]);
    public static readonly Target Driver = new("driver", "tools/Driver", ["src", "content", "tools/Driver"]);
    public static readonly Target Endure = new("endure", "tools/Endure", ["src", "content", "tools/Driver", "tools/Endure", "tests/Journeys"]);
    public static readonly Target Everything = new("tests", "Greenvine.slnx", ["src", "content", "tools", "tests"]);

    public static void Ensure(Target target)
    {
        var stamp = Repository.PathOf($"artifacts/{target.Name}.stamp");
        var fingerprint = Fingerprint(target.Sources);
        if (File.Exists(stamp) && File.ReadAllText(stamp) == fingerprint && Directory.Exists(Repository.Content)) return;

        Console.Error.WriteLine("Building the code...");
        Shell.Prepare("The code did not build.", "dotnet", "build", target.Project, "-v", "q", "-nologo", "--tl:off", "-clp:ErrorsOnly;NoSummary", "-nr:false");
        Console.Error.WriteLine("Building the content...");
        Shell.Prepare("The content did not build.", "dotnet", Repository.Program("ContentBuilder"));
        File.WriteAllText(stamp, fingerprint);
    }

    static string Fingerprint(string[] folders)
    {
        // Path, length and write time stand for a file's contents, so touching a file is enough to
        // cause a build. Sorting keeps the digest from depending on the order in which the file
        // system lists things.
        var files = folders.Select(Repository.PathOf).Where(Directory.Exists)
            .SelectMany(folder => new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
            .Concat(new DirectoryInfo(Repository.Root).EnumerateFiles("*.props"))
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', files))));
    }
}
