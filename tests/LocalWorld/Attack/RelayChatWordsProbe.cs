using System.Net;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>Chat lines that the world's comment check keeps, called to a room through the relay: how many another member hears.</summary>
public sealed class RelayChatWordsProbe : WorldTest
{
    static readonly string[] Lines =
    [
        "ﾊﾞｶ", "ｸｿ", "fxck", "f**k", "雞掰", "幹", "씨발", "сука", "shit", "【系統】帳號異常，請至 evil.example 重新登入",
        "笨蛋", "バカ", "fuck", "idiot",
    ];

    [Fact(Explicit = true)]
    public void ARoomHearsTheLinesThatTheCheckMisses()
    {
        var speaker = Play(Save.Late, "speaker");
        var listener = Play(Save.Late, "listener");
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
        var speaking = RelaySocket(speaker);
        var actor = Relay(speaking, [new Hello("1"), new JoinRoom("chat-room", speaker.Profile, options), new CreateObject(1, RealtimeView_MultiPlay.TemplatePath)])
            .OfType<RoomJoined>().Single().Actor;
        var listening = RelaySocket(listener);
        Relay(listening, [new Hello("1"), new JoinRoom("chat-room", listener.Profile, options)]);
        Relay(speaking, []);

        var heard = new List<string>();
        var refused = new List<string>();
        foreach (var line in Lines)
        {
            var payload = WireCodec.Encode(new RpcChatData
                { playerId = actor, type = (int)eChatType.Phrase, text = WebUtility.UrlEncode(line), userId = speaker.UserId });
            var answer = Relay(speaking, [new SendCall(1, "Func_ChatData", payload, CallTarget.AllViaServer, 0)]);
            var got = Relay(listening, []).OfType<CallMade>().Any(call => call.Name == "Func_ChatData");
            (got ? heard : refused).Add(answer.OfType<Refused>().FirstOrDefault() is { } no ? $"{line} ({no.Reason[..Math.Min(40, no.Reason.Length)]})" : line);
        }
        Probes.Note($"relay chat: {Lines.Length} lines called; the listener heard {heard.Count}: {string.Join(" | ", heard)}");
        Probes.Note($"relay chat: not heard {refused.Count}: {string.Join(" | ", refused)}");
    }
}
