namespace Greenvine.Game;

/// <summary>A button that tells a click from a long tap, and swallows the click that ends a long tap, its button's too.</summary>
public class UILongTapButton : Component
{
    public float m_fWaitTime = Input.LongPressSeconds;
    public HandlerList m_sEvent = new();
    public HandlerList m_sLongEvent = new();
    public HandlerList m_sReleaseEvent = new();
    public UITweenReset? m_sClickAnim;

    [Transient] HoldTimer m_sStopWatch;
    [Transient] bool m_bLongtap;
    [Transient] bool m_bTapEnd;

    public bool IsClickEnabled { get; set; } = true;

    public bool IsLongTapEnabled { get; set; } = true;

    /// <summary>
    /// Whether long taps are ignored while a tutorial runs: details that open a window of their own would lie out of the lesson's reach.
    /// </summary>
    public bool IsCheckTutorial { get; set; } = true;

    // A closing window switches its buttons off, and this must fall silent with them.
    bool IsSilenced => Get<Button>() is { Enabled: false };

    public void OnButtonClick()
    {
        if (!IsClickEnabled || m_bLongtap || IsSilenced)
            return;
        if (m_sClickAnim != null)
            m_sClickAnim.ResetTweenForward();
        m_sEvent.Invoke();
    }

    public void OnButtonPressStart()
    {
        if (Input.TouchCount > 1)
        {
            OnButtonPressEnd();
        }
        else if (!m_sStopWatch.IsRunning)
        {
            m_bLongtap = m_bTapEnd = false;
            m_sStopWatch.Restart();
        }
    }

    public void OnButtonPressEnd()
    {
        m_bTapEnd = true;
        m_sStopWatch.Stop();
        m_sReleaseEvent.Invoke();
    }

    public void OnDrag()
    {
        m_bTapEnd = true;
        m_sStopWatch.Stop();
    }

    protected override void OnCreate()
    {
        var events = Get<PointerEvents>();
        if (events == null)
            return;
        events.Clicked.Add(OnButtonClick);
        events.Pressed.Add(OnButtonPressStart);
        events.Released.Add(OnButtonPressEnd);
        events.Dragged.Add(OnDrag);
    }

    // A hidden button hears of no release, and would fire as soon as it was shown again.
    protected override void OnDisable() => m_sStopWatch.Stop();

    protected override void OnUpdate()
    {
        if (IsLongTapEnabled && m_sStopWatch.Exceeds(m_fWaitTime) && !IsSilenced)
            ExecuteLongTap();
        if (m_bTapEnd)
            m_bLongtap = m_bTapEnd = false;
    }

    // A press held this long was meant to read, not to act, so its release is no tap, even while a lesson keeps the details shut.
    void ExecuteLongTap()
    {
        m_bLongtap = true;
        m_sStopWatch.Stop();
        Pointer.TakeAsHold();
        if (IsCheckTutorial && TutorialManager.Instance.IsExec())
        {
            Log.Warning("チュートリアル中は長押しを無視");
            // A hold that shows nothing reads as a fault: the lesson says that it keeps the details until it is over.
            if (!m_sLongEvent.IsEmpty)
                LockedNote.Tell(LockedNote.DetailsHeldBy(TutorialManager.Instance.GetNowTutorial()));
            return;
        }
        m_sLongEvent.Invoke();
    }
}
