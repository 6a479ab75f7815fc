/*
 * Finds programs by reading the project files under src and tools: those whose output is an Exe
 * and that are the desktop client or reach it through project references, directly or through
 * other projects.
 */
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Greenvine.Desktop.Tests;

/// <summary>The programs that run the client: the desktop client itself and every program that references it.</summary>
static class ClientPrograms
{
    public static string Desktop => Path.Combine(Root(), "src", "Desktop", "Desktop.csproj");

    public static List<string> All() =>
    [
        .. new[] { "src", "tools" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root(), folder), "*.csproj", SearchOption.AllDirectories))
            .Where(project => XDocument.Load(project).Descendants("OutputType").Any(type => type.Value == "Exe"))
            .Where(project => project == Desktop || Reaches(project, Desktop, [])),
    ];

    static bool Reaches(string project, string target, HashSet<string> seen)
    {
        // A project met before has already been searched without success, since Any stops at the
        // first hit; skipping it also ends a cycle.
        if (!seen.Add(project)) return false;
        return XDocument.Load(project).Descendants("ProjectReference")
            .Select(reference => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, reference.Attribute("Include")!.Value)))
            .Any(referenced => referenced == target || Reaches(referenced, target, seen));
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, so callers must lie two folders
    /// below the root.
    /// </summary>
    public static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
