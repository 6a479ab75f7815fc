/*
 * Steps through a small state machine once per update: it waits for a request, plays the clip
 * while fading it in, and fades it out when asked. PlayStart and SetFadeout only leave a request
 * for a later update, whereas Stop silences the source at once. A waiting clip in m_acReq_LoopPart
 * is the request itself, and null means there is none. Each volume change goes through
 * SetVolume_Percent, which keeps the fade's share so that UpdateVolume can reapply it when the
 * settings change.
 */
namespace Greenvine.Game;

/// <summary>The one music player: it takes one request at a time and fades tracks in and out.</summary>
public class Sound_Music : Component
{
    public enum eMusicStep { Initialize, RequestWait, LoopPart, FadeOut }

    const float sc_fWaitSec_FadeOut = 0.2f;
    /// <summary>
    /// Against a full length of 1, this brings a track to full volume in half a second.
    /// </summary>
    const float FadeInSpeed = 2;

    SoundClip? m_acReq_LoopPart;
    bool m_bReq_LoopFlag;
    float m_fFadeSec_Now;
    float m_fFadeSec_Max;
    bool m_bFadeReqFlag;
    float m_fSample;
    float m_fVolume_Percent;
    eMusicStep m_eMainStep;
    SoundSource m_asAudio;

    /// <summary>
    /// One request fits: a newer one replaces a clip that has not been taken yet, with a warning.
    /// </summary>
    public void PlayStart(SoundClip? clip, bool bLoop, float sample)
    {
        if (!IsOK_MusicReq())
            Log.Warning("BGM 二重登録？");
        (m_acReq_LoopPart, m_bReq_LoopFlag, m_fSample) = (clip, bLoop, sample);
    }

    public void SetFadeout()
    {
        m_bFadeReqFlag = true;
        // Equal values mean a share of 1, so the fade starts at full volume and lasts 0.2 seconds.
        m_fFadeSec_Max = m_fFadeSec_Now = sc_fWaitSec_FadeOut;
    }

    /// <summary>
    /// Leaves the step as it is; a new clip is still taken up, because LoopPart looks for requests
    /// too.
    /// </summary>
    public void Stop()
    {
        m_asAudio.Stop();
        SetVolume_Percent(0);
    }

    public void UpdateVolume()
    {
        var baseVolume = Sound_Manager.Options.GetSound_Volume(DB_OptionData.eSoundKind.Music);
        // A fade share of 0.5, an option of 0.8 and a BGMVolume of 0.5 give 0.2.
        m_asAudio.Volume = Math.Clamp(m_fVolume_Percent * baseVolume, 0, 1) * Sound_Manager.BGMVolume;
    }

    public bool IsOK_MusicReq() => m_acReq_LoopPart == null;

    public bool IsPlayEnd() => !m_asAudio.IsPlaying;

    public float GetTime() => m_asAudio.Time;

    public void SetVolume_Percent(float fPercent)
    {
        m_fVolume_Percent = fPercent;
        UpdateVolume();
    }

    protected override void OnCreate() => m_asAudio = Get<SoundSource>()!;

    protected override void OnUpdate() => m_eMainStep = m_eMainStep switch
    {
        eMusicStep.Initialize => Initialize(),
        eMusicStep.RequestWait => IsOK_MusicReq() ? eMusicStep.RequestWait : LoopMusic(),
        eMusicStep.LoopPart => RepairLeakRequest(FadeIn()),
        _ => FadeOut(),
    };

    eMusicStep Initialize()
    {
        Stop();
        m_acReq_LoopPart = null;
        return eMusicStep.RequestWait;
    }

    eMusicStep LoopMusic()
    {
        m_asAudio.Stop();
        m_asAudio.Clip = m_acReq_LoopPart;
        m_asAudio.Loop = m_bReq_LoopFlag;
        m_asAudio.Time = m_fSample;
        m_asAudio.Play();
        // Marks the request as taken; otherwise LoopPart would see it and start the clip again.
        m_acReq_LoopPart = null;
        // A fade-out asked for the old track must not carry over to the new one.
        m_bReq_LoopFlag = m_bFadeReqFlag = false;
        m_fFadeSec_Max = 1;
        m_fFadeSec_Now = 0;
        return eMusicStep.LoopPart;
    }

    eMusicStep FadeIn()
    {
        Fade(FadeInSpeed * Clock.Delta);
        return m_bFadeReqFlag ? eMusicStep.FadeOut : eMusicStep.LoopPart;
    }

    /// <summary>
    /// Requests are not looked at here, so a new clip waits until the fade has ended.
    /// </summary>
    eMusicStep FadeOut()
    {
        Fade(-Clock.Delta);
        if (m_fFadeSec_Now > 0)
            return eMusicStep.FadeOut;

        Stop();
        return eMusicStep.RequestWait;
    }

    // A clip that is ready replaces the old track without a fade-out.
    eMusicStep RepairLeakRequest(eMusicStep step) => IsOK_MusicReq() ? step : eMusicStep.RequestWait;

    void Fade(float change)
    {
        // The clamp keeps the share between 0 and 1. In a fade-in, 0.1 seconds add 0.2 of 1, a
        // share of 0.2; in a fade-out they take 0.1 of 0.2, leaving 0.5. The maximum must be above
        // 0, as it divides.
        m_fFadeSec_Now = Math.Clamp(m_fFadeSec_Now + change, 0, m_fFadeSec_Max);
        SetVolume_Percent(m_fFadeSec_Now / m_fFadeSec_Max);
    }
}
