/*
 * Shows one sub-category on a small button: Build ties the face's glyph and caption to the two
 * fields, and Init fills them through ItemListFilterDefine.
 */
namespace Greenvine.Game;

/// <summary>Shows the sub-category that a list is narrowed to.</summary>
public class ItemListFilterButton : Component
{
    public Sprite m_sCategoryIcon;
    public Label m_sTitle;

    public static void Build(Layout<ItemListFilterButton> ui, ItemListFilterButton button)
    {
        var face = ui.Button("", glyph: Glyph.Filter).Small();
        (button.m_sCategoryIcon, button.m_sTitle) = (face.Glyph, face.Caption);
    }

    public void Init(int subcategory) => ItemListFilterDefine.Show(subcategory, m_sCategoryIcon, m_sTitle);
}
