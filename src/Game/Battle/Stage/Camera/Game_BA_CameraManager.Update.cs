/*
 * Places the camera rig at each CameraUpdate, in the mode last requested. UpdateStalk and
 * UpdateNormal only work out a goal, and Follow eases the rig towards it; UpdateShake then offsets
 * the lenses rather than the rig, so the jolts do not enter the easing. While a clip plays on the
 * rig or IsPauseUpdate is set, CameraUpdate does nothing. SetShake has to follow a mode change,
 * since that ends a running shake.
 */
namespace Greenvine.Game;

public partial class Game_BA_CameraManager
{
    // How many parts of the present placement are kept against one part of the goal.
    const float CutLag = 1;
    const float StalkLag = 8;
    const float NormalLag = 100;

    Vector3 m_shakeEffect_Dir;
    float m_shakeEffect_Magnitude;
    float m_shakeEffect_RestSec_Now;
    float m_shakeEffect_RestSec_Max = 1;
    bool m_bState;

    public void SetShake(Vector3 direction, float magnitude, float seconds)
    {
        m_shakeEffect_Dir = direction;
        m_shakeEffect_Magnitude = magnitude;
        m_shakeEffect_RestSec_Now = m_shakeEffect_RestSec_Max = seconds;
    }

    public void CameraUpdate(float scale)
    {
        if (IsPauseUpdate || m_cameraAnimation.IsPlaying)
            return;

        m_cameraMode_Now = m_cameraMode_Req;
        if (m_cameraMode_Now == eCameraMode.Stalk)
            UpdateStalk();
        else if (m_cameraMode_Now == eCameraMode.Normal)
            UpdateNormal(scale);
        else if ((m_waitSec_Now -= Clock.Delta) < 0)
            SetCameraMode(eCameraMode.Normal);

        if (m_shakeEffect_RestSec_Now > 0)
            UpdateShake();
    }

    void UpdateStalk()
    {
        if (m_stalkDataArray[(int)eStalkDataKind.Camera] is not { } eye)
            return;

        var angles = eye.stalkObj != null ? eye.stalkObj.Euler : Vector3.Zero;
        // Points this close give no usable direction, so the angles of the followed object stay.
        if (m_stalkDataArray[(int)eStalkDataKind.Target] is { } target && Vector3.Distance(eye.Point, target.Point) > 0.1f)
            angles = Rotations.Facing(target.Point - eye.Point).ToEuler();
        Follow(eye.Point, angles, m_cameraFov_Req, m_stalkCameraReq_CutFlag ? CutLag : StalkLag);
    }

    void UpdateNormal(float scale)
    {
        // A tenth of the angle left, limited below to the turning speed, so the swing slows near
        // its end. It turns back within 0.1 degrees: on the way from 210 to 222, at about 221.9.
        var swing = ((m_bState ? m_cameraAreaLow : m_cameraAreaHigh) - m_normalRotY_Now) * 0.1f;
        if (MathF.Abs(swing) <= 0.01f)
            m_bState = !m_bState;
        var step = m_normalRotY_RotPerSec * Clock.Delta;
        m_normalRotY_Now += Maths.Clamp(swing, -step, step);

        var offset = Rotations.FromEuler(0, m_normalRotY_Now, 0).Rotate(m_normal_Child_Pos * scale);
        Follow(m_centerPosition + offset, Rotations.Facing(-offset).ToEuler(), m_cameraFov_Default, repositionNow ? 0 : NormalLag);
        repositionNow = false;
    }

    void Follow(Vector3 position, Vector3 angles, float fov, float lag)
    {
        if (lag > 0)
        {
            // With a lag of 8 the rig goes a ninth of the way in position and an eighth in angle;
            // with 1, half the way and the whole turn. DeltaAngle takes the short way round, from
            // 350 to 10 as 20.
            var now = m_cameraParent.Euler;
            var turn = new Vector3(Maths.DeltaAngle(now.X, angles.X), Maths.DeltaAngle(now.Y, angles.Y), Maths.DeltaAngle(now.Z, angles.Z));
            position = (m_cameraParent.Position * lag + position) / (lag + 1);
            angles = now + turn / lag;
            fov = (fov + lag * m_cameraFov_Now) / (lag + 1);
        }

        m_cameraParent.Position = position;
        m_cameraParent.Euler = angles;
        SetFieldOfView(m_cameraFov_Now = fov);
    }

    void UpdateShake()
    {
        m_shakeEffect_RestSec_Now -= Clock.Delta;
        // Fades in a straight line; when the time runs out the clamp gives 0, which puts the
        // lenses back on the rig.
        var strength = m_shakeEffect_Magnitude * Maths.Clamp01(m_shakeEffect_RestSec_Now / m_shakeEffect_RestSec_Max);
        var jolt = new Vector3(Dice.Value, Dice.Value, 0);
        jolt = (jolt.Length() < 0.01f ? Vector3.One : jolt).Normalized();
        var signs = new Vector3(Dice.Range(-1, 1), Dice.Range(-1, 1), 0);
        var offset = m_cameraParent.Rotation.Rotate(jolt * m_shakeEffect_Dir * signs * strength);
        foreach (var camera in m_cameraMain)
            camera.Owner.LocalPosition = offset;
    }

    void StopShake() => m_shakeEffect_RestSec_Now = m_shakeEffect_RestSec_Max = 0;
}
