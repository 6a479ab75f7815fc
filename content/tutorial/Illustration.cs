using System.Globalization;
using System.Text;

namespace Greenvine.Content;

/// <summary>
/// A picture of a tutorial page, drawn back to front in the game's own materials: photographs of its models, its icons, and its
/// parchment, plates, cells, gauges and buttons.
/// </summary>
sealed class Illustration
{
    public const int Width = 1040, Height = 480;
    const string Font = "Noto Sans CJK TC, Microsoft JhengHei, PingFang TC";
    const string Ink = "#6D413B", Cream = "#FFF6E2", Brass = "#C9A45C", DarkBrass = "#7A5A2A", Outline = "#3B2418";

    /// <summary>The frame colours of the item cells by quality: plain, good, fine, rare, and legendary.</summary>
    public static readonly string[] Grades = ["#A88A5E", "#5BAA4F", "#4A90D9", "#9A5CC8", "#E8A82E"];

    readonly StringBuilder body = new();
    int ids, groups;

    static string N(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    Illustration Add(string markup)
    {
        body.Append(markup);
        return this;
    }

    string Id(string kind) => $"{kind}{++ids}";

    /// <summary>A graded sky, as the field's, fading into a haze at the horizon.</summary>
    public Illustration Sky(Biome biome) => Sky(biome.Zenith, biome.Horizon);

    public Illustration Sky(uint top, uint bottom)
    {
        var id = Id("sky");
        return Add($"""<linearGradient id="{id}" x1="0" y1="0" x2="0" y2="1"><stop stop-color="#{top:X6}"/><stop offset="1" stop-color="#{bottom:X6}"/></linearGradient><rect width="{Width}" height="{Height}" fill="url(#{id})"/>""");
    }

    /// <summary>A backdrop of parchment that fills the picture, for pages about a screen.</summary>
    public Illustration Desk(uint tone = 0x8A6A48)
    {
        var id = Id("desk");
        return Add($"""<radialGradient id="{id}" cx="0.5" cy="0.45" r="0.75"><stop stop-color="#{Sketch.Lighter(tone):X6}"/><stop offset="1" stop-color="#{tone:X6}"/></radialGradient><rect width="{Width}" height="{Height}" fill="url(#{id})"/>""");
    }

    /// <summary>A photograph of a diorama over the whole picture, or over a part of it.</summary>
    public Illustration Photo(Texture photograph, float x = 0, float y = 0, float? width = null, float? height = null) =>
        Add($"""<image x="{N(x)}" y="{N(y)}" width="{N(width ?? Width)}" height="{N(height ?? Height)}" xlink:href="data:image/png;base64,{Convert.ToBase64String(photograph.ToPng())}"/>""");

    /// <summary>A parchment window with its brass edge, as the game's windows and lists.</summary>
    public Illustration Panel(float x, float y, float width, float height, float radius = 18)
    {
        var id = Id("paper");
        return Add($"""<linearGradient id="{id}" x1="0" y1="0" x2="0" y2="1"><stop stop-color="#FBF1DA"/><stop offset="1" stop-color="#EBD6AC"/></linearGradient>""")
            .Add($"""<rect x="{N(x + 3)}" y="{N(y + 6)}" width="{N(width)}" height="{N(height)}" rx="{N(radius)}" fill="#000" opacity="0.22"/>""")
            .Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(width)}" height="{N(height)}" rx="{N(radius)}" fill="url(#{id})" stroke="{DarkBrass}" stroke-width="7"/>""")
            .Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(width)}" height="{N(height)}" rx="{N(radius)}" fill="none" stroke="{Brass}" stroke-width="3.5"/>""")
            .Add($"""<rect x="{N(x + 9)}" y="{N(y + 9)}" width="{N(width - 18)}" height="{N(height - 18)}" rx="{N(radius - 7)}" fill="none" stroke="#D8BE8A" stroke-width="2"/>""");
    }

    /// <summary>A dark green plate with its brass edge, for titles, numbers and gauges.</summary>
    public Illustration Plate(float x, float y, float width, float height, float radius = 12)
    {
        var id = Id("plate");
        return Add($"""<linearGradient id="{id}" x1="0" y1="0" x2="0" y2="1"><stop stop-color="#2B463B"/><stop offset="1" stop-color="#182A24"/></linearGradient>""")
            .Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(width)}" height="{N(height)}" rx="{N(radius)}" fill="url(#{id})" stroke="{Brass}" stroke-width="3.5"/>""");
    }

    /// <summary>A button: green to go on, wooden to go back or for something neutral.</summary>
    public Illustration Button(float x, float y, float width, float height, string label, bool green = true)
    {
        var (top, bottom, edge) = green ? ("#7ED36A", "#3C9A45", "#1E5A2A") : ("#B27A4A", "#7A4526", "#3F2414");
        var id = Id("button");
        return Add($"""<linearGradient id="{id}" x1="0" y1="0" x2="0" y2="1"><stop stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>""")
            .Add($"""<rect x="{N(x)}" y="{N(y + 5)}" width="{N(width)}" height="{N(height)}" rx="{N(height / 2)}" fill="{edge}"/>""")
            .Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(width)}" height="{N(height)}" rx="{N(height / 2)}" fill="url(#{id})" stroke="{edge}" stroke-width="3"/>""")
            .Add($"""<rect x="{N(x + height * 0.3f)}" y="{N(y + 5)}" width="{N(width - height * 0.6f)}" height="{N(height * 0.3f)}" rx="{N(height * 0.15f)}" fill="#FFFFFF" opacity="0.25"/>""")
            .Text(x + width / 2, y + height * 0.66f, height * 0.44f, label, Cream, bold: true, anchor: "middle", outline: edge);
    }

    /// <summary>A round button of the field's HUD: a plate with a brass ring and an icon.</summary>
    public Illustration RoundButton(float x, float y, float radius, Sketch icon, string? label = null)
    {
        Add($"""<circle cx="{N(x)}" cy="{N(y + 4)}" r="{N(radius)}" fill="#000" opacity="0.25"/>""");
        Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="{N(radius)}" fill="#B07A45" stroke="{Outline}" stroke-width="4"/>""");
        Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="{N(radius * 0.8f)}" fill="#203A31" stroke="#F0BE4E" stroke-width="3"/>""");
        Icon(icon, x, y - (label == null ? 0 : radius * 0.12f), radius * 1.15f);
        return label == null ? this : Text(x, y + radius * 0.72f, radius * 0.36f, label, Cream, bold: true, anchor: "middle", outline: "#182A24");
    }

    /// <summary>One of the game's icons, centred on a point.</summary>
    public Illustration Icon(Sketch icon, float x, float y, float size, float degrees = 0) =>
        Add($"""<g transform="translate({N(x)} {N(y)}) rotate({N(degrees)}) scale({N(size / 64)}) translate(-32 -32)">{icon.Markup}</g>""");

    /// <summary>An item's cell as the bag shows it: a frame in the colour of its quality, and its quality on a plate.</summary>
    public Illustration Cell(float x, float y, float size, Sketch icon, int grade = 1, int? quality = null, bool chosen = false)
    {
        var id = Id("cell");
        Add($"""<linearGradient id="{id}" x1="0" y1="0" x2="0" y2="1"><stop stop-color="#FFFBF0"/><stop offset="1" stop-color="#F1E1BC"/></linearGradient>""");
        if (chosen)
            Add($"""<rect x="{N(x - 7)}" y="{N(y - 7)}" width="{N(size + 14)}" height="{N(size + 14)}" rx="{N(size * 0.2f)}" fill="none" stroke="#FFD800" stroke-width="5"/>""");
        Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(size)}" height="{N(size)}" rx="{N(size * 0.14f)}" fill="url(#{id})" stroke="{Grades[grade]}" stroke-width="{N(size * 0.06f)}"/>""");
        Icon(icon, x + size / 2, y + size * (quality == null ? 0.5f : 0.42f), size * 0.72f);
        if (quality is not { } value)
            return this;
        var plate = size * 0.24f;
        return Add($"""<rect x="{N(x + size * 0.1f)}" y="{N(y + size - plate - size * 0.07f)}" width="{N(size * 0.8f)}" height="{N(plate)}" rx="{N(plate / 2)}" fill="#1F332C" opacity="0.92"/>""")
            .Text(x + size * 0.16f, y + size - size * 0.12f, plate * 0.62f, "品質", Cream)
            .Text(x + size * 0.84f, y + size - size * 0.12f, plate * 0.72f, value.ToString(CultureInfo.InvariantCulture), Cream, bold: true, anchor: "end");
    }

    /// <summary>A gauge on a dark track, filled to a share.</summary>
    public Illustration Gauge(float x, float y, float width, float height, float share, string fill = "#04FFC0")
    {
        Add($"""<rect x="{N(x)}" y="{N(y)}" width="{N(width)}" height="{N(height)}" rx="{N(height / 2)}" fill="#0E1A16" stroke="{Brass}" stroke-width="2.5"/>""");
        return Add($"""<rect x="{N(x + 3)}" y="{N(y + 3)}" width="{N(MathF.Max(0, (width - 6) * share))}" height="{N(height - 6)}" rx="{N((height - 6) / 2)}" fill="{fill}"/>""")
            .Add($"""<rect x="{N(x + 6)}" y="{N(y + 4)}" width="{N(MathF.Max(0, (width - 12) * share))}" height="{N((height - 6) * 0.3f)}" rx="2" fill="#FFFFFF" opacity="0.35"/>""");
    }

    public Illustration Text(float x, float y, float size, string text, string color = Ink, bool bold = false, string anchor = "start",
        string? outline = null)
    {
        var common = $"""x="{N(x)}" y="{N(y)}" font-family="{Font}" font-size="{N(size)}" text-anchor="{anchor}" font-weight="{(bold ? "bold" : "normal")}" """;
        if (outline != null)
            Add($"""<text {common} fill="none" stroke="{outline}" stroke-width="{N(size * 0.22f)}" stroke-linejoin="round">{text}</text>""");
        return Add($"""<text {common} fill="{color}">{text}</text>""");
    }

    /// <summary>A hand that taps a point with its fingertip, with the ripples of the tap.</summary>
    public Illustration Tap(float x, float y, float size = 90, float degrees = -20, bool ripples = true)
    {
        if (ripples)
            Add($"""<g fill="none" stroke="#FFFFFF" stroke-width="5" opacity="0.9"><circle cx="{N(x)}" cy="{N(y)}" r="{N(size * 0.2f)}"/><circle cx="{N(x)}" cy="{N(y)}" r="{N(size * 0.36f)}" opacity="0.5"/></g>""");
        // The fingertip lies at (22, 4) of the hand's square; the square is turned about its middle.
        var (tipX, tipY, turn) = ((22 - 32) * size / 64, (4 - 32) * size / 64, degrees * MathF.PI / 180);
        var (offsetX, offsetY) = (tipX * MathF.Cos(turn) - tipY * MathF.Sin(turn), tipX * MathF.Sin(turn) + tipY * MathF.Cos(turn));
        return Icon(TutorialMarks.Hand, x - offsetX, y - offsetY, size, degrees);
    }

    /// <summary>A drag from one point to another: a trail of the fingertip and the hand at its end.</summary>
    public Illustration Drag(float fromX, float fromY, float toX, float toY, float size = 90)
    {
        Add($"""<path d="M{N(fromX)} {N(fromY)}L{N(toX)} {N(toY)}" stroke="#FFFFFF" stroke-width="16" stroke-linecap="round" opacity="0.55" stroke-dasharray="2 26"/>""");
        Add($"""<circle cx="{N(fromX)}" cy="{N(fromY)}" r="{N(size * 0.16f)}" fill="#FFFFFF" opacity="0.6"/>""");
        return Tap(toX, toY, size, ripples: false);
    }

    /// <summary>A thick arrow with an outline, for what turns into what or goes where.</summary>
    public Illustration Arrow(float fromX, float fromY, float toX, float toY, uint color = 0xF0BE4E, float bend = 0)
    {
        var (dx, dy) = (toX - fromX, toY - fromY);
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var (ux, uy) = (dx / length, dy / length);
        var (midX, midY) = ((fromX + toX) / 2 - uy * bend, (fromY + toY) / 2 + ux * bend);
        var (endX, endY) = (toX - ux * 22, toY - uy * 22);
        var curve = $"M{N(fromX)} {N(fromY)}Q{N(midX)} {N(midY)} {N(endX)} {N(endY)}";
        var (tx, ty) = (toX - midX, toY - midY);
        var tip = MathF.Sqrt(tx * tx + ty * ty);
        (tx, ty) = (tx / tip, ty / tip);
        var head = $"M{N(toX)} {N(toY)}L{N(toX - tx * 34 - ty * 22)} {N(toY - ty * 34 + tx * 22)}L{N(toX - tx * 34 + ty * 22)} {N(toY - ty * 34 - tx * 22)}Z";
        return Add($"""<path d="{curve}" fill="none" stroke="{Outline}" stroke-width="20" stroke-linecap="round"/><path d="{head}" fill="{Outline}" stroke="{Outline}" stroke-width="9" stroke-linejoin="round"/>""")
            .Add($"""<path d="{curve}" fill="none" stroke="#{color:X6}" stroke-width="11" stroke-linecap="round"/><path d="{head}" fill="#{color:X6}"/>""");
    }

    /// <summary>Sparkles round a point, as the game shows what is new or good.</summary>
    public Illustration Sparkles(float x, float y, float spread, int count = 4, uint color = 0xFFF3A0)
    {
        var random = new Random((int)(x * 31 + y));
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count + random.NextSingle();
            Icon(Sketch.Blank.Spark(32, 32, 14, color), x + MathF.Cos(angle) * spread, y + MathF.Sin(angle) * spread * 0.7f,
                28 + random.NextSingle() * 22);
        }

        return this;
    }

    /// <summary>A speech balloon of parchment with a mark in it, pointing down at a speaker.</summary>
    public Illustration Balloon(float x, float y, float width, float height, Sketch mark)
    {
        Add($"""<path d="M{N(x - width / 2)} {N(y - height)}h{N(width)}v{N(height * 0.8f)}h{N(-width * 0.36f)}l{N(-width * 0.14f)} {N(height * 0.28f)}l{N(-width * 0.02f)} {N(-height * 0.28f)}h{N(-width * 0.48f)}Z" fill="#FBF1DA" stroke="{Outline}" stroke-width="5" stroke-linejoin="round"/>""");
        return Icon(mark, x, y - height * 0.6f, height * 0.7f);
    }

    /// <summary>A photograph in a round frame, as the battle's turn order and the lists show faces.</summary>
    public Illustration Portrait(Texture photograph, float x, float y, float radius, string frame = Brass)
    {
        var id = Id("face");
        return Add($"""<clipPath id="{id}"><circle cx="{N(x)}" cy="{N(y)}" r="{N(radius)}"/></clipPath>""")
            .Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="{N(radius)}" fill="#F4E6C4"/>""")
            .Add($"""<g clip-path="url(#{id})">""").Photo(photograph, x - radius, y - radius, radius * 2, radius * 2).Add("</g>")
            .Add($"""<circle cx="{N(x)}" cy="{N(y)}" r="{N(radius)}" fill="none" stroke="{Outline}" stroke-width="6"/><circle cx="{N(x)}" cy="{N(y)}" r="{N(radius)}" fill="none" stroke="{frame}" stroke-width="3"/>""");
    }

    /// <summary>The burst of a blow or a blast: a jagged star of ember round a lemon heart.</summary>
    public Illustration Burst(float x, float y, float radius, uint outer = 0xFF8A35, uint inner = 0xFFE27A)
    {
        string Star(float size) => "M" + string.Join("L", Enumerable.Range(0, 20).Select(i =>
        {
            var (angle, reach) = (i * MathF.Tau / 20, size * (i % 2 == 0 ? 1 : 0.55f));
            return $"{N(x + MathF.Cos(angle) * reach)} {N(y + MathF.Sin(angle) * reach)}";
        })) + "Z";
        return Add($"""<path d="{Star(radius)}" fill="#{outer:X6}" stroke="{Outline}" stroke-width="5" stroke-linejoin="round"/><path d="{Star(radius * 0.6f)}" fill="#{inner:X6}"/>""");
    }

    /// <summary>A round red stamp with a word, as a finished quest shows.</summary>
    public Illustration Stamp(float x, float y, float radius, string word) =>
        Add($"""<g transform="rotate(-14 {N(x)} {N(y)})" opacity="0.92"><circle cx="{N(x)}" cy="{N(y)}" r="{N(radius)}" fill="#FFF6E2" fill-opacity="0.5" stroke="#D62E2E" stroke-width="6"/><circle cx="{N(x)}" cy="{N(y)}" r="{N(radius * 0.8f)}" fill="none" stroke="#D62E2E" stroke-width="2.5"/>""")
            .Text(x, y + radius * 0.24f, radius * 0.66f, word, "#D62E2E", bold: true, anchor: "middle").Add("</g>");

    /// <summary>A drawing of the game's own, such as the fairy, placed in a box.</summary>
    public Illustration Drawing(string svg, float x, float y, float width, float height) =>
        Photo(Rasters.DrawNow(svg), x, y, width, height);

    public Illustration Raw(string markup) => Add(markup);

    /// <summary>Moves what is drawn after this up or down, to the end of the picture.</summary>
    public Illustration Shifted(float down)
    {
        groups++;
        return Add($"""<g transform="translate(0 {N(down)})">""");
    }

    /// <summary>The picture, with rounded corners and a brass edge as the game's cells and windows have.</summary>
    public string ToSvg() =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="{Width}" height="{Height}" viewBox="0 0 {Width} {Height}"><clipPath id="picture"><rect width="{Width}" height="{Height}" rx="22"/></clipPath><g clip-path="url(#picture)">{body}{string.Concat(Enumerable.Repeat("</g>", groups))}</g><rect x="2.5" y="2.5" width="{Width - 5}" height="{Height - 5}" rx="20" fill="none" stroke="{DarkBrass}" stroke-width="5"/><rect x="5.5" y="5.5" width="{Width - 11}" height="{Height - 11}" rx="17" fill="none" stroke="{Brass}" stroke-width="3"/></svg>""";
}
