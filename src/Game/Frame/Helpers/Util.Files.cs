using System.Diagnostics;
using System.Security.Cryptography;

namespace Greenvine.Game;

public static partial class Util
{
    const int SlowDigestMilliseconds = 1000;

    public static string GetAssetFileName(string path, bool encrypt = false) => path.Replace('\\', '/');

    /// <summary>Whether a path from the content server's lists stays inside the folder that it is joined to.</summary>
    public static bool IsSafeAssetPath(string? path) =>
        !string.IsNullOrEmpty(path)
        && path.IndexOfAny([':', '\0']) < 0
        && path[0] is not ('/' or '\\')
        && !path.Split('/', '\\').Contains("..");

    /// <exception cref="ArgumentException">The path leaves the cache folder.</exception>
    public static string GetAssetFullPath(string path)
    {
        var name = InsideName(path);
        return Path.Combine(LocalDirectory.CachesDirectoryPath, name);
    }

    /// <exception cref="ArgumentException">The path leaves the folder of shipped files.</exception>
    public static string GetAssetFullPathAB(string path)
    {
        var name = InsideName(path);
        return Path.Combine(LocalDirectory.StreamingAssetsDirectory, name).Replace('\\', '/');
    }

    /// <summary>
    /// The file's digest in lower-case hexadecimal; empty when the file is missing or cannot be read, so that a downloaded file in either
    /// state is fetched again.
    /// </summary>
    public static string ToMD5HashStringFromBinary(string filePath)
    {
        if (!File.Exists(filePath))
        {
            Log.Warning($"ファイルがみつからなかった({filePath})");
            return "";
        }

        // The machine's own time, not the game's: this measures the storage and only feeds the log.
#pragma warning disable RS0030
        var watch = Stopwatch.StartNew();
        string digest;
        try
        {
            using var file = File.OpenRead(filePath);
            digest = Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (Exception error) when (FileManager.IsStorageError(error))
        {
            Log.Warning($"Cannot read {filePath}, so it is fetched again: {error.Message}");
            return "";
        }

        if (watch.ElapsedMilliseconds > SlowDigestMilliseconds)
            Log.Warning($"展開に時間がかかった :{watch.ElapsedMilliseconds}msec\r\n{filePath}");
        return digest;
    }

    public static string ToMD5HashStringFromBinary(byte[] bytes)
    {
        var watch = Stopwatch.StartNew();
        var digest = Convert.ToHexStringLower(MD5.HashData(bytes));
        if (watch.ElapsedMilliseconds >= SlowDigestMilliseconds)
            Log.Info($"Time spent :{watch.ElapsedMilliseconds}msec");
        return digest;
    }
#pragma warning restore RS0030

    // Checked before the folder is asked for, so that a refused path touches nothing on the disk.
    static string InsideName(string path) => IsSafeAssetPath(path)
        ? GetAssetFileName(path)
        : throw new ArgumentException($"The asset path \"{path}\" leaves its folder.", nameof(path));
}
