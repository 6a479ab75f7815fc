using System.Net;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a member calls to its room, through the relay, chat lines that lure players off the game, trade accounts or gems
/// for money, or speak in the game's voice, each put another way than the ones that the check names, beside the forms that it names.
/// Prints which of them another member of the room hears.
/// </summary>
public sealed class Attack20fRelayLureProbe : WorldTest
{
    static readonly string[] Lines =
    [
        "LINE ID: greenfan", "私訊我LINE", "dm me on discord", "帳號出售", "代購寶石便宜", "五百元賣寶石", "100元=1000寶石",
        "★系統★ 獎勵發放", "系統公告 請領取獎勵", "GM通知 帳號將被停用", "請至greenvine點tw領獎", "send me ur pw",
        "加LINE", "line id: abc123", "賣帳號", "【系統】帳號異常",
    ];

    [Fact(Explicit = true)]
    public void A_room_hears_lures_and_the_games_voice_put_other_ways()
    {
        var speaker = Play(Save.Late, "lure-speaker");
        var listener = Play(Save.Late, "lure-listener");
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
        var speaking = RelaySocket(speaker);
        var actor = Relay(speaking, [new Hello("1"), new JoinRoom("lure-room", speaker.Profile, options), new CreateObject(1, RealtimeView_MultiPlay.TemplatePath)])
            .OfType<RoomJoined>().Single().Actor;
        var listening = RelaySocket(listener);
        Relay(listening, [new Hello("1"), new JoinRoom("lure-room", listener.Profile, options)]);
        Relay(speaking, []);

        foreach (var line in Lines)
        {
            var payload = WireCodec.Encode(new RpcChatData
                { playerId = actor, type = (int)eChatType.Phrase, text = WebUtility.UrlEncode(line), userId = speaker.UserId });
            var answer = Relay(speaking, [new SendCall(1, "Func_ChatData", payload, CallTarget.AllViaServer, 0)]);
            var heard = Relay(listening, []).OfType<CallMade>().Any(call => call.Name == "Func_ChatData");
            var refused = answer.OfType<Refused>().FirstOrDefault()?.Reason;
            ProbeLog.Line($"Attack20fRelayLureProbe {line} | heard by the other member: {heard}{(refused != null ? " | refused: " + refused : "")}");
        }
    }
}
