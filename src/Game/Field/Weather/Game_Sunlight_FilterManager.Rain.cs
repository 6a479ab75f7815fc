/*
 * Moves the field's weather from sun to rain, to its aftermath and back to sun, and shows the
 * rain. The manager's update stores what NextWeather returns in m_weatherNow, and that value picks
 * the state method for the following update. Rain starts while m_rainTime_Now is above zero, and a
 * forced weather overrides that time. PresentRain makes the effect and its looping sound when they
 * are first needed, then keeps density, place and volume in step with m_rainAlpha_Now.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

public partial class Game_Sunlight_FilterManager
{
    /// <summary>
    /// At 0.2 a second the rain takes five seconds to swell from nothing to full, and as long to
    /// fade away.
    /// </summary>
    const float m_rainAlphaChangePerSec = 0.2f;
    const float m_rainTime_After_Max = 8;
    const float FaintestRain = 0.01f;
    const int MostRainDrops = 1024;

    readonly List<ParticleEmitter> m_rainEmitters = [];
    SceneObject? m_rainEffect_Log;
    Sound_Loop? m_rainSound_Log;
    /// <summary>
    /// EnumMax means no force. Snow and Wind force nothing either, since the state methods test
    /// only for Sun, Rain and AfterRain.
    /// </summary>
    eWeather m_forceWeeather_Now = eWeather.EnumMax;
    eWeather m_weatherNow = eWeather.Sun;
    bool m_rainActive = true;
    float m_rainAlpha_Now;
    float m_rainTime_Now;
    float m_rainTime_After_Now;

    /// <summary>The seconds of rain that are left; the room counts them down.</summary>
    public static float RainTime
    {
        get => m_inst != null ? m_inst.m_rainTime_Now : 0;
        set
        {
            if (m_inst != null)
                m_inst.m_rainTime_Now = value;
        }
    }

    /// <summary>The weather, for callers that may run without a field.</summary>
    public static eWeather CurrentWeather => m_inst != null ? m_inst.m_weatherNow : eWeather.Sun;

    public eWeather GetWeather() => m_weatherNow;

    public bool IsRain() => m_weatherNow == eWeather.Rain;

    public bool IsAfterRain() => m_weatherNow == eWeather.AfterRain;

    public void SetForceWeatherKind(eWeather weather) => m_forceWeeather_Now = weather;

    public void RainActive(bool active)
    {
        // Kept as well as applied, because MakeRainEffect reads it when the effect is made later.
        m_rainActive = active;
        if (m_rainEffect_Log != null)
            m_rainEffect_Log.SetActive(active);
    }

    static Vector3 RainCentre()
    {
        var camera = Game_MA_CameraManager.GetInst();
        return System_MenuManager.IsMapArea() && camera != null ? camera.Owner.Position.WithY(0.02f) : Vector3.Zero;
    }

    eWeather NextWeather()
    {
        if (Game_Manager.IsFairyArea)
        {
            m_rainTime_Now = 0;
            return AfterSunshine();
        }

        return m_weatherNow switch
        {
            eWeather.Sun => AfterSunshine(),
            eWeather.Rain => KeepRaining(),
            eWeather.AfterRain => Dry(),
            _ => m_weatherNow,
        };
    }

    eWeather AfterSunshine()
    {
        if (m_forceWeeather_Now is eWeather.Sun or eWeather.Rain or eWeather.AfterRain)
            return m_forceWeeather_Now;
        if (m_rainTime_Now <= 0)
            return eWeather.Sun;

        // Sent once as a shower starts, because the next update finds Rain and goes to
        // KeepRaining. Forced rain has already returned above and is not sent.
        if (RealtimeView_MultiPlay.IsEnabled && RealtimeView_MultiPlay.IsMaster)
            RealtimeView_MultiPlay.Send_RainTime(m_rainTime_Now);
        return eWeather.Rain;
    }

    eWeather KeepRaining()
    {
        var forcedDry = m_forceWeeather_Now is eWeather.Sun or eWeather.AfterRain;
        // A forced dry weather leaves Rain at once, even while drops remain; otherwise Rain lasts
        // until PresentRain reports none left.
        if (PresentRain(falling: !forcedDry && (m_forceWeeather_Now == eWeather.Rain || m_rainTime_Now > 0)))
            return forcedDry ? eWeather.AfterRain : eWeather.Rain;

        // With sun forced, the negative wait lets Dry end on its next run; otherwise the aftermath
        // gets its full eight seconds.
        m_rainTime_After_Now = m_forceWeeather_Now == eWeather.Sun ? -0.1f : m_rainTime_After_Max;
        return eWeather.AfterRain;
    }

    eWeather Dry()
    {
        // While AfterRain is forced the wait is refilled on each update, so it cannot run out.
        m_rainTime_After_Now = m_forceWeeather_Now == eWeather.AfterRain ? m_rainTime_After_Max : m_rainTime_After_Now - GetDeltaTime();
        if (m_rainTime_After_Now >= 0)
            return eWeather.AfterRain;

        if (m_rainEffect_Log != null)
            m_rainEffect_Log.Destroy();
        return eWeather.Sun;
    }

    /// <summary>Swells or thins the rain, and tells whether any is left.</summary>
    bool PresentRain(bool falling)
    {
        m_rainAlpha_Now = Maths.MoveTowards(m_rainAlpha_Now, falling ? 1 : 0, GetDeltaTime() * m_rainAlphaChangePerSec);
        // Too faint to draw: a shower that is just starting still counts as rain, while one that
        // is thinning out is over.
        if (m_rainAlpha_Now <= FaintestRain)
            return falling;

        if (m_rainEffect_Log == null)
            MakeRainEffect();
        // Without an effect the rain still counts as present, so a later update can try to make it
        // again.
        if (m_rainEffect_Log == null)
            return true;

        if (m_rainSound_Log == null)
            m_rainSound_Log = Sound_Manager.GetInst().PlayLoopSound(eSoundID.field_029);
        if (m_rainSound_Log != null && m_rainSound_Log.Owner.Parent != m_rainEffect_Log)
            m_rainSound_Log.Owner.SetParent(m_rainEffect_Log);

        // The effect's parts arrive some frames after its root.
        m_rainEmitters.Clear();
        m_rainEffect_Log.CollectBelow(m_rainEmitters, includeInactive: true);
        // Squaring thins the drops faster than the sound: at alpha 0.5 there are 256 of the 1024
        // drops, while the volume is 0.5.
        foreach (var emitter in m_rainEmitters)
            emitter.MaxParticles = (int)(m_rainAlpha_Now * m_rainAlpha_Now * MostRainDrops);
        m_rainEffect_Log.Position = RainCentre();
        SetRainVolume(ADVManager.IsSEOK ? m_rainAlpha_Now : 0);
        return true;
    }

    void MakeRainEffect()
    {
        m_rainEffect_Log = System_EffectManager.GetInst().MakeEffect(eEffectKind.FilterRain, new Vector3(0, 0.1f, 0), 0);
        if (m_rainEffect_Log == null)
            return;

        m_rainEffect_Log.SetParent(Owner, keepWorld: true);
        Game_Manager.GetInst()!.AddDestroyObjList(m_rainEffect_Log);
        m_rainEffect_Log.SetActive(m_rainActive);
    }

    void SetRainVolume(float volume)
    {
        if (m_rainSound_Log != null)
            m_rainSound_Log.SetVolume(volume);
    }
}
