/*
 * Starts the player's motions and lets the room know of them. The pick-up and bomb variants write
 * their parameters first and then go through SetAnimeTrigger, which fires the trigger, sets the
 * face and sends. SetAnime_Target and SetAnime_BombScale only store values and send nothing
 * themselves. Without an animator these motion calls do nothing.
 */
using Greenvine.Game.CharaMotion;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    public void SetAnimeTrigger(eMotionKind kind)
    {
        if (m_targetAnimator == null)
            return;

        m_targetAnimator.SetInteger("MotionStep", 0);
        // The kind's number is the index into both the trigger names and the faces, so the enum
        // and the two arrays must keep the same order.
        m_targetAnimator.SetTrigger(FaceMotionInfo.m_animatorTriggerNameArray[(int)kind]);
        if (m_existFace && m_facialAnime != null)
            m_facialAnime.SetFaceData(FaceMotionInfo.m_motionDataArray_Chara00_Face[(int)kind], false);
        RealtimeView_MultiPlay.Send_CharaAnimation();
    }

    public void SetAnimeTrigger_PickUp(int kind, int look)
    {
        if (m_targetAnimator == null)
            return;

        m_targetAnimator.SetInteger("PickUpKind", kind);
        m_targetAnimator.SetInteger("PickUpLook", look);
        SetAnimeTrigger(eMotionKind.PickUp);
    }

    public void SetAnimeTrigger_Bomb(int kind)
    {
        if (m_targetAnimator == null)
            return;

        m_targetAnimator.SetInteger("BombKind", kind);
        SetAnimeTrigger(eMotionKind.Bomb);
    }

    public void SetAnime_Target(Vector3 target)
    {
        if (m_targetAnimator == null)
            return;

        m_targetAnimator.SetFloat("TargetX", target.X);
        m_targetAnimator.SetFloat("TargetY", target.Y);
        m_targetAnimator.SetFloat("TargetZ", target.Z);
    }

    public void SetAnime_BombScale(float scale)
    {
        if (m_targetAnimator != null)
            m_targetAnimator.SetFloat("BombScale", scale);
    }

    public override void SetAnimeFlag(eFlagMotion kind, bool flag)
    {
        // The flag changes before the send that follows it.
        base.SetAnimeFlag(kind, flag);
        RealtimeView_MultiPlay.Send_CharaAnimation();
    }

    public override SceneObject? SetOverHeadEmote(bool flag, eOverHeadPos pos, EEmoticon emote, Game_UI_OverHeadIcon.eParent parent)
    {
        // The action icon is barred while an emote is up and allowed again when it is taken away.
        m_acitionIconEnable = !flag;
        return base.SetOverHeadEmote(flag, pos, emote, parent);
    }
}
