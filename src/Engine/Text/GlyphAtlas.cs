using SkiaSharp;

namespace Greenvine.Engine;

/// <summary>
/// One texture holding the characters that have been drawn, each rasterised on first use at the size it has on screen. It starts
/// small, as most screens show a few hundred characters, and doubles when a character finds no room, up to the largest side.
/// </summary>
public sealed class GlyphAtlas
{
    // Keeps a neighbour from bleeding in when the text is scaled or turned.
    const int Margin = 1;

    readonly Dictionary<GlyphKey, Glyph> glyphs = [];
    readonly int largestSide;
    int side;
    int shelfTop;
    int shelfHeight;
    int shelfUsed;

    public static GlyphAtlas Shared { get; } = new();

    public GlyphAtlas(int side = 1024, int largestSide = 2048)
    {
        (this.side, this.largestSide) = (side, Math.Max(side, largestSide));
        Texture = NewTexture(side);
    }

    public Texture Texture { get; private set; }

    public int Count => glyphs.Count;

    /// <summary>Set once a character has found no room and been left blank; <see cref="Clear"/> and draw again.</summary>
    public bool IsFull { get; private set; }

    public Glyph Get(in GlyphKey key)
    {
        if (!glyphs.TryGetValue(key, out var glyph))
            glyphs[key] = glyph = Rasterise(key);
        return glyph;
    }

    /// <summary>Forgets every character, to draw them again: after one found no room, into a texture twice as large, if it may grow.</summary>
    public void Clear()
    {
        if (IsFull && side < largestSide)
        {
            side = Math.Min(2 * side, largestSide);
            Texture = NewTexture(side);
        }
        else
        {
            Texture.Clear();
        }

        glyphs.Clear();
        shelfTop = shelfHeight = shelfUsed = 0;
        IsFull = false;
    }

    static Texture NewTexture(int sideOf) => new(sideOf, sideOf, TextureFormat.Alpha) { Name = "Glyphs" };

    Glyph Rasterise(in GlyphKey key)
    {
        using var path = Fonts.Face(key.Bold).Outline(key.CodePoint, key.Size);
        if (path is null || path.IsEmpty)
            return default;

        var ink = path.Bounds;
        ink.Offset(key.Shift, 0);
        ink.Inflate(key.Outline + Margin, key.Outline + Margin);
        var area = SKRectI.Ceiling(ink, outwards: true);
        if (!TryReserve(area.Width, area.Height, out var x, out var y))
            return default;

        using var bitmap = Paint(path, area, key);
        Texture.Write(x, y, area.Width, area.Height, bitmap.GetPixelSpan());
        return new Glyph(
            new Vector2(area.Left, -area.Bottom),
            new Vector2(area.Right, -area.Top),
            new Vector2(x, side - y - area.Height) / side,
            new Vector2(x + area.Width, side - y) / side);
    }

    static SKBitmap Paint(SKPath path, SKRectI area, in GlyphKey key)
    {
        var bitmap = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Alpha8), area.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = key.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = key.Outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(key.Shift - area.Left, -area.Top);
        canvas.DrawPath(path, paint);
        return bitmap;
    }

    bool TryReserve(int width, int height, out int x, out int y)
    {
        if (shelfUsed + width > side)
            (shelfTop, shelfHeight, shelfUsed) = (shelfTop + shelfHeight, 0, 0);
        (x, y) = (shelfUsed, shelfTop);
        IsFull |= width > side || shelfTop + height > side;
        if (IsFull)
            return false;

        shelfUsed += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }
}
