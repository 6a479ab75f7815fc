namespace Greenvine.Game;

/// <summary>A commodity with its contents, as the goods lists cache them.</summary>
public class ShopComItem
{
    public ShopComInfo.Data sInfo;
    public ShopComDetail sDetail;

    public ShopComItem() : this(new ShopComInfo.Data(), new ShopComDetail()) { }

    public ShopComItem(ShopComInfo.Data info, ShopComDetail detail) => (sInfo, sDetail) = (info, detail);
}
