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

        var onScreen = cameras.GetScreenPos(target);
        var screen = onScreen;
        if (!m_bFix)
        {
            var inset = EdgeInset(widgets);
            screen = new Vector3(ClampToScreen(screen.X, Display.Width, inset), ClampToScreen(screen.Y, Display.Height, inset), screen.Z);
        }
        Owner.Position = widgets.ScreenToWorld(screen).WithZ(0);
        if (!m_bFix)
        {
            var from = cameras.GetScreenPos(player.Owner.Position);
            m_fAngle = float.RadiansToDegrees(MathF.Atan2(screen.Y - from.Y, screen.X - from.X));
        }

        Owner.LocalEuler = new Vector3(0, 0, m_fAngle);
        if (m_goRader != null)
            m_goRader.LocalEuler = new Vector3(0, m_fAngle, 0);
        if (!m_bFix && Game_UI_MA_Manager.GetInst() is var hud && hud != null)
        {
            var (alongX, alongY) = (screen.Y != onScreen.Y, screen.X != onScreen.X);
            if (alongX || alongY)
                GiveWay(hud.Parts, widgets.ScreenToWorld(Vector3.Zero), widgets.ScreenToWorld(new Vector3(Display.Width, Display.Height, 0)),
                    alongX, alongY);
        }
    }

    /// <summary>
    /// Slides an arrow that waits at the screen's edge along that edge until it lies on none of the HUD's buttons and panels, by the
    /// shortest way that keeps it on the screen: an arrow half under the map's button reads as neither.
    /// </summary>
    void GiveWay(IReadOnlyList<Box> parts, Vector3 corner, Vector3 opposite, bool alongX, bool alongY)
    {
        var screen = new Box(MathF.Min(corner.X, opposite.X), MathF.Min(corner.Y, opposite.Y), MathF.Max(corner.X, opposite.X),
            MathF.Max(corner.Y, opposite.Y));
        var box = Spaces.WidgetBounds(m_goRoot, null);
        if (!LiesOnAny(box))
            return;

        var (shift, best, gap) = (Vector2.Zero, float.MaxValue, box.Height * Gap);
        // Each way out lies just past one of the parts, on either side.
        foreach (var part in parts)
        {
            if (alongY)
            {
                Consider(new Vector2(0, part.Max.Y - box.Min.Y + gap));
                Consider(new Vector2(0, part.Min.Y - box.Max.Y - gap));
            }

            if (alongX)
            {
                Consider(new Vector2(part.Max.X - box.Min.X + gap, 0));
                Consider(new Vector2(part.Min.X - box.Max.X - gap, 0));
            }
        }

        if (best < float.MaxValue)
            Owner.Position += new Vector3(shift, 0);

        void Consider(Vector2 move)
        {
            if (move.Length() >= best)
                return;
            // Across the edge the arrow keeps its inset; only the way along the edge must stay on the screen.
            var moved = new Box(box.Min + move, box.Max + move);
            var stays = move.X == 0 ? moved.Min.Y >= screen.Min.Y && moved.Max.Y <= screen.Max.Y
                : moved.Min.X >= screen.Min.X && moved.Max.X <= screen.Max.X;
            if (stays && !LiesOnAny(moved))
                (shift, best) = (move, move.Length());
        }

        bool LiesOnAny(Box at)
        {
            foreach (var part in parts)
            {
                if (part.Overlaps(at))
                    return true;
            }

            return false;
        }
    }

    // Between an arrow that has given way and what it gave way to, in parts of the arrow's height.
    const float Gap = 0.06f;

    /// <summary>
    /// How far in from the screen's edges an arrow's middle waits, in pixels: at least half its drawn extent, so that it stays whole on
    /// the screen whichever way it turns.
    /// </summary>
    float EdgeInset(Camera widgets)
    {
        var box = Spaces.WidgetBounds(m_goRoot, null);
        var pixel = Vector3.Distance(widgets.ScreenToWorld(Vector3.Zero), widgets.ScreenToWorld(Vector3.UnitX));
        return pixel > 0 ? MathF.Max(ciOFFSET, MathF.Sqrt(box.Width * box.Width + box.Height * box.Height) / 2 / pixel) : ciOFFSET;
    }

    static float ClampToScreen(float value, float size, float inset) => Math.Clamp(value, inset, Math.Max(inset, size - inset));
}
