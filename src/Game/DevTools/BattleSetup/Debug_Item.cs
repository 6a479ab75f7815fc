namespace Greenvine.Game;

/// <summary>An item of a hand-made battle set-up, with its folding state in an editor view.</summary>
public class Debug_Item
{
    public string name = "";
    public int num = 10;
    public int qty = 30;
    public int trt;
    public string text = "";
    public List<InventoryInfo> InventoryInfoList = [];
    public bool isFold;
    public bool isDetailFold;

    public Debug_Item()
    {
    }

    public Debug_Item(int id) => this.id = id;

    /// <summary>Setting it names the record after the item of that id, when there is one and it is another id.</summary>
    public virtual int id
    {
        get => 0;
        set
        {
            var items = MasterData.Item;
            var item = items != null ? items.Find(value) : null;
            if (item != null && value != id)
                (name, text) = (item.NAME, value.ToString());
        }
    }
}
