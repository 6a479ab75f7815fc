/*
 * Runs the downloads that come before an area is entered and works out the loading bar.
 * DownloadFieldAssets and DownloadBattleAssets pick the bundles and start through Download, which
 * sets the shared list and downloader. RunStep then polls AwaitDownload, which uses that
 * downloader unchecked and so must follow a start, until it ends and is destroyed.
 */
namespace Greenvine.Game;

public partial class Game_Manager
{
    // The value of the loading bar at the end of each phase.
    static readonly float[] m_areaLoadProgPer = [0.3f, 0.6f, 0.65f, 0.7f, 0.75f, 0.85f, 0.9f, 0.95f, 1];
    /// <summary>
    /// The entries stand in the order of eChangeStageProgress, whose values index them.
    /// </summary>
    static readonly float[] m_changeStageProgPer = [0.15f, 0.65f, 0.85f, 0.9f, 1];

    AssetDownloader? m_assetDownloader;
    List<string> m_loadAssetPathList = [];
    List<VersionData> m_loadAssetDataList = [];

    public static float GetLoadProgress(eAreaLoadProgress kind, float inside) => ProgressIn(m_areaLoadProgPer, (int)kind, inside);

    public static float GetLoadProgress(eChangeStageProgress kind, float inside) => ProgressIn(m_changeStageProgPer, (int)kind, inside);

    static float ProgressIn(float[] ends, int phase, float inside)
    {
        // EnumMax lies just past the table, so it gives a full bar.
        if (phase < 0 || phase >= ends.Length)
            return phase < 0 ? 0 : 1;

        var share = Maths.Clamp01(inside);
        // A phase starts where the one before it ends: BattleAsset half done gives 0.5 * 0.6 + 0.5
        // * 0.3 = 0.45.
        return share * ends[phase] + (1 - share) * (phase == 0 ? 0 : ends[phase - 1]);
    }

    static void ShowProgress(eAreaLoadProgress phase, float inside = 1) => LoadingManager.SetProgress(GetLoadProgress(phase, inside));

    static void ShowProgress(eChangeStageProgress phase, float inside = 1) => LoadingManager.SetProgress(GetLoadProgress(phase, inside));

    /// <summary>For the phases that an entry and a change of stage share.</summary>
    void ShowProgress(eAreaLoadProgress onEntry, eChangeStageProgress onStageChange, float inside = 1) =>
        LoadingManager.SetProgress(m_isChangeStage ? GetLoadProgress(onStageChange, inside) : GetLoadProgress(onEntry, inside));

    void DownloadFieldAssets()
    {
        LoadingManager.SetDownload(true);
        LoadingManager.SetProgress(0);
        m_loadAssetPathList = [.. Field.GetAssetPathList(AreaID), .. MasterData.AreaInfo.Find(AreaID)?.GetMusicAssetNameList() ?? []];
        if (HasAreaTitle())
            m_loadAssetPathList.Add(Field.GetAreaTitleAssetPath(AreaID));
        // Paths without version data drop out here.
        Download([.. m_loadAssetPathList.Distinct().Select(AssetBundleManager.GetVersionInfo).OfType<VersionData>()]);
    }

    bool DownloadBattleAssets()
    {
        var bundles = AssetBundleManager.GetList(EAssetDownloadTiming.eBATTLE);
        // False makes RunStep skip the wait, as no downloader would exist to poll.
        if (bundles.Count > 0)
            Download(bundles);
        return bundles.Count > 0;
    }

    void Download(List<VersionData> bundles)
    {
        m_loadAssetDataList = bundles;
        m_assetDownloader = Add<AssetDownloader>();
        // The downloader gets a copy, so clearing the list later leaves its own intact.
        m_assetDownloader.Execute([.. bundles]);
    }

    bool AwaitDownload(eAreaLoadProgress phase, bool load)
    {
        if (!m_assetDownloader!.IsEnd)
        {
            ShowProgress(phase, m_assetDownloader.Progress);
            return false;
        }

        // Battle bundles are loaded here, before the list is cleared; field bundles are only
        // downloaded.
        if (load)
            m_loadAssetDataList.ForEach(bundle => AssetBundleManager.Load(bundle));
        m_loadAssetDataList.Clear();
        m_assetDownloader.Destroy();
        ShowProgress(phase);
        return true;
    }
}
