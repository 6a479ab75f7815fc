/*
 * Composes SVG text for the eye and mouth sheets of a face and rasterises each into one texture.
 * Eyes and Mouths both build eight cells in expression order, and Atlas sets them out in two
 * columns of four. Eye cells are made by one Eye object, whose numbers come from the eye's cut and
 * the expression, and Pair then places the drawing on both sides. SVG's y axis points down, so
 * larger y values are lower on the face.
 */
using Greenvine.Game.CharaMotion;

namespace Greenvine.Content;

/// <summary>Draws the eight eye and mouth expressions of a face.</summary>
public static class FaceAtlas
{
    /// <summary>
    /// The cells below are addressed by position, so reordering them changes which drawing an
    /// expression number shows.
    /// </summary>
    public const int Happy = (int)eExpKind_Eye.DummyR2, Sad = (int)eExpKind_Eye.DummyR3, Surprised = (int)eExpKind_Eye.DummyR4;

    const string Ink = "#38222A";

    public static Texture Eyes(EyeShape shape, uint iris, bool lashes, uint brow = 0x5A3A34)
    {
        // One Eye serves all cells because its counter keeps the clip ids distinct within the
        // single SVG; a new Eye per cell would repeat eye0.
        var eye = new Eye(shape, lashes, Hex(Palette.Darker(brow, 0.35f)));
        string[] cells =
        [
            Pair(eye.Open(0, 0) + eye.Brow(0, 0)),
            Pair(eye.Shut(14) + eye.Brow(0, 5)),
            Pair(eye.Open(13, 13) + eye.Brow(13, 14)),
            Pair(eye.Open(0, 0) + eye.Brow(0, 0), eye.Shut(-26) + eye.Brow(0, 6)),
            Pair(Stroke("M32 -20 L-26 4 L30 22", 9) + eye.Brow(-9, 10)),
            Pair(eye.Shut(-30) + eye.Brow(-2, 0)),
            Pair(eye.Open(9, -10) + eye.Brow(-13, 6)),
            Pair(eye.Open(-4, 0, irisSize: 0.72f) + eye.Brow(-3, -8)),
        ];
        var gradient = $"""
            <linearGradient id="iris" x1="0" y1="0" x2="0" y2="1"><stop offset=".15" stop-color="{Hex(Palette.Darker(iris, 0.62f))}"/>
            <stop offset=".55" stop-color="{Hex(iris)}"/><stop offset="1" stop-color="{Hex(Palette.Lighter(iris, 0.5f))}"/></linearGradient>
            """;
        return Atlas(352, 176, cells, gradient, scale: 0.5f);
    }

    public static Texture Mouths(bool wide) => Atlas(88, 66,
    [
        Stroke(wide ? "M27 24 Q44 33 61 23" : "M31 23 Q44 35 57 23", 3.6f, "#8A4038"),
        OpenMouth("M25 17 Q44 21 63 17 Q61 47 44 47 Q27 47 25 17Z", 40),
        OpenMouth("M28 38 Q31 17 44 17 Q57 17 60 38 Q44 34 28 38Z", 34),
        OpenMouth("M27 21 Q46 23 63 15 Q60 41 46 41 Q32 41 27 21Z", 35),
        OpenMouth("M23 36 Q25 16 35 20 Q44 24 53 20 Q63 16 65 36 Q64 44 44 39 Q24 44 23 36Z", 35),
        OpenMouth("M21 15 Q44 20 67 15 Q64 52 44 52 Q24 52 21 15Z", 44),
        Stroke("M32 31 Q44 21 56 31", 3.6f, "#8A4038"),
        OpenMouth("M33 31 Q33 15 44 15 Q55 15 55 31 Q55 46 44 46 Q33 46 33 31Z", 40),
    ], "", scale: 1.5f);

    /// <summary>
    /// The tongue is not clipped to the mouth, so it must fit by itself: up to 38 it is a flat
    /// ellipse, above that a deep one. With 34 it spans 30.5 to 35.5, just inside a lower lip that
    /// reaches 36 at the middle.
    /// </summary>
    static string OpenMouth(string outline, int tongueY) =>
        $"""<path d="{outline}" fill="#A83A44" stroke="#7A3030" stroke-width="2.6" stroke-linejoin="round"/>"""
        + $"""<ellipse cx="44" cy="{tongueY - 1}" rx="8.5" ry="{(tongueY > 38 ? 6 : 2.5f)}" fill="#F58C90"/>""";

    static Texture Atlas(int width, int height, string[] cells, string definitions, float scale)
    {
        // Cells fill the first column downwards before the second: kind 5 of the eyes goes to
        // column 1, row 1, at (352, 176).
        var placed = cells.Select((cell, kind) => $"""<g transform="translate({kind / 4 * width} {kind % 4 * height})">{cell}</g>""");
        // The scale changes only the pixel size, since the viewBox keeps the cell units: eyes give
        // 352 by 352 pixels, mouths 264 by 396.
        return Rasters.DrawNow($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width * 2 * scale}" height="{height * 4 * scale}"
                viewBox="0 0 {width * 2} {height * 4}">
            <defs>{definitions}</defs>{string.Concat(placed)}</svg>
            """);
    }

    /// <summary>Each eye is drawn about its own centre, with +x towards the temple.</summary>
    static string Pair(string one, string? other = null) =>
        $"""<g transform="translate(92 112) scale(-1 1)">{one.Replace("SIDE", "-1")}</g>"""
        + $"""<g transform="translate(260 112)">{(other ?? one).Replace("SIDE", "1")}</g>""";

    static string Stroke(string path, float width, string color = Ink) =>
        $"""<path d="{path}" fill="none" stroke="{color}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"/>""";

    static string Hex(uint rgb) => $"#{rgb:X6}";

    sealed class Eye(EyeShape shape, bool lashes, string browColor)
    {
        int clips;

        /// <summary>
        /// A positive frown lowers the inner end and raises the outer one by the same amount; drop
        /// moves the whole brow down.
        /// </summary>
        public string Brow(float frown, float drop) =>
            Stroke($"M-24 {-68 + drop + frown} Q4 {-76 + drop} 32 {-61 + drop - frown}", lashes ? 4.5f : 7, browColor);

        /// <summary>
        /// A positive sag bows the closed lid downwards, and a negative one arches it upwards as in
        /// a smile.
        /// </summary>
        public string Shut(float sag) =>
            Stroke($"M-34 12 Q2 {12 + sag * 1.3f} 39 10", 8) + (lashes ? Stroke("M36 11 L48 6", 5) : "");

        /// <summary>The lid is lowered by the droop, and its inner end by the slant.</summary>
        public string Open(float droop, float slant, float irisSize = 1)
        {
            // The cut adds to the expression, and the limits keep the eye from closing or tilting
            // too far. Calm without lashes, drawn with Open(9, -10), has a droop of 9 + 19 + 5 =
            // 33, held to 27, and a slant of -9.
            var (ownDroop, ownSlant) =
                shape switch { EyeShape.Keen => (7, 8), EyeShape.Gentle => (3, -7), EyeShape.Calm => (19, 1), _ => (0, 0) };
            (droop, slant) = (MathF.Min(droop + ownDroop + (lashes ? 0 : 5), 27), Maths.Clamp(slant + ownSlant, -13, 16));
            var (inner, outer) = (-14 + slant + droop * 0.3f, -10 - slant + droop * 0.3f);
            var lid = $"M-37 {inner} C-28 {-54 + droop * 1.3f + slant} 30 {-56 + droop * 1.3f - slant} 43 {outer}";
            // The white reuses the lid curve as its upper edge, so the outline, the clip and the
            // lid stroke stay aligned.
            var white = $"{lid} C46 24 30 45 2 45 C-26 45 -40 24 -37 {inner}Z";
            var clip = $"eye{clips++}_SIDE";
            var glint = -19 + droop * 0.75f;
            // Pair replaces SIDE with -1 or 1. That gives the two copies separate clip ids, and
            // the inner scale undoes the mirroring for the highlights, so light falls from the
            // same side in both eyes.
            return $"""
                <clipPath id="{clip}"><path d="{white}"/></clipPath><path d="{white}" fill="#FFFDFA"/>
                <g clip-path="url(#{clip})"><g transform="translate(-2 2) scale({irisSize})">
                <ellipse rx="30" ry="42" fill="url(#iris)" stroke="{Ink}" stroke-width="3"/>
                <ellipse cy="-2" rx="13" ry="20" fill="{Ink}" opacity=".85"/>
                <ellipse cy="28" rx="16" ry="8" fill="#FFF" opacity=".35"/>
                <g transform="scale(SIDE 1)"><ellipse cx="-11" cy="{glint}" rx="10.5" ry="11.5" fill="#FFF"/>
                <circle cx="14" cy="17" r="4.5" fill="#FFF"/></g>
                </g><path d="{lid}" fill="none" stroke="#402848" stroke-width="22" opacity=".18"/></g>
                {Stroke(lid, lashes ? 10 : 8.5f)}{Stroke("M-8 46 Q10 47 24 40", 2.5f, "#9A5A50")}
                {(lashes ? $"<path d='M33 {outer - 18} l23 3 l-11 10 l8 7 l-12 6Z' fill='{Ink}'/>" : "")}
                """;
        }
    }
}
