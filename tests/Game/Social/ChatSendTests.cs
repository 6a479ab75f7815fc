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
}
