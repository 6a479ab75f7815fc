/*
 * Hangs a copy of the oar prefab on the right-hand node once m_fMakeTime has passed, and removes
 * it when the state is left. Entry lowers m_bMade, which limits the making to one attempt per
 * entry.
 */
namespace Greenvine.Game;

/// <summary>Keeps an oar in the right hand while its state plays.</summary>
public class RowMotion : StateBehaviour
{
    public const string OarPath = "Game/Item/Oar/oar";

    public float m_fMakeTime = 0.2f;
    public SceneObject? m_goOarPrefab;

    [Transient] SceneObject? m_goMakeObj;
    bool m_bMade;

    public override void OnStateEnter(StateAnimator animator, StateInfo state) => m_bMade = false;

    public override void OnStateUpdate(StateAnimator animator, StateInfo state)
    {
        if (m_bMade || state.Elapsed <= m_fMakeTime)
            return;

        m_goMakeObj = ModelNodes.Attach(m_goOarPrefab, ModelNodes.Containing(animator.Owner, ModelNodes.RightHand));
        // Raised even when Attach gave null for want of a prefab or hand node, so the search is
        // not repeated.
        m_bMade = true;
    }

    public override void OnStateExit(StateAnimator animator, StateInfo state) => ModelNodes.Remove(m_goMakeObj);
}
