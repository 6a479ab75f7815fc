/*
 * Keeps the built files below one root, with a record of the jobs' results beside them. Write
 * returns a Product that carries the file's time of writing, and a later build compares that time
 * through StillHolds instead of reading the file again. ReadState and WriteState carry the results
 * from build to build, and DeleteAllBut removes published files that no given product names.
 */
using System.Text.Json;

namespace Greenvine.ContentBuilder;

/// <summary>The built files, and the record of which job made them.</summary>
sealed class OutputFolder(string root)
{
    static readonly string[] Published = ["builtin", "streaming", "server"];

    public string CacheFolder => Path.Combine(root, "cache");

    string StateFile => Path.Combine(CacheFolder, "jobs.json");

    /// <summary>Leaves a file that already holds these bytes alone.</summary>
    public Product Write(Target target, byte[] bytes)
    {
        if (!target.IsValid)
            throw new ContentException("A path must be relative, must not climb, and for a bundle must have a folder.");

        var file = Path.Combine(root, target.File);
        // Equal bytes are not written again, so the time of writing stays and products recorded
        // earlier still match in StillHolds.
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            AtomicFile.Write(file, bytes);

        // The time is read back from the file, not taken from the clock, so that it equals what
        // StillHolds will read later.
        return new Product(target, Digest.Of(bytes), bytes.Length, File.GetLastWriteTimeUtc(file));
    }

    public byte[] Read(Product product) => File.ReadAllBytes(Path.Combine(root, product.Target.File));

    /// <summary>
    /// For a missing file the call returns a date in 1601 instead of throwing, so a deleted file
    /// simply fails to match.
    /// </summary>
    public bool StillHolds(Product product) => File.GetLastWriteTimeUtc(Path.Combine(root, product.Target.File)) == product.WrittenUtc;

    public void DeleteAllBut(IEnumerable<Product> products)
    {
        // Both sides are compared as full paths, because root may be relative while FullName is
        // absolute.
        var wanted = products.Select(product => Path.GetFullPath(Path.Combine(root, product.Target.File))).ToHashSet();
        // CreateDirectory also returns a folder that exists already, so a first build finds empty
        // folders instead of failing on missing ones.
        var present = Published
            .Select(name => Directory.CreateDirectory(Path.Combine(root, name)))
            .SelectMany(folder => folder.GetFiles("*", SearchOption.AllDirectories));
        foreach (var stale in present.Where(file => !wanted.Contains(file.FullName)))
            stale.Delete();
    }

    /// <summary>A record that is missing or unreadable only costs a full build.</summary>
    public Dictionary<string, JobResult> ReadState()
    {
        try
        {
            return JsonSerializer.Deserialize<List<JobResult>>(File.ReadAllBytes(StateFile))!.ToDictionary(result => result.Name);
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            return [];
        }
    }

    public void WriteState(List<JobResult> results) => AtomicFile.Write(StateFile, JsonSerializer.SerializeToUtf8Bytes(results));
}
