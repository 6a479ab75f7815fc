namespace Greenvine.Game;

public partial class AssetBundleManager
{
    const float OpenRetrySeconds = 3f;

    Steps Download(string key, string[] subAssets)
    {
        if (!ExistVersionInfo(key))
        {
            Log.Warning("指定されたAssetがみつからないのでバージョンデータを更新：" + key);
            AssetVersionChecker.UpdateRequest();
            while (!AssetVersionChecker.IsEnd)
                yield return Wait.Frame;
        }

        // Another routine may have taken the key while this one waited for the lists.
        if (m_aObjectRefs.Exist(key))
            Log.Error("既に読み込まれています :" + key);
        else if (GetVersionInfo(key) is { } version)
            yield return Wait.For(FillEntry(key, subAssets, version));
        else
            Log.Error("バージョンを更新したが見つからない：" + key);
    }

    Steps FillEntry(string key, string[] subAssets, VersionData version)
    {
        mRequestCnt++;
        m_bLoad = true;
        var names = subAssets.Prepend(key).Where(name => !string.IsNullOrEmpty(name));
        var entry = new ObjectInfo { objectPathList = [.. names.Select(name => Path.GetFileName(name))] };
        m_aObjectRefs.Add(key, entry);

        var mayLoad = true;
        if (AssetDownloaderOne.IsNeedDownload(version))
        {
            var downloader = Add<AssetDownloaderOne>();
            downloader.Execute(version);
            while (!downloader.IsEnd)
                yield return Wait.Frame;

            mayLoad = entry.state != EState.eCancel && downloader.Result is EDownloadResult.eSUCCESS or EDownloadResult.eFAILED;
            downloader.Destroy();
        }

        if (mayLoad)
            yield return Wait.For(LoadResource(key, entry, version.raw));
        else
            GiveUp(key, entry);

        if (--mRequestCnt == 0)
            m_bLoad = false;
    }

    // The key may belong to a newer load by now, which must not be cancelled in this one's place.
    void GiveUp(string key, ObjectInfo entry)
    {
        if (m_aObjectRefs.Get(key) == entry)
            Unload(key, isRemove: true);
    }

    // A file that is missing, or stays unreadable, leaves the entry loading; callers take that as the failure.
    static Steps LoadResource(string key, ObjectInfo entry, bool raw)
    {
        var file = raw ? Util.GetAssetFullPath(key + sExtension) : Util.GetAssetFullPathAB(key + sExtension);
        var giveUpTime = Clock.RealTime + OpenRetrySeconds;
        Bundle? bundle = null;
        while (true)
        {
            // The file is decoded on another thread; it comes back at the start of a later frame.
            var read = false;
            Bundle.OpenInBackground(file, opened => (bundle, read) = (opened, true));
            while (!read)
                yield return Wait.Frame;
            if (bundle != null)
                break;
            if (!FileManager.IsExist(file) || Clock.RealTime >= giveUpTime)
                yield break;

            ConnectingIcon.DispRequest("正在載入資料");
        }

        if (bundle.HoldsScenes)
            entry.objectList.Add(bundle);
        else
            yield return Wait.For(LoadAssets(bundle, entry));

        entry.state = EState.eComplete;
        Log.Info("AssetBundle加载成功 -> " + key);
    }

    // A frame has passed while the file was read, as the load of an item would wait for one, so the first item is taken at once.
    static Steps LoadAssets(Bundle bundle, ObjectInfo entry)
    {
        for (var index = 0; index < entry.objectPathList.Count; index++)
        {
            if (index == 0)
            {
                entry.objectList.Add(bundle.Get(entry.objectPathList[index]));
                continue;
            }

            var load = bundle.Load(entry.objectPathList[index]);
            yield return load;
            entry.objectList.Add(load.Result);
        }

        bundle.Close();
    }
}
