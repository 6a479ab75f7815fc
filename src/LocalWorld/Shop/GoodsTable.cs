namespace Greenvine.LocalWorld;

/// <summary>What the shop sells, and the shelves it shows in their order, each of them also when it is empty.</summary>
public sealed class GoodsTable : Asset
{
    public List<Goods> List = [];
    public List<int> Shelves = [];

    public Goods? Find(int id) => List.Find(goods => goods.Id == id);
}
