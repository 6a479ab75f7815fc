namespace Greenvine.Game;

/// <summary>A slider that springs back to its centre, and fires the faster the farther it is held from there.</summary>
public class UIFloatSlider : Component
{
    const float Centre = 0.5f;
    const float LongOverdue = 999;

    public Slider m_sSlider;

    float m_fTimer;
    float m_fSpan;
    bool m_bUp;
    bool m_bMove;
    float m_fMin = 0.1f;
    float m_fMax = 0.8f;
    [Transient] Action? m_sUp;
    [Transient] Action? m_sDown;

    /// <summary>Sets the shortest and the longest time between fires, in seconds.</summary>
    public void SetSpeed(float min, float max) => (m_fMin, m_fMax) = (min, max);

    public void SetCallback(Action? up, Action? down) => (m_sUp, m_sDown) = (up, down);

    protected override void OnCreate()
    {
        if (m_sSlider == null)
            m_sSlider = GetBelow<Slider>(includeInactive: true)!;
        Reset();
        m_sSlider.DragEnded.Set(Reset);
        m_sSlider.Changed.Add(OnChange);
    }

    protected override void OnUpdate()
    {
        if (!m_bMove)
            return;
        m_fTimer += Clock.Delta;
        if (m_fTimer < m_fSpan)
            return;
        m_fTimer = 0;
        (m_bUp ? m_sUp : m_sDown)?.Invoke();
    }

    void Reset()
    {
        m_sSlider.Set(Centre, notify: false);
        m_bMove = false;
        m_fTimer = 0;
    }

    void OnChange()
    {
        var pull = m_sSlider.Value - Centre;
        if (pull == 0)
            return;
        if (!m_bMove)
            m_fTimer = LongOverdue;
        m_fSpan = Maths.Clamp(m_fMax * (1 - 2 * Math.Abs(pull)), m_fMin, m_fMax);
        m_bUp = pull < 0;
        m_bMove = true;
    }
}
