namespace Greenvine.Game;

/// <summary>Keeps its object at a world offset from its parent.</summary>
public class FX_FixPosition : Component
{
    public Vector3 worldAddPosition = Vector3.UnitY;

    protected override void OnUpdate()
    {
        if (Owner.Parent != null)
            Owner.Position = Owner.Parent.Position + worldAddPosition;
    }
}
