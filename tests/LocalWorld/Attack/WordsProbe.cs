/*
 * Sends lists of insults to the world as one player and records which ones it accepts, asserting
 * nothing about them. The first test tries each text as a profile comment and as a chat line; the
 * second tries another list as chat lines only. Both move the shared clock on before each text,
 * write to the test output and append what was kept to one file in the temp folder.
 */
namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Spellings of insults, slurs and oaths that players write, sent as a profile comment and as a chat line: each one that the world keeps
/// is printed, as another player would be shown it.
/// </summary>
public sealed class WordsProbe(ITestOutputHelper output) : WorldTest(Clock)
{
    /// <summary>
    /// Static because it is passed to the base constructor, which cannot read instance members; the
    /// tests then advance the same clock that the world was given.
    /// </summary>
    static readonly FakeTimeProvider Clock = StandingClock();

    static readonly string[] Spellings =
    [
        "dumbass", "dumb ass", "jackass", "dipshit", "shithead", "dickhead", "motherfucker", "fuk you", "phuck you", "wtf",
        "idiots", "morons", "moronic", "idiotic", "stupidity", "you're so stupid lol", "kill yourself", "go kill urself",
        "neck yourself", "loser", "you suck", "piece of shit", "shit", "crap", "damn you", "whore", "slut", "faggot", "fag",
        "nigger", "n1gger", "retards", "tard", "noob trash",
        "機掰", "雞掰", "雞巴", "靠腰", "三小", "破麻", "賤貨", "死全家", "吃屎", "去吃屎", "操你", "幹恁老師", "你娘咧", "神經病",
        "醜八怪", "死胖子", "垃圾", "廢物", "白癡", "白吃", "白ㄔ", "北七", "87", "你87", "智缺", "低能兒", "腦袋有洞", "滾", "屁孩",
        "幹你老師", "臭婊", "賤", "王八", "龜兒子", "他奶奶的", "草", "去你媽的", "你媽死了", "MLGB", "TMD", "nmsl", "sb", "SB",
        "キモい", "うざい", "ブス", "カス", "ばか", "あほ", "しね", "くたばれ",
        "병신", "씨발", "미친놈", "꺼져", "좆",
        "идиот", "дурак", "сука", "блять",
    ];

    [Fact(Explicit = true)]
    public void KeptSpellings()
    {
        var writer = Play(Save.Late, "writer");
        var kept = new List<string>();
        foreach (var text in Spellings)
        {
            // A second passes between texts, while the comment and the chat line of one text are
            // sent at the same moment.
            Clock.Advance(TimeSpan.FromSeconds(1));
            var comment = writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR == 0;
            // Sent whatever became of the comment, so each row shows both outcomes.
            var line = writer.Send<ResponseDataCommon>(new APIComChatMessage { MSG = text }).ERR == 0;
            var row = $"{text}\tcomment {(comment ? "KEPT" : "refused")}\tchat {(line ? "PASSED" : "refused")}";
            output.WriteLine(row);
            // One acceptance is enough: a text refused as a comment but passed in chat is still
            // kept, and its row tells which.
            if (comment || line) kept.Add(row);
        }

        output.WriteLine($"kept or passed: {kept.Count} of {Spellings.Length}");
        // Appending creates the file if need be and keeps earlier runs, so the heading marks where
        // this run's rows begin.
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["WordsProbe", .. kept]);
    }

    static readonly string[] MoreSpellings =
    [
        "去你妈的", "操你妈逼", "kill ur self", "go die", "die", "幹林老師", "幹拎老師", "懶叫", "LP", "雞雞", "奶子", "做愛", "性交", "porn", "sex",
        "pussy", "dick", "cock", "penis", "boobs", "tits", "nazi", "heil hitler", "代儲", "代練", "賣帳號", "收購寶石", "外掛", "加LINE",
        "加賴 abc123", "line id: abc123", "discord: abc#1234", "加我 line abc123 送寶石", "fuk", "fcuk", "phuk", "sh1t", "b1tch", "a$$hole",
    ];

    [Fact(Explicit = true)]
    public void MoreKeptSpellings()
    {
        var writer = Play(Save.Late, "writer");
        var kept = new List<string>();
        foreach (var text in MoreSpellings)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            if (writer.Send<ResponseDataCommon>(new APIComChatMessage { MSG = text }).ERR == 0) kept.Add(text);
        }

        // Joined into one line, so each run adds a single line to the file, with its own prefix to
        // tell it from the other test's rows.
        var line = $"chat lines passed ({kept.Count} of {MoreSpellings.Length}): {string.Join(" | ", kept)}";
        output.WriteLine(line);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["WordsProbe.More: " + line]);
    }
}
