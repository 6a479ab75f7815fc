/*
 * Works through a list with several chains of steps side by side. Init starts one DownloadNext per
 * slot; each takes the entry at the shared m_iRequestIndex, lets an AssetDownloaderOne fetch it,
 * counts it as done and calls Next, which starts another entry or ends the run. The caller polls
 * IsEnd and Progress; a failed file is recorded in m_vErrorInfo and still counts as done.
 */
namespace Greenvine.Game;

/// <summary>Downloads a list of content files, a few at a time.</summary>
public class AssetDownloader : Component
{
    public const int DefaultConcurrency = 3;

    readonly List<AssetDownloaderOne> m_vDownloader = [];
    readonly Dictionary<VersionData, string> m_vErrorInfo = [];
    List<VersionData> m_vRequestList = [];
    int m_iRequestIndex;
    int m_iConcurrency = DefaultConcurrency;
    int m_iCompleteCount;
    float m_fProgress;
    bool m_bEnd;
    bool m_bCancel;

    /// <summary>The share of the files that are done.</summary>
    public float Progress => m_fProgress;

    public bool IsEnd => m_bEnd;

    public bool IsCancel => m_bCancel;

    public bool IsError => m_vErrorInfo.Count > 0;

    public void Execute(List<VersionData> request, int concurrency = DefaultConcurrency) => Init(request, concurrency);

    public void Init(List<VersionData> request, int concurrency)
    {
        m_vRequestList = request;
        m_iCompleteCount = 0;
        m_iConcurrency = concurrency;
        (m_bCancel, m_bEnd, m_fProgress) = (false, false, 0f);
        m_vErrorInfo.Clear();

        // Two files with a concurrency of 3 start two chains; an empty list starts none and ends
        // at once with progress 1.
        var slots = Math.Clamp(request.Count, 0, m_iConcurrency);
        for (var i = 0; i < slots; i++)
            Run(DownloadNext());

        if (slots > 0)
            return;

        (m_bEnd, m_fProgress) = (true, 1f);
        Log.Warning("アセットがないのにダウンロードリクエストが来た");
    }

    protected override void OnUpdate()
    {
        // Counts files, not bytes: 3 of 12 done gives 0.25. The guard avoids a division by zero
        // for an empty list and keeps the 1 that Init set.
        if (m_vRequestList.Count > 0)
            m_fProgress = Maths.Clamp01((float)m_iCompleteCount / m_vRequestList.Count);
    }

    Steps DownloadNext()
    {
        var entry = m_vRequestList[m_iRequestIndex++];
        var downloader = Add<AssetDownloaderOne>();
        m_vDownloader.Add(downloader);
        downloader.Execute(entry);
        while (!downloader.IsEnd)
            yield return Wait.Frame;

        if (downloader.HasFailed)
            m_vErrorInfo[entry] = downloader.ErrorMsg;

        m_vDownloader.Remove(downloader);
        downloader.Destroy();
        yield return Wait.Frame;

        m_iCompleteCount++;
        Next();
    }

    void Next()
    {
        // When the list is used up, other chains may still be downloading, so an uncancelled run
        // ends only once m_vDownloader is empty.
        if (!m_bCancel && m_iRequestIndex < m_vRequestList.Count)
            Run(DownloadNext());
        else if (m_bCancel || m_vDownloader.Count == 0)
            m_bEnd = true;
    }
}
