namespace Greenvine.LocalWorld;

/// <summary>The word check that every chat line passes before the client sends it to its room.</summary>
static class ChatActions
{
    [Answers<APIComChatMessage>]
    static void Message(User user, APIComChatMessage.Request request) => Check(request.MSG);

    [Answers<APIComChatLobby>]
    static void Lobby(User user, APIComChatMessage.Request request) => Check(request.MSG);

    static void Check(string? line)
    {
        Refusal.If(WordFilter.IsBlank(line), "請輸入對話內容。");
        WordFilter.Check(line, WordRules.LongestChatLine);
    }
}
