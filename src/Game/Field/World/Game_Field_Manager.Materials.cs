/*
 * Gives surfaces of a loaded map their own copies of the other-world materials. MatChange walks
 * the renderers below an object and passes their materials through Swap, which lists each copy it
 * makes in materialList. ChangeMatRatio later drives only those listed copies.
 */
namespace Greenvine.Game;

public partial class Game_Field_Manager
{
    const float OtherWorldDepth = 10;

    readonly List<Material> materialList = [];

    /// <summary>Fades the swapped materials as the player walks north.</summary>
    public void ChangeMatRatio()
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (player == null)
            return;

        // The ratio is 1 at z = 0 or below, 0.5 at z = 5, and 0 from z = 10 on.
        foreach (var material in materialList)
            material.SetFloat("_Ratio", Maths.Clamp01(1 - player.Owner.Position.Z / OtherWorldDepth));
    }

    /// <summary>Gives the unlit surfaces below an object the look of another world, if the scene asks for it.</summary>
    public void MatChange(SceneObject parent)
    {
        var preload = Game_PreloadData.GetInst();
        if (preload == null || !preload.m_useAnotherWorldMaterial)
            return;

        foreach (var renderer in parent.GetAllBelow<Renderer>(includeInactive: true))
            renderer.SharedMaterials = [.. renderer.SharedMaterials.Select(material => Swap(material, preload.m_matArray_AnotherWorld))];
    }

    Material Swap(Material material, Material[] replacements)
    {
        var kind = material.ShaderName switch
        {
            ShaderNames.Unlit or ShaderNames.UnlitColored => 0,
            ShaderNames.Transparent or ShaderNames.Cutout => 1,
            _ => -1,
        };
        if (kind < 0)
            return material;

        // A copy lets this surface keep its own texture without altering the shared replacement.
        var copy = replacements[kind].Copy();
        copy.MainTexture = material.MainTexture;
        materialList.Add(copy);
        return copy;
    }
}
