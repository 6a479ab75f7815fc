/*
 * Holds the state of the battle camera and the calls that direct it. OnCreate takes the clip
 * player's object as the rig, so it must run before Initialize, which resets the rig and frames
 * the enemies. Mode changes are requests: SetCameraMode stores the mode, and CameraUpdate adopts
 * it and moves the rig. The opening mode waits, then gives way to the normal view; the stalk mode
 * follows the entries of m_stalkDataArray.
 */
namespace Greenvine.Game;

/// <summary>Moves the battle's camera rig whenever no direction does.</summary>
public partial class Game_BA_CameraManager : Component
{
    /// <summary>How far the stage pulls the camera back from the distance in the size table.</summary>
    public const float StageScale = 1.2f;

    const float StalkFov = 40;
    const float FirstSeconds = 2.5f;

    static Game_BA_CameraManager? m_inst;

    public List<CameraSize> m_sizeList = [];
    public Camera[] m_cameraMain = [];
    public ClipPlayer m_cameraAnimation;
    public float m_cameraFov_Default = 18;
    public float m_normalRotY_Default;
    public float m_normalRotY_RotPerSec = 5;
    public Vector3 m_normal_Child_Pos;
    public Vector3 m_normal_Child_Rot = new(5.24f, -133.11f, 1.1f);
    public bool IsPauseUpdate;
    /// <summary>
    /// Used up by the next normal update, which then skips the easing; it stays set while another
    /// mode or a clip runs.
    /// </summary>
    public bool repositionNow;

    [Transient] readonly CameraMoveData?[] m_stalkDataArray = new CameraMoveData?[(int)eStalkDataKind.EnumMax];
    eCameraMode m_cameraMode_Now;
    eCameraMode m_cameraMode_Req;
    SceneObject m_cameraParent;
    float m_cameraFov_Now = 20;
    float m_cameraFov_Req = 20;
    bool m_stalkCameraReq_CutFlag;
    float m_normalRotY_Now;
    float m_waitSec_Now;
    Vector3 m_centerPosition = new(0, 0.8f, 0);
    float m_cameraAreaHigh = 180;
    float m_cameraAreaLow;

    public enum eCameraMode { First, Normal, Stalk }

    /// <summary>
    /// The values index m_sizeList, as eEnemySize does in FrameEnemies, so the list must keep this
    /// order.
    /// </summary>
    public enum eCameraSize { Small, Medium, Large }

    public enum eStalkDataKind { Camera, Target, EnumMax }

    public SceneObject AnimationCameraObject => m_cameraAnimation.Owner;

    public static Game_BA_CameraManager GetInst() => m_inst!;

    public Camera GetEnableCamera() => m_cameraMain[0];

    public void Initialize()
    {
        LightFromTheViewer(false);
        Owner.LocalRotation = Quaternion.Identity;
        m_cameraParent.LocalPosition = Vector3.Zero;
        m_cameraParent.LocalRotation = Quaternion.Identity;
        // Must come before FrameEnemies: it resets the angle to the default, which the start angle
        // for the enemies then replaces.
        SetCameraMode(eCameraMode.First);
        FrameEnemies(RealtimeView_MultiPlay.CurrentCharaData?.BattleData?.Members.Select(member => member.EnemyInfo).OfType<EnemyInfo>() ?? []);
    }

    /// <summary>Lights the stage from over the camera's shoulder, for a close view of a face, or by the stage's sun again.</summary>
    public void LightFromTheViewer(bool on) => GetEnableCamera().StudioLight = on;

    public void SetCameraMode(eCameraMode mode)
    {
        m_cameraMode_Req = mode;
        m_shakeEffect_RestSec_Now = 0;
        if (mode == eCameraMode.Stalk)
        {
            // Entering this mode restores the quick lag and the default field of view, so
            // SetStalkCamera_CutFlag and SetStalkCamera_Fov have to be called afterwards.
            m_stalkCameraReq_CutFlag = true;
            m_cameraFov_Now = m_cameraFov_Req = StalkFov;
            m_normalRotY_Now = m_normalRotY_Default;
        }
        else if (mode == eCameraMode.First)
        {
            m_waitSec_Now = FirstSeconds;
            SetFieldOfView(m_cameraFov_Now = m_cameraFov_Default);
            StopShake();
            m_normalRotY_Now = m_normalRotY_Default;
        }
    }

    /// <summary>Goes straight to the view over the whole stage at the next update.</summary>
    public void CutToNormal()
    {
        repositionNow = true;
        StopShake();
        SetCameraMode(eCameraMode.Normal);
        SetSlide(Vector3.Zero, 0, 1);
    }

    /// <summary>
    /// Moves the rig at once but leaves the mode alone, so the next update may move it away again.
    /// </summary>
    public void ResetCamera()
    {
        m_cameraParent.Position = m_normal_Child_Pos;
        m_cameraParent.Euler = m_normal_Child_Rot;
        SetFieldOfView(m_cameraFov_Now = m_cameraFov_Req = m_cameraFov_Default);
        StopShake();
    }

    public void SetStalkCamera_CutFlag(bool cut) => m_stalkCameraReq_CutFlag = cut;

    public void SetCameraMode_Stalk(CameraMoveData? camera, CameraMoveData? target)
    {
        SetCameraMode(eCameraMode.Stalk);
        SetStalkCameraData(eStalkDataKind.Camera, camera);
        SetStalkCameraData(eStalkDataKind.Target, target);
    }

    /// <summary>
    /// A null camera entry leaves the rig where it is; a null target gives it the angles of the
    /// followed object.
    /// </summary>
    public void SetStalkCameraData(eStalkDataKind kind, CameraMoveData? data) => m_stalkDataArray[(int)kind] = data;

    /// <summary>
    /// An unset entry comes back as a new object, so changes made to it do not reach the camera.
    /// </summary>
    public CameraMoveData GetStalkCameraData(eStalkDataKind kind) => m_stalkDataArray[(int)kind] ?? new CameraMoveData();

    public void SetStalkCamera_Fov(float fov) => m_cameraFov_Req = fov;

    /// <summary>Accepted and ignored: the rig has no sideways slide.</summary>
    public void SetSlide(Vector3 offset, float fadeSec, float totalSec) { }

    public void SetFieldOfView(float fov)
    {
        foreach (var camera in m_cameraMain)
            camera.FieldOfView = fov;
    }

    /// <summary>Where a point of the stage lies on the HUD, in the world space of the widgets.</summary>
    public Vector3 GetWidgetScreenPos(Vector3 worldPos, Camera? widgetCamera = null) =>
        (widgetCamera != null ? widgetCamera : Camera.ForLayer(Layers.UI)!).ScreenToWorld(GetEnableCamera().WorldToScreen(worldPos)).WithZ(0);

    /// <summary>
    /// Goes the opposite way to GetWidgetScreenPos; a widget has no depth on the stage, so the
    /// caller supplies it.
    /// </summary>
    public Vector3 GetWorldPos(Vector3 widgetPos, float depth) =>
        GetEnableCamera().ScreenToWorld(Camera.ForLayer(Layers.UI)!.WorldToScreen(widgetPos).WithZ(depth));

    protected override void OnCreate()
    {
        m_inst = this;
        m_cameraParent = m_cameraAnimation.Owner;
    }

    protected override void OnDestroy()
    {
        // A newer manager may have taken m_inst already, and must keep it.
        if (ReferenceEquals(m_inst, this))
            m_inst = null;
    }

    /// <summary>
    /// Takes the framing of a Large enemy if there is one, else of the last that is not Small, else
    /// the Small one. The angle comes from the last enemy looked at: with the template's sizes, a
    /// lone small boss starts at 215 + 6 = 221 and keeps the small distance of 15.
    /// </summary>
    void FrameEnemies(IEnumerable<EnemyInfo> enemies)
    {
        var size = m_sizeList[(int)eCameraSize.Small];
        m_normalRotY_Now = size.startPos;
        foreach (var enemy in enemies.Where(enemy => enemy.eSize != eEnemySize.Small || enemy.IsBoss()))
        {
            var own = m_sizeList[(int)enemy.eSize];
            m_normalRotY_Now = enemy.IsBoss() ? own.startPos_Boss : own.startPos;
            if (enemy.eSize != eEnemySize.Small)
                size = own;
            if (enemy.eSize == eEnemySize.Large)
                break;
        }

        m_normal_Child_Pos = new Vector3(0, size.height, size.distance);
        m_centerPosition = new Vector3(0, size.heightLook, 0);
        (m_cameraAreaLow, m_cameraAreaHigh) = (size.swingLow, size.swingHigh);
    }
}
