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

    /// <summary>
    /// The world z of the widget that a tap at a position would reach, if there is one. It is the widgets' own test, so that what the
    /// screens do not take, such as a drawer faded out of sight, does not keep a touch from the field either.
    /// </summary>
    static float? WidgetDepthAt(Vector2 position) => Pointer.HitAt(position) is var widget && widget != null ? widget.Position.Z : null;

    bool IsAccepted(Vector2 position)
    {
        var camera = System_CameraResizer_System.GetCamera();
        if (camera == null)
            return false;

        var areas = ObjectsUnder(camera, position).Where(hit => !GameUtil.IsLayer_Widget(hit.Layer)).ToList();
        var widgetDepth = WidgetDepthAt(position);
        if (areas.Exists(area => area.Name == PassThroughName && area.Position.Z < (widgetDepth ?? sc_fDepthCheck_Max)))
            return true;

        return widgetDepth == null && areas.Exists(area => area.Parent == Owner);
    }
}
