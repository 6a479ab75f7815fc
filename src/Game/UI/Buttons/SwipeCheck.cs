namespace Greenvine.Game;

/// <summary>Reports a click or a leftward swipe as true, and a rightward swipe as false.</summary>
public class SwipeCheck : UIBase, IDragReceiver, IClickReceiver
{
    const float ShortestSwipe = 32;

    Vector2 m_vDagDelta;
    [Transient] Action<bool>? m_sOnAction;

    public void Init(Action<bool> onAction) => m_sOnAction = onAction;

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
        Log.Info("Click Delta = " + m_vDagDelta.X);
        m_sOnAction?.Invoke(true);
    }
}
