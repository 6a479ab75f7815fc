/*
 * Builds icons as SVG markup in an immutable record. Each drawing call returns a new Sketch with
 * elements appended, so shared sketches such as Blank cannot be altered by their users. Moved,
 * Turned, At and the other transforms wrap everything drawn so far in a group, while calls made
 * afterwards use the plain coordinates again. Body, Flat and Line are the base of the richer
 * shapes, and ToSvg adds the root element at the end.
 */
namespace Greenvine.Content;

/// <summary>An icon on a square of 64 units, drawn back to front. Bodies get their outline and their shaded side by themselves.</summary>
sealed record Sketch(string Markup = "")
{
    public const uint Umber = 0x3B2418;

    const string Round = """stroke-linejoin="round" stroke-linecap="round" """;
    const float OutlineWidth = 2.3f;

    public static readonly Sketch Blank = new();

    /// <summary>
    /// Two half arcs are needed because an SVG arc that ends where it starts draws nothing.
    /// Oval(32, 46, 29, 11) runs from x 3 to 61 and back.
    /// </summary>
    public static string Oval(float x, float y, float rx, float ry) =>
        $"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0Z";

    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static uint Darker(uint color) => Mix(color, 0x4A2448, 0.26f);

    public static uint Lighter(uint color) => Mix(color, 0xFFFFF0, 0.5f);

    public static Sketch operator +(Sketch back, Sketch front) => new(back.Markup + front.Markup);

    /// <summary>
    /// The whole shape is filled dark, then a lit copy shifted up and left by shade is clipped to
    /// the same path, which leaves a dark edge at the lower right. The outline goes last to cover
    /// the seams. A shade of 0 gives no dark edge.
    /// </summary>
    public Sketch Body(string path, uint color, float shade = 3)
    {
        // Hashing the path by hand gives the same id on each run, unlike string.GetHashCode. A
        // path drawn twice in one icon repeats the id, but with an identical clip.
        var clip = $"c{path.Aggregate(17u, (hash, letter) => hash * 31 + letter):x}";
        var lit = Blank.Flat(path, color).Moved(-shade, -shade);
        return Flat(path, Darker(color))
            .Add($"""<clipPath id="{clip}"><path d="{path}"/></clipPath><g clip-path="url(#{clip})">{lit.Markup}</g>""")
            .Line(path, Umber, OutlineWidth);
    }

    /// <summary>A round body with its highlight.</summary>
    public Sketch Ball(float x, float y, float radius, uint color) =>
        Body(Circle(x, y, radius), color, radius / 5)
            .Flat(Oval(x - radius * 0.38f, y - radius * 0.4f, radius / 5, radius / 4), Lighter(Lighter(color)));

    /// <summary>A thick line with an outline: a stem, a handle, a strap.</summary>
    public Sketch Stick(string path, uint color, float width = 4) =>
        Line(path, Umber, width + 2 * OutlineWidth - 0.6f).Line(path, color, width);

    public Sketch Flat(string path, uint color) => Add($"""<path d="{path}" fill="#{color:X6}"/>""");

    public Sketch Line(string path, uint color = Umber, float width = 1.8f) =>
        Add($"""<path d="{path}" fill="none" stroke="#{color:X6}" stroke-width="{width}" {Round}/>""");

    public Sketch Shine(string path) => Add($"""<g opacity="0.75">{Blank.Line(path, 0xFFFFFF, 2.6f).Markup}</g>""");

    public Sketch Dots(uint color, float radius, params (float X, float Y)[] centres) =>
        Flat(string.Concat(centres.Select(centre => Circle(centre.X, centre.Y, radius))), color);

    /// <summary>
    /// All curves bend through the centre, which gives four thin points. The fill covers the inner
    /// half of the outline, leaving 1 unit visible.
    /// </summary>
    public Sketch Spark(float x, float y, float size = 6, uint color = 0xFFF3A0)
    {
        var star = $"M{x} {y - size}Q{x} {y} {x + size} {y}Q{x} {y} {x} {y + size}Q{x} {y} {x - size} {y}Q{x} {y} {x} {y - size}Z";
        return Line(star, Umber, 2).Flat(star, color);
    }

    /// <summary>A leaf that grows from a point, upwards at 0 degrees.</summary>
    public Sketch Leaf(float x, float y, float degrees, float length = 18, uint color = 0x6DBE55)
    {
        // The blade is drawn from the origin upwards, then rotated and only then moved, since SVG
        // applies the rightmost transform first. Its base thus lands on (x, y), and 90 degrees
        // points right.
        var blade = Blank.Body($"M0 0Q{-length / 2} {-length / 2} 0 {-length}Q{length / 2} {-length / 2} 0 0Z", color, length / 10);
        return this + blade.Line($"M0 -2V{-length * 0.6f}", Darker(Darker(color)), 1.2f)
            .Transformed($"translate({x} {y}) rotate({degrees})");
    }

    /// <summary>With a heavier outline, for what is shown very small.</summary>
    public Sketch Bold() => new(Markup.Replace($"stroke-width=\"{OutlineWidth}\"", "stroke-width=\"4.5\""));

    public Sketch Moved(float x, float y) => Transformed($"translate({x} {y})");

    public Sketch Turned(float degrees) => Transformed($"rotate({degrees} 32 32)");

    public Sketch Mirrored() => Transformed("translate(64 0) scale(-1 1)");

    /// <summary>Scaled, with its middle at a point.</summary>
    public Sketch At(float x, float y, float scale) => Transformed($"translate({x} {y}) scale({scale}) translate(-32 -32)");

    /// <summary>Copies at equal angles round the middle.</summary>
    public Sketch Around(int count) => Enumerable.Range(0, count).Aggregate(Blank, (all, index) => all + Turned(index * 360f / count));

    public string ToSvg(int size) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 64 64">{Markup}</svg>""";

    /// <summary>
    /// Blends each channel separately and drops the fraction: Lighter(0xB07A45) gives 0xD7BC9A, as
    /// 176 and 255 meet at 215.5, kept as 215.
    /// </summary>
    static uint Mix(uint from, uint to, float share) => ((int[])[0, 8, 16])
        .Aggregate(0u, (mixed, shift) => mixed | (uint)float.Lerp(from >> shift & 255, to >> shift & 255, share) << shift);

    Sketch Add(string markup) => new(Markup + markup);

    Sketch Transformed(string transform) => new($"""<g transform="{transform}">{Markup}</g>""");
}
