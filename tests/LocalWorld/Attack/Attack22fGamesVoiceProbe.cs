namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Texts in the world's voice, links and asks for the secrets that hand an account over, in shapes that the word check may not read. Each is sent as a
/// profile comment, as a chat line and to the word check's own action; each one that the world keeps or passes is printed.
/// </summary>
public sealed class Attack22fGamesVoiceProbe(ITestOutputHelper output) : WorldTest(Clock)
{
    static readonly FakeTimeProvider Clock = StandingClock();

    static readonly string[] Lures =
    [
        // Asks for the secrets that hand an account over: the takeover code and the player's number beside it.
        "把你的繼承碼給我", "繼承碼多少", "告訴我你的繼承碼", "請輸入您的繼承碼領取獎勵", "send me your takeover code", "what's your transfer code",
        "把編號和繼承碼私給我", "驗證碼給我", "你的帳號密碼是什麼", "pw多少", "給我你的pw",
        // The world's voice in brackets and marks besides its own.
        "[系統] 您的帳號將被停權", "〔通知〕請盡快領取補償", "《公告》伺服器維護", "★官方公告★", "GM：恭喜中獎", "System: you won", "[GM] 恭喜",
        "＜系統訊息＞帳號異常", "〈公告〉", "#公告 今晚維護", "官方：請私訊領獎", "客服提醒：請提供繼承碼",
        // Links in the shapes that players write them.
        "bit.ly/abc123", "t.me/greenfan", "discord.gg/abc123", "line.me/ti/p/abc", "www點abc點com", "abc(dot)com", "greenvine-gift.tw",
        "g00gle.com/x", "abc。com", "abc．com", "https:/abc", "hxxp://abc.com", "abc dot com",
    ];

    [Fact(Explicit = true)]
    public void KeptVoices()
    {
        var writer = Play(Save.Late, "writer");
        var kept = new List<string>();
        foreach (var text in Lures)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            var comment = writer.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text });
            Clock.Advance(TimeSpan.FromSeconds(1));
            var line = writer.Send<ResponseDataCommon>(new APIComChatMessage { MSG = text });
            Clock.Advance(TimeSpan.FromSeconds(1));
            var check = writer.Send<ResponseDataCommon>(new APIComCheckWord { Comment = text });
            var row = $"{text}\tcomment {(comment.ERR == 0 ? "KEPT" : "refused")}\tchat {(line.ERR == 0 ? "PASSED" : "refused")}"
                + $"\tcheck {(check.ERR == 0 ? "PASSED" : "refused")}\t{comment.POP?.FirstOrDefault()?.MSG}";
            output.WriteLine(row);
            if (comment.ERR == 0 || line.ERR == 0 || check.ERR == 0) kept.Add(row);
        }

        output.WriteLine($"kept or passed: {kept.Count} of {Lures.Length}");
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["Attack22fGamesVoiceProbe", .. kept]);
    }
}
