namespace Greenvine.Game;

/// <summary>Moves its object at a constant speed through the world.</summary>
public class FX_AddPosition : Component
{
    public Vector3 addPosPerSecond = new(0, 0, 60);

    protected override void OnUpdate() => Owner.Position += addPosPerSecond * Clock.Delta;
}
