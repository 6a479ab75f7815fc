/*
 * Opens the detail window of a material or an enemy over the gate list. Both share m_bItemDetail,
 * which is set on opening and cleared by the close callbacks, so only one is open at a time. An
 * enemy comes from the master data, while a material first needs the server's answer.
 */
namespace Greenvine.Game;

public partial class Game_UI_GateMap_GateList
{
    /// <summary>Shows where a material of the area is gathered, as the server tells it.</summary>
    public void OnItemDetail(ItemBar sItem)
    {
        // A running request also blocks the tap, since the flag is not set until the answer
        // arrives.
        if (m_bItemDetail || NetworkManager.IsExec())
            return;

        var df = sItem.ItemDF;
        if (MasterData.Item.Load(df) == null)
        {
            Log.Error("Itemが存在しません\nDF : " + df);
            return;
        }

        NetworkManager.FairyItem(df, res =>
        {
            // The flag is still false here, so the player can tap again after an error.
            if (res.ERR != 0)
                return;

            m_bItemDetail = true;
            ItemDetail.InitHowto(df, res.API, OnCloseItemDetail);
            Sound_Manager.GetInst().PlaySound(eSoundID.UI_Select);
        });
    }

    public void OnEnemyDetail(EnemyDetailMini sDetail)
    {
        if (m_bItemDetail)
            return;

        if (MasterData.Enemy.Find(sDetail.DF) is not { } enemy)
        {
            Log.Error("Enemyが存在しません\nDF : " + sDetail.DF);
            return;
        }

        m_bItemDetail = true;
        ItemDetail.Init(enemy, OnCloseEnemyDetail);
        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Select);
    }

    public void OnCloseItemDetail(InventoryList? inventory, int a, int b) => m_bItemDetail = false;

    public void OnCloseEnemyDetail() => m_bItemDetail = false;

    /// <summary>
    /// Created at first use and then kept; m_goItemDetailRoot must be set by then.
    /// </summary>
    ItemDetailWindow ItemDetail => m_scrItemDetail != null ? m_scrItemDetail : m_scrItemDetail = ItemDetailWindow.Create(m_goItemDetailRoot!);
}
