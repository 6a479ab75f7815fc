/*
 * Builds a log row of the shared line width with one pill label, whose text SetChatData fills
 * after passing it through Markup.Plain.
 */
namespace Greenvine.Game;

/// <summary>A system line in the log.</summary>
public class Game_UI_Chat_Window_Log_System : Component
{
    public Label m_scrLabel;

    public static void Build(Layout<Game_UI_Chat_Window_Log_System> ui, Game_UI_Chat_Window_Log_System line)
    {
        ui.Size(Game_UI_Chat_Window_Log_Player.LineWidth, 34);
        line.m_scrLabel = ui.Pill().Text(Style.Small);
    }

    public void SetChatData(MultiPlay_ChatData line) => m_scrLabel.Text = Markup.Plain(line.Text);
}
