using System.Security.Cryptography;
using System.Text;

namespace Greenvine.Journeys;

/// <summary>A copy of the built content in which changed files are published as the content builder publishes them.</summary>
sealed class RepublishedContent : IDisposable
{
    readonly string android;

    /// <summary>Copies what the content server serves, and the world's own tables.</summary>
    public RepublishedContent(string builtContent)
    {
        Folder = Directory.CreateTempSubdirectory("greenvine-content-").FullName;
        android = Path.Combine(Folder, "server", "Android");
        foreach (var part in (string[])["server", "world"])
        {
            var from = Path.Combine(builtContent, part);
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(Folder, part, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
        }
    }

    /// <summary>The folder that holds "server" and "world", for the world to serve and read.</summary>
    public string Folder { get; }

    public T Read<T>(string bundlePath) where T : class => new MasterTables(Folder).Load<T>(bundlePath)!;

    /// <summary>Replaces a bundle's main asset; its version list and the header then name the new file and a new stamp.</summary>
    public void Publish(string bundlePath, object main)
    {
        var key = AssetBundleManager.GetTag(bundlePath);
        var bytes = Bundle.Encode(Path.GetFileName(key), main);
        File.WriteAllBytes(Path.Combine(android, key + ".dat"), bytes);

        var listPath = $"Lists/{key.Split('/')[0].ToLowerInvariant()}.dat";
        var list = ReadProtected<VersionList>(listPath);
        var entry = list.list.Single(version => version.path == key);
        (entry.hash, entry.size) = (Convert.ToHexStringLower(MD5.HashData(bytes)), bytes.Length);
        list.lastupdate = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Json.Write(list))));
        var listBytes = WriteProtected(listPath, list);

        var header = ReadProtected<VersionHeaderList>(VersionHeaderList.FileName);
        var named = header.list.Single(entry => entry.path == listPath);
        (named.lastupdate, named.hash, named.size) = (list.lastupdate, Convert.ToHexStringLower(MD5.HashData(listBytes)), listBytes.Length);
        WriteProtected(VersionHeaderList.FileName, header);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    T ReadProtected<T>(string path) => Json.Read<T>(FileManager.LoadFromBytes(File.ReadAllBytes(Path.Combine(android, path))))!;

    byte[] WriteProtected(string path, object list)
    {
        var bytes = FileManager.Protect(Json.Write(list));
        File.WriteAllBytes(Path.Combine(android, path), bytes);
        return bytes;
    }
}
