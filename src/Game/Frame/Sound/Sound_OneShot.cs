/*
 * Plays one sound through the SoundSource on its own object and clears up once it has ended.
 * Initialize must run first, because the volume, reverb and pitch code writes to the source it
 * fetches. Each update refreshes the distance volume, then either counts down the start delay or,
 * once started, waits for the source to stop. SetPlayTiming sets the delay and rearms the start.
 */
namespace Greenvine.Game;

/// <summary>Drives one effect or voice: a start delay, volume by distance, and removal when the clip ends.</summary>
public class Sound_OneShot : System_Mover_Base
{
    const float ReverbTailSeconds = 2;
    const float SmallestFalloff = 0.01f;

    /// <summary>Lowers environment sounds while a scenario plays.</summary>
    public static float s_fEnvSeScale = 1;

    public bool m_bIgnorePause;

    protected SoundSource m_asTargetSource;
    protected bool m_bStartedFlag;

    SceneObject? m_goSpeakerObj;
    SceneObject? m_goListenerObj;
    float m_fVolumeDist_Near;
    float m_fVolumeDist_Far = 1;
    LocalLine[]? m_cLines;
    bool m_bTimeScale;
    bool m_bReverbFlag;
    float m_fWaitSec_Start;

    public bool EnvSe { get; set; }

    bool HasDistanceVolume => m_goSpeakerObj != null && m_goListenerObj != null;

    public bool HasListener => m_goListenerObj != null;

    public void SetListener(SceneObject? listener) => m_goListenerObj = listener;

    public void Initialize()
    {
        m_asTargetSource = Get<SoundSource>()!;
        m_asTargetSource.Volume = Sound_Manager.SEVolume;
    }

    public void SetPlayTiming(float fWaitSec)
    {
        m_fWaitSec_Start = fWaitSec;
        m_bStartedFlag = false;
    }

    public void SetTimeScale(bool sw) => m_bTimeScale = sw;

    public void SetReverb(bool enableFlag) => m_asTargetSource.Reverb = m_asTargetSource.Echo = m_bReverbFlag = enableFlag;

    /// <summary>Full volume up to the near distance, silence from the far one; measured to the lines if there are any.</summary>
    public void SetDistanceVolume(SceneObject? speaker, SceneObject? listener, float near, float far, LocalLine[]? lines = null)
    {
        (m_goSpeakerObj, m_goListenerObj, m_cLines) = (speaker, listener, lines);
        (m_fVolumeDist_Near, m_fVolumeDist_Far) = (near, far);
        // Silent until the next CheckVolume works out the real distance. If speaker or listener is
        // null, CheckVolume does nothing and the zero stays until SetVolume or UpdateVolume is
        // called.
        SetVolume(0);
    }

    /// <summary>
    /// The factors multiply: an SEVolume of 0.8, a volNow of 0.5 and an environment scale of 0.5
    /// give 0.2. A change to EnvSe or the scale is heard only after the next call.
    /// </summary>
    public void SetVolume(float volNow) => m_asTargetSource.Volume = Sound_Manager.SEVolume * volNow * (EnvSe ? s_fEnvSeScale : 1);

    public float GetVolumePercent()
    {
        if (!HasDistanceVolume)
            return 0;

        var beyondNear = Distance(m_goSpeakerObj!, m_goListenerObj!.Position) - m_fVolumeDist_Near;
        var falloff = m_fVolumeDist_Far - m_fVolumeDist_Near;
        // Near and far almost equal, or reversed, would divide by zero or flip the slope, so the
        // fade becomes a hard step at the near distance.
        if (falloff < SmallestFalloff)
            return beyondNear <= 0 ? 1 : 0;
        // With near 5 and far 15, a distance of 8 gives 1 - 3 / 10 = 0.7.
        return 1 - Math.Clamp(beyondNear / falloff, 0, 1);
    }

    public void CheckVolume()
    {
        if (HasDistanceVolume)
            UpdateVolume();
    }

    public void UpdateVolume()
    {
        SetVolume(HasDistanceVolume ? GetVolumePercent() : 1);
        UpdatePitch();
    }

    protected override void MoverUpdate_Normal()
    {
        // Runs before the start so that the clip's first moment already has its distance volume.
        CheckVolume();
        if (!m_bStartedFlag)
            StartWhenDue();
        else if (!m_asTargetSource.IsPlaying)
            Finish();
    }

    protected override void MoverUpdate_Pause()
    {
        if (m_bIgnorePause)
            MoverUpdate_Normal();
    }

    protected void StartWhenDue()
    {
        // A delay of 0 drops to zero or below here, so the sound starts on the first update.
        m_fWaitSec_Start -= GetDeltaTime_Real();
        if (m_fWaitSec_Start > 0)
            return;

        UpdatePitch();
        m_asTargetSource.Play();
        m_bStartedFlag = true;
    }

    void Finish()
    {
        // With reverb only this component goes; the object stays under a timer of
        // ReverbTailSeconds, so the tail can ring out.
        if (!m_bReverbFlag)
        {
            Owner.Destroy();
            return;
        }

        Owner.Add<FX_Timer>().SetTimer(ReverbTailSeconds);
        Destroy();
    }

    void UpdatePitch()
    {
        if (m_bTimeScale)
            m_asTargetSource.Pitch = System_TimeManager.GetTimeScale();
    }

    float Distance(SceneObject speaker, Vector3 listener)
    {
        if (m_cLines is not { Length: > 0 })
            return Vector3.Distance(speaker.Position, listener);

        var nearest = float.MaxValue;
        foreach (var line in m_cLines)
            nearest = Math.Min(nearest, line.Distance(speaker, listener));
        return nearest;
    }
}
