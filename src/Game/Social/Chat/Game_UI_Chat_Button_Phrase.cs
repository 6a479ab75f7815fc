namespace Greenvine.Game;

/// <summary>A button that sends one fixed phrase.</summary>
public class Game_UI_Chat_Button_Phrase : Game_UI_Chat_Button_Base
{
    public Label m_scrLabel;

    public void SetInfo(int id, eChatTab tab)
    {
        m_iId = id;
        m_scrLabel.Text = Game_UI_Chat_Manager.GetPhrase(id);
    }
}
