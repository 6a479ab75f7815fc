/*
 * Runs a mark through a cycle of fading in, staying, fading out and hiding. SetNotify only stores
 * the wish and the place; OnUpdate reads them, moves the step on and plays the tween that OnCreate
 * bound to Owner.
 */
namespace Greenvine.Game;

/// <summary>A mark that fades in over a place of the world while it is wanted, and out again when it is not.</summary>
public abstract class DestinationMark : Component
{
    public enum eMainStep { FadeI_Init, FadeI_Wait, FadeO_Init, FadeO_Wait }

    public Vector3 m_drawOffset;
    public Sprite? m_itemMarkSprite;

    [Transient] protected Widget_Wrapper_Tween m_widgetTween_Main;
    [Transient] protected Vector3 m_targetPos;
    [Transient] protected eMainStep m_eMainStep;
    [Transient] protected bool m_notifyFlag;

    public eMainStep Step => m_eMainStep;

    public void SetNotify(bool flag, Vector3 vecPos) => (m_notifyFlag, m_targetPos) = (flag, vecPos);

    protected override void OnCreate()
    {
        m_widgetTween_Main = new Widget_Wrapper_Tween();
        m_widgetTween_Main.SetScript(Owner, includeChilds: true, groupID: 0);
    }

    protected override void OnUpdate()
    {
        if (Game_Chara_MA_Player.GetInst() == null)
            return;

        // At most one step passes in a frame. The wish is read only in the two Init steps, where
        // the mark rests hidden or shown, so one withdrawn during the fade in waits until that
        // fade has finished.
        m_eMainStep = m_eMainStep switch
        {
            eMainStep.FadeI_Init when m_notifyFlag => Play(true, eMainStep.FadeI_Wait),
            eMainStep.FadeI_Wait when m_widgetTween_Main.IsTweenFinished() => eMainStep.FadeO_Init,
            eMainStep.FadeO_Init when !m_notifyFlag => Play(false, eMainStep.FadeO_Wait),
            eMainStep.FadeO_Wait when m_widgetTween_Main.IsTweenFinished() => eMainStep.FadeI_Init,
            var step => step,
        };
        // Tested after the step has moved on, so the mark is already in place in the frame its
        // fade begins.
        if (m_eMainStep != eMainStep.FadeI_Init)
            HudProjection.Place(Owner, m_targetPos, m_drawOffset);
    }

    eMainStep Play(bool forward, eMainStep next)
    {
        m_widgetTween_Main.PlayTween(forward);
        return next;
    }
}
