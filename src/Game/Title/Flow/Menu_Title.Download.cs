/*
 * Brings the game's files up to date and loads them, as a run of steps that each return the next
 * eMainStep. The version check leads to a download plan, then to the gauge, the downloader and the
 * loading of master data. The Watch methods return null to stay on their step. A failure shows a
 * dialog and goes back to an earlier step. m_vDownloadList is shared: first it holds the files to
 * fetch, and from StartLoad on the files to load.
 */
namespace Greenvine.Game;

public partial class Menu_Title
{
    const int ParallelDownloads = 3;
    const string DownloadFailedText = "無法下載檔案。\r\n嘗試再次連線網路。";

    List<VersionData> m_vNowVersion = [];
    List<VersionData> m_vDownloadList = [];
    AssetDownloader? m_sAssetDownloader;

    static List<VersionData> FirstRunFiles => AssetBundleManager.GetList(EAssetDownloadTiming.eFIRST);

    eMainStep StartVersionCheck()
    {
        AssetBundleManager.UnloadAll();
        m_vNowVersion = AssetBundleManager.LoadVersionInfoLocal();
        AssetVersionChecker.Request();
        // Stays on through downloading and loading, including retries, until WatchLoad has read
        // the master data.
        App.Host.KeepsDisplayAwake = true;
        return eMainStep.AssetCheck_Wait;
    }

    eMainStep EndVersionCheck()
    {
        // eNONE passes as well as eSUCCESS; any other result goes back to the version check.
        if (AssetVersionChecker.Result is not (EDownloadResult.eSUCCESS or EDownloadResult.eNONE))
            return FailAndRetry(DownloadFailedText, eMainStep.AssetCheck_Init);

        m_sInfoLabel.Text = "";
        return eMainStep.AssetUpdate_Init;
    }

    eMainStep PlanDownload()
    {
        m_vDownloadList = AssetBundleManager.GetLaunchUpdateFiles(m_vNowVersion);
        // Union drops entries equal to ones already planned, so an update that is also a first-run
        // file is not listed twice.
        if (m_bMakeChara)
            m_vDownloadList = [.. m_vDownloadList.Union(FirstRunFiles.Where(AssetDownloaderOne.IsNeedDownload))];
        // No question is asked when a character is to be made or nothing needs fetching; an empty
        // list still passes through the gauge and the downloader.
        if (m_bMakeChara || m_vDownloadList.Count == 0)
            return ShowGauge();

        // Summed as long, since an int sum would overflow above 2,147,483,647.
        var size = Util.GetFileSizeText(m_vDownloadList.Sum(file => (long)file.size));
        // The answer arrives later and writes m_eMainStep itself; until then the returned Confirm
        // step holds the flow.
        m_sDownloadConfirm = DialogCommon.CreateForceYesNODialog(
            "有更新資料可以下載",
            $"大約有{size}的更新資料。\r\n確定開始下載嗎？\r\n\r\n※推薦無線網路環境",
            result => m_eMainStep = result == EButtonKind.eDECIDE ? ShowGauge() : BackToTitleScreen());
        return eMainStep.AssetUpdate_Confirm;
    }

    eMainStep ShowGauge()
    {
        LoadingManager.SetDownload(true);
        return BlackOut(eMainStep.AssetUpdate_Start);
    }

    eMainStep StartDownloader()
    {
        m_sAssetDownloader = Add<AssetDownloader>();
        m_sAssetDownloader.Execute(m_vDownloadList, ParallelDownloads);
        return eMainStep.AssetUpdate_Wait;
    }

    eMainStep? WatchDownloader()
    {
        if (m_sAssetDownloader == null)
            return StartLoad();

        var progress = m_sAssetDownloader.Progress;
        LoadingManager.SetProgress(progress, "資料檢查中..." + LoadingManager.Percentage(progress));
        if (!m_sAssetDownloader.IsEnd)
            return null;

        // Read before Destroy, because the result is still needed to choose the next step.
        var failed = m_sAssetDownloader.IsError;
        m_sAssetDownloader.Destroy();
        return failed ? FailAndRetry(DownloadFailedText, eMainStep.AssetUpdate_Init) : StartLoad();
    }

    eMainStep StartLoad()
    {
        // Replaces the download plan with the files whose path starts with "Master", matched by
        // exact case. Without a stored user id the first-run files are added.
        m_vDownloadList = AssetBundleManager.GetAllList().FindAll(file => file.path.StartsWith("Master", StringComparison.Ordinal));
        if (!Preferences.Has(GameDefine.sKEY_USERID))
            m_vDownloadList.AddRange(FirstRunFiles);

        foreach (var file in m_vDownloadList)
            AssetBundleManager.Load(file.path);
        return eMainStep.AssetLoad_Wait;
    }

    eMainStep? WatchLoad()
    {
        m_sInfoLabel.Text = "";
        // With 10 files and 4 requests open this shows 0.6. Max keeps an empty list from dividing
        // by zero.
        LoadingManager.SetProgress(1 - (float)AssetBundleManager.ReqCount / Math.Max(m_vDownloadList.Count, 1));
        if (!AssetBundleManager.IsLoadAll())
        {
            Log.Error("IsLoadAll-return");
            return null;
        }

        var loaded = MasterData.LoadAssetBundle();
        App.Host.KeepsDisplayAwake = false;
        AssetBundleManager.SaveVersionInfo();
        // Master data that cannot be loaded sends the flow back to the version check, so that the
        // missing files are looked for again.
        return loaded ? eMainStep.TutorialSummary_Init : FailAndRetry("缺少啟動必須的檔\r\n開始再次下載", eMainStep.AssetCheck_Init);
    }

    eMainStep FailAndRetry(string message, eMainStep retryFrom)
    {
        // Closing the dialog is what moves the flow to retryFrom; the Error step returned below
        // holds it until then.
        DialogCommon.CreateOKDialog(message, _ => m_eMainStep = retryFrom);
        return eMainStep.Error;
    }
}
