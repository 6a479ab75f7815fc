using System.Security.Cryptography;

namespace Greenvine.Game;

/// <summary>Brings one content file up to date in the cache folder, and keeps trying until it has.</summary>
public class AssetDownloaderOne : AssetDownloaderBase
{
    VersionData? m_sData;

    public VersionData? VersionData => m_sData;

    /// <summary>Whether the file must be fetched; one that is found to match is marked, so that it is hashed only once.</summary>
    public static bool IsNeedDownload(VersionData data)
    {
        if (!data.raw)
            return false;

        var file = LocalFileOf(data);
        if (!FileManager.IsExist(file))
        {
            Log.Info($"ファイルがない \r\n{file}\r\n{data.path}{AssetBundleManager.sExtension}");
            return true;
        }

        if (data.download)
            return false;

        var digest = Util.ToMD5HashStringFromBinary(file);
        data.download = digest == data.hash;
        if (!data.download)
            Log.Info($"ファイルの差分があった({file}) \r\n{data.hash}\r\n{digest}");

        return !data.download;
    }

    public void SetData(VersionData data) => m_sData = data;

    public void Execute(VersionData data)
    {
        SetData(data);
        Execute();
    }

    public override void Execute()
    {
        if (m_sData == null)
            SetResult(EDownloadResult.eFAILED);
        else if (Util.IsSafeAssetPath(m_sData.path))
            Run(Download(m_sData));
        else
            Refuse();
    }

    static string LocalFileOf(VersionData data) => Util.GetAssetFullPath(data.path + AssetBundleManager.sExtension);

    // No attempt can mend a path that leaves the cache folder, so this failure ends the download.
    void Refuse()
    {
        FailToSave();
        m_bEnd = true;
    }

    Steps Download(VersionData data)
    {
        var address = AddressOf(data.path + AssetBundleManager.sExtension, data.hash);
        while (true)
        {
            m_eResult = EDownloadResult.eNONE;
            m_eStatus = EDownloadStatus.eDOWNLOAD;
            Log.Info("download -> " + address);
            if (IsNeedDownload(data) && data.split_num <= 1)
                yield return Wait.For(Transfer(address, LocalFileOf(data), data.hash));

            if (!HasFailed)
                break;

            yield return Wait.For(DispErrorDialog());
        }

        AssetBundleManager.RegistVersionInfo(data.path, data);
        data.download = true;
        SetResult(EDownloadResult.eSUCCESS);
        m_fProgress = 1f;
    }

    Steps Transfer(string address, string file, string hash)
    {
        HttpCall call;
        var lost = 0;
        do
        {
            call = HttpCall.Get(address).Digesting(HashAlgorithmName.MD5).Send();
            while (!call.IsDone)
            {
                ConnectingIcon.DispRequest("加   載   中");
                yield return Wait.Frame;
                m_fProgress = call.Progress;
            }
        }
        while (call.ErrorCode == HttpCall.ConnectionLost && ++lost <= HttpCall.LostConnectionRetries);

        if (call.IsNetworkError)
            FailToFetch(call);
        else
            Store(call.Body, call.BodyDigest, file, hash);
    }

    // Like every other request, a transfer that gets no answer is tried again once the player has closed the connection error.
    void FailToFetch(HttpCall call)
    {
        Log.Info($"No answer to {call.Url}: {call.Error} ({call.ErrorCode})");
        m_sError = "下載檔案失敗";
        m_sPlace = "";
        SetResult(EDownloadResult.eFAILED);
    }

    // The body was hashed as it arrived, so that a large bundle's digest does not hold up the frame in which it is stored.
    void Store(byte[] body, string? digest, string file, string hash)
    {
        if (digest != hash)
        {
            Log.Info($"ファイルのhash値が一致しません({file})\r\n header:{hash}\r\nfile:{digest}");
            FailToSave();
            return;
        }

        try
        {
            AtomicFile.ClearForFile(file);
            AtomicFile.Write(file, body);
            SetResult(EDownloadResult.eSUCCESS);
        }
        catch (Exception error) when (FileManager.IsStorageError(error))
        {
            Log.Info("ファイルの保存に失敗しました\r\n" + error.Message);
            FailToSave();
            m_sPlace = StorageTrouble.Tell(error, file);
        }
    }

    void FailToSave()
    {
        m_sError = "保存檔失敗";
        m_sPlace = "";
        SetResult(EDownloadResult.eFAILED);
    }
}
