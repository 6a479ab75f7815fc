/*
 * Decides which track plays and remembers the one before it, while Sound_Music does the playing
 * and fading. PlayMusic first lets a running scenario hold the request back, then notes the old
 * track, stops it and starts the new one. A built-in track is handed over at once; a bundled one
 * waits in the DownloadBGM routine, which StopMusic can end. The recent id is the track last asked
 * for, so it may name one that is still loading.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

public partial class Sound_Manager
{
    public const eMusicID sc_eMusicID_None = eMusicID.None;

    [Transient] Routine? m_sLoadBGM;
    [Transient] Sound_Music m_scrMusicMain;
    /// <summary>
    /// Belongs with the previous id: the second at which that track was left, from which
    /// PlayPrevMusic resumes.
    /// </summary>
    float m_fPrevMusicTime;
    eMusicID m_ePrevMusicID = sc_eMusicID_None;
    eMusicID m_eRecentMusicID = sc_eMusicID_None;
    bool m_bPlayADVMusic;

    static bool IsScenarioRunning => ADVManager.IsInstance && !ADVManager.IsAlmostEnd;

    /// <summary>Changes the track. While a scenario plays its own music, this only sets what the scenario restores.</summary>
    /// <param name="sample">The start position in seconds.</param>
    public void PlayMusic(eMusicID eID, bool bLoop = true, float sample = 0, bool isADV = false)
    {
        Log.Info($"♪♪♪ BGM再生リクエスト : {eID} ♪♪♪");
        // The scenario is told of the new track even when it plays no music of its own; in that
        // case the request also goes on and plays now.
        if (IsScenarioRunning && !isADV)
        {
            ADVManager.Instance.SetRollbackBGM(eID);
            if (IsPlayADVMusic())
            {
                Log.Info("ADVのためBGMキャンセル");
                return;
            }
        }

        m_bPlayADVMusic = isADV;
        // Asking for the current track again leaves it running, so a new loop flag or start
        // position has no effect. The scenario flag above has changed all the same.
        if (eID == m_eRecentMusicID)
            return;

        // Time and id must be saved before StopMusic, which resets the recent id to None.
        m_fPrevMusicTime = GetNowMusicTime();
        m_ePrevMusicID = m_eRecentMusicID;
        StopMusic(true);
        m_eRecentMusicID = eID;
        if (eID != sc_eMusicID_None)
            StartTrack(eID, bLoop, sample);
    }

    public void PlayMusic_ADV(eMusicID eID, bool bLoop = true, float sample = 0) => PlayMusic(eID, bLoop, sample, true);

    /// <summary>
    /// Swaps the two tracks: if A was left at 30 seconds for B, this resumes A at 30, and B with
    /// its own time becomes the previous one.
    /// </summary>
    public void PlayPrevMusic(bool bLoop = true) => PlayMusic(m_ePrevMusicID, bLoop, m_fPrevMusicTime);

    /// <summary>
    /// Plays a clip that has no id. The recent id stays None, so a later PlayMusic with a real
    /// track is not taken for a repeat.
    /// </summary>
    public void PlayMusic_AudioClip(SoundClip? clip, bool bLoop = true, float sample = 0)
    {
        m_fPrevMusicTime = GetNowMusicTime();
        StopMusic(true);
        m_scrMusicMain.PlayStart(clip, bLoop, sample);
    }

    public void StopMusic(bool bFade = true)
    {
        // A track that is still loading must not start after it has been stopped.
        Stop(m_sLoadBGM);
        m_sLoadBGM = null;
        // Only a track known by id fades; a clip from PlayMusic_AudioClip is cut off at once.
        if (m_eRecentMusicID > sc_eMusicID_None && bFade)
            m_scrMusicMain.SetFadeout();
        else
            m_scrMusicMain.Stop();
        m_eRecentMusicID = sc_eMusicID_None;
    }

    public eMusicID GetPlayMusicID() => m_eRecentMusicID;

    public eMusicID GetPrevMusicID() => m_ePrevMusicID;

    public float GetPrevMusicTime() => m_fPrevMusicTime;

    public float GetNowMusicTime() => m_scrMusicMain.GetTime();

    public bool IsOK_MusicReq() => m_scrMusicMain.IsOK_MusicReq();

    /// <summary>
    /// The flag outlasts the scenario, until the next PlayMusic that is not held back, so it counts
    /// only while a scenario runs.
    /// </summary>
    public bool IsPlayADVMusic() => m_bPlayADVMusic && IsScenarioRunning;

    public string GetMusicAssetName(eMusicID eID) => FindTrack(eID) is { } row ? MusicFolder + row.sFilePath : "";

    /// <summary>The track's bundle; empty for a built-in or unknown track.</summary>
    public string GetAssetBundlePath(eMusicID musicID) => FindTrack(musicID) is { bLocal: false } row ? MusicFolder + row.sFilePath : "";

    SoundData? FindTrack(eMusicID id) => m_sSoundList.BGM.Find(row => row.iID == (int)id);

    /// <summary>
    /// The old track has already been stopped here, so an id without a row leaves silence and a
    /// warning.
    /// </summary>
    void StartTrack(eMusicID id, bool loop, float sample)
    {
        if (FindTrack(id) is not { } row)
            Log.Warning("まだファイルのないBGM" + id);
        else if (row.bLocal)
            m_scrMusicMain.PlayStart(LoadClip(MusicFolder + row.sFilePath), loop, sample);
        else
            m_sLoadBGM = Run(DownloadBGM(MusicFolder + row.sFilePath, loop, sample));
    }

    /// <summary>
    /// Holds the track back frame by frame until its bundle is loaded, then passes on the bundle's
    /// first asset.
    /// </summary>
    Steps DownloadBGM(string path, bool bLoop = true, float sample = 0)
    {
        if (!AssetBundleManager.IsLoad(path))
            AssetBundleManager.Load(path);
        while (!AssetBundleManager.IsLoad(path))
            yield return Wait.Frame;

        m_scrMusicMain.PlayStart(AssetBundleManager.Get(path)?[0] as SoundClip, bLoop, sample);
    }
}
