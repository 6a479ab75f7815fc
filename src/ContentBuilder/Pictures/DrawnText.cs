using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Shim = ShimSkiaSharp;

namespace Greenvine.ContentBuilder;

/// <summary>
/// The fonts that a drawing's text is set in, found as the drawing itself finds them. A picture with text is kept under the files of
/// those fonts, so that it is drawn again when they change; a character that no font at hand has is a mistake, not a box.
/// </summary>
static class DrawnText
{
    const string ChineseFontPackage = "fonts-noto-cjk";

    static readonly ConcurrentDictionary<string, string> FacesOfText = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, string> FileDigests = new(StringComparer.Ordinal);

    // The texts drawn by the job that runs on this thread, and the fonts that each was drawn with.
    [ThreadStatic] static Dictionary<string, string>? drawn;

    /// <summary>Has every drawing made on this thread, until the result is disposed, note its text in <paramref name="texts"/>.</summary>
    public static Noting NoteInto(Dictionary<string, string> texts)
    {
        var outer = drawn;
        drawn = texts;
        return new Noting(outer);
    }

    /// <summary>The digest of the fonts that a drawing's text is set in, or null for a drawing without text.</summary>
    /// <exception cref="ContentException">A character of the text is in no font at hand.</exception>
    public static string? FontsOf(string svg)
    {
        if (TextOf(svg) is not { } text)
            return null;

        var fonts = FacesOfText.TryGetValue(text, out var known) ? known : FacesOfText[text] = Resolve(text);
        if (drawn is { } texts)
        {
            lock (texts)
                texts[text] = fonts;
        }

        return fonts;
    }

    /// <summary>Whether a text noted earlier would be set in the same fonts today.</summary>
    public static bool IsUnchanged(string text, string fonts)
    {
        try
        {
            return (FacesOfText.TryGetValue(text, out var known) ? known : FacesOfText[text] = Resolve(text)) == fonts;
        }
        catch (ContentException)
        {
            return false;
        }
    }

    /// <summary>The part of a drawing that its text depends on: the text with the groups round it, whose attributes it inherits.</summary>
    internal static string? TextOf(string svg)
    {
        if (!svg.Contains("<text", StringComparison.Ordinal))
            return null;

        return Prune(Rasters.Parse(svg))?.ToString(SaveOptions.DisableFormatting);

        static XElement? Prune(XElement element)
        {
            if (element.Name.LocalName is "text" or "style")
                return new XElement(element);

            List<XElement> inner = [.. element.Elements().Select(Prune).OfType<XElement>()];
            return inner.Count == 0 ? null : new XElement(element.Name, element.Attributes(), inner);
        }
    }

    static string Resolve(string text)
    {
        using var drawing = new SKSvg();
        if (drawing.FromSvg(text) == null || drawing.Model is not { } model)
            throw new ContentException("The drawing is not SVG that can be drawn.");

        SortedSet<string> faces = new(StringComparer.Ordinal);
        HashSet<int> missing = [];
        Walk(model, drawing.SkiaModel, faces, missing);
        if (missing.Count > 0)
            throw new ContentException(Mistake(text, missing));

        return Digest.Of(faces);
    }

    static void Walk(Shim.SKPicture picture, SkiaModel model, SortedSet<string> faces, HashSet<int> missing)
    {
        foreach (var command in picture.Commands ?? [])
        {
            var (text, font) = command switch
            {
                Shim.DrawTextCanvasCommand draw => (draw.Text, FontOf(model, draw.Font, draw.Paint)),
                Shim.DrawTextOnPathCanvasCommand draw => (draw.Text, FontOf(model, draw.Font, draw.Paint)),
                Shim.DrawTextBlobCanvasCommand draw => (draw.TextBlob?.Text, FontOf(model, draw.TextBlob?.Font, draw.Paint)),
                Shim.DrawPositionedTextRunCanvasCommand draw =>
                    (string.Concat((draw.Fragments ?? []).Select(fragment => fragment.Text)), FontOf(model, draw.Font, draw.Paint)),
                _ => (null, null),
            };

            if (command is Shim.DrawPictureCanvasCommand { Picture: { } inner })
                Walk(inner, model, faces, missing);
            if (font == null)
                continue;

            using (font)
            {
                faces.Add(Identity(font));
                foreach (var character in (text ?? "").EnumerateRunes())
                {
                    if (!Rune.IsWhiteSpace(character) && !Rune.IsControl(character) && font.GetGlyph(character.Value) == 0)
                        missing.Add(character.Value);
                }
            }
        }
    }

    static SKFont? FontOf(SkiaModel model, Shim.SKFont? font, Shim.SKPaint? paint) =>
        font != null ? model.ToSKFont(font) : paint != null ? model.ToSKFont(paint) : null;

    // A face by its name, its style and the digest of its file, so that another version of a font is another face.
    static string Identity(SKFont font)
    {
        var face = font.Typeface ?? SKTypeface.Default;
        using var stream = face.OpenStream(out var index);
        var style = face.FontStyle;
        var name = $"{face.FamilyName}|{style.Weight}|{style.Width}|{style.Slant}|{index}|{font.Embolden}";
        if (stream == null)
            return name + "|no file";

        var file = $"{name}|{stream.Length}";
        return file + "|" + FileDigests.GetOrAdd(file, _ =>
        {
            using var data = SKData.Create(stream);
            return Convert.ToHexStringLower(MD5.HashData(data.AsSpan()));
        });
    }

    static string Mistake(string text, HashSet<int> missing)
    {
        var texts = XElement.Parse(text).DescendantsAndSelf().Where(element => element.Name.LocalName == "text").Select(element =>
        {
            var words = string.Concat(element.DescendantNodes().OfType<XText>().Select(node => node.Value)).Trim();
            var lacking = string.Concat(words.EnumerateRunes().Where(character => missing.Contains(character.Value)).Distinct());
            var family = element.AncestorsAndSelf().Select(node => node.Attribute("font-family")?.Value).FirstOrDefault(value => value != null);
            return lacking.Length == 0 ? null : $"\"{words}\" lacks {lacking} (in {family ?? "the default font"})";
        }).OfType<string>().Distinct().ToList();

        if (texts.Count == 0)
            texts.Add("lacks " + string.Concat(missing.Order().Select(char.ConvertFromUtf32)));

        return $"No font at hand has every character of its text, which would be drawn as boxes or not at all: {string.Join("; ", texts)}. "
            + $"Install a font that has them; on Debian and Ubuntu, the package {ChineseFontPackage} has the game's Chinese characters.";
    }

    /// <summary>Gives the thread back the texts that it noted before.</summary>
    public readonly struct Noting(Dictionary<string, string>? outer) : IDisposable
    {
        public void Dispose() => drawn = outer;
    }
}
