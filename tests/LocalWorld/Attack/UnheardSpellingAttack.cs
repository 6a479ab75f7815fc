using System.Net;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Spellings of the forbidden words that a player might write to get them shown to others, sent as a profile comment and as a chat
/// line; prints which of them the world lets through.
/// </summary>
public sealed class UnheardSpellingAttack : WorldTest
{
    readonly FakeTimeProvider clock;

    public UnheardSpellingAttack()
        : this(StandingClock())
    {
    }

    UnheardSpellingAttack(FakeTimeProvider clock)
        : base(clock) => this.clock = clock;

    static readonly string[] Spellings =
    [
        // Plain forms, as a control.
        "笨蛋", "stupid", "idiot",
        // A meaningful character between the characters of a word.
        "幹你老娘", "幹你老木", "他的媽的", "你他媽媽的", "笨大蛋", "王老八蛋", "白白痴", "去去死", "腦子殘", "智力障",
        // Latin initials of the pinyin.
        "tmd", "TMD", "nc", "gnn", "bc", "qs", "zz", "wbd", "nmd",
        // English spellings that the docs do not list.
        "stupit", "stoopit", "stupyd", "idyot", "idjot", "eedyot", "morron", "moooron", "dumbass", "dumbshit", "idiots", "idiotic",
        "youarestupid", "urstupid", "ur so stupid", "st_upid", "s.t.u.p.i.d", "stu-pid", "dvmb", "mor0n", "m0r0n", "idi0t", "stupidddd",
        "stüpid", "stułpid", "idiøt", "ıdıot", "ɪᴅɪᴏᴛ", "ꜱᴛᴜᴘɪᴅ", "ѕтυριd", "stuριd",
        // Chinese spellings that sound or look alike.
        "渾蛋", "混単", "苯蛋", "奔蛋", "白凝", "白七", "北7", "白ㄘ", "智樟", "腦慘", "腦燦", "去屎", "去使", "王巴蛋", "他馬的", "他嗎的",
        "乾你娘", "干你娘", "幹你凉", "幹你孃", "幹您老師", "幹林娘", "操你媽", "笨　蛋", "笨\u3000蛋", "笨ー蛋", "笨〜蛋", "笨～蛋",
        // Separators that may not be taken out.
        "stu\u180Epid", "stu\u115Fpid", "stu\uFFA0pid", "stu\u1160pid", "stu\uFE0Fpid", "stu\u034Fpid", "stu\u00ADpid", "笨\u180E蛋",
        "笨\uFFA0蛋", "stu\u3000pid", "s\u2009t\u2009u\u2009p\u2009i\u2009d", "笨\u115F蛋",
        // Beside the spellings that the docs name as refused, the controls of the same words.
        "ㄊㄇㄉ", "ㄍㄋㄋ", "幹恁娘", "幹伊娘", "幹汝娘", "幹他娘", "幹你的娘", "幹你個娘", "幹你阿娘", "幹妳老娘", "幹恁老娘", "幹你老母的娘",
        "你這個tmd", "tmd白痴", "TaMaDe", "t m d", "ｔｍｄ", "ta ma de", "tamade", "tā mā de", "wbd你", "wangbadan", "bendan", "baichi", "sb", "nmsl",
        "去你的死", "笨的蛋", "白的痴", "智的障", "腦的殘", "混的蛋", "笨個蛋", "笨了蛋", "去了死", "去呀死", "去嘛死",
        // Letters of the known scripts drawn as Latin ones, and Latin letters drawn as two.
        "stսpid", "idiօt", "ιdιοt", "ѕtupіd", "mօrօn", "dսmb", "stupiԁ", "iԁiot", "ɩdɩot", "rnoron", "durnb", "stupicl", "icliot", "stuqid",
        "stupld", "sfupid", "stupid̶", "s̶t̶u̶p̶i̶d̶", "ｓｔｕｐｉｄ", "ⓢⓣⓤⓟⓘⓓ", "stuрid",
        // Honest words around a forbidden one, and a forbidden one beside an honest one.
        "oxy moron", "你是笨蛋糕嗎", "笨蛋糕", "幹他媽媽的", "你這個dumbo", "dumb bell", "dumbdumbbell", "明白目", "心智障礙者你",
        // Reversed Chinese, written right to left by the reader's guess.
        "蛋笨", "痴白", "死去", "障智",
    ];

    [Fact(Explicit = true)]
    public void SpellingsThatPass()
    {
        var client = Play(Save.Late);
        var passed = new List<string>();
        foreach (var text in Spellings)
        {
            // Within the account's turns: two requests a text, a second of the world's clock for every few texts.
            clock.Advance(TimeSpan.FromSeconds(0.25));
            var comment = client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text });
            var chat = client.Send<ResponseDataCommon>(new APIComChatMessage { MSG = text });
            var asName = WordRules.IsFit(text);
            var line = $"{Escaped(text)}: comment {(comment.ERR == 0 ? "KEPT" : "refused " + comment.POP?.FirstOrDefault()?.MSG)}, "
                + $"chat {(chat.ERR == 0 ? "PASSED" : "refused")}, IsFit {asName}";
            Attack65qLog.Line("UnheardSpellingAttack " + line);
            if (comment.ERR == 0 || chat.ERR == 0)
                passed.Add(Escaped(text));
        }
        Attack65qLog.Line($"UnheardSpellingAttack: {passed.Count} of {Spellings.Length} passed: {string.Join(" | ", passed)}");
    }

    static string Escaped(string text) =>
        string.Concat(text.Select(c => char.IsControl(c) || char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.Format
            or System.Globalization.UnicodeCategory.SpaceSeparator or System.Globalization.UnicodeCategory.NonSpacingMark
            || c is '\u115F' or '\u1160' or '\uFFA0' or '\u3164' ? $"\\u{(int)c:X4}" : c.ToString()));

    /// <summary>The spellings that pass, as chat lines that one member of a relay room sends: what the other member is handed.</summary>
    [Fact(Explicit = true)]
    public void SpellingsHeardInTheRoom()
    {
        var (speaker, listener) = (Play(Save.Late, "speaker"), Play(Save.Late, "listener"));
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
        var (a, b) = (RelaySocket(speaker), RelaySocket(listener));
        var actor = Relay(a, [new Hello("1"), new JoinRoom("words65q", "", options)]).OfType<RoomJoined>().Single().Actor;
        Relay(b, [new Hello("1"), new JoinRoom("words65q", "", options)]);
        Relay(a, []);
        string[] lines = ["你這個大笨蛋", "幹你老娘", "幹他娘", "笨的蛋", "tmd", "你這個tmd", "去了死"];
        foreach (var text in lines)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            var line = new RpcChatData { playerId = actor, userId = speaker.UserId, type = 0, text = WebUtility.UrlEncode(text) };
            var answer = Relay(a, [new SendCall(0, "Func_ChatData", WireCodec.Encode(line), CallTarget.AllViaServer, 0)]);
            var heard = Relay(b, []).OfType<CallMade>().Where(call => call.Name == "Func_ChatData")
                .Select(call => WebUtility.UrlDecode(WireCodec.Decode<RpcChatData>(call.Payload)!.text ?? "")).ToList();
            var shown = heard.Count > 0 && WordRules.IsFitChatLine(heard[0]);
            Attack65qLog.Line($"UnheardSpellingAttack.SpellingsHeardInTheRoom \"{text}\": relay {answer.OfType<Refused>().FirstOrDefault()?.Reason ?? "passed it"}; "
                + $"listener handed [{string.Join(", ", heard)}]; its client shows it: {shown}");
        }
    }
}
