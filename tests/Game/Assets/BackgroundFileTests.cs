/*
 * Drives the background file writer, file loader and JSON workers through stepped frames and
 * checks what reaches their callbacks. RunUntil lets background work settle and then steps the
 * engine, so callbacks fill local lists that the assertions read afterwards. The JSON tests also
 * cover a release during work, a synchronous read from built-in text and a restart.
 */
namespace Greenvine.Game.Tests;

public class BackgroundFileTests : ContentTest
{
    [Fact]
    public void A_written_file_is_read_back_and_each_worker_reports_once()
    {
        var file = Util.GetAssetFullPath("note.dat");
        var reports = new List<string?>();

        var writer = AsyncLocalFileWriter.Regist(file, "text", destroy: true, (success, _) => reports.Add(success.ToString()));
        // The local is not assigned again, so this wait can end only because a destroyed worker
        // compares equal to null. It also makes sure the file is written before the loader asks
        // for it.
        RunUntil(() => writer == null);
        var loader = AsyncLocalFileLoader.Regist(file, destroy: false, reports.Add);
        RunUntil(() => reports.Count == 2);
        EngineLoop.Step();

        Assert.Equal(["True", "text"], reports);
        Assert.True(loader != null);
    }

    [Fact]
    public void A_destroyed_worker_delivers_nothing()
    {
        var delivered = false;
        AsyncLocalFileLoader.Regist(Util.GetAssetFullPath("none.dat"), destroy: true, _ => delivered = true).DestroyNow();

        // With the frame counter at 10 the wait runs to 13, which gives a callback three frames in
        // which to arrive wrongly.
        var end = Clock.Frame + 3;
        RunUntil(() => Clock.Frame >= end);

        Assert.False(delivered);
    }

    [Theory]
    [InlineData("""{"size":3}""", 3, false)]
    [InlineData("", null, false)]
    [InlineData("{", null, true)]
    [InlineData(null, null, true)]
    public void A_json_file_gives_its_record_or_an_error_text(string? json, int? size, bool fails)
    {
        var file = Path.Combine(App.DataFolder, "record.json");
        // A null row leaves the file unwritten, so it tests a missing file, while the empty row
        // tests an existing file without content, which gives neither a record nor an error.
        if (json != null)
            File.WriteAllText(file, json);

        var parse = new AsyncLoadJsonFromFile<VersionHeader>(file);
        parse.Start();
        RunUntil(() => parse.IsComplete);

        Assert.Equal((size, fails), (parse.Data?.size, parse.Error != ""));
    }

    [Fact]
    public void A_parse_let_go_while_it_runs_says_so_and_never_delivers_and_one_at_rest_is_let_go_quietly()
    {
        List<string> warnings = [];
        using var capture = Log.Capture((level, line) =>
        {
            if (level == Log.Level.Warning)
                warnings.Add(line);
        });
        var delivered = false;
        using var gate = new ManualResetEventSlim();
        var parse = new GatedJson(gate);

        parse.Start("""{"size":3}""", (_, _, _) => delivered = true);
        // The worker is still held at the gate here, so the release is certain to meet a running
        // parse. Opening the gate first would make this a race.
        parse.Release();
        gate.Set();
        Background.Settle(TimeSpan.FromSeconds(30));
        EngineLoop.Step();

        Assert.Equal(["Abort!!"], warnings);
        Assert.False(delivered || parse.IsComplete);
        Assert.Null(parse.Data);

        // Started again, it completes, and letting go of it then says nothing.
        parse.Start("""{"size":4}""", null);
        // The gate stays set after the first run, so this start does not block. No frame is
        // stepped before the check, and the record outlives the release.
        Background.Settle(TimeSpan.FromSeconds(30));
        parse.Release();
        Assert.Equal((true, 4), (parse.IsComplete, parse.Data!.size));
        Assert.Single(warnings);
    }

    [Theory]
    [InlineData("""{"size":5}""", 5)]
    [InlineData(null, null)]
    public void The_json_of_a_file_can_be_read_at_once_from_the_built_in_text_of_its_name(string? builtIn, int? size)
    {
        var folder = BuiltIn.Folder;
        var resources = Directory.CreateTempSubdirectory("greenvine-builtin").FullName;
        var name = "record" + Guid.NewGuid().ToString("N")[..8];
        try
        {
            BuiltIn.Folder = resources;
            if (builtIn != null)
            {
                Directory.CreateDirectory(Path.Combine(resources, "json"));
                File.WriteAllBytes(Path.Combine(resources, BuiltIn.FileOf("json/" + name)), Bundle.Encode(name, new TextAsset { Text = builtIn }));
            }

            // Nothing in this test creates the path; only its file name without the extension ties
            // it to the built-in text.
            var path = Path.Combine(App.DataFolder, "elsewhere", name + ".json");
            List<(string, string, int?, int)> told = [];
            var parse = new AsyncLoadJsonFromFile<VersionHeader>(path, (file, error, data) => told.Add((file, error, data?.size, Environment.CurrentManagedThreadId)));
            parse.ThreadWorkSync();

            Assert.True(parse.IsComplete);
            // The callback must have run once, on the calling thread, before ThreadWorkSync
            // returned. Without built-in text it still reports an empty error, with null data.
            Assert.Equal([(path, "", size, Environment.CurrentManagedThreadId)], told);
            Assert.Equal(size, parse.Data?.size);
        }
        finally
        {
            BuiltIn.Folder = folder;
            Directory.Delete(resources, recursive: true);
        }
    }

    [Fact]
    public void A_json_text_is_kept_as_given_and_replaced_by_the_next_start()
    {
        var parse = new AsyncLoadJson<VersionHeader>("""{"size":1}""");
        Assert.Equal("""{"size":1}""", parse.Json);

        parse.Start("""{"size":2}""", null);
        RunUntil(() => parse.IsComplete);
        Assert.Equal(("""{"size":2}""", 2), (parse.Json, parse.Data!.size));
    }

    /// <summary>A parse that reads its text only once the test lets it.</summary>
    sealed class GatedJson(ManualResetEventSlim gate) : AsyncJsonWorker<VersionHeader>
    {
        protected override string Source { get; set; } = "";

        protected override string ReadText(string source)
        {
            // The limit keeps a background thread from blocking for good when a test fails before
            // it sets the gate.
            gate.Wait(TimeSpan.FromSeconds(30));
            return source;
        }
    }
}
