namespace Greenvine.Game;

/// <summary>The chat's text input: what is written there is sent as one line.</summary>
public partial class Game_UI_Chat_Input_Manager : Component
{
    public const string cs_DefaultMessage = "點擊此處輸入對話內容";

    public TextField m_sMessage;

    protected override void OnCreate()
    {
        m_sMessage.Placeholder = cs_DefaultMessage;
        m_sMessage.PlaceholderColor = Color.Gray;
        m_sMessage.Submitted.Add(OnSend);
    }

    public static void Build(Layout<Game_UI_Chat_Input_Manager> ui, Game_UI_Chat_Input_Manager input)
    {
        var row = ui.Row(gap: 8).Wide();
        input.m_sMessage = row.Field(cs_DefaultMessage, MessageLimit).Grow(1).Height(52).Named("ChatInput");
        row.Button("發送", Style.Decide, input.OnSend, Glyph.Chat).Small().Named("ChatSend");
    }

    // The most that the server takes in one line.
    const int MessageLimit = 60;

    public void OnSend()
    {
        if (Game_UI_Chat_Manager.GetInst() is var chat && chat != null)
            chat.SendChat(0, m_sMessage.Value);
        m_sMessage.Value = "";
    }
}
