namespace Greenvine.Game;

/// <summary>Spins its object, in world degrees a second.</summary>
public class FX_AddRotation : Component
{
    public Vector3 rotationSpeedPerSecond = new(0, 0, 60);

    Vector3 rotationNow;

    protected override void OnFirstFrame() => rotationNow = Owner.Euler;

    protected override void OnUpdate() => Owner.Euler = rotationNow += rotationSpeedPerSecond * Clock.Delta;
}
