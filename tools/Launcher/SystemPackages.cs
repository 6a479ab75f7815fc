/*
 * Probes for something that each package provides, instead of asking a package manager, and has
 * apt-get install those whose probe fails. What is already there counts, however it got there.
 * Without apt-get it only names the packages and returns, so the launch goes on, whereas a failing
 * apt-get throws a LaunchException through Shell.Prepare. Systems other than Linux are left alone.
 */
using System.Runtime.InteropServices;

using Greenvine.Engine;

namespace Greenvine.Launcher;

/// <summary>Sees to the libraries and the font that the game needs of a Linux system.</summary>
static class SystemPackages
{
    static readonly (string Package, Func<bool> IsPresent)[] Needs =
    [
        ("libgl1", () => HasLibrary("libGL.so.1")),
        ("libegl1", () => HasLibrary("libEGL.so.1")),
        ("libgl1-mesa-dri", () => HasFile("*_dri.so") || HasFile("libEGL_nvidia.so*")),
        ("libicu-dev", () => HasFile("libicuuc.so*")),
        ("fontconfig", () => Shell.Has("fc-list")),
        ("fonts-noto-cjk", () => ChineseFamily() != null),
    ];

    // By the family's name: another font that claims Traditional Chinese, such as a fallback that comes with common packages, is not
    // the one that the game sets its texts in.
    static string? ChineseFamily() => Shell.Has("fc-list") ? FontFamilies.FirstInstalled(Shell.Read("fc-list", ":", "family")) : null;

    public static void Ensure()
    {
        if (!OperatingSystem.IsLinux()) return;

        string[] missing = [.. Needs.Where(need => !need.IsPresent()).Select(need => need.Package)];
        if (missing.Length > 0) Install(missing);
        // Asks for the font again, so that one installed just now is found. A missing font is only
        // reported and doesn't stop the launch.
        Console.Error.WriteLine(ChineseFamily() is { } family
            ? $"Texts are set in {family}."
            : $"None of the fonts that Greenvine sets its texts in is installed ({string.Join(", ", FontFamilies.Chinese)}).");
    }

    static void Install(string[] missing)
    {
        var names = string.Join(", ", missing);
        if (!Shell.Has("apt-get"))
        {
            Console.Error.WriteLine($"Greenvine needs what Debian calls {names}. Please install your system's counterparts.");
            return;
        }

        Console.Error.WriteLine($"Installing the system packages that Greenvine needs: {names}");
        Apt(names, "update", "-qq");
        Apt(names, ["install", "-y", "-qq", "--no-install-recommends", .. missing]);
    }

    static void Apt(string names, params string[] arguments)
    {
        // The variable is set through env, after sudo in the final command, because sudo commonly
        // drops the caller's environment. It keeps package scripts from asking questions, which
        // nobody could answer as Prepare closes standard input.
        string[] command = ["env", "DEBIAN_FRONTEND=noninteractive", "apt-get", .. arguments];
        if (!Environment.IsPrivilegedProcess && Shell.Has("sudo")) command = ["sudo", .. command];
        Shell.Prepare($"Could not install {names}. Please install them and try again.", command[0], command[1..]);
    }

    static bool HasLibrary(string name) => NativeLibrary.TryLoad(name, out _);

    static bool HasFile(string pattern)
    {
        // Two levels below /usr/lib reach a folder such as /usr/lib/x86_64-linux-gnu/dri without a
        // walk through the whole tree.
        var nearTheTop = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 2, AttributesToSkip = 0 };
        return new[] { "/usr/lib", "/usr/lib64" }.Any(folder => Directory.Exists(folder) && Directory.EnumerateFiles(folder, pattern, nearTheTop).Any());
    }
}
