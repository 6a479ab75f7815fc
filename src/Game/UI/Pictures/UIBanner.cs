/*
 * Shows a web picture on a target, from the cache folder if a copy lies there and from the network
 * otherwise. Regist puts one component on each target and reuses it for later addresses. Load
 * starts a single request, which OnUpdate polls until it is done and then turns into a texture.
 * The component stays on the target afterwards, and clears its texture when destroyed.
 */
namespace Greenvine.Game;

/// <summary>Loads a picture from a web address, keeping a copy by its file name in the cache folder.</summary>
public class UIBanner : Component
{
    const int PicturesPerCleanUp = 6;

    static int count;

    public bool m_bLoadIcon;

    string m_sPath = "";
    Picture m_txTarget;
    Picture? m_txLoadIcon;
    bool m_bSaveFile = true;
    [Transient] HttpCall? m_sDownloading;
    [Transient] HttpCall? m_sLocalDownloading;

    public bool IsLoading => m_sDownloading != null || m_sLocalDownloading != null;

    /// <summary>
    /// Backslashes become slashes first, because GetFileName splits at them only on some platforms.
    /// </summary>
    string CachePath => LocalDirectory.CachesDirectoryPath + "/" + Path.GetFileName(m_sPath.Replace('\\', '/'));

    public static void Regist(string address, Picture target, bool loadIcon = true, bool save = true)
    {
        var banner = target.Get<UIBanner>();
        // A component already there takes only the new address and keeps the settings it was first
        // given.
        if (banner != null)
            banner.ChangeImg(address);
        else
            target.Add<UIBanner>().Init(address, target, loadIcon, save);
    }

    public void Init(string address, Picture target, bool loadIcon, bool save)
    {
        (m_sPath, m_txTarget, m_bLoadIcon, m_bSaveFile) = (address, target, loadIcon, save);
        Load();
    }

    public void ChangeImg(string address)
    {
        // Asking again for the same address neither restarts a running request nor reloads a
        // picture already shown.
        if (address == m_sPath)
            return;
        m_sPath = address;
        Load();
    }

    public void CreateLoadIcon()
    {
        if (m_txLoadIcon == null)
            m_txLoadIcon = LoadingPicture.AddTo(m_txTarget);
        m_txTarget.Texture = null;
    }

    protected override void OnUpdate()
    {
        if (m_sDownloading is { IsDone: true } download)
        {
            // Cleared before the body is used, so IsLoading is false from here on and the result
            // is handled once.
            m_sDownloading = null;
            // The order matters: only a body that decodes as a picture reaches the cache, so an
            // error page sent with a success status isn't kept.
            if (download.IsSuccess && LoadTexture(download.Body) && m_bSaveFile)
                Keep(download.Body);
        }
        else if (m_sLocalDownloading is { IsDone: true } read)
        {
            m_sLocalDownloading = null;
            LoadTexture(read.Body);
        }
    }

    protected override void OnDestroy()
    {
        LoadingPicture.Remove(m_txLoadIcon);
        CancelRequests();
        if (m_txTarget != null)
            m_txTarget.Texture = null;
    }

    void Load()
    {
        // Both kinds: a download left running would be shown, and cached, under the new address.
        CancelRequests();
        // A cached copy is used without asking the server. The time in the query makes each
        // download's address differ, so that HTTP caches in between don't answer with an old
        // picture.
        if (File.Exists(CachePath))
            m_sLocalDownloading = HttpCall.Get("file://" + CachePath).Send();
        else
            m_sDownloading = HttpCall.Get($"{m_sPath}?time={Clock.Now:yyyyMMddHHmmssfff}").Send();
    }

    void CancelRequests()
    {
        m_sDownloading?.Abort();
        m_sLocalDownloading?.Abort();
        m_sDownloading = m_sLocalDownloading = null;
    }

    void Keep(byte[] image)
    {
        try
        {
            AtomicFile.ClearForFile(CachePath);
            AtomicFile.Write(CachePath, image);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The picture is already on show by now, so a failed write costs only another download
            // next time.
            Log.Warning($"The banner {m_sPath} could not be cached: {error.Message}");
        }
    }

    bool LoadTexture(byte[] image)
    {
        if (Texture.FromPng(image) is not { } texture)
            return false;

        m_txTarget.Texture = texture;
        LoadingPicture.Remove(m_txLoadIcon);
        // The count is shared by all banners: it runs 1 to 5 and returns to 0 on the sixth
        // picture, which starts the clean-up of unused assets.
        count = (count + 1) % PicturesPerCleanUp;
        if (count == 0)
            Run(Util.UnusedAssets());
        return true;
    }
}
