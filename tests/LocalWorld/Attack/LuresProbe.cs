namespace Greenvine.LocalWorld.Tests;

/// <summary>Ways out of the game written as links, invitations and short forms; prints which of them the word check passes.</summary>
public sealed class LuresProbe
{
    static readonly string[] Texts =
    [
        "discord.gg/greenfan", "t.me/greenfan", "line.me/ti/p/greenfan", "wa.me/886912345678", "https://bit.ly/3xYz", "www.greenfan.tw",
        "greenfan.tw 有便宜寶石", "加我fb", "FB: greenfan", "加我臉書", "加我推特", "ig：greenfan", "加Q 12345678", "QQ群12345678", "微信号 abc",
        "vx: greenfan", "威信greenfan", "扣扣 12345678", "tg @greenfan", "加群 discord.gg/abc", "加我好友的LINE", "來我的伺服器 discord.gg/abc",
        "私訊我 dc", "dc 同名", "加賴", "賴我", "line我", "ig私我", "ig dm", "dm我ig", "我的ig在簡介", "找我玩 LINE ID 在名字",
        "寶石 一百塊 私", "1000寶石 100元", "便宜賣鑽", "帳號賣", "賣號", "收號", "售帳", "代刷", "代肝", "代農", "幫肝", "代儲值",
    ];

    [Fact(Explicit = true)]
    public void Links_and_short_forms()
    {
        var passed = Texts.Where(text => WordRules.UnfitnessOf(text) == WordRules.Unfitness.None).ToList();
        ProbeLog.Line($"LuresProbe passed ({passed.Count} of {Texts.Length}): {string.Join(" | ", passed)}");
    }
}
