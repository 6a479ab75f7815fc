namespace Greenvine.Engine;

/// <summary>Replaces a file so that being killed leaves either the old content or the new, and moves damaged ones out of the way.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            using (var file = new FileStream(draft, options)) file.Write(content);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Moves a damaged file or folder out of the way under the first free name "path.damagedN", so that no earlier one is lost.</summary>
    /// <returns>The name it now has.</returns>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged{number}").First(name => !Path.Exists(name));
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }

    /// <summary>Sets aside a folder that stands where a file belongs, so that the file can be read as missing and written anew.</summary>
    /// <returns>Where the folder was put; null when none stood there.</returns>
    public static string? ClearForFile(string path)
    {
        if (!Directory.Exists(path)) return null;
        var aside = SetAside(path);
        Log.Warning($"A folder stood in the place of the file {path} and has been set aside as {aside}.");
        return aside;
    }

    /// <summary>Makes a folder, first setting aside a file that stands in its place.</summary>
    public static void EnsureFolder(string path)
    {
        if (File.Exists(path)) Log.Warning($"A file stood in the place of the folder {path} and has been set aside as {SetAside(path)}.");
        Directory.CreateDirectory(path);
    }
}
