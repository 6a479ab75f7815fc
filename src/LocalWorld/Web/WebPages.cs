using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Greenvine.LocalWorld;

/// <summary>The pages that the client opens in its web view or the browser.</summary>
static class WebPages
{
    public const string Store = "/store/apps/details";
    public const string Activities = "/activities/";
    public const string ActivityCheck = "/activities/check";

    public const string WebView = "/cht/stage/webview/";
    public const string GachaLineup = WebView + "gacha/";
    public const string GachaRates = WebView + "randompolicy/";
    public const string ContactUs = "/contact/inquiry/";

    // What every ranking keeps to, after what it compares.
    static readonly string[] RankingRules =
    [
        $"每一期為一個月，從每月1日開始，到月底結束。期間結束後的{Rankings.Tally.TotalHours}小時內統計分數；統計完成，名次確定，新的一期才會出現在排行榜上。",
        $"排行榜列出前{Rankings.Listed}名，以及您自己的名次；切換到「好友」，只和好友比較。",
        "分數相同時，編號較小的玩家排在前面；分數為0不列入名次。",
        "各名次可以獲得的獎勵請看「排行榜獎勵」；過去各期的結果請看「上期排行榜」。",
    ];

    static readonly Dictionary<string, WebPage> ByPath = new()
    {
        [WebView + "news/"] = new(
            "最新消息",
            "歡迎來到皇家學園！學園的大門已經敞開。",
            "到原野採集材料，回學園調合道具，再帶著夥伴走得更遠。每天登入都能領取獎勵。"),
        [WebView + "equipment_enhancement/"] = new(
            "裝備強化",
            "強化會消耗其他道具與乙太，提升裝備的等級。",
            "材料也可以強化品質；用高品質的材料調合，成品的品質也會更高。"),
        [WebView + "treasure_guide/"] = new(
            "尋寶指南",
            "派出不在戰鬥隊伍中的角色，時間一到就能領取他們帶回的物品。",
            "滿足出發條件才能出發；達成獎勵加成條件，收穫會更豐富。"),
        [WebView + "law_terms/"] = new("使用條款", "這是在您自己的電腦上執行的世界，可以自由遊玩。", "與好友同遊時，請友善相待。"),
        ["/academy_pt_ranking_rure_01"] = new("皇家學園Pt排名規則",
            ["完成任務可以獲得皇家學園Pt，排行榜依照每一期累積的皇家學園Pt排名。", .. RankingRules]),
        ["/alchemy_pt_ranking_rure_01"] = new("排名規則",
            ["鍊金術師排行榜比較每一期調合所得的分數；降臨戰鬥排行榜比較每一期降臨戰鬥的最高分數；活動排行榜比較活動期間的分數。", .. RankingRules]),
        ["/cht/stage/requirements/"] = new("系統需求", "需要 .NET 10、支援 OpenGL 3.3 的顯示卡，以及一套繁體中文字型。"),
        ["/privacy/"] = new("隱私權政策", "您的角色、道具與進度只保存在這個世界的資料夾中，不會傳送到其他地方。"),
        ["/greenvine/"] = new("粉絲專頁", "採集、調合，和好友一起冒險。"),
        [Store] = new("更新遊戲", "請取得最新版本的遊戲，再重新啟動。"),
    };

    [Routes]
    static void Map(IEndpointRouteBuilder routes, WorldHost host)
    {
        foreach (var (path, page) in ByPath)
            routes.MapGet(path, http => Write(http, WebPage.ContentType, page.ToHtml())).Metered(RouteMeter.Served);
        routes.MapGet(GachaLineup, http => Write(http, WebPage.ContentType, GachaPages.Lineup(host.Tables).ToHtml())).Metered(RouteMeter.Served);
        routes.MapGet(GachaRates, http => Write(http, WebPage.ContentType, GachaPages.Rates(host.Tables).ToHtml())).Metered(RouteMeter.Served);
        routes.MapGet(Activities, http => Write(http, WebPage.ContentType, ActivityPage(host.Tables).ToHtml())).Metered(RouteMeter.Served);
        routes.MapGet(ContactUs, http => Write(http, WebPage.ContentType,
            ContactPage(http.Request.Query["user-id"], http.Request.Query["name"], http.Request.Query["ver-info"]).ToHtml())).Metered(RouteMeter.Served);

        // This world runs no activities, so the hub's activity badge stays off.
        var noActivity = Json.Write(new GiftCodeData { status = "success", data = 0 });
        routes.MapPost(ActivityCheck, http => Write(http, "application/json", noActivity)).Metered(RouteMeter.Served);
    }

    /// <summary>What is being held: the event quests that the world's tables offer, which the academy's 活動任務 tile marks as held.</summary>
    public static WebPage ActivityPage(MasterTables tables)
    {
        var quests = tables.Quests.List.Where(quest => quest.GROUP == EQuestGroup.Event).Select(quest => $"「{quest.NAME}」").ToList();
        return quests.Count == 0
            ? new("活動", "目前沒有舉辦中的活動。")
            : new("活動", "以下的活動任務正在舉辦中：" + string.Join("、", quests) + "。", "可以從學園【選單】的【活動任務】參加。");
    }

    /// <summary>
    /// The inquiry page, with what the game sent along with it, so that the player can pass on the number that the page asks for: it is
    /// the one that 玩家資訊 shows under 其他, and a player who has made no character yet has none. The page writes what its address
    /// carries only as the game sends it, since anyone may send a player a link to it: a number as the number, a name as a name that may
    /// be shown (<see cref="WordRules.IsFitName"/>), a version of its digits, letters, dots and dashes; anything else is told as unreadable.
    /// </summary>
    public static WebPage ContactPage(string? userId, string? name, string? version) => new("聯絡我們",
        "這個世界沒有客服人員。遇到問題時，請告知架設這個世界的人，並附上您的編號。",
        string.IsNullOrEmpty(userId) ? "您的編號：還沒有（建立角色後，「其他」的「玩家資訊」會顯示）"
            : $"您的編號：{(IsNumber(userId) ? userId : Unreadable)}",
        $"名稱：{(string.IsNullOrEmpty(name) ? "還沒有" : name.Length <= WordRules.LongestName && WordRules.IsFitName(name) ? name : Unreadable)}",
        $"遊戲版本：{(IsVersion(version) ? version : Unreadable)}");

    const string Unreadable = "（無法顯示）";

    const int LongestVersion = 32;

    static bool IsNumber(string text) => text.Length <= 19 && text.All(char.IsAsciiDigit);

    static bool IsVersion(string? text) => text is { Length: > 0 and <= LongestVersion }
        && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' or '+');

    static Task Write(HttpContext http, string contentType, string text)
    {
        http.Response.ContentType = contentType;
        return http.Response.WriteAsync(text);
    }
}
