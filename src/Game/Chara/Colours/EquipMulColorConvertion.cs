/*
 * Collects materials and recolours them by swapping their shader and setting one colour.
 * AddMaterial fills the list, Init(Color) moves the listed materials to the mask shader and tints
 * them, and the plain Init puts the default shader back but leaves the colour as it is. A material
 * added after Init(Color) keeps its own shader until the next Init.
 */
namespace Greenvine.Game;

/// <summary>Tints the masked areas of a piece of equipment.</summary>
public class EquipMulColorConvertion : Component
{
    public const string csSHADER_NAME = ShaderNames.MaskColor;
    public const string csDEFAULT_SHADER_NAME = ShaderNames.Toon;

    public Color m_sMulColor = Color.White;
    public List<Material?> m_vsMaterials = [];

    IEnumerable<Material> Materials => m_vsMaterials.OfType<Material>();

    public void Change(Color color) => Tint(m_sMulColor = color);

    /// <summary>
    /// Leaves m_sMulColor alone, so the last chosen colour can still be read and applied again.
    /// </summary>
    public void Default() => Tint(Color.White);

    public void ClearMaterial() => m_vsMaterials.Clear();

    public void AddMaterial(Material? mat)
    {
        if (mat != null)
            m_vsMaterials.Add(mat);
    }

    public void Init(Color col)
    {
        foreach (var material in Materials)
        {
            var main = material.MainTexture;
            material.ShaderName = csSHADER_NAME;
            // The mask is found by the main texture's name in the texture folder; a material
            // without a main texture gets a null mask.
            material.SetTexture("_MaskTex", main == null ? null : BuiltIn.Load<Texture>("Resources/Game/Chara/Textures/" + main.Name));
        }

        Change(col);
    }

    public void Init()
    {
        foreach (var material in Materials)
            material.ShaderName = csDEFAULT_SHADER_NAME;
    }

    void Tint(Color color)
    {
        foreach (var material in Materials)
            material.Color = color;
    }
}
