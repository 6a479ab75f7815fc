/*
 * Times a hold on a button and calls the start handler once it outlasts the wait, and the end
 * handler on release. OnCreate finds the button and Init subscribes to it; a press restarts the
 * stopwatch that OnUpdate polls.
 */
namespace Greenvine.Game;

/// <summary>Reports a long press on a button, and every release.</summary>
public class LongTapButton : Component
{
    public float m_f32WaitTime = Input.LongPressSeconds;

    /// <summary>The button to watch; the one on this object when there is none.</summary>
    public Button? m_sButton;

    Handler? m_sEvent;
    Handler? m_eEvent;
    [Transient] HoldTimer m_sStopWatch;

    /// <summary>
    /// Needs m_sButton, so a button assigned after OnCreate found none takes its own call.
    /// </summary>
    public void Init()
    {
        var events = m_sButton!.Owner.GetOrAdd<PointerEvents>();
        events.Pressed.Add(OnButtonPressStart);
        events.Released.Add(OnButtonPressEnd);
    }

    public void SetStartDelegate(Action callback) => m_sEvent = Handler.Of(callback);

    public void SetStartDelegate(Handler? callback) => m_sEvent = callback;

    public void SetStartDelegate(Component target, string methodName) => m_sEvent = Handler.Named(target, methodName);

    public void SetEndDelegate(Action callback) => m_eEvent = Handler.Of(callback);

    public void SetEndDelegate(Handler? callback) => m_eEvent = callback;

    public void SetEndDelegate(Component target, string methodName) => m_eEvent = Handler.Named(target, methodName);

    protected override void OnCreate()
    {
        if (m_sButton == null)
            m_sButton = Get<Button>();
        if (m_sButton != null)
            Init();
    }

    /// <summary>
    /// The stopwatch runs on real time, so a hold left running would count the disabled time too.
    /// </summary>
    protected override void OnDisable() => m_sStopWatch.Stop();

    protected override void OnUpdate()
    {
        if (!m_sStopWatch.Exceeds(m_f32WaitTime))
            return;
        // Stopped first, so one hold reports once and not on each later frame.
        m_sStopWatch.Stop();
        m_sEvent?.Invoke();
    }

    void OnButtonPressStart()
    {
        // A second finger ends the hold instead of starting one.
        if (Input.TouchCount > 1)
            OnButtonPressEnd();
        else
            m_sStopWatch.Restart();
    }

    void OnButtonPressEnd()
    {
        // Runs after short taps too, with no start before it.
        m_eEvent?.Invoke();
        m_sStopWatch.Stop();
    }
}
