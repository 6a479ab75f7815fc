/*
 * Carries an inventory item's values as a synchronised record, built from a local item or from
 * received JSON.
 */
namespace Greenvine.Game;

/// <summary>An item that a member carries into a battle.</summary>
public sealed class MultiPlay_InventoryInfo : RealtimeView_SyncData
{
    public MultiPlay_InventoryInfo()
    {
        SyncData.Clear();
        SyncFlag.Clear();
    }

    public MultiPlay_InventoryInfo(InventoryInfo item) : this() =>
        (ID, DF, EC, QTY, TRT, HLD) = (item.ID, item.DF, item.EC, item.QTY, item.TRT, item.HLD);

    public MultiPlay_InventoryInfo(string json) => UpdateFromJson(json);

    public long ID { get => GetLong("RID"); set => SetData("RID", value); }
    public int DF { get => GetInt("RDF"); set => SetData("RDF", value); }
    public int EC { get => GetInt("REC"); set => SetData("REC", value); }
    public int QTY { get => GetInt("RQTY"); set => SetData("RQTY", value); }
    public int TRT { get => GetInt("RTRT"); set => SetData("RTRT", value); }
    public int HLD { get => GetInt("HLD"); set => SetData("HLD", value); }
    /// <summary>
    /// Not copied from the item; reads 0 until set or received.
    /// </summary>
    public int SDF1 { get => GetInt("RSDF1"); set => SetData("RSDF1", value); }
    public int SDF4 { get => GetInt("RSDF4"); set => SetData("RSDF4", value); }
}
