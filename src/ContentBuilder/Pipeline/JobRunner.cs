/*
 * Brings jobs up to date in two phases. Start reuses a recorded or shared result where it still
 * holds, and otherwise runs the job's declaration and draws its sprites; Finish takes that same
 * list and makes the declared files. Both the jobs and the sprites or files within one job run in
 * parallel, so the work they call must bear that. A failure goes to the problems and shows here as
 * a null, which costs the job its fingerprint.
 */
using System.Diagnostics;

namespace Greenvine.ContentBuilder;

/// <summary>Runs the jobs that are out of date, side by side.</summary>
sealed class JobRunner(BuildOptions options, OutputFolder output, Rasters rasters, Problems problems)
{
    readonly Dictionary<string, JobResult> earlier = options.Rebuild ? [] : output.ReadState();
    readonly SharedCache? shared = options.SharedCache == null ? null : new(options.SharedCache, output);
    int jobsRun;

    public int JobsRun => jobsRun;

    /// <summary>Has the jobs declare their outputs and draws their sprites; no file is made yet.</summary>
    public List<StartedJob> Start(IEnumerable<Job> jobs) =>
        InParallel([.. jobs], job => FindCurrent(job) is { } current ? new StartedJob(job, current, Declared: null) : Start(job));

    public List<JobResult> Finish(List<StartedJob> jobs) =>
        InParallel(jobs, job => job.Declared == null ? job.Result : MakeFiles(job.Job, job.Result, job.Declared));

    /// <summary>
    /// Each index writes only its own slot, so the results keep the order of the items without a
    /// lock, whichever is done first.
    /// </summary>
    static List<TResult> InParallel<T, TResult>(List<T> items, Func<T, TResult> work)
    {
        var results = new TResult[items.Count];
        Parallel.For(0, items.Count, index => results[index] = work(items[index]));
        return [.. results];
    }

    JobResult? FindCurrent(Job job)
    {
        var own = earlier.GetValueOrDefault(job.Name);
        // A failed job was recorded with a null fingerprint, which equals no job's, so it runs
        // again. The cheap comparisons come first; IsUsable may read and digest input files.
        if (own?.Fingerprint == job.Fingerprint && own.Products.TrueForAll(output.StillHolds) && IsUsable(own))
            return own;

        // A rebuild takes nothing from the shared cache, though MakeFiles still puts its results
        // there.
        return options.Rebuild ? null : shared?.Fetch(job, IsUsable);
    }

    /// <summary>
    /// An equal fingerprint is not enough: the drawn rasters must still be held, the fonts must set
    /// the texts as before, and the other files that the job read must have the same digests.
    /// </summary>
    bool IsUsable(JobResult result) =>
        result.Sprites.TrueForAll(sprite => rasters.Holds(sprite.Raster))
        && result.Texts.All(text => DrawnText.IsUnchanged(text.Key, text.Value))
        && result.Inputs.All(input => IsUnchanged(Path.Combine(options.SourceFolder, input.Key), input.Value));

    static bool IsUnchanged(string file, string digest) => File.Exists(file) && Digest.Of(File.ReadAllBytes(file)) == digest;

    StartedJob Start(Job job)
    {
        var declared = new Outputs(options.SourceFolder, rasters);
        // Declare returns the outputs only so that Attempt has something other than null to give
        // back on success. This must come before the sprites, since it fills the list that they
        // are drawn from.
        var isDeclared = Attempt(job, declared, null, () => Templates.Author(() => Declare(job, declared))) != null;
        var sprites = InParallel(declared.Sprites, sprite =>
            Attempt(job, declared, sprite.Name, () => rasters.DrawSprite(sprite.Atlas, sprite.Name, sprite.Svg) with { Place = sprite.Place }));

        // One failed sprite is enough to withhold the fingerprint, but the sprites that were drawn
        // stay in the result.
        var fingerprint = isDeclared && !sprites.Contains(null) ? job.Fingerprint : null;
        var result = new JobResult(job.Name, fingerprint, [], [.. sprites.OfType<DrawnSprite>()], declared.Needs, declared.Inputs)
        {
            Texts = declared.Texts,
        };
        return new StartedJob(job, result, declared);
    }

    JobResult MakeFiles(Job job, JobResult result, Outputs declared)
    {
        // The time reported covers only the making of files; the declaration and the sprites were
        // done in Start.
        var started = Stopwatch.GetTimestamp();
        var products = InParallel(declared.Files, file =>
            Attempt(job, declared, file.Target.Path, () => output.Write(file.Target, Templates.Author(file.Make))));

        // Several jobs end at once, so a plain increment could lose counts. Jobs with failed files
        // count too; those that were up to date never get here.
        Interlocked.Increment(ref jobsRun);
        options.Built?.Invoke(job.Name, Stopwatch.GetElapsedTime(started));
        result = result with { Products = [.. products.OfType<Product>()], Fingerprint = products.Contains(null) ? null : result.Fingerprint };
        // Only a job whose every part succeeded is shared, since other working copies would take
        // its result as complete.
        if (result.Fingerprint != null)
            shared?.Keep(job, result);

        return result;
    }

    static Outputs Declare(Job job, Outputs outputs)
    {
        job.Declare(outputs);
        return outputs;
    }

    // The texts that the work draws are noted in the job's outputs, so that a change of fonts runs the job again.
    T? Attempt<T>(Job job, Outputs declared, string? subject, Func<T> make)
        where T : class
    {
        // Stays null when the work throws, because Try turns the exception into a problem instead
        // of passing it on; callers read null as failure.
        T? made = null;
        using (DrawnText.NoteInto(declared.Texts))
            problems.Try(job.Origin, () => made = make(), subject);
        return made;
    }
}
