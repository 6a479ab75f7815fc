namespace Greenvine.Game;

/// <summary>An item in short, as the results of purchases and enhancements name it.</summary>
[WireRecord]
public class InventoryDetail
{
    public long ID;
    public int DF;
    public int QTY;
    public int TRT;
}
