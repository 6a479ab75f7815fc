/*
 * Turns the state's elapsed time into a shown or hidden tool, with both ends of the window
 * included. Updates and the exit go through ShowTool, which compares the wish with m_bTool and
 * acts on a change alone, so the tool and its glow are not made anew on each update.
 */
namespace Greenvine.Game;

/// <summary>Shows the gathering tool between two moments of its state.</summary>
public class PickUpMotion : StateBehaviour
{
    const int ItemLook = 2;

    public float startTime;
    public float endTime;

    bool m_bTool;

    public override void OnStateEnter(StateAnimator animator, StateInfo state) => m_bTool = false;

    public override void OnStateUpdate(StateAnimator animator, StateInfo state) =>
        ShowTool(animator, state.Elapsed >= startTime && state.Elapsed <= endTime);

    // A motion that is cut short would otherwise leave the tool in the hand.
    public override void OnStateExit(StateAnimator animator, StateInfo state) => ShowTool(animator, false);

    void ShowTool(StateAnimator animator, bool shown)
    {
        if (shown == m_bTool)
            return;

        m_bTool = shown;
        var chara = animator.GetAbove<Game_Chara_Base>();
        if (chara == null)
            return;

        var look = animator.GetInteger("PickUpLook");
        chara.SetPickUpTool(shown ? (ePickUpToolKind)animator.GetInteger("PickUpKind") : ePickUpToolKind.None, look);
        if (!shown || look != ItemLook)
            return;

        var layer = System_EffectManager.sc_iParticle_Layer_3DLight;
        var glow = System_EffectManager.GetInst().MakeEffect(chara.Owner, eEffectKind.Pick001, Vector3.Zero, layer)!;
        // The glow lasts as long as the window: a startTime of 0.5 and an endTime of 1.25 give
        // 0.75.
        glow.Add<FX_Timer>().SetTimer(endTime - startTime);
    }
}
