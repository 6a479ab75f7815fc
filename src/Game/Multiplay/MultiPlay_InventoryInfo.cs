/*
 * Carries six values of an inventory item, copied at construction, so later changes to the item do
 * not show here.
 */
namespace Greenvine.Game;

[Unbuilt]
public class MultiPlay_InventoryInfo
{
    public long ID;
    public int DF;
    public int QTY;
    public int EC;
    public int TRT;
    public int HLD;

    public MultiPlay_InventoryInfo() { }

    public MultiPlay_InventoryInfo(InventoryInfo item) =>
        (ID, DF, EC, QTY, TRT, HLD) = (item.ID, item.DF, item.EC, item.QTY, item.TRT, item.HLD);
}
