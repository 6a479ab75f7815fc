using SkiaSharp;

namespace Greenvine.Engine;

/// <summary>The two faces that all text is set in, taken from the fonts installed on the machine.</summary>
public static class Fonts
{
    // Asked for by family first, because matching by character yields Japanese letter forms.
    static readonly string[] Families =
        ["Noto Sans CJK TC", "Noto Sans TC", "Source Han Sans TC", "Microsoft JhengHei", "PingFang TC", "WenQuanYi Zen Hei"];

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
        var typeface = Families.Select(family => installed.MatchFamily(family, style)).FirstOrDefault(match => match is not null)
            ?? FontFace.Match(style, '體') ?? SKTypeface.Default;
        return new FontFace(FontFiles.Reopen(typeface, style) ?? typeface, style);
    }
}
