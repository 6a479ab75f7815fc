namespace Greenvine.Game;

/// <summary>Keeps the fishing rod in the hand while its state plays.</summary>
public class FishingWaitMotion : StateBehaviour
{
    [Transient] SceneObject? m_goRod;

    public override void OnStateEnter(StateAnimator animator, StateInfo state)
    {
        ModelNodes.Remove(m_goRod);
        m_goRod = ModelNodes.Attach(Game_Chara_Base.GetPickUpToolPath(ePickUpToolKind.Fishing, 1), animator.Owner.Find(ModelNodes.Weapon));
    }

    public override void OnStateExit(StateAnimator animator, StateInfo state) => ModelNodes.Remove(m_goRod);
}
