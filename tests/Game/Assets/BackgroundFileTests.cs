namespace Greenvine.Game.Tests;

public class BackgroundFileTests : ContentTest
{
    [Fact]
    public void A_written_file_is_read_back_and_each_worker_reports_once()
    {
        var file = Util.GetAssetFullPath("note.dat");
        var reports = new List<string?>();

        var writer = AsyncLocalFileWriter.Regist(file, "text", destroy: true, (success, _) => reports.Add(success.ToString()));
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
        if (json != null)
            File.WriteAllText(file, json);

        var parse = new AsyncLoadJsonFromFile<VersionHeader>(file);
        parse.Start();
        RunUntil(() => parse.IsComplete);

        Assert.Equal((size, fails), (parse.Data?.size, parse.Error != ""));
    }
}
