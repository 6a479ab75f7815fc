/*
 * Keeps one clip current at a time and starts it forwards, backwards or at its end. The public
 * methods choose the clip and note in animState whether the screen was last brought in or taken
 * out; PlayFromStart, PlayFromEnd and ShowEnd then stop the player, let MakeCurrent reset the
 * shared bookkeeping, and play. That bookkeeping, playingAnimName, isReverse and playTime, is what
 * the end checks read. The player itself is prepared on first use of anim.
 */
namespace Greenvine.Game;

/// <summary>Plays the bring-in, take-out and extra clips of a screen and reports their ends by method name.</summary>
public partial class AnimationController : Component
{
    public enum EAnimState { eWAIT, eIN, eOUT }

    public Clip? inAnimationClip;
    public Clip? outAnimationClip;
    public Clip?[] exAnimationClip = [];
    public float playSpeed = 1;
    public bool checkWidgets = true;
    public bool inAnimationStart;

    string? playingAnimName;
    bool isReverse;
    float playTime;
    ClipPlayer? animData;
    /// <summary>
    /// Starting as eOUT makes an unforced take-out do nothing until the screen has been brought in.
    /// </summary>
    EAnimState animState = EAnimState.eOUT;

    public string? PlayAnimationName => playingAnimName;
    public bool IsReverse => isReverse;

    public ClipPlayer anim => animData != null ? animData : animData = PreparePlayer();

    public virtual void PlayForceInAnimation() => PlayInAnimation(true);

    public virtual void PlayInAnimation() => PlayInAnimation(true);

    public virtual void PlayInAnimation(bool force)
    {
        // Unforced, a screen that is already in is left alone; forced, the clip starts over.
        if (inAnimationClip == null || (!force && animState == EAnimState.eIN))
            return;

        Owner.SetActive(true);
        PlayFromStart(inAnimationClip, force);
        (animState, inAnimationed) = (EAnimState.eIN, true);
    }

    public virtual void PlayForceOutAnimation() => PlayOutAnimation(true);

    public virtual void StopInAnimation() => StopWhenIn(EAnimState.eIN);

    public virtual void PlayOutAnimation() => PlayOutAnimation(true);

    public virtual void PlayOutAnimation(bool force)
    {
        if (outAnimationClip == null || (!force && animState == EAnimState.eOUT))
            return;

        PlayFromStart(outAnimationClip, force);
        (animState, outAnimationed) = (EAnimState.eOUT, true);
    }

    public virtual void StopOutAnimation() => StopWhenIn(EAnimState.eOUT);

    public virtual void StopAnimation()
    {
        // At most one of the two acts: when the first one matches, it leaves eWAIT, which the
        // second does not match.
        StopInAnimation();
        StopOutAnimation();
    }

    /// <summary>
    /// Reverse plays leave animState and the report flags as they were, so they ask for no end
    /// report of their own.
    /// </summary>
    public void ReversePlayInAnimation() => PlayFromEnd(inAnimationClip);

    public void ReversePlayOutAnimation() => PlayFromEnd(outAnimationClip);

    /// <summary>
    /// The number must lie within exAnimationClip, and an empty slot does nothing. animState is not
    /// changed, so after an extra clip an unforced PlayInAnimation is still ignored if the screen
    /// was in.
    /// </summary>
    public void PlayExAnimation(int num, bool force = true)
    {
        if (exAnimationClip[num] is var clip && clip == null)
            return;

        Owner.SetActive(true);
        PlayFromStart(clip, force);
    }

    public void ReversePlayExAnimation(int num, bool force = true)
    {
        if (exAnimationClip[num] == null)
            return;

        Owner.SetActive(true);
        anim.Enabled |= force;
        PlayFromEnd(exAnimationClip[num]);
    }

    /// <summary>
    /// Goes straight to the brought-in look, but raises the flag so that the end is still reported.
    /// Without a clip the object is shown and the state changes all the same, where PlayInAnimation
    /// would do nothing.
    /// </summary>
    public void SetInAnimEnd()
    {
        ShowEnd(inAnimationClip);
        (animState, inAnimationed) = (EAnimState.eIN, true);
    }

    public void SetOutAnimEnd()
    {
        ShowEnd(outAnimationClip);
        (animState, outAnimationed) = (EAnimState.eOUT, true);
    }

    public void AnimationEnd()
    {
        // eWAIT takes the out clip, just as eOUT does.
        var clip = animState == EAnimState.eIN ? inAnimationClip : outAnimationClip;
        if (clip != null && !IsInAnimationEnd())
            anim.Add(clip).NormalizedTime = 1;
    }

    /// <summary>
    /// Changes the current clip's state and not playSpeed, so the next play starts at playSpeed
    /// again.
    /// </summary>
    public void SetAnimationSpeed(float speed)
    {
        if (anim[playingAnimName] is { } state)
            state.Speed = speed;
    }

    public void PauseAnimation() => SetAnimationSpeed(0);

    public void ResumeAnimation() => SetAnimationSpeed(playSpeed);

    protected override void OnFirstFrame()
    {
        if (inAnimationStart)
            PlayInAnimation();
    }

    ClipPlayer PreparePlayer()
    {
        var player = Owner.GetOrAdd<ClipPlayer>();
        player.PlayOnEnable = false;
        // Empty slots are skipped. Adding the clips here lets them be looked up by name before
        // their first play.
        foreach (var clip in (Clip?[])[inAnimationClip, outAnimationClip, .. exAnimationClip])
            if (clip != null)
                player.Add(clip);
        return player;
    }

    /// <summary>
    /// Must run before anim.Play(), which is given no name and relies on DefaultClip. For a clip of
    /// 1.5 seconds playTime starts at 0 forwards and at 1.5 in reverse.
    /// </summary>
    ClipState MakeCurrent(Clip clip, bool reverse)
    {
        (isReverse, playTime, playingAnimName) = (reverse, reverse ? clip.Length : 0, clip.Name);
        anim.DefaultClip = clip;
        return anim.Add(clip);
    }

    void PlayFromStart(Clip clip, bool force)
    {
        // Force can switch a disabled player on; without force its setting is kept.
        anim.Enabled |= force;
        anim.Stop();
        MakeCurrent(clip, reverse: false).Speed = playSpeed;
        anim.Play();
    }

    void PlayFromEnd(Clip? clip)
    {
        if (clip == null)
            return;

        anim.Stop();
        // A backward run needs both values: a clip of 1.5 seconds with a playSpeed of 1 starts at
        // 1.5 and runs at -1.
        var state = MakeCurrent(clip, reverse: true);
        (state.Time, state.Speed) = (clip.Length, -playSpeed);
        anim.Play();
    }

    void ShowEnd(Clip? clip)
    {
        Owner.SetActive(true);
        if (clip == null)
            return;

        anim.Stop();
        var state = MakeCurrent(clip, reverse: false);
        // After a reversed play the clip would otherwise run backwards from the end that it is meant to show.
        (state.NormalizedTime, state.Speed) = (1, playSpeed);
        anim.Play();
    }

    void StopWhenIn(EAnimState state)
    {
        // The test is on animState and not on the clip, so stopping also halts an extra clip that
        // was started in that state.
        if (animState != state)
            return;

        // Back at its starting value, playTime keeps a stopped forward clip from passing for an
        // ended one.
        playTime = 0;
        anim.Stop();
        animState = EAnimState.eWAIT;
    }
}
