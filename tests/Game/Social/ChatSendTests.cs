using System.Text;
using Greenvine.Game.Tests.Quest;

namespace Greenvine.Game.Tests.Social;

/// <summary>The chat's send button: the typed text goes to the world's word check as a line of the player's own.</summary>
public sealed class ChatSendTests : QuestNetScreenTest
{
    [Fact]
    public void The_send_button_sends_the_typed_text_for_the_word_check()
    {
        var chat = Prefab.Spawn<Game_UI_Chat_Manager>(FieldScene.UiFolder + "Chat", new SceneObject("Scene"));

        chat.ClickSendButton("大家好");
        Answered();

        Assert.Equal(["Message"], Sent);
        Assert.Contains(Convert.ToHexString(Encoding.UTF8.GetBytes("大家好")), Server.Requests.Single().BodyHex, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("大家好  ")]
    [InlineData("\u3000大家好")]
    [InlineData("\u3164大家好\u200B")]
    public void Blanks_typed_before_or_after_a_line_are_not_sent(string typed)
    {
        var chat = Prefab.Spawn<Game_UI_Chat_Manager>(FieldScene.UiFolder + "Chat", new SceneObject("Scene"));

        chat.ClickSendButton(typed);
        Answered();

        var body = Server.Requests.Single().BodyHex;
        // The line as a text of nine bytes, and nothing else
        Assert.Contains("A9" + Convert.ToHexString(Encoding.UTF8.GetBytes("大家好")), body, StringComparison.Ordinal);
    }
}
