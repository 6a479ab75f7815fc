/*
 * Drives the version check against the test server, from the header to the list file and into
 * AssetBundleManager. Publish changes what the server offers, CheckVersions runs a whole check,
 * and TakeRequests tells which files it asked for. The failure tests start the check with Request
 * instead, since it waits at a dialog until that is pressed.
 */
namespace Greenvine.Game.Tests;

public class VersionCheckTests : ContentTest
{
    const string Header = VersionHeaderList.FileName;
    const string ListFailure = "下載檔案失敗\r\n再次連線";
    const EAssetDownloadTiming Launch = EAssetDownloadTiming.eLAUNCH;

    [Fact]
    public void A_list_is_fetched_again_only_when_it_changed_or_its_copy_is_unreadable()
    {
        Publish("Icon/a", "a");
        CheckVersions();
        Assert.Equal([Header, ListFile], TakeRequests());

        CheckVersions();
        Assert.Equal([Header], TakeRequests());
        // The asset was published as Icon/a, so the look-up ignores case.
        Assert.True(AssetBundleManager.IsExistAsset("Icon/A"));

        Publish("Icon/b", "b");
        CheckVersions();
        Assert.Equal([Header, ListFile], TakeRequests());

        File.WriteAllText(Util.GetAssetFullPath(ListFile), "damaged");
        // A damaged copy reads as an empty list, which makes the next check fetch it although the
        // header is unchanged.
        Assert.Empty(AssetBundleManager.LoadVersionInfoLocal());
        CheckVersions();
        Assert.Equal([Header, ListFile], TakeRequests());
        Assert.Equal((EDownloadResult.eNONE, 2), (AssetVersionChecker.Result, AssetBundleManager.LoadVersionInfoLocal().Count));
    }

    /// <summary>
    /// The cases are a list the server lacks, one whose path climbs out of the content folder, and
    /// one whose lastupdate disagrees with the header.
    /// </summary>
    [Theory]
    [InlineData(null, EDownloadResult.eFAILED)]
    [InlineData("""{"lastupdate":"+","count":1,"list":[{"path":"../outside"}]}""", EDownloadResult.eFAILED)]
    [InlineData("""{"lastupdate":"another day"}""", EDownloadResult.eVERSION_ERROR)]
    public void A_bad_list_fails_the_check_after_its_dialog_and_is_not_kept(string? list, EDownloadResult result)
    {
        Server.Files.TryRemove(ListFile, out _);
        if (list != null)
            Server.Files[ListFile] = FileManager.Protect(list);

        AssetVersionChecker.Request();
        var dialog = AwaitDialog(ListFailure);
        Assert.False(AssetVersionChecker.IsEnd);
        Press(dialog);
        RunUntil(() => AssetVersionChecker.IsEnd);

        Assert.Equal(result, AssetVersionChecker.Result);
        Assert.False(File.Exists(Util.GetAssetFullPath(ListFile)));
    }

    [Fact]
    public void An_unreadable_header_is_asked_for_again_after_its_dialog()
    {
        Server.Files[Header] = [1, 2, 3];
        AssetVersionChecker.Request();
        var dialog = AwaitDialog("獲取更新資訊失敗。\r\n再次獲取。");

        // Publishing while the dialog is open replaces the broken header, so the retry succeeds.
        Publish("Icon/a", "a");
        Press(dialog);
        RunUntil(() => AssetVersionChecker.IsEnd);

        Assert.Equal(EDownloadResult.eNONE, AssetVersionChecker.Result);
        Assert.True(AssetBundleManager.IsExistAsset("Icon/a"));
    }

    [Fact]
    public void The_launch_update_holds_what_changed_and_then_what_went_missing()
    {
        string[] launch = ["Master/missing", "Master/same", "Master/changed"];
        foreach (var path in launch)
            Publish(path, "old", Launch);

        CheckVersions();
        Load(launch);
        // The saved state must exist before the file is deleted and the new versions come in,
        // because old is read back from it.
        AssetBundleManager.SaveVersionInfo();

        File.Delete(Util.GetAssetFullPath("Master/missing.dat"));
        Publish("Master/changed", "new", Launch);
        Publish("Icon/required", "new", required: 1);
        var old = AssetBundleManager.LoadVersionInfoLocal();
        CheckVersions();
        // Changed files come before missing ones, although missing was published first.
        // Icon/required appears only once the preference is set.
        Assert.Equal(["Master/changed", "Master/missing"], AssetBundleManager.GetLaunchUpdateFiles(old).Select(entry => entry.path));

        Preferences.SetInt(GameDefine.sKEY_ALL_ASSET_DOWNLOAD, 1);
        Assert.Contains(AssetBundleManager.GetLaunchUpdateFiles(old), entry => entry.path == "Icon/required");
    }
}
