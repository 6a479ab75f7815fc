/*
 * Gives tests a cleared engine, an empty cache folder and a local content server whose lists match
 * what was published. Publish stores a file, updates its list entry and rewrites both lists;
 * CheckVersions then makes the game read them, and Load waits for bundles. The waiting helpers
 * move frames through RunUntil. Logged faults are collected and fail the test in Dispose.
 */
namespace Greenvine.Game.Tests;

/// <summary>An empty cache folder and a content server with one version list, for tests that run frames.</summary>
[Collection("Engine")]
public abstract class ContentTest : IDisposable
{
    protected const string ListFile = "Lists/all.dat";

    readonly string folder = Directory.CreateTempSubdirectory("greenvine-cache").FullName;
    readonly List<string> faults = [];
    readonly IDisposable logged;
    readonly VersionList published = new();

    protected ContentTest()
    {
        EngineLoop.Clear();
        App.Start(folder, folder);
        Log.Enabled = false;
        logged = Log.Capture(OnLog);
        GameDefine.sASSET_URL = Server.Origin;
        PublishList();
        SilentSound.Add();
    }

    protected FileServer Server { get; } = new();

    protected static DialogCommon? Dialog => Scenes.Find<DialogCommon>();

    public void Dispose()
    {
        EngineLoop.Clear();
        Server.Dispose();
        logged.Dispose();
        Directory.Delete(folder, recursive: true);
        // The fault check comes last so that a failure does not keep the folder and server from
        // being released.
        Assert.Empty(faults);
    }

    protected VersionData Publish(string path, string text, EAssetDownloadTiming timing = default, int required = 0) =>
        Publish(path, Bundle.Encode(Path.GetFileName(path), new TextAsset { Text = text }), timing, required);

    protected VersionData Publish(string path, byte[] bytes, EAssetDownloadTiming timing = default, int required = 0)
    {
        // The entry and the served file share the path that GetTag returns, so differently cased
        // spellings can meet at one key.
        var entry = new VersionData { path = AssetBundleManager.GetTag(path), raw = true, timing = timing, required = required };
        (entry.hash, entry.size) = (Util.ToMD5HashStringFromBinary(bytes), bytes.Length);
        Server.Files[entry.path + ".dat"] = bytes;
        published.list.RemoveAll(earlier => earlier.path == entry.path);
        published.list.Add(entry);
        PublishList();
        return entry;
    }

    protected static void RunUntil(Func<bool> condition)
    {
        // The condition is tested first, so one that already holds steps no frame. Settling before
        // each step lets finished background work be delivered in that frame, and 1000 frames
        // without success fail the test.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 1000, "The condition never came true.");
            Background.Settle(TimeSpan.FromSeconds(30));
            EngineLoop.Step();
        }
    }

    protected static void CheckVersions()
    {
        AssetVersionChecker.Request();
        RunUntil(() => AssetVersionChecker.IsEnd);
    }

    protected static void Load(params string[] paths)
    {
        foreach (var path in paths)
            AssetBundleManager.Load(path);

        RunUntil(() => AssetBundleManager.IsLoad(paths));
    }

    protected static DialogCommon AwaitDialog(string text)
    {
        RunUntil(() => Dialog != null);
        Assert.Equal(text, Dialog!.m_sLabel.Text);
        return Dialog;
    }

    protected static void Press(DialogCommon dialog, EButtonKind kind = EButtonKind.eDECIDE)
    {
        // The click waits until more than half a second on the real-time clock has passed, and the
        // helper returns only when the dialog is destroyed.
        var opened = Clock.RealTime + 0.5f;
        RunUntil(() => Clock.RealTime > opened);
        dialog.m_asButton.First(button => button.Type == kind).m_sButton.Clicked.Invoke();
        RunUntil(() => dialog == null);
    }

    protected List<string> TakeRequests()
    {
        List<string> requests = [.. Server.Requests];
        Server.Requests.Clear();
        return requests;
    }


    /// <summary>
    /// The update mark grows by one plus sign per call, for example from "+" to "++", so the header
    /// carries a new mark after a change.
    /// </summary>
    void PublishList()
    {
        (published.count, published.lastupdate) = (published.list.Count, published.lastupdate + "+");
        var header = new VersionHeaderList { count = 1, list = [new() { path = ListFile, lastupdate = published.lastupdate }] };
        Server.Files[ListFile] = FileManager.Protect(Json.Write(published));
        Server.Files[VersionHeaderList.FileName] = FileManager.Protect(Json.Write(header));
    }

    void OnLog(Log.Level level, string message)
    {
        if (level == Log.Level.Fault)
            faults.Add(message);
    }
}
