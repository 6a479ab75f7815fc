/*
 * Shows the stamp sprite looked up from an id, and keeps that id for the press.
 */
namespace Greenvine.Game;

/// <summary>A button that sends one stamp.</summary>
public class Game_UI_Chat_Button_Stamp : Game_UI_Chat_Button_Base
{
    public Sprite m_scrSprite;

    public void SetInfo(int id)
    {
        m_iId = id;
        Game_UI_Chat_Manager.SetStampSprite(m_scrSprite, Game_UI_Chat_Manager.GetStampSpriteName(id));
    }
}
