namespace Greenvine.Game;

/// <summary>What the downloaders of the header list and of the version lists share.</summary>
public abstract class VersionFileDownloader : AssetDownloaderBase
{
    bool m_bSaveComplete;

    protected bool m_bSaveResult;

    protected static string TimeStamp => Clock.Now.ToString("yyyyMMddHHmmssfff");

    protected static bool LostConnection(HttpCall call) => call.ErrorCode == HttpCall.ConnectionLost;

    protected Steps SaveToCache(string name, string json)
    {
        m_bSaveComplete = false;
        StorageTrouble.Clear();

        // A scene change must not take the writer away, or this wait would never end.
        Scenes.Keep(AsyncLocalFileWriter.Regist(Util.GetAssetFullPath(name), json, destroy: true, SaveEnd));
        while (!m_bSaveComplete)
            yield return Wait.Frame;
    }

    protected Steps FailWithDialog(EDownloadResult result)
    {
        SetResult(result);
        return DispErrorDialog();
    }

    void SaveEnd(bool success, string path)
    {
        m_bSaveResult = success;
        m_bSaveComplete = true;
    }
}
