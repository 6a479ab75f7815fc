namespace Greenvine.Game;

/// <summary>Keeps its object at one world rotation, whatever its parent does.</summary>
public class FX_FixRotation : Component
{
    public Vector3 rotationFix;

    protected override void OnUpdate() => Owner.Euler = rotationFix;
}
