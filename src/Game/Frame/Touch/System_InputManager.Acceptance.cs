namespace Greenvine.Game;

public partial class System_InputManager
{
    const float sc_fDepthCheck_Max = 99999;
    const string PassThroughName = "Input_TouchOK";

    static IEnumerable<SceneObject> ObjectsUnder(Camera camera, Vector2 position)
    {
        List<RayHit> hits = [];
        Rays.CastAll(camera.ScreenToRay(position), hits, camera.LayerMask);
        return hits.Select(hit => hit.Collider.Owner);
    }

    enum Verdict { Accepted, Refused, Shielded }

    /// <summary>
    /// Whether a touch at a position reaches the screen's touch areas. The widget in the way is found by the widgets' own test, so that
    /// what the screens do not take, such as a drawer faded out of sight, does not keep a touch from the field either. A touch that
    /// would have been taken but for a bare shield is told apart, since the shield may be gone while the finger is still down. A mark
    /// that follows the world takes its tap and leaves the touch to the field as well, so that a walk may begin on it.
    /// </summary>
    Verdict Test(Vector2 position)
    {
        var camera = System_CameraResizer_System.GetCamera();
        if (camera == null)
            return Verdict.Refused;

        var areas = ObjectsUnder(camera, position).Where(hit => !GameUtil.IsLayer_Widget(hit.Layer)).ToList();
        var widget = Pointer.PressedAt(position);
        var widgetDepth = widget != null ? widget.Position.Z : sc_fDepthCheck_Max;
        if (areas.Exists(area => area.Name == PassThroughName && area.Position.Z < widgetDepth))
            return Verdict.Accepted;

        if (!areas.Exists(area => area.Parent == Owner))
            return Verdict.Refused;
        if (widget == null || FieldMark.IsOn(widget))
            return Verdict.Accepted;
        return Pointer.IsBareShield(widget) ? Verdict.Shielded : Verdict.Refused;
    }
}
