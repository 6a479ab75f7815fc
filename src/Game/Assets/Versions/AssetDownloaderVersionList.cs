/*
 * Walks the header list in order and registers one version list per entry: the cached copy when
 * its date equals the header's, otherwise a download that is saved first. Execute stores the
 * header list, Init resets the counters and clears the registered versions, and RegisterAll then
 * does the work, stopping at the first failure.
 */
namespace Greenvine.Game;

/// <summary>Registers every version list that the header names, fetching those whose local copy is missing or stale.</summary>
public class AssetDownloaderVersionList : VersionFileDownloader
{
    VersionHeaderList? m_sVersionData;
    int m_iFileNum;
    int m_iCompleteNum;
    bool m_bUpdateFile;

    public bool IsUpdateFile() => m_bUpdateFile;

    public override void Init()
    {
        base.Init();
        m_iFileNum = m_sVersionData?.count ?? 0;
        m_iCompleteNum = 0;
        m_bUpdateFile = false;
        AssetBundleManager.ClearVersionInfo();
    }

    public override void Execute()
    {
        if (m_sVersionData == null)
            SetResult(EDownloadResult.eFAILED);
        else
            Execute(m_sVersionData);
    }

    public void Execute(VersionHeaderList data)
    {
        // Must be set before Init, which takes the number of files from it.
        m_sVersionData = data;
        Init();
        Run(RegisterAll(data));
    }

    Steps RegisterAll(VersionHeaderList headers)
    {
        foreach (var header in headers.list.Take(m_iFileNum))
        {
            if (!RegisterLocalCopy(header))
                yield return Wait.For(Fetch(header));

            if (HasFailed)
            {
                m_bEnd = true;
                yield break;
            }

            // The cast comes before the division, so the second of four files gives 0.5 and not 0.
            m_fProgress = (float)++m_iCompleteNum / m_iFileNum;
        }

        SetResult(EDownloadResult.eSUCCESS);
    }

    static bool RegisterLocalCopy(VersionHeader header)
    {
        // Cached text that does not parse counts as no local copy, which sends RegisterAll to
        // Fetch.
        if (VersionList.Parse(AssetBundleManager.ReadCached(header.path)) is not { } local)
            return false;

        if (local.lastupdate != header.lastupdate)
        {
            Log.Info($"更新日時が異なるので新しいファイルをDLする\t\nlocal -> {local.lastupdate}\r\nheaderfile -> {header.lastupdate}");
            return false;
        }

        local.update = false;
        AssetBundleManager.RegistVersionInfo(local);
        return true;
    }

    Steps Fetch(VersionHeader header)
    {
        var address = AddressOf(header.path, TimeStamp);
        Log.Info($"データリストをDLする ({address})");
        // Set before the request, so it tells that a download was tried, even if it then fails.
        m_bUpdateFile = true;

        HttpCall call;
        var lost = 0;
        // Repeats only lost connections; a limit of 3 would allow 4 requests in all. Other network
        // errors leave the loop at once.
        do
        {
            call = HttpCall.Get(address).Send();
            yield return call;
        }
        while (LostConnection(call) && ++lost <= HttpCall.LostConnectionRetries);

        yield return Wait.For(call.IsNetworkError
            ? FailWithDialog(EDownloadResult.eFAILED)
            : Accept(header, FileManager.LoadFromBytes(call.Body)));
    }

    /// <summary>
    /// Not an iterator itself: the checks run as soon as Fetch calls it, and only the returned
    /// steps, a dialog or the save, are waited for.
    /// </summary>
    Steps Accept(VersionHeader header, string? json)
    {
        if (VersionList.Parse(json) is not { } fetched)
        {
            Log.Info("ファイルがない");
            return FailWithDialog(EDownloadResult.eFAILED);
        }

        // A list dated differently from its header is neither saved nor registered.
        if (fetched.lastupdate != header.lastupdate)
        {
            Log.Info($"ファイルの日付が一致しません\r\n header:{fetched.lastupdate}\r\nfile:{header.lastupdate}");
            return FailWithDialog(EDownloadResult.eVERSION_ERROR);
        }

        fetched.update = true;
        return SaveAndRegister(header.path, json!, fetched);
    }

    Steps SaveAndRegister(string name, string json, VersionList fetched)
    {
        yield return Wait.For(SaveToCache(name, json));
        // Registration waits for the save, so a list that could not be stored stays out of the
        // version map.
        if (m_bSaveResult)
        {
            AssetBundleManager.RegistVersionInfo(fetched);
            yield break;
        }

        Log.Info("ファイルの保存に失敗");
        m_sPlace = StorageTrouble.Last;
        yield return Wait.For(FailWithDialog(EDownloadResult.eDISKFULL));
    }
}
