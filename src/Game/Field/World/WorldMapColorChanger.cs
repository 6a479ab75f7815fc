/*
 * Switches the map's widgets and two materials between a hard mode tint and their normal colours.
 * Init has to run first, as it gathers the widgets and remembers the material colours that normal
 * mode restores.
 */
namespace Greenvine.Game;

/// <summary>Tints the world map while hard mode is chosen.</summary>
public class WorldMapColorChanger : Component
{
    public SceneObject? m_RootObject;
    public Renderer? m_WorldMapRenderer;
    public Renderer? m_WorldBackRenderer;
    public float m_RED = 255, m_GREEN = 255, m_BLUE = 255;

    List<ImageWidget> m_UISprites = [];
    Material? m_WorldMapMaterial;
    Material? m_WorldBackMaterial;
    Color m_DefalutWorldMapColor = Color.White;
    Color m_DefalutWorldBackColor = Color.White;

    public void Init()
    {
        if (m_RootObject == null)
            return;

        m_UISprites = m_RootObject.GetAllBelow<ImageWidget>();
        // Read these before any tint is applied, or the tint would become the colour to go back
        // to.
        if (m_WorldMapRenderer != null)
            (m_WorldMapMaterial, m_DefalutWorldMapColor) = (m_WorldMapRenderer.Material, m_WorldMapRenderer.Material.Color);
        if (m_WorldBackRenderer != null)
            (m_WorldBackMaterial, m_DefalutWorldBackColor) = (m_WorldBackRenderer.Material, m_WorldBackRenderer.Material.Color);
    }

    public void ChangeWorldMapCclor(bool isHardMode)
    {
        // Before Init, or with no widgets found, the materials keep their colours too.
        if (m_UISprites.Count == 0)
            return;

        // The fields count from 0 to 255 and Color from 0 to 1, so 51 becomes 0.2. Widgets return
        // to white, not to a remembered colour.
        var tint = isHardMode ? new Color(m_RED / 255, m_GREEN / 255, m_BLUE / 255) : Color.White;
        foreach (var sprite in m_UISprites)
            sprite.Color = tint;
        if (m_WorldMapMaterial != null)
            m_WorldMapMaterial.Color = isHardMode ? tint : m_DefalutWorldMapColor;
        if (m_WorldBackMaterial != null)
            m_WorldBackMaterial.Color = isHardMode ? tint : m_DefalutWorldBackColor;
    }
}
