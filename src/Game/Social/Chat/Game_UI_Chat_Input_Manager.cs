namespace Greenvine.Game;

/// <summary>The chat's text input: what is written there is sent as one line.</summary>
public partial class Game_UI_Chat_Input_Manager : Component
{
    public const string cs_DefaultMessage = "點擊此處輸入對話內容";

    public TextField m_sMessage;

    /// <summary>How much of a line is written, against the most that it may hold: the field takes nothing past that.</summary>
    public Label m_sCount;

    [Transient] Color countColor;

    protected override void OnCreate()
    {
        m_sMessage.Placeholder = cs_DefaultMessage;
        m_sMessage.PlaceholderColor = Color.Gray;
        m_sMessage.Submitted.Add(OnSend);
        countColor = m_sCount.Color;
        OnChangeMessage();
    }

    public static void Build(Layout<Game_UI_Chat_Input_Manager> ui, Game_UI_Chat_Input_Manager input)
    {
        var row = ui.Row(gap: 8).Wide();
        // Two lines' room: a whole line shows as it was typed.
        input.m_sMessage = row.Field(cs_DefaultMessage, MessageLimit, counted: false).Grow(1).Height(76).Named("ChatInput");
        input.m_sMessage.Changed.Add(Handler.Of(input.OnChangeMessage));
        input.m_sCount = row.Text(Style.Caption, $"0/{MessageLimit}").Width(70).Named("ChatCount");
        row.Button("發送", Style.Decide, input.OnSend, Glyph.Chat).Small().Named("ChatSend");
    }

    // The most that the server takes in one line.
    public const int MessageLimit = WordRules.LongestChatLine;

    public void OnChangeMessage()
    {
        var length = m_sMessage.Value.EnumerateRunes().Count();
        m_sCount.Text = $"{length}/{MessageLimit}";
        m_sCount.Color = length >= MessageLimit ? Palette.Red : countColor;
    }

    /// <summary>
    /// Sends what is written, and empties the field once the world has taken it: a line that the world refuses stays as it was typed, for
    /// the player to mend, rather than being lost with the refusal.
    /// </summary>
    public void OnSend()
    {
        var text = m_sMessage.Value;
        if (Game_UI_Chat_Manager.GetInst() is var chat && chat != null)
            chat.SendChat(0, text, () => ClearSent(text));
    }

    // What the player typed while the line was on its way stays.
    void ClearSent(string text)
    {
        if (this != null && m_sMessage.Value == text)
            m_sMessage.Value = "";
    }
}
