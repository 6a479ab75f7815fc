namespace Greenvine.Game;

/// <summary>Reports a click or a leftward swipe as true, and a rightward swipe as false; a surface that a tap does not turn reports swipes only.</summary>
public class SwipeCheck : UIBase, IDragReceiver, IClickReceiver, IStanding
{
    const float ShortestSwipe = 32;

    /// <summary>Whether a tap on the surface counts as a leftward swipe.</summary>
    public bool m_bTapTurns = true;

    Vector2 m_vDagDelta;
    [Transient] Action<bool>? m_sOnAction;

    public void Init(Action<bool> onAction) => m_sOnAction = onAction;

    [Transient] Widgets.Standing standing;

    /// <summary>Since when it has stood shown, so that the release of a press begun before its page came up turns no page.</summary>
    public Widgets.Standing Standing => standing;

    protected override void OnEnable() => standing.Come();

    protected override void OnDisable() => standing.Leave();

    public void OnDragStart() => m_vDagDelta = Vector2.Zero;

    public void OnDrag(Vector2 delta) => m_vDagDelta += delta;

    public void OnDragEnd()
    {
        if (Math.Abs(m_vDagDelta.X) < ShortestSwipe)
            return;
        Log.Info("Delta = " + m_vDagDelta.X);
        m_sOnAction?.Invoke(m_vDagDelta.X < 0);
    }

    public void OnClick()
    {
        if (!m_bTapTurns)
            return;
        Log.Info("Click Delta = " + m_vDagDelta.X);
        m_sOnAction?.Invoke(true);
    }
}
