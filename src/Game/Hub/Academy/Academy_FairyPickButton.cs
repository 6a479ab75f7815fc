namespace Greenvine.Game;

/// <summary>The button that sends the fairies gathering, usable while the player has tickets.</summary>
public class Academy_FairyPickButton : Component
{
    public Label m_sHaveNum;
    public Picture m_txTicketIcon;
    public SceneObject m_goDisableMark;
    public Button m_sButton;

    public void UpdateInfo()
    {
        var tickets = GameStateManager.Instance.GetWealth(EWealthKind.eTICKET);
        m_goDisableMark.SetActive(tickets == 0);
        m_sButton.IsEnabled = tickets > 0;
        LockedNote.On(m_sButton, "沒有轉蛋券。完成任務或每日課題可以獲得");
        m_sHaveNum.Text = tickets.ToString("N0");
        if (MasterData.Wealth?.Find((int)EWealthKind.eTICKET) is { } master)
            UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(master.ICON), m_txTicketIcon);
    }

    internal void Build(Node ui, Action onTap)
    {
        var button = ui.Size(104).Medallion("妖精採集", "launch_fairy", onTap, size: 104);
        m_sButton = button;
        m_goDisableMark = button.Icon(Glyph.Lock, 40).At(Pivot.Center);
        // The tickets that the fairies take, with their picture, counted on a plate beside the button rather than on its ring: the plate
        // holds the most that a wallet holds, 999,999,999, at the size of its letters.
        var count = button.Pill().Size(156, 34).At(Pivot.Right, -136, 8);
        m_txTicketIcon = count.Picture().Size(26);
        m_sHaveNum = count.Text(Style.Small).Wide().Centered();
    }
}
