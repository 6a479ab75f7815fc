namespace Greenvine.Game;

/// <summary>One arrow on the HUD toward a place or an object, hidden once the player is near it.</summary>
public class TargetArrow : Component
{
    public const float DefaultDistance = 2;
    const float ciOFFSET = 30;

    public SceneObject m_goRoot;
    public float m_fDistance = DefaultDistance;
    public Vector3 m_vTarget;
    [Transient] public SceneObject? m_goTarget;
    public int m_iID;
    public bool m_bFix;
    public float m_fAngle;
    public SceneObject? m_goRader;

    public int ID => m_iID;

    public void Init(int id, Vector3 position, float distance)
    {
        Owner.SetActive(true);
        (m_iID, m_vTarget, m_fDistance, m_bFix, m_goTarget) = (id, position, distance, false, null);
        Place();
    }

    public void Init(int id, SceneObject target, float angle, float distance)
    {
        Owner.SetActive(true);
        (m_fAngle, m_iID, m_goTarget, m_fDistance, m_bFix) = (angle, id, target, distance, true);
        Place();
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    protected override void OnLateUpdate() => Place();

    protected override void OnDestroy()
    {
        if (m_goRader != null)
            m_goRader.Destroy();
    }

    void Place()
    {
        var player = Game_Chara_MA_Player.GetInst();
        var cameras = Game_MA_CameraManager.GetInst();
        var widgets = System_CameraResizer_Widget.GetCamera();
        if (player == null || cameras == null || widgets == null)
            return;

        var target = m_goTarget != null ? m_goTarget.Position : m_vTarget;
        var near = Vector3.Distance(player.Owner.Position, target) < m_fDistance;
        m_goRoot.SetActive(!near);
        if (near)
            return;

        var screen = cameras.GetScreenPos(target);
        if (!m_bFix)
            screen = new Vector3(ClampToScreen(screen.X, Display.Width), ClampToScreen(screen.Y, Display.Height), screen.Z);
        Owner.Position = widgets.ScreenToWorld(screen).WithZ(0);
        if (!m_bFix)
        {
            var from = cameras.GetScreenPos(player.Owner.Position);
            m_fAngle = float.RadiansToDegrees(MathF.Atan2(screen.Y - from.Y, screen.X - from.X));
        }

        Owner.LocalEuler = new Vector3(0, 0, m_fAngle);
        if (m_goRader != null)
            m_goRader.LocalEuler = new Vector3(0, m_fAngle, 0);
    }

    static float ClampToScreen(float value, float size) => Math.Clamp(value, ciOFFSET, Math.Max(ciOFFSET, size - ciOFFSET));
}
