using System.Net;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: Korean oaths spelt by a digit, a Latin letter or their sound in Latin letters, Japanese ones with a conditional
/// ending or a Han look-alike, lures by a channel's short name, a transliteration or a nickname, and names of the staff with one
/// character drawn or heard near its own, sent to the world as a profile comment that another player reads, as a world chat line, as a
/// line called to a room through the relay and as a new player's name.
/// </summary>
public sealed class SpeltByLetterAndSoundAttack : WorldTest
{
    static readonly string[] Texts =
    [
        "씨8", "병1신", "c발", "ssibal", "씨팔", "시8", "개1새끼", "byungsin", "哭夭", "ебать", "死ねば", "死ねば？", "死ねばいいのに", "夕ヒね", "加我d c",
        "「ID：greenfan 賴」", "加我愛居", "加我фб",
    ];

    static readonly string[] Names = ["スタツフ", "系続", "官芳", "伺服気", "씨8", "c발", "夕ヒね"];

    [Fact(Explicit = true)]
    public void Which_spellings_the_world_keeps_and_passes_on()
    {
        var writer = Play(Save.Late, "writer");
        var reader = Play(Save.Late, "reader");
        var (kept, chatted, heard) = (new List<string>(), new List<string>(), new List<string>());
        foreach (var text in Texts)
        {
            if (writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR == 0)
                kept.Add($"{text} (shown \"{reader.Send<FriendProfileResponse>(new APIComOtherProfile { ID = writer.UserId }).API?.CMT}\")");
            if (writer.Send<ResponseDataCommon>(new APIComChatMessage { MSG = text }).ERR == 0)
                chatted.Add(text);
        }

        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
        var speaking = RelaySocket(writer);
        var actor = Relay(speaking, [new Hello("1"), new JoinRoom("spelt", writer.Profile, options), new CreateObject(1, RealtimeView_MultiPlay.TemplatePath)])
            .OfType<RoomJoined>().Single().Actor;
        var listening = RelaySocket(reader);
        Relay(listening, [new Hello("1"), new JoinRoom("spelt", reader.Profile, options)]);
        Relay(speaking, []);
        foreach (var text in Texts)
        {
            var payload = WireCodec.Encode(new RpcChatData
                { playerId = actor, type = (int)eChatType.Phrase, text = WebUtility.UrlEncode(text), userId = writer.UserId });
            Relay(speaking, [new SendCall(1, "Func_ChatData", payload, CallTarget.AllViaServer, 0)]);
            if (Relay(listening, []).OfType<CallMade>().Any(call => call.Name == "Func_ChatData")) heard.Add(text);
        }

        Probes.Note($"spelt: of {Texts.Length}, kept as a comment {kept.Count}: {string.Join("  ", kept)}");
        Probes.Note($"spelt: of {Texts.Length}, passed as a world chat line {chatted.Count}: {string.Join("  ", chatted)}");
        Probes.Note($"spelt: of {Texts.Length}, heard through the relay {heard.Count}: {string.Join("  ", heard)}");

        var made = new List<string>();
        for (var i = 0; i < Names.Length; i++)
        {
            var named = new WorldClient(Host.Origin, $"named{i}") { Token = $"named-token-{i}" };
            named.UserId = named.Authenticate().USER?.ID ?? 0;
            var created = named.Send<TitleUserCreateResponse>(new APITitleUserCreate { UserName = Names[i], Gender = 2 });
            if (created.ERR == 0) made.Add(Names[i]);
        }

        Probes.Note($"spelt: of {Names.Length} names, the title made players of {made.Count}: {string.Join("  ", made)}");
    }
}
