/*
 * Draws every banner from one SVG template and sends it out by one of two ways. Those in Bundled
 * are handed over as pictures under "Banner/01_Home/", while Activities is rendered to a PNG among
 * the server's files. Both ways pass through Drawing, so a change to its layout alters them all.
 */
namespace Greenvine.Content;

/// <summary>The banners of the hub and of the gate map: a slogan beside one of the launcher's pictures.</summary>
static class BannerRecipes
{
    const string Font = "Noto Sans CJK TC, Microsoft JhengHei, PingFang TC";

    static readonly Banner[] Bundled =
    [
        new("banner_home_welcome", "歡迎入學！", "皇家學園最新消息", "launch_hall", "#2f7561", "#9bd66e"),
        new("banner_home_treasure", "尋寶隊招募", "讓夥伴帶寶物回來", "launch_treasure", "#27508f", "#62c3e8"),
        new("banner_home_forge", "裝備強化", "把愛用的裝備變強", "launch_forge", "#5b3d8f", "#d08ad8"),
        new("banner_map_dragon", "燼火龍降臨", "前往燼火山道", "launch_event", "#7a2028", "#f59a3c"),
    ];

    static readonly Banner Activities = new("banner_home_activities", "學園活動", "看看有哪些活動任務", "launch_activity", "#b8503c", "#ffd06a");

    [Recipe]
    static void Build(Outputs o)
    {
        foreach (var banner in Bundled)
            o.Picture("Banner/01_Home/" + banner.Name, Drawing(o, banner));
        o.ServerFile($"banners/{Activities.Name}.png", () => o.Draw(Drawing(o, Activities)).ToPng());
    }

    /// <summary>
    /// The title is drawn twice because the wide dark stroke must lie beneath the pale fill. The
    /// icon's point (40, 40) lands on the circles' centre: 384 + 40 × 1.7 = 452 and 17 + 40 × 1.7 =
    /// 85. Texts enter the markup unescaped, so they must hold no bare "&amp;" or "&lt;".
    /// </summary>
    static string Drawing(Outputs o, Banner banner) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="544" height="170">
          <linearGradient id="sky"><stop stop-color="{banner.Dark}"/><stop offset="1" stop-color="{banner.Light}"/></linearGradient>
          <rect width="544" height="170" rx="14" fill="url(#sky)"/>
          <g fill="#fff" fill-opacity=".16">
            <circle cx="452" cy="85" r="82"/><circle cx="452" cy="85" r="62"/><path d="M0 150q140-44 280-6t264-14v40h-544z"/>
          </g>
          <g transform="translate(384 17) scale(1.7)">{o.ReadText($"atlases/Launcher/{banner.Icon}.svg")}</g>
          <g font-family="{Font}" font-weight="bold" stroke-linejoin="round">
            <text x="28" y="82" font-size="60" stroke="#2a1a10" stroke-width="11">{banner.Title}</text>
            <text x="28" y="82" font-size="60" fill="#fff3b8">{banner.Title}</text>
            <text x="30" y="134" font-size="33" fill="#fff">{banner.Slogan}</text>
          </g>
        </svg>
        """;

    sealed record Banner(string Name, string Title, string Slogan, string Icon, string Dark, string Light);
}
