namespace Greenvine.Game;

/// <summary>A marker of a map area whose arrow on the HUD points along it while the marker itself is active.</summary>
public class MapAreaFixedArrow : Component
{
    public int m_iId = -1;
    public float m_fDestoryDist = TargetArrow.DefaultDistance;
    [Transient] bool m_bActiveSelf;

    static TargetArrowManager? Arrows => Game_UI_MA_Manager.GetInst() is var hud && hud != null ? hud.m_targetArrow : null;

    protected override void OnFirstFrame()
    {
        var forward = Owner.Forward;
        if (Arrows is var arrows && arrows != null)
            arrows.Add(m_iId, Owner, float.RadiansToDegrees(MathF.Atan2(forward.Z, forward.X)), m_fDestoryDist);
    }

    protected override void OnDestroy()
    {
        if (Arrows is var arrows && arrows != null)
            arrows.Remove(m_iId);
    }

    protected override void OnEnable()
    {
        if (m_bActiveSelf)
            return;
        m_bActiveSelf = true;
        if (Arrows is var arrows && arrows != null)
            arrows.SetActive(m_iId, true);
        Owner.SetActive(true);
    }

    // Only the marker's own switching off hides the arrow, not a parent's.
    protected override void OnDisable()
    {
        if (Owner.IsActive)
            return;
        m_bActiveSelf = false;
        if (Arrows is var arrows && arrows != null)
            arrows.SetActive(m_iId, false);
    }

    public void SetActive(bool active) => Owner.SetActive(active);
}
