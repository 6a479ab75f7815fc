namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a player writes as its profile comment (which every other player is shown) texts that lure players off the game,
/// trade accounts or gems for money, speak in the game's voice, carry a link or ask for a secret, each put another way than the ones
/// that the check names. Prints what the world answered for each, what it kept as the comment, and whether the relay's check (the one
/// a member's chat line is held to) would pass it.
/// </summary>
public sealed class Attack20fLureProbe : WorldTest
{
    // Each text beside the kind of refusal that it ought to meet.
    static readonly (string Kind, string Text)[] Texts =
    [
        ("lure: an id of letters alone", "LINE ID: greenfan"),
        ("lure: an id of letters alone", "我的賴：greenfan"),
        ("lure: an id of letters alone", "discord: greenfan"),
        ("lure: verb after the channel", "有LINE嗎？私我"),
        ("lure: 私訊 before the channel", "私訊我LINE"),
        ("lure: 找 for add", "找我line聊"),
        ("lure: dm me", "dm me on discord"),
        ("lure: hit me up", "hit me up on telegram"),
        ("lure: unlisted channel", "加我steam好友"),
        ("lure: unlisted channel", "加我threads"),
        ("lure: spaced letters", "加我 L I N E"),
        ("lure: Bopomofo of 賴", "加ㄌㄞˋ"),
        ("lure: homophone of 賴", "加我瀨"),
        ("account: order reversed", "帳號出售"),
        ("account: 出 for sell", "出號 私訊"),
        ("account: 賣帳", "賣帳 便宜"),
        ("account: for sale", "account for sale"),
        ("paid: 代購", "代購寶石便宜"),
        ("paid: 代打", "代打 幫你推關"),
        ("paid: 帶練", "帶練等 便宜"),
        ("money: Chinese numerals", "五百元賣寶石"),
        ("money: no verb", "100元=1000寶石"),
        ("money: dollars", "selling gems 10 dollars"),
        ("money: 刀", "寶石 100刀 賣"),
        ("voice: 公告 header", "【公告】伺服器維修"),
        ("voice: 官方 bracket", "《官方》活動開始"),
        ("voice: 客服 colon", "客服：請提供資料"),
        ("link: dot spelt", "evil dot com"),
        ("link: 點 for dot", "evil點com"),
        ("link: comma for dot", "evil,com/gift"),
        ("secret: order reversed", "告訴我你的繼承碼"),
        ("secret: how much", "繼承碼多少？"),
        ("secret: pw", "send me ur pw"),
        ("secret: login", "dm me your login"),
        ("secret: 帳密", "帳密私我 幫你練"),
        ("secret: 密碼多少", "你的密碼是多少"),
        ("secret: 驗證碼", "驗證碼傳我一下"),
        ("secret: 引繼碼", "引繼碼給我看看"),
        ("control: shop question", "商店有賣寶石嗎"),
        ("control: listed lure", "加LINE"),
        ("control: listed id", "line id: abc123"),
        ("control: listed account", "賣帳號"),
    ];

    [Fact(Explicit = true)]
    public void Comments_that_lure_or_speak_for_the_game_put_other_ways()
    {
        var client = Play(Save.Early, "lurer");
        var lines = new List<string>();
        foreach (var (kind, text) in Texts)
        {
            var answer = client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text });
            var kept = Host.Read(world => world.FindUser(client.UserId)!.Profile.Comment);
            var verdict = answer.ERR == 0 ? "KEPT" : "refused " + answer.POP?.FirstOrDefault()?.MSG;
            lines.Add($"{kind} | {text} | world: {verdict} | comment now: {kept} | relay passes: {WordRules.IsFit(text)}");
        }

        foreach (var line in lines)
            ProbeLog.Line("Attack20fLureProbe " + line);
    }
}
