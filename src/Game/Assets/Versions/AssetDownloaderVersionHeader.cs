/*
 * Downloads the header list, parses it, hands it to AssetBundleManager and saves it to the cache,
 * looping until a result ends the work.
 */
namespace Greenvine.Game;

/// <summary>Fetches the list of version lists, and keeps trying until it has.</summary>
public class AssetDownloaderVersionHeader : VersionFileDownloader
{
    public override void Execute()
    {
        Init();
        Run(FetchUntilRead());
    }

    Steps FetchUntilRead()
    {
        var lost = 0;
        while (!IsEnd)
        {
            var call = HttpCall.Get(AddressOf(VersionHeaderList.FileName, TimeStamp)).Send();
            yield return call;

            // Counts losses in a row; any other outcome resets it to 0. With a limit of 3, losses
            // 1 to 3 are retried silently and the 4th brings the dialog, while other network
            // errors bring it at once.
            lost = LostConnection(call) ? lost + 1 : 0;
            if (!call.IsNetworkError)
                yield return Wait.For(Accept(FileManager.LoadFromBytes(call.Body)));
            else if (lost is 0 or > HttpCall.LostConnectionRetries)
                yield return Wait.For(FailWithDialog(EDownloadResult.eFAILED));
        }
    }

    Steps Accept(string? json)
    {
        // Unreadable text sets no result, so once the dialog is gone the outer loop fetches again.
        if (VersionHeaderList.Parse(json) is not { } headers)
        {
            var dialog = DialogCommon.CreateOKDialog("獲取更新資訊失敗。\r\n再次獲取。", null);
            while (dialog != null)
                yield return Wait.Frame;

            yield break;
        }

        AssetBundleManager.Instance.m_sVersionInfo = headers;
        yield return Wait.For(SaveToCache(VersionHeaderList.FileName, json!));
        SetResult(EDownloadResult.eSUCCESS);
    }
}
