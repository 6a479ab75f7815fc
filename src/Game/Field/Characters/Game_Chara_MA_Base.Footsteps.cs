/*
 * Shows a puff or splash and plays a step sound while the character runs. SetDrawObjects is called
 * in each movement step, but a countdown spaces the footsteps at least 0.2 seconds apart. Each
 * time it samples the navigation mesh, which selects the sound and effect, then uses one of two
 * effect objects in turn. Those objects are made on first use and hang beside the character, so
 * they have to be destroyed separately.
 */
namespace Greenvine.Game;

public partial class Game_Chara_MA_Base
{
    public enum eFootEffPos { Main, Sub, EnumMax }

    const float GroundReach = 0.5f;

    public static readonly float m_soundDistNear = 3;
    public static readonly float m_soundFistFar = 12;
    static readonly Vector3 FootEffectOffset = new(0, 0.4f, -0.2f);

    readonly float m_waitSec_DashEffect_Max = 0.2f;
    float m_waitSec_DashEffect_Now;
    /// <summary>
    /// Set for navMesh false, and wins over the mesh's kind unless it is Default.
    /// </summary>
    eFootSoundKind m_footSE;
    eFootSoundKind m_footSE_Navmesh;
    eEffectKind m_footEffKind = eEffectKind.Chara_Dash_Smoke;
    eFootEffPos m_footEffPos;
    [Transient] SceneObject? m_footEffObj;
    [Transient] SceneObject? m_footEffObjSub;
    [Transient] ParticleEmitter? m_footEffect;
    [Transient] ParticleEmitter? m_footEffectSub;

    public eFootSoundKind NowFootSE => m_footSE != eFootSoundKind.Default ? m_footSE : m_footSE_Navmesh;

    public eEffectKind NowFootEffect => m_footEffKind;

    /// <summary>
    /// Without a player the character is its own listener, so the distance between the two is zero.
    /// </summary>
    public SceneObject GetSoundListener() => Game_Chara_MA_Player.GetInst() is var player && player != null ? player.Owner : Owner;

    public void SetFootSoundKind(eFootSoundKind kind, bool navMesh)
    {
        if (navMesh)
            m_footSE_Navmesh = kind;
        else
            m_footSE = kind;
    }

    public void SetFootEffectKind(eEffectKind kind, bool navMesh)
    {
        // The existing objects were made for the old kind; once they are gone, the next footsteps
        // make new ones.
        if (kind != m_footEffKind)
            DestroyFootEffects();
        m_footEffKind = kind;
    }

    /// <summary>Only ever hides: the next footstep shows its effect again.</summary>
    public void SetActiveFootEffect(bool active)
    {
        m_footEffObj.SetActiveIfAny(false);
        m_footEffObjSub.SetActiveIfAny(false);
    }

    protected void SetDrawObjects()
    {
        // Without an effect manager the method ends here, so there is no step sound either.
        if (System_EffectManager.GetInst() == null)
            return;

        // The step that brings the countdown to zero still returns, so the next footstep comes one
        // movement step later at the earliest.
        if (m_waitSec_DashEffect_Now > 0)
        {
            m_waitSec_DashEffect_Now -= GetDeltaTime();
            return;
        }

        SampleGround();
        if (m_addPosZ_Now < m_boader_WalkToRun)
        {
            SetActiveFootEffect(false);
            return;
        }

        // Alternating leaves the previous puff playing while the other object is moved and
        // restarted.
        m_footEffPos = m_footEffPos == eFootEffPos.Main ? eFootEffPos.Sub : eFootEffPos.Main;
        if (m_footEffPos == eFootEffPos.Main)
            PlayFootEffect(ref m_footEffObj, ref m_footEffect);
        else
            PlayFootEffect(ref m_footEffObjSub, ref m_footEffectSub);
        PlayFootSound();
        m_waitSec_DashEffect_Now = m_waitSec_DashEffect_Max;
    }

    void SampleGround()
    {
        // With no mesh within half a unit, the kinds found last stay in force.
        if (!Navigation.FindNearest(Owner.Position, out var ground, GroundReach))
            return;

        // The mask has one bit per area, so area index n appears as 1 << n; equality means water
        // and nothing else.
        var isWater = ground.AreaMask == 1 << (int)ENavMeshArea.Water;
        SetFootSoundKind(isWater ? eFootSoundKind.Water : eFootSoundKind.Default, true);
        SetFootEffectKind(isWater ? eEffectKind.Chara_Dash_Water : eEffectKind.Chara_Dash_Smoke, true);
    }

    void PlayFootEffect(ref SceneObject? effect, ref ParticleEmitter? emitter)
    {
        var place = Owner.Position + FootEffectOffset;
        if (effect == null)
        {
            effect = System_EffectManager.GetInst().MakeEffect(m_footEffKind, place, System_EffectManager.sc_iParticle_Layer_Normal);
            // The slot stays empty after a failure, so its next turn tries to make the effect
            // again.
            if (effect == null)
                return;

            // Under the character's parent the puff stays where the foot fell, instead of moving
            // along with the character.
            effect.SetParent(Owner.Parent, keepWorld: true);
            emitter = effect.GetBelow<ParticleEmitter>();
        }

        effect.SetActive(true);
        effect.Position = place;
        if (emitter != null)
            emitter.Play();
    }

    void PlayFootSound()
    {
        var sound = Sound_Manager.GetInst().PlaySound(Game_MA_FootSound.m_soundExchangeArray[(int)NowFootSE]);
        if (sound != null)
            sound.SetDistanceVolume(Owner, GetSoundListener(), m_soundDistNear, m_soundFistFar);
    }

    void DestroyFootEffects()
    {
        ModelNodes.Remove(m_footEffObj);
        ModelNodes.Remove(m_footEffObjSub);
    }
}
