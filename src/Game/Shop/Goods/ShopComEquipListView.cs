/*
 * Fills the rows, selects the first and has its contents shown in both the detail window and the
 * model. Init must select before it calls UpdateDetail, which works from the selection and leads
 * to ReceiveDetailInfo once the contents are at hand. Bringin and Dismiss move the model along
 * with the list.
 */
namespace Greenvine.Game;

/// <summary>The equipment goods list, beside the paging detail window and the 3D model of the selected commodity's first item.</summary>
public class ShopComEquipListView : ShopComListBase
{
    const int RowsWithoutScroll = 5;

    public ShopModel m_sModel;
    public ShopComEquipDetail m_sDetail;

    protected override ShopComDetailBase DetailWindow => m_sDetail;

    public void Init(EShopComKind kind, ShopComInfo.Data[] commodities)
    {
        Fill(kind, commodities);
        Reposition();
        SelectFirst();
        EnableScroll = UseCount > RowsWithoutScroll;
        UpdateDetail();
        // Without rows UpdateDetail only dismisses the window, so it is emptied here.
        if (m_asList.Length == 0)
            m_sDetail.Init();
        Bringin();
    }

    public override void Bringin()
    {
        base.Bringin();
        m_sModel.Bringin();
    }

    public override void Dismiss()
    {
        if (!Owner.IsActive)
            return;
        m_sModel.Dismiss();
        m_sDetail.Dismiss();
        base.Dismiss();
    }

    public override void ReceiveDetailInfo(ShopComItem item) => Run(ShowDetail(item, shown =>
    {
        m_sDetail.Init(m_eTab, shown);
        if (shown.sDetail.GetCurrentItem() is { } first && MasterData.Item.Load(first.DF) is { } master)
            m_sModel.Init(master);
    }));
}
