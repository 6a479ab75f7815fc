/*
 * Turns an outfit's four item ids into cells, looking each one up among the pickup items for its
 * quality, and opens the details of a clicked piece.
 */
namespace Greenvine.Game;

/// <summary>The pieces of a featured outfit: weapon, left hand, head and body, each as an item cell.</summary>
public class ShopGachaCoordinateList : UIListViewBase<ShopGachaCoordinateItem>
{
    public SceneObject m_trItemDetailRoot;
    [Transient] ItemDetailWindow? m_sDetailWindow;

    public void Init(ShopGachaShow.Coordinate detail, ShopGachaShow.PickupInfo param)
    {
        // The list is refilled for each outfit, so the last one's cells go first.
        Clear();
        foreach (var id in (int[])[detail.WR, detail.WL, detail.HD, detail.BD])
            Init(id, param);
        Reposition();
    }

    public void Init(int id, ShopGachaShow.PickupInfo param)
    {
        // An id below 1 is an empty slot and gets no cell.
        if (id < 1)
            return;

        var entry = GetObject();
        entry.Owner.SetActive(true);
        if ((param.ITM ?? []).Find(item => item.DF == id) is { } item)
        {
            entry.Init(item);
            return;
        }

        Log.Warning("Pickupに存在しないものがコーディネートに含まれている " + id);
        entry.Init(id);
    }

    public void OnDetail(ShopGachaShow.Item item)
    {
        // One window serves all the pieces; it is made at the first click and refilled afterwards.
        if (m_sDetailWindow == null)
            m_sDetailWindow = ItemDetailWindow.In(m_trItemDetailRoot);
        m_sDetailWindow.InitSample(new InventoryInfo { DF = item.DF, QTY = item.QTY, STT = new InventoryStatus { LV = 1 } });
    }
}
