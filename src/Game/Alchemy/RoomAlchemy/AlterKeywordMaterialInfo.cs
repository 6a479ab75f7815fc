/*
 * Looks up the ingredient's item by DF to show its name and category icon, and keeps the inventory
 * entries used for it.
 */
namespace Greenvine.Game;

/// <summary>A line that names one material, with its family's sign.</summary>
public class AlterKeywordMaterialInfo : Component
{
    Label m_sName;
    Sprite m_sCategoryIcon;
    Ingredient? m_sIngredient;
    List<InventoryInfo> m_vMaterials = [];
    UITweenReset m_sAnim;

    public List<InventoryInfo> Materials => m_vMaterials;

    [Template("UI/Alchemy/KeywordMaterial")]
    static void Build(Layout<AlterKeywordMaterialInfo> ui, AlterKeywordMaterialInfo line)
    {
        var card = ui.Size(360, 64).Card().Cover().AsRow().PopsIn();
        (line.m_sCategoryIcon, line.m_sName) = (card.Icon(size: 40), card.Text(Style.Strong));
        line.m_sAnim = ui.TweenGroup();
    }

    /// <summary>
    /// A null ingredient, or a DF that the item table lacks, blanks both name and icon and plays
    /// nothing. The list is kept as passed, so Materials returns the same object.
    /// </summary>
    public void Init(Ingredient? ingredient, List<InventoryInfo> use, bool update)
    {
        (m_sIngredient, m_vMaterials) = (ingredient, use);
        var item = ingredient != null ? MasterData.Item.Find(ingredient.DF) : null;
        m_sName.Text = item?.NAME ?? "";
        m_sCategoryIcon.SpriteName = item != null ? UIDefine.GetCategoryIconName(item.ICON) : "";
        if (item != null && update) m_sAnim.ResetTweenForward();
    }

    /// <summary>
    /// Passes update as false, so changing the entries does not replay the pop-in.
    /// </summary>
    public void Modity(List<InventoryInfo> ingredients) => Init(m_sIngredient, ingredients, false);
}
