/*
 * Runs a version check in two phases on one kept scene object. Request starts a check unless one
 * is running; Check then adds the header downloader, waits for it, and gives the list it left in
 * AssetBundleManager to the list downloader. m_eKind shows the current phase and becomes eNUM
 * after success, while callers follow the check through the static IsEnd and Result.
 */
namespace Greenvine.Game;

/// <summary>Learns what the content server currently offers: first the header list, then the version lists.</summary>
public class AssetVersionChecker : AssetDownloaderBase
{
    static AssetVersionChecker? _instance;

    bool m_bExecute;
    bool m_bUpdateFileVersion;

    public enum EKind
    {
        eHEADER,
        eLIST,
        eNUM,
    }

    public static AssetVersionChecker Instance
    {
        get
        {
            if (_instance != null)
                return _instance;

            var owner = new SceneObject(nameof(AssetVersionChecker));
            Scenes.Keep(owner);
            return owner.Add<AssetVersionChecker>();
        }
    }

    public static new bool IsEnd => Instance.m_bEnd;

    /// <see cref="EDownloadResult.eNONE"/> after a check that succeeded.
    public static new EDownloadResult Result => Instance.m_eResult;

    public EKind m_eKind { get; private set; }

    /// <summary>The last check fetched at least one version list.</summary>
    public bool m_bUpdateFileList { get; private set; }

    public static void Request()
    {
        if (!Instance.m_bExecute)
            Instance.Execute();
    }

    /// <summary>Checks again, and from then on refreshes the whole version map at the end of every check.</summary>
    public static void UpdateRequest()
    {
        // The flag is raised only while no check is running; during one, this call changes
        // nothing. The |= keeps a flag that was raised earlier.
        Instance.m_bUpdateFileVersion |= !Instance.m_bExecute;
        Request();
    }

    public override void Init()
    {
        base.Init();
        m_bExecute = false;
        m_eKind = EKind.eHEADER;
        m_bUpdateFileList = false;
    }

    public override void Execute()
    {
        Init();
        Run(Check());
    }

    /// <summary>
    /// Instance tests this field, so later reads find this component instead of building another.
    /// </summary>
    protected override void OnCreate() => _instance = this;

    Steps Check()
    {
        // Has to follow Init, which clears it; until the end of this method it keeps Request from
        // starting a second check.
        m_bExecute = true;
        var header = Add<AssetDownloaderVersionHeader>();
        header.Execute();
        yield return Wait.For(Follow(header));

        m_eKind = EKind.eLIST;
        var lists = Add<AssetDownloaderVersionList>();
        lists.Execute(AssetBundleManager.Instance.m_sVersionInfo!);
        yield return Wait.For(Follow(lists));

        if (!HasFailed)
            Conclude(lists.IsUpdateFile());

        m_bEnd = true;
        m_bExecute = false;
    }

    Steps Follow(AssetDownloaderBase phase)
    {
        while (!phase.IsEnd)
            yield return Wait.Frame;

        // The phase's failure is copied here before the phase is destroyed, and Check reads it
        // back through HasFailed.
        if (phase.HasFailed)
            SetResult(phase.Result);

        phase.Destroy();
    }

    void Conclude(bool fetchedAnyList)
    {
        m_bUpdateFileList = fetchedAnyList;
        m_eKind = EKind.eNUM;
        if (!m_bUpdateFileVersion)
            return;

        foreach (var entry in AssetBundleManager.Instance.m_sVersionHeader.SelectMany(versions => versions.Counted()))
            AssetBundleManager.RegistVersionInfo(entry.path, entry);
    }
}
