namespace Greenvine.Game;

/// <summary>The one place through which the client plays music, effects and voices.</summary>
public partial class Sound_Manager : Component
{
    public const string BGM_VOLUME_KEY = "BGMVOLUME";
    public const string SE_VOLUME_KEY = "SEVOLUME";
    const string MusicFolder = "Sound/Music/";
    const string EffectFolder = "Sound/Sound/";

    static Sound_Manager g_scrInst;

    [Transient] Dictionary<int, SoundClip?> m_acSoundClip;
    SceneObject m_goSound_Loop;
    SceneObject m_goSound_OneShot;
    MasterSoundList m_sSoundList;
    bool m_bReverbFlag;

    /// <summary>Below 0 until the preference has been read.</summary>
    float m_fBGMVolumeNow = -1;

    public static float BGMVolume
    {
        get
        {
            if (g_scrInst == null)
                return Preferences.GetFloat(BGM_VOLUME_KEY, 1);
            if (g_scrInst.m_fBGMVolumeNow < 0)
                g_scrInst.m_fBGMVolumeNow = Preferences.GetFloat(BGM_VOLUME_KEY, 1);
            return g_scrInst.m_fBGMVolumeNow;
        }
        set
        {
            Preferences.SetFloat(BGM_VOLUME_KEY, value);
            if (g_scrInst != null)
                g_scrInst.m_fBGMVolumeNow = value;
        }
    }

    public static float SEVolume
    {
        get => Preferences.GetFloat(SE_VOLUME_KEY, 1);
        set => Preferences.SetFloat(SE_VOLUME_KEY, value);
    }

    internal static DB_OptionData Options => System_GlobalValue.GetUserInfo().stOptionData;

    public static Sound_Manager GetInst() => g_scrInst;

    /// <summary>Changes the music volume without storing it.</summary>
    public static void SetBGMVolumeLocal(float val)
    {
        Log.Info("SetBGMVolumeLocal " + val);
        if (g_scrInst != null)
            g_scrInst.m_fBGMVolumeNow = val;
    }

    public void UpdateVolume()
    {
        m_scrMusicMain.UpdateVolume();
        foreach (var effect in Owner.GetAllBelow<Sound_OneShot>())
            effect.UpdateVolume();
    }

    protected override void OnCreate()
    {
        g_scrInst = this;
        Initialize();
    }

    static Dictionary<int, SoundClip?> LoadClips(List<SoundData> rows, string folder) =>
        rows.ToDictionary(row => row.iID, row => LoadClip(folder + row.sFilePath));

    // Music that comes from a bundle has no built-in clip. A built-in track is read when it is played, and let go of with the other
    // built-in resources at a scene change once it no longer plays.
    static SoundClip? LoadClip(string path) => BuiltIn.Exists(path) ? BuiltIn.Load<SoundClip>(path) : null;

    void Initialize()
    {
        Options.Initialize();
        m_scrMusicMain = Owner.Add<Sound_Music>();
        m_acSoundClip = LoadClips(m_sSoundList.SE, EffectFolder);
    }
}
