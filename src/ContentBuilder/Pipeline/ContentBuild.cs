/*
 * Runs a whole build in a fixed order. Run reads the tables, has MakeAll run the jobs, publishes
 * version lists, clears the output of leftovers and writes the state; only then does it report
 * clashes and run the checks. MakeAll fingerprints the recipes, starts them with the table and
 * source jobs, and packs the atlases from the sprites those jobs give. Mistakes gather in one
 * Problems object that most steps share and the report returns.
 */
using System.Reflection;

namespace Greenvine.ContentBuilder;

/// <summary>One run of the builder: tables first, then recipes and source files, atlases, version lists and checks.</summary>
public sealed class ContentBuild
{
    readonly BuildOptions options;
    readonly Problems problems = new();
    readonly ContentCode code;
    readonly OutputFolder output;
    readonly Rasters rasters;
    readonly TableReader tables;

    ContentBuild(BuildOptions options)
    {
        this.options = options;
        code = new ContentCode(options.Code);
        output = new OutputFolder(options.OutputFolder);
        // With a shared cache, working copies find each other's rasters; otherwise they lie in the
        // output's own cache folder.
        rasters = new Rasters(Path.Combine(options.SharedCache ?? output.CacheFolder, "rasters"));
        tables = new TableReader(Path.Combine(options.SourceFolder, "tables"), problems);
    }

    /// <summary>Builds all that can be built; only a mistake in the tables, on which the rest depends, stops it early.</summary>
    public static BuildReport Run(BuildOptions options) => new ContentBuild(options).Run();

    BuildReport Run()
    {
        // This is static, so the latest run sets it for the whole process.
        BuiltIn.Folder = Path.Combine(options.OutputFolder, "builtin");
        tables.Read(code.With<TableRecipeAttribute>());
        // Returns before anything is deleted, so the files of an earlier build stay, and the
        // report counts no files or jobs.
        if (problems.Any)
            return new BuildReport(problems.Sorted);

        var runner = new JobRunner(options, output, rasters, problems);
        var results = MakeAll(runner);
        var products = results.SelectMany(result => result.Products).ToList();
        // The lists must join the products before DeleteAllBut, which would otherwise take them
        // for leftovers.
        products.AddRange(VersionLists.Publish(products, output));
        output.DeleteAllBut(products);
        output.WriteState(results);

        ReportClashes(results);
        // Checks look at a complete set of results, so any problem so far, a clash included, skips
        // them.
        if (!problems.Any)
            Check(results);

        return new BuildReport(problems.Sorted, products.Count, runner.JobsRun);
    }

    List<JobResult> MakeAll(JobRunner runner)
    {
        var encoded = EncodedTable.OfAll();
        var assemblies = OwnTypes.Assemblies.Append(typeof(Atlas).Assembly);
        // Hashes go in under the slot's name, by which CodeFingerprints looks them up from the
        // name of the field that code reads.
        var prints = new CodeFingerprints(assemblies, encoded.ToDictionary(table => table.Slot.Name, table => table.Hash));
        var sources = new SourceFolders(options.SourceFolder, code, prints, problems);
        // Nothing runs until the list for Start is filled; then recipes are fingerprinted in
        // parallel but keep their order.
        var recipes = code.With<RecipeAttribute>().AsParallel().AsOrdered().Select(recipe => RecipeJob(recipe, prints));

        var started = runner.Start([.. recipes, .. encoded.Select(table => table.ToJob()), .. sources.Jobs()]);

        // The atlases are finished first, so that a recipe can lay out widgets with them.
        var atlases = runner.Finish(runner.Start(AtlasPacker.Jobs(started.SelectMany(job => job.Result.Sprites), rasters, prints)));
        // Atlases come last, so in a clash with another job's file it is the atlas that is
        // reported.
        return [.. runner.Finish(started), .. atlases];
    }

    /// <summary>
    /// The fingerprint is taken when the job is made, but the recipe is called only if the job's
    /// action runs.
    /// </summary>
    static Job RecipeJob(MethodInfo recipe, CodeFingerprints prints) =>
        new(ContentCode.NameOf(recipe), ContentCode.PlaceOf(recipe), prints.Of(recipe), outputs => ContentCode.Call(recipe, outputs));

    /// <summary>
    /// The first maker in the order of results is taken as the rightful one: if A, B and C make the
    /// same file, B and C each get a problem that names A. Files and sprites are grouped together,
    /// a sprite as "atlas/name".
    /// </summary>
    void ReportClashes(List<JobResult> results)
    {
        var files = results.SelectMany(result => result.Products.Select(product => (result.Name, Made: product.Target.File)));
        var sprites = results.SelectMany(result => result.Sprites.Select(sprite => (result.Name, Made: $"{sprite.Atlas}/{sprite.Name}")));
        foreach (var makers in files.Concat(sprites).GroupBy(entry => entry.Made, entry => entry.Name))
        {
            foreach (var maker in makers.Skip(1))
                problems.Add(new Place(maker), $"{makers.Key} is also made by {makers.First()}.");
        }
    }

    void Check(List<JobResult> results)
    {
        var checker = new Checker(problems, tables.Places, results);
        // A need without an atlas is for an asset, one with an atlas for a sprite in it.
        foreach (var need in results.SelectMany(result => result.Needs))
        {
            if (need.Atlas == null && !checker.HasAsset(need.Name))
                problems.Add(need.Place, $"There is no asset \"{need.Name}\".");
            else if (need.Atlas != null && !checker.HasSprite(need.Atlas, need.Name))
                problems.Add(need.Place, $"The atlas {need.Atlas} has no sprite \"{need.Name}\".");
        }

        foreach (var check in code.With<CheckAttribute>())
            problems.Try(ContentCode.PlaceOf(check), () => ContentCode.Call(check, checker));
    }
}
