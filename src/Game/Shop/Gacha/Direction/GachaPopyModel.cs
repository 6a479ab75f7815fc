namespace Greenvine.Game;

/// <summary>The little figure of the gacha scene: its clips' events change its face, a grid of four, and play its sounds.</summary>
public class GachaPopyModel : Component
{
    public ClipPlayer m_sAnim;
    public Renderer m_sRenderer;
    [Transient] Material? m_sFaceMaterial;

    public static Vector2 FaceOffset(int id) => id switch
    {
        1 => new Vector2(0.5f, 0),
        2 => new Vector2(0, 0.5f),
        3 => new Vector2(0.5f, 0.5f),
        _ => Vector2.Zero,
    };

    public void SetEmotion(int id)
    {
        if (m_sFaceMaterial != null)
            m_sFaceMaterial.TextureOffset = FaceOffset(id);
    }

    public void SetSE(int id) => Sound_Manager.GetInst().PlaySound((eSoundID)id);

    protected override void OnCreate()
    {
        var materials = m_sRenderer.SharedMaterials;
        m_sFaceMaterial = materials.Length > 1 ? materials[1] : null;
        SetEmotion(0);
    }
}
