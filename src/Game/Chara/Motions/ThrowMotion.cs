/*
 * Steps through m_step from Making to Holding to Thrown, driven by the state's elapsed time. Make
 * hangs a copy of the prefab on the right hand, and Throw hands it its target or start point by
 * the kind of bomb it carries. m_throwObject is kept after the throw, so the next entry or a
 * disable removes that object as well.
 */
namespace Greenvine.Game;

/// <summary>Puts a bomb in the right hand at one moment of its state, and throws it at another.</summary>
public class ThrowMotion : StateBehaviour
{
    const int Making = 0, Holding = 1, Thrown = 2;

    public float createTime;
    public float throwTime;
    public SceneObject? makePrefab;

    int m_step;
    [Transient] SceneObject? m_throwObject;

    public override void OnStateEnter(StateAnimator animator, StateInfo state)
    {
        m_step = Making;
        ModelNodes.Remove(m_throwObject);
    }

    public override void OnStateUpdate(StateAnimator animator, StateInfo state)
    {
        // One update takes at most one step, so the bomb is thrown no earlier than the update
        // after it was made.
        if (m_step == Making && state.Elapsed >= createTime)
            Make(animator);
        else if (m_step == Holding && state.Elapsed >= throwTime && m_throwObject != null)
            Throw(animator, m_throwObject);
    }

    public override void OnDisable() => ModelNodes.Remove(m_throwObject);

    void Make(StateAnimator animator)
    {
        m_throwObject = ModelNodes.Attach(makePrefab, ModelNodes.Containing(animator.Owner, ModelNodes.RightHand));
        // The step stays at Making, so the next update tries again.
        if (m_throwObject == null)
            return;

        // Attach puts the copy at the node's origin, so the offset has to follow it.
        m_throwObject.LocalPosition = new Vector3(0, 0, -0.18f);
        m_throwObject.LocalRotation = Quaternion.Identity;
        m_throwObject.LocalScale = new Vector3(animator.GetFloat("BombScale"));
        m_step = Holding;
    }

    void Throw(StateAnimator animator, SceneObject thrown)
    {
        m_step = Thrown;
        var target = new Vector3(animator.GetFloat("TargetX"), animator.GetFloat("TargetY"), animator.GetFloat("TargetZ"));
        switch (thrown.Get<Game_Gimmick_BombBase>())
        {
            case Game_Gimmick_FreezeBomb freeze:
                freeze.SetFire(target, animator.GetFloat("BombScale"));
                break;
            case Game_Gimmick_WindBomb wind:
                wind.SetFire(target, animator.GetFloat("BombScale"));
                break;
            case Game_Gimmick_ThrowBomb bomb:
                // This kind gets a point 0.1 ahead of the bomb along the owner's local rotation,
                // not the target: with no rotation, a bomb at (1, 2, 3) gets (1, 2, 3.1).
                bomb.SetFire(thrown.Position + Vector3.Transform(new Vector3(0, 0, 0.1f), animator.Owner.LocalRotation));
                break;
        }
    }
}
