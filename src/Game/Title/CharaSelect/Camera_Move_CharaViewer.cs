/*
 * Keeps the camera turned towards a point one unit above the object named "Model", or above the
 * origin when there is none on the first frame.
 */
namespace Greenvine.Game;

/// <summary>Orbits the character viewer's camera with the arrow keys and moves it in and out with the wheel.</summary>
public class Camera_Move_CharaViewer : Component
{
    const string ModelName = "Model";
    const float UnitsPerNotch = 0.1f;
    const float DegreesPerFrame = 1;

    static SceneObject? target;
    static Vector3 targetPos;

    protected override void OnFirstFrame()
    {
        target = Scenes.Find(ModelName);
        targetPos = (target != null ? target.Position : Vector3.Zero) + Vector3.UnitY;
        Owner.LookAt(targetPos);
    }

    protected override void OnUpdate()
    {
        Owner.LookAt(targetPos);
        if (target == null)
            target = Scenes.Find(ModelName);

        Owner.Position += Owner.Forward * Input.Wheel * UnitsPerNotch;
        // Opposite keys held together cancel to 0. A zero axis must return before Normalize, which
        // would divide by its zero length and give NaN.
        var axis = Owner.Up * Axis(Key.Left, Key.Right) + Owner.Right * Axis(Key.Down, Key.Up);
        if (axis == Vector3.Zero)
            return;

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(DegreesPerFrame));
        // Position and rotation take the same turn, so the distance to the centre stays and the
        // camera goes on facing it.
        Owner.Position = targetPos + Vector3.Transform(Owner.Position - targetPos, turn);
        Owner.Rotation = turn * Owner.Rotation;
    }

    static float Axis(Key negative, Key positive) => (Input.IsHeld(positive) ? 1 : 0) - (Input.IsHeld(negative) ? 1 : 0);
}
