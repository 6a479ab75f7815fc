/*
 * Draws SVG into PNG files, each named by a digest of the drawing, its scale and, if it has text,
 * its fonts. Ensure is the centre: it works out the key, calls Rasterise only if no file has it,
 * and returns the key. Draw loads the picture at once, whereas DrawSprite passes on the key and
 * the borders, so that the pixels are read only when the atlas is packed. DrawNow goes round the
 * folder altogether.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Greenvine.ContentBuilder;

/// <summary>Turns drawings into pixels, and keeps each result on disk under the digest of its drawing.</summary>
sealed class Rasters(string folder)
{
    /// <summary>Texels to a screen unit, so that sprites stay sharp in a large window.</summary>
    public const int SpriteDensity = 2;

    public bool Holds(string key) => File.Exists(FileOf(key));

    /// <summary>
    /// The raster must be there already, by way of Ensure; a key without a file throws.
    /// </summary>
    public Texture Load(string key) => Texture.FromPng(File.ReadAllBytes(FileOf(key)))!;

    public Texture Draw(string svg, float scale) => Load(Ensure(svg, scale));

    /// <summary>Draws without keeping the result.</summary>
    public static Texture DrawNow(string svg)
    {
        // Called for its effects alone: it notes the text for the running job and throws if a
        // character is in no font.
        DrawnText.FontsOf(svg);
        return Texture.FromPng(Rasterise(svg, 1))!;
    }

    public DrawnSprite DrawSprite(string atlas, string name, string svg) => new(atlas, name, Ensure(svg, SpriteDensity), BorderOf(svg));

    string FileOf(string key) => Path.Combine(folder, key + ".png");

    string Ensure(string svg, float scale)
    {
        // A drawing with text is kept under the fonts that set it as well.
        var key = DrawnText.FontsOf(svg) is { } fonts
            ? Digest.Of(svg, scale.ToString(CultureInfo.InvariantCulture), fonts)
            : Digest.Of(svg, scale.ToString(CultureInfo.InvariantCulture));
        // The key covers the drawing, scale and fonts, so a file that exists is used as it is.
        if (!Holds(key))
            AtomicFile.Write(FileOf(key), Rasterise(svg, scale));

        return key;
    }

    static byte[] Rasterise(string svg, float scale)
    {
        // The size comes from the root's own attributes, so a drawing without a plain width and
        // height fails here with its line.
        var root = Parse(svg);
        var (width, height) = (Texels(root, "width", scale), Texels(root, "height", scale));
        using var drawing = new SKSvg();
        var picture = drawing.FromSvg(svg) ?? throw new ContentException("The drawing is not SVG that can be drawn.");

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The scale must be set before the picture is drawn, as it applies only to what follows.
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 4));
        return png!.ToArray();
    }

    /// <summary>
    /// Rounds up so that a part of a texel at the edge is not cut off: 10.2 units at scale 2 are
    /// 20.4, thus 21 texels. "24px" is not a plain number and is refused, as are zero and less.
    /// </summary>
    static int Texels(XElement root, string side, float scale) =>
        float.TryParse(root.Attribute(side)?.Value, CultureInfo.InvariantCulture, out var units) && units > 0
            ? (int)MathF.Ceiling(units * scale)
            : throw MistakeAt(root, $"The drawing needs a {side} that is a plain number.");

    static int[] BorderOf(string svg)
    {
        var root = Parse(svg);
        // Borders are given in units and kept in texels: "4 4 2.5 4" becomes 8, 8, 5, 8. No
        // attribute means no borders; a side that is not a number becomes -1, which the pattern
        // below refuses.
        var sides = (root.Attribute("data-border")?.Value ?? "0 0 0 0")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(side => float.TryParse(side, CultureInfo.InvariantCulture, out var units) ? (int)(units * SpriteDensity) : -1)
            .ToArray();
        return sides is [>= 0, >= 0, >= 0, >= 0] ? sides : throw MistakeAt(root, "data-border is four numbers: left top right bottom.");
    }

    internal static XElement Parse(string svg)
    {
        try
        {
            // Without the line information, MistakeAt would have no line to report.
            return XElement.Parse(svg, LoadOptions.SetLineInfo);
        }
        catch (XmlException mistake)
        {
            throw new ContentException(mistake.Message) { Line = mistake.LineNumber };
        }
    }

    static ContentException MistakeAt(IXmlLineInfo element, string message) => new(message) { Line = element.LineNumber };
}
