/*
 * Reads what a scenario has left in the animator's parameters when the state is entered:
 * "AdventureKind" picks the face and "AdventureLoopNum" the number of loops. Each update compares
 * the loops played with that number, and at the end the parameters go back to zero. Leaving the
 * state restores the normal face, whether or not the count was reached.
 */
using Greenvine.Game.CharaMotion;

namespace Greenvine.Game;

/// <summary>Gives a scenario gesture its face, and ends the gesture after the number of loops that was asked for.</summary>
public class ADVMotion : StateBehaviour
{
    const int UntilChanged = 10000;

    bool m_bChecked;
    float m_fLoopNum;

    public override void OnStateEnter(StateAnimator animator, StateInfo state)
    {
        (m_bChecked, m_fLoopNum) = (false, animator.GetFloat("AdventureLoopNum"));
        if (animator.GetAbove<Game_Chara_Base>() is var chara && chara != null)
            ShowFace(chara, animator.GetInteger("AdventureKind"));
    }

    public override void OnStateUpdate(StateAnimator animator, StateInfo state)
    {
        // A count of zero or less never ends the gesture from here. With a count of 2, the updates
        // return early until NormalizedTime reaches 2, which is two full passes.
        if (m_bChecked || m_fLoopNum <= 0 || state.NormalizedTime < m_fLoopNum)
            return;

        if (animator.GetAbove<Game_Chara_Base>() == null)
        {
            Log.Warning("scrCharaMA == null");
            return;
        }

        m_bChecked = true;
        animator.SetInteger("MotionStep", 0);
        animator.SetInteger("AdventureKind", 0);
        animator.SetFloat("AdventureLoopNum", 0);
    }

    public override void OnStateExit(StateAnimator animator, StateInfo state)
    {
        m_bChecked = false;
        if (animator.GetAbove<Game_Chara_Base>() is var chara && chara != null)
            chara.SetFace(eFaceKind.Normal, UntilChanged);
    }

    /// <summary>
    /// A kind that has no case keeps the face the character already has.
    /// </summary>
    static void ShowFace(Game_Chara_Base chara, int kind)
    {
        switch (kind)
        {
            case 4 or 5 or 101:
                chara.SetFace(eFaceKind.Close1, UntilChanged);
                break;
            case 7:
                chara.SetFace(eFaceKind.Smile1, UntilChanged);
                break;
            case 9:
                chara.SetFace(eExpKind_Eye.Open, eExpKind_Mouth.Open, UntilChanged);
                break;
            case 11:
                chara.SetFace(eFaceKind.Angry1, UntilChanged);
                break;
        }
    }
}
