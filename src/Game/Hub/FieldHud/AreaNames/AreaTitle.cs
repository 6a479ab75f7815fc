/*
 * Loads an area's banner, plays it and reports when it is over. Load builds the banner at once if
 * the bundle is there, and otherwise starts Download, which polls each frame; both end in
 * MakeTitle, which plays or stops it. m_bPlay carries the outcome: OnUpdate, Stop and a failed
 * load clear it, and IsEnd reads it. Kill removes the banner and unloads its bundle.
 */
namespace Greenvine.Game;

/// <summary>The animated banner shown when the player first enters an area, loaded from that area's bundle.</summary>
public class AreaTitle : Component
{
    [Transient] SceneObject? m_goTitle;
    [Transient] ClipPlayer? m_scrAnime;
    [Transient] float m_fPlaySpeed = 1;
    [Transient] bool m_bPlay;
    [Transient] string m_prefabPath = "";

    /// <summary>
    /// True before any Load too; after a Load that is to play, it stays false through the download.
    /// </summary>
    public bool IsEnd => !m_bPlay;

    /// <summary>
    /// Pads the id to two digits: 7 gives "07_Field_Title" and 12 gives "12_Field_Title".
    /// </summary>
    public static string GetAssetPath(int areaId) => $"Game/UI/MapArea/UI_Field_Title/{areaId:D2}_Field_Title";

    public bool Load(int iAreaId, bool bPlay)
    {
        m_bPlay = bPlay;
        m_prefabPath = GetAssetPath(iAreaId);
        if (AssetBundleManager.IsLoad(m_prefabPath))
            MakeTitle(AssetBundleManager.Get(m_prefabPath)?.FirstOrDefault() as SceneObject, bPlay);
        else
            Run(Download(m_prefabPath, bPlay));
        // True on both paths, even if no banner could be made, so the result tells nothing about
        // success.
        return true;
    }

    public void Play()
    {
        if (m_goTitle == null)
        {
            m_bPlay = false;
            return;
        }

        m_goTitle.SetActive(true);
        if (m_scrAnime == null)
            return;

        // SetSpeed may have been called before the clip existed, so the remembered speed is
        // applied here.
        m_scrAnime.SetSpeedOfAll(m_fPlaySpeed);
        m_scrAnime.Play();
    }

    public void Stop()
    {
        m_bPlay = false;
        if (m_scrAnime == null)
            return;

        m_scrAnime.PlayOnEnable = false;
        m_scrAnime.Stop();
    }

    public void SetSpeed(float fSpeed)
    {
        m_fPlaySpeed = fSpeed;
        if (m_scrAnime != null)
            m_scrAnime.SetSpeedOfAll(fSpeed);
    }

    public void Kill()
    {
        if (m_goTitle == null)
            return;

        m_goTitle.Destroy();
        (m_goTitle, m_scrAnime) = (null, null);
        // The path is the one from the latest Load. The banner made from the bundle is destroyed
        // first.
        AssetBundleManager.Unload(m_prefabPath, true);
    }

    [Template(Game_UI_Common.AlwaysFolder + "AreaTitle")]
    static void Build(Layout<AreaTitle> ui, AreaTitle title) => ui.InTier(Tier.Performance);

    protected override void OnUpdate()
    {
        // The null test keeps a banner that is still loading from counting as ended.
        if (m_bPlay && m_scrAnime != null && !m_scrAnime.IsPlaying)
            m_bPlay = false;
    }

    Steps Download(string path, bool bPlay)
    {
        AssetBundleManager.Load(path);
        while (!AssetBundleManager.IsLoad(path))
            yield return Wait.Frame;

        // A null or empty result, or a first asset of another type, ends the showing so that
        // whoever waits on IsEnd can go on.
        if (AssetBundleManager.Get(path) is [SceneObject template, ..])
            MakeTitle(template, bPlay);
        else
            m_bPlay = false;
    }

    void MakeTitle(SceneObject? template, bool bPlay)
    {
        if (template == null)
        {
            m_bPlay = false;
            return;
        }

        m_goTitle = Owner.AddChild(template);
        m_scrAnime = m_goTitle.GetBelow<ClipPlayer>(includeInactive: true);
        if (bPlay)
            Play();
        else
            Stop();
    }
}
