using SkiaSharp;

namespace Greenvine.Engine;

/// <summary>The two faces that all text is set in, taken from the fonts installed on the machine.</summary>
public static class Fonts
{
    public static FontFace Regular => field ??= Open(SKFontStyle.Normal);

    public static FontFace Bold => field ??= Open(SKFontStyle.Bold);

    /// <summary>False when no installed font can show Chinese text.</summary>
    public static bool HasChinese => Regular.Covers('體');

    public static FontFace Face(bool bold) => bold ? Bold : Regular;

    // Skia keeps the outlines that it has read, up to two megabytes by default; the glyph atlas keeps what is drawn of each character
    // and the faces keep its advance, so only a character drawn at a new size asks for its outline again.
    const long OutlineCacheBytes = 512 << 10;

    static FontFace Open(SKFontStyle style)
    {
        SKGraphics.SetFontCacheLimit(OutlineCacheBytes);
        var installed = SKFontManager.Default;
        var typeface = FontFamilies.Chinese.Select(family => installed.MatchFamily(family, style)).FirstOrDefault(match => match is not null);
        if (typeface == null)
        {
            typeface = FontFace.Match(style, '體') ?? SKTypeface.Default;
            Log.Warning($"None of {string.Join(", ", FontFamilies.Chinese)} is installed: texts are set in {typeface.FamilyName}, "
                + "whose letter forms may be another region's.");
        }
        else
        {
            Log.Info($"Texts are set in {typeface.FamilyName}.");
        }
        return new FontFace(FontFiles.Reopen(typeface, style) ?? typeface, style);
    }
}
