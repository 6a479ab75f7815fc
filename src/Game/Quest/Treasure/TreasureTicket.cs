/*
 * Shows the held amount of wealth 55 as a ticket count. OnEnable jumps straight to the current
 * amount, and OnUpdate then passes m_iDispTicket by reference to Lerp, so later changes start from
 * the number on display.
 */
namespace Greenvine.Game;

/// <summary>The count of exploration tickets, which moves toward the amount held.</summary>
public partial class TreasureTicket : Game_UI_Status_Base
{
    public const int ciTICKET_ID = 55;

    public Picture m_txTicketIcon;
    public Label m_sTicket;
    public int m_iDispTicket;

    protected override void OnEnable()
    {
        // Without wealth master data neither the count nor the icon is set here.
        if (MasterData.Wealth == null || MasterData.Wealth.List.Count == 0)
            return;
        m_iDispTicket = GameStateManager.Instance.GetWealth(ciTICKET_ID);
        m_sTicket.Text = m_iDispTicket.ToString("N0");
        if (MasterData.Wealth.Find(ciTICKET_ID) is { } master)
            UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(master.ICON), m_txTicketIcon);
    }

    protected override void OnUpdate() => Lerp(m_sTicket, ref m_iDispTicket, GameStateManager.Instance.GetWealth(ciTICKET_ID));
}
