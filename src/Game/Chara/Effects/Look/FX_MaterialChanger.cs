namespace Greenvine.Game;

/// <summary>Gives every renderer on and below its object one material, or hides them all when it has none.</summary>
public class FX_MaterialChanger : Component
{
    public Material? m_changeMaterial;

    protected override void OnCreate()
    {
        foreach (var renderer in GetAllBelow<Renderer>(includeInactive: true))
        {
            renderer.Enabled = m_changeMaterial != null;
            if (m_changeMaterial != null)
                renderer.SharedMaterial = m_changeMaterial;
        }
    }
}
