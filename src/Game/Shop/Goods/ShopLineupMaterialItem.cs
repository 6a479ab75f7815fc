/*
 * Shows one recipe material as an item bar and passes taps on it to the owning list, which m_sList
 * must name before the first tap.
 */
namespace Greenvine.Game;

/// <summary>One recipe material of a lineup, as an item cell.</summary>
public class ShopLineupMaterialItem : Component
{
    public ShopLineupMaterial m_sList;
    [Transient] int m_iIndex;
    [Transient] ItemBar? m_sDetail;

    public int Index => m_iIndex;

    public void Init(int recipeNumber, int itemId, int quality)
    {
        m_iIndex = recipeNumber;
        // The bar and its handlers are made once per cell; the handler reads m_iIndex at the tap,
        // so a refilled cell reports its present material.
        if (m_sDetail == null)
        {
            m_sDetail = ItemBar.Create(Owner);
            m_sDetail.SetEnableSelect(true);
            m_sDetail.InitSelectEvent(OnDetail);
            m_sDetail.InitDetailEvent(OnDetail);
        }

        m_sDetail.Init(itemId, quality, 0, 1, 0, forceDispNum: false, place: 0);
    }

    public void OnDetail(ItemBar bar) => m_sList.OnDetail(m_iIndex);
}
