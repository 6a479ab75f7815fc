/*
 * Turns a held press into a run of calls to m_sEvent at shrinking intervals. OnCreate hooks the
 * press and release of the PointerEvents on the same object: a press starts the timer, OnUpdate
 * fires each time the current wait is exceeded, and a release fires only when no repeat has. A
 * hold ends through EndHold, which clears the flag and the timer that these methods share.
 */
namespace Greenvine.Game;

/// <summary>A button that fires faster and faster while it is held, and once on the release of a short tap.</summary>
public class UIRepeatButton : Component
{
    const float Quickening = 0.1f;
    const float ShortestInterval = 0.1f;
    const float TintSeconds = 0.2f;

    public float m_fDefaultWaitTime = 0.5f;
    public Color m_sDisableColor = Color.FromBytes(128, 128, 128);
    public HandlerList m_sEvent = new();
    public UITweenReset? m_sClickAnim;

    [Transient] HoldTimer m_sStopWatch;
    bool m_bLongtap;
    float m_fWaitTime;
    bool m_bEnabled = true;

    public bool IsEnabled
    {
        get => m_bEnabled;
        set
        {
            m_bEnabled = value;
            var collider = GetBelow<Collider>(includeInactive: true);
            if (collider != null)
                collider.Enabled = value;
            foreach (var widget in GetAllBelow<Widget>(includeInactive: true))
                widget.Owner.GetOrAdd<ColorTween>().PlayTo(value ? Color.White : m_sDisableColor, TintSeconds);
            if (!value)
                EndHold();
        }
    }

    public void OnButtonPressStart()
    {
        if (Input.TouchCount > 1)
        {
            OnButtonPressEnd();
            return;
        }
        m_sStopWatch.Restart();
        m_fWaitTime = m_fDefaultWaitTime;
    }

    public void OnButtonPressEnd()
    {
        // Disabled in mid-hold, at the end of its range say, it must not fire once more.
        if (!m_bLongtap && m_bEnabled)
            Fire();
        EndHold();
    }

    protected override void OnCreate()
    {
        var events = Get<PointerEvents>();
        if (events == null)
            return;
        events.Pressed.Add(OnButtonPressStart);
        events.Released.Add(OnButtonPressEnd);
    }

    protected override void OnDisable() => EndHold();

    protected override void OnUpdate()
    {
        if (!m_bEnabled || !m_sStopWatch.Exceeds(m_fWaitTime))
            return;
        // The flag and the timer are set before Fire, so that a handler which disables the button
        // has the last word: EndHold then clears both, and nothing here starts them again.
        m_bLongtap = true;
        m_sStopWatch.Restart();
        // With a default of 0.5 the waits run 0.5, 0.4, 0.3, 0.2, 0.1 and then stay at 0.1.
        m_fWaitTime = Maths.Clamp(m_fWaitTime - Quickening, ShortestInterval, m_fDefaultWaitTime);
        Fire();
    }

    void Fire()
    {
        if (m_sClickAnim != null)
            m_sClickAnim.ResetTweenForward();
        m_sEvent.Invoke();
    }

    void EndHold()
    {
        m_bLongtap = false;
        m_sStopWatch.Stop();
    }
}
