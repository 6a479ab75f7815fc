/*
 * Advances an angle by the frame time and places the object from its sine and cosine, in the
 * parent's space.
 */
namespace Greenvine.Game;

/// <summary>Carries its object round an ellipse about its parent's origin.</summary>
public class FX_RoundMove : Component
{
    public Vector3 sinWave_Scale = Vector3.UnitX;
    public Vector3 cosWave_Scale = Vector3.UnitZ;
    public float sinWave_AddPerSecond = 60;

    float sinWave_Now;

    protected override void OnUpdate()
    {
        sinWave_Now += float.DegreesToRadians(sinWave_AddPerSecond) * Clock.Delta;
        // Angle 0 gives cosWave_Scale and 90 degrees gives sinWave_Scale; at 60 degrees a second a
        // round takes six seconds.
        Owner.LocalPosition = sinWave_Scale * MathF.Sin(sinWave_Now) + cosWave_Scale * MathF.Cos(sinWave_Now);
    }
}
