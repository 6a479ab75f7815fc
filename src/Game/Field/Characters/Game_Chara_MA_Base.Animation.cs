/*
 * Feeds the character's speed, motion steps, flags and adventure motions to its animator. The
 * setters go through LoadedAnimator, so a call made before the model is loaded is logged and
 * dropped, not kept for later. SetAnimator runs at the end of each movement step and silently
 * skips an animator that is not active.
 */
namespace Greenvine.Game;

public partial class Game_Chara_MA_Base
{
    const string NotInitialised = "まだ初期化が済んでいないので処理しない";

    /// <summary>The animator, as long as it is running.</summary>
    protected StateAnimator? ActiveAnimator =>
        m_targetAnimator != null && m_targetAnimator.Owner.IsActiveInHierarchy ? m_targetAnimator : null;

    public void SetSpeedZ(float addPosZ)
    {
        if (LoadedAnimator(NotInitialised) is var animator && animator != null)
            animator.SetFloat("SpeedZ", addPosZ);
    }

    public void SetAnimeMotionStep(int stepId)
    {
        if (LoadedAnimator("モデル未読み込みのためキャンセル") is var animator && animator != null)
            animator.SetInteger("MotionStep", stepId);
    }

    /// <summary>
    /// A kind of 0 fires no trigger but still writes AdventureKind, after which IsAdventureAnim
    /// answers false.
    /// </summary>
    public void SetAnimeTrigger_Adventure(int kind, float loopNum)
    {
        var animator = LoadedAnimator(NotInitialised);
        if (animator == null)
            return;

        animator.SetInteger("MotionStep", 0);
        if (kind > 0)
            animator.SetTrigger("Adventure");
        animator.SetInteger("AdventureKind", kind);
        animator.SetFloat("AdventureLoopNum", loopNum);
    }

    public virtual bool IsAdventureAnim() => m_targetAnimator != null && m_targetAnimator.GetInteger("AdventureKind") > 0;

    /// <summary>
    /// The kind is used as an index, so the name array must follow the order of eFlagMotion. The
    /// motion step returns to 0 before the flag changes.
    /// </summary>
    public virtual void SetAnimeFlag(eFlagMotion kind, bool flag)
    {
        var animator = LoadedAnimator(NotInitialised);
        if (animator == null)
            return;

        SetAnimeMotionStep(0);
        animator.SetBool(CharaMotion.Motion.m_animatorFlagNameArray[(int)kind], flag);
    }

    public void Rebind()
    {
        if (m_targetAnimator != null)
            m_targetAnimator.Rebind();
    }

    protected override void InitAnim() => Rebind();

    protected virtual void SetAnimator()
    {
        var animator = ActiveAnimator;
        if (animator == null)
            return;

        animator.SetFloat("SpeedZ", m_addPosZ_Now);
        animator.SetFloat("WalkSpeed", m_animationSpeed_Now);
    }

    /// <summary>
    /// Null has two causes: a model not yet loaded, which is logged, and a loaded one without an
    /// animator, which is not. Callers therefore still test the result.
    /// </summary>
    StateAnimator? LoadedAnimator(string warning)
    {
        if (!m_isLoaded)
            Log.Warning(warning);
        return m_isLoaded ? m_targetAnimator : null;
    }
}
