/*
 * Places the camera once per late update, in a fixed order: zoom, eased move towards the focus,
 * shake, then a log of the result. SetDirection, SetTarget, SetFOV and SetShake just store state,
 * which the next CameraUpdate reads. The log feeds IsUpdate, which tells whether the view is still
 * moving. Without a player, CameraUpdate leaves everything as it was.
 */
namespace Greenvine.Game;

/// <summary>The field's camera rig: it eases after the player inside the area's limits, zooms and shakes.</summary>
public partial class Game_MA_CameraManager : Component
{
    public const int m_cameraSpeed_Default = 31;

    /// <summary>
    /// Share of the remaining way covered at each call: from 8 units off the rig moves 1, then
    /// 0.875.
    /// </summary>
    const float FollowShare = 1f / 8;
    const float SettledAngle = 0.15f;
    const float SettledDistance = 0.1f;

    static readonly int m_positionLogNum = 4;
    static Game_MA_CameraManager? m_inst;

    public Camera[] m_cameraMain = [];
    public Vector3 m_cameraOffset = Vector3.UnitY;
    public float m_cameraFov_Normal = 18;
    public float m_cameraFov_PickUp = 14;
    public float m_cameraFov_Talk = 8;

    readonly Vector3[] m_posLog = new Vector3[m_positionLogNum];
    readonly float[] m_fovLog = new float[m_positionLogNum];
    int m_logIndex;
    /// <summary>
    /// While false, the next CameraUpdate jumps to the wanted place instead of easing;
    /// SetForceUpdate uses this.
    /// </summary>
    bool m_positionLogInitFlag;
    bool m_update;
    float m_cameraFov_Now;
    float m_cameraFovTarget;
    float m_waitSec_Direction;
    bool m_directionFixed;
    bool m_ignoreLimit;
    int m_cameraChangeSpeed_Direction = m_cameraSpeed_Default;
    SceneObject? m_targetTransform;
    SceneObject? m_trTarget;
    Vector3 m_shakeEffect_Dir;
    float m_shakeEffect_Magnitude;
    float m_shakeEffect_RestSec_Now;
    float m_shakeEffect_RestSec_Max = 1;

    public static Game_MA_CameraManager? GetInst() => m_inst != null ? m_inst : null;

    /// <summary>The higher the speed value, the slower the zoom.</summary>
    public void SetSpeed(int speed) => m_cameraChangeSpeed_Direction = speed;

    public bool IsDeafultSpeed() => m_cameraChangeSpeed_Direction == m_cameraSpeed_Default;

    public void SetDirection(float waitSec, bool ignoreLimit) =>
        (m_waitSec_Direction, m_ignoreLimit, m_cameraFovTarget) = (waitSec, ignoreLimit, m_cameraFov_PickUp);

    /// <summary>
    /// The limits are lifted just for a fixed direction with a target. Calling it with false and
    /// null ends a talk.
    /// </summary>
    public void SetDirection(bool fix, SceneObject? target) =>
        (m_trTarget, m_directionFixed, m_cameraFovTarget, m_ignoreLimit) = (target, fix, m_cameraFov_Talk, fix && target != null);

    /// <summary>
    /// SetDirection clears m_ignoreLimit, so it has to run before the assignment below sets the
    /// flag for the new target.
    /// </summary>
    public void SetTarget(SceneObject? target)
    {
        if (IsExistTalkTarget() && target != null)
            SetDirection(false, null);
        (m_targetTransform, m_ignoreLimit) = (target, target != null);
    }

    public bool IsExistTalkTarget() => m_trTarget != null;

    public void SetFOV(bool fix, float fov) => (m_cameraFovTarget, m_directionFixed, m_ignoreLimit) = (fov, fix, fix);

    public bool IsDirectionFOV() => m_waitSec_Direction > 0 || m_directionFixed;

    public bool IsUpdate() => m_update;

    public void SetForceUpdate() => m_positionLogInitFlag = false;

    /// <summary>
    /// Both times start equal, so the shake begins near full strength. A dirSec of 0 makes Shake
    /// return before it would divide by it.
    /// </summary>
    public void SetShake(Vector3 shakeDir, float magnitude, float dirSec)
    {
        (m_shakeEffect_Dir, m_shakeEffect_Magnitude) = (shakeDir, magnitude);
        m_shakeEffect_RestSec_Now = m_shakeEffect_RestSec_Max = dirSec;
    }

    public void CameraUpdate()
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (player == null)
            return;

        Zoom();
        var wanted = WithinLimits(Focus(player.Owner.Position) + m_cameraOffset);
        Owner.Position = m_positionLogInitFlag ? Vector3.Lerp(Owner.Position, wanted, FollowShare) : wanted;
        Shake();
        m_positionLogInitFlag = true;
        LogMovement();
    }

    protected override void OnCreate()
    {
        m_inst = this;
        m_cameraFov_Now = m_cameraFovTarget = m_cameraFov_Normal;
        if (m_cameraMain.Length > 0)
            m_deafaultBGColor = m_cameraMain[0].Background;
    }

    protected override void OnLateUpdate() => CameraUpdate();

    void Zoom()
    {
        var aim = IsDirectionFOV() ? m_cameraFovTarget : m_cameraFov_Normal;
        // The wait also runs down while the direction is fixed, so a timed direction may be spent
        // by the time the fix ends.
        if (IsDirectionFOV())
            m_waitSec_Direction -= Clock.Delta;

        // A weighted mean of aim and current value. At speed 31, going from 18 to 14 gives (14 +
        // 31 * 18) / 32 = 17.875 in the first frame; speed 0 would jump straight to 14.
        m_cameraFov_Now = (aim + m_cameraChangeSpeed_Direction * m_cameraFov_Now) / (m_cameraChangeSpeed_Direction + 1);
        foreach (var camera in m_cameraMain)
            camera.FieldOfView = m_cameraFov_Now;
    }

    /// <summary>
    /// A set target replaces the player, while a talk partner shares the view: with the player at X
    /// 0 and the partner at X 4, the focus is X 2.
    /// </summary>
    Vector3 Focus(Vector3 player) =>
        m_targetTransform != null ? m_targetTransform.Position : m_trTarget != null ? (player + m_trTarget.Position) / 2 : player;

    Vector3 WithinLimits(Vector3 wanted)
    {
        var area = Game_MapArea_Base.Current;
        if (area == null || (m_ignoreLimit && IsDirectionFOV()))
            return wanted;

        var (min, max) = area.m_isCameraLimitEx
            ? (area.m_cameraLimitPosEx_Min, area.m_cameraLimitPosEx_Max)
            : (area.m_cameraLimitPos_Min, area.m_cameraLimitPos_Max);
        // The limits are flat, so their Y bounds the world's Z, and the height passes through
        // unclamped.
        return new Vector3(Maths.Clamp(wanted.X, min.X, max.X), wanted.Y, Maths.Clamp(wanted.Z, min.Y, max.Y));
    }

    void Shake()
    {
        if (m_shakeEffect_RestSec_Now <= 0)
            return;

        m_shakeEffect_RestSec_Now -= Clock.Delta;
        // Fades in proportion to the time left: 0.25 of 1 second gives a quarter. The step that
        // uses up the time yields 0, which puts the cameras back at their centre.
        var strength = m_shakeEffect_Magnitude * Maths.Clamp01(m_shakeEffect_RestSec_Now / m_shakeEffect_RestSec_Max);
        var jolt = new Vector3(Dice.Value, Dice.Value, 0);
        // A vector near zero has no usable direction, so it is replaced before it is normalised.
        jolt = (jolt.Length() < 0.01f ? Vector3.One : jolt).Normalized();
        var offset = jolt * m_shakeEffect_Dir * new Vector3(Dice.Range(-1, 1), Dice.Range(-1, 1), 0) * strength;
        foreach (var camera in m_cameraMain)
            camera.Owner.LocalPosition = offset;
    }

    void LogMovement()
    {
        (m_posLog[m_logIndex], m_fovLog[m_logIndex]) = (Owner.Position, m_cameraFov_Now);
        // Counts as moving during a timed direction or shake, or while another slot differs from
        // slot 0 by more than 0.15 in field of view or 0.1 in distance. Slot 0 is a fixed
        // reference, not the newest entry.
        m_update = m_waitSec_Direction > 0 || m_shakeEffect_RestSec_Now > 0;
        for (var i = 1; i < m_positionLogNum; i++)
            m_update |= MathF.Abs(m_fovLog[i] - m_fovLog[0]) > SettledAngle || Vector3.Distance(m_posLog[i], m_posLog[0]) > SettledDistance;
        m_logIndex = (m_logIndex + 1) % m_positionLogNum;
    }
}
