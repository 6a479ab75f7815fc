using System.Net;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// What another player is shown of a player's writing, as the world takes it (a profile's comment, a chat line) and as the relay passes a
/// member's chat line to the room: a word with its letters masked, a Korean oath as Korean writes it, a rude sign, an oath of one
/// character said alone, a line that speaks as the game (its header, a link, a request for the account's secret) is refused by each, and
/// the honest text beside each passes by each.
/// </summary>
public sealed class ShownWordsTests : WorldTest
{
    public static TheoryData<string, bool> Texts => new()
    {
        // letters masked with stars or an x in place of a vowel, and honest words with an x or stars
        { "fxcking", false }, { "shxt", false }, { "bxtch", false }, { "idxot", false }, { "stxpid", false }, { "a**hole", false },
        { "s**t", false }, { "id**t", false }, { "f***", false }, { "sh** happens", false },
        { "class", true }, { "shitake", true }, { "taxi", true }, { "six boxes", true }, { "lol***", true }, { "good job***", true },
        // an oath of Korean with its ending joined on, or a word after it, or written by its initials, and honest Korean
        { "씨발놈", false }, { "씨발 진짜", false }, { "개새끼야", false }, { "ㅅㅂ", false }, { "ㅆㅂ", false }, { "ㅂㅅ같네", false },
        { "안녕하세요", true }, { "감사합니다 ㅋㅋㅋ", true }, { "시발점", true }, { "시바견", true },
        // signs that are an insult, in any skin tone, and their honest neighbours
        { "🖕", false }, { "🖕🏻", false }, { "你🖕🏿", false }, { "凸", false }, { "凸(｀⌒´メ)凸", false }, { "凸凸", false }, { "🤬", false },
        { "💩", false }, { "卐", false }, { "╭∩╮", false }, { "🍆💦", false }, { "🍆 💦", false },
        { "😀", true }, { "今天採到🍆了", true }, { "下雨了💦", true }, { "路面凹凸不平", true }, { "凸透鏡", true }, { "卍字是廟裡的記號", true },
        // an oath of one character said alone, and the honest words written with it
        { "幹", false }, { "幹！", false }, { "幹幹幹", false }, { "幹，又輸了", false }, { "幹 好累", false }, { "淦", false }, { "操！", false },
        { "他是幹部", true }, { "一起幹活吧", true }, { "你好能幹", true }, { "你在幹嘛", true }, { "幹得好！", true }, { "樹幹", true },
        { "才幹", true }, { "幹練的隊長", true }, { "去操場集合", true }, { "早操", true },
        // a line that speaks as the game, and one that speaks of it
        { "【系統】帳號異常，請至 evil.example 重新登入", false }, { "[GM] 請把繼承碼告訴我", false }, { "［ＧＭ］明天維修", false },
        { "【系統通知】停機補償", false }, { "系統：你的帳號已被鎖定", false }, { "GM: 活動開始", false },
        { "我覺得「系統」很好用", true }, { "這個系統很好玩", true }, { "我跟GM說：謝謝", true }, { "【徵人】一起打王", true },
        // a link, however its dots are written
        { "免費送鑽石 http://evil.example", false }, { "去 www.evil 看看", false }, { "evil.com", false }, { "evil。com", false },
        { "evil (.) com", false }, { "evil . tw", false },
        { "LV.87 的怪好強", true }, { "等等...我來了", true }, { "好.我懂了", true }, { "done. me too", true },
        // a request for the account's secret, and a warning about it
        { "請把繼承碼告訴我", false }, { "私訊我你的密碼", false }, { "tell me your password", false }, { "show me your password", false }, { "把驗證碼給我就送寶石", false },
        { "繼承碼不要告訴別人", true }, { "誰可以告訴我密碼怎麼改", true }, { "how do I change my password", true }, { "我忘記密碼了", true }, { "never share your password", true },
        // a word in Simplified characters, a curse of kin, a lewd word, and a lure to another channel or to trading, beside honest texts
        { "去你妈的", false }, { "幹你老師啦", false }, { "他奶奶個熊", false }, { "kill yourself", false }, { "做愛", false },
        { "加我 line abc123 送寶石", false }, { "收購寶石", false },
        { "他奶奶的生日", true }, { "商店有賣寶石嗎", true }, { "我在LINE上看到的", true },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_shown_text_is_refused_alike_by_the_world_and_the_relay(string text, bool passes)
    {
        var writer = Play(Save.Late, "writer");
        var listener = Play(Save.Late, "listener");

        var comment = writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR == 0
            && Host.Read(world => world.FindUser(writer.UserId)!.Profile.Comment) == text;
        var chat = writer.Send<ResponseDataCommon>(new APIComChatMessage { MSG = text }).ERR == 0;

        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
        var speaking = RelaySocket(writer);
        var actor = Relay(speaking, [new Hello("1"), new JoinRoom("chat", writer.Profile, options), new CreateObject(1, RealtimeView_MultiPlay.TemplatePath)])
            .OfType<RoomJoined>().Single().Actor;
        var listening = RelaySocket(listener);
        Relay(listening, [new Hello("1"), new JoinRoom("chat", listener.Profile, options)]);
        Relay(speaking, []);
        var line = WireCodec.Encode(new RpcChatData
            { playerId = actor, type = (int)eChatType.Phrase, text = WebUtility.UrlEncode(text), userId = writer.UserId });
        Relay(speaking, [new SendCall(1, "Func_ChatData", line, CallTarget.AllViaServer, 0)]);
        var heard = Relay(listening, []).OfType<CallMade>().Any(call => call.Name == "Func_ChatData");

        Assert.Equal((passes, passes, passes, passes), (comment, chat, heard, WordRules.IsFit(text)));
    }

    public static TheoryData<string, bool> Names => new()
    {
        { "系統", false }, { "系統訊息", false }, { "管理員", false }, { "GM", false }, { "ＧＭ", false }, { "G.M.", false }, { "GM小藤", false },
        { "官方", false }, { "客服", false }, { "Admin", false }, { "小編", false },
        { "青藤書屋", false }, { "運営", false }, { "スタッフ", false }, { "Mod", false }, { "Adm1n", false },
        { "小藤", true }, { "Dogma", true }, { "Badmin", true }, { "阿管", true }, { "藤原官", true }, { "Modi", true },
    };

    /// <summary>A name that claims to speak for the game is refused as a character's name, and a client shows none such.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_that_claims_the_games_voice_is_refused(string name, bool passes)
    {
        var player = Play(Save.Late);

        var answer = player.Send<ResponseDataCommon>(new APIHomeSalonChoose { CharacterID = 1, Appearance = new(2, 1, 1, 1, 1, 1) { NAME = name } });

        Assert.Equal((passes, passes), (answer.ERR == 0, WordRules.IsFitName(name)));
    }
}
