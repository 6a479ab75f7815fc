using System.Reflection;
using static Greenvine.Game.RealtimeView_MultiPlay;

namespace Greenvine.Game.Tests.Multiplay;

public sealed class CallTextTests
{
    const string Refused = "你這個大笨蛋";

    /// <summary>The text fields of the calls' payloads that no player writes, and why.</summary>
    static readonly Dictionary<string, string> NotWritten = new()
    {
        ["RpcMyProfile.equ"] = "the equipment that the profile shows, as ids",
        ["RpcMyProfile.cd_equ"] = "the outfit that the profile shows, as ids",
        ["RpcMyProfile.equInvList"] = "the worn items' records",
        ["RpcMyProfile.cd_equInvList"] = "the worn outfit's records",
        ["RpcExqReturnRoom.roomName"] = "the name of the room to go back to, which the client makes and joins, never shows",
    };

    /// <summary>
    /// Every text that a call's payload carries, of every call that the relay passes on, is either refused with a forbidden word in it, as
    /// the relay then passes the call on to nobody, or named above as no player's writing: a text field added to a call is checked or
    /// said not to need it.
    /// </summary>
    [Fact]
    public void Every_text_that_a_call_carries_is_held_to_the_word_check_or_named_as_no_players_writing()
    {
        var unchecked_ = new List<string>();
        foreach (var (call, right) in Senders.Where(entry => entry.Value.Payload != null))
        {
            foreach (var field in right.Payload!.GetFields(BindingFlags.Public | BindingFlags.Instance)
                         .Where(field => field.FieldType == typeof(string) || field.FieldType == typeof(string[])))
            {
                var message = Activator.CreateInstance(right.Payload)!;
                var text = right.Payload == typeof(RpcChatData) || right.Payload == typeof(RpcInformationMessage)
                    ? System.Net.WebUtility.UrlEncode(Refused) : Refused;
                field.SetValue(message, field.FieldType == typeof(string) ? text : new[] { text });
                var name = $"{right.Payload.Name}.{field.Name}";
                if (IsFitCall(call, WireCodec.Encode(right.Payload, message)) && !NotWritten.ContainsKey(name))
                    unchecked_.Add($"{call}: {name}");
            }
        }

        Assert.Empty(unchecked_);
    }

    [Theory]
    [InlineData("一起打倒魔物吧", true)]
    [InlineData("", true)]
    [InlineData("ｓｔｕｐｉｄ", false)]
    [InlineData("a%E7%AC%A8%E8%9B%8B", true)]
    public void The_owners_room_comment_passes_as_it_is_shown(string comment, bool passes) =>
        Assert.Equal(passes, IsFitCall("Receive_ExqRoomInfo", WireCodec.Encode(new RpcExqRoomInfo { userId = 1, roomComment = comment })));

    /// <summary>The banner keeps its own colour, and a name with codes stands within it letter for letter, at the longest a name holds.</summary>
    [Theory]
    [InlineData("[FF0000]伺服器")]
    [InlineData("[[[[[[[")]
    public void A_name_in_the_free_alchemy_banner_shows_as_typed(string name)
    {
        var banner = RealtimeView_MultiPlay.FreeAlchemyBannerOf(name);

        Assert.StartsWith("[FFFFFF]", banner, StringComparison.Ordinal);
        Assert.Equal(name + "開始自由鍊金啦♪", Markup.Strip(banner));
        Assert.True(banner.Length <= RealtimeView_MultiPlay.LongestBanner);
    }
}
