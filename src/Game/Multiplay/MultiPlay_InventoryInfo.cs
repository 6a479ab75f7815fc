namespace Greenvine.Game;

[Unbuilt]
public class MultiPlay_InventoryInfo
{
    public long ID;
    public int DF;
    public int QTY;
    public int EC;
}
