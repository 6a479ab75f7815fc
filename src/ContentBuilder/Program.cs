/*
 * Reads the command line, checks that the source folder and a Chinese font are there, runs the
 * build and prints its problems or a summary. The exit code is 0 when the content is ready, 1 for
 * problems or a missing font, and 2 for a missing source folder. While the build runs,
 * ShowProgress is called back through the options as jobs finish, and ClearProgress wipes what it
 * left on the line.
 */
using System.CommandLine;
using System.Diagnostics;
using Greenvine.ContentBuilder;

var source = new Option<string>("--source") { Description = "The folder of content sources.", DefaultValueFactory = _ => "content" };
var output = new Option<string>("--output") { Description = "The folder to fill.", DefaultValueFactory = _ => "artifacts/content" };
var rebuild = new Option<bool>("--rebuild") { Description = "Run every recipe, even those that seem unchanged." };

// The shared cache is used only if this folder exists already; creating it turns the cache on, and
// without it the option is null.
var sharedCache = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache", "greenvine");

var command = new RootCommand("Builds Greenvine's bundles, version lists and built-in resources.") { source, output, rebuild };
command.SetAction(given => Build(new BuildOptions(given.GetValue(source)!, given.GetValue(output)!)
{
    Rebuild = given.GetValue(rebuild),
    SharedCache = Directory.Exists(sharedCache) ? sharedCache : null,
    Built = ShowProgress,
}));
command.Add(SheetCommand.Create());
return command.Parse(args).Invoke();

static int Build(BuildOptions options)
{
    if (!Directory.Exists(options.SourceFolder))
    {
        Console.Error.WriteLine($"There is no folder \"{options.SourceFolder}\"; run this from the repository's root.");
        return 2;
    }

    // The content's texts are laid out in the game's font as well as drawn: without it every label would be measured as blank.
    if (!Fonts.HasChinese)
    {
        Console.Error.WriteLine("No font at hand has the game's Chinese characters, in which the content's texts are laid out and drawn. "
            + "Install Noto Sans CJK: on Debian and Ubuntu, the package fonts-noto-cjk.");
        return 1;
    }

    App.FixCulture();
    Log.Enabled = false;
    var watch = Stopwatch.StartNew();
    var report = ContentBuild.Run(options);

    // The last job's name may still stand on the line without a line break, and the first message
    // would run into it.
    ClearProgress();
    foreach (var problem in report.Problems)
        Console.Error.WriteLine(problem);

    Console.WriteLine(report.Problems.Count == 0
        ? $"Content is ready: {report.Files} files, {report.JobsRun} sources built in {watch.Elapsed.TotalSeconds:0.0} s."
        : $"Content has {report.Problems.Count} problem(s).");
    return report.Problems.Count == 0 ? 0 : 1;
}

// A terminal shows each source as it is finished; slow ones stay on the screen and in a log.
static void ShowProgress(string name, TimeSpan took)
{
    // Jobs finish on several threads; the lock keeps one job's clearing and writing together.
    lock (Console.Out)
    {
        ClearProgress();
        // A job of 2.4 s gets a line of its own, in a redirected log too. One of 1.9 s is written
        // without a line break, for the next to overwrite, and is left out of a log.
        if (took.TotalSeconds >= 2)
            Console.WriteLine($"  {name}: {took.TotalSeconds:0.0} s");
        else if (!Console.IsOutputRedirected)
            Console.Write($"  {name}");
    }
}

static void ClearProgress()
{
    // The carriage return goes to the start of the line and the escape sequence erases to its end;
    // in a redirected log both would be stray characters.
    if (!Console.IsOutputRedirected)
        Console.Write("\r\e[K");
}
