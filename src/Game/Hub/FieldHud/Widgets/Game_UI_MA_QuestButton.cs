/*
 * Requests the quest summary and lists it in a window while the player's permission to move is
 * withheld. DecideButton takes the permission before the request, and it returns through an error
 * response or through OnClose.
 */
namespace Greenvine.Game;

/// <summary>The HUD's quest button, which lists the quests under way.</summary>
public class Game_UI_MA_QuestButton : Widget_ClickButton
{
    [Transient] QuestOrderListWindow? m_OrderWindow;

    protected override void DecideButton()
    {
        if (!(Game_Manager.GetInst() is var field && field != null) || !field.IsMoveOK())
            return;

        field.SetMoveOKFlag(false);
        ActionHud.SetActionNotice(false, null, false);
        Sound_Manager.GetInst().PlaySound(eSoundID.system_000);
        NetworkManager.QuestSummary(response =>
        {
            // No window opens after an error, so OnClose will not run and the permission has to be
            // returned here.
            if (response.ERR != 0)
            {
                field.SetMoveOKFlag(true);
                return;
            }

            if (m_OrderWindow == null)
                m_OrderWindow = QuestOrderListWindow.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
            // A response without a list still opens the window, with no quests in it.
            m_OrderWindow.Init([.. response.API?.LIST ?? []], OnClose, false, true);
        });
    }

    public void OnClose(List<QuestDetail> quests)
    {
        if (m_OrderWindow != null)
            m_OrderWindow.Owner.Destroy();
        // With the field cleared, the next press creates a new window.
        m_OrderWindow = null;
        if (Game_Manager.GetInst() is var field && field != null)
            field.SetMoveOKFlag(true);
    }

    public static void Build(Layout<Game_UI_MA_QuestButton> ui, Game_UI_MA_QuestButton button) =>
        ui.Medallion("任務", "launch_quest", null, 72, Style.Neutral);
}
