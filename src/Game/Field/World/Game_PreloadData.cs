namespace Greenvine.Game;

/// <summary>The materials that the field scene keeps at hand.</summary>
public class Game_PreloadData : Component
{
    static Game_PreloadData? m_inst;

    public Material[] m_charaMatArray_Body = [];
    public Material[] m_charaMatArray_Face = [];
    public bool m_useAnotherWorldMaterial;

    /// <summary>For opaque surfaces, and for see-through or cut-out ones.</summary>
    public Material[] m_matArray_AnotherWorld = [];

    public static Game_PreloadData? GetInst() => m_inst;

    public Material GetMaterial(Game_Chara_Base.eCharaShaderGroupKind groupKind, Game_Chara_Base.eCharaShaderPartKind partKind) =>
        partKind == Game_Chara_Base.eCharaShaderPartKind.Body ? m_charaMatArray_Body[0] : m_charaMatArray_Face[(int)partKind];

    protected override void OnCreate() => m_inst = this;

    protected override void OnDestroy() => m_inst = null;
}
