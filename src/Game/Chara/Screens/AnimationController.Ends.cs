/*
 * Decides when the current clip has ended and tells the receivers. OnUpdate adds to playTime while
 * the clip plays, and IsAnimationEnd compares playTime with its starting value once the player has
 * gone quiet. The in and out flags, raised by the methods that start those clips, let each play be
 * reported once.
 */
namespace Greenvine.Game;

public partial class AnimationController
{
    bool outAnimationed;
    SceneObject? sendObj;
    string? OnAnimEndMethod;
    bool inAnimationed;
    SceneObject? insendObj;
    string? OninAnimEndMethod;

    public void SetInEndMethod(SceneObject? obj, string? method) => (insendObj, OninAnimEndMethod) = (obj, method);

    public void SetOnEndMethod(SceneObject? obj, string? method) => (sendObj, OnAnimEndMethod) = (obj, method);

    public void ClearInEndMethod() => SetInEndMethod(null, null);

    public void ClearOutEndMethod() => SetOnEndMethod(null, null);

    /// <summary>A clip has ended only after an update has seen it playing, so one that was stopped has not.</summary>
    public bool IsAnimationEnd()
    {
        // With nothing to wait for, because no clip was chosen, the object is hidden or the player
        // lacks the clip, the answer is yes.
        if (string.IsNullOrEmpty(playingAnimName) || !Owner.IsActiveInHierarchy || anim[playingAnimName] is not { } state)
            return true;
        if (anim.IsClipPlaying(playingAnimName))
            return false;

        // MakeCurrent starts playTime at 0 forwards and at the clip's length in reverse, so a
        // different value means an update has counted. A forward clip at speed 0 does not count as
        // ended.
        return isReverse ? playTime != state.Length : state.Speed != 0 && playTime != 0;
    }

    public bool IsInAnimationEnd() => IsCurrent(inAnimationClip) && IsAnimationEnd();

    public bool IsOutAnimationEnd() => IsCurrent(outAnimationClip) && IsAnimationEnd();

    public bool IsInAnimationPlay() => IsCurrent(inAnimationClip) && anim.IsPlaying;

    public bool IsOutAnimationPlay() => IsCurrent(outAnimationClip) && anim.IsPlaying;

    /// <summary>
    /// A clip of 2 seconds with a playTime of 0.5 gives 0.25; an ended clip or one without length
    /// gives 1.
    /// </summary>
    public float GetPlayPer() => !IsAnimationEnd() && anim[playingAnimName] is { Length: > 0 } state
        ? Math.Clamp(playTime / state.Length, 0, 1)
        : 1;

    protected override void OnUpdate()
    {
        if (playingAnimName != null && anim.IsClipPlaying(playingAnimName))
            playTime += Clock.Delta;

        // Each flag is lowered before its report, so that a receiver which plays the clip again gets that play's report too.
        if (outAnimationed && IsOutAnimationEnd())
        {
            outAnimationed = false;
            Report(sendObj, OnAnimEndMethod);
        }

        if (inAnimationed && IsInAnimationEnd())
        {
            inAnimationed = false;
            Report(insendObj, OninAnimEndMethod);
        }
    }

    /// <summary>
    /// Clips are matched by name, so an in clip and an out clip need different names to be told
    /// apart.
    /// </summary>
    bool IsCurrent(Clip? clip) => clip != null && clip.Name == playingAnimName;

    static void Report(SceneObject? receiver, string? method)
    {
        if (receiver != null && !string.IsNullOrEmpty(method))
            receiver.Send(method);
    }
}
