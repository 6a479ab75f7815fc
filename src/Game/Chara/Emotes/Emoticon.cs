/*
 * Shows one balloon at a time and reports when its opening animation is over. Play switches the
 * balloons and starts the chosen one through BringIn, which lowers m_bAnimEnd until the tween
 * calls OnBroughtIn.
 */
namespace Greenvine.Game;

/// <summary>The emotion balloon over a character; its children are the seven balloons in the order of their kinds.</summary>
public partial class Emoticon : Component
{
    public enum ETweenKind { eBRINGIN = 1, eDISMISS = 2 }

    List<SceneObject> m_vgoEmoticon = [];
    EEmoticon m_eKind;
    bool m_bAnimEnd = true;

    public bool IsAnimEnd => m_bAnimEnd;
    public bool IsDisp => m_eKind != EEmoticon.eNONE;

    public void Play(int kind)
    {
        // The children are read on the first Play and kept, so they must be in place by then.
        if (m_vgoEmoticon.Count == 0)
            m_vgoEmoticon = [.. Owner.Children];
        Owner.SetActive(true);
        (m_eKind, m_bAnimEnd) = ((EEmoticon)kind, true);

        foreach (var (index, balloon) in m_vgoEmoticon.Index())
        {
            // Kind 0 is eNONE and has no balloon, hence the shift by one: kind 3, eGRAD, shows
            // child 2, and kind 0 hides them all.
            balloon.SetActive(kind == index + 1);
            if (kind == index + 1)
                BringIn(balloon);
        }
    }

    void BringIn(SceneObject balloon)
    {
        var tweens = balloon.GetBelow<UITweenReset>(includeInactive: true);
        // Without tweens m_bAnimEnd stays true, so nobody waits for a callback that would not
        // come.
        if (tweens == null)
            return;

        tweens.m_tweenGroup = (int)ETweenKind.eBRINGIN;
        tweens.ResetOnFinish();
        tweens.ResetTweenForward();
        tweens.AddOnFinish(OnBroughtIn);
        m_bAnimEnd = false;
        if (Sound_Manager.GetInst() is var sounds && sounds != null)
            sounds.PlaySound(eSoundID.field_053);
    }

    void OnBroughtIn() => m_bAnimEnd = true;
}
