/*
 * Moves or holds its owner through the base's Play, or follows a camera node in OnLateUpdate.
 * Callers start with Begin, which replaces the former component so that two position motions do
 * not compete. Timed motions destroy the component when done, while a camera lock has no time and
 * stays until it is removed or replaced or its owner is hidden.
 */
namespace Greenvine.Game;

/// <summary>Moves an object, holds it somewhere, or carries it as a camera on an animated rig.</summary>
public class CinemaObjectPosition : CinemaObjectMotion
{
    SceneObject? m_CameraFrom;
    SceneObject? m_CameraTarg;
    bool cameraFlag;
    bool cameraLatterFlag;

    public static CinemaObjectPosition Begin(SceneObject target) => Replace<CinemaObjectPosition>(target);

    public void MoveTo(Vector3 point, float time)
    {
        var start = Owner.Position;
        Play(MathF.Max(time, 0), share => Owner.Position = Vector3.Lerp(start, point, share));
    }

    public void MoveTo(SceneObject node, float time)
    {
        var start = Owner.Position;
        // The start is fixed but the node is read on each step, so a moving goal is still met when
        // the share reaches 1.
        Play(MathF.Max(time, 0), share => Owner.Position = Vector3.Lerp(start, node.Position, share), node);
    }

    public void PositionLock(Vector3 point, float time) => Play(MathF.Max(time, 0), _ => Owner.Position = point);

    /// <summary>
    /// Unlike the point form, this passes a negative time on, which holds the owner at the node
    /// until the node is destroyed or the motion removed.
    /// </summary>
    public void PositionLock(SceneObject node, float time) => Play(time, _ => Owner.Position = node.Position, node);

    public void CameraLock(SceneObject from, SceneObject targ)
    {
        (m_CameraFrom, m_CameraTarg, cameraFlag) = (from, targ, true);
        from.Rotation = Quaternion.Identity;
    }

    public void CameraLockLatter() => cameraLatterFlag = true;

    protected override void OnEnable()
    {
        if (obj != null)
            PositionLock(obj, -1);
    }

    protected override void OnLateUpdate()
    {
        if (!cameraFlag || m_CameraFrom == null || m_CameraTarg == null)
            return;

        Owner.Position = m_CameraFrom.Position;
        // CameraLock resets the node to identity, so a rotation still within 0.1 of it means that
        // nothing has turned the node, and the owner looks at the target instead.
        if (cameraLatterFlag || Rotations.Angle(m_CameraFrom.Rotation, Quaternion.Identity) < 0.1f)
            Owner.LookAt(m_CameraTarg.Position);
        else
            Owner.Rotation = m_CameraFrom.Rotation;
    }
}
