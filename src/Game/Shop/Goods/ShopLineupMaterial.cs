/*
 * Lists the recipe materials of one item and opens a detail window for the one tapped. Init
 * remembers the item's id, and OnDetail looks the recipe up again by it, so Init must come first.
 */
namespace Greenvine.Game;

/// <summary>The recipe materials of a gacha's equipment item, at the quality it is featured with.</summary>
public class ShopLineupMaterial : UIListViewBase<ShopLineupMaterialItem>
{
    public SceneObject m_trDetailWindowRoot;
    [Transient] int m_iItemID;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The lineup's material list keeps the showcase item whose recipe it shows.")]
    [Transient] ShopGachaShow.Item? m_sData;
    [Transient] ItemDetailWindow? m_sDetailWindow;

    public void Init(ShopGachaShow.Item showcaseItem)
    {
        (m_sData, m_iItemID) = (showcaseItem, showcaseItem.DF);
        Clear();
        // An unknown item gives an empty list.
        foreach (var material in MasterData.Item.Load(m_iItemID)?.RSP ?? [])
            GetObject().Init(material.NO, material.DF, showcaseItem.QTY);
        Reposition();
    }

    public void OnDetail(int recipeNumber)
    {
        // Matches on the material's own NO, not on its place in the list.
        if (MasterData.Item.Load(m_iItemID)?.RSP.Find(material => material.NO == recipeNumber) is not { } material)
            return;
        // Made at the first tap and used again for later ones.
        if (m_sDetailWindow == null)
            m_sDetailWindow = ItemDetailWindow.In(m_trDetailWindowRoot);
        m_sDetailWindow.Init(material.DF);
    }
}
