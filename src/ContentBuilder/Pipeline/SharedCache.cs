using System.Text.Json;

namespace Greenvine.ContentBuilder;

/// <summary>What jobs have made before, by fingerprint, so that several working copies and branches do each job only once.</summary>
sealed class SharedCache(string folder, OutputFolder output)
{
    /// <summary>Copies a job's earlier files to the output, if there are any that are still usable.</summary>
    public JobResult? Fetch(Job job, Predicate<JobResult> isUsable)
    {
        if (!File.Exists(RecordOf(job))) return null;

        var result = JsonSerializer.Deserialize<JobResult>(File.ReadAllBytes(RecordOf(job)))!;
        if (!isUsable(result) || !result.Products.TrueForAll(product => File.Exists(CopyOf(product)))) return null;
        return result with { Products = result.Products.ConvertAll(product => output.Write(product.Target, File.ReadAllBytes(CopyOf(product)))) };
    }

    public void Keep(Job job, JobResult result)
    {
        foreach (var product in result.Products.Where(product => !File.Exists(CopyOf(product))))
            AtomicFile.Write(CopyOf(product), output.Read(product));
        AtomicFile.Write(RecordOf(job), JsonSerializer.SerializeToUtf8Bytes(result));
    }

    string RecordOf(Job job) => Path.Combine(folder, "jobs", Digest.Of(job.Name, job.Fingerprint) + ".json");
    string CopyOf(Product product) => Path.Combine(folder, "files", product.Hash);
}
