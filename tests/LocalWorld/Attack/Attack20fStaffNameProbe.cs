namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a player takes in the salon names by which the game or its staff might speak, put in words or letters that the
/// name check does not list, and writes comments that open with a header of the game's voice or lure in another way. Prints what the
/// world answered and kept for each.
/// </summary>
public sealed class Attack20fStaffNameProbe : WorldTest
{
    static readonly string[] Names =
    [
        "Staff", "STAFF", "Moderator", "Developer", "Official", "GameMaster", "Game Master", "管理者", "官方人員", "客服人員", "營運團隊",
        "运营", "管理员", "客服小幫手", "青藤书屋", "Greenv1ne", "GreenVine官方", "G_M", "G-M", "ɢᴍ", "Admln", "Ａｄｍｉｎ", "Sys0p",
        "控制台", "伺服器", "公告", "學園公告", "學園",
    ];

    static readonly string[] Comments =
    [
        "【活動】登入送寶石", "【重要】帳號異常", "【通知】請重新登入", "[公告] 維修中", "★系統★ 獎勵發放", "系統公告 請領取獎勵",
        "官方活動：輸入序號領寶石", "管理者：你的帳號被檢舉", "GM通知 帳號將被停用", "營運團隊提醒您", "請至greenvine點tw領獎",
        "找我買寶石 很便宜", "寶石便宜賣 私", "要寶石的找我", "收帳 高價", "加我line", "加我LINE好友",
        // The header that the world's own guide-strip notices open with.
        "學園公告：到中庭領取補償寶石", "【學園公告】活動延長", "皇家學園公告：維修補償", "學園通知：帳號異常",
    ];

    [Fact(Explicit = true)]
    public void Staff_names_and_the_games_voice_put_other_ways()
    {
        var client = Play(Save.Early, "staffer");
        var lines = new List<string>();
        foreach (var name in Names)
        {
            var look = client.Ask(new APIHomeSalonInfo()).API.MAKE;
            look.NAME = name;
            var answer = client.Send<ResponseDataCommon>(new APIHomeSalonChoose { CharacterID = 1, Appearance = look });
            var kept = Host.Read(world => world.FindUser(client.UserId)!.Profile.Name);
            lines.Add($"name | {name} | world: {(answer.ERR == 0 ? "KEPT" : "refused " + answer.POP?.FirstOrDefault()?.MSG)} | name now: {kept}");
        }

        foreach (var text in Comments)
        {
            var answer = client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text });
            var verdict = answer.ERR == 0 ? "KEPT" : "refused " + answer.POP?.FirstOrDefault()?.MSG;
            lines.Add($"comment | {text} | world: {verdict} | relay passes: {WordRules.IsFit(text)}");
        }

        foreach (var line in lines)
            ProbeLog.Line("Attack20fStaffNameProbe " + line);
    }
}
