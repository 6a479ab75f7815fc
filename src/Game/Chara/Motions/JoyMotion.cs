/*
 * Makes one sparkle and one sound per entry into the state, once m_fEffectTime has passed.
 * Entering re-arms m_bEffect, the update spends it, and leaving removes the effect object.
 */
namespace Greenvine.Game;

/// <summary>Lets the raised right hand sparkle over a rare find.</summary>
public class JoyMotion : StateBehaviour
{
    public float m_fEffectTime = 2f / 3;

    bool m_bEffect;
    [Transient] SceneObject? m_goEffect;

    public override void OnStateEnter(StateAnimator animator, StateInfo state) => m_bEffect = false;

    public override void OnStateUpdate(StateAnimator animator, StateInfo state)
    {
        if (m_bEffect || state.Elapsed < m_fEffectTime)
            return;

        // Set before the hand is looked up, so a model without such a node is searched once per
        // entry and not on each update.
        m_bEffect = true;
        var hand = ModelNodes.Containing(animator.Owner, "B_R_Hand");
        if (hand == null)
            return;

        var layer = System_EffectManager.sc_iParticle_Layer_3DLight;
        m_goEffect = System_EffectManager.GetInst().MakeEffect(hand, eEffectKind.GetRareItem, Vector3.Zero, layer);
        Sound_Manager.GetInst().PlaySound(eSoundID.menu_032);
    }

    public override void OnStateExit(StateAnimator animator, StateInfo state) => ModelNodes.Remove(m_goEffect);
}
