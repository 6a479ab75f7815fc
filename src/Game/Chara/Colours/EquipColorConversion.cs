/*
 * Gathers the hue-shader materials below this object at creation, inactive children included, and
 * recolours them by writing "_Hue" in degrees. Before that the list is empty, so a change of
 * colour reaches no material.
 */
namespace Greenvine.Game;

/// <summary>Recolours a piece of equipment by turning the hue of its materials.</summary>
public class EquipColorConversion : Component
{
    public enum EColor { eRED, ePINK, ePURPLE, eBLUE, eSKY, eGREEN, eYELLOW, eORANGE }

    public enum EColorTable { eRED, eGREEN, eBLUE }

    public const string csSHADER_NAME = ShaderNames.Hue;

    /// <summary>
    /// The eight colours lie 45 degrees apart, and their order in EColor sets the angle: with base
    /// hue 30, eBLUE (3) gives 30 + 135 = 165.
    /// </summary>
    const float DegreesPerColor = 360f / 8;

    public float m_fBaseHue;
    public float m_fBaseSaturation;
    public float m_fBaseValue;
    public Color m_sBaseColor = Color.White;
    public EColor m_eColorKind;

    List<Material> m_vsMaterials = [];

    public void Change(EColor color)
    {
        m_eColorKind = color;
        SetHue(m_fBaseHue + (int)color * DegreesPerColor);
    }

    /// <summary>
    /// Leaves m_eColorKind as it was.
    /// </summary>
    public void Default() => SetHue(0);

    /// <summary>For templates: takes hue, saturation and value from a colour. A grey has hue 0, and black saturation 0.</summary>
    public void SetBaseColor(Color color)
    {
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var range = max - MathF.Min(color.R, MathF.Min(color.G, color.B));
        // The strongest channel sets the starting angle and the other two lean it by up to 60
        // degrees. Red 1, green 0.5, blue 0 gives 0 + 0.5 / 1 * 60 = 30.
        var (start, lean) = max == color.R ? (0, color.G - color.B) : max == color.G ? (120, color.B - color.R) : (240, color.R - color.G);
        m_sBaseColor = color;
        m_fBaseHue = range > 0 ? start + lean / range * 60 : 0;
        m_fBaseSaturation = max > 0 ? range / max : 0;
        m_fBaseValue = max;
        Change(m_eColorKind);
    }

    protected override void OnCreate() => m_vsMaterials =
    [
        .. GetAllBelow<Renderer>(includeInactive: true)
            .SelectMany(renderer => renderer.Materials)
            .Where(material => material.ShaderName == csSHADER_NAME),
    ];

    void SetHue(float hue) => m_vsMaterials.ForEach(material => material.SetFloat("_Hue", hue));
}
