/*
 * Checks the file downloader and the download window against a content server that can break
 * answers, serve wrong bytes or be gone. Many tests publish entries, start an AssetDownloader over
 * them with the helper at the end, and step frames until it ends or opens a dialog. The checks
 * then compare the cached file with its listed hash and the server's request log with the expected
 * transfers. After a failed transfer or save, a press on the dialog starts the next try.
 */
namespace Greenvine.Game.Tests;

public class DownloadTests : ContentTest
{
    const string SaveFailure = "保存檔失敗\r\n再次連線";

    [Fact]
    public void Files_come_three_at_a_time_and_only_if_they_must()
    {
        // Files 0 to 2 need a transfer. File 3 is not raw, file 4 is split and file 5 is already
        // cached with the right bytes, so none of these may be requested.
        var entries = Enumerable.Range(0, 6).Select(number => Publish($"Icon/{number}", "text")).ToList();
        entries[3].raw = false;
        entries[4].split_num = 2;
        AtomicFile.Write(Util.GetAssetFullPath("Icon/5.dat"), Server.Files["Icon/5.dat"]);
        Server.AnswersToBreak = 1;

        var downloader = Download(entries);
        Assert.Equal(3, downloader.GetAllBelow<AssetDownloaderOne>().Count);
        RunUntil(() => downloader.IsEnd);

        // The one broken answer makes the same file be asked for again, hence the Distinct.
        Assert.Equal(["Icon/0.dat", "Icon/1.dat", "Icon/2.dat"], TakeRequests().Distinct().Order());
        Assert.All(entries[..3], entry => Assert.Equal(entry.hash, Util.ToMD5HashStringFromBinary(FileOf(entry))));
        Assert.All(entries, entry => Assert.True(AssetBundleManager.IsExistAsset(entry.path)));
        Assert.False(downloader.IsError);
    }

    [Fact]
    public void Damaged_files_share_one_dialog_and_never_replace_what_is_there()
    {
        List<VersionData> entries = [Publish("Icon/a", "a"), Publish("Icon/b", "b")];
        AtomicFile.Write(FileOf(entries[0]), "older"u8);
        // File a now arrives with bytes that do not match its listed hash, and file b goes missing
        // on the server, so the two fail for different reasons.
        Server.Files["Icon/a.dat"] = [0];
        Server.Files.TryRemove("Icon/b.dat", out _);

        var downloader = Download(entries);
        var dialog = AwaitDialog(SaveFailure);
        RunUntil(() => downloader.GetAllBelow<AssetDownloaderOne>().TrueForAll(one => one.HasFailed));
        Assert.Single(Scenes.FindAll<DialogCommon>());
        Assert.Equal("older", File.ReadAllText(FileOf(entries[0])));

        // The second file arrives by another way, so its retry finds nothing to transfer.
        Publish("Icon/a", "a");
        // These bytes equal what Publish encoded, so the retry finds the listed hash already in
        // place.
        AtomicFile.Write(FileOf(entries[1]), Bundle.Encode("b", new TextAsset { Text = "b" }));
        Press(dialog);
        RunUntil(() => downloader.IsEnd);

        Assert.Equal(entries[0].hash, Util.ToMD5HashStringFromBinary(FileOf(entries[0])));
    }

    [Fact]
    public void A_folder_in_the_place_of_a_cached_file_is_set_aside_and_the_file_fetched()
    {
        var entry = Publish("Icon/a", "a");
        Directory.CreateDirectory(Path.Combine(FileOf(entry), "inside"));

        var downloader = Download([entry]);
        RunUntil(() => downloader.IsEnd);

        Assert.Equal(entry.hash, Util.ToMD5HashStringFromBinary(FileOf(entry)));
        Assert.True(Directory.Exists(Path.Combine(FileOf(entry) + ".damaged1", "inside")));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FileOf(entry))!, "*.tmp"));
    }

    [Fact]
    public void A_fetched_file_that_cannot_be_written_fails_as_a_save_and_names_the_file_first()
    {
        var entry = Publish("Icon/a", "a");
        var folder = Path.GetDirectoryName(FileOf(entry))!;
        // Only the parent is created, and a plain file then takes the name of the Icon folder, so
        // the transfer succeeds but no file can be written beneath it.
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        File.WriteAllText(folder, "a file where the folder belongs");

        var downloader = Download([entry]);
        AwaitDialog($"無法讀寫：\r\n{FileOf(entry)}\r\n請確認磁碟可以使用、還有空間，再按「確認」重試。\r\n\r\n{SaveFailure}");

        Assert.True(downloader.GetAllBelow<AssetDownloaderOne>().TrueForAll(one => one.HasFailed));
        Assert.Equal(["Icon/a.dat"], TakeRequests().Distinct());
    }

    [Theory]
    [InlineData("is held by another program")]
    [InlineData("is stale and held")]
    public void A_cached_file_that_cannot_be_read_is_fetched_again(string state)
    {
        var entry = Publish("Icon/a", "a");
        // One row caches the right bytes and the other stale ones. Both must lead to a request,
        // because a file that cannot be opened cannot be checked against its hash.
        AtomicFile.Write(FileOf(entry), state == "is stale and held" ? "older"u8 : Server.Files["Icon/a.dat"]);

        // Held with no sharing, the file cannot be opened for reading, as one that the player may not read.
        using (new FileStream(FileOf(entry), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var downloader = Download([entry]);
            RunUntil(() => downloader.IsEnd);
            Assert.False(downloader.IsError);
        }

        Assert.Equal(["Icon/a.dat"], TakeRequests().Distinct());
        Assert.Equal(entry.hash, Util.ToMD5HashStringFromBinary(FileOf(entry)));
    }

    [Fact]
    public void A_server_that_breaks_every_answer_shows_the_connection_error_and_is_tried_again_after_it()
    {
        var entry = Publish("Icon/a", "a");
        Server.AnswersToBreak = int.MaxValue;

        var downloader = Download([entry]);
        var dialog = AwaitDialog("下載檔案失敗\r\n再次連線");
        // The first request and its automatic retries are used up before the dialog opens.
        Assert.Equal(1 + HttpCall.LostConnectionRetries, TakeRequests().Count);

        // The server must answer again before the press, since the press starts the next try.
        Server.AnswersToBreak = 0;
        Press(dialog);
        RunUntil(() => downloader.IsEnd);
        Assert.Equal(entry.hash, Util.ToMD5HashStringFromBinary(FileOf(entry)));
    }

    [Fact]
    public void A_server_that_is_gone_shows_the_connection_error_at_once()
    {
        var entry = Publish("Icon/a", "a");
        // The server is disposed at the end of this statement, which leaves an origin that it no
        // longer serves.
        using (var gone = new FileServer()) GameDefine.sASSET_URL = gone.Origin;

        Download([entry]);
        AwaitDialog("下載檔案失敗\r\n再次連線");
        Assert.False(File.Exists(FileOf(entry)));
    }

    [Fact]
    public void A_path_that_leaves_the_cache_is_refused_without_a_request()
    {
        var downloader = Download([new VersionData { path = "../outside", raw = true }]);
        RunUntil(() => downloader.IsEnd);

        // The downloader ends by itself with an error; no press is needed.
        Assert.True(downloader.IsError);
        Assert.Empty(TakeRequests());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_download_window_reports_whether_everything_was_fetched(bool accept)
    {
        var entry = Publish("Icon/a", "a", required: 1);
        bool? reported = null;
        var window = AllAssetDownloadManager.Create(new SceneObject());
        window.Init("標題", [entry], complete => reported = complete);

        if (accept)
            window.OnDownloadStart();
        else
            window.OnClose();

        RunUntil(() => window == null);
        // Accepting gives true for the report, the cached file and the saved preference; closing
        // gives false for the three.
        Assert.Equal((accept, accept, accept), (reported, File.Exists(FileOf(entry)), Preferences.Has("ASSET_ALL_DOWNLOAD")));
    }

    [Fact]
    public void The_download_window_without_a_list_offers_every_listed_file_and_fetches_them_all()
    {
        List<VersionData> entries = [Publish("Icon/a", "a"), Publish("Icon/b", new byte[2048])];
        // Without a list of its own the window offers what the version check registered, so the
        // check has to come first.
        CheckVersions();
        var window = AllAssetDownloadManager.Create(new SceneObject());
        var heading = window.m_sTitle.Text;
        window.Init();

        Assert.Equal(heading, window.m_sTitle.Text);
        Assert.Equal("確定下載資料嗎？\r\n大約有" + Util.GetFileSizeText(entries.Sum(entry => entry.size)), window.m_sConfirmText.Text);
        Assert.Equal((true, false), (window.m_goConfirm.IsActive, window.m_goProgress.IsActive));

        window.OnDownloadStart();
        RunUntil(() => window == null);
        Assert.All(entries, entry => Assert.True(File.Exists(FileOf(entry)), entry.path));
    }

    [Fact]
    public void A_cancelled_file_says_so_yet_downloads_to_its_end_and_a_list_is_never_cancelled()
    {
        var entry = Publish("Icon/a", "a");
        var one = new SceneObject().Add<AssetDownloaderOne>();
        one.Execute(entry);
        Assert.Same(entry, one.VersionData);
        Assert.False(one.IsCancel);

        // Cancelling only sets a flag: the transfer runs on to success, and the next Init clears
        // it.
        one.Cancel();
        Assert.True(one.IsCancel);
        RunUntil(() => one.IsEnd);
        Assert.Equal(EDownloadResult.eSUCCESS, one.Result);
        Assert.True(File.Exists(FileOf(entry)));
        one.Init();
        Assert.False(one.IsCancel);

        var list = Download([Publish("Icon/b", "b")]);
        Assert.False(list.IsCancel);
        RunUntil(() => list.IsEnd);
        Assert.False(list.IsCancel || list.IsError);
    }

    static string FileOf(VersionData entry) => Util.GetAssetFullPath(entry.path + ".dat");

    /// <summary>
    /// The downloader starts inside Execute with at most three files at a time, so its first
    /// workers exist before a frame is stepped.
    /// </summary>
    static AssetDownloader Download(List<VersionData> entries)
    {
        var downloader = new SceneObject().Add<AssetDownloader>();
        downloader.Execute(entries, 3);
        return downloader;
    }
}
