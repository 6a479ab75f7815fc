namespace Greenvine.Game;

/// <summary>Moves the texture of its object's renderer, or of its first child that has one; without either it removes the object.</summary>
public abstract class FX_TextureMover : Component
{
    [Transient] protected Material? targetMaterial;

    protected override void OnCreate()
    {
        var renderer = Get<Renderer>();
        if (renderer == null)
            renderer = ModelNodes.FirstChildRenderer(Owner);

        if (renderer == null)
            Owner.Add<Kill>();
        else
            targetMaterial = renderer.Material;
    }

    protected override void OnUpdate()
    {
        if (targetMaterial != null)
            targetMaterial.TextureOffset = NextOffset(targetMaterial.TextureOffset);
    }

    protected abstract Vector2 NextOffset(Vector2 uvOffsetNow);
}
