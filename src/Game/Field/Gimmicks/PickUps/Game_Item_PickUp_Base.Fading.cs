/*
 * Fades the spot's renderers as it opens and closes. RememberColors must fill the list first,
 * since SetAlpha and SetFXEnable work through it and change nothing while it is empty.
 * FollowOpening sets the direction and raises m_fadeFlag; Fade then moves m_waitSec_Now between 0
 * and m_waitSec_Max and turns it into an alpha. The light, marker and pickable effect do not fade
 * but switch at once.
 */
namespace Greenvine.Game;

public partial class Game_Item_PickUp_Base
{
    readonly List<AnimalColorDataLog> m_changeMaterialList = [];
    readonly float m_waitSec_Max = 1;
    float m_waitSec_Now = 1;
    bool m_fadeFlag;
    bool m_isFadeIn;
    SceneObject? m_sparkle;
    FX_GameTime_ParticleRate? m_particleRateManager;

    public void SetFXEnable(bool enable)
    {
        foreach (var log in m_changeMaterialList)
        {
            if (log.m_renderer != null && log.m_renderer.Get<FX_GameTime_Color>() is var byTime && byTime != null)
                byTime.Enabled = enable;
        }
    }

    void RememberColors()
    {
        foreach (var renderer in GetAllBelow<Renderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial != null && renderer.SharedMaterial.Has("_Color"))
                m_changeMaterialList.Add(new AnimalColorDataLog { m_renderer = renderer, m_colorLog = renderer.SharedMaterial.Color });
        }
    }

    void FollowOpening(bool open)
    {
        if (m_particleRateManager != null)
            m_particleRateManager.SetEmissionRateAll(open ? m_particleRateManager.GetEmissionRate_Original() : 0);

        // Without a marker, fade time above 0 stands for open. Once a marker has been switched,
        // both sides agree and the block is skipped until the state changes.
        if (open != (m_raderMarker != null ? m_raderMarker.IsActive : m_waitSec_Now > 0))
        {
            m_lightObj.SetActiveIfAny(open);
            m_goPickableEffect.SetActiveIfAny(open);
            m_raderMarker.SetActiveIfAny(open);
            m_fadeFlag = true;
        }
        m_isFadeIn = open;
    }

    void Fade()
    {
        m_waitSec_Now = Maths.Clamp(m_waitSec_Now + (m_isFadeIn ? GetDeltaTime() : -GetDeltaTime()), 0, m_waitSec_Max);
        // At 0 or the maximum the flag drops, yet SetAlpha still runs this once, so the last alpha
        // is exactly 0 or 1.
        m_fadeFlag = m_waitSec_Now > 0 && m_waitSec_Now < m_waitSec_Max;
        SetAlpha(m_waitSec_Now / m_waitSec_Max);
    }

    void SetAlpha(float alpha)
    {
        foreach (var log in m_changeMaterialList)
        {
            if (log.m_renderer == null)
                continue;

            log.m_renderer.Enabled = alpha > 0;
            // Starts from the remembered alpha each time, so that steps do not multiply up: 0.8 at
            // half fade gives 0.4.
            log.m_renderer.Material.Color = log.m_colorLog.WithAlpha(log.m_colorLog.A * alpha);
        }
    }

    void MakeSparkle()
    {
        if (m_sparkle == null)
            m_sparkle = AttachEffect(eEffectKind.Field005);
        if (m_sparkle != null)
            System_MenuManager.GetInst().Run(TimeSparkle(m_sparkle));
    }

    Steps TimeSparkle(SceneObject sparkle)
    {
        // Waits until the effect has a child, and gives up if the effect is destroyed first.
        while (sparkle != null && sparkle.ChildCount == 0)
            yield return Wait.Frame;
        if (sparkle == null)
            yield break;

        m_particleRateManager = sparkle.GetOrAdd<FX_GameTime_ParticleRate>();
        m_particleRateManager.Initialize(true);
        m_particleRateManager.SetEmissionRateAll(0);
        if (!HasTimeCondition)
            yield break;

        // HasTimeCondition has ruled out null here. An array of true, false gives index 0 the
        // original rate and index 1 a rate of 0.
        foreach (var (time, open) in m_activeTimeArray!.Index())
            m_particleRateManager.SetEmissionRate(time, open ? m_particleRateManager.GetEmissionRate_Original() : 0);
    }
}
