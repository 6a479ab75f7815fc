namespace Greenvine.Engine;

/// <summary>Keeps its object on another node of the same model without being that node's child.</summary>
public sealed class NodeFollower : Component
{
    public SceneObject? Leader;

    public void Follow()
    {
        if (Leader == null)
            return;

        Owner.Position = Leader.Position;
        Owner.Rotation = Leader.Rotation;
    }

    protected override void OnLateUpdate() => Follow();
}
