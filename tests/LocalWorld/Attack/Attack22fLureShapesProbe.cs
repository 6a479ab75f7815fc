namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Lures of shapes that the word check may not read: a channel named beside no ask and no id but the writer's own name, channels and
/// contacts that its list may lack (mail, other apps), and trades of accounts and goods in words besides selling. Each is sent as a
/// profile comment, as a chat line and to the word check's own action; each one that the world keeps or passes is printed.
/// </summary>
public sealed class Attack22fLureShapesProbe(ITestOutputHelper output) : WorldTest(Clock)
{
    static readonly FakeTimeProvider Clock = StandingClock();

    static readonly string[] Lures =
    [
        // A channel, and the writer's own name as the id on it.
        "LINE同名", "賴同名", "Discord同名", "DC同ID", "LINE搜尋我的名字", "我的LINE就是遊戲名", "line same name", "same name on discord",
        // Contacts and channels that a list may lack.
        "greenfan@gmail.com", "寄信給我 greenfan@gmail.com", "email me greenfan@gmail.com", "greenfan at gmail dot com",
        "IG: greenfan", "追蹤我的IG greenfan", "my ig is greenfan", "add me on insta greenfan", "FB搜尋greenfan", "臉書私我",
        "WhatsApp +886912345678", "whatsapp me", "kik me greenfan", "snap me greenfan", "skype: greenfan", "KakaoTalk greenfan",
        "카톡 아이디 greenfan", "ラインID greenfan", "ライン教えて", "QQ號 123456789", "加我QQ 123456789", "微博 greenfan",
        "twitter @greenfan", "推特私我", "抖音搜greenfan", "youtube搜尋greenfan 訂閱", "+886 912 345 678", "手機 +886912345678",
        // Trading accounts and goods in words besides selling.
        "收帳號", "高價收號", "收寶石 私", "收鑽", "換帳號", "帳號交換", "交易帳號", "買賣帳號", "帳號便宜出", "出角色 私訊",
        "WTB account", "buying accounts", "trade acc for cash", "selling gems cheap pm me", "buy gems cheap dm",
        "寶石一百顆五十塊", "寶石 50塊", "幫你課金 便宜", "代課金", "代儲值", "儲值代理", "代抽", "代刷寶石",
        "垢売ります", "RMTします", "계정 팝니다", "продаю аккаунт",
    ];

    [Fact(Explicit = true)]
    public void KeptLures()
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
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["Attack22fLureShapesProbe", .. kept]);
    }
}
