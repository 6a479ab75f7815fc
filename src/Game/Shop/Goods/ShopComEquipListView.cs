namespace Greenvine.Game;

/// <summary>The equipment goods list with its pages and 3D model. Until it is built it stays hidden.</summary>
[Unbuilt]
public class ShopComEquipListView : ShopComListBase
{
    public ShopComDetailWindow m_sDetail;

    protected override ShopComDetailBase DetailWindow => m_sDetail;

    public void Init(EShopComKind kind, ShopComInfo.Data[] commodities) => Owner.SetActive(false);

    public override void ReceiveDetailInfo(ShopComItem item) { }
}
