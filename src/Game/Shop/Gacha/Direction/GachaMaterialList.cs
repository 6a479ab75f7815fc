/*
 * Lists the materials of one drawn item in a grid of cells that are kept and reused between calls
 * of Init.
 */
namespace Greenvine.Game;

/// <summary>The materials that a drawn item becomes, each opening its details.</summary>
public class GachaMaterialList : UIWindowBase
{
    public Grid m_sGrid;
    public SceneObject m_trDetailRoot;
    [Transient] List<ItemBar> m_vListItem = [];

    public void Init(ShopGachaLot.LotResult target)
    {
        // Hides the cells of the last call first, so a shorter list leaves no old ones showing; an
        // absent list leaves the grid empty.
        foreach (var bar in m_vListItem)
            bar.Owner.SetActive(false);
        foreach (var (index, material) in (target.MAT ?? []).Index())
        {
            if (index == m_vListItem.Count)
                m_vListItem.Add(ItemBar.Create(m_sGrid.Owner));
            var bar = m_vListItem[index];
            // Only the first material carries the item's trait; the others get 0.
            bar.Init(material.DF, target.QTY, index == 0 ? target.TRT : 0, 1, 0, forceDispNum: false, place: 0);
            bar.Owner.SetActive(true);
            bar.SetEnableSelect(true);
            bar.InitSelectEvent(OnDetail);
            bar.InitDetailEvent(OnDetail);
        }

        // Hidden spare cells must not take up places in the grid.
        m_sGrid.SkipInactive = true;
        m_sGrid.Reposition();
        Bringin();
    }

    public void OnDetail(ItemBar target) =>
        ItemDetailWindow.Create(m_trDetailRoot).Init(target.ItemDF, 1, target.ItemQuality, target.ItemSpecialSkill);
}
