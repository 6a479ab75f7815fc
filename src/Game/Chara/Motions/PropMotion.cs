/*
 * Leaves the choice of props to the derived class and does the clearing itself, on entry and on
 * exit. The character found on entry is kept for the exit and then let go.
 */
namespace Greenvine.Game;

/// <summary>Shows one set of props, in place of any others, while its state plays.</summary>
public abstract class PropMotion : StateBehaviour
{
    [Transient] Game_Chara_Base? m_charaBase;

    public override void OnStateEnter(StateAnimator animator, StateInfo state)
    {
        m_charaBase = animator.GetAbove<Game_Chara_Base>();
        if (m_charaBase == null)
            return;

        // Clearing must come first, since afterwards it would take away the new props too.
        m_charaBase.DestroyMotionParts();
        ShowProps(m_charaBase);
    }

    public override void OnStateExit(StateAnimator animator, StateInfo state)
    {
        // Entry may have found no character, so the exit looks once more.
        if (m_charaBase == null)
            m_charaBase = animator.GetAbove<Game_Chara_Base>();
        if (m_charaBase != null)
            m_charaBase.DestroyMotionParts();
        m_charaBase = null;
    }

    protected abstract void ShowProps(Game_Chara_Base chara);
}
