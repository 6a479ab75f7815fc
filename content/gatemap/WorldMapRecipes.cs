/*
 * Writes the gate map's pictures as SVG text: the whole map, then one picture for each road and
 * each drawing. The layers of Map are methods that return fragments, placed in map units through
 * P, or by the same sums written out where an attribute takes a single coordinate. Scattered
 * details come from seeded random numbers, so a build repeats the same picture as long as the
 * order of draws is kept. The four landmarks are not part of Map but go on pictures of their own.
 */
using System.Globalization;
using System.Text;
using static Greenvine.Game.GateMapWorld;

namespace Greenvine.Content;

/// <summary>The drawn map of the valley for the gate map, and one picture for each of its roads.</summary>
static class WorldMapRecipes
{
    const string Font = "Noto Sans CJK TC, Microsoft JhengHei, PingFang TC";
    const int W = (int)Width;
    const int H = (int)Height;

    [Recipe]
    static void Build(Outputs o)
    {
        o.BuiltInPicture(PicturePath, Map());
        foreach (var road in Roads)
            o.BuiltInPicture(road.PicturePath, RoadPicture(road));
        foreach (var drawing in Drawings)
            o.BuiltInPicture(drawing.PicturePath, DrawingPicture(drawing));
    }

    // From the map's units, y up about the centre, to the drawing's, y down from the corner.
    static string P(float x, float y) => F(x + W / 2f) + " " + F(H / 2f - y);

    /// <summary>
    /// Invariant, because a decimal comma would split one SVG number into two. At most one decimal
    /// is kept, so 12.34 becomes 12.3; that goes for scales passed through here too, where 1.26
    /// would turn into 1.3.
    /// </summary>
    static string F(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// The order of the fragments is the order of painting. The river has to come before the lake
    /// and the mountains, whose ground hides its two ends. The ageing tint lies over landscape and
    /// title but under the frame, whose brown line of 14 shows 3 on each side of the brass one of
    /// 8.
    /// </summary>
    static string Map() => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{H}" viewBox="0 0 {W} {H}">
          {Defs}
          <rect width="{W}" height="{H}" fill="url(#paper)"/>
          {Stains()}
          {Meadow()}
          {River()}
          {Lake()}
          {Woods()}
          {Garden()}
          {Mountains()}
          {Cartouche(Title)}
          <rect width="{W}" height="{H}" fill="url(#age)"/>
          <rect x="10" y="10" width="{W - 20}" height="{H - 20}" rx="22" fill="none" stroke="#3B2418" stroke-width="14"/>
          <rect x="10" y="10" width="{W - 20}" height="{H - 20}" rx="22" fill="none" stroke="url(#brass)" stroke-width="8"/>
          <rect x="{F(FrameDepth - 2)}" y="{F(FrameDepth - 2)}" width="{F(W - 2 * (FrameDepth - 2))}" height="{F(H - 2 * (FrameDepth - 2))}" rx="14" fill="none" stroke="#8A5F22" stroke-width="2" stroke-dasharray="2 8"/>
          {Corners()}
        </svg>
        """;

    // The gradients and filters that the map's drawings share.
    const string Defs = """
        <defs>
          <linearGradient id="paper" x2="0.3" y2="1"><stop stop-color="#FBF1DA"/><stop offset="1" stop-color="#EBD6AC"/></linearGradient>
          <radialGradient id="age" cx="0.5" cy="0.5" r="0.75"><stop offset="0.55" stop-color="#C9A86B" stop-opacity="0"/>
            <stop offset="1" stop-color="#A67A3C" stop-opacity="0.55"/></radialGradient>
          <linearGradient id="brass" x2="0" y2="1"><stop stop-color="#F6DC8E"/><stop offset="0.5" stop-color="#C8963E"/>
            <stop offset="1" stop-color="#8A5F22"/></linearGradient>
          <radialGradient id="lake"><stop stop-color="#A8DDF2"/><stop offset="0.7" stop-color="#6FB7DE"/><stop offset="1" stop-color="#4E93BE"/></radialGradient>
          <radialGradient id="ember"><stop stop-color="#FFD06A"/><stop offset="1" stop-color="#F26A2E" stop-opacity="0"/></radialGradient>
          <radialGradient id="glow"><stop stop-color="#FFFBD0"/><stop offset="1" stop-color="#FFFBD0" stop-opacity="0"/></radialGradient>
          <filter id="soft" x="-10%" y="-10%" width="120%" height="120%"><feGaussianBlur stdDeviation="6"/></filter>
        </defs>
        """;

    // A building or landmark on a picture of its own, its spot at the origin of its drawing.
    static string DrawingPicture(Drawing drawing)
    {
        // Drawn at the map's centre, so P puts the spot at (W / 2, H / 2). A new entry in Drawings
        // needs a case here too, else the recipe stops with the exception.
        var body = drawing.Name switch
        {
            "Academy" => Academy(0, 0),
            "Windmill" => Windmill(0, 0),
            "OldTree" => OldTree(0, 0),
            "Compass" => Compass(0, 0),
            _ => throw new InvalidOperationException($"The map has no drawing named {drawing.Name}."),
        };
        var (width, height) = (F(drawing.Width), F(drawing.Height));
        // The shift undoes that centring: with a HalfWidth of 70, x goes from W / 2 to 70, and y
        // likewise ends at Above. Whatever reaches farther left or higher than these is cut off by
        // the picture's edge. Defs is repeated since a url(#...) here looks for its id in the same
        // document.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">
              {Defs}
              <g transform="translate({F(drawing.HalfWidth - W / 2f)} {F(drawing.Above - H / 2f)})">
              {body}
              </g>
            </svg>
            """;
    }

    static string Stains()
    {
        // The fixed seed makes the stains fall alike in each build. Every stain takes three
        // numbers in the order x, y, r, so an added or swapped draw moves those after it.
        var random = new Random(17);
        var text = new StringBuilder();
        for (var i = 0; i < 14; i++)
        {
            var (x, y, r) = (random.Next(60, W - 60), random.Next(60, H - 60), random.Next(30, 90));
            text.Append(CultureInfo.InvariantCulture, $"""<circle cx="{x}" cy="{y}" r="{r}" fill="#D9BC85" opacity="0.13" filter="url(#soft)"/>""");
        }

        return text.ToString();
    }

    /// <summary>
    /// A closed, uneven ellipse in map units, the ground of each region. The seed fixes its shape,
    /// jitter is the largest share by which a point may stray, and without a stroke there is no
    /// outline.
    /// </summary>
    static string Blob(float cx, float cy, float rx, float ry, int seed, string fill, string? stroke = null, float jitter = 0.12f)
    {
        var random = new Random(seed);
        var points = new List<(float X, float Y)>();
        const int Count = 18;
        for (var i = 0; i < Count; i++)
        {
            var angle = i * MathF.Tau / Count;
            // The result lies between 1 - jitter and 1 + jitter: at 0.12, an rx of 350 varies from
            // 308 to 392. One swell serves both axes, which moves the point straight out or in.
            var swell = 1 + ((float)random.NextDouble() - 0.5f) * 2 * jitter;
            points.Add((cx + MathF.Cos(angle) * rx * swell, cy + MathF.Sin(angle) * ry * swell));
        }

        // The outline starts midway between the last point and the first and runs from midpoint to
        // midpoint, with each point as the control of a quadratic curve. Neighbouring curves then
        // share their direction where they meet, so there are no corners, and the line does not
        // pass through the points themselves.
        var path = new StringBuilder("M" + P(Mid(points[^1], points[0]).X, Mid(points[^1], points[0]).Y));
        for (var i = 0; i < Count; i++)
        {
            var next = Mid(points[i], points[(i + 1) % Count]);
            path.Append(" Q" + P(points[i].X, points[i].Y) + " " + P(next.X, next.Y));
        }

        var outline = stroke != null ? $""" stroke="{stroke}" stroke-width="5" stroke-linejoin="round" """ : "";
        return $"""<path d="{path}Z" fill="{fill}"{outline}/>""";
    }

    static (float X, float Y) Mid((float X, float Y) a, (float X, float Y) b) => ((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    static string Meadow()
    {
        var text = new StringBuilder();
        text.Append(Blob(-230, -250, 350, 190, 3, "#C9E39A", "#9CC46A"));
        text.Append(Blob(-260, -255, 280, 140, 5, "#B3D97E"));
        text.Append(Blob(-40, -110, 110, 90, 8, "#B3D97E"));
        var random = new Random(41);
        for (var i = 0; i < 46; i++)
        {
            // x falls in -520 to 39 and y in -400 to -141, as the upper bounds are exclusive. The
            // tuft rises by a negative step, since the drawing's y runs down.
            var (x, y) = (-520 + random.Next(0, 560), -400 + random.Next(0, 260));
            text.Append(CultureInfo.InvariantCulture, $"""<path d="M{P(x - 6, y)} l6 -12 l6 12" fill="none" stroke="#6FA84A" stroke-width="2.5" stroke-linecap="round"/>""");
        }

        foreach (var (x, y, s) in new[] { (-380f, -170f, 1f), (-80f, -330f, 0.9f), (-170f, -120f, 0.8f), (-500f, -225f, 1.1f), (90f, -160f, 0.8f) })
            text.Append(Oak(x, y, s));
        text.Append(Fence(-360, -345, 6));
        text.Append(Fence(-60, -240, 4));
        return text.ToString();
    }

    /// <summary>
    /// The scale comes after the translation, so s changes the tree's size about its spot and not
    /// its place.
    /// </summary>
    static string Oak(float x, float y, float s) => $"""
        <g transform="translate({P(x, y)}) scale({F(s)})">
          <ellipse cx="0" cy="26" rx="24" ry="7" fill="#6E8A3E" opacity="0.35"/>
          <path d="M-4 26V6h8v20Z" fill="#8A5630" stroke="#3B2418" stroke-width="2.5"/>
          <circle cx="0" cy="-8" r="22" fill="#5E9E45" stroke="#2C5A2A" stroke-width="3"/>
          <circle cx="-14" cy="2" r="13" fill="#5E9E45" stroke="#2C5A2A" stroke-width="3"/>
          <circle cx="14" cy="2" r="13" fill="#5E9E45" stroke="#2C5A2A" stroke-width="3"/>
          <circle cx="-6" cy="-14" r="8" fill="#8CC86A"/>
        </g>
        """;

    /// <summary>
    /// x and y give the left end of the lower rail. Posts stand 16 apart, so the rails span one gap
    /// fewer than there are posts: 6 posts make a fence 80 long.
    /// </summary>
    static string Fence(float x, float y, int posts)
    {
        var text = new StringBuilder($"""<g transform="translate({P(x, y)})" stroke="#7A4E2A" stroke-width="3" stroke-linecap="round">""");
        text.Append(CultureInfo.InvariantCulture, $"""<path d="M0 -8H{(posts - 1) * 16}M0 0H{(posts - 1) * 16}"/>""");
        for (var i = 0; i < posts; i++)
            text.Append(CultureInfo.InvariantCulture, $"""<path d="M{i * 16} -14V6"/>""");
        return text.Append("</g>").ToString();
    }

    /// <summary>
    /// One path is stroked twice, 20 wide in dark blue and 11 in light, which leaves a bank of 4.5
    /// on each side; a change of course must be made in both. S mirrors the control before it, so
    /// (400, 60) about (470, -60) gives (540, -180), and the river bends on without a kink.
    /// </summary>
    static string River() => $"""
        <path d="M{P(470, 270)} C{P(560, 140)} {P(400, 60)} {P(470, -60)} S{P(430, -180)} {P(470, -230)}"
              fill="none" stroke="#4E93BE" stroke-width="20" stroke-linecap="round"/>
        <path d="M{P(470, 270)} C{P(560, 140)} {P(400, 60)} {P(470, -60)} S{P(430, -180)} {P(470, -230)}"
              fill="none" stroke="#8FD0EC" stroke-width="11" stroke-linecap="round"/>
        """;

    static string Lake()
    {
        var text = new StringBuilder();
        text.Append(Blob(480, -295, 230, 140, 11, "#EBD9A5", "#C9AE6E"));
        // Its own seed and smaller jitter give the water a different and calmer outline than the
        // sand beneath, which shows as a beach where it reaches farther.
        text.Append(Blob(485, -295, 200, 115, 12, "url(#lake)", "#3F7FA8", 0.08f));
        foreach (var (x, y) in new[] { (420f, -270f), (540f, -320f), (470f, -350f) })
            text.Append(CultureInfo.InvariantCulture, $"""<path d="M{P(x - 16, y)} q8 -6 16 0 q8 6 16 0" fill="none" stroke="#E4F6FF" stroke-width="3" stroke-linecap="round"/>""");
        foreach (var (x, y) in new[] { (300f, -260f), (315f, -275f), (640f, -240f), (660f, -255f), (600f, -400f) })
        {
            text.Append(CultureInfo.InvariantCulture, $"""<path d="M{P(x, y)} v-30 M{P(x + 6, y)} v-22" stroke="#5E8A3A" stroke-width="3" stroke-linecap="round"/>""");
            // cx and cy are separate attributes, so the sums of P are written out. Taking off 30
            // more lifts the head to the top of the taller stem, which is 30 high.
            text.Append(CultureInfo.InvariantCulture, $"""<ellipse cx="{F(x + W / 2f)}" cy="{F(H / 2f - y - 30)}" rx="3.5" ry="8" fill="#8A5630"/>""");
        }

        text.Append(CultureInfo.InvariantCulture, $"""<path d="M{P(330, -225)} h44 v8 h-44z" fill="#A0682E" stroke="#3B2418" stroke-width="2.5"/>""");
        return text.ToString();
    }

    static string Woods()
    {
        var text = new StringBuilder();
        text.Append(Blob(-320, 225, 250, 150, 21, "#2F6E5E", "#1F4A40"));
        var random = new Random(23);
        for (var i = 0; i < 26; i++)
        {
            var (x, y) = (-520 + random.Next(0, 400), 110 + random.Next(0, 230));
            var r = 16 + random.Next(0, 10);
            text.Append(CultureInfo.InvariantCulture,
                $"""<circle cx="{F(x + W / 2f)}" cy="{F(H / 2f - y)}" r="{r}" fill="#3F8F7A" stroke="#1B3F36" stroke-width="3"/>""");
        }

        // These come after the trees so that none hides them. Each halo is painted before its
        // mushroom and fades to nothing at the rim.
        foreach (var (x, y, color) in new[] { (-390f, 200f, "#F27FB2"), (-270f, 300f, "#7FE3F2"), (-200f, 200f, "#F2C94C"), (-430f, 290f, "#7FE3F2") })
        {
            text.Append(CultureInfo.InvariantCulture, $"""<circle cx="{F(x + W / 2f)}" cy="{F(H / 2f - y)}" r="26" fill="url(#glow)" opacity="0.7"/>""");
            text.Append(CultureInfo.InvariantCulture, $"""
                <g transform="translate({P(x, y)})">
                  <path d="M-3 12V0h6v12Z" fill="#FFF6E2" stroke="#3B2418" stroke-width="2"/>
                  <path d="M-13 2a13 11 0 0 1 26 0Z" fill="{color}" stroke="#3B2418" stroke-width="2.5"/>
                  <circle cx="-4" cy="-4" r="2.4" fill="#FFFFFF"/>
                </g>
                """);
        }

        return text.ToString();
    }

    static string Garden()
    {
        var text = new StringBuilder();
        text.Append(Blob(-600, 335, 150, 105, 31, "#F6CFE4", "#C77FB0"));
        foreach (var (w, h) in new[] { (200f, 130f), (140f, 88f), (80f, 48f) })
        {
            // Half the size is taken off to get from the shared centre (-600, 335) to the corner:
            // the ring of 200 by 130 has its left side at -700 and its top at 400 in map units.
            var (left, top) = (F(-600 - w / 2 + W / 2f), F(H / 2f - 335 - h / 2));
            text.Append(CultureInfo.InvariantCulture, $"""<rect x="{left}" y="{top}" width="{F(w)}" height="{F(h)}" rx="18" fill="none" stroke="#5E9E45" """);
            // Finishes the tag that the line above opened, so the two must stay together. A dash
            // of 0.7 of the width and a gap of 22 leave openings in the ring: the dashes are 140
            // long for the widest, 56 for the smallest.
            text.Append(CultureInfo.InvariantCulture, $"""stroke-width="9" stroke-dasharray="{F(w * 0.7f)} 22"/>""");
        }

        var random = new Random(33);
        for (var i = 0; i < 22; i++)
        {
            var (x, y) = (-700 + random.Next(0, 200), 265 + random.Next(0, 140));
            var color = i % 3 == 0 ? "#FFD800" : i % 3 == 1 ? "#FF8FC8" : "#FFFFFF";
            text.Append(CultureInfo.InvariantCulture, $"""<circle cx="{F(x + W / 2f)}" cy="{F(H / 2f - y)}" r="5" fill="{color}" stroke="#8E4A78" stroke-width="1.5"/>""");
        }

        return text.ToString();
    }

    static string Mountains()
    {
        var text = new StringBuilder();
        text.Append(Blob(480, 310, 260, 150, 41, "#E2B58A", "#B5784A"));
        foreach (var (x, y, s) in new[] { (380f, 270f, 0.9f), (560f, 250f, 0.8f), (470f, 330f, 1.3f), (640f, 340f, 0.9f), (320f, 350f, 0.7f) })
        {
            text.Append(CultureInfo.InvariantCulture, $"""
                <g transform="translate({P(x, y)}) scale({F(s)})">
                  <path d="M-70 40L-10 -60L10 -40L70 40Z" fill="#A8452E" stroke="#3B2418" stroke-width="4" stroke-linejoin="round"/>
                  <path d="M-10 -60L10 -40L0 -10L-16 -30Z" fill="#D9713C"/>
                  <path d="M-40 30q10 -20 22 -6q8 -18 20 2" fill="none" stroke="#FFB347" stroke-width="4" stroke-linecap="round"/>
                </g>
                """);
        }

        // Centred 50 below the biggest peak's spot, since adding moves down in the drawing, and
        // painted after the peaks to glow over them. The figure that follows sits 60 above the
        // same spot, near the summit at 60 × 1.3 = 78, so a moved peak must take both along.
        text.Append(CultureInfo.InvariantCulture, $"""<circle cx="{F(470 + W / 2f)}" cy="{F(H / 2f - 330 + 50)}" r="60" fill="url(#ember)" opacity="0.8"/>""");
        text.Append(CultureInfo.InvariantCulture, $"""
            <g transform="translate({P(470, 390)})" stroke="#3B2418" stroke-width="3" stroke-linejoin="round">
              <path d="M-36 12q10 -22 36 -18q20 2 28 -10q8 6 2 14q18 2 20 14q-40 8 -86 0Z" fill="#7A2028"/>
              <path d="M22 -16l6 -10l4 10" fill="#7A2028"/>
              <path d="M-8 -4q6 -16 20 -10" fill="none" stroke="#F59A3C"/>
            </g>
            """);
        return text.ToString();
    }

    /// <summary>
    /// Painted from back to front: crowns, hall, side towers. The drawing reaches about 92 above
    /// its spot and 70 to either side, and its entry in Drawings has to allow that much, or
    /// DrawingPicture clips it.
    /// </summary>
    static string Academy(float x, float y) => $"""
        <g transform="translate({P(x, y)})" stroke="#3B2418" stroke-width="3" stroke-linejoin="round">
          <circle cx="0" cy="-46" r="44" fill="#4E8F4A"/>
          <circle cx="-30" cy="-30" r="24" fill="#5E9E45"/>
          <circle cx="32" cy="-32" r="26" fill="#5E9E45"/>
          <path d="M-46 30V-6h92v36Z" fill="#F4E3BF"/>
          <path d="M-52 -6L0 -34L52 -6Z" fill="#2C7A48"/>
          <path d="M-14 30V10a14 14 0 0 1 28 0v20Z" fill="#8A5630"/>
          <path d="M-40 4h14v12h-14zM26 4h14v12h-14z" fill="#FFE9A8"/>
          <path d="M-62 30V-16h16v46zM46 30V-16h16v46z" fill="#EAD3A4"/>
          <path d="M-66 -16l12 -20l12 20zM42 -16l12 -20l12 20z" fill="#2C7A48"/>
          <path d="M-70 30h140" stroke-width="4"/>
          <path d="M-30 -60q-10 20 6 40M36 -64q12 26 -6 44" fill="none" stroke="#6DD06A" stroke-width="3.5"/>
        </g>
        """;

    /// <summary>
    /// The sails have a group of their own with the hub at (0, -30), so each arm is given as 40
    /// from the origin, and the top one reaches 70 above the spot.
    /// </summary>
    static string Windmill(float x, float y) => $"""
        <g transform="translate({P(x, y)})" stroke="#3B2418" stroke-width="3" stroke-linejoin="round">
          <path d="M-62 22V2h26v20zM34 22V4h28v18z" fill="#F4E3BF"/>
          <path d="M-66 2l17 -14l17 14zM30 4l18 -14l18 14z" fill="#C0503A"/>
          <path d="M-14 22L-9 -30h18l5 52Z" fill="#EAD3A4"/>
          <path d="M-11 -30L0 -44L11 -30Z" fill="#8A5630"/>
          <g transform="translate(0 -30)">
            <path d="M0 0L-6 -40h12ZM0 0L40 -6v12ZM0 0L6 40h-12ZM0 0L-40 6v-12Z" fill="#FFF6E2"/>
            <circle r="4" fill="#8A5630"/>
          </g>
          <path d="M-72 22h144" stroke-width="4"/>
        </g>
        """;

    static string OldTree(float x, float y) => $"""
        <g transform="translate({P(x, y)})" stroke="#3B2418" stroke-width="3" stroke-linejoin="round">
          <path d="M-26 34q8 -30 6 -60h40q-2 30 6 60z" fill="#8A5630"/>
          <path d="M-8 34v-16a8 8 0 0 1 16 0v16z" fill="#2A1A10"/>
          <circle cx="0" cy="-46" r="40" fill="#3F7A3A"/>
          <circle cx="-32" cy="-30" r="24" fill="#4E8F4A"/>
          <circle cx="32" cy="-32" r="24" fill="#4E8F4A"/>
          <circle cx="8" cy="-60" r="14" fill="#6DB05A"/>
          <path d="M-20 -26q-14 18 -4 44M22 -28q12 20 0 44" fill="none" stroke="#9BD66E" stroke-width="3"/>
        </g>
        """;

    /// <summary>
    /// The letter's baseline is at -58 and its size 22, so the drawing needs about 80 above the
    /// spot, though the ring ends at 55. Of the four landmarks only this one uses a gradient from
    /// Defs.
    /// </summary>
    static string Compass(float x, float y) => $"""
        <g transform="translate({P(x, y)})" stroke="#3B2418" stroke-width="2.5" stroke-linejoin="round">
          <circle r="52" fill="#F6E7C4" stroke="url(#brass)" stroke-width="6"/>
          <circle r="40" fill="none" stroke="#C8963E" stroke-width="1.5" stroke-dasharray="3 5"/>
          <path d="M0 -48L9 -9L0 0L-9 -9Z" fill="#C0503A"/>
          <path d="M0 48L9 9L0 0L-9 9Z" fill="#FFF6E2"/>
          <path d="M-48 0L-9 9L0 0L-9 -9ZM48 0L9 9L0 0L9 -9Z" fill="#C8963E"/>
          <text y="-58" font-family="{Font}" font-size="22" font-weight="bold" text-anchor="middle" fill="#6D413B" stroke="none">北</text>
        </g>
        """;

    /// <summary>
    /// The ribbon follows TitleWidth and TitleHeight, with each end notched by 20. The dashed line
    /// of 292 and the text's size are fixed numbers, so a narrower title needs them changed by
    /// hand.
    /// </summary>
    static string Cartouche(GateMapWorld.Place title) => $"""
        <g transform="translate({P(title.X, title.Y)})" font-family="{Font}" font-weight="bold" text-anchor="middle">
          <path d="M{F(-TitleWidth / 2)} {F(-TitleHeight / 2)}h{F(TitleWidth)}l-20 {F(TitleHeight / 2)}l20 {F(TitleHeight / 2)}h{F(-TitleWidth)}l20 {F(-TitleHeight / 2)}z" fill="#2B463B" stroke="#C8963E" stroke-width="5" stroke-linejoin="round"/>
          <path d="M-146 -16h292" stroke="#C8963E" stroke-width="1.5" stroke-dasharray="2 6"/>
          <text y="12" font-size="32" fill="#FFF6E2">{title.Name}</text>
        </g>
        """;

    static string Corners()
    {
        var text = new StringBuilder();
        // One drawing of two stems, running right and down from the corner, serves all four: SVG
        // turns clockwise, so 90 at the top right makes them run down and left, back into the map.
        foreach (var (cx, cy, turn) in new[] { (40, 40, 0), (W - 40, 40, 90), (W - 40, H - 40, 180), (40, H - 40, 270) })
        {
            text.Append(CultureInfo.InvariantCulture, $"""
                <g transform="translate({cx} {cy}) rotate({turn})" stroke="#2C5A2A" stroke-width="2.5" stroke-linejoin="round">
                  <path d="M0 0q40 -4 70 14" fill="none" stroke="#3F7A3A" stroke-width="4"/>
                  <path d="M0 0q-4 40 14 70" fill="none" stroke="#3F7A3A" stroke-width="4"/>
                  <path d="M30 4q10 -16 24 -8q-8 14 -24 8zM4 30q-16 10 -8 24q14 -8 8 -24z" fill="#6DD06A"/>
                  <circle r="9" fill="url(#brass)" stroke="#3B2418"/>
                </g>
                """);
        }

        return text.ToString();
    }

    static string RoadPicture(Road road)
    {
        var (width, height) = (road.Right - road.Left, road.Top - road.Bottom);
        var path = new StringBuilder();
        for (var i = 0; i < road.Points.Length; i++)
        {
            // Coordinates count from the box's top left, with y turned over: a point at Top comes
            // out as 0. The box must reach at least 6.5 beyond the outermost points, half the wide
            // stroke, or the round ends are clipped.
            var (x, y) = (road.Points[i].X - road.Left, road.Top - road.Points[i].Y);
            path.Append(i == 0 ? "M" : " L").Append(F(x)).Append(' ').Append(F(y));
        }

        // The round caps add 3 to both ends of each dash, so a dash of 13 shows as 19 and the gap
        // of 10 as 4, with the pale bed seen between.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{F(width)}" height="{F(height)}" viewBox="0 0 {F(width)} {F(height)}">
              <path d="{path}" fill="none" stroke="#FBF1DA" stroke-width="13" stroke-linecap="round" stroke-linejoin="round" opacity="0.85"/>
              <path d="{path}" fill="none" stroke="#8A5630" stroke-width="6" stroke-linecap="round" stroke-linejoin="round" stroke-dasharray="13 10"/>
            </svg>
            """;
    }
}
