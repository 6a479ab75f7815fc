/*
 * Turns its owner to given angles, to a node's rotation or toward a place. The plain forms blend
 * through Turn from the rotation at the start, while the lock forms set the full facing on each
 * step for as long as they run. Begin comes first and replaces the former turn.
 */
namespace Greenvine.Game;

/// <summary>Turns an object, or keeps it facing something.</summary>
public class CinemaObjectRotation : CinemaObjectMotion
{
    public static CinemaObjectRotation Begin(SceneObject target) => Replace<CinemaObjectRotation>(target);

    public void RotationTo(Vector3 eulerAngles, float time) => Turn(MathF.Max(time, 0), () => Rotations.FromEuler(eulerAngles));

    public void RotationTo(SceneObject node, float time) => Turn(MathF.Max(time, 0), () => node.Rotation, node);

    /// <summary>
    /// The time is not raised to 0 as in RotationTo, so a negative one never ends and keeps the
    /// share at 0.
    /// </summary>
    public void LookAt(Vector3 point, float time) => Turn(time, () => Facing(point));

    public void LookAt(SceneObject node, float time) => Turn(time, () => Facing(node.Position), node);

    public void LookAtLock(Vector3 point, float time) => Play(MathF.Max(time, 0), _ => Owner.Rotation = Facing(point));

    public void LookAtLock(SceneObject node, float time) => Play(time, _ => Owner.Rotation = Facing(node.Position), node);

    public void RotationToLock(SceneObject target, bool isCamera) => RotationToEuler(obj = target);

    /// <summary>
    /// A time of -1 never completes, so the owner goes on facing the target.
    /// </summary>
    public void RotationToEuler(SceneObject target) => LookAtLock(target, -1);

    protected override void OnEnable()
    {
        if (obj != null)
            RotationToLock(obj, false);
    }

    /// <summary>
    /// Within 0.0001 of the point, whose square is 1e-8, there is no usable direction, so the
    /// rotation stays.
    /// </summary>
    Quaternion Facing(Vector3 point) => Vector3.DistanceSquared(point, Owner.Position) > 1e-8f ? Rotations.Facing(point - Owner.Position) : Owner.Rotation;

    void Turn(float time, Func<Quaternion> goal, SceneObject? followed = null)
    {
        var start = Owner.Rotation;
        // The goal is computed anew on each step, so a node that moves or turns is followed.
        Play(time, share => Owner.Rotation = Rotations.Lerp(start, goal(), share), followed);
    }
}
