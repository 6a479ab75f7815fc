/*
 * Wraps an item cell for one outfit piece and remembers the piece, so that a click passes its data
 * to the owning list, which opens the details.
 */
namespace Greenvine.Game;

/// <summary>One piece of a featured outfit, as an item cell that opens the piece's details.</summary>
public class ShopGachaCoordinateItem : Component
{
    const int UnlistedQuality = 90;

    public ShopGachaCoordinateList m_sList;
    [Transient] ItemBar? m_sDetail;
    [Transient] ShopGachaShow.Item m_sInfo = new();

    public ShopGachaShow.Item Info => m_sInfo;

    public void Init(ShopGachaShow.Item info)
    {
        m_sInfo = info;
        Bar.Init(info.DF, info.QTY, 0, info.QTY, 0, forceDispNum: false, place: 0);
    }

    /// <summary>
    /// For a piece that the pickup list lacks: it makes up an entry of quality 90 and level 1, so
    /// the cell and its details still have something to show.
    /// </summary>
    public void Init(int df)
    {
        MasterData.Item.Load(df);
        m_sInfo = new ShopGachaShow.Item { DF = df, QTY = UnlistedQuality, LV = 1 };
        Bar.Init(df, UnlistedQuality);
    }

    public void OnDetail(ItemBar bar) => m_sList.OnDetail(m_sInfo);

    ItemBar Bar
    {
        get
        {
            // Made on first use and kept, so the handlers are attached once however often Init
            // runs.
            if (m_sDetail == null)
            {
                m_sDetail = ItemBar.Create(Owner);
                m_sDetail.SetEnableSelect(true);
                m_sDetail.InitSelectEvent(OnDetail);
                m_sDetail.InitDetailEvent(OnDetail);
            }

            return m_sDetail;
        }
    }
}
