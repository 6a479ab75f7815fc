namespace Greenvine.Game;

public partial class Game_BA_CameraManager
{
    public const string RigName = "CameraOffset";
    public const string CameraName = "Camera_Main";

    // From behind the party's left shoulder: the party stands on the right of the screen, clear of the skill panel and the
    // blaze-art and chain gauges on the left, and its members' life gauges do not run off the edge.
    public const float ViewAngle = 215;

    [Template(FieldScene.BattleAreaFolder + "BattleCamera")]
    static void Build(SceneObject root)
    {
        var rig = root.AddChild(RigName);
        var lens = rig.AddChild(CameraName);
        lens.Tag = Camera.MainTag;
        // A window narrower than 16:9 sees the stage as wide as a 16:9 one, and more sky and ground, so that the party on the right
        // stays in view beside the screen's panels, which keep their width too.
        var camera = lens.Add(new Camera
        {
            FieldOfView = 18, Near = 0.3f, Far = 200, LayerMask = Layers.WorldMask, NarrowestAspect = (float)UiRoot.Width / UiRoot.Height,
        });
        lens.Add(new MotionBlur { Enabled = false });
        lens.Add(new System_CameraResizer_3D { m_eCameraKind = System_CameraResizer_3D.eCameraKind.Battle });
        rig.Add<Game_BA_AnimeEvent>();
        root.Add<Battle_Sound_Manager>();
        root.Add(new Game_BA_CameraManager
        {
            m_cameraMain = [camera],
            m_cameraAnimation = rig.Add<ClipPlayer>(),
            m_normalRotY_Default = ViewAngle,
            m_normal_Child_Pos = new Vector3(0, 7.4f, 15),
            m_sizeList = [Size(7.4f, 0.1f, 15), Size(7.8f, 0.3f, 16.5f), Size(8.8f, 0.8f, 23.5f)],
        });
    }

    static CameraSize Size(float height, float look, float distance) => new()
    {
        height = height,
        heightLook = look,
        distance = distance,
        startPos = ViewAngle,
        startPos_Boss = ViewAngle + 6,
        swingLow = ViewAngle - 5,
        swingHigh = ViewAngle + 7,
    };
}
