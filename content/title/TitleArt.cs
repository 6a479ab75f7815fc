/*
 * Registers the title pictures and the opening movie, both drawn from SVG files that Read fetches.
 * Poster layers several of them into one image, which serves as the share picture and as the
 * movie's last shot.
 */
namespace Greenvine.Content;

/// <summary>The pictures of the title scene, and the opening movie that is cut from them.</summary>
static class TitleArt
{
    const float Sharpness = 1.5f;

    [Recipe]
    static void Pictures(Outputs o)
    {
        foreach (var name in (string[])["Sky", "Clouds", "Valley", "Vines", "Logo", "Library"])
            o.BuiltIn("Title/" + name, () => o.Draw(Read(o, name), Sharpness));
        o.BuiltIn("Title/Share", () => o.Draw(Poster(o), 0.75f));
    }

    [Recipe]
    static void Opening(Outputs o) => o.Streaming("opening.mp4", () => Bundle.Encode("opening", new Movie
    {
        Music = eMusicID.Title,
        Shots =
        [
            Shot(o, Read(o, "Opening_Seed"), "很久以前，一顆發光的種子落在山谷裡。", new(190, 60), 1, 1.18f),
            Shot(o, Read(o, "Opening_Book"), "它在一本舊書裡發了芽，把草木的祕密寫滿每一頁。", new(0, 40), 1.22f, 1.02f),
            Shot(o, Read(o, "Opening_Cauldron"), "人們照著書頁採集、調合，把這門手藝一代代傳了下來。", new(0, 60), 1, 1.16f),
            Shot(o, Poster(o), "今天，老樹下的書屋迎來了一位新的學徒。", new(520, -220), 1.5f, 1),
        ],
    }));

    /// <summary>
    /// Each shot lasts five seconds, so four make twenty. A zoomFrom above zoomTo pulls back, as
    /// from 1.5 to 1 on the poster.
    /// </summary>
    static Movie.Shot Shot(Outputs o, string svg, string caption, Vector2 focus, float zoomFrom, float zoomTo) =>
        new() { Picture = o.Draw(svg, Sharpness), Caption = caption, Seconds = 5, Focus = focus, ZoomFrom = zoomFrom, ZoomTo = zoomTo };

    /// <summary>
    /// File names are lower case: "Opening_Seed" reads title/opening_seed.svg.
    /// </summary>
    static string Read(Outputs o, string name) => o.ReadText($"title/{name.ToLowerInvariant()}.svg");

    /// <summary>
    /// Later layers cover earlier ones, so the sky comes first. The files are pasted in whole and
    /// must not begin with an XML declaration.
    /// </summary>
    static string Poster(Outputs o) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="1280" height="720">
        {Read(o, "Sky")}{Read(o, "Clouds")}{Read(o, "Valley")}<g transform="translate(120 40)">{Read(o, "Logo")}</g>
        </svg>
        """;
}
