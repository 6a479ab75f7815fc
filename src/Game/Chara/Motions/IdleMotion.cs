namespace Greenvine.Game;

/// <summary>Clears away the props of earlier motions when the character comes to rest.</summary>
public class IdleMotion : StateBehaviour
{
    public override void OnStateEnter(StateAnimator animator, StateInfo state)
    {
        if (animator.GetAbove<Game_Chara_Base>() is var chara && chara != null)
            chara.DestroyMotionParts();
    }
}
