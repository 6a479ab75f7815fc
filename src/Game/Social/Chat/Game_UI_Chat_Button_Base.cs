namespace Greenvine.Game;

/// <summary>A phrase or stamp button of the chat panel: pressing it sends its entry.</summary>
public class Game_UI_Chat_Button_Base : Widget_ClickButton
{
    public int m_iId;
    public Game_UI_Chat_Manager.eButton m_eButtonKind = Game_UI_Chat_Manager.eButton.EnumMax;

    protected override void DecideButton()
    {
        base.DecideButton();
        if (Game_UI_Chat_Manager.GetInst() is var chat && chat != null)
            chat.ClickedButton(m_eButtonKind, m_iId);
    }
}
