namespace Greenvine.Game;

/// <summary>Plays the tweens of one group together and reports when the last of them has finished.</summary>
public class UITweenReset : Component
{
    /// <summary>The object whose tweens form the group; this object when there is none.</summary>
    public SceneObject? m_root;

    public int m_tweenGroup;
    public bool m_inChildren;

    /// <summary>Plays the group forward whenever this component becomes enabled.</summary>
    public bool m_onActive;

    /// <summary>Run after every completed play, in either direction, until they are replaced.</summary>
    public HandlerList m_onFinished = new();

    [Transient] public Tween[] m_tween = [];

    [Transient] int m_tweenCount;
    [Transient] float m_fWaitTime;
    [Transient] float m_fPassedTime;

    public bool IsAnimEnd => m_tweenCount < 1;

    public bool IsForward { get; private set; }

    // A jump to the start or the end before the group has first played finds its tweens, as a play does: a group that has never played
    // would else stay in the state it was made in, as a window made open that is to start closed.
    IEnumerable<Tween> Tweens
    {
        get
        {
            if (m_tween.Length == 0)
                FindTweener();
            return m_tween.Where(tween => tween != null && tween.Group == m_tweenGroup);
        }
    }

    public void ResetTweenForward() => ResetTween(true, true);

    public void ResetTweenReverse() => ResetTween(false, true);

    public void TweenForward() => ResetTween(true, false);

    public void TweenReverse() => ResetTween(false, false);

    /// <summary>Plays the group, from the start of the direction when <paramref name="reset"/> and else from where it stands.</summary>
    public void ResetTween(bool forward, bool reset)
    {
        Owner.SetActive(true);
        FindTweener();
        m_fWaitTime = m_fPassedTime = 0;
        m_tweenCount = m_tween.Length;
        foreach (var tween in m_tween)
        {
            tween.Finished.Add(OnFinish);
            if (reset)
                tween.Restart(forward);
            else
                tween.Play(forward);
            m_fWaitTime = Math.Max(m_fWaitTime, tween.Delay + tween.Duration);
        }
        IsForward = forward;
    }

    public void FindTweener()
    {
        var root = m_root != null ? m_root : Owner;
        var tweens = m_inChildren ? root.GetAllBelow<Tween>() : root.GetAll<Tween>();
        m_tween = [.. tweens.Where(tween => tween.Group == m_tweenGroup)];
    }

    public void SetStart(bool callOnFinish) => JumpEach(tween => tween.Sample(0), callOnFinish);

    public void SetFinish(bool callOnFinish) => JumpEach(tween => tween.StopAt(1), callOnFinish);

    /// <summary>Leaves the group stopped at its start.</summary>
    public void Reset()
    {
        m_tweenCount = 0;
        foreach (var tween in Tweens)
        {
            tween.IsForward = true;
            tween.StopAt(0);
        }
    }

    /// <summary>Stops listening to the tweens, so that the play under way never reports its end.</summary>
    public void Clear()
    {
        foreach (var tween in m_tween)
            tween.Finished.Remove(OnFinish);
    }

    public void SetOnFinish(Action callback) => SetOnFinish(Handler.Of(callback));

    public void SetOnFinish(Handler callback) => m_onFinished.Set(callback);

    public void AddOnFinish(Action callback) => AddOnFinish(Handler.Of(callback));

    public void AddOnFinish(Handler callback) => m_onFinished.Add(callback);

    public void RemoveOnFinish(Action callback) => RemoveOnFinish(Handler.Of(callback));

    public void RemoveOnFinish(Handler callback) => m_onFinished.Remove(callback);

    public void ResetOnFinish() => m_onFinished.Clear();

    /// <summary>How much of the last play has passed; above 1 when the tweens run late.</summary>
    public float GetPlayPer() => m_fWaitTime > 0 ? m_fPassedTime / m_fWaitTime : 1;

    protected override void OnEnable()
    {
        if (m_onActive)
            ResetTweenForward();
    }

    protected override void OnUpdate()
    {
        if (m_tweenCount > 0)
            m_fPassedTime += Clock.Delta;
    }

    void JumpEach(Action<Tween> jump, bool callOnFinish)
    {
        foreach (var tween in Tweens)
        {
            jump(tween);
            // A tween that the jump stopped never reports its end, so the play counts it as ended here, handlers or not.
            if (m_tweenCount > 0 && (callOnFinish || !tween.Enabled))
                EndOne(callOnFinish);
        }
    }

    void OnFinish() => EndOne(callOnFinish: true);

    void EndOne(bool callOnFinish)
    {
        if (--m_tweenCount > 0)
            return;

        // The clock stops with the last tween, which may end between two frames: a finished play has passed in full.
        m_fPassedTime = Math.Max(m_fPassedTime, m_fWaitTime);
        if (callOnFinish)
            m_onFinished.Invoke();
    }
}
