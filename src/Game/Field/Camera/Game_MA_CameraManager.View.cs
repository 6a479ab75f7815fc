/*
 * Converts points between the world, the screen and the widget layer, and controls the background
 * colour and the visit clip. The field's view is the first entry of m_cameraMain, so that array
 * must not be empty when a conversion or colour change uses it.
 */
namespace Greenvine.Game;

public partial class Game_MA_CameraManager
{
    public ClipPlayer? m_visitAnim;

    /// <summary>
    /// OnCreate replaces this with the first camera's own background; black remains if there is no
    /// camera.
    /// </summary>
    Color m_deafaultBGColor = Color.Black;

    public void SetBGColor(Color color) => m_cameraMain[0].Background = color;

    public void SetBGColor_Default() => SetBGColor(m_deafaultBGColor);

    public bool IsVisitAnim() => m_visitAnim != null && m_visitAnim.Enabled && m_visitAnim.IsPlaying;

    /// <summary>
    /// With start false the clip ends up enabled but stopped, so IsVisitAnim answers false.
    /// </summary>
    public void SetVisitAnim(bool start, float animSpeed)
    {
        if (m_visitAnim == null)
            return;

        m_visitAnim.Enabled = true;
        m_visitAnim.Stop();
        SetVisitAnimSpeed(animSpeed);
        if (start)
            m_visitAnim.Play();
    }

    public void SetVisitAnimSpeed(float animSpeed)
    {
        if (m_visitAnim != null)
            m_visitAnim.SetSpeedOfAll(animSpeed);
    }

    public Vector3 GetScreenPos(Vector3 worldPos) => m_cameraMain[0].WorldToScreen(worldPos);

    /// <summary>Where a widget must stand to cover a point of the world.</summary>
    public Vector3 GetWidgetScreenPos(Vector3 worldPos, Camera? camUI = null) => Widgets(camUI).ScreenToWorld(GetScreenPos(worldPos)).WithZ(0);

    public Vector3 GetScreenPosWidget(Vector3 worldPos, Camera? camUI = null) => Widgets(camUI).WorldToScreen(worldPos);

    /// <summary>
    /// The widget camera gives the screen point, whose depth is then replaced by screenZ before the
    /// field camera projects it back.
    /// </summary>
    public Vector3 GetWorldPos(Vector3 widgetPos, float screenZ) => m_cameraMain[0].ScreenToWorld(GetScreenPosWidget(widgetPos).WithZ(screenZ));

    static Camera Widgets(Camera? given) => given != null ? given : System_CameraResizer_Widget.GetCamera()!;
}
