namespace Greenvine.Game;

/// <summary>Measures the distance between the first two touches, for zooming.</summary>
public class System_PinchManager : SingletonBase<System_PinchManager>
{
    bool m_bPinch = true;

    // Equal and above 0 until the first pinch, so that the ratios are 1 and not undefined.
    public float m_fBeganDist { get; private set; } = 1;

    public float m_fPrevDist { get; private set; } = 1;

    public float m_fNowDist { get; private set; } = 1;

    public bool IsPinch() => m_bPinch;

    public float GetPinchPer_Began() => m_fNowDist / m_fBeganDist;

    public float GetPinchPer_Prev() => m_fNowDist / m_fPrevDist;

    public void ResetBeganDist() => m_fBeganDist = m_fNowDist;

    protected override void OnUpdate()
    {
        m_bPinch = Input.TouchCount > 1;
        if (!m_bPinch)
            return;

        var (first, second) = (Input.GetTouch(0), Input.GetTouch(1));
        m_fPrevDist = m_fNowDist;
        m_fNowDist = Vector2.Distance(first.Position, second.Position);
        if (first.Phase == Touch.Phases.Began || second.Phase == Touch.Phases.Began)
            m_fBeganDist = m_fPrevDist = m_fNowDist;
    }
}
